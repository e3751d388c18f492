namespace Game;

/// <summary>
/// Rune stones: sends every stone request, merges the stones the replies return into the player's owned stones
/// held by <see cref="GlobalModel"/>, and keeps the list the stone list views show, the sell list, the filters'
/// choices and the wash pity counters. Replies only update stones already owned; only the inventory push adds
/// stones, and requests that consume stones remove them.
/// </summary>
public partial class StoneModel : Model
{
    const int Dest = 31, SellDest = 3, SellCmd = 5, StoneBid = 14;
    const int InsertCmd = 7, SmeltCmd = 8, MultiSmeltCmd = 9, RefineCmd = 13, DropCmd = 17, UpLevelCmd = 18, DecomCmd = 19,
        WashCmd = 20, ReplaceWashCmd = 21, ChangeProperyCmd = 22, ResetProperyCmd = 23, GetBdCmd = 24, StoneChangeCmd = 25;

    ListCollection? mSellStones;
    ListCollection? mSelectStones;
    int mSelectSuit;
    int mSelectType;
    int mSelectQuality;
    int mSelectLevel;
    int mSelectStar;
    bool mIsInvalid = true;
    int[]? mStoneWashBD;
    int mIdentifyQuality2 = 1;
    readonly GlobalModel mGlobalModel;
    readonly SocketManager mSocketManager;

    public int SelectSuit { get => mSelectSuit; set => mSelectSuit = value; }
    public int SelectType { get => mSelectType; set => mSelectType = value; }
    public int SelectQuality { get => mSelectQuality; set => mSelectQuality = value; }
    public int SelectLevel { get => mSelectLevel; set => mSelectLevel = value; }
    public int SelectStar { get => mSelectStar; set => mSelectStar = value; }
    public bool IsInvalid { get => mIsInvalid; set => mIsInvalid = value; }
    public int[]? StoneWashBD { get => mStoneWashBD; set => mStoneWashBD = value; }
    public int ForgeQuality { get => mIdentifyQuality2; set => mIdentifyQuality2 = value; }

    public StoneModel()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mSocketManager = SocketManager.GetInstance();
        foreach (var (dest, cmd, handler) in Handlers()) mSocketManager.RegisterCallback(dest, cmd, handler, true);
    }

    (int dest, int cmd, SocketCallback handler)[] Handlers() =>
    [
        (Dest, InsertCmd, InsertStoneCallback), (Dest, SmeltCmd, ForgeStoneCallback), (Dest, MultiSmeltCmd, MultiForgeStoneCallback),
        (Dest, RefineCmd, RefineStoneCallback), (Dest, DropCmd, DropStoneCallback), (Dest, UpLevelCmd, UpStoneLevelCallback),
        (Dest, DecomCmd, DecomStoneCallback), (Dest, WashCmd, WashStoneCallback), (Dest, ReplaceWashCmd, ReplaceStoneWashCallback),
        (Dest, ChangeProperyCmd, ChangeStoneProperyCallback), (Dest, ResetProperyCmd, ResetStoneProperyCallback),
        (Dest, GetBdCmd, GetStoneBdCallback), (Dest, StoneChangeCmd, StoneChangeCallback), (SellDest, SellCmd, SellStoneCallback),
    ];

    void Push(int cmd, ASObject? args) => mSocketManager.PushMessage(Dest, cmd, args);

    public void DoInsertStone(int hpos, int tid) => Push(InsertCmd, new ASObject { ["suit"] = hpos, ["etid"] = tid });
    public void DoSmeltStone(int tid1, int tid2, int tid3) => Push(SmeltCmd, new ASObject { ["etid1"] = tid1, ["etid2"] = tid2, ["etid3"] = tid3 });
    public void DoMultiSmeltStone(int quality) => Push(MultiSmeltCmd, new ASObject { ["quality"] = quality });

    /// <summary><paramref name="lockArg"/>: the 1-based numbers of the locked lines one after another, empty for none.</summary>
    public void DoRefineStone(string lockArg, int tid) => Push(RefineCmd, new ASObject { ["lock"] = lockArg, ["etid"] = tid });
    public void DoDropStone(int tid) => Push(DropCmd, new ASObject { ["etid"] = tid });

    /// <summary><paramref name="tidStr"/>: the material stones' etids joined by ",".</summary>
    public void DoUpStoneLevel(int tid, string tidStr) => Push(UpLevelCmd, new ASObject { ["etid"] = tid, ["istr"] = tidStr });

    /// <summary>One stone: its etid and an empty text; several: 0 and their etids joined by ",".</summary>
    public void DoDecomStone(int tid, string tidStr) => Push(DecomCmd, new ASObject { ["etid"] = tid, ["istr"] = tidStr });
    public void DoWashStone(int tid, int line, int wtype, int proc) =>
        Push(WashCmd, new ASObject { ["etid"] = tid, ["line"] = line, ["wtype"] = wtype, ["proc"] = proc });

    /// <summary><paramref name="od"/> 1 takes the pending wash result, 0 keeps the current line.</summary>
    public void DoReplaceStoneWash(int tid, int od, int line) => Push(ReplaceWashCmd, new ASObject { ["etid"] = tid, ["od"] = od, ["line"] = line });
    public void DoChangeStonePropery(int etid1, int etid2) => Push(ChangeProperyCmd, new ASObject { ["etid1"] = etid1, ["etid2"] = etid2 });
    public void DoResetStonePropery(int etid, int line) => Push(ResetProperyCmd, new ASObject { ["etid"] = etid, ["line"] = line });
    public void DoGetStoneBd() => Push(GetBdCmd, null);
    public void DoStoneChange(int etid, int type1, int type2) => Push(StoneChangeCmd, new ASObject { ["etid"] = etid, ["type1"] = type1, ["type2"] = type2 });

    /// <summary><paramref name="istr"/>: "etid:count|" for each stone, the last "|" included.</summary>
    public void DoSellStone(string istr) => mSocketManager.PushMessage(SellDest, SellCmd, new ASObject { ["bid"] = StoneBid, ["istr"] = istr });

    /// <summary>The stone screen closes: filters back to any, the lists dropped; the pity counters and the
    /// smelting quality stay.</summary>
    public void Clear()
    {
        mSelectSuit = mSelectType = mSelectQuality = mSelectLevel = mSelectStar = 0;
        mIsInvalid = true;
        mSelectStones = null;
        mSellStones = null;
    }

    public override void Destroy()
    {
        foreach (var (dest, cmd, handler) in Handlers()) mSocketManager.RemoveCallback(dest, cmd, handler);
        base.Destroy();
    }
}

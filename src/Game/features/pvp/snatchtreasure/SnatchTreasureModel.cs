namespace Game;

/// <summary>
/// Treasure robbing: the player's treasures of two kinds with the fragments held (dest 16), the robbing targets of a
/// fragment, robbing once (through the battle model), five times or a whole treasure at once, the no-war shield and
/// composing. It keeps the list and the screen's selection; the city's red-dot check fills the list before the
/// screen ever opens, and the activity hall reads it.
/// </summary>
public partial class SnatchTreasureModel : Model
{
    public const int Dest = 16;
    public const string NothingRobbed = "什么都没有抢到";

    public ListCollection? mTreasureCollection;
    public ListCollection? mEnemyCollection;
    public ListCollection? mOneKeyRewardCollection;
    readonly SocketManager mSocketManager;
    /// <summary>The last fragment list; null until the first.</summary>
    public SnatchTreasureValue? snatchTreasureValue;
    /// <summary>The last target list; null until the first.</summary>
    public SnatchTreasureIndianaListValue? snatchTreasureIndianaListValue;
    /// <summary>The treasure selected on the screen; null while it is closed.</summary>
    public SnatchTreasureItemValue? selectTreasure;
    /// <summary>A compose sets its <c>item_id</c> to the composed treasure, for the treasure popup.</summary>
    public TreasureValue treasureValue = new();
    /// <summary>The fragment of the last target list request.</summary>
    public int selectFragId;
    public List<SnatchTreasureOneKeyRewardItemValue>? snatchTreasureOneKeyRewardList;
    /// <summary>Whether the selected treasure is in the list the last <see cref="GetTreasureByType"/> built.</summary>
    public bool isHasNowTreasure;

    public SnatchTreasureModel()
    {
        // The battle model registers the robbery's reply first, so that its handler plays the fight before this one runs.
        ModelManager.GetModel<BattleModel>();
        mSocketManager = SocketManager.GetInstance();
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    IEnumerable<(int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (1, GetFragmentListCallback);
        yield return (2, GetIndianaListCallback);
        yield return (3, SnatchTreasureCallback);
        yield return (4, OpenNoWarCallback);
        yield return (5, OneClickSnatchCallback);
        yield return (6, FragmentSynthesisCallback);
        yield return (7, SnatchTreasureFiveCallback);
    }

    public void DoGetFragmentList(int typeid, int treasureid) =>
        mSocketManager.PushMessage(Dest, 1, new ASObject { ["typeid"] = typeid, ["treasureid"] = treasureid });

    public void DoGetIndianaList(int fragmentid)
    {
        selectFragId = fragmentid;
        mSocketManager.PushMessage(Dest, 2, new ASObject { ["fragmentid"] = fragmentid });
    }

    public void DoSnatchTreasure(int fragmented, int steal_type, int steal_id) =>
        ModelManager.GetModel<BattleModel>().StartBattle(new BattleSnatchValue { fragmentid = fragmented, steal_type = steal_type, steal_id = steal_id });

    /// <summary>The no-war shield: <paramref name="way"/> 1 with a no-war medal, 2 with gold.</summary>
    public void DoOpenNoWar(int way) => mSocketManager.PushMessage(Dest, 4, new ASObject { ["way"] = way });

    public void DoOneClickSnatch(int treasureid) => mSocketManager.PushMessage(Dest, 5, new ASObject { ["treasureid"] = treasureid });

    public void DoFragmentSynthesis(int treasureid) => mSocketManager.PushMessage(Dest, 6, new ASObject { ["treasureid"] = treasureid, ["num"] = 1 });

    /// <summary>Composes every complete set of the selected treasure's fragments.</summary>
    public void DoOneKeyCompse(int treasureid) =>
        mSocketManager.PushMessage(Dest, 6, new ASObject { ["treasureid"] = treasureid, ["num"] = GetOneKeyComposeCount });

    public void DoSnatchTreasureFive(int fragmented, int steal_type, int steal_id) =>
        mSocketManager.PushMessage(Dest, 7, new ASObject { ["fragmentid"] = fragmented, ["steal_type"] = steal_type, ["steal_id"] = steal_id });

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}

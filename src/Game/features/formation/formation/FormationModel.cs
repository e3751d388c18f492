namespace Game;

/// <summary>
/// The lineup module's model: the view records of the lineup screen (lineup and partner slots, union
/// rows, the selected slot's qi orbs), the selection, the attribute snapshots of the selected hero and
/// the flags the screen and its panels exchange. It sends every lineup request and merges each reply
/// into <see cref="GlobalModel"/>; its lists hold nothing of their own and are rebuilt from it on demand.
/// </summary>
public partial class FormationModel : Model
{
    /// <summary>A view the lineup panel opens on next (1 equipment and qi orbs, 2 the partner page); it resets it to 0.</summary>
    public static int openType;

    int mForgeEquipFormationPos;
    public FormationItemValue? selectHero;
    public List<FormationStatusValue> mListPartnersPos = [];
    public ListCollection mLineupHeroCollection = new();
    public ListCollection mPartnerHeroCollection = new();
    public ListCollection mExtraPartnerHeroCollection = new();
    public ListCollection mPartnerUnionCollection = new();
    public ListCollection mHeroGenuineCollection = new();
    readonly SocketManager mSocketManager;
    readonly GlobalModel mGlobalModel;
    public string changeAttribute = "";
    public AttributeByHtidValue nowAttribute = new();
    public AttributeByHtidValue newAttribute = new();
    public bool isShowAttributeChange;
    public bool isAfterOneKeyIntensify;
    /// <summary>A level-up opened a partner slot; the partner button shows a red dot until a placement or the partner page clears it.</summary>
    public bool isNewPartner;
    public int setdownPosition;
    public bool isNeedShowIntensifyAttribute;
    /// <summary>What the last item operation worked on: 1 equipment, 2 treasure, 3 neither.</summary>
    public int intensifyType = 1;
    public ListCollection allPartnersCollection = new();
    public List<HeroValue> mListPartnerAttribute = [];

    /// <summary>The lineup position whose equipment the forge screen last worked on; 0 when none.</summary>
    public int ForgeEquipFormationPos
    {
        get => mForgeEquipFormationPos;
        set => mForgeEquipFormationPos = value;
    }

    public static FormationModel GetInstance() => ModelManager.GetModel<FormationModel>();

    public FormationModel()
    {
        mSocketManager = SocketManager.GetInstance();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        RegisterReplies();
    }

    public void DoGetPartnerPosState() => mSocketManager.PushMessage(2, 4, new ASObject());

    /// <summary>Places a hero: a lineup position goes to (2,5), a partner position (7 and up) to (2,6).</summary>
    public void DoLineupHero(int hpos, int tid) =>
        mSocketManager.PushMessage(2, hpos < 7 ? 5 : 6, new ASObject { ["pos"] = hpos, ["htid"] = tid });

    public void DoLineDownParner(int hpos, int tid) =>
        mSocketManager.PushMessage(2, 7, new ASObject { ["pos"] = hpos, ["htid"] = tid });

    /// <summary>Swaps two grid cells; <paramref name="args"/> holds <c>pos1</c>, <c>pos2</c>, <c>tid1</c>, <c>tid2</c>.</summary>
    public void DoChangePosition(ASObject args) => mSocketManager.PushMessage(2, 8, args);

    public void DoBuyPartnerPos(int pos) => mSocketManager.PushMessage(2, 20, new ASObject { ["pos"] = pos });

    /// <summary>Chooses association mark <paramref name="ctype"/> (1 or 2) for the hero.</summary>
    public void DoChooseUpAssociation(int htid, int ctype) =>
        mSocketManager.PushMessage(2, 21, new ASObject { ["htid"] = htid, ["ctype"] = ctype });

    public void DoResetAssociation(int htid) => mSocketManager.PushMessage(2, 22, new ASObject { ["htid"] = htid });

    /// <summary>Puts an equipment piece or treasure on; <paramref name="minorType"/> names the cell.</summary>
    public void DoSetupItem(int hpos, int tid, int minorType) => mSocketManager.PushMessage(3, 17, ItemArgs(hpos, tid, minorType));

    public void DoSetdownItem(int hpos, int tid, int minorType) => mSocketManager.PushMessage(3, 18, ItemArgs(hpos, tid, minorType));

    public void DoOneSetEquip(int hpos) => mSocketManager.PushMessage(3, 19, new ASObject { ["pos"] = hpos });

    public void DoOneKeyIntensify(int pos) => mSocketManager.PushMessage(3, 23, new ASObject { ["pos"] = pos });

    /// <summary>Puts a qi orb on slot <paramref name="minorType"/> (its position 1 to 8).</summary>
    public void DoSetupGenuine(int hpos, int tid, int minorType) => mSocketManager.PushMessage(6, 8, GenuineArgs(hpos, tid, minorType));

    public void DoOneSetGenuine(int hpos) => mSocketManager.PushMessage(6, 9, new ASObject { ["hpos"] = hpos });

    public void DoSetdownGenuine(int hpos, int tid, int minorType)
    {
        setdownPosition = minorType;
        mSocketManager.PushMessage(6, 10, GenuineArgs(hpos, tid, minorType));
    }

    static ASObject ItemArgs(int hpos, int tid, int minorType) =>
        new() { ["pos"] = hpos, ["etid"] = tid, ["minor_type"] = minorType };

    static ASObject GenuineArgs(int hpos, int tid, int minorType) =>
        new() { ["hpos"] = hpos, ["etid"] = tid, ["position"] = minorType };
}

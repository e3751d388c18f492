namespace Game;

/// <summary>
/// Qi orbs: sends the nine dest-6 requests of the qi-orb screens, folds their replies into the player's orb list
/// that <see cref="GlobalModel"/> keeps, and holds the feature's own state: the qi pieces, the draw state and the
/// tab the qi-orb screen opens on next. The model never checks silver, gold or pieces; the server refuses.
/// </summary>
public partial class GenuineModel : Model
{
    const int Dest = 6;
    const int ListCmd = 1, StartCmd = 2, CallCmd = 3, OpenChangeCmd = 4, ChangeCmd = 5, OwnListCmd = 6, UpLevelCmd = 7,
        QuickCmd = 11, UpQualityCmd = 12, SmartCmd = 13;

    /// <summary>The item id of a qi piece among drawn elements: counted, never owned as an orb.</summary>
    public const int PieceItem = 71086;

    /// <summary>The resource id of the qi pieces in the top resource bar (bid 9).</summary>
    public const int PieceResource = 99912;

    /// <summary>The colour tags by quality 0 to 6; no closing tag.</summary>
    static readonly string[] QualityTags =
    [
        ColorConfig.BlackString, "[ffffff]", ColorConfig.GreenString, ColorConfig.BlueString, ColorConfig.PurpleString,
        ColorConfig.OrangeString, "[ff0000]",
    ];

    readonly GlobalModel mGlobalModel;
    readonly SocketManager mSocketManager;
    readonly GenuineVO mGenuineVO = new();
    int mPiece;
    int mOpenType;
    bool mInvalidate;

    public GenuineModel()
    {
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        mSocketManager = SocketManager.GetInstance();
        foreach (var (cmd, handler) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, handler, true);
    }

    public int Piece => mPiece;
    public GenuineVO GenuineVO => mGenuineVO;

    /// <summary>The tab the qi-orb screen opens on next: 0 draw, 1 exchange, 2 store.</summary>
    public int OpenType { get => mOpenType; set => mOpenType = value; }

    /// <summary>True once a list reply has been applied.</summary>
    public bool Invalidate { get => mInvalidate; set => mInvalidate = value; }

    /// <summary>The colour tag of a quality 0 to 6, without a closing tag; empty outside.</summary>
    public static string SetGenuineName(int quality) => quality >= 0 && quality < QualityTags.Length ? QualityTags[quality] : "";

    public void DoGetGenuineListRequest() => mSocketManager.PushMessage(Dest, ListCmd, null);

    /// <summary>A draw; the arguments carry "num", 1 or 30.</summary>
    public void DoStartGenuineRequest(ASObject args) => mSocketManager.PushMessage(Dest, StartCmd, args);

    public void DoCallGenuineRequest() => mSocketManager.PushMessage(Dest, CallCmd, null);

    public void DoOpenChangeEnergyRequest() => mSocketManager.PushMessage(Dest, OpenChangeCmd, null);

    /// <summary>An exchange; the arguments carry "item_id", the offer's row.</summary>
    public void DoChangeEnergyRequest(ASObject args) => mSocketManager.PushMessage(Dest, ChangeCmd, args);

    /// <summary>A strengthen; the arguments carry "etid" and "istr", the consumed orbs each followed by ",".</summary>
    public void DoUpEnergyLevelRequest(ASObject args) => mSocketManager.PushMessage(Dest, UpLevelCmd, args);

    /// <summary>Turns the gold summon's question off; a success summons at once.</summary>
    public void DoQuickEnergyRequest() => mSocketManager.PushMessage(Dest, QuickCmd, null);

    public void DoUpEnergyQuality(int etid) => mSocketManager.PushMessage(Dest, UpQualityCmd, new ASObject { ["etid"] = etid });

    public void DoGenuineSmartStrength(int etid, string type1, int type2, int type3) =>
        mSocketManager.PushMessage(Dest, SmartCmd, new ASObject { ["etid"] = etid, ["type1"] = type1, ["type2"] = type2, ["type3"] = type3 });

    (int, SocketCallback)[] Handlers() =>
    [
        (ListCmd, ListCallback), (StartCmd, StartCallback), (CallCmd, CallCallback), (OpenChangeCmd, OpenChangeCallback),
        (ChangeCmd, ChangeCallback), (UpLevelCmd, UpLevelCallback), (QuickCmd, QuickCallback),
        (UpQualityCmd, UpQualityCallback), (SmartCmd, SmartCallback),
    ];

    public override void Destroy()
    {
        foreach (var (cmd, handler) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, handler);
        base.Destroy();
    }
}

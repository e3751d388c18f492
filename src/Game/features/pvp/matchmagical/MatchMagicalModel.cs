namespace Game;

/// <summary>
/// The magic match (dest 21, commands 1 to 8): the week's sign-up state with the last champion and the worship
/// options, the bracket of the knockout stages with its countdown, cheering, the player's own matches and worship.
/// It keeps the last bracket and the values the cheer and worship popups leave for the texts of later replies; the
/// week record is held by the sign-up page.
/// </summary>
public partial class MatchMagicalModel : Model
{
    public const int Dest = 21;

    readonly SocketManager mSocketManager;
    List<MagicBattleReviseVO> mMagicBattleReviseVO = [];
    int mLeftTime;

    /// <summary>The bracket of the last (21, 4) reply; empty before the first.</summary>
    public List<MagicBattleReviseVO> MagicBattleReviseVO => mMagicBattleReviseVO;

    /// <summary>Seconds until the next knockout stage, from the last (21, 4) reply.</summary>
    public int LeftTiem => mLeftTime;

    /// <summary>The endurance of the worship option last sent, for the success toast.</summary>
    public int Gcum { get; set; }

    /// <summary>The side, stake and dividend last chosen in the cheer dialog, for the success toast.</summary>
    public string Name { get; set; } = "";
    public int Sliver { get; set; }
    public int MoneyBack { get; set; }

    public MatchMagicalModel()
    {
        mSocketManager = SocketManager.GetInstance();
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
    }

    IEnumerable<(int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (1, GetMatchMagicalCallback);
        yield return (2, MagicSginUpCallback);
        yield return (3, ReplaceMagicHeroCallback);
        yield return (4, MagicBattleReviseCallback);
        yield return (5, CheerBattleCallback);
        yield return (6, MatchMyGameCallback);
        yield return (7, WorshipChampCallback);
        yield return (8, CreatMatchMagicalCallback);
    }

    public void DoGetMatchMagicalRequest() => mSocketManager.PushMessage(Dest, 1, new ASObject());

    public void DoMagicSginUpRequest() => mSocketManager.PushMessage(Dest, 2, new ASObject());

    public void DoReplaceMagicHeroRequest() => mSocketManager.PushMessage(Dest, 3, new ASObject());

    public void DoMagicBattleReviseRequest() => mSocketManager.PushMessage(Dest, 4, new ASObject());

    /// <summary>Cheers on a match: <c>round_id</c>, <c>id</c>, <c>ctype</c> (the option's <c>bet_id</c>) and <c>win</c>
    /// (1 the left player, 0 the right).</summary>
    public void DoCheerBattleRequest(ASObject obj) => mSocketManager.PushMessage(Dest, 5, obj);

    public void DoMatchMyGameRequest() => mSocketManager.PushMessage(Dest, 6, new ASObject());

    /// <summary>Worships the champion: <c>ctype</c> 0 with silver, 1 with gold.</summary>
    public void DoWorshipChampRequest(ASObject obj) => mSocketManager.PushMessage(Dest, 7, obj);

    /// <summary>No screen sends it; its reply opens the screen.</summary>
    public void DoCreatMatchMagicalRequest() => mSocketManager.PushMessage(Dest, 8, new ASObject());

    public override void Destroy()
    {
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}

namespace Game;

/// <summary>
/// The weekly cross-server tournament (dest 21, cmds 20 to 33): the week's stages, sign-up and the automatic
/// switches, the preliminary panel and its fights, the elite groups and the finals, the bets, the hall of past
/// champions and the tournament ranking (both kept for 600 seconds of the server clock), the lineup refresh and the
/// replays of every fight. The module's views only call its requests and observe its notifications.
/// </summary>
public partial class StrongestMatchModel : Model
{
    public const int Dest = 21;
    /// <summary>How long the hall of past champions and the ranking answer from memory, in server seconds.</summary>
    public const long CacheSeconds = 600;

    OpenTopFightWedndayRetValue? mOpenTopFightWedndayRet;
    OpenTopFightPassTopListVO? mOpenTopFightPassTopList;
    TopFightTusedayPanelVO? mTopFightTusedayPanel;
    int[]? mAutoSign;
    OpenTopFightSixteenTopListVO? mOpenTopFightSixteenTopList;
    OpenTusdayTopListVO? mOpenTusdayTopList;
    TopFightPanelValue? mTopFightValue;
    StrongesMatchOpenType mOpenType;
    readonly BattleModel mBattleModel;
    readonly SocketManager mSocketManager;

    /// <summary>The last group list of the elites or of the finals, whichever came last.</summary>
    public OpenTopFightWedndayRetValue? OpenTopFightWedndayRet { get => mOpenTopFightWedndayRet; set => mOpenTopFightWedndayRet = value; }
    public OpenTopFightPassTopListVO? OpenTopFightPassTopList { get => mOpenTopFightPassTopList; set => mOpenTopFightPassTopList = value; }
    public TopFightTusedayPanelVO? TopFightTusedayPanel { get => mTopFightTusedayPanel; set => mTopFightTusedayPanel = value; }
    /// <summary>Element 0 automatic sign-up, element 1 automatic challenge, 1 meaning on; the first stage reply's length.</summary>
    public int[]? AutoSign { get => mAutoSign; set => mAutoSign = value; }
    public OpenTopFightSixteenTopListVO? OpenTopFightSixteenTopList => mOpenTopFightSixteenTopList;
    public OpenTusdayTopListVO? OpenTusdayTopList => mOpenTusdayTopList;
    /// <summary>The running stage of the week; null until a stage list held one.</summary>
    public TopFightPanelValue? TopFightValue => mTopFightValue;
    /// <summary>A one-shot request for the next opening of the tournament screen, which resets it.</summary>
    public StrongesMatchOpenType GetStrongestMatchOpenType { get => mOpenType; set => mOpenType = value; }

    /// <summary>The player takes part this week.</summary>
    public bool IsCurMatchFight => mTopFightValue is { sign: TopFightPanelValue.Taking };

    public StrongestMatchModel()
    {
        mSocketManager = SocketManager.GetInstance();
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RegisterCallback(Dest, cmd, callback, true);
        mBattleModel = ModelManager.GetModel<BattleModel>();
    }

    IEnumerable<(int Cmd, SocketCallback Callback)> Handlers()
    {
        yield return (20, GetTopfightPanelCallback);
        yield return (21, TopFightSginupCallback);
        yield return (22, TopFightTusedayCallback);
        yield return (23, TopFightTusedayPersonCallback);
        yield return (24, TopFightWededayListCallback);
        yield return (25, CheerWhatWinCallback);
        yield return (26, CheerWhoWinCallback);
        yield return (27, GetTopPlayerOneCallback);
        yield return (28, GetTopPlayerTwoCallback);
        yield return (29, CheckTopPlayerInfoCallback);
        yield return (30, ReplaceTopFightHeroCallback);
        yield return (31, GetTuePlayerOrderCallback);
        yield return (32, TopFightLastListCallback);
        yield return (33, AutoBattleSignCallback);
    }

    public void DoGetTopfightPanel() => mSocketManager.PushMessage(Dest, 20, null);

    public void DoTopFightSginup() => mSocketManager.PushMessage(Dest, 21, null);

    public void DoTopFightTuseday() => mSocketManager.PushMessage(Dest, 22, null);

    /// <summary>Fights the chosen preliminary opponent.</summary>
    public void DoTopFightTusedayPerson(string accountid) => mSocketManager.PushMessage(Dest, 23, new ASObject { ["accountid"] = accountid });

    /// <summary>The elite overview (0) or one elite group (1 to 16).</summary>
    public void DoTopFightWededayList(int gid) => mSocketManager.PushMessage(Dest, 24, new ASObject { ["gid"] = gid });

    public void DoCheerWhatWin() => mSocketManager.PushMessage(Dest, 25, null);

    /// <summary>Bets kind <paramref name="ctype"/> (an <see cref="XmlTopFightGuess"/> id) on the candidate.</summary>
    public void DoCheerWhoWin(string accountid, int ctype) =>
        mSocketManager.PushMessage(Dest, 26, new ASObject { ["accountid"] = accountid, ["ctype"] = ctype });

    /// <summary>The hall of past champions: from memory while it is fresh.</summary>
    public void DoGetTopPlayerOne()
    {
        if (mOpenTopFightPassTopList == null || TimeHelper.ServerTime >= mOpenTopFightPassTopList.validTime) mSocketManager.PushMessage(Dest, 27, null);
        else NotifyAnObserver(StrongestMatchEventType.GET_TOP_PLAYER_ONE_SUCCESS, null);
    }

    /// <summary>The tournament ranking: from memory while it is fresh.</summary>
    public void DoGetTopPlayerTwo()
    {
        if (mOpenTopFightSixteenTopList == null || TimeHelper.ServerTime >= mOpenTopFightSixteenTopList.validTime) mSocketManager.PushMessage(Dest, 28, null);
        else NotifyAnObserver(StrongestMatchEventType.GET_TOP_FIGHT_SIXTEEN_SUCCESS, null);
    }

    /// <summary>The lineup a contestant fought with in past term <paramref name="num"/>.</summary>
    public void DoCheckTopPlayerInfo(string accountid, int num) =>
        mSocketManager.PushMessage(Dest, 29, new ASObject { ["accountid"] = accountid, ["num"] = num });

    /// <summary>Has the server take the player's current lineup for the tournament.</summary>
    public void DoReplaceTopFightHero() => mSocketManager.PushMessage(Dest, 30, null);

    public void DoGetTuePlayerOrder() => mSocketManager.PushMessage(Dest, 31, null);

    public void DoTopFightLastList(int gid) => mSocketManager.PushMessage(Dest, 32, new ASObject { ["gid"] = gid });

    /// <summary>Switches automatic sign-up (<paramref name="type"/> 1) or automatic challenge (2) on (1) or off (0).</summary>
    public void DoAutoBattleSign(int type, int value) =>
        mSocketManager.PushMessage(Dest, 33, new ASObject { ["type"] = type, ["value"] = value });

    /// <summary>Forgets the bracket record; the tournament screen calls it when it closes.</summary>
    public void Clear() => mOpenTopFightWedndayRet = null;

    public override void Destroy()
    {
        StopReplayObservers();
        foreach (var (cmd, callback) in Handlers()) mSocketManager.RemoveCallback(Dest, cmd, callback);
        base.Destroy();
    }
}

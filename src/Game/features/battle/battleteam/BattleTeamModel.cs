using System.Globalization;

namespace Game;

/// <summary>
/// The entry to three-lane team battles: starts one of the three kinds, reads the server's record into per-lane
/// queues of cards and exchanges that the team playback screen takes from, and builds its reward record. A reply
/// that arrives while a playback is open waits until that screen closes. Main thread only.
/// </summary>
public partial class BattleTeamModel : Model
{
    const int Lanes = 3;
    const string BadReportText = "战斗数据出错!";
    static readonly (int dest, int cmd)[] Pairs = [(9, 38), (20, 2), (20, 3)];

    List<BattleTeamUserValue>? mOwnerUsers;
    List<BattleTeamUserValue>? mEnemyUsers;
    List<List<BattleCardValue?>>? mOwnerCards;
    List<List<BattleCardValue?>>? mEnemyCards;
    List<List<BattleTeamChannelValue>>? mChannels;
    List<List<BattleCourseValue>>? mCourses;
    List<BattleTeamRoundValue>? mRounds;
    List<ResourceValue>? mRewards;
    BattleCourseValue?[]? mBackupCourse;
    BattleTeamRewardValue? mRewardValue;
    BattleSceneValue? mSceneValue;
    BattleTeamType mType;
    bool mIsAttacker;
    readonly SocketManager mSocketManager;
    bool mIsShowing;
    BattleTeamFightValue? mWaiting;

    public BattleTeamModel()
    {
        mSocketManager = SocketManager.GetInstance();
        foreach (var (dest, cmd) in Pairs)
        {
            mSocketManager.RegisterProtocol(dest, cmd, typeof(BattleTeamFightValue));
            mSocketManager.RegisterCallback(dest, cmd, BattleCallback, true);
        }
    }

    public override void Destroy()
    {
        foreach (var (dest, cmd) in Pairs) mSocketManager.RemoveCallback(dest, cmd, BattleCallback);
        base.Destroy();
    }

    public BattleTeamRewardValue? RewardValue => mRewardValue;
    public BattleSceneValue? SceneValue => mSceneValue;
    public List<BattleTeamRoundValue>? Rounds => mRounds;
    public BattleTeamType Type => mType;
    public bool IsAttacker => mIsAttacker;

    public void StartDragonBattle(ASObject args) => Start(BattleTeamType.Dragon, 9, 38, args);

    public void StartDungeonBattle(string key) => Start(BattleTeamType.Dungeon, 20, 2, new ASObject { ["battle_key"] = key });

    public void StartReportBattle(string key) => Start(BattleTeamType.TreasureMap, 20, 3, new ASObject { ["battle_key"] = key });

    void Start(BattleTeamType type, int dest, int cmd, ASObject args)
    {
        mSceneValue = new BattleSceneValue { name = "chengshifeixu", music = "fight_bg1" };
        mType = type;
        mSocketManager.PushMessage(dest, cmd, args);
    }

    public void BattleCallback(ASObject? response, ASObject? request)
    {
        var data = response?.GetValueOrDefault("data") as BattleTeamFightValue;
        if (mIsShowing && data != null)
        {
            // The open playback keeps its data; this battle follows when it closes.
            mWaiting = data;
            return;
        }
        Handle(data);
    }

    void Handle(BattleTeamFightValue? data)
    {
        if (data?.actionResult == null)
        {
            StateHooks.Alerts.ShowToast(BadReportText);
            return;
        }
        if (!ActionResult.Check(data.actionResult, false))
        {
            if (data.actionResult.status == 0) StateHooks.Alerts.ShowToast(data.actionResult.msg ?? "");
            return;
        }
        if (data.teamInfo is not { akinfo.Length: > 0, dfinfo.Length: > 0 })
        {
            StateHooks.Alerts.ShowToast(BadReportText);
            return;
        }
        ParseBattleData(data);
        if (ModuleManager.Show(ModuleName.BattleTeam, null, true) == null)
        {
            Logger.Log("The team battle screen cannot be created.", true);
            ModuleManager.Hide(null, true);
        }
    }

    /// <summary>The team playback screen reports that it has started.</summary>
    public void OnScreenOpen() => mIsShowing = true;

    /// <summary>The team playback screen reports that it has closed: its data goes, and a battle that arrived
    /// meanwhile opens now.</summary>
    public void OnScreenClose()
    {
        mIsShowing = false;
        Clear();
        var waiting = mWaiting;
        mWaiting = null;
        if (waiting != null) Handle(waiting);
    }

    static string Text(int id) => id.ToString(CultureInfo.InvariantCulture);
}

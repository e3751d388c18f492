using Platform.Diagnostics;

namespace Game;

/// <summary>
/// The hero challenge: opening it (2,23) fills each hero's lucky counter, a fight request (2,24) brings a report that
/// the battle playback plays over the city, and a won single fight raises the hero's counter (back to 0 past five).
/// The model watches "BattleFinish" only for a fight that actually plays, and once.
/// </summary>
public class HeroChallanceModel : Model
{
    public const int OpenDest = 2, OpenCmd = 23, FightCmd = 24;
    public const int Token = 12132, MaxLucky = 5;
    public const string OPEN_HERO_FIGHT_SUCCESS = "OnOpenHeroFightSuccess";
    public const string HERO_CHALLANCE_SUCCESS = "OnHeroChallanceSuccess";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly Dictionary<int, int> mHeroLuckyDict = [];
    int mCurCount = 1;
    int mCurHeroId;
    bool mWatching;

    public HeroChallanceModel()
    {
        mSocketManager.RegisterProtocol(OpenDest, FightCmd, typeof(BattleFightValue));
        mSocketManager.RegisterCallback(OpenDest, OpenCmd, OnOpenHeroFight, true);
        mSocketManager.RegisterCallback(OpenDest, FightCmd, OnHeroFightProc, true);
    }

    public int CurCount => mCurCount;
    public int CurHeroId => mCurHeroId;
    public bool IsWatchingBattle => mWatching;

    public void DoOpenHeroFight() => mSocketManager.PushMessage(OpenDest, OpenCmd, null);

    public void DoHeroFightProcRequest(int heroId, int count)
    {
        mCurCount = count;
        mSocketManager.PushMessage(OpenDest, FightCmd, new ASObject { ["hero_id"] = heroId, ["num"] = count });
        mCurHeroId = heroId;
    }

    /// <summary>The hero's lucky counter; 0 for a hero the opening did not list.</summary>
    public int GetLuckyById(int heroId) => mHeroLuckyDict.GetValueOrDefault(heroId);

    /// <summary>The first row of the hero in the table's order, or none.</summary>
    public static XmlHeroFight? GetHeroFightByHeroId(int heroId) => XmlModel.GetAll<XmlHeroFight>().FirstOrDefault(r => r.hero_id == heroId);

    /// <summary>Each pair of "heroinfo" sets a hero's counter; a reply without the list, or an entry that is not two
    /// whole numbers, leaves those counters as they were (the screen is still told).</summary>
    void OnOpenHeroFight(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.ALERT)) return;
        if (ReplyValues.Entry(response, "heroinfo") is System.Collections.IList pairs)
            foreach (var pair in pairs)
            {
                if (pair is System.Collections.IList { Count: 2 } two && ReplyValues.TryReadInt(two[0], out int hero) && ReplyValues.TryReadInt(two[1], out int lucky))
                    mHeroLuckyDict[hero] = lucky;
                else Log.Warning("HeroChallanceModel: a heroinfo entry that is not a hero and a counter");
            }
        else if (response?.ContainsKey("heroinfo") != true) Log.Warning("HeroChallanceModel: an opening reply without heroinfo");
        NotifyAnObserver(OPEN_HERO_FIGHT_SUCCESS, null);
    }

    /// <summary>A reply without its report starts nothing; one arriving while the city is hidden is not played.
    /// The fight is the report's own kind (0), not the last battle's.</summary>
    void OnHeroFightProc(ASObject? response, ASObject? request)
    {
        if (ReplyValues.Entry(response, "data") is not BattleFightValue report)
        {
            Log.Warning("HeroChallanceModel: a fight reply without its report");
            return;
        }
        if (ModuleManager.City is not { ActiveInHierarchy: true }) return;
        var battle = ModelManager.GetModel<BattleModel>();
        battle.Type = BattleType.None;
        // A refusal inside the report is shown by the playback and ends at once: no victory can follow it, and the
        // battle's result would still be the last fight's.
        if (report.actionResult?.result == ActionResult.OK && !mWatching)
        {
            battle.AddObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
            mWatching = true;
        }
        battle.StartBattle(report);
    }

    void OnBattleFinish(object? data)
    {
        var battle = ModelManager.GetModel<BattleModel>();
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        mWatching = false;
        if (battle.Result != BattleResult.Victory)
        {
            Logger.Log("战斗失败！", false);
            return;
        }
        Logger.Log("战斗胜利！", false);
        if (mCurCount == 1 && mHeroLuckyDict.TryGetValue(mCurHeroId, out int lucky))
            mHeroLuckyDict[mCurHeroId] = lucky < MaxLucky ? lucky + 1 : 0;
        NotifyAnObserver(HERO_CHALLANCE_SUCCESS, null);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(OpenDest, OpenCmd, OnOpenHeroFight);
        mSocketManager.RemoveCallback(OpenDest, FightCmd, OnHeroFightProc);
        if (mWatching) BattleModel.Existing?.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        base.Destroy();
    }
}

using Platform.Engine;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>
/// The team playback screen on the shipped templates against the test server: a battle started through the
/// model over loopback, or one read from a record built here, stepped at a fixed 1/60 s.
/// </summary>
sealed class TeamPlayback : IDisposable
{
    public const float Dt = 1f / 60;
    public const string Me = BattleFixtures.PlayerId;

    public readonly BattleFixture Fixture = new(designSize: true);

    static TeamPlayback()
    {
        Platform.UI.UIKinds.Register();
        ViewBehaviourKinds.Register();
    }

    public TeamPlayback()
    {
        Config.RealHeight = 1136;
    }

    /// <summary>The screen goes first: its damage numbers count process-wide while they live.</summary>
    public void Dispose()
    {
        if (Screen is { } screen)
        {
            screen.Destroy();
            Fixture.Frame(Dt);
        }
        Fixture.Dispose();
    }

    public static BattleTeamModel TeamModel => ModelManager.GetModel<BattleTeamModel>();

    public Node? Screen => Fixture.Host.Scene.UIRoot.FindChild(ModuleName.BattleTeam) is { IsDestroyed: false, IsDestroying: false } n ? n : null;

    public BattleTeamController Controller => Screen!.GetComponent<BattleTeamController>()!;

    public Node? Finish(string name) => Screen?.FindChild(name + "(Clone)");

    /// <summary>Reads the record as a reply would and opens the screen.</summary>
    public void Open(BattleTeamFightValue record, BattleTeamType type)
    {
        // Unconnected, a start only records the kind and the scene.
        switch (type)
        {
            case BattleTeamType.Dragon: TeamModel.StartDragonBattle(new ASObject()); break;
            case BattleTeamType.Dungeon: TeamModel.StartDungeonBattle(""); break;
            default: TeamModel.StartReportBattle(""); break;
        }
        TeamModel.ParseBattleData(record);
        using var log = new Framework.Core.LogCapture();
        var screen = ModuleManager.Show(ModuleName.BattleTeam, null, true);
        Assert.True(screen != null, string.Join("\n", log.Messages(Platform.Diagnostics.LogLevel.Error).Concat(log.Messages(Platform.Diagnostics.LogLevel.Warning))));
    }

    public void Seconds(float seconds)
    {
        for (int i = 0, n = (int)MathF.Round(seconds / Dt); i < n; i++) Fixture.Frame(Dt);
    }

    public void Until(Func<bool> condition, string what) => Fixture.Until(condition, what);

    /// <summary>Steps until the round counter reaches <paramref name="round"/>.</summary>
    public void UntilRound(int round) => Until(() => Controller.RoundNumber >= round, "round " + round);

    public UIBattleTeamHeroRender Card(string userid, int hero) => Controller.GetCard(userid, hero) ?? throw new InvalidOperationException($"no card {userid}-{hero}");

    public static BattleTeamUserValue User(string id, string name) => new() { userid = id, nickName = name, heroid = 10001 };

    public static BattleCardValue Fighter(string user, int hero, long hp = 1000) => new() { userid = user, hero_id = hero, hp = hp };

    public static BattleActionValue Side(string user, int hero, long killNum, long hpLeft, bool dies = false) =>
        new() { userid = user, hero_id = hero, killNum = killNum, currentHp = hpLeft, isDie = dies ? "Y" : "N" };

    public static BattleCourseValue Exchange(BattleActionValue killer, BattleActionValue victim) =>
        new() { action = 7, killer_update = [killer], be_killer_update = [victim] };

    public static BattleTeamChannelValue Entry(BattleCardValue? own, BattleCardValue? enemy, params BattleCourseValue[] exchanges) => new()
    {
        battleInfo = new BattleInfoValue { akArmy = own == null ? [] : [own], dfArmy = enemy == null ? [] : [enemy], result = exchanges },
    };

    /// <summary>Our team (the attackers) against theirs, three players each; rounds name who met whom, in order.</summary>
    public static BattleTeamFightValue Record(BattleTeamChannelValue[][] lanes, params (string a, string b)[] rounds)
    {
        BattleTeamUserValue[] ours = [User(Me, "我"), User("880002", "甲二"), User("880003", "甲三")];
        BattleTeamUserValue[] theirs = [User("990001", "乙一"), User("990002", "乙二"), User("990003", "乙三")];
        // A fight's players carry their names as the server sends them, not only their ids.
        BattleTeamUserValue Named(string id) => User(id, ours.Concat(theirs).FirstOrDefault(u => u.userid == id)?.nickName ?? id);
        return new()
        {
            actionResult = new ActionResult { result = 1 },
            win = 1,
            silver = 12345,
            teamInfo = new BattleTeamInfoValue
            {
                akinfo = [.. ours],
                dfinfo = [.. theirs],
                channelOne = lanes[0], channelTwo = lanes[1], channelThree = lanes[2],
                battleRoundInfo = [.. rounds.Select(r => new BattleTeamRoundValue { userinfo = [Named(r.a), Named(r.b)], battleKey = "k-" + r.a + "-" + r.b, winSide = 1 })],
            },
        };
    }
}

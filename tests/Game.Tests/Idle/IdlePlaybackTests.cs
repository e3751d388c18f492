/*
 * Plays recorded battle reports headlessly through BattleHarness, then checks the harness's log,
 * the cards' hit points and the model's events. The first theory runs the listed reports at the
 * step scales and compares each ending with the report's own numbers. The fact plays one report
 * through the battle flow and the idle flow and compares the logic lines of both. The last theory
 * covers the skip button and its refusal under both values of the debug flag. The models and
 * Config are process-wide, so the class sits in the global state collection and a changed flag is
 * put back.
 */
using Game.Tests.Battle;
using Game.Tests.Framework.Core;
using TestServer;

namespace Game.Tests.Idle;

/// <summary>The idle fixture reports played headlessly to their end through the idle view against the test server,
/// with the properties every played report keeps, and one report through both hosts.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class IdlePlaybackTests
{
    /// <summary>
    /// Each name serves twice: IdleHarness.Body gives the reply to play and BattleFixtures.All()
    /// the report to compare with, so a new name must be known to both.
    /// </summary>
    static readonly string[] Reports = ["42-6", "42-6-courses", "42-6-badkey"];

    public static TheoryData<string, float> EveryIdleReportAtEverySpeed()
    {
        var data = new TheoryData<string, float>();
        foreach (var name in Reports)
            foreach (var speed in BattleModel.StepScales) data.Add(name, speed);
        return data;
    }

    [Theory, MemberData(nameof(EveryIdleReportAtEverySpeed))]
    public void An_idle_report_plays_every_course_once_in_order_and_ends_with_the_reports_hit_points(string name, float speed)
    {
        using var harness = new BattleHarness(speed: speed);
        var model = ModelManager.GetModel<HandUpModel>();
        var events = new List<string>();
        // Added before the play starts, so that no finish is missed. A null argument joins as
        // nothing, which is how an event without a result reads "BattleFinish " with its trailing
        // space.
        model.AddObserver(HandUpEventType.BATTLE_FINISH, data => events.Add("BattleFinish " + data));
        harness.PlayIdle(IdleHarness.Body(name), speed);

        var log = new PlaybackLog(harness.Log);
        var fight = Assert.Single(log.Fights);
        // With three courses handed over, Played must be exactly 0, 1, 2: a course left out,
        // repeated or out of order fails here.
        Assert.Equal(Enumerable.Range(0, fight.Handed), fight.Played);
        Assert.Equal(BattleFixtures.All()[name].Message("battleInfo")!.List("result").Count, fight.Handed);
        foreach (var (key, (_, ends)) in fight.Cards)
        {
            Assert.True(fight.Hp[key] == ends, $"{name}: {key} ends with {fight.Hp[key]} HP, the report says {ends}");
            // Checked both ways: a card at 0 HP that still lives fails, and so does a dead card
            // with HP left.
            Assert.True(fight.Dead[key] == (ends == 0), $"{name}: {key} {(fight.Dead[key] ? "died" : "lives")} with {ends} HP left");
        }
        Assert.Contains("L result Victory " + HandUpBattleFinish.TemplateName, log.Lines);
        // The model's end with the result, then the view's.
        Assert.Equal(["BattleFinish Victory", "BattleFinish "], events);
        Assert.False(model.IsInBattle);
        var alerts = harness.Fixture.Alerts.Matching("ShowMessage");
        if (name == "42-6-badkey") Assert.Equal(["ShowMessage:" + BattleHostParts.CardAlert + "1-880000-29999"], alerts);
        else Assert.Empty(alerts);
    }

    /// <summary>The logic of one fight from its cards to its result.</summary>
    static List<string> Fight(ActionLog log)
    {
        // Only the logic stream 'L' is kept. The slice runs from the first card line up to, but
        // without, the first result line. FindIndex gives -1 for a missing line and the slice then
        // throws, so a log without a fight cannot pass as an empty one.
        var lines = log.Entries.Where(e => e.Stream == 'L').Select(e => e.Text).ToList();
        int first = lines.FindIndex(l => l.StartsWith("card ", StringComparison.Ordinal));
        int result = lines.FindIndex(l => l.StartsWith("result ", StringComparison.Ordinal));
        return lines[first..result];
    }

    [Fact]
    public void One_report_through_both_hosts_plays_the_same_logic_from_its_cards_to_its_result()
    {
        var body = IdleHarness.Body("42-6-courses");
        List<string> battle, idle;
        bool battleSounds, idleSounds;
        using (var harness = new BattleHarness(speed: 2.8f))
        {
            // Injected before the battle starts, so that the battle flow is answered with the same
            // body the idle flow plays below.
            harness.Fixture.Server.InjectFault(new ReplyFault { Dest = 20, Cmd = 1, Body = body });
            battle = Fight(harness.Play(m => m.StartReportBattle("handup-courses"), budget: 60 * 60 * 20));
            battleSounds = harness.Logged("sound ");
        }
        using (var harness = new BattleHarness(speed: 2.8f))
        {
            harness.PlayIdle(body, 2.8f);
            idle = Fight(harness.Log);
            idleSounds = harness.Logged("sound ");
        }
        // Guards the comparison that follows: two logs in which no course was played could be
        // equal as well.
        Assert.Contains(battle, l => l.StartsWith("play ", StringComparison.Ordinal));
        Assert.Equal(battle, idle);
        // The profile's difference that shows in the log: the idle view plays no battle sound.
        Assert.Equal((true, false), (battleSounds, idleSounds));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fight_the_player_may_not_skip_yet_only_toasts_its_tip_on_a_release_build_and_skips_on_a_debug_one(bool debug)
    {
        // The flag is static and outlives the test, so the finally block restores it even after a
        // failed assertion. The harness is declared inside the try and is therefore disposed
        // before that.
        bool was = Config.IsDebugVersion;
        try
        {
            Config.IsDebugVersion = debug;
            using var harness = new BattleHarness(speed: 1.3f);
            var view = harness.BeginIdle(IdleHarness.Body("42-6-courses"), 1.3f);
            harness.Until(() => harness.Logged("play 0"), "the first course");
            // Only debug builds offer the skip in the idle flow, whose fights have no kind.
            Assert.Equal(debug, view.Node.Find("Foreground/Bottom/Skip")!.ActiveSelf);

            var model = ModelManager.GetModel<HandUpModel>();
            // The tip asks for one clear or VIP 8. A first fight at VIP 0 in a dungeon meets
            // neither, so only the debug flag can let the skip through.
            harness.Fixture.Neighbours.FirstFight = true;
            BattleFixture.Player.User.vip_lv = 0;
            model.Type = BattleType.Dungeon;
            PlaybackRulesTests.SetParameter(model, new BattleDungeonValue { npcID = 101001, armyType = 1 });
            // Called directly, since the button is inactive when debug is false. The type returns
            // to None before the harness steps on, so the fight ends as the idle fight it began
            // as.
            view.OnSkip();
            model.Type = BattleType.None;

            var toasts = harness.Fixture.Alerts.Matching("ShowToast");
            Assert.Equal(debug ? [] : ["ShowToast:通关一次或达到VIP8后可直接跳过"], toasts);
            Assert.Equal(debug, view.IsSkip);
            Assert.Equal(debug, harness.Logged("skip"));
            // Skipped, the fight ends within the skip's wait and the banner's two seconds; else it plays on.
            harness.Until(() => !model.IsInBattle, "the end of the fight", budget: debug ? 60 * 4 : 60 * 60 * 5);
            Assert.Contains(harness.Log.Entries, e => e.Text == "notify BattleFinish Victory");
        }
        finally
        {
            Config.IsDebugVersion = was;
        }
    }
}

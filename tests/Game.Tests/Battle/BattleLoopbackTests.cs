/*
 * Starts battles directly on the shared BattleModel and checks the request sent, the events
 * raised, the alerts shown and whether the battle screen is open. A typical test connects the
 * fixture, calls a start operation, steps frames with Until until an event or the screen appears,
 * and then reads the recorded requests and events in order. xUnit creates a new class instance,
 * and so a new fixture, for every test case, but the model, the router and the hooks are reached
 * through statics, hence the shared collection. A second class uses a fixture without a battle
 * screen.
 */
using Platform.Diagnostics;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>Every battle kind against the test server: the request and its arguments, when the screen opens, the
/// notices per wave and at the end, and the failure paths.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleLoopbackTests : IDisposable
{
    readonly BattleFixture mFixture = new();

    public void Dispose() => mFixture.Dispose();

    /// <summary>
    /// Place 2 is left out on purpose of the checks below: the requests carry a1 and a3, so the
    /// number in the key comes from pos and not from the index in the list.
    /// </summary>
    static List<BattleArmyValue> Army() => [new() { hero_id = 10001, pos = 1 }, new() { hero_id = 10002, pos = 3 }];

    /// <summary>
    /// Each row holds the name for Start, the request's destination and command, and its arguments
    /// with their types, so an int sent as a string fails too. Some kinds share a pair and differ
    /// in the arguments: "diamond" and "herorank1" both send 20-1 with report-1, but "diamond" adds
    /// is_cross.
    /// </summary>
    public static TheoryData<string, string, string> PlaceKinds() => new()
    {
        { "arena", "14-6", "{order_num: int 3, opponentid: int 770001}" },
        { "snatch", "16-3", "{fragmentid: int 5001, steal_type: int 1, steal_id: int 770001}" },
        { "boss", "17-4", "{}" },
        { "diaoda", "18-4", "{}" },
        { "peento", "30-2", "{region_id: int 1, page_id: int 2, page_pos: int 3}" },
        { "friend", "13-10", "{df_userid: \"880001\"}" },
        { "hell", "33-6", "{type_level: int 4}" },
        { "dragon", "9-42", "{dragon_id: int 2}" },
        { "diamond", "20-1", "{battle_key: \"report-1\", is_cross: int 0}" },
        { "expedition", "4-23", "{floor_id: int 6}" },
        { "cityboss", "24-35", "{}" },
        { "report", "20-1", "{battle_key: \"report-2\"}" },
        { "groupwar", "20-4", "{battle_key: \"groupwar-1\"}" },
        { "herorank1", "20-1", "{battle_key: \"report-1\"}" },
        { "herorank2", "20-5", "{battle_key: \"herorank-1\"}" },
        { "factory", "20-6", "{battle_key: \"factory-1\"}" },
    };

    /// <summary>
    /// The values here are the ones the row of the same name in PlaceKinds expects, so change both
    /// together. "cityboss" passes 2, yet its row expects empty arguments: the number is not part
    /// of the request.
    /// </summary>
    static void Start(string kind)
    {
        var model = BattleFixture.Model;
        switch (kind)
        {
            case "arena": model.StartBattle(new BattleArenaValue { order_num = 3, opponentid = 770001 }); break;
            case "snatch": model.StartBattle(new BattleSnatchValue { fragmentid = 5001, steal_type = 1, steal_id = 770001 }); break;
            case "boss": model.StartBossBattle(); break;
            case "diaoda": model.StartDiaodaBattle(); break;
            case "peento": model.StartBattle(new BattlePeentoValue { region_id = 1, page_id = 2, page_pos = 3 }); break;
            case "friend": model.StartFriendBattle("880001"); break;
            case "hell": model.StartHellBattle(4); break;
            case "dragon": model.StartDragonBattle(new ASObject { ["dragon_id"] = 2 }); break;
            case "diamond": model.StartDiamondBattle(new ASObject { ["battle_key"] = "report-1", ["is_cross"] = 0 }); break;
            case "expedition": model.StartExpedtionBattle(6); break;
            case "cityboss": model.StartCityBossBattle(2); break;
            case "report": model.StartReportBattle("report-2"); break;
            case "groupwar": model.StartGroupWarReportBattle("groupwar-1"); break;
            case "herorank1": model.StartTopHeroRank1ReportBattle("report-1"); break;
            case "herorank2": model.StartTopHeroRank2ReportBattle("herorank-1"); break;
            case "factory": model.StartFactoryBattleReportBattle("factory-1"); break;
        }
    }

    [Theory, MemberData(nameof(PlaceKinds))]
    public void A_kind_fought_at_once_sends_its_request_opens_on_the_report_and_plays_it_to_the_end(string kind, string pair, string args)
    {
        mFixture.Connect();
        Start(kind);
        var request = mFixture.NextRequest();
        Assert.Equal((pair, args), (request.Key, Amf3Text.Describe(request.Args)));
        // The model already counts as in battle while its report is awaited, but the screen opens
        // with the report. A campaign node differs: its screen is open as soon as StartBattle
        // returns.
        Assert.False(mFixture.BattleOpen);
        Assert.True(BattleFixture.Model.IsBattle);

        mFixture.Until(() => mFixture.BattleOpen, "the battle screen");
        mFixture.Until(() => mFixture.Events.Any(e => e.StartsWith("BattleFinish")), "the end of the battle");
        // Compared as a whole: the start event of these kinds carries no result, where a campaign
        // node gives "BattleStart Victory".
        Assert.Equal(BattleEventType.BATTLE_START, mFixture.Events[0]);
        Assert.Matches("^BattleFinish (Victory|Defeat)$", mFixture.Events[^1]);
        Assert.False(BattleFixture.Model.IsBattle);
        // The finish event is raised before the screen is gone, so one more frame runs before it
        // is expected to be closed.
        mFixture.Frame();
        Assert.False(mFixture.BattleOpen);
    }

    [Fact]
    public void A_campaign_node_fights_each_wave_with_its_own_request_and_wins_after_the_third()
    {
        mFixture.Connect();
        BattleFixture.Model.StartBattle(new BattleDungeonValue { dungeonID = 1, npcID = 101001, armyType = 2, heroes = Army() });
        Assert.True(mFixture.BattleOpen);

        // Four events are one BattleStart for each of the three waves and one BattleFinish for the
        // battle.
        mFixture.Until(() => mFixture.Events.Count == 4, "three waves and the end");
        // NextRequest takes the next request on each call, so ToList runs the query once, here;
        // enumerating it again would ask for three more.
        var requests = Enumerable.Range(0, 3).Select(_ => Amf3Text.Describe(mFixture.NextRequest().Args)).ToList();

        // Waves count from 1, and the wave number is the sole argument that changes between the
        // three requests. The doubled braces stand for literal ones in the interpolated string.
        Assert.Equal(Enumerable.Range(1, 3).Select(w =>
            $"{{a1: int 10001, a3: int 10002, dungeon_id: int 1, npc_id: int 101001, type_army: int 2, wave: int {w}, token: \"\"}}"), requests);
        Assert.Equal(["BattleStart Victory", "BattleStart Victory", "BattleStart Victory", "BattleFinish Victory"], mFixture.Events);
    }

    [Fact]
    public void A_node_lost_in_its_second_wave_ends_there_with_a_defeat()
    {
        mFixture.Connect();
        BattleFixture.Model.StartBattle(new BattleDungeonValue { dungeonID = 1, npcID = 101002, armyType = 1, heroes = Army() });
        // Two waves and the end make three events. Each BattleStart carries the result of its own
        // wave, so the loss shows as "BattleStart Defeat" before the battle as a whole finishes.
        mFixture.Until(() => mFixture.Events.Count == 3, "two waves and the end");

        Assert.Equal(["BattleStart Victory", "BattleStart Defeat", "BattleFinish Defeat"], mFixture.Events);
        Assert.Equal(["4-2", "4-2"], new[] { mFixture.NextRequest().Key, mFixture.NextRequest().Key });
    }

    [Fact]
    public void The_other_wave_kinds_and_the_tutorial_send_their_own_arguments()
    {
        mFixture.Connect();
        var model = BattleFixture.Model;
        var sent = new List<string>();
        // Plays one battle to its end and collects its requests. The events are cleared first, or
        // the wait would be met at once by the previous battle's finish. The count must equal the
        // number of waves sent: with one too few, the next call would read this battle's leftover
        // request as its own.
        void Play(Action start, int requests)
        {
            mFixture.Events.Clear();
            start();
            mFixture.Until(() => mFixture.Events.Any(e => e.StartsWith("BattleFinish")), "the end");
            // Lets the finished battle close its screen before the next one starts on the same
            // model.
            mFixture.Frame();
            for (int i = 0; i < requests; i++)
            {
                var request = mFixture.NextRequest();
                sent.Add(request.Key + " " + Amf3Text.Describe(request.Args));
            }
        }

        Play(() => model.StartBattle(new BattleEliteValue { eliteID = 301001, heroes = Army() }), 1);
        Play(() => model.StartBattle(new BattleActivityDungeonValue { dungeonID = 250001, heroes = Army() }), 1);
        Play(() => model.StartBattle(new BattleTowerValue { floor = 1 }), 1);
        // The tutorial fights three waves with a request for each, hence 3.
        Play(() => TutorialScript.StartGuideOne(model), 3);

        Assert.Equal([
            "4-5 {a1: int 10001, a3: int 10002, wave: int 1, elite_id: int 301001}",
            "4-13 {a1: int 10001, a3: int 10002, dungeon_id: int 250001, wave: int 1, token: \"\"}",
            "8-3 {cur: int 1}",
            "1-5 {user_id: int 880000, wave: int 1}", "1-5 {user_id: int 880000, wave: int 2}", "1-5 {user_id: int 880000, wave: int 3}",
        ], sent);
        // Play clears the events on each call, so these belong to the tutorial alone. Its three
        // starts carry no result; the result comes with the finish.
        Assert.Equal(["BattleStart", "BattleStart", "BattleStart", "BattleFinish Victory"], mFixture.Events);
    }

    [Fact]
    public void A_refused_place_reply_shows_its_alert_ends_the_battle_and_opens_nothing()
    {
        mFixture.Connect();
        BattleFixture.Model.StartBattle(new BattleArenaValue { order_num = 1, opponentid = 99901 });
        // Each failure raises two events. The list is not cleared in between, so the second wait
        // is for four.
        mFixture.Until(() => mFixture.Events.Count == 2, "the failure");
        BattleFixture.Model.StartReportBattle("no-such-key");
        mFixture.Until(() => mFixture.Events.Count == 4, "the second failure");

        // A place kind reports BattleFinish before BattleError; a wave kind that fails on its
        // report gives them the other way round. Code that observes both events cannot count on
        // one order.
        Assert.Equal(["BattleFinish Error", "BattleError Error", "BattleFinish Error", "BattleError Error"], mFixture.Events);
        // A refusal shows the server's own reason as a toast, whereas a report that cannot be read
        // shows a fixed message through ShowMessage.
        Assert.Equal(["ShowToast:今日挑战次数已用完", "ShowToast:战报不存在"], mFixture.Alerts.Calls);
        Assert.False(mFixture.BattleOpen);
        Assert.False(BattleFixture.Model.IsBattle);
    }

    [Fact]
    public void An_undecodable_wave_report_ends_in_BattleError_instead_of_waiting_for_BattleStart()
    {
        mFixture.Connect();
        // Has to be in place before StartBattle, which sends the first wave's request.
        mFixture.Server.InjectFault(new ReplyFault { Dest = 4, Cmd = 2, UndecodableBody = true });
        BattleFixture.Model.StartBattle(new BattleDungeonValue { dungeonID = 1, npcID = 101001, armyType = 1, heroes = Army() });
        mFixture.Until(() => mFixture.Events.Count == 2, "the failure");

        Assert.Equal(["ShowMessage:战斗数据出错!"], mFixture.Alerts.Calls);
        // No BattleStart comes before the error. Unlike a refused place, this battle already had
        // its screen open, so the check after the next frame shows that it was closed again.
        Assert.Equal(["BattleError Error", "BattleFinish Error"], mFixture.Events);
        mFixture.Frame();
        Assert.False(mFixture.BattleOpen);
    }

    /// <summary>The lost report of the idle boss fight: no guide starts on it.</summary>
    void LoseTheBossFight() => mFixture.Server.InjectFault(new ReplyFault
    {
        Dest = 42, Cmd = 2, Body = File.ReadAllBytes(Path.Combine(FixtureStore.DefaultFolder, "battle", "42-2-lost.bin")),
    });

    /// <summary>661004's boss story stands over the held screen. A won fight starts guide 15, which plays the waves
    /// itself: the story's close leaves them to it. A lost fight starts no guide: the story's close starts the fight.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_idle_boss_story_closes_into_the_fight_only_when_no_guide_holds_it(bool won)
    {
        // Static setting, kept here and restored in the finally block so that later tests see the
        // old value.
        bool story = Config.IsShowStory;
        Config.IsShowStory = true;
        try
        {
            using var log = new LogCapture();
            mFixture.Connect();
            BattleFixture.SetIdleStage(661004);
            // PushMessage below sends 42-2, the first request read back further down, so the lost
            // report must be injected before it. Without the fault the server's usual report is a
            // win.
            if (!won) LoseTheBossFight();
            var finished = new List<object?>();
            // Collects the payload of each notice, so the test can check both how often the
            // story's close was announced and with what value.
            BattleFixture.Model.AddObserver(BattleEventType.FINISH_GUIDE_STORY, finished.Add);
            BattleFixture.Router.PushMessage(42, 2, null);
            mFixture.Until(() => mFixture.BattleOpen, "the battle screen");

            var model = BattleFixture.Model;
            // IsGuide is true in both cases while the story is shown; what differs is whether it
            // stays true after the close.
            Assert.Equal((BattleType.HandUp, won, true), (model.Type, model.IsWin, model.IsGuide));
            Assert.Equal(("guaji_2", "fight_bg3", BattleSceneValue.Action.MOVE_ONE), (model.SceneValue!.name, model.SceneValue.music, model.SceneValue.action));
            Assert.Equal(won, log.Mentions(LogLevel.Debug, "GuideModel.Execute(15000)"));
            Assert.Equal(7001, (GuideStoryPopup.Instance?.Data as XmlStory)?.id);
            Assert.Equal(["42-2", "42-1"], new[] { mFixture.NextRequest(), mFixture.NextRequest() }.Select(r => r.Key));
            GuideStoryPopup.Hide();
            mFixture.Until(() => finished.Count == 1, "the story's close");
            // The payload tells whether the close hands over to the fight: false for the won case,
            // which the guide holds, and true for the lost one.
            Assert.Equal([!won], finished);
            if (won)
            {
                // That nothing starts can be shown only by letting time pass: 120 frames go by
                // with the guide still holding the battle and no BattleStart.
                for (int i = 0; i < 120; i++) mFixture.Frame();
                Assert.True(model.IsGuide);
                Assert.DoesNotContain(mFixture.Events, e => e.StartsWith(BattleEventType.BATTLE_START, StringComparison.Ordinal));
            }
            else
            {
                // Closing the story has released the hold, so the fight starts without any further
                // input.
                Assert.False(model.IsGuide);
                mFixture.Until(() => mFixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_START, StringComparison.Ordinal)), "the fight's start");
            }
        }
        finally
        {
            Config.IsShowStory = story;
        }
    }

    /// <summary>The hooks the client ships, not the recording ones: the story popup stands over the held screen until
    /// the player closes it, and the story fight of a boss no guide holds then plays on to its end.</summary>
    [Fact]
    public void With_the_shipped_hooks_an_unguided_idle_boss_story_fight_waits_for_the_story_and_plays_to_its_result()
    {
        bool story = Config.IsShowStory;
        Config.IsShowStory = true;
        try
        {
            var shipped = new GameBattleHooks();
            // The fixture was built in the field initializer, before this line runs, so this
            // replaces the hooks it had set up. It must happen before the battle starts.
            BattleHooks.Features = shipped;
            mFixture.Connect();
            BattleFixture.SetIdleStage(661004);
            LoseTheBossFight();
            var finished = new List<object?>();
            BattleFixture.Model.AddObserver(BattleEventType.FINISH_GUIDE_STORY, finished.Add);

            BattleFixture.Router.PushMessage(42, 2, null);
            mFixture.Until(() => GuideStoryPopup.Instance != null && mFixture.BattleOpen, "the story over the battle screen");
            // The story stays open through these frames: an empty list afterwards shows that it
            // waits for the player and does not close by itself.
            for (int i = 0; i < 30; i++) mFixture.Frame();
            Assert.Empty(finished);
            // Closes the story the way a player does, by a click, where the test above calls Hide.
            GuideStoryPopup.Instance!.OnClick();
            mFixture.Until(() => mFixture.Events.Any(e => e.StartsWith(BattleEventType.BATTLE_FINISH, StringComparison.Ordinal)), "the story fight's end");
            Assert.Equal([true], finished);
            // Compares the event's name alone, cutting off a result that may follow after a space.
            Assert.Equal([BattleEventType.BATTLE_START], mFixture.Events.Take(1).Select(e => e.Split(' ')[0]));
        }
        finally
        {
            Config.IsShowStory = story;
        }
    }

    [Theory]
    [InlineData("2-24", BattleType.None)]
    [InlineData("9-68", BattleType.ArmyGroupBoss)]
    public void A_report_another_model_received_plays_as_a_whole_report(string body, BattleType kind)
    {
        // The report is decoded straight from a fixture file and handed to the model. This test
        // does not connect, and no request is involved.
        var fight = Network.ProtobufCoder.Decode<BattleFightValue>(File.ReadAllBytes(
            Path.Combine(FixtureStore.DefaultFolder, BattleFixtures.FileOf(body))));
        // Must be set before StartBattle: a handed-over report does not name its kind here, and
        // the reward value checked below takes it from the model.
        BattleFixture.Model.Type = kind;
        BattleFixture.Model.StartBattle(fight);
        Assert.True(mFixture.BattleOpen);
        Assert.Equal(("chengshifeixu", kind), (BattleFixture.Model.SceneValue!.name, BattleFixture.Model.RewardValue!.type));
        mFixture.Until(() => mFixture.Events.Any(e => e.StartsWith("BattleFinish")), "the end");
    }

    [Fact]
    public void A_handed_over_report_without_its_battle_is_an_unreadable_report()
    {
        // The report has an action result but no battle data. The failure is raised inside
        // StartBattle itself, so the checks follow without stepping a frame.
        BattleFixture.Model.StartBattle(new BattleFightValue { actionResult = new ActionResult { result = 1 } });
        Assert.Equal(["ShowMessage:战斗数据出错!"], mFixture.Alerts.Calls);
        Assert.Equal(["BattleFinish Error", "BattleError Error"], mFixture.Events);
        Assert.False(mFixture.BattleOpen);
    }

    [Fact]
    public void The_connection_rules_see_the_running_battle_and_abandon_it_on_reconnect()
    {
        // The connection host reads the battle state from the shared model: false before the start
        // and true straight after it, though no connection has been made.
        var host = new GameConnectionHost(new FakeConnectionHost());
        Assert.False(host.IsBattle);
        BattleFixture.Model.StartBossBattle();
        Assert.True(host.IsBattle);
        host.ErrorBattle(0);
        // Abandoning the battle raises BattleError alone, within the call and without a
        // BattleFinish, unlike the failures of a request or a report above.
        Assert.Equal(["BattleError Error"], mFixture.Events);
    }
}

/// <summary>Without a battle screen to open, a report still ends its battle, and the city comes back.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BattleWithoutScreenTests : IDisposable
{
    /// <summary>
    /// The battle screen cannot be created with this fixture, so the report arrives and has nowhere
    /// to play.
    /// </summary>
    readonly BattleFixture mFixture = new(withScreen: false);

    public void Dispose() => mFixture.Dispose();

    [Fact]
    public void A_report_whose_screen_cannot_be_created_ends_as_failed()
    {
        // Stands in as the city that the end of the battle must leave visible; it is registered
        // before the battle starts.
        var city = new Platform.Engine.Node("City");
        city.SetParent(mFixture.Host.Scene.UIRoot);
        ModuleManager.City = city;
        mFixture.Connect();
        // The same values as the "arena" case, which plays to its end when there is a screen, so
        // the failure comes from the missing screen and not from the server's reply.
        BattleFixture.Model.StartBattle(new BattleArenaValue { order_num = 3, opponentid = 770001 });
        mFixture.Until(() => mFixture.Events.Count == 2, "the end");

        // The same two events in the same order as for a refused place, so an observer sees both
        // failures alike.
        Assert.Equal(["BattleFinish Error", "BattleError Error"], mFixture.Events);
        Assert.True(city.ActiveSelf);
        Assert.False(BattleFixture.Model.IsBattle);
    }
}

/*
 * Drives a server-reported automatic fight through the idle replay view and checks its ending,
 * card layout, reward drops and speed button. Tests that need the fight call Encounter first,
 * which fills the model, then View, which builds the view and by default starts it, and then step
 * frames by hand. Observers added in the constructor write to mEvents and mCoursesPlayed, while
 * the view's handler fills mDrops. The number pool, the model manager and the city anchor are
 * static, so the class runs in the global-state collection and clears the anchor on disposal.
 */
using System.Numerics;
using Game.Tests.Battle;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle replay view over the test server's automatic fight: the shipped assets, the idle model fed by
/// (42,6) on loopback, the view made from its template the way the idle panel makes it, stepped at 1/60 s.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HandUpReplayTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the fixture is built before the model is
    /// fetched.
    /// </summary>
    readonly BattleFixture mFixture = new(designSize: true);
    readonly HandUpModel mModel = ModelManager.GetModel<HandUpModel>();
    readonly List<string> mEvents = [];
    readonly List<(string Type, BattleDropoutValue Drop)> mDrops = [];
    /// <summary>
    /// Stays at -1 until an end event arrives with data, so a fight that reported no result cannot
    /// match a real course count.
    /// </summary>
    int mCoursesPlayed = -1;

    public HandUpReplayTests()
    {
        // The battle screen's number pool is the process's: a fight of a class run before this one may have left numbers in it.
        UIBattleNumberRenderer.Clear();
        // An error is only recorded: it does not satisfy Finished, so a replay that fails without
        // finishing runs PlayToEnd to its limit and throws there.
        foreach (var name in new[] { HandUpEventType.BATTLE_FINISH, HandUpEventType.BATTLE_ERROR })
            mModel.AddObserver(name, data =>
            {
                // The model's own end comes before it forgets the fight.
                if (data != null) mCoursesPlayed = mModel.ActionIndex;
                mEvents.Add(name + (data == null ? "" : " " + data));
            });
    }

    public void Dispose()
    {
        ModuleManager.CityHangUp = null;
        mFixture.Dispose();
    }

    /// <summary>Asks for the automatic fight as the idle loop does and waits until its report is parsed.</summary>
    void Encounter(int timeStep = 1)
    {
        bool shown = false;
        // Registered before connecting, so the report cannot arrive unheard.
        BattleFixture.Player.AddObserver(GlobalEventType.ON_SHOW_HAND_UP_BATTLE, _ => shown = true);
        mFixture.Connect();
        BattleFixture.Router.OnReceive(new Network.SocketProtocol
        {
            Dest = 42, Cmd = 1,
            Response = new ASObject { ["data"] = new HandUpBattleListValue { gid = 661003, ctime = 0, actionResult = new ActionResult { result = 1 } } },
        });
        mFixture.Until(() => shown, "the automatic fight's report");
        // Set once the report is in, replacing whatever the model held by then. Steps count from
        // 1: step 3 reads StepScales[2], and step 0 would throw.
        mModel.TimeStep = timeStep;
        mModel.TimeScale = BattleModel.StepScales[timeStep - 1];
    }

    HandUpBattleController View(bool start = true)
    {
        var node = AssetManager.LoadAtModule(HandUpBattleController.TemplateName, ModuleName.HandUp)!.Instantiate(mFixture.Host.Scene.UIRoot);
        var view = node.GetComponent<HandUpBattleController>()!;
        // Attached before BattleStart so that drops thrown from the start are recorded too.
        view.Handler = (type, data) => mDrops.Add((type, (BattleDropoutValue)data!));
        if (start) view.BattleStart();
        return view;
    }

    /// <summary>
    /// Compares whole strings, so the model's finish, stored with its result appended, does not
    /// count. Only the later finish without data turns this true.
    /// </summary>
    bool Finished => mEvents.Contains(HandUpEventType.BATTLE_FINISH);

    /// <summary>
    /// Returns the number of frames stepped, counting from 1. The default limit of 7200 frames is
    /// 120 s of play.
    /// </summary>
    int PlayToEnd(int limit = 60 * 120)
    {
        for (int frame = 1; frame <= limit; frame++)
        {
            mFixture.Frame();
            if (Finished) return frame;
        }
        throw new Xunit.Sdk.XunitException($"the idle replay did not end in {limit} frames; {mModel.ActionIndex} courses handed out");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_automatic_fight_plays_to_its_end_and_leaves_the_idle_flow_free(int step)
    {
        Encounter(step);
        var view = View();
        var node = view.Node;
        // Read before playing, because the model forgets the fight when it ends.
        int courses = mModel.BattleFightValue!.battleInfo!.result!.Length;
        mFixture.Frame();
        Assert.True(mModel.IsInBattle);

        int frames = PlayToEnd();
        Assert.Equal(courses, mCoursesPlayed);
        // The model's own end (with the result) comes first, then the view's.
        Assert.Equal([HandUpEventType.BATTLE_FINISH + " " + BattleResult.Victory, HandUpEventType.BATTLE_FINISH], mEvents);
        Assert.False(mModel.IsInBattle);
        Assert.True(node.IsDestroying || node.IsDestroyed);
        Assert.Empty(mFixture.Alerts.Matching("ShowMessage"));
        Assert.Equal(0, UIBattleNumberRenderer.Pooled);
        // Faster steps finish sooner: the walk, the courses and the banner's wait are all scaled but the banner's 2 s.
        Assert.InRange(frames, 60 * 2, 60 * 120);
    }

    [Fact]
    public void Cards_take_the_idle_depths_front_and_back_on_both_sides()
    {
        var profile = BattleReplayProfile.HandUp;
        // Positions 1 to 3 form one row and 4 to 6 the other, with the middle card one above its
        // neighbours. The enemy side swaps the two rows' values, and the battle profile keeps the
        // owner's pattern 50 higher.
        Assert.Equal([20, 21, 20, 22, 23, 22], Enumerable.Range(1, 6).Select(profile.OwnerDepth));
        Assert.Equal([22, 23, 22, 20, 21, 20], Enumerable.Range(1, 6).Select(profile.EnemyDepth));
        Assert.Equal([70, 71, 70, 72, 73, 72], Enumerable.Range(1, 6).Select(BattleReplayProfile.Battle.OwnerDepth));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    public void The_cards_keep_their_size_and_places_inside_a_scaled_idle_panel(float anchorScale)
    {
        var anchor = new Node("AnchorHangUp") { LocalScale = new Vector3(anchorScale, anchorScale, 1) };
        // The anchor must be in place before the view is made, as the view's sides are expected to
        // undo its scale.
        ModuleManager.CityHangUp = anchor;
        Encounter();
        var view = View();
        mFixture.Frame();

        var owner = view.ownerTransform!;
        var enemy = view.enemyTransform!;
        Assert.Equal(1 / anchorScale, owner.LocalScale.X, 4);
        Assert.Equal(1 / anchorScale, enemy.LocalScale.Y, 4);
        // At an anchor scale of 0.8 the sides grow to 1.25, giving (1 - 1.25) * 2400 - 25 = -625;
        // at scale 1 only the -25 remains.
        Assert.Equal((1 - 1 / anchorScale) * 2400 - 25, enemy.LocalPosition.Y, 2);
        foreach (var army in mModel.GetOwnerArmy()!)
        {
            var place = HandUpBattleSceneController.GetBottomCardPosition(army.pos);
            // Finds the card by its exact place. Children without the component compare as
            // unequal, and Single fails if no card or two cards stand there.
            var card = owner.Children.Select(c => c.GetComponent<UIBattleHalfBodyRender>()).Single(c => c?.Node.LocalPosition == place)!;
            Assert.Equal(BattleReplayProfile.HandUp.OwnerDepth(army.pos), card.Depth);
            Assert.Equal(0.7f, card.Node.LocalScale.X, 4);
            Assert.Equal(new Vector3(0, 60, 0), card.root!.LocalPosition);
            Assert.Equal("HandUpBattleHeroBodyRender(Clone)", card.Node.Name);
        }
        var enemyCards = enemy.Children.Select(c => c.GetComponent<UIBattleHalfBodyRender>()).OfType<UIBattleHalfBodyRender>().ToList();
        // Assert.All passes on an empty list, so the presence of enemy cards is checked
        // separately.
        Assert.NotEmpty(enemyCards);
        Assert.All(enemyCards, c => Assert.Equal(new Vector3(0, -60, 0), c.root!.LocalPosition));
    }

    /// <summary>
    /// An id of 0 stands for an ordinary item: three of them must merge into one "spoils 3" drop,
    /// and an empty reward must throw nothing.
    /// </summary>
    public static TheoryData<int[], string[]> Rewards() => new()
    {
        { [99911, 99901, 0, 0, 0], ["exp 40", "coin_silver 1200", "spoils 3"] },
        { [99911, 99901], ["exp 40", "coin_silver 1200"] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_reward_throws_experience_silver_and_one_drop_for_all_spoils_to_the_panel(int[] ids, string[] drops)
    {
        Encounter();
        var view = View();
        mFixture.Frame();
        // Replaces the server's reward. The index keeps the ordinary items' ids distinct: zeros at
        // indexes 2 to 4 become 30003 to 30005, one of each.
        mModel.BattleFightValue!.rewardInfo = ids.Select((id, i) => id == 0
            ? new ResourceValue { bid = 1, id = 30001 + i, num = 1 }
            : new ResourceValue { bid = 9, id = id, num = id == 99911 ? 40 : 1200 }).ToArray();
        view.ShowReward();
        // Drops reach the handler as they land, so 120 frames (2 s) are allowed for the flights.
        for (int i = 0; i < 120; i++) mFixture.Frame();
        // They land by their flights' lengths, not in the order thrown.
        Assert.Equal(drops.Order(), mDrops.Select(d => d.Drop.type + " " + d.Drop.value).Order());
        Assert.All(mDrops, d => Assert.Equal("Dorpout", d.Type));
    }

    /// <summary>
    /// Encounter leaves the step at 1. At level 29 the second press shows the toast and falls back
    /// to 1; at level 30 it reaches 3, and the third press wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(29, new[] { 2, 1, 2 }, 1)]
    [InlineData(30, new[] { 2, 3, 1 }, 0)]
    public void Speed_steps_to_three_only_from_level_thirty_and_is_kept_per_server_and_player(int level, int[] steps, int toasts)
    {
        Encounter();
        BattleFixture.Player.User.level = level;
        var view = View();
        mFixture.Frame();
        var seen = new List<int>();
        foreach (var _ in steps)
        {
            view.OnSpeed();
            seen.Add(mModel.TimeStep);
        }
        Assert.Equal(steps, seen);
        Assert.Equal(toasts, mFixture.Alerts.Matching("ShowToast:等级达到30级后可开启战斗3倍加速").Count);
        Assert.Equal("7_" + TestServer.BattleFixtures.PlayerId, mModel.SpeedKey);
        // The fallback of 0 makes a missing saved value fail the comparison.
        Assert.Equal(mModel.TimeScale, mFixture.Host.Runtime.Settings.GetFloat(mModel.SpeedKey, 0));
        Assert.Equal("speed_x" + steps[^1], view.Node.Find("Foreground/Bottom/Speed")!.GetComponent<UISprite>()!.SpriteName);
    }

    [Fact]
    public void A_start_asked_twice_before_the_view_started_lays_the_cards_out_once()
    {
        Encounter();
        var view = View(start: false);
        view.BattleStart();
        view.BattleStart();
        mFixture.Frame();
        mFixture.Frame();
        // A second layout would double this count. Playing on to the end then shows that the
        // repeated start does not stall the fight.
        int cards = view.ownerTransform!.Children.Count(c => c.GetComponent<UIBattleHalfBodyRender>() != null);
        Assert.Equal(mModel.GetOwnerArmy()!.Count, cards);
        PlayToEnd();
        Assert.False(mModel.IsInBattle);
    }
}

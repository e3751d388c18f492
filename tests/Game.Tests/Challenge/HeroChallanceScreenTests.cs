/*
 * Drives the hero challenge screen, its model and its fight view together and checks labels,
 * toasts, outgoing requests and the lucky counters. The constructor sets up the player and a city;
 * tests then mostly go through Open, which returns once the counters have arrived, and OpenHero,
 * which clicks a cell and waits for the fight view. From there a button click or a model call
 * produces request 2-24, and the win is counted after the battle has been played. Prepared answers
 * have to be registered before the request they are meant for, and observers before the event they
 * wait for.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Challenge;

/// <summary>The hero challenge against the loopback server as the level-75 player: the opening's hearts, the two race
/// tabs, the cells' gates and progress, the fight view, its fight checks, and the fights' lucky counters.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroChallanceScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the scene, the server and the
    /// player's data here belong to one test and go away in Dispose.
    /// </summary>
    readonly ChallengeScreen mWorld = new();
    /// <summary>
    /// Held in a field so that a test can hide the city and see that a fight reply is then not
    /// played.
    /// </summary>
    readonly Node mCity;

    public HeroChallanceScreenTests()
    {
        // Level 75 lies below the 80 that hero 1007 asks for, and VIP 2 is too low for twelve
        // fights with hero 1005, so both gates can be seen with this player.
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (75, 2);
        // The fights play over the city; this stands in for it.
        mCity = new Node("City", mWorld.Scene.Root);
        ModuleManager.City = mCity;
    }

    public void Dispose() => mWorld.Dispose();

    HeroChallanceModel Model => ModelManager.GetModel<HeroChallanceModel>();

    /// <summary>
    /// Returns when the cells have started and the counters have arrived, so a test may read both
    /// straight away. It needs a successful opening: a refused one sends no success event and the
    /// second wait would not be met.
    /// </summary>
    HeroChallanceController Open()
    {
        bool opened = false;
        // Registered before the screen opens, because the opening itself asks for the counters and
        // an observer added later could miss the event.
        Model.AddOnceObserver(HeroChallanceModel.OPEN_HERO_FIGHT_SUCCESS, _ => opened = true);
        var screen = mWorld.Open<HeroChallanceController>(ModuleName.HeroChallance, s => s.IsStarted && s.Cells.All(c => c.IsStarted), "the hero list");
        mWorld.Until(() => opened, "the lucky counters");
        return screen;
    }

    /// <summary>
    /// Finds the cell through its row data. Single throws when the hero is not in the list on
    /// display, so a hero of the other race needs its tab chosen first.
    /// </summary>
    static HeroChallanceItemRenderer Cell(HeroChallanceController screen, int hero) => screen.Cells.Single(c => ((XmlHeroFight)c.Data!).hero_id == hero);

    /// <summary>
    /// Works for unlocked heroes: a locked one leaves FightView null, and the wait would not be
    /// met.
    /// </summary>
    UIHeroChallanceFightView OpenHero(HeroChallanceController screen, int hero)
    {
        screen.OnClickHero(HeroChallanceItemRenderer.CLICK_HERO, Cell(screen, hero));
        mWorld.Until(() => screen.FightView is { IsStarted: true }, "the fight view");
        return screen.FightView!;
    }

    /// <summary>
    /// Sprite names from first heart to last; a missing name becomes an empty string, so a failed
    /// comparison still prints the whole row.
    /// </summary>
    static string[] Hearts(UIHeroChallanceFightView view) => [.. view.Hearts.Select(h => h!.SpriteName ?? "")];

    [Fact]
    public void Opening_lists_the_first_race_with_its_gates_and_progress_and_disables_the_first_tab()
    {
        var screen = Open();
        Assert.Equal([1001, 1005, 1007], screen.Cells.Select(c => ((XmlHeroFight)c.Data!).hero_id));
        var locked = Cell(screen, 1007);
        Assert.True(OndraHelper.GetNode(locked, "Black")!.ActiveSelf);
        Assert.Equal("80级开放", ChallengeScreen.Text(OndraHelper.GetLabel(locked, "Black/Label")));
        var open = Cell(screen, 1001);
        Assert.False(OndraHelper.GetNode(open, "Black")!.ActiveSelf);
        Assert.Equal("", ChallengeScreen.Text(OndraHelper.GetLabel(open, "Black/Label")));
        // The held number is read from the player's data instead of being written out, so the
        // expected label follows whatever data the server loaded.
        int held = mWorld.Player.Global.GetHeroDebrisNumByID(1001);
        Assert.Equal(held + "/30", ChallengeScreen.Text(OndraHelper.GetLabel(open, "ProgressBgHero/Label")));
        Assert.IsType<HeroValue>(open.Item!.Data);
        Assert.Null(open.Item.Node.GetComponent<UIBoxCollider>());
        // The chosen tab is the one that cannot be clicked, so false marks the race on display.
        Assert.Equal([false, true], screen.TabCells.Select(t => t.Button!.isEnabled));

        // Without fragments of the hero the bar is empty over the fragments it takes.
        mWorld.Player.Global.GetHeroDebrisByID(1005)!.num = 0;
        var none = Cell(screen, 1005);
        // The number was written straight into the player's data, so the cell is redrawn by hand
        // before its label and bar are read.
        none.InvalidNow();
        Assert.Equal("0/30", ChallengeScreen.Text(OndraHelper.GetLabel(none, "ProgressBgHero/Label")));
        Assert.Equal(0f, OndraHelper.Get<UIProgressBar>(none, "ProgressBgHero")!.value);
    }

    [Fact]
    public void A_tab_lists_its_race_from_the_top_and_becomes_the_disabled_one()
    {
        var screen = Open();
        var panel = OndraHelper.GetNode(screen, "Canvas/HeroPanel")!;
        // Moves the list away from its resting place first; otherwise the position check below
        // would pass even if the tab change never reset it.
        panel.LocalPosition += new System.Numerics.Vector3(0, 200, 0);
        screen.OnClickTab(ChartEventType.CLICK_MINOR, screen.TabCells[1].Data);
        mWorld.Scene.Step();
        Assert.Equal([1002, 1004, 1006], screen.Cells.Select(c => ((XmlHeroFight)c.Data!).hero_id));
        Assert.Equal(new System.Numerics.Vector3(-290, -255, 0), panel.LocalPosition);
        Assert.Equal([true, false], screen.TabCells.Select(t => t.Button!.isEnabled));
        // A tab value that yields no heroes must empty the list within the call itself, since no
        // frame is stepped before the check.
        screen.OnClickTab(ChartEventType.CLICK_MINOR, new ChartMinorValue { majorType = 1, minor = 1 });
        Assert.Empty(screen.Cells);
    }

    [Fact]
    public void A_locked_hero_only_toasts_its_level()
    {
        var screen = Open();
        screen.OnClickHero(HeroChallanceItemRenderer.CLICK_HERO, Cell(screen, 1007));
        Assert.Equal(["ShowToast:需要80级才能进行挑战"], mWorld.Toasts);
        Assert.Null(screen.FightView);
    }

    [Fact]
    public void The_fight_view_shows_the_lucky_hearts_the_tokens_and_the_fragment_and_closes()
    {
        var screen = Open();
        var view = OpenHero(screen, 1001);
        // Two lit hearts out of five stand for hero 1001's counter of 2.
        Assert.Equal(["Heart", "Heart", "Heart_D", "Heart_D", "Heart_D"], Hearts(view));
        // Tokens held over the cost of one fight, green when they cover it: 29 against 1 here, and
        // 29 against 2 for hero 1005 below.
        Assert.Equal("[00ff00]29/1", view.NeedLabel!.Text);
        Assert.Equal(1001, Assert.IsType<HeroDebrisValue>(view.Goods!.Data).id);
        // Another hero reuses the view; one without luck shows every heart dark.
        screen.OnClickHero(HeroChallanceItemRenderer.CLICK_HERO, Cell(screen, 1005));
        mWorld.Scene.Step();
        Assert.Same(view, screen.FightView);
        Assert.All(Hearts(view), h => Assert.Equal("Heart_D", h));
        Assert.Equal("[00ff00]29/2", view.NeedLabel.Text);
        ChallengeScreen.Click(OndraHelper.GetButton(view, "Background/Close"));
        mWorld.Scene.Step();
        Assert.Null(screen.FightView);
        // The view may be gone already or still waiting for its removal, so either state counts as
        // closed.
        Assert.True(view.Node.IsDestroyed || view.Node.IsDestroying);
    }

    /// <summary>
    /// The counter is followed through three wins: hero 1001 goes from 2 to 3, hero 1002 from 4 to
    /// 5, and hero 1004 from 5 to 0. Five is thus a value the counter rests at, and the win after
    /// it clears it.
    /// </summary>
    [Fact]
    public void A_won_single_fight_raises_the_heros_hearts_and_the_fifth_win_starts_them_over()
    {
        var screen = Open();
        var view = OpenHero(screen, 1001);
        var wins = 0;
        Model.AddObserver(HeroChallanceModel.HERO_CHALLANCE_SUCCESS, _ => wins++);
        // Takes the requests made so far out of the way, so that the next one read belongs to the
        // click.
        mWorld.Requests();
        ChallengeScreen.Click(OndraHelper.GetButton(view, "Background/DescBackground/NormalReward/NormalGetButton"));
        var request = mWorld.Next(2, 24);
        Assert.Equal((1001, 1), (Convert.ToInt32(request.Args!["hero_id"]), Convert.ToInt32(request.Args["num"])));
        // The win is announced after the playback, not on the reply, so the counter is read only
        // once the observer has run.
        mWorld.UntilPlayed(() => wins == 1, "the won fight");
        Assert.Equal(3, Model.GetLuckyById(1001));
        mWorld.Scene.Step();
        Assert.Equal(["Heart", "Heart", "Heart", "Heart_D", "Heart_D"], Hearts(view));

        // Hero 1002 stands at four: its fifth win makes five; hero 1004 stands at five: a sixth sets it back to 0.
        Model.DoHeroFightProcRequest(1002, 1);
        mWorld.UntilPlayed(() => wins == 2, "the fifth win");
        Assert.Equal(5, Model.GetLuckyById(1002));
        Model.DoHeroFightProcRequest(1004, 1);
        mWorld.UntilPlayed(() => wins == 3, "the sixth win");
        Assert.Equal(0, Model.GetLuckyById(1004));
        Assert.False(Model.IsWatchingBattle);
    }

    /// <summary>
    /// A batch of twelve is announced as a win like a single fight, but hero 1001's counter stays
    /// at 2.
    /// </summary>
    [Fact]
    public void Twelve_fights_leave_the_counter_and_still_tell_the_screen()
    {
        var screen = Open();
        var view = OpenHero(screen, 1001);
        var wins = 0;
        Model.AddObserver(HeroChallanceModel.HERO_CHALLANCE_SUCCESS, _ => wins++);
        ChallengeScreen.Click(OndraHelper.GetButton(view, "Background/DescBackground/NormalReward/MoreGetButton"));
        Assert.Equal(12, Convert.ToInt32(mWorld.Next(2, 24).Args!["num"]));
        mWorld.UntilPlayed(() => wins == 1, "the twelve fights");
        Assert.Equal(2, Model.GetLuckyById(1001));
    }

    /// <summary>
    /// Twelve fights cost twelve times the row's price: hero 1005 at 2 tokens needs 24, so 23 fails
    /// and 24 passes, while hero 1001 at 1 token needs 12 and accepts VIP 0. The row with VIP 2 and
    /// no tokens breaks both rules and expects the VIP toast, which fixes the order of the checks.
    /// </summary>
    public static TheoryData<int, int, int, string?> TwelveChecks() => new()
    {
        // hero (row vip, cost), player's VIP, tokens held, the toast (none: twelve fights asked)
        { 1005, 2, 29, HeroChallanceController.NeedVip6 },
        { 1005, 2, 0, HeroChallanceController.NeedVip6 },
        { 1005, 6, 23, HeroChallanceController.NotEnoughTokens },
        { 1005, 6, 24, null },
        { 1001, 0, 12, null },
    };

    [Theory, MemberData(nameof(TwelveChecks))]
    public void The_twelve_fight_button_checks_the_VIP_level_before_the_tokens(int hero, int vip, int tokens, string? toast)
    {
        var screen = Open();
        var view = OpenHero(screen, hero);
        // VIP level and tokens change after the view is open, so the button has to check the
        // values at the time of the click.
        GlobalModel.GetUser().vip_lv = vip;
        mWorld.Player.Global.GetDirectByID(HeroChallanceModel.Token)!.num = tokens;
        mWorld.Requests();
        ChallengeScreen.Click(OndraHelper.GetButton(view, "Background/DescBackground/NormalReward/MoreGetButton"));
        Assert.Equal(toast == null ? [] : new[] { "ShowToast:" + toast }, mWorld.Toasts);
        if (toast == null) Assert.Equal(12, Convert.ToInt32(mWorld.Next(2, 24).Args!["num"]));
        else
        {
            // Lets the scene run on before looking, so that a request sent a little late would
            // still be caught.
            mWorld.Scene.StepFor(0.2f);
            Assert.DoesNotContain(mWorld.Requests(), r => r.Dest == 2 && r.Cmd == 24);
        }
    }

    /// <summary>
    /// With 1 token the label is red at 1/2, yet the request goes out; the toast appears at 0
    /// tokens. The label compares with the cost, the button with a single token.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_single_fight_asks_with_one_token_whatever_the_cost(int tokens, bool toast)
    {
        var screen = Open();
        var view = OpenHero(screen, 1005);
        mWorld.Player.Global.GetDirectByID(HeroChallanceModel.Token)!.num = tokens;
        view.InvalidNow();
        mWorld.Scene.Step();
        Assert.Equal("[ff0000]" + tokens + "/2", view.NeedLabel!.Text);
        mWorld.Requests();
        ChallengeScreen.Click(OndraHelper.GetButton(view, "Background/DescBackground/NormalReward/NormalGetButton"));
        Assert.Equal(toast ? ["ShowToast:" + HeroChallanceController.NotEnoughTokens] : [], mWorld.Toasts);
        if (!toast) mWorld.Next(2, 24);
    }

    /// <summary>
    /// Hero 1001's counter must stay at 2 twice over: after a reply that is not played, and after a
    /// victory in a battle the model is not watching.
    /// </summary>
    [Fact]
    public void A_fight_reply_while_the_city_is_hidden_plays_nothing_and_a_later_battle_changes_nothing()
    {
        Open();
        mCity.SetActive(false);
        var wins = 0;
        Model.AddObserver(HeroChallanceModel.HERO_CHALLANCE_SUCCESS, _ => wins++);
        Model.DoHeroFightProcRequest(1001, 1);
        mWorld.Next(2, 24);
        mWorld.Scene.StepFor(0.5f);
        Assert.False(Model.IsWatchingBattle);
        Assert.False(ModelManager.GetModel<BattleModel>().IsBattle);
        var battle = ModelManager.GetModel<BattleModel>();
        // Imitates the end of some other battle that was won; the model may count a victory only
        // while it is watching its own fight.
        battle.Result = BattleResult.Victory;
        battle.NotifyAnObserver(BattleEventType.BATTLE_FINISH, null);
        Assert.Equal((0, 2), (wins, Model.GetLuckyById(1001)));
    }

    [Fact]
    public void A_refused_fight_is_shown_by_the_playback_and_counts_no_win()
    {
        Open();
        mWorld.Answer(2, 24, "2-24-refused.json");
        var battle = ModelManager.GetModel<BattleModel>();
        // A victory left over from before makes the test strict: if the refusal were taken for a
        // finished fight, this result would raise the counter.
        battle.Result = BattleResult.Victory;
        var wins = 0;
        Model.AddObserver(HeroChallanceModel.HERO_CHALLANCE_SUCCESS, _ => wins++);
        Model.DoHeroFightProcRequest(1001, 1);
        mWorld.Next(2, 24);
        mWorld.Scene.StepFor(0.5f);
        Assert.False(Model.IsWatchingBattle);
        Assert.Equal((0, 2), (wins, Model.GetLuckyById(1001)));
    }

    [Fact]
    public void A_fight_reply_without_its_report_starts_nothing()
    {
        Open();
        using var log = new LogCapture();
        // Hands the client an empty reply directly, without a request, so the handler runs within
        // the call and the log can be checked at once.
        SocketManager.GetInstance().OnReceive(new Network.SocketProtocol { Dest = 2, Cmd = 24, Response = new ASObject() });
        Assert.True(log.Mentions(LogLevel.Warning, "without its report"));
        Assert.False(Model.IsWatchingBattle);
        Assert.False(ModelManager.GetModel<BattleModel>().IsBattle);
    }

    [Theory]
    [InlineData("2-23-none.json")]
    [InlineData("2-23-bare.json")]
    public void An_opening_without_readable_pairs_keeps_the_counters_and_still_tells_the_screen(string fixture)
    {
        Open();
        // Shows that the first opening filled the counters, so the same values at the end mean
        // they were kept; hero 4242 has no entry and reads as 0.
        Assert.Equal(2, Model.GetLuckyById(1001));
        mWorld.Answer(2, 23, fixture);
        var opened = false;
        Model.AddOnceObserver(HeroChallanceModel.OPEN_HERO_FIGHT_SUCCESS, _ => opened = true);
        Model.DoOpenHeroFight();
        mWorld.Until(() => opened, "the opening");
        Assert.Equal((2, 4, 0), (Model.GetLuckyById(1001), Model.GetLuckyById(1002), Model.GetLuckyById(4242)));
    }

    [Fact]
    public void A_refused_opening_shows_the_message_and_tells_nothing()
    {
        mWorld.Answer(2, 23, "2-23-refused.json");
        var opened = false;
        Model.AddObserver(HeroChallanceModel.OPEN_HERO_FIGHT_SUCCESS, _ => opened = true);
        // Open cannot be used here, as it waits for the success event that a refusal never sends.
        mWorld.Open<HeroChallanceController>(ModuleName.HeroChallance, s => s.IsStarted, "the hero list");
        mWorld.Until(() => mWorld.Alerts.Calls.Contains("ShowMessage:英雄挑战未开放"), "the refusal");
        Assert.False(opened);
        Assert.Equal(0, Model.GetLuckyById(1001));
    }
}

/*
 * Opens the real fate screen over a simulated server and checks labels, balls, requests and
 * notices after taps. A test first queues its replies with State (command 1, the current state)
 * and Lit (command 2, the result of lighting), then calls Open, which shows the module and
 * settles, so the first state is already applied when it returns. Balls turns the carousel into
 * one comparable string, and Middle finds the ball that can be lit. User, models and config rows
 * are global, so values a test needs are set before Open.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Campaign;

/// <summary>The fate screen opened as the training list opens it, over the sample player on loopback and the play
/// table's levels 6101-6108 (6102 and 6104 evolve the main hero, 6105 opens the equipment fate, 6107 the red
/// evolution), driven through the widget tree the window draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FateScreenTests : IDisposable
{
    readonly CampaignWorld w = new();
    readonly List<string> mNotices = [];

    public FateScreenTests()
    {
        var user = GlobalModel.GetUser();
        (user.level, user.silver, user.hero_id, user.fate_lv) = (44, 1_000_000, 1052, 6101);
        // Both observers write to one list, so a test can check the order of the two notices as
        // well as their presence.
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.SHOW_HAND_UP, data => mNotices.Add("city ShowHandUp " + data));
        ModelManager.GetModel<HandUpModel>().AddObserver(HandUpEventType.ON_SHOW_GUIDE_HANDUP_FIGHT, _ => mNotices.Add("idle On_Show_Guide_HandUp_Fight"));
    }

    public void Dispose() => w.Dispose();

    void State(int level, int stars) => Answer(1, level, stars);

    void Lit(int level, int stars) => Answer(2, level, stars);

    /// <summary>
    /// Builds an accepted reply; both commands share the same shape, and only the command number
    /// tells a state from a lit level.
    /// </summary>
    void Answer(int cmd, int level, int stars) =>
        w.AnswerBody(5, cmd, $"{{\"actionResult\": {{\"result\": 1, \"status\": 0, \"msg\": \"\"}}, \"fate_level\": {level}, \"star\": {stars}}}");

    FateController Open()
    {
        ModuleManager.Show(ModuleName.Fate);
        var screen = ModuleManager.Current!.GetComponent<FateController>()!;
        w.Settle();
        return screen;
    }

    /// <summary>Each ball in creation order as "slot:level", with "+" for a lit one and "_" for one that shows nothing.</summary>
    static string Balls(FateController screen) => string.Join(" ", screen.FateBalls.Select(b =>
    {
        // Slot 3 is the middle and holds the next level. Slots 1 to 6 hold that level plus slot
        // minus 3, and slot 0 holds it plus 4: with 6101 in the middle, slot 1 has 6099, slot 6
        // has 6104 and slot 0 has 6105.
        var v = b.Ball!;
        var look = b.fateNormal!.Node.ActiveSelf ? "+" : b.fateDisable!.Node.ActiveSelf ? "" : "_";
        return $"{v.ball_pos}:{v.ball_id}{look}";
    }));

    /// <summary>
    /// Single also guards the rule that exactly one ball is selected: none or two would throw.
    /// </summary>
    static UIFateBallItemRenderer Middle(FateController screen) => screen.FateBalls.Single(b => b.Ball!.isSelected);

    static string Text(Component screen, string path) => OndraHelper.GetLabel(screen, path)!.Text;

    const string Next = "FatePanel/FateMain/AttributeBackground/";

    /// <summary>Taps the middle ball and lets the lighting effect and the turn run out.</summary>
    void LightMiddle(FateController screen)
    {
        w.Tap(Middle(screen).Node);
        w.Scene.StepFor(2f);
    }

    [Fact]
    public void Opening_at_the_first_level_asks_for_the_state_even_after_a_fight_check_and_shows_the_first_five_levels()
    {
        // A flag left set would make the reply only check the training dot and tell the screen
        // nothing, so opening has to clear it before the state arrives.
        ModelManager.GetModel<FateModel>().isAfterBattle = true;
        State(6101, 9);

        var screen = Open();

        w.Player.Next(5, 1);
        Assert.False(ModelManager.GetModel<FateModel>().isAfterBattle);
        Assert.Equal("0:6105 1:6099_ 2:6100_ 3:6101 4:6102 5:6103 6:6104", Balls(screen));
        Assert.Equal("天命·初", Middle(screen).fateName!.Text);
        Assert.Equal(("fate_1", "fate_1_disable"), (Middle(screen).fateNormal!.SpriteName, Middle(screen).fateDisable!.SpriteName));
        Assert.Equal(130, Middle(screen).fateDisable!.Width);
        // The first value is what the user owns, the other two what level 6101 costs: 3 stars and
        // 10000 silver.
        Assert.Equal(("X9", "X3", "10000"), (Text(screen, "Costs/Stars/StarsValue"), Text(screen, Next + "Cost/Star/StarValue"), Text(screen, Next + "Cost/Sliver/SliverValue")));
        Assert.Equal("生命[00FF00]+1200[-]攻击[00FF00]+300[-]", Text(screen, Next + "AddAttribute"));
        Assert.StartsWith("生命: [00FF00]+", Text(screen, "Attribute/Life"));
        Assert.False(screen.Blocking);
    }

    /// <summary>
    /// Counts are distances to the marked level: 6101 is 1 short of the evolution at 6102, and 6104
    /// is 3 short of the red one at 6107. On the marked level itself the text replaces the number.
    /// 6109 lies past the last row, 6108, so its bonus text becomes AllLit.
    /// </summary>
    public static TheoryData<int, string, string, string, string> Tips => new()
    {
        // next level, the bonus text, the evolution block's count (or "-" hidden), its quality, the equipment block's count
        { 6101, "生命[00FF00]+1200[-]攻击[00FF00]+300[-]", "[00EEEE]1[-]", "[ff6600]5星品质[-]", "-" },
        { 6102, "本次主角将进化", "[00EEEE]本次[-]", "[ff6600]5星品质[-]", "-" },
        { 6103, "", "-", "[ff6600]5星品质[-]", "[00EEEE]下个[-]" },
        { 6104, "本次主角将进化", "[00EEEE]3[-]", ColorConfig.GetColorStr(6) + "6星品质[-]", "-" },
        { 6107, "本次主角将进化", "[00EEEE]本次[-]", ColorConfig.GetColorStr(6) + "6星品质[-]", "-" },
        { 6108, "生命[00FF00]+2400[-]攻击[00FF00]+600[-]", "-", ColorConfig.GetColorStr(6) + "6星品质[-]", "-" },
        { 6109, FateController.AllLit, "-", "[ff6600]5星品质[-]", "-" },
    };

    /// <summary>The play table marks its two lowest rows (levels 0 and 2, another screen's) with the equipment fate;
    /// here it is level 6103 alone.</summary>
    static void OwnMarks() => ConfigRows.Add(new XmlFate { fate_level = 0, fate_supply_c = "" }, new XmlFate { fate_level = 2, fate_supply_c = "" },
        new XmlFate { fate_level = 6103, name = "天命·承", fate_icon = "fate_3", star_cost = 9, coins_cost = 30000, fate_supply_c = "80" });

    [Theory, MemberData(nameof(Tips))]
    public void The_next_level_block_tells_its_bonus_and_how_far_the_next_evolution_or_equipment_fate_is(int level, string bonus, string evolution, string quality, string equip)
    {
        // The rows must be in the table before Open, since the blocks are filled while the screen
        // opens.
        OwnMarks();
        State(level, 9);

        var screen = Open();

        Assert.Equal(bonus, Text(screen, Next + "AddAttribute"));
        // A hidden block reads as "-". The quality label is read without this test, because it
        // keeps its text even while its block is hidden, as the 6103 case shows.
        string Block(string path) => OndraHelper.GetNode(screen, "Attribute/" + path)!.ActiveSelf ? Text(screen, "Attribute/" + path + "/Evolution2") : "-";
        Assert.Equal((evolution, quality, equip), (Block("Shadow"), Text(screen, "Attribute/Shadow/Evolution4"), Block("EquipTips")));
    }

    /// <summary>
    /// Level 6101 costs 3 stars and 10000 silver. The first case pays the silver exactly, the
    /// second is one star short and the third one silver short. In the last, no amount helps
    /// because 6109 has no row.
    /// </summary>
    [Theory]
    [InlineData(6101, 9, 10000, true)]
    [InlineData(6101, 2, 10000, false)]
    [InlineData(6101, 9, 9999, false)]
    [InlineData(6109, 99, 1_000_000, false)]
    public void The_glow_shows_while_stars_and_silver_pay_for_the_next_level(int level, int stars, long silver, bool glow)
    {
        GlobalModel.GetUser().silver = silver;
        State(level, stars);

        var screen = Open();

        Assert.Equal(glow, OndraHelper.GetNode(screen, "FatePanel/FateMain/FateBallMC")!.ActiveSelf);
    }

    /// <summary>The slots before the first level and past the last hold none: they show nothing and look up no row
    /// ("XmlFate.xml is not found key '6100'" was logged after every state reply).</summary>
    [Theory]
    [InlineData(6102, "0:6106 1:6100_ 2:6101+ 3:6102 4:6103 5:6104 6:6105")]
    [InlineData(6108, "0:6112_ 1:6106+ 2:6107+ 3:6108 4:6109_ 5:6110_ 6:6111_")]
    public void The_empty_slots_beside_the_chain_look_up_no_level(int level, string balls)
    {
        GlobalModel.GetUser().fate_lv = level;
        State(level, 0);
        // Logging and capture start before Open, so messages written while the balls are first
        // filled are caught too.
        using var on = new LoggingOn();
        using var log = new LogCapture();
        var screen = Open();
        Assert.Equal(balls, Balls(screen));
        Assert.DoesNotContain(log.Messages(), m => m.Contains("XmlFate.xml is not found"));
    }

    [Fact]
    public void A_side_ball_does_nothing()
    {
        State(6101, 9);
        var screen = Open();
        // Throws away the requests made by opening, so the empty check below speaks only of the
        // taps.
        w.Player.Drain();

        foreach (var ball in screen.FateBalls.Where(b => !b.Ball!.isSelected)) w.Tap(ball.Node);

        Assert.Empty(w.Player.Drain());
        Assert.Empty(w.Scene.Live<Alert>());
        Assert.False(screen.Blocking);
    }

    [Fact]
    public void Too_few_stars_ask_to_fight_the_boss_and_the_confirm_shows_the_idle_panel_pointing_at_its_boss_button()
    {
        // Level 6104 costs 12 stars, so 10 fall short, while the constructor's silver keeps the
        // other shortage out of the way.
        State(6104, 10);
        var screen = Open();
        w.Player.Drain();

        w.Tap(Middle(screen).Node);

        var dialog = Assert.Single(w.Scene.Live<Alert>());
        Assert.Equal((FateController.StarShortage, "提示"), (dialog.uiText!.Text, dialog.uiTitle!.Text));
        dialog.OnClickYes();
        w.Settle();
        Assert.Equal(["city ShowHandUp HangUp", "idle On_Show_Guide_HandUp_Fight"], mNotices);
        Assert.Empty(w.Player.Drain());
    }

    [Fact]
    public void Too_little_silver_shows_the_silver_shortage_and_sends_nothing()
    {
        State(6101, 9);
        // One below the price of 10000, with 9 stars against a cost of 3, so silver alone stops
        // the lighting.
        GlobalModel.GetUser().silver = 9999;
        var screen = Open();
        w.Player.Drain();

        w.Tap(Middle(screen).Node);

        Assert.NotNull(ItemAlert.Instance);
        // Looks only at destination 5, the one fate requests go to; requests elsewhere do not fail
        // the test.
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 5);
        Assert.False(screen.Blocking);
    }

    [Fact]
    public void Lighting_an_evolution_level_floats_its_bonus_turns_the_carousel_and_raises_the_main_hero()
    {
        // Lighting 6102 costs 6 of the 9 stars, hence the 3 left in the queued reply.
        State(6102, 9);
        Lit(6103, 3);
        var hero = ModelManager.GetModel<GlobalModel>().GetMainHero()!;
        hero.qua = 4;
        var screen = Open();
        Assert.Equal("本次主角将进化", Text(screen, Next + "AddAttribute"));
        w.Player.Drain();

        // Tapping through the scene and taking a single step leaves the reply outstanding, so the
        // blocker can be seen before w.Replied() waits for the answer.
        w.Scene.Tap(Middle(screen).Node);
        w.Scene.Step();
        Assert.True(screen.Blocking);
        Assert.False(Middle(screen).IsDestroyed);
        w.Replied();
        Assert.Equal("{}", CampaignWorld.Args(w.Player.Next(5, 2)));
        // A quarter second catches the bonus text while it floats; the two seconds after it let
        // the effect and the turn finish before the final state is read.
        w.Scene.StepFor(0.25f);
        Assert.Equal("本次主角将进化", Text(screen, "FatePanel/FateMain/AddAttributeFloat"));
        w.Scene.StepFor(2f);

        Assert.Equal(6103, GlobalModel.GetUser().fate_lv);
        Assert.Equal(5, hero.qua);
        Assert.NotNull(HeroReliveSuccPopup.Instance);
        // Each ball moved one slot down and slot 0 wrapped to 6. The ball that was in the middle
        // now stands lit in slot 2, and its neighbour took slot 3 with 6103.
        Assert.Equal("6:6106 0:6107 1:6101+ 2:6102+ 3:6103 4:6104 5:6105", Balls(screen));
        // The fourth ball, now in slot 2, must also have come to rest at that slot's place, not
        // only carry its number.
        Assert.Equal(new System.Numerics.Vector3(-156, 30, 0), screen.FateBalls[3].Node.LocalPosition);
        Assert.Equal(("X3", "X9"), (Text(screen, "Costs/Stars/StarsValue"), Text(screen, Next + "Cost/Star/StarValue")));
        Assert.Equal((false, true, 1), (screen.Blocking, screen.IsCanClick, screen.MoveTime));
    }

    /// <summary>
    /// There are seven balls and a turn shifts each by one slot, so seven turns come full circle.
    /// Going from 6101 to 6108 is just that many.
    /// </summary>
    [Fact]
    public void After_seven_turns_every_ball_is_back_in_its_first_slot()
    {
        State(6101, 99);
        var screen = Open();

        for (var level = 6102; level <= 6108; level++)
        {
            Lit(level, 99);
            LightMiddle(screen);
            Assert.Equal(level - 6101, screen.MoveTime);
            // Evolution levels raise this popup, so it is closed before the next ball is tapped.
            HeroReliveSuccPopup.Hide();
            w.Scene.StepFor(1f);
        }

        Assert.Equal(7, screen.MoveTime);
        Assert.Equal(Enumerable.Range(0, 7), screen.FateBalls.Select(b => b.Ball!.ball_pos));
        Assert.Equal(6108, Middle(screen).Ball!.ball_id);
        // The same object as at the start is in the middle: the balls are reused and only their
        // levels change.
        Assert.Same(screen.FateBalls[3], Middle(screen));
    }

    [Fact]
    public void Lighting_the_last_level_turns_nothing_and_the_screen_takes_taps_again()
    {
        // 6109 is past the last row, so nothing can move into the middle. The ball of 6108 stays
        // there and only changes to its lit look.
        State(6108, 99);
        Lit(6109, 75);
        var screen = Open();

        LightMiddle(screen);
        w.Player.Drain();

        Assert.Equal(FateController.AllLit, Text(screen, Next + "AddAttribute"));
        Assert.False(OndraHelper.GetNode(screen, "FatePanel/FateMain/FateBallMC")!.ActiveSelf);
        Assert.Equal((false, true, 0), (screen.Blocking, screen.IsCanClick, screen.MoveTime));
        Assert.True(Middle(screen).fateNormal!.Node.ActiveSelf);
        // Input is open again, yet with no level left a further tap must not send the lighting
        // request.
        w.Tap(Middle(screen).Node);
        Assert.DoesNotContain(w.Player.Drain(), r => r.Dest == 5 && r.Cmd == 2);
    }

    /// <summary>
    /// The tap raises the blocker before the answer is known, so a refusal has to lift it as well,
    /// or the screen would stay locked. The balls are compared as a whole to show that neither
    /// slot, level nor look changed.
    /// </summary>
    [Fact]
    public void A_refused_level_lifts_the_blocker_and_keeps_the_carousel()
    {
        State(6101, 9);
        w.AnswerBody(5, 2, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"天命点亮失败\"}}");
        var screen = Open();
        var before = Balls(screen);

        LightMiddle(screen);

        Assert.Equal(["toast:天命点亮失败"], w.Alerts.Shown);
        Assert.Equal((false, true, before), (screen.Blocking, screen.IsCanClick, Balls(screen)));
    }

    [Theory]
    [InlineData(6109)]
    [InlineData(10_006_101)]
    [InlineData(int.MaxValue)]
    public void A_lit_level_past_the_table_sums_every_row_once_and_shows_all_lit(int level)
    {
        // Rows 6101, 6103 and 6108 give life and attack, 6106 both defences; the marks give nothing. A level taken
        // as the numbers up to it took minutes here, for this screen and every hero's attributes.
        State(6108, 99);
        Lit(level, 75);
        var screen = Open();

        LightMiddle(screen);

        Assert.Equal(level, GlobalModel.GetUser().fate_lv);
        // Life is 1200 from 6101, 1200 from 6103 and 2400 from 6108, so 4800; attack is 300 + 300
        // + 600 = 1200. The sums stay the same for every level given, because only existing rows
        // count.
        Assert.Equal(["生命: [00FF00]+4800[-]", "攻击: [00FF00]+1200[-]", "物防: [00FF00]+200[-]", "法防: [00FF00]+200[-]"],
            new[] { "Life", "Attack", "PhysicsDef", "MagicDef" }.Select(n => Text(screen, "Attribute/" + n)));
        Assert.Equal(FateController.AllLit, Text(screen, Next + "AddAttribute"));
        var hero = ModelManager.GetModel<GlobalModel>().GetMainHero()!;
        Assert.Equal(4800, HeroHelper.GetFateAttribute().hp);
        // The hero's total must exceed 4800, since the fate bonus is added to attributes of the
        // hero's own.
        Assert.True(HeroHelper.CalculateAttribute(hero).hp > 4800);
    }

    [Fact]
    public void Leaving_removes_the_observers_and_the_balls()
    {
        var screen = Open();
        // The nodes are collected while the screen is alive, so their destruction can be checked
        // after it has gone.
        var balls = screen.FateBalls.Select(b => b.Node).ToList();

        w.Tap(OndraHelper.GetNode(screen, "Return"));

        Assert.Equal(ModuleName.Training, ModuleManager.Current?.Name);
        Assert.False(ModelManager.GetModel<FateModel>().HasObserver(FateEventType.GET_FATE_LIST_SUCCEED));
        Assert.All(balls, b => Assert.True(b.IsDestroyed));
    }

    [Fact]
    public void The_user_card_shows_the_user_record()
    {
        var user = GlobalModel.GetUser();
        (user.level, user.nickname, user.silver, user.gold, user.vip_lv) = (44, "[ff0000]甲", 12345, 678, 3);
        var node = new Node("Card", w.Scene.Root);
        var card = node.AddComponent<FateUserInfoController>();
        // The card's labels are made and assigned by hand here, as the bare node has no template
        // to supply them.
        UILabel Label(string name) => new Node(name, node).AddComponent<UILabel>();
        (card.level, card.userName, card.silver, card.gold) = (Label("Level"), Label("Name"), Label("Silver"), Label("Gold"));
        card.vip = new Node("Vip", node).AddComponent<UISprite>();

        card.UpdateUserInfo();

        // The nickname's opening bracket comes out as "[[]", so a name that looks like a colour
        // tag is shown as typed instead of colouring the label. The sprite name is "vip_" plus the
        // user's level of 3.
        Assert.Equal(("44", "[[]ff0000]甲", "12345", "678", "vip_3"), (card.level.Text, card.userName.Text, card.silver.Text, card.gold.Text, card.vip.SpriteName));
    }
}

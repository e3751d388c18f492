/*
 * Opens the result screens with hand-made reward records and checks what they show and which
 * events they raise. Open is the common path: it sets the kind on the record, creates the template
 * BattleController names for it, records events in mEvents, assigns the data and steps the stage
 * once. Tests then step further, since digits, goods and automatic closing depend on the frames
 * that pass. The user, item rows and hooks are global, so the constructor sets them for each test
 * and Dispose puts the hooks back.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Draw;

namespace Game.Tests.Battle;

/// <summary>The single battle's result screens on the shipped templates: the template by kind, the normal
/// screen's two pages with the rolling digits, the closes, the simpler screens, and the events they raise.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ResultScreenTests : IDisposable
{
    readonly BattleStage mStage = new();
    /// <summary>
    /// Filled by the handler Open installs, as the event kind followed by its data when that is a
    /// string, for example "FinishNavigation Genuine".
    /// </summary>
    readonly List<string> mEvents = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the hooks that were in
    /// place before the constructor replaces them.
    /// </summary>
    readonly IBattleHooks mHooks = BattleHooks.Features;
    readonly RecordingBattleHooks mNeighbours = new();

    public ResultScreenTests()
    {
        BattleHooks.Features = mNeighbours;
        // The level of 30 in this row is the limit that the defeat cases with levels 20 and 30
        // stand on either side of.
        BattleStage.Rows(("Genuine", new XmlOpenConditions { id = "Genuine", open_point = 30 }));
        BattleStage.Rows(("12202", new XmlItemDirect { id = 12202, name = "体力丹" }));
        // Unpaid at level 40 is the starting user; a test that needs another calls User again
        // before it opens a screen.
        User(level: 40, haspay: 0);
    }

    /// <summary>
    /// The hooks are static, so leaving the recording ones in place would carry them into the next
    /// test.
    /// </summary>
    public void Dispose()
    {
        BattleHooks.Features = mHooks;
        mStage.Dispose();
    }

    /// <summary>
    /// battle_num is the figure the defeat page shows as the player's power, 98765.
    /// </summary>
    static void User(int level, int haspay) => ModelManager.GetModel<GlobalModel>().InitUser(
        new ASObject { ["id"] = 880000, ["level"] = level, ["haspay"] = haspay, ["battle_num"] = 98765, ["exp"] = 30, ["max_exp"] = 120 });

    /// <summary>
    /// Overwrites the record's type, so one record from Won serves any kind. The handler is
    /// attached before the data and the step, so events raised during either are recorded too.
    /// </summary>
    Node Open(BattleType type, BattleRewardValue reward)
    {
        reward.type = type;
        var (name, module) = BattleController.ResultTemplate(type);
        var node = mStage.Create(name, module: module);
        var screen = node.GetComponent<UIItemRenderer>()!;
        screen.eventHandler = (kind, data) => mEvents.Add(kind + (data is string s ? " " + s : ""));
        screen.Data = reward;
        mStage.Step();
        return node;
    }

    static string Text(Node screen, string path) => screen.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Invokes the button's click delegates directly, without going through a tap on the screen.
    /// </summary>
    static void Click(Node screen, string path) => screen.Find(path)!.GetComponent<UIButton>()!.onClick.Invoke();

    /// <summary>
    /// Makes a new record on each call, since Open and several tests change it. The lengths matter
    /// to the digit test: five digits of silver and three of exp. Difficulty 2 gives the two stars.
    /// </summary>
    static BattleRewardValue Won(long silver = 12345) => new()
    {
        result = BattleResult.Victory, silver = silver, soul = 7, exp = 250, difficulty = 2,
        rewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 3 }],
    };

    [Theory]
    [InlineData(BattleType.Dungeon, "BattleNormalFinish")]
    [InlineData(BattleType.ArmyGroupBoss, "BattleNormalFinish")]
    [InlineData(BattleType.HandUp, "HandUpBattleNormalFinish")]
    [InlineData(BattleType.BOSS, "BattleBossFinish")]
    [InlineData(BattleType.Money, "BattleMoneyFinish")]
    [InlineData(BattleType.Friend, "BattleReportFinish")]
    [InlineData(BattleType.Report, "BattleReportFinish")]
    [InlineData(BattleType.Dragon, "BattleDragonFinish")]
    [InlineData(BattleType.HeroRank2, "BattleHeroRankFinish")]
    [InlineData(BattleType.Diamond, "BattleDiamondFinish")]
    [InlineData(BattleType.Peento, "BattlePeentoFinish")]
    [InlineData(BattleType.Hell, "BattlePeentoFinish")]
    public void The_kind_picks_a_template_that_opens_and_confirms_to_the_battle_screen(BattleType type, string template)
    {
        var screen = Open(type, Won());
        Assert.Equal(template + "(Clone)", screen.Name);
        // The templates keep the confirm button in different places: on the root, on the victory
        // page or in a button group. The first path that exists is used.
        var confirm = screen.Find("Confirm") ?? screen.Find("Victory/Confirm") ?? screen.Find("Button/Confirm")!;
        confirm.GetComponent<UIButton>()!.onClick.Invoke();
        Assert.Equal(["FinishConfirm"], mEvents);
    }

    /// <summary>
    /// For these two kinds the test stops at the chosen name and module and opens no screen.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena)]
    [InlineData(BattleType.Snatch)]
    public void The_arena_and_the_robbery_draw_on_their_own_screen(BattleType type) =>
        Assert.Equal(("BattleDragFinish", BattleView.Module), BattleController.ResultTemplate(type));

    /// <summary>
    /// Skin 0 plays the plain track and skins 1 and 3 add their number to its name. With the VIP
    /// entry shown the skin is ignored: skin 2 gives "main_bg", not "main_bg_2".
    /// </summary>
    [Theory]
    [InlineData(false, 0, "main_bg")]
    [InlineData(false, 1, "main_bg_1")]
    [InlineData(false, 3, "main_bg_3")]
    [InlineData(true, 2, "main_bg")]
    public void A_way_out_of_a_result_resumes_the_city_music_of_the_skin_unless_the_VIP_entry_shows(bool showVip, int skin, string music)
    {
        // Both settings are static, so they are saved here and restored in the finally block even
        // when the assertion fails.
        var (vip, texture) = (Config.IsShowVip, Config.TextureType);
        (Config.IsShowVip, Config.TextureType) = (showVip, skin);
        try
        {
            Assert.Equal(music, BattleFinishNavigation.ReturnMusic());
        }
        finally
        {
            (Config.IsShowVip, Config.TextureType) = (vip, texture);
        }
    }

    [Fact]
    public void A_victory_rolls_random_digits_for_29_ticks_then_shows_the_values_with_goods_and_stars()
    {
        var screen = Open(BattleType.Dungeon, Won());
        Assert.True(screen.Find("Victory")!.ActiveSelf);
        Assert.False(screen.Find("Defeat")!.ActiveSelf);
        var seen = new List<string>();
        // Runs Ticks - 1 steps, all of which must still show rolling digits; the single step after
        // the loop is the one that brings the real values.
        for (int tick = 1; tick < RollingDigits.Ticks; tick++)
        {
            mStage.Step();
            seen.Add(Text(screen, "Victory/Reward/Silver/Value"));
            // The rolling text already has the length of the final number, three characters for
            // 250.
            Assert.Equal(3, Text(screen, "Victory/Reward/Exp/Value").Length);
        }
        Assert.All(seen, s => Assert.Matches("^[0-9]{5}$", s));
        // Random values may repeat, so the test asks for more than 20 different ones instead of
        // all being different.
        Assert.True(seen.Distinct().Count() > 20, "the digits roll");
        mStage.Step();
        Assert.Equal(("12345", "7", "250"), (Text(screen, "Victory/Reward/Silver/Value"), Text(screen, "Victory/Reward/Soul/Value"), Text(screen, "Victory/Reward/Exp/Value")));
        // Further steps must not start the roll again or change the settled value.
        mStage.Step(5);
        Assert.Equal("12345", Text(screen, "Victory/Reward/Silver/Value"));

        var grid = screen.Find("Victory/Spoils/ScrollView/Grid")!;
        Assert.Equal(1, grid.ChildCount);
        var stars = screen.Find("Difficulty/Stars")!;
        // Difficulty 2 lights the first two of three stars and picks the title sprite name_2.
        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(i => stars.GetChild(i).ActiveSelf));
        Assert.Equal("name_2", screen.Find("Difficulty/Title")!.GetComponent<UISprite>()!.SpriteName);
        // The difficulty block stands at 122 on the victory page and at 90 on the defeat page.
        Assert.Equal(122, screen.Find("Difficulty")!.LocalPosition.Y);
        Assert.Contains("体力丹", Text(screen, "Victory/FirstPayHero/Desc"));
    }

    /// <summary>A report of 20,000 goods makes the cells of a long real one and a "…" row for the rest.</summary>
    [Fact]
    public void A_victory_with_twenty_thousand_goods_shows_the_first_cells_and_a_row_for_the_rest()
    {
        var reward = Won();
        reward.rewards = [.. Enumerable.Range(0, 20000).Select(i => new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = i + 1 })];
        var screen = Open(BattleType.Dungeon, reward);
        // The stage runs one step past the roll before the grid is counted.
        mStage.Step(RollingDigits.Ticks + 1);

        var grid = screen.Find("Victory/Spoils/ScrollView/Grid")!;
        // The grid holds MaxCells goods plus one row whose label is the ellipsis, however many of
        // the 20,000 are left over.
        Assert.Equal(RewardPopup.MaxCells + 1, grid.ChildCount);
        Assert.Equal(RewardPopup.Ellipsis, grid.GetChild(grid.ChildCount - 1).GetComponent<UILabel>()!.Text);
    }

    /// <summary>The first-payment gift cell is made under the tip with the low depths of a list cell: it must still draw
    /// over the screen's shade and the tip's own plate, or the player reads of a gift that is not there.</summary>
    [Theory]
    [InlineData(BattleType.Dungeon)]
    [InlineData(BattleType.HandUp)]
    public void The_first_payment_gift_draws_over_the_shade_and_its_tips_plate(BattleType type)
    {
        var screen = Open(type, Won());
        var cell = screen.Find("Victory/FirstPayHero/FirstPayCell")!;
        var list = mStage.Root.GetComponent<UIRoot>()!.BuildDrawList();
        // Items later in the draw list are painted over earlier ones, so a higher index means
        // nearer to the player.
        int gift = Drawn(list, cell.Find("Color")!);
        Assert.True(gift > Drawn(list, screen.Find("Shade")!), "the gift lies under the shade");
        Assert.True(gift > Drawn(list, screen.Find("Victory/FirstPayHero/Plate")!), "the gift lies under the tip's plate");
        // The cell with its name stands inside the plate: one sticking out of it reads as dropped on the tip's edge.
        var plate = screen.Find("Victory/FirstPayHero/Plate")!.GetComponent<UIWidget>()!.WorldCorners;
        // The bounds are worked out in the screen's own space, while the plate's corners are in
        // world space. Two opposite corners are transformed by the screen before they are
        // compared.
        var box = UIBounds.Calculate(screen, cell);
        var corners = new[] { screen.TransformPoint(new System.Numerics.Vector3(box.XMin, box.YMin, 0)), screen.TransformPoint(new System.Numerics.Vector3(box.XMax, box.YMax, 0)) };
        Assert.All(corners, c => Assert.InRange(c.Y, plate.Min(p => p.Y), plate.Max(p => p.Y)));
        Assert.All(corners, c => Assert.InRange(c.X, plate.Min(p => p.X), plate.Max(p => p.X)));
    }

    /// <summary>The position in the frame's draw list of the widget on <paramref name="node"/>.</summary>
    static int Drawn(UIDrawList list, Node node)
    {
        // A draw item is matched by its transform and width, and the first match counts, so a
        // widget to be found needs a pair of its own.
        var widget = node.GetComponent<UIWidget>()!;
        for (int i = 0; i < list.Items.Count; i++)
            if (list.Items[i].World == node.LocalToWorld && list.Items[i].Rect.Width == widget.Width) return i;
        // Throwing matters here: a return of -1 for a plate that is not drawn would let "goods
        // above plate" pass.
        throw new Xunit.Sdk.XunitException(node.Name + " is not drawn");
    }

    /// <summary>Goods cells carry a list cell's low depths: made straight under a screen whose plate has a higher depth
    /// on the same panel, they are drawn under the plate and the player sees no reward at all.</summary>
    [Theory]
    [InlineData(BattleType.Dragon, "Reward/Grid", "Plate")]
    [InlineData(BattleType.Diamond, "Reward/ScrollView/Grid", "Background/Plate")]
    [InlineData(BattleType.Diamond, "OtherReward/ScrollView/Grid", "OtherReward/Plate")]
    public void The_goods_won_draw_over_the_screens_plate(BattleType type, string grid, string plate)
    {
        var reward = Won();
        // The second grid of the diamond screen is filled from otherRewards; without an entry
        // there would be no first cell to look up.
        reward.otherRewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 1 }];
        var screen = Open(type, reward);
        mStage.Step();
        var list = mStage.Root.GetComponent<UIRoot>()!.BuildDrawList();
        var cell = screen.Find(grid)!.GetChild(0);
        Assert.True(Drawn(list, cell.Find("Color")!) > Drawn(list, screen.Find(plate)!), "the goods lie under " + plate);
    }

    /// <summary>
    /// Before any payment the first charge is offered at levels 20 and 40 alike. Once paid it goes,
    /// and Genuine takes over from level 30, the open_point of the row set in the constructor; at
    /// level 20 neither is shown.
    /// </summary>
    [Theory]
    [InlineData(0, 20, true, false)]
    [InlineData(0, 40, true, false)]
    [InlineData(1, 20, false, false)]
    [InlineData(1, 30, false, true)]
    public void A_defeat_shows_node_power_and_first_charge_until_paid_then_genuine_from_its_level(int haspay, int level, bool firstCharge, bool genuine)
    {
        User(level, haspay);
        var screen = Open(BattleType.Dungeon, new BattleRewardValue { result = BattleResult.Defeat, node = "第一关", difficulty = 1 });
        Assert.False(screen.Find("Victory")!.ActiveSelf);
        Assert.Equal(("第一关", "98765"), (Text(screen, "Defeat/Node"), Text(screen, "Defeat/Ability/Value")));
        Assert.Equal((firstCharge, genuine), (screen.Find("Defeat/Navigation/FirstCharge")!.ActiveSelf, screen.Find("Defeat/Navigation/Genuine")!.ActiveSelf));
        Assert.Equal(90, screen.Find("Difficulty")!.LocalPosition.Y);
    }

    [Fact]
    public void The_guild_boss_kind_shows_the_victory_page_though_the_title_follows_the_defeat()
    {
        var reward = Won();
        // The result is turned into a defeat while the rewards stay. The light follows the result
        // and goes out, but the page is still the victory one, and its silver rolls to 12345 as
        // usual.
        reward.result = BattleResult.Defeat;
        var screen = Open(BattleType.ArmyGroupBoss, reward);
        Assert.True(screen.Find("Victory")!.ActiveSelf);
        Assert.False(screen.Find("Background/Light")!.ActiveSelf);
        mStage.Step(RollingDigits.Ticks);
        Assert.Equal("12345", Text(screen, "Victory/Reward/Silver/Value"));
    }

    /// <summary>
    /// Formation and Hero raise the same event. What tells them apart is the static
    /// FormationOpenType each leaves behind, Relive or Strengthen, which is why it is checked as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("FirstCharge", "FinishNavigation MoreActivity")]
    [InlineData("Formation", "FinishNavigation Formation")]
    [InlineData("Hero", "FinishNavigation Formation")]
    [InlineData("Genuine", "FinishNavigation Genuine")]
    public void Each_defeat_button_goes_where_its_name_says(string button, string expected)
    {
        var screen = Open(BattleType.Dungeon, new BattleRewardValue { result = BattleResult.Defeat });
        Click(screen, "Defeat/Navigation/" + button);
        Assert.Equal([expected], mEvents);
        if (button == "FirstCharge") Assert.Equal("FirstCharge", ModelManager.GetModel<MoreActivityModel>().defaultModule);
        if (button == "Formation") Assert.Equal(FormationOpenType.Relive, FormationLineupController.FormationOpenType);
        if (button == "Hero") Assert.Equal(FormationOpenType.Strengthen, FormationLineupController.FormationOpenType);
    }

    [Fact]
    public void A_screen_closes_itself_ten_seconds_after_it_drew()
    {
        Open(BattleType.Report, Won());
        // Open has already stepped once, so this stops one frame short of the full time. The two
        // steps after it cross the limit.
        mStage.Step(BattleStage.Frames(BattleFinishController.AutoCloseSeconds) - 2);
        Assert.Empty(mEvents);
        mStage.Step(2);
        Assert.Equal(["FinishConfirm"], mEvents);
    }

    [Fact]
    public void With_the_auto_challenge_on_the_normal_screen_ignores_Confirm_and_closes_after_two_seconds()
    {
        // Set before the screen opens, so the screen has the automatic challenge on from its
        // start.
        ModelManager.GetModel<HandUpModel>().IsAutoChallenge = true;
        var screen = Open(BattleType.Dungeon, Won());
        Click(screen, "Victory/Confirm");
        Assert.Empty(mEvents);
        mStage.Step(BattleStage.Frames(2) + 1);
        Assert.Equal(["FinishConfirm"], mEvents);
        // Waiting out the ordinary closing time as well shows that the early close is not followed
        // by a second FinishConfirm.
        mStage.Step(BattleStage.Frames(BattleFinishController.AutoCloseSeconds));
        Assert.Equal(["FinishConfirm"], mEvents);
    }

    /// <summary>
    /// The figures fit damage / 100 in whole numbers, capped at 3,000,000, plus 100,000 for the
    /// level 40 user. 250,000,000 gives 2,500,000 + 100,000 = 2,600,000. 299,999,999 gives
    /// 2,999,999 + 100,000 = 3,099,999, just under the cap, while 300,000,100 and 400,000,000 both
    /// end at 3,100,000.
    /// </summary>
    [Theory]
    [InlineData(250_000_000, 2_600_000)]
    [InlineData(400_000_000, 3_100_000)]
    [InlineData(300_000_100, 3_100_000)]
    [InlineData(299_999_999, 3_099_999)]
    public void The_boss_screen_estimates_silver_from_the_damage_and_the_level(long damage, long silver)
    {
        var screen = Open(BattleType.BOSS, new BattleRewardValue { damage = damage, prestige = 12, result = BattleResult.Victory });
        Assert.Equal((damage.ToString(), "12"), (Text(screen, "Damage/Value"), Text(screen, "Reward/Prestige")));
        Assert.Equal(silver.ToString(), Text(screen, "Reward/Silver"));
    }

    [Theory]
    [InlineData(BattleResult.Victory, "胜", "负")]
    [InlineData(BattleResult.Defeat, "负", "胜")]
    public void The_report_screen_names_both_sides_and_who_won(BattleResult result, string left, string right)
    {
        var screen = Open(BattleType.Report, new BattleRewardValue { result = result, leftName = "[ff0000]甲", rightName = "乙", leftAbility = 100, rightAbility = 200 });
        // The opening bracket of the name is escaped to "[[]", so a colour tag inside a player's
        // name is shown as text and does not colour the label.
        Assert.Equal(("[[]ff0000]甲", "乙", "100", "200"), (Text(screen, "UserInfo/LeftName"), Text(screen, "UserInfo/RightName"),
            Text(screen, "UserInfo/LeftAbility"), Text(screen, "UserInfo/RightAbility")));
        Assert.Equal((left, right), (Text(screen, "UserInfo/LeftResult"), Text(screen, "UserInfo/RightResult")));
        // The winner's label is the orange one, whichever side it is on.
        Assert.Equal(ColorConfig.Orange, screen.Find(left == "胜" ? "UserInfo/LeftResult" : "UserInfo/RightResult")!.GetComponent<UILabel>()!.Color);
    }

    [Fact]
    public void The_money_and_dragon_screens_show_damage_and_what_it_brought()
    {
        var money = Open(BattleType.Money, new BattleRewardValue { damage = 5000, silver = 777 });
        Assert.Equal(("5000", "777"), (Text(money, "Damage/Value"), Text(money, "Reward/Value")));
        var dragon = Open(BattleType.Dragon, Won());
        // The dragon screen's goods are counted after one step more than Open makes.
        mStage.Step();
        Assert.Equal(1, dragon.Find("Reward/Grid")!.ChildCount);
    }

    [Theory]
    [InlineData(BattleResult.Victory, BattleDiamondFinishController.TakenText)]
    [InlineData(BattleResult.Defeat, BattleDiamondFinishController.LostText)]
    public void The_diamond_screen_shows_both_stakes_and_replays(BattleResult result, string title)
    {
        var reward = Won();
        reward.result = result;
        // Two other rewards against the single one from Won, so swapped grids would show up as (2,
        // 1).
        reward.otherRewards = [new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 1 }, new ResourceValue { bid = 6, ctype = "item_consume", id = 12202, num = 2 }];
        var screen = Open(BattleType.Diamond, reward);
        Assert.Equal(title, Text(screen, "OtherReward/Title"));
        Assert.Equal((1, 2), (screen.Find("Reward/ScrollView/Grid")!.ChildCount, screen.Find("OtherReward/ScrollView/Grid")!.ChildCount));
        Click(screen, "Button/Replay");
        Assert.Equal(["FinishReplay"], mEvents);
    }

    /// <summary>
    /// Both null and "0" count as no opponent and disable the lineup button. Replay and Report
    /// raise their events in all three cases.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("0", false)]
    [InlineData(null, false)]
    public void The_plot_screen_offers_the_lineup_only_for_a_known_opponent(string? enemy, bool enabled)
    {
        var screen = Open(BattleType.Peento, new BattleRewardValue { result = BattleResult.Victory, enemyID = enemy });
        Assert.Equal(enabled, screen.Find("Button/Formation")!.GetComponent<UIButton>()!.isEnabled);
        Click(screen, "Button/Replay");
        Click(screen, "Button/Report");
        Assert.Equal(["FinishReplay", "FinishSendReport"], mEvents);
    }

    [Fact]
    public void The_title_pulse_swells_the_holder_after_a_second_and_repeats()
    {
        var holder = new Node("Holder", mStage.Root);
        BattleFinishPulse.Begin(holder);
        // The swell is looked for a few frames after a full second, then the scale must be back at
        // 1 to two decimals about 0.2 seconds later. The same wait again finds the next swell.
        mStage.Step(BattleStage.Frames(1) + 3);
        Assert.True(holder.LocalScale.X > 1.05f);
        mStage.Step(BattleStage.Frames(0.2) + 1);
        Assert.Equal(1f, holder.LocalScale.X, 2);
        mStage.Step(BattleStage.Frames(1) + 3);
        Assert.True(holder.LocalScale.X > 1.05f);
    }
}

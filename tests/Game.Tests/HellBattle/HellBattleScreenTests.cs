/*
 * Checks which panel the prison screen shows, the texts it draws and the requests it sends. A test
 * opens the module with Open, taps nodes found by path, then reads the active panels and the
 * commands sent. Open already sends the state request, so a variant meant for the first reply must
 * be chosen with Use beforehand; one chosen later affects the replies still to come. Reading
 * w.Sent() also empties it, which is why a bare call stands before an action whose requests are
 * checked. Some tests skip the network and hand a reply object straight to the controller's
 * handler.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.HellBattle;

/// <summary>The prison screen opened as the activity hall opens it, over the sample player on loopback and the test
/// server's run (or a variant), driven through the widget tree the window draws.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HellBattleScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test and theory row, so a world is not
    /// shared between them and Dispose ends it.
    /// </summary>
    readonly HellWorld w = new(watch: false);

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Shown reports names in this order, so expected arrays must follow it. The purchase,
    /// automatic reward and mystery gift parts are not listed and have to be checked by themselves.
    /// </summary>
    static readonly string[] Panels = ["HellBattleNormal", "HellBattleBuffPanel", "HellBattleStart", "HellBattleWinBuff", "HellBattleCopyPanel", "HellBattleAuto"];

    /// <summary>
    /// Settles before returning, so the replies to the opening requests are already drawn. The
    /// controller belongs to the module shown now; after another Show it has to be fetched again.
    /// </summary>
    HellBattleController Open()
    {
        ModuleManager.Show(ModuleName.HellBattle);
        var screen = ModuleManager.Current!.GetComponent<HellBattleController>()!;
        w.Settle();
        return screen;
    }

    /// <summary>
    /// Throws with the path in the message, so a renamed or missing node fails the test by name and
    /// not with a null reference further on.
    /// </summary>
    static Node Part(Component view, string path) => view.Node.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    static string Text(Component view, string path) => Part(view, path).GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The query is lazy: it reads the panels when the assertion enumerates it, and it throws if
    /// one of the listed panels is missing from the tree.
    /// </summary>
    static IEnumerable<string> Shown(Component screen) => Panels.Where(p => Part(screen, p).ActiveSelf);

    void Tap(Component view, string path) => w.Tap(Part(view, path));

    [Fact]
    public void Opening_asks_the_state_then_the_store_and_shows_the_entry_with_its_attempts_gift_and_store_flag()
    {
        var screen = Open();

        Assert.Equal(["33-1", "33-10"], w.Sent());
        Assert.Equal(["HellBattleNormal"], Shown(screen));
        Assert.Equal("挑战次数：1", Text(screen, "HellBattleNormal/Bottom/LabelPlayTime"));
        Assert.Equal("[01fd30]闯关：0  得星：0", Text(screen, "HellBattleNormal/Bottom/LabelDesc"));
        Assert.Equal("上次闯关开始时间:\n[01fd30]2026-12-29 20:15:00\n[f80202]闯关排名与初始属性均以\n昨日闯关开始时间为准", Text(screen, "HellBattleNormal/Bottom/LabelLeftTime"));
        Assert.True(Part(screen, "HellBattleNormal/Bottom/BtnMysteryShop").ActiveSelf);
        Assert.True(screen.StoreFlagged);
        Assert.NotNull(Part(screen, "HellBattleNormal/Border/HellStore"));
    }

    /// <summary>
    /// An empty array is an expectation too: for those variants none of the listed panels may be
    /// active.
    /// </summary>
    public static TheoryData<string, string[]> States => new()
    {
        { "choice-and-quick", ["HellBattleWinBuff"] },
        { "lastday2", ["HellBattleStart"] },
        { "lastday3", [] },
        { "quick", [] },
        { "gift", ["HellBattleNormal"] },
    };

    [Theory, MemberData(nameof(States))]
    public void The_state_decides_the_one_panel_shown(string variant, string[] shown)
    {
        // Must come before Open, since the reply to the opening's state request is what picks the
        // panel.
        w.Use(variant);
        var screen = Open();

        Assert.Equal(shown, Shown(screen));
    }

    [Fact]
    public void A_run_goes_from_the_previous_days_bonus_to_a_fight_and_a_lost_fight_costs_a_heart()
    {
        var screen = Open();
        Tap(screen, "HellBattleNormal/BtnStart");
        Assert.Equal(["HellBattleBuffPanel"], Shown(screen));
        // Inactive children of the grid are left out, so the indexes below count the visible
        // choices.
        var choices = Part(screen, "HellBattleBuffPanel/Grid").Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(["[f8e406]生命加成\n[01fd30]+5%", "[f8e406]攻击加成\n[01fd30]+5%", "[f8e406]物防加成\n[01fd30]+5%", "[f8e406]法防加成\n[01fd30]+5%"],
            choices.Select(c => c.FindChild("Label")!.GetComponent<UILabel>()!.Text));
        // Drops the requests of the opening and the start, so the next read holds just what the
        // choice sends.
        w.Sent();

        // The second choice is the attack bonus of +5%, hence the attack line below reads 5% and
        // the other three stay at 0%.
        w.Tap(choices[1].FindChild("Btn"));
        Assert.Equal(["33-5"], w.Sent());
        Assert.Equal(["HellBattleCopyPanel"], Shown(screen));
        var copy = screen.Copy!;
        // The list runs from type_level 3 down to 1, so starting the first visible row further
        // down must send 3.
        Assert.Equal([3, 2, 1], copy.Difficulties.Select(d => d.type_level));
        Assert.Equal("[f8e406]第[ffffff]1[f8e406]关", Text(copy, "CopyCanvas/Tittle/LabelCopy"));
        Assert.Equal(["[01fd30]生命加成:0%", "[01fd30]攻击加成:5%", "[01fd30]物防加成:0%", "[01fd30]法防加成:0%"],
            Part(copy, "Canvas/Grid").Children.Where(c => c.ActiveSelf).Select(c => c.FindChild("Label")!.GetComponent<UILabel>()!.Text));
        Assert.Equal("[ff6600]再过3关加成属性", Text(copy, "Canvas/LabelNature"));
        Assert.Equal("[ff6600]再过5关结算奖励", Text(copy, "Canvas/LabelReward"));
        // The active children of this grid are the hearts left: three here, two after the lost
        // fight.
        Assert.Equal(3, Part(copy, "Border/Label/Grid").Children.Count(h => h.ActiveSelf));
        var first = Part(copy, "CopyCanvas/ScrollView/ListContent").Children.First(c => c.ActiveSelf);
        Assert.Equal("4.8万", first.FindChild("RecommendNumber")!.GetComponent<UILabel>()!.Text);

        w.Scene.Tap(first.FindChild("BtnStart")!);
        // Taken from the player by its command because the arguments are wanted here; w.Sent()
        // gives the command names alone.
        var fight = w.Player.Next(33, 6);
        Assert.Equal("{type_level: int 3}", Amf3Text.Describe(fight.Args));
        Assert.Equal(252501, w.Model.HellId);
        w.PlayBattle();
        // The fight's outcome is read from a screen shown anew, so the controller is fetched from
        // the current module again instead of reusing the earlier one.
        ModuleManager.Show(ModuleName.HellBattle);
        screen = ModuleManager.Current!.GetComponent<HellBattleController>()!;
        w.Settle();
        Assert.Equal(2, Part(screen.Copy!, "Border/Label/Grid").Children.Count(h => h.ActiveSelf));
    }

    [Fact]
    public void A_refused_start_offers_an_attempt_whose_purchase_starts_the_run()
    {
        w.Use("refused");
        // 33-8 is what the screen asks after a refused start. Its file is removed before opening,
        // so the variant's copy does not answer it.
        File.Delete(Path.Combine(w.Player.Folder, "33-8.json"));
        var screen = Open();
        w.Sent();

        Tap(screen, "HellBattleNormal/BtnStart");
        // The refused 33-4 leads to 33-8 without a further tap, and the purchase panel is up once
        // that is answered.
        Assert.Equal(["33-4", "33-8"], w.Sent());
        Assert.True(Part(screen, "HellBattleBuy").ActiveSelf);
        Assert.Equal("[ffff00]50[02fbf2]购买一次挑战次数?", Text(screen, "HellBattleBuy/Canvas/Label/Sprite/Label"));

        // The refusal lives in this file. With it gone, the start that is sent again after the
        // purchase goes through and the bonus panel opens.
        File.Delete(Path.Combine(w.Player.Folder, "33-4.json"));
        Tap(screen, "HellBattleBuy/Canvas/BtnYes");
        // One tap on Yes sends both: 33-9 buys the attempt and 33-4 starts the run, with no second
        // tap on the start button.
        Assert.Equal(["33-9", "33-4"], w.Sent());
        Assert.False(Part(screen, "HellBattleBuy").ActiveSelf);
        Assert.Equal(["HellBattleBuffPanel"], Shown(screen));
    }

    [Fact]
    public void The_automatic_run_lists_each_level_sizes_its_canvas_and_its_confirm_asks_the_state()
    {
        w.Use("lastday2");
        var screen = Open();
        Tap(screen, "HellBattleStart/Canvas/Btn");
        // Switched after the copy panel is reached and before the automatic run is asked, so the
        // first variant serves the opening and this one the reply to 33-13.
        w.Use("auto-lost");
        w.Sent();

        Tap(screen.Copy!, "Bottom/BtnAuto");
        Assert.Equal(["33-13"], w.Sent());
        Assert.Equal(["toast:" + HellBattleModel.AutoRunLost], w.Alerts.Shown);
        var auto = screen.Auto!;
        Assert.True(auto.Node.ActiveSelf);
        // Four rows of 130 make 520, plus 150 fixed and 180 for the reward part, 850 in all. The
        // test without a section reward expects the same sum without the 180.
        Assert.Equal(4 * 130 + 150 + 180, auto.Height);
        // Sorted by hell_id so that the check does not depend on the order in which the list holds
        // its children.
        var rows = Part(auto, "Canvas/ScrollView/ListContent").Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<HellBattleAtuoItemRenderer>()!)
            .OrderBy(r => ((HellBattleAutoValue)r.Data!).hell_id).ToList();
        Assert.Equal([("[ffff00]第4关", "[00ff00]战斗胜利！", "[00ff00]+3"), ("[ffff00]第5关", "[ff0000]战斗失败！", "[ff0000]+0")],
            rows.Take(2).Select(r => (Text(r, "LabelName"), Text(r, "LabelBattel"), Text(r, "Label/Sprite/Label"))));
        Assert.Equal(4, rows.Count);
        var reward = Part(auto, "Canvas/HellBattleAutoReward");
        Assert.True(reward.ActiveSelf);
        Assert.Equal("[ffff00]9", reward.Find("LabelDesc/Star/Label")!.GetComponent<UILabel>()!.Text);
        Assert.Equal("第1-5关得星数越多，奖励越丰厚", reward.Find("LabelDesc")!.GetComponent<UILabel>()!.Text);
        Assert.Equal(2, reward.GetComponent<HellBattleAutoRewardController>()!.Cells.Count);

        Tap(auto, "Canvas/BtnOK");
        // Confirming sends the same pair, in the same order, as opening the screen does.
        Assert.Equal(["33-1", "33-10"], w.Sent());
        Assert.False(auto.Node.ActiveSelf);
    }

    [Fact]
    public void An_automatic_run_without_a_section_reward_hides_the_reward_part()
    {
        var screen = Open();
        // One row and no section reward: the height is 130 + 150 = 280 and the reward part stays
        // hidden.
        screen.OnPassThree(new HellBattleAutoVO { listvo = [new() { hell_id = 252501, win = 1 }], silver = 100 });
        w.Settle();

        Assert.Equal(130 + 150, screen.Auto!.Height);
        Assert.False(Part(screen.Auto, "Canvas/HellBattleAutoReward").ActiveSelf);
    }

    [Fact]
    public void A_section_reward_shows_the_fights_silver_first_even_at_0_and_every_row_item()
    {
        var screen = Open();
        w.Model.HellId = 252505;
        // The silver is held by the model and not by the reply object, so it has to be set before
        // the handler builds the cells.
        w.Model.Silver = 0;
        screen.OnStartBreakHell(new BattleHellRewardValue
        {
            section_star = 12,
            reward = [new() { star = 6, reward = [new() { bid = 6, id = 12093, num = 5, ctype = "item_consume" }] }, new() { star = 12, reward = [new() { bid = 6, id = 12001, num = 2, ctype = "item_consume" }] }],
        });
        w.Settle();

        var panel = screen.Reward!;
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal(("关卡奖励", "第1-5关得星数越多，奖励越丰厚", "[ffff00]12"),
            (Text(panel, "Canvas/Tittle/LabelTittle"), Text(panel, "Canvas/LabelDesc"), Text(panel, "Canvas/LabelDesc/Star/Label")));
        var cells = panel.Cells.Select(c => c.GetComponent<UIGoodsItemRenderer>()!.Data).ToList();
        // One cell for the silver, present although it is 0, and one for the single item in each
        // of the two reward rows, in row order.
        Assert.Equal(3, cells.Count);
        Assert.Equal(0, Assert.IsType<ResourceValue>(cells[0]).num);
        Assert.Equal([12093, 12001], cells.Skip(1).Cast<DirectValue>().Select(d => d.item_id));

        // A state reply leaves it open; only its return button hides it.
        w.Model.DoGetHellBattleRequest();
        w.Settle();
        Assert.True(panel.Node.ActiveSelf);
        Tap(panel, "Canvas/BtnReturn");
        Assert.False(panel.Node.ActiveSelf);
    }

    [Fact]
    public void The_mystery_gift_closed_unbought_is_made_anew_and_once_bought_is_shown_and_its_button_hidden()
    {
        var screen = Open();
        Tap(screen, "HellBattleNormal/Bottom/BtnMysteryShop");
        var popup = screen.MysteryGift!;
        Assert.Equal(("30", "300", "120"), (Text(popup.GetComponent<HellBattleMysteryGiftPopup>()!, "Background/DescBackground/NormalReward/NormalDescLabel/Star/Label"),
            Text(popup.GetComponent<HellBattleMysteryGiftPopup>()!, "Background/DescBackground/NormalReward/OPriceLabel/Sprite/Label"),
            Text(popup.GetComponent<HellBattleMysteryGiftPopup>()!, "Background/DescBackground/NormalReward/SPriceLabel/Sprite/Label")));

        // Closing without buying drops the popup but keeps its button, so the next tap has to
        // build another node, which NotSame confirms.
        w.Tap(popup.Find("Background/Close"));
        Assert.Null(screen.MysteryGift);
        Assert.True(Part(screen, "HellBattleNormal/Bottom/BtnMysteryShop").ActiveSelf);
        Tap(screen, "HellBattleNormal/Bottom/BtnMysteryShop");
        Assert.NotSame(popup, screen.MysteryGift);
        w.Sent();

        w.Tap(screen.MysteryGift!.Find("Background/DescBackground/NormalReward/NormalGetButton"));
        // Just the first request is compared: the purchase must go out before whatever follows it.
        Assert.Equal("33-14", w.Sent()[0]);
        Assert.Null(screen.MysteryGift);
        Assert.Equal(20, Assert.IsType<DirectValue>(Assert.Single(RewardPopup.Instance!.Data)).num);
        Assert.Equal(RewardPopup.NoAnimation, RewardPopup.Instance.AnimaFlag);
        Assert.False(Part(screen, "HellBattleNormal/Bottom/BtnMysteryShop").ActiveSelf);
    }

    [Theory]
    [InlineData("store-0", 44, false)]
    [InlineData("store-2", 44, true)]
    [InlineData("store-2", 20, false)]
    public void The_store_flag_needs_the_open_reply_and_the_gate_level(string variant, int level, bool flagged)
    {
        w.Use(variant);
        // Set before Open because the store reply that arrives during the opening is judged
        // against the user's level.
        GlobalModel.GetUser().level = level;
        var screen = Open();

        Assert.Equal(flagged, screen.StoreFlagged);
        GlobalModel.GetUser().level = 20;
        // A further open reply at level 20 must leave the flag down. For the row that was flagged
        // at 44, this shows that the flag is worked out again and can be taken back.
        screen.OnOpenHellStore(true);
        w.Scene.Step();
        Assert.False(screen.StoreFlagged);
    }

    [Fact]
    public void The_store_open_reply_is_handled_once_while_the_screen_is_open_and_not_after()
    {
        // This observer stays on the model for the whole test, so a count that stops rising means
        // the model no longer raised the event.
        int heard = 0;
        w.Model.AddObserver(HellBattleEventType.OPEN_HELL_STORE_SUCCEED, _ => heard++);
        Open();
        ModuleManager.Hide();
        w.Scene.Step();
        Open();
        // The openings got store replies of their own, so counting starts here. A handler left
        // over from the first screen would make the pushed reply count twice.
        heard = 0;

        SocketManager.GetInstance().PushMessage(33, 10, null);
        w.Settle();
        Assert.Equal(1, heard);

        ModuleManager.Hide();
        w.Scene.Step();
        // With the screen hidden, the same message must raise no event, so the count stays at 1.
        SocketManager.GetInstance().PushMessage(33, 10, null);
        w.Settle();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_store_below_its_level_says_the_level_it_opens_at()
    {
        // Level 20 lies below the 25 named in the toast, so the tap gives the message.
        GlobalModel.GetUser().level = 20;
        var screen = Open();
        Tap(screen, "HellBattleNormal/Border/HellStore");
        Assert.Equal(["toast:25级开放"], w.Alerts.Shown);
    }
}

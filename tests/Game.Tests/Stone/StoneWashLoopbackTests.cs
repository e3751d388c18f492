/*
 * Drives the stone washing screens by clicks and direct handler calls against a loopback server,
 * then compares the request sent, the model after the reply and what the widgets show. Tab opens
 * the wash tab for an owned stone, OpenPopup goes on to one line's popup, and WashWith carries a
 * wash from there to its reply. The usual order is a click, Player.Next to take the request,
 * Replied, then a scene step before any widget is read. Tests write straight into stones, user and
 * item counts held in global state, which is why the class belongs to the global state collection
 * and disposes its screen.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;
using TestServer;

namespace Game.Tests.Stone;

/// <summary>Washing on loopback: the tab's line slots and unlock texts, its once and ten-times washes, the per-line
/// wash popup with its options, prices, pity tip and checks, the keep-or-replace popup over a pending result, the
/// replacement's float, the reset, and a refusal from the server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneWashLoopbackTests : IDisposable
{
    // The sample's pending results: 50003 (worn, level 26) loses 208 on line 1 (998), 50008 (worn, level 16, no
    // second line) would gain 16 on line 2, 50041 (bag, level 24) gains 192 on line 1 (1651 of 1920).
    const int Loss = 50003, EmptyGain = 50008, Gain = 50041, Bare = 50063, Plain = 50035, OverCap = 50002;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case, theory rows
    /// included, gets its own screen.
    /// </summary>
    readonly StoneScreen mScreen = new();

    public StoneWashLoopbackTests()
    {
        // The field initialiser has already built the screen here, so these values replace
        // whatever it left on the user. The VIP level of 2 is chosen against the data: one option
        // asks for level 3 and must be refused.
        var user = GlobalModel.GetUser();
        user.silver = 500000;
        user.gold = 5000;
        user.vip_lv = 2;
    }

    public void Dispose() => mScreen.Dispose();

    /// <summary>
    /// Hands out the model's own stone, so a test that changes its level or lines sees the change
    /// on the screen drawn afterwards. An unknown id gives null, which the test then trips over.
    /// </summary>
    StoneValue Owned(int etid) => mScreen.Global.GetStoneByTID(etid)!;

    StoneDescWashRender Tab(int etid)
    {
        // The tab is reached through the frame's event, not a click. Both steps must run before
        // UpgradeView is read, as the view and its wash part are looked up straight after.
        mScreen.Frame.EventHandler(StoneEventType.SHOW_WASH, Owned(etid));
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        var view = mScreen.Frame.UpgradeView!;
        Assert.True(view.IsWashShown);
        return view.WashDesc!;
    }

    string Text(Component under, string path) => mScreen.Text(under, path);

    /// <summary>
    /// Tests the whole chain of parents, so a widget under a hidden parent counts as hidden. A
    /// wrong path throws instead of giving false.
    /// </summary>
    bool Shown(Component under, string path) => under.Node.Find(path)!.ActiveInHierarchy;

    StoneWashReplacePopup OpenPopup(StoneDescWashRender tab, int line)
    {
        mScreen.Click(tab, $"WashBackground/Grid/Attr{line}/Wash");
        // Opening the popup sends request 31/24. It has to be taken and answered before the popup
        // is read: the wash counters are checked right after this, and a result still pending on
        // the line shows up as KeepPopup.
        mScreen.Player.Next(31, 24);
        mScreen.Replied();
        mScreen.Scene.Step();
        return tab.WashPopup!;
    }

    /// <summary>
    /// The option counts from 1 to 6 as drawn in the popup. It is not the wtype sent to the server,
    /// which also depends on the line.
    /// </summary>
    void Choose(StoneWashReplacePopup popup, int option) => mScreen.Click(popup, $"Background/Wash/Wash{option}");

    /// <summary>Washes with <paramref name="option"/> from the popup; what was sent, once answered.</summary>
    (int Etid, int Line, int Wtype, int Proc) WashWith(StoneWashReplacePopup popup, int option)
    {
        Choose(popup, option);
        mScreen.Click(popup, "Background/WashBtn");
        var sent = Wash(mScreen.Player.Next(31, 20));
        mScreen.Replied();
        // Callers read KeepPopup and its labels at once, so a second step follows the one that
        // comes after the reply.
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        return sent;
    }

    static (int Etid, int Line, int Wtype, int Proc) Wash(ReceivedRequest sent) =>
        (Convert.ToInt32(sent.Args!["etid"]), Convert.ToInt32(sent.Args["line"]), Convert.ToInt32(sent.Args["wtype"]), Convert.ToInt32(sent.Args["proc"]));

    /// <summary>
    /// Writes the count into the item already held. With no such item in the bag this throws, so it
    /// can't be used to add the first paper.
    /// </summary>
    static void SetPaper(GlobalModel global, int count) => global.GetDirectByID(StoneDescWashRender.PaperId)!.num = count;

    /// <summary>
    /// A line can stay closed for two reasons, and each has its own text: the stone's table row
    /// allows too few lines, or the stone's level is too low. The two halves of the test isolate
    /// one reason each.
    /// </summary>
    [Fact]
    public void A_stone_with_one_line_type_shows_the_star_texts_and_a_low_stone_the_levels_that_unlock_its_lines()
    {
        // This is the shared table row and not a copy, so the old add_time is kept and put back in
        // the finally block. Otherwise a failed assertion would leave the changed row to later
        // tests.
        var row = XmlModel.Get<XmlFushi>(Owned(Bare).item_id)!;
        int addTime = row.add_time;
        try
        {
            row.add_time = 1;
            Owned(Bare).level = 20;
            var tab = Tab(Bare);
            Assert.Equal(StoneDescWashRender.OpenText, Text(tab, "WashBackground/Grid/Attr1/Label"));
            Assert.True(tab.Node.Find("WashBackground/Grid/Attr1/Label")!.GetComponent<TweenAlpha>()!.Enabled);
            Assert.Equal(["[ff0000]3星[-][A3A3A3]符石或以上才能开启", "[ff0000]5星[-][A3A3A3]符石或以上才能开启", "[ff0000]6星[-][A3A3A3]符石或以上才能开启"],
                new[] { 2, 3, 4 }.Select(n => Text(tab, $"WashBackground/Grid/Attr{n}/Label")));
            Assert.Equal([true, false, false, false], new[] { 1, 2, 3, 4 }.Select(n => Shown(tab, $"WashBackground/Grid/Attr{n}/Wash")));
        }
        finally { row.add_time = addTime; }

        var low = Owned(Plain);
        low.level = 9;
        low.stone_add_data = [low.stone_add_data![0], null, null, null];
        var lowTab = Tab(Plain);
        Assert.StartsWith("[00ff00]", Text(lowTab, "WashBackground/Grid/Attr1/Label"));
        Assert.Equal(["[A3A3A3]符石等级达到[ff0000]10[-]级自动解锁", "[A3A3A3]符石等级达到[ff0000]15[-]级自动解锁", "[A3A3A3]符石等级达到[ff0000]20[-]级自动解锁"],
            new[] { 2, 3, 4 }.Select(n => Text(lowTab, $"WashBackground/Grid/Attr{n}/Label")));
        Assert.False(Shown(lowTab, "WashBackground/Grid/Attr2/ProgressBar"));
        mScreen.Click(lowTab, "WashBackground/Grid/Attr2/TipBg");
        Assert.Contains(StoneDescWashRender.LockedText, mScreen.Toasts());
        // The chosen line is counted from 1 and 0 means none, so a click on a locked line must
        // leave 0 behind.
        Assert.Equal(0, lowTab.CurSelectIndex);
        mScreen.Click(lowTab, "WashBackground/Grid/Attr1/TipBg");
        Assert.Equal(1, lowTab.CurSelectIndex);
        Assert.True(Shown(lowTab, "WashBackground/Grid/Attr1/Tip"));
    }

    [Fact]
    public void A_line_shows_its_capped_value_its_share_and_its_icon()
    {
        var tab = Tab(OverCap);
        var stone = Owned(OverCap);
        // Index 1 of the returned array is the cap for that line type.
        int cap = mScreen.Model.GetStoneProperyMaxByType(stone, stone.stone_add_data![0]!.type)![1];
        // Guards the sample data: if the value were not above the cap, the label check below could
        // not tell a capped value from a raw one.
        Assert.True(StoneWashLine.Value(stone.stone_add_data[0]) > cap);
        var cell = XmlModel.Get<XmlNumericBaseCell>(stone.stone_add_data[0]!.type)!;
        Assert.Equal("[00ff00]" + cell.display_st + "+" + cap, Text(tab, "WashBackground/Grid/Attr1/Label"));
        Assert.Equal("100%", Text(tab, "WashBackground/Grid/Attr1/ProgressLabel"));
        var second = stone.stone_add_data[1]!;
        int secondCap = mScreen.Model.GetStoneProperyMaxByType(stone, second.type)![1];
        // The share is rounded down, not to the nearest: 1651 of 1920 is 85.99 percent and reads
        // 85%.
        Assert.Equal((int)Math.Floor(StoneWashLine.Value(second) * 100.0 / secondCap) + "%", Text(tab, "WashBackground/Grid/Attr2/ProgressLabel"));
        Assert.Equal(StoneModel.GetStoneProperyIconStr(second.type), tab.Node.Find("WashBackground/Grid/Attr2/Icon")!.GetComponent<UISprite>()!.SpriteName);
    }

    [Fact]
    public void The_tab_washes_the_chosen_line_once_or_ten_times_in_the_money_the_toggle_picks_without_testing_the_cost()
    {
        var global = mScreen.Global;
        // Paper and silver are both emptied so that a cost check in the tab would block the wash.
        // The request arriving further down shows that the tab leaves that decision to the server.
        SetPaper(global, 0);
        GlobalModel.GetUser().silver = 0;
        var tab = Tab(OverCap);
        // The cost array holds silver, paper and gold in that order, and the ten-times button
        // shows each multiplied by ten.
        var cost = mScreen.Model.GetWashCost(Owned(OverCap))!;
        Assert.Equal([cost[0].ToString(), cost[1].ToString(), cost[2].ToString()],
            new[] { "SlverNum", "BoardNum", "GoldNum" }.Select(k => Text(tab, $"WashBackground/Wash1/{k}/Label")));
        Assert.Equal([(cost[0] * 10).ToString(), (cost[1] * 10).ToString(), (cost[2] * 10).ToString()],
            new[] { "SlverNum", "BoardNum", "GoldNum" }.Select(k => Text(tab, $"WashBackground/Wash10/{k}/Label")));
        Assert.Equal("0", Text(tab, StoneDescWashRender.PaperName));
        Assert.Equal((true, false), (Shown(tab, "WashBackground/Wash1/SlverNum"), Shown(tab, "WashBackground/Wash10/GoldNum")));

        // No line has been chosen yet, so this click must end in a toast.
        mScreen.Click(tab, "WashBackground/Wash1");
        Assert.Contains(StoneDescWashRender.NoLineText, mScreen.Toasts());
        // The line is over its cap: the tab sends it all the same, and with neither silver nor paper.
        mScreen.Click(tab, "WashBackground/Grid/Attr1/TipBg");
        mScreen.Click(tab, "WashBackground/Wash1");
        // From the tab, wtype names the money: 1 for silver and paper here, 2 once the gold toggle
        // is on. This differs from the popup, where it is a row id.
        Assert.Equal((OverCap, 1, 1, 1), Wash(mScreen.Player.Next(31, 20)));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.Contains(StoneModel.WashedText, mScreen.Toasts());

        tab.Node.Find("WashBackground/WashGold/TipBg")!.GetComponent<UIToggle>()!.value = true;
        mScreen.Scene.Step();
        Assert.Equal((false, true, false), (Shown(tab, "WashBackground/Wash10/SlverNum"), Shown(tab, "WashBackground/Wash10/GoldNum"), Shown(tab, "WashBackground/Wash1/BoardNum")));
        mScreen.Click(tab, "WashBackground/Grid/Attr2/TipBg");
        // Lets the reply gate's hold time run out after the first wash, so that the second click
        // is not held back by it.
        mScreen.Scene.StepFor(ReplyGate.HoldSeconds);
        mScreen.Click(tab, "WashBackground/Wash10");
        Assert.Equal((OverCap, 2, 2, 10), Wash(mScreen.Player.Next(31, 20)));
        mScreen.Replied();
    }

    [Fact]
    public void The_change_button_opens_the_transfer_panel_over_the_view()
    {
        // The stone keeps the level the sample gives it, which is high enough for a transfer; the
        // next test lowers it to 4 to get the refusal.
        var tab = Tab(Plain);
        mScreen.Click(tab, "StoneChange");
        Assert.NotNull(mScreen.Frame.UpgradeView!.ChangePanel);
        mScreen.Click(tab, "WashDesc");
        Assert.Equal(StoneDescWashRender.RulesText, ExplainPopup.Instance!.Data);
    }

    [Fact]
    public void A_stone_under_level_five_neither_washes_from_the_tab_nor_opens_the_transfer()
    {
        var tab = Tab(Plain);
        var stone = Owned(Plain);
        stone.level = 4;
        // The tab was drawn at the stone's old level. Assigning Data again makes it redraw, and
        // the step lets the buttons take their new state.
        tab.Data = stone;
        mScreen.Scene.Step();
        Assert.False(tab.Node.Find("WashBackground/Wash1")!.GetComponent<UIButton>()!.isEnabled);
        // The two buttons refuse differently: the wash button is disabled, while the change button
        // still takes the click and answers with a toast, leaving ChangePanel null.
        mScreen.Click(tab, "StoneChange");
        Assert.Contains(StoneDescWashRender.ChangeLevelText, mScreen.Toasts());
        Assert.Null(mScreen.Frame.UpgradeView!.ChangePanel);
    }

    [Fact]
    public void An_option_is_priced_from_the_line_group_its_pity_tip_written_and_a_vip_option_refused()
    {
        var tab = Tab(Plain);
        var popup = OpenPopup(tab, 3);
        // These are the starting counters held after the popup's request is answered; later checks
        // compare against them.
        Assert.Equal([10, 7, 0], mScreen.Model.StoneWashBD!);
        Assert.Equal(XmlModel.GetAll<XmlFushiWish>().Take(6).Select(r => r.type), Enumerable.Range(1, 6).Select(k => Text(popup, $"Background/Wash/Wash{k}/Label")));

        Choose(popup, 2);
        // Line 3 washes in the high group: its second row (id 8) sets the price and the request.
        Assert.Equal(("再洗练30次后，必然增加属性", "1.0万", "20", false), (Text(popup, "Background/TipLabel"),
            Text(popup, "Background/WashBtn/SlverNum/Label"), Text(popup, "Background/WashBtn/BoardNum/Label"), Shown(popup, "Background/WashBtn/GoldNum")));
        Choose(popup, 1);
        Assert.Equal(StoneWashReplacePopup.SureText, Text(popup, "Background/TipLabel"));
        // The user is VIP 2 and this option asks for 3. A refusal must leave the earlier choice
        // standing, so option 1 stays current and keeps its mark.
        Choose(popup, 3);
        Assert.Contains("需要VIP等级达到 3 级", mScreen.Toasts());
        Assert.Equal((1, true, false), (popup.CurWashType, Shown(popup, "Background/Wash/Wash1/Tip"), Shown(popup, "Background/Wash/Wash3/Tip")));
        Choose(popup, 5);
        Assert.Equal(("400", false, true), (Text(popup, "Background/WashBtn/GoldNum/Label"), Shown(popup, "Background/WashBtn/SlverNum"), Shown(popup, "Background/WashBtn/GoldNum")));
        Assert.Equal("元宝洗练10次", Text(popup, "Background/WashBtn/Label"));

        mScreen.Click(popup, "Background/WashBtn");
        // Option 5 in the high group is row 6 + 5 = 11, and it is a ten-times row, hence proc 10.
        Assert.Equal((Plain, 3, 11, 10), Wash(mScreen.Player.Next(31, 20)));
        mScreen.Replied();
        mScreen.Scene.Step();
        // The high group's ten-times row counts in the second counter: 7 becomes 8.
        Assert.Equal([10, 8, 0], mScreen.Model.StoneWashBD!);
        Assert.Equal("再洗练20次后，必然增加属性", Text(popup, "Background/TipLabel"));
    }

    /// <summary>
    /// Each row breaks one condition and leaves the others met. The expected toast is null for the
    /// silver case because that shortage opens the item alert instead.
    /// </summary>
    [Theory]
    [InlineData(0, 500000, 50, StoneWashReplacePopup.NoOptionText)]
    [InlineData(2, 10, 50, null)]
    [InlineData(2, 500000, 9, StoneWashReplacePopup.NoPaperText)]
    public void The_popup_refuses_a_wash_without_an_option_silver_or_paper(int option, long silver, int paper, string? toast)
    {
        var tab = Tab(Plain);
        var popup = OpenPopup(tab, 1);
        // Silver and paper are set after the popup is open, so the refusal has to come from the
        // amounts held at the click and not from those at opening.
        GlobalModel.GetUser().silver = silver;
        SetPaper(mScreen.Global, paper);
        if (option > 0) Choose(popup, option);
        mScreen.Click(popup, "Background/WashBtn");
        if (toast != null) Assert.Contains(toast, mScreen.Toasts());
        else Assert.NotNull(ItemAlert.Instance);
        // Draining what the server received shows that the refusal happened before anything was
        // sent.
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 31 && r.Cmd == 20);
    }

    [Fact]
    public void A_line_at_its_cap_is_refused_by_the_popup()
    {
        // The tab sends a wash for this very line, but the popup tests the cap itself. An option
        // is chosen first so that the missing-option toast can't be the one that answers.
        var popup = OpenPopup(Tab(OverCap), 1);
        Choose(popup, 4);
        mScreen.Click(popup, "Background/WashBtn");
        Assert.Contains(StoneWashReplacePopup.FullText, mScreen.Toasts());
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 31 && r.Cmd == 20);
    }

    [Fact]
    public void A_gain_is_washed_then_replaced_and_floats_in_green_and_the_line_shows_the_new_value()
    {
        var tab = Tab(Plain);
        var popup = OpenPopup(tab, 1);
        Assert.Null(popup.KeepPopup);
        Assert.Equal((Plain, 1, 1, 1), WashWith(popup, 1));
        var keep = popup.KeepPopup!;
        var cell = XmlModel.Get<XmlNumericBaseCell>(1)!;
        // The first label is the current value and the second the result: 1408 + 176 = 1584.
        Assert.Equal(("[00ff00]" + cell.display_st + "+1408", "[00ff00]" + cell.display_st + "+1584"), (Text(keep, "Background/Attr1/Label"), Text(keep, "Background/Attr2/Label")));
        // A gain offers Replace and not Continue. Cancel shows as well because the popup was
        // opened by a wash with a chosen option.
        Assert.Equal((true, true, true, false), (Shown(keep, "Background/Replace"), Shown(keep, "Background/Title/Close"), Shown(keep, "Background/Cancel"), Shown(keep, "Background/Continue")));

        mScreen.Click(keep, "Background/Replace");
        var sent = mScreen.Player.Next(31, 21);
        // The od argument is the decision: 1 replaces the line's value, and 0, sent by Cancel,
        // drops the result.
        Assert.Equal((Plain, 1, 1), (Convert.ToInt32(sent.Args!["etid"]), Convert.ToInt32(sent.Args["od"]), Convert.ToInt32(sent.Args["line"])));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.Null(popup.KeepPopup);
        Assert.Equal("1584", Owned(Plain).stone_add_data![0]!.value);
        var floated = LabelPopup.Instance!;
        // The float hangs on the wash popup, since the keep-or-replace popup has closed by now.
        Assert.Same(popup.Node, floated.Node.Parent);
        // The float's labels are read after one more step. They carry the difference, +176, and
        // not the new total.
        mScreen.Scene.Step();
        Assert.Contains(floated.Node.Children.Select(n => n.GetComponent<UILabel>()?.Text ?? ""), t => t.Contains("[00ff00]" + cell.display_st + "+176"));
        Assert.Equal("[00ff00]" + cell.display_st + "+1584", Text(tab, "WashBackground/Grid/Attr1/Label"));
    }

    [Fact]
    public void A_pending_loss_opens_over_the_popup_with_only_cancel_and_a_cancel_floats_nothing()
    {
        var popup = OpenPopup(Tab(Loss), 1);
        var keep = popup.KeepPopup!;
        mScreen.Scene.Step();
        var cell = XmlModel.Get<XmlNumericBaseCell>(1)!;
        // 998 - 208 = 790, in red because it is a loss.
        Assert.Equal("[ff0000]" + cell.display_st + "+790", Text(keep, "Background/Attr2/Label"));
        // No option has been chosen in the popup yet, so there is nothing for Continue to repeat,
        // and Cancel is the one way out of a loss offered here.
        Assert.Equal((false, false, true, false), (Shown(keep, "Background/Replace"), Shown(keep, "Background/Title/Close"), Shown(keep, "Background/Cancel"), Shown(keep, "Background/Continue")));
        mScreen.Click(keep, "Background/Cancel");
        Assert.Equal(0, Convert.ToInt32(mScreen.Player.Next(31, 21).Args!["od"]));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.Null(popup.KeepPopup);
        Assert.Null(LabelPopup.Instance);
        Assert.Equal("998", Owned(Loss).stone_add_data![0]!.value);
        // Cancelling must also clear the pending result, or the popup would bring it back at its
        // next drawing.
        Assert.Empty(Owned(Loss).stone_wash_data!);
    }

    /// <summary>
    /// A change of 0 counts as a gain. Replace shows for gains, Continue for a loss with an option
    /// chosen, and Cancel for any loss or any chosen option. On an empty line the change is taken
    /// from 0 and held at 0 from below, so -5 reads 0 and is still a loss.
    /// </summary>
    [Theory]
    [InlineData("40", -3, 0, "37", false, false, true)]
    [InlineData("40", -3, 2, "37", false, true, true)]
    [InlineData("40", 0, 0, "40", true, false, false)]
    [InlineData("40", 0, 2, "40", true, false, true)]
    [InlineData(null, 16, 0, "16", true, false, false)]
    [InlineData(null, -5, 0, "0", false, false, true)]
    public void The_keep_or_replace_popup_shows_the_new_value_and_the_buttons_of_a_gain_or_a_loss(string? current, int change, int option, string shown, bool replace, bool again, bool cancel)
    {
        var stone = Owned(Plain);
        // The type is read before the line may be emptied on the next statement, because the
        // pending result needs it as well.
        var kind = stone.stone_add_data![0]!.type;
        stone.stone_add_data[0] = current == null ? null : new StoneAddWashValue { type = kind, value = current, line = 1 };
        stone.stone_wash_data = [new StoneWashValue { line = 1, list = [new StoneAddWashValue { type = kind, value = change.ToString(), line = 1 }] }];
        var popup = OpenPopup(Tab(Plain), 1);
        var keep = popup.KeepPopup!;
        if (option > 0)
        {
            // The popup opened over a pending result carries no option. The test sets one and
            // assigns Data to have the buttons worked out again.
            keep.mWashType = option;
            keep.Data = stone;
        }
        mScreen.Scene.Step();
        var cell = XmlModel.Get<XmlNumericBaseCell>(kind)!;
        Assert.Equal(current == null ? StoneWashLine.EmptyText : "[00ff00]" + cell.display_st + "+" + current, Text(keep, "Background/Attr1/Label"));
        Assert.Equal((replace ? "[00ff00]" : "[ff0000]") + cell.display_st + "+" + shown, Text(keep, "Background/Attr2/Label"));
        Assert.Equal((replace, again, cancel), (Shown(keep, "Background/Replace"), Shown(keep, "Background/Continue"), Shown(keep, "Background/Cancel")));
    }

    [Fact]
    public void Continue_washes_again_with_the_option_chosen_and_closing_leaves_the_result_pending()
    {
        var tab = Tab(Loss);
        var popup = OpenPopup(tab, 1);
        // The sample's pending loss must be dropped and answered first, otherwise its popup would
        // stand in the way of a new wash.
        popup.KeepPopup!.OnClickCancel();
        mScreen.Player.Next(31, 21);
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.Equal((Loss, 1, 2, 10), WashWith(popup, 2));
        var keep = popup.KeepPopup!;
        Assert.Equal(("5000", true), (Text(keep, "Background/Continue/SlverNum/Label"), Shown(keep, "Background/Continue")));
        // Continue must repeat the same line, row and count without a new choice in the wash
        // popup, so the request equals the earlier one.
        mScreen.Click(keep, "Background/Continue");
        Assert.Equal((Loss, 1, 2, 10), Wash(mScreen.Player.Next(31, 20)));
        mScreen.Replied();
        mScreen.Scene.Step();

        // Closing only hides it: the next drawing of the wash popup brings it back.
        popup.KeepPopup!.OnClickClose();
        mScreen.Scene.Step();
        Assert.Null(popup.KeepPopup);
        // Assigning Data draws the popup again. The result is still held on the stone, which is
        // what reopens KeepPopup.
        popup.Data = Owned(Loss);
        mScreen.Scene.Step();
        Assert.NotNull(popup.KeepPopup);
    }

    [Fact]
    public void Reset_asks_first_then_empties_the_line_and_shows_what_came_back()
    {
        var tab = Tab(Plain);
        var popup = OpenPopup(tab, 2);
        mScreen.Click(popup, "Background/ResetBtn");
        var alert = Assert.Single(mScreen.Scene.Live<Alert>());
        Assert.Equal(StoneWashReplacePopup.ResetText, alert.uiText!.Text);
        // Answering No must send nothing, and the alert is then gone, so the second click raises a
        // fresh one for Yes.
        alert.OnClickNo();
        mScreen.Scene.Step();
        Assert.DoesNotContain(mScreen.Player.Drain(), r => r.Dest == 31 && r.Cmd == 23);
        mScreen.Click(popup, "Background/ResetBtn");
        mScreen.Scene.Live<Alert>().Single().OnClickYes();
        var sent = mScreen.Player.Next(31, 23);
        Assert.Equal((Plain, 2), (Convert.ToInt32(sent.Args!["etid"]), Convert.ToInt32(sent.Args["line"])));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.Equal(StoneModel.ResetTitle, RewardPopup.Instance!.TitleString);
        Assert.Null(Owned(Plain).stone_add_data![1]);
        Assert.Equal(StoneWashLine.EmptyText, Text(popup, "Background/Attr1/Label"));
        Assert.Equal(StoneDescWashRender.OpenText, Text(tab, "WashBackground/Grid/Attr2/Label"));
    }

    [Fact]
    public void A_wash_the_server_refuses_changes_nothing_and_counts_nothing()
    {
        // The server knows only the lines a stone has unlocked; this stone is level 9 there.
        var stone = Owned(50001);
        stone.level = 20;
        var tab = Tab(50001);
        var popup = OpenPopup(tab, 4);
        Choose(popup, 4);
        mScreen.Click(popup, "Background/WashBtn");
        mScreen.Player.Next(31, 20);
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.Contains("测试服务器没有这块符石的答复", mScreen.Toasts());
        Assert.DoesNotContain(StoneModel.WashedText, mScreen.Toasts());
        // The counters move with an accepted wash, not with the sending of one, so a refusal
        // leaves them at their starting values.
        Assert.Equal([10, 7, 0], mScreen.Model.StoneWashBD!);
        Assert.Null(popup.KeepPopup);
    }
}

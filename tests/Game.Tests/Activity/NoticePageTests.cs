/*
 * Runs three hub pages that mostly show server texts: the stamina meal, the common activity with
 * its missions, and the welfare notice. Open selects a row and returns the hub without waiting, so
 * each test takes the page component itself and polls until the expected text or mission count has
 * arrived. Failures are set on the world before the page asks, and RecordingHooks captures the
 * dialogs and toasts they cause. Some cases skip the page and call the static helpers for gains,
 * mission titles and line breaks.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;

namespace Game.Tests.Activity;

/// <summary>The stamina meal, the common activity and the welfare notice pages inside the hub against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class NoticePageTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Returns before the page's data has been answered; a caller waits for a text it expects, as a
    /// failed answer may never fill the page.
    /// </summary>
    MoreActivityController Open(string module, int id)
    {
        mWorld.Model.defaultModule = module;
        mWorld.Model.defaultId = id;
        return mWorld.Open();
    }

    [Fact]
    public void The_meal_shows_a_ready_meal_and_after_eating_the_empty_table_and_its_gains()
    {
        var page = Open("EatFruit", 1).Page!.GetComponent<EatFruitController>()!;
        var state = mWorld.Player.Next(24, 1);
        // The state is asked for without arguments, and so is the meal itself further down.
        Assert.Empty(state.Args!);
        mWorld.Player.Until(() => page.TalkLabel!.Text == EatFruitController.ReadyText, "the ready meal");
        Assert.Equal(26, page.TalkLabel!.FontSize);
        // Button and fruit go together and the empty table is their opposite; after eating all
        // three are swapped.
        Assert.Equal((true, true, false), (page.EatButton!.Node.ActiveSelf, page.Fruit!.ActiveSelf, page.Table!.ActiveSelf));
        Assert.Equal(EatFruitController.Info, page.Node.Find("InfoCanvas/InfoLabel")!.GetComponent<UILabel>()!.Text);

        page.EatButton.onClick.Invoke();
        Assert.Empty(mWorld.Player.Next(24, 2).Args!);
        mWorld.Player.Until(() => page.TalkLabel!.Text == EatFruitController.Eaten, "the meal eaten");
        Assert.Equal((false, false, true), (page.EatButton!.Node.ActiveSelf, page.Fruit!.ActiveSelf, page.Table!.ActiveSelf));
        mWorld.Scene.Step();
        var gains = RewardPopup.Instance!.Data.Cast<ResourceValue>().Select(r => (r.id, r.num)).ToList();
        // The order matters as well as the amounts: 99904 is listed before 99902.
        Assert.Equal([(99904, 60L), (99902, 20L)], gains);
    }

    /// <summary>
    /// States 0 and 2 share the waiting words and the empty table; 1 alone of these brings the food
    /// and the button.
    /// </summary>
    [Theory]
    [InlineData(0, EatFruitController.Waiting, false)]
    [InlineData(2, EatFruitController.Waiting, false)]
    [InlineData(1, EatFruitController.ReadyText, true)]
    public void A_meal_state_draws_its_words_and_food(int state, string talk, bool ready)
    {
        var page = Open("EatFruit", 1).Page!.GetComponent<EatFruitController>()!;
        // The server's own answer has to land first, or it would come later and overwrite the
        // state notified below.
        mWorld.Player.Until(() => page.TalkLabel!.Text == EatFruitController.ReadyText, "the meal's state");
        ModelManager.GetModel<EatFruitModel>().NotifyAnObserver(EatFruitEventType.OPEN_FRUIT, state);
        Assert.Equal((talk, ready, ready, !ready), (page.TalkLabel!.Text, page.EatButton!.Node.ActiveSelf, page.Fruit!.ActiveSelf, page.Table!.ActiveSelf));
        // 7 is no known state, so the words of the state before it must stay.
        ModelManager.GetModel<EatFruitModel>().NotifyAnObserver(EatFruitEventType.OPEN_FRUIT, 7);
        Assert.Equal(talk, page.TalkLabel.Text);
    }

    [Fact]
    public void An_eat_without_gains_shows_no_popup_and_failures_speak_as_the_page_says()
    {
        // Amounts that are zero give no gain, so a plain success yields an empty list and no
        // popup.
        Assert.Empty(EatFruitModel.Gains(new ActionResult { result = 1 }));
        // With both amounts set, the orders come before the gold.
        Assert.Equal([ResourceType.Order, ResourceType.Resource], EatFruitModel.Gains(new ActionResult { orders = 1, gold = 1 }).Select(g => g.ctype));
        mWorld.Fail(24, 1, 0);
        mWorld.Fail(24, 2, 0);
        using var hooks = new RecordingHooks();
        var page = Open("EatFruit", 1).Page!.GetComponent<EatFruitController>()!;
        mWorld.Player.Until(() => hooks.Matching("Show").Count > 0, "the state's failure");
        // The filter matches both ShowMessage and ShowToast, so one entry means the state's
        // failure opened a dialog and no toast besides.
        Assert.Equal(["ShowMessage:寿司还没准备好"], hooks.Matching("Show"));
        ModelManager.GetModel<EatFruitModel>().DoEatFruit();
        mWorld.Player.Until(() => hooks.Matching("Show").Count > 1, "the meal's failure");
        // The second entry is the meal's failure, which is a toast where the state's was a dialog.
        Assert.Equal("ShowToast:今天已经吃过了", hooks.Matching("Show")[1]);
        // No state ever arrived, so the page has no words to say.
        Assert.Equal("", page.TalkLabel!.Text);
    }

    [Fact]
    public void The_common_page_shows_the_servers_texts_literally_with_line_breaks_and_marks_granted_missions()
    {
        var page = Open("CommonActivity", 26).Page!.GetComponent<CommonActivityController>()!;
        Assert.Equal(26, Convert.ToInt32(mWorld.Player.Next(24, 29).Args!["activity_id"]));
        var view = page.Canvas!;
        mWorld.Player.Until(() => view.Missions.Count == 3, "the missions");
        mWorld.Scene.Step();
        Assert.Equal("冲关达人", view.TitleLabel!.Text);
        Assert.Equal("活动期间完成以下任务\n即可获得丰厚奖励", view.DescLabel!.Text);
        // The remaining time is 90061 seconds: 86400 + 3600 + 60 + 1.
        Assert.Equal("[00ff00]活动剩余时间: 1天01时01分01秒", view.TimeLabel!.Text);
        Assert.True(view.IsTicking);
        // Live does not promise the order of the missions, so the cells are sorted by their data's
        // place in Missions before the lists are compared.
        var cells = mWorld.Scene.Live<CommonActivityItemRenderer>().Where(c => c.Node.ActiveSelf && c.Data != null)
            .OrderBy(c => view.Missions.IndexOf(c.Data)).ToList();
        Assert.Equal(["[00ff00]通关副本10次[ff0000](3/10)", "[00ff00]竞技场挑战5次(5/5)", "[00ff00]累计登录7天(7/7)"],
            cells.Select(c => c.Node.Find("Label")!.GetComponent<UILabel>()!.Text));
        // The first mission stands at 3 of 10 and hides its button node; the two that reached
        // their count show it.
        Assert.Equal([false, true, true], cells.Select(c => c.Node.Find("BtnReward")!.ActiveSelf));
        Assert.Equal([2, 1, 3], cells.Select(c => c.RewardCells.Count(r => r.Node.ActiveSelf)));
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal("[00ff00]活动剩余时间: 1天01时01分00秒", view.TimeLabel!.Text);

        // The server's texts are drawn as written, brackets and all.
        view.Data = new CommonActivityVO { aname = "[ff0000]红名", desc = "[url=x]点我[/url]\\n下一行" };
        // Markup from the server must come out as plain characters, so both texts are expected
        // escaped, while the written backslash and n still turn into a line break. This record
        // sets no remaining time, which leaves the countdown stopped.
        Assert.Equal((UILabel.Escape("[ff0000]红名"), UILabel.Escape("[url=x]点我[/url]") + "\n下一行"), (view.TitleLabel!.Text, view.DescLabel!.Text));
        Assert.False(view.IsTicking);
    }

    /// <summary>
    /// The target is split at its comma and the needed count put between the halves: "通关副本,次" with
    /// 10 gives "通关副本10次". Without a comma, or without a configuration row, just the progress
    /// remains. It is red while below the target, and 12 of 10 is shown uncapped.
    /// </summary>
    [Theory]
    [InlineData(1, "通关副本,次", 3, 10, "[00ff00]通关副本10次[ff0000](3/10)")]
    [InlineData(1, "通关副本,次", 10, 10, "[00ff00]通关副本10次(10/10)")]
    [InlineData(1, "没有逗号", 3, 10, "[00ff00][ff0000](3/10)")]
    [InlineData(99, "", 12, 10, "[00ff00](12/10)")]
    public void A_missions_title_puts_its_count_between_the_targets_parts_and_falls_back_to_the_progress(int chtype, string target, int cpro, int neednum, string title)
    {
        // The row has id 1, so chtype 1 finds it and 99 finds nothing.
        Views.ConfigRows.Add(new XmlFuliNew { id = 1, mission_target = target });
        Assert.Equal(title, CommonActivityItemRenderer.Title(new CommonActivityValue { chtype = chtype, cpro = cpro, neednum = neednum }));
    }

    /// <summary>
    /// The input holds both kinds: a backslash followed by n, which is replaced, and a true
    /// newline, which must not be doubled or lost.
    /// </summary>
    [Fact]
    public void A_real_line_break_stays_and_a_backslash_n_becomes_one() =>
        Assert.Equal("一\n二\n三", CommonActivityCanvas.LineBreaks("一\\n二\n三"));

    [Fact]
    public void The_welfare_page_counts_down_its_notice_and_a_switch_asks_for_the_new_row_twice()
    {
        var hub = Open("WelfareActivity", 10);
        var page = hub.Page!.GetComponent<WelfareActivityController>()!;
        // Takes the request for row 10 off the record, so the two read after the switch belong to
        // row 13.
        Assert.Equal(10, Convert.ToInt32(mWorld.Player.Next(24, 17).Args!["active_id"]));
        mWorld.Player.Until(() => page.TitleLabel!.Text == "蟠桃园限时双倍奖励", "the notice");
        Assert.Equal("活动期间蟠桃园收获\n双倍奖励！", page.DescriptionLabel!.Text);
        Assert.Equal("[00ff00]活动剩余时间：2天00时00分00秒[-]", page.TimeLabel!.Text);
        Assert.True(page.IsTicking);
        mWorld.Scene.StepFor(1.05f);
        Assert.Equal("[00ff00]活动剩余时间：1天23时59分59秒[-]", page.TimeLabel!.Text);

        // Hands the hub the button's value directly, as a click on row 13 would.
        hub.OnChangeList(MoreActivityEventType.CLICK_ACTIVITY_BUTTON, hub.Buttons!.Cast<MoreActivityBtnValue>().Single(b => b.id == 13));
        mWorld.Scene.Step();
        // One switch sends the notice request two times, both for row 13; a change that sends it
        // once would make the second Next fail.
        Assert.Equal([13, 13], new[] { mWorld.Player.Next(24, 17), mWorld.Player.Next(24, 17) }.Select(r => Convert.ToInt32(r.Args!["active_id"])));
        var next = hub.Page!.GetComponent<WelfareActivityController>()!;
        mWorld.Player.Until(() => next.TitleLabel!.Text == "最新活动", "the new row's notice");
        // Row 13's notice has no time left: the text shows zeros and no countdown starts.
        Assert.Equal(("[00ff00]活动剩余时间：0天00时00分00秒[-]", false), (next.TimeLabel!.Text, next.IsTicking));
        mWorld.Close();
        // The model outlives the page, so an observer left behind would keep a closed page
        // reacting to later switches.
        Assert.False(mWorld.Model.HasObserver(MoreActivityEventType.CHANGE_ACTIVITY));
    }

    [Fact]
    public void A_failed_notice_toasts_and_keeps_the_templates_texts()
    {
        mWorld.Fail(24, 17, 0);
        using var hooks = new RecordingHooks();
        var page = Open("WelfareActivity", 10).Page!.GetComponent<WelfareActivityController>()!;
        mWorld.Player.Until(() => hooks.Matching("Show").Count > 0, "the notice's failure");
        Assert.Equal(["ShowToast:活动已结束"], hooks.Matching("Show"));
        // Title and time still read as the template has them, since a failed answer writes
        // neither.
        Assert.Equal(("活动", "活动剩余时间：", false), (page.TitleLabel!.Text, page.TimeLabel!.Text, page.IsTicking));
    }
}

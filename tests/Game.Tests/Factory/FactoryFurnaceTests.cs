/*
 * Drives the furnace controller and its popups frame by frame and checks their labels, positions
 * and the requests they send. A test keeps a furnace state in the static FactoryModel, opens a
 * view over it, advances the scene by hand and then reads the result. The server answers command
 * 16 (furnace state), 17 (quick production) and 18 (start or extend) from files, so a reply has to
 * be swapped before the request that should get it. Sent empties the request log on each call,
 * which is why many tests call it once before the action and compare it only after Replied.
 */
using System.Numerics;
using Game.Tests.Framework.Core;

namespace Game.Tests.Factory;

/// <summary>The furnace view and its extension, quick-production, start and level-up popups, headless over the gallery
/// scene on loopback: texts by the furnace state, the countdowns, what the buttons send and the level bar's stages.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FactoryFurnaceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own scene,
    /// player and copy of the replies.
    /// </summary>
    readonly FactoryGallery mGallery = new();

    public void Dispose() => mGallery.Dispose();

    /// <summary>
    /// Opens the furnace view over the given reply, or over the play fixture's when the name is
    /// null. It waits for both the kept state and a filled level label, because the model can hold
    /// the reply before the view has drawn it.
    /// </summary>
    FactoryProcesseController Furnace(string? fixture = null)
    {
        if (fixture != null) mGallery.Answer(16, fixture);
        var furnace = mGallery.OpenAtTop<FactoryProcesseController>(FactoryProcesseController.TemplateName);
        mGallery.Until(() => FactoryGallery.Model.OpenFactoryWorkInfoValue != null && furnace.mLblLevel!.Text != "", "the furnace state");
        return furnace;
    }

    [Fact]
    public void A_stopped_furnace_offers_a_start_in_the_middle_which_starts_without_a_popup()
    {
        var furnace = Furnace();
        // A stopped furnace has an empty time label and its single button at the origin; a running
        // one moves that button to x = 200.
        Assert.Equal(("", Vector3.Zero, "开始生产"), (furnace.mLblTime!.Text, furnace.mBtnConfirm!.Node.LocalPosition, furnace.mLblConfirm!.Text));
        Assert.False(furnace.mGoLight!.ActiveSelf);
        Assert.Equal("炼丹炉等级: [00ff00]1", furnace.mLblLevel!.Text);
        // Expect replaces each icon token by three spaces and lists the token names after a bar,
        // the same form Read builds from the drawn label and its sprites.
        Assert.Equal(FactoryGallery.Expect("[00ff00]15 {res_桃丹} /小时"), FactoryGallery.Read(furnace.mLblRate2!));
        // Drops the requests made while opening, so that index 0 below is the start request.
        mGallery.Sent();
        furnace.OnClickConfirm();
        mGallery.Replied();
        Assert.Equal("18:start=1,type=1", mGallery.Sent()[0]);
        Assert.Null(FactoryAddTimePopup.Instance);
        Assert.Contains("toast:开始生产", mGallery.Alerts.Shown);
    }

    [Fact]
    public void A_running_furnace_counts_down_into_the_kept_state_and_asks_once_at_the_end()
    {
        var furnace = Furnace("30-16-running.json");
        Assert.Equal("生产持续时间: [00A8FF]00:00:05", furnace.mLblTime!.Text);
        Assert.Equal((new Vector3(200, 0, 0), "延长时间"), (furnace.mBtnConfirm!.Node.LocalPosition, furnace.mLblConfirm!.Text));
        Assert.True(furnace.mGoLight!.ActiveSelf);
        // The fill is the experience over the need, 260 / 400 = 0.65, compared to three decimals.
        Assert.Equal(0.65f, furnace.mProgressBar!.value, 3);
        Assert.Equal("260/400", furnace.mLblProgressBar!.Text);
        mGallery.Sent();
        // Swapped only now: the running state has already been answered, so this reply serves the
        // request made when the countdown ends.
        mGallery.Answer(16, "30-16-top.json");
        var seen = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            mGallery.Scene.StepFor(1f);
            // The last two characters of the label are the seconds, so 00:00:05 yields 04 after
            // the first step.
            seen.Add(furnace.mLblTime.Text[^2..]);
        }
        Assert.Equal(["04", "03", "02", "01", "00"], seen);
        // The countdown writes the remaining seconds back into the kept record, so other readers
        // of the model see the same time.
        Assert.Equal(0, FactoryGallery.Model.OpenFactoryWorkInfoValue!.ctime);
        mGallery.Scene.StepFor(1f);
        mGallery.Replied();
        // Comparing the whole list proves that six seconds of stepping sent exactly one request.
        Assert.Equal(["16:isCheck=0"], mGallery.Sent());
        Assert.Equal(FactoryGallery.Expect("[00ff00]等级已满"), FactoryGallery.Read(furnace.mLblRate2!));
        Assert.Equal((Vector3.Zero, "开始生产"), (furnace.mBtnConfirm.Node.LocalPosition, furnace.mLblConfirm.Text));
    }

    /// <summary>
    /// The rows (1, 2) and (2, 2) differ in type but give the same words, which shows that the
    /// toast depends on start alone.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "开始生产")]
    [InlineData(1, 2, "延长成功")]
    [InlineData(2, 2, "延长成功")]
    public void The_words_after_a_production_change_follow_its_start_and_the_state_is_asked_again(int type, int start, string toast)
    {
        Furnace();
        mGallery.Sent();
        FactoryGallery.Model.DoOverFactoryTime(type, start);
        mGallery.Until(() => mGallery.Alerts.Shown.Count > 0, "the toast");
        Assert.Equal(["toast:" + toast], mGallery.Alerts.Shown);
        mGallery.Replied();
        Assert.Contains("16:isCheck=0", mGallery.Sent());
    }

    // exp, need (null: no row) -> fill, words
    [Theory]
    [InlineData(50, 100, 0.5f, "50/100")]
    [InlineData(250, 100, 1f, "250/100")]
    [InlineData(-5, 100, 0f, "-5/100")]
    [InlineData(30, 0, 1f, "30/0")]
    [InlineData(30, null, 0f, "30")]
    public void The_level_bar_stays_within_empty_and_full(int exp, int? need, float fill, string words)
    {
        // A null need stands for a missing row and gives an empty bar with the bare experience as
        // text. Otherwise the fill is clamped while the text keeps the raw numbers: 250 of 100
        // fills to 1 but reads 250/100, and a need of 0 counts as full.
        var row = need is { } n ? new XmlFactoryWork { need_num = n } : null;
        Assert.Equal(fill, FactoryProcesseController.Fill(exp, row));
        Assert.Equal(words, FactoryProcesseController.BarText(exp, row));
    }

    [Fact]
    public void The_extension_popup_shows_both_countdowns_and_stops_when_both_are_over()
    {
        var work = mGallery.Work("30-16-running.json");
        var popup = mGallery.Started(FactoryAddTimePopup.Show(work));
        Assert.Equal(("1", "12小时"), (popup.mLblVip!.Text, popup.mLblTimeMax!.Text));
        Assert.Equal("生产持续时间: [00A8FF]00:00:05", popup.mLblTimer!.Text);
        Assert.Equal("冷却时间: [FF0000]00:01:00", popup.mLblCoolTime!.Text);
        Assert.Equal(FactoryGallery.Expect("消耗:  {item_延时符} 1个或 {res_gold} 500"), FactoryGallery.Read(popup.mLblSpecialCost!));

        // Data redraws the open popup from the changed record, so a cooldown of 0 empties its
        // label without waiting for a tick.
        work.cold_time = 0;
        FactoryAddTimePopup.Data(work);
        Assert.Equal("", popup.mLblCoolTime.Text);
        // The five seconds left run out and one more tick takes the counter below zero, which is
        // the stopped state checked next.
        mGallery.Scene.StepFor(6.1f);
        Assert.Equal("", popup.mLblTimer.Text);
        Assert.True(popup.mTime < 0 && popup.mCoolTime < 0);
        // Two more seconds must leave the counter where it stopped; a timer still running would
        // lower it further.
        int stopped = popup.mTime;
        mGallery.Scene.StepFor(2f);
        Assert.Equal(stopped, popup.mTime);
    }

    [Theory]
    [InlineData(1, "12小时")]
    [InlineData(5, "12小时")]
    public void The_longest_production_is_told_in_whole_hours(int vip, string text) =>
        Assert.Equal(text, FactoryAddTimePopup.TimeMaxText(XmlModel.Get<XmlVip>(vip)));

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "18:start=2,type=2" })]
    public void The_special_extension_is_sent_only_once_confirmed(bool confirm, string[] sent)
    {
        var popup = mGallery.Started(FactoryAddTimePopup.Show(mGallery.Work("30-16-running.json")));
        mGallery.Sent();
        popup.OnClickSpecial();
        mGallery.Scene.Step();
        // Single also fails when the click opened no alert or more than one.
        var alert = mGallery.Scene.Live<Alert>().Single();
        Assert.Equal("是否确认使用特殊延长", alert.uiText!.Text);
        if (confirm) alert.OnClickYes();
        else alert.OnClickNo();
        mGallery.Replied();
        // Only command 18 is compared, so a furnace state asked for after the extension does not
        // disturb the check.
        Assert.Equal(sent, mGallery.Sent().Where(s => s.StartsWith("18:")));
        // The normal extension goes out as type 1 straight from the click, with no alert to
        // answer.
        popup.OnClickNormal();
        mGallery.Replied();
        Assert.Contains("18:start=2,type=1", mGallery.Sent());
    }

    [Fact]
    public void The_quick_production_shows_the_days_price_and_count_and_says_when_they_are_used_up()
    {
        var work = mGallery.Work("30-16-running.json");
        var popup = mGallery.Started(FactoryOTPopup.Show(work));
        Assert.Equal(FactoryGallery.Expect("所需元宝:  {res_gold} 40"), FactoryGallery.Read(popup.mLblOTCost!));
        Assert.Equal(FactoryGallery.Expect("预计获得桃丹:  {res_桃丹} 80"), FactoryGallery.Read(popup.mLblGetGold!));
        Assert.Equal("今日还剩: 1/2", popup.mLblOTTime!.Text);
        // daynum counts the uses of the day: at 2 of 2 none is left, so the price gives way to the
        // used-up text and the expected pills drop to 0.
        work.daynum = 2;
        FactoryOTPopup.Data(work);
        Assert.Equal("今日快速生产次数已用完", popup.mLblOTCost!.Text);
        Assert.Equal(FactoryGallery.Expect("预计获得桃丹:  {res_桃丹} 0"), FactoryGallery.Read(popup.mLblGetGold!));
        Assert.Equal("今日还剩: 0/2", popup.mLblOTTime.Text);
    }

    [Theory]
    [InlineData(1, "恭喜您获得如下奖励:", 80)]
    [InlineData(3, "炼丹炉热情高涨产能爆发，您获得了3倍桃丹:", 240)]
    public void A_quick_production_shows_its_pills_by_the_multiplier_and_asks_for_the_state(int multiple, string title, int pills)
    {
        var popup = mGallery.Started(FactoryOTPopup.Show(mGallery.Work("30-16-running.json")));
        // The reply carries the multiplier in cold_time: 3 turns the 80 expected pills into 240
        // and selects the other title. The doubled dollar sign keeps single braces as literal
        // JSON.
        mGallery.AnswerBody(17, $$"""{ "result": 1, "status": 0, "cold_time": {{multiple}} }""");
        mGallery.Sent();
        popup.OnClickOT();
        mGallery.Until(() => RewardPopup.Instance != null, "the reward popup");
        mGallery.Scene.StepFor(0.2f);
        var reward = RewardPopup.Instance!;
        Assert.Equal(title, reward.TitleString);
        var pill = Assert.Single(reward.Data);
        // The reward's num field is read by reflection and converted, so the check does not depend
        // on its declared numeric type.
        Assert.Equal(pills, Convert.ToInt64(pill.GetType().GetField("num")!.GetValue(pill)));
        mGallery.Replied();
        // Command 17 has no arguments, hence nothing after its colon, and the state is asked for
        // only after it.
        Assert.Equal(["17:", "16:isCheck=0"], mGallery.Sent());
    }

    [Fact]
    public void The_start_prompt_hands_its_start_to_the_opener_and_closes()
    {
        var events = new List<string>();
        var popup = mGallery.Started(FactoryStartWorkPopup.Show((type, _) => events.Add(type)));
        popup.OnClickStart();
        mGallery.Scene.Step();
        Assert.Equal([FactoryStartWorkPopup.ON_CLICK_START], events);
        Assert.Null(FactoryStartWorkPopup.Instance);
    }

    [Fact]
    public void A_level_rise_runs_the_bar_to_full_then_from_empty_to_the_new_level()
    {
        // Keeps the old level 1 state first; the reply swapped next brings level 4, and the
        // difference between the two is what makes the rise.
        mGallery.Work();
        mGallery.Answer(16, "30-16-running.json");
        var popup = mGallery.Started(FactoryLevelUpPopup.Show(null));
        Assert.Equal(1, popup.mLevel);
        var values = new List<float>();
        while (!popup.mIsFinish)
        {
            // Small steps sample the bar often enough to catch it near full before it is emptied
            // for the new level.
            mGallery.Scene.Step(0.05f);
            values.Add(popup.mProgressBar!.value);
        }
        // The finish flag can come before the bar has settled, so the final value is read after
        // some more time.
        mGallery.Scene.StepFor(1.5f);
        // Full is reached inside the frame that empties the bar again: nearly full, then empty.
        Assert.Contains(0f, values.SkipWhile(v => v < 0.9f));
        Assert.True(values.Max() >= 0.9f);
        Assert.Equal(0.65f, popup.mProgressBar!.value, 3);
        Assert.Equal("炼丹炉等级: [00ff00]4", popup.mLblLevel!.Text);
        Assert.True(popup.mLblTips1!.Node.ActiveSelf);
        popup.OnClickConfirm();
        mGallery.Scene.Step();
        Assert.Null(FactoryLevelUpPopup.Instance);
    }

    [Fact]
    public void Without_a_rise_the_bar_only_moves_to_the_new_fraction()
    {
        // The kept state and the next reply are the same here, so there is no level difference and
        // the bar must not pass 0.65.
        mGallery.Work("30-16-running.json");
        var popup = mGallery.Started(FactoryLevelUpPopup.Show(null));
        var values = new List<float>();
        while (!popup.mIsFinish)
        {
            mGallery.Scene.Step(0.05f);
            values.Add(popup.mProgressBar!.value);
        }
        mGallery.Scene.StepFor(1.5f);
        Assert.True(values.Max() <= 0.65f + 1e-3);
        Assert.False(popup.mLblTips1!.Node.ActiveSelf);
        Assert.Equal(0.65f, popup.mProgressBar!.value, 3);
    }

    [Fact]
    public void A_refused_state_leaves_the_level_up_closable()
    {
        mGallery.Work();
        mGallery.Answer(16, "30-16-refused.json");
        var popup = mGallery.Started(FactoryLevelUpPopup.Show(null));
        mGallery.Until(() => mGallery.Alerts.Shown.Contains("toast:炼丹炉状态读取失败"), "the refusal");
        // The refusal itself has to set the finish flag, since no new state will arrive to end the
        // animation.
        Assert.True(popup.mIsFinish);
        popup.OnClickConfirm();
        mGallery.Scene.Step();
        Assert.Null(FactoryLevelUpPopup.Instance);
    }

    [Fact]
    public void Without_a_kept_state_the_level_up_closes_at_once()
    {
        // With nothing kept there is no old level to start from, and the popup must be gone within
        // two frames without a click.
        FactoryGallery.Model.OpenFactoryWorkInfoValue = null;
        FactoryLevelUpPopup.Show(null);
        mGallery.Scene.Step();
        mGallery.Scene.Step();
        Assert.Null(FactoryLevelUpPopup.Instance);
    }
}

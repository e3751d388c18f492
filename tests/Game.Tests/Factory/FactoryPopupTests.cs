/*
 * Checks the detail, good-and-evil and report popups by drawing them in a gallery scene and
 * reading their labels, buttons and recorded requests. Small builders make a free or a held plot
 * and wrap it with a region, a page and a fixed clock; ShowDetail then opens a page and the popup
 * over it. A test that checks a request empties the log with Sent, clicks, waits with Replied and
 * reads the log again. Popups, models and the player are reached through static members, so the
 * class joins a shared xUnit collection, whose tests do not run in parallel with each other.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Factory;

/// <summary>The plot detail, good-and-evil and report popups, headless over the gallery scene on loopback: their
/// texts by the plot and the player, the level gates, the timers and what their buttons send.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FactoryPopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so each one
    /// starts with its own gallery and Dispose tears it down afterwards.
    /// </summary>
    readonly FactoryGallery mGallery = new();

    public void Dispose() => mGallery.Dispose();

    /// <summary>
    /// The server time in seconds that the popup is told. Start and end times are written relative
    /// to it: a tree held for 600 seconds has start_time 99400.
    /// </summary>
    const long Now = 100000;

    /// <summary>
    /// The outer region and page are set apart from the plot's own region_id and page_id, which
    /// stay as the builder left them. Detail(Held(), page: 4) wraps a plot that still says page 1,
    /// and the popup's title follows the outer value.
    /// </summary>
    static CheckFactoryPosInfoValue Detail(FactoryPageInfoValue plot, int region = 1, int page = 1) =>
        new() { pageinfo = plot, region_id = region, page_id = page, page_pos = plot.page_pos, nowtime = Now };

    /// <summary>
    /// The empty accountid is what makes the plot free, so the popup offers planting and hides the
    /// owner line.
    /// </summary>
    static FactoryPageInfoValue Free(int region = 1) => new() { region_id = region, page_id = 1, page_pos = 2, ftype = 1, accountid = "" };

    /// <summary>
    /// A plot held by someone else unless the account is replaced. The end of the id, 17, comes
    /// back as the server in the owner line, and the nickname holds a colour code so that a test
    /// can see whether names are escaped.
    /// </summary>
    static FactoryPageInfoValue Held(string account = "s_880002_17", long held = 600) => new()
    {
        region_id = 1, page_id = 1, page_pos = 5, ftype = 1, accountid = account, nickname = "[ff0000]红名", family_name = "天下会",
        level = 58, power = 250000, start_time = Now - held, psilver = 1200, pexp = 10,
    };

    FactoryDetailPopup ShowDetail(CheckFactoryPosInfoValue data)
    {
        // Region 1's first page is opened whatever region or page the data names; the popup takes
        // those from the data it is handed.
        mGallery.Page(1, 1);
        return mGallery.Started(FactoryDetailPopup.Show(data));
    }

    // region, player level, whether the free plot offers its button
    [Theory]
    [InlineData(1, 85, false)]
    [InlineData(1, 60, true)]
    [InlineData(1, 79, true)]
    [InlineData(2, 110, false)]
    [InlineData(2, 109, true)]
    [InlineData(3, 200, true)]
    public void A_free_plot_offers_planting_only_inside_the_players_level_band(int region, int level, bool offered)
    {
        // The level has to be set before the popup is drawn, because the button depends on it.
        // Region 1 still accepts 79 but not 85, region 2 accepts 109 but not 110, and region 3
        // accepts 200.
        GlobalModel.GetUser().level = level;
        var popup = ShowDetail(Detail(Free(region), region));
        Assert.Equal(offered, popup.mBtnConfirm!.Node.ActiveSelf);
        Assert.Equal(!offered, popup.mLblBattleTips!.Node.ActiveSelf);
        Assert.Equal("栽培", popup.mLblConfirm!.Text);
        Assert.Equal("栽培蟠桃树会消耗" + "[00A8FF]" + "10耐力[-]", popup.mLblCost!.Text);
        Assert.False(popup.mLblOwner!.Node.ActiveSelf);
        Assert.Equal("无", popup.mLblSpecial!.Text);
    }

    [Fact]
    public void The_players_own_tree_offers_collection_at_any_level_and_sends_the_drop()
    {
        // Level 100 is outside region 1's band, where a free plot would offer no button, so a
        // visible button here shows that the band does not apply to the player's own tree.
        GlobalModel.GetUser().level = 100;
        var list = mGallery.Page(1, 1);
        // Giving the plot the account id of the opened page is what makes it the player's own,
        // which turns robbing into collecting.
        var popup = mGallery.Started(FactoryDetailPopup.Show(Detail(Held(list.accountid!))));
        Assert.True(popup.mBtnConfirm!.Node.ActiveSelf);
        Assert.Equal("领取奖励", popup.mLblConfirm!.Text);
        // Reading the log also empties it, so index 0 below is the first request caused by the
        // click.
        mGallery.Sent();
        popup.OnClickConfirm();
        mGallery.Replied();
        Assert.Equal("14:page_id=1,page_pos=5,region_id=1", mGallery.Sent()[0]);
    }

    [Fact]
    public void Robbing_sends_the_holders_id_and_the_owner_line_shows_names_as_written_with_the_server()
    {
        var popup = ShowDetail(Detail(Held()));
        Assert.Equal("抢夺", popup.mLblConfirm!.Text);
        Assert.Equal("抢夺蟠桃树会消耗" + "[00A8FF]" + "20耐力[-]", popup.mLblCost!.Text);
        // Only the nickname is compared in escaped form: its [ff0000] must appear as plain text,
        // while the tags around the level, family and server still colour them.
        Assert.Equal("[FFFF00]lv.58[-] [ff6600][天下会][-] " + UILabel.Escape("[ff0000]红名") + "\n[00FF00]17服[-]", popup.mLblOwner!.Text);
        mGallery.Sent();
        popup.OnClickConfirm();
        mGallery.Replied();
        Assert.Equal("13:df=s_880002_17,page_id=1,page_pos=5,region_id=1", mGallery.Sent()[0]);
    }

    [Fact]
    public void The_holding_time_counts_up_and_says_the_tree_stopped_after_a_day()
    {
        // 86398 seconds is two short of a day, so stepping 2.1 seconds carries the count to 86400,
        // where the stopped notice is added.
        var popup = ShowDetail(Detail(Held(held: 86398)));
        Assert.Equal("23:59:58", popup.mLblTime!.Text);
        mGallery.Scene.StepFor(2.1f);
        Assert.Equal("24:00:00   [FF0000]已停产[-]", popup.mLblTime.Text);
    }

    [Fact]
    public void A_plot_bonus_counts_down_to_nothing()
    {
        // The bonus ends three seconds after the server time. It reads zero after 3.1 seconds and
        // gives way to the empty text only on a later tick, seen after 4.2 seconds in all.
        var plot = Held();
        (plot.buffid, plot.be) = (2, Now + 3);
        var popup = ShowDetail(Detail(plot));
        Assert.Equal("产量[00ff00]200%[-](剩余:00:00:03)", popup.mLblSpecial!.Text);
        mGallery.Scene.StepFor(3.1f);
        Assert.Equal("产量[00ff00]200%[-](剩余:00:00:00)", popup.mLblSpecial.Text);
        mGallery.Scene.StepFor(1.1f);
        Assert.Equal("无", popup.mLblSpecial.Text);
        plot.buffid = 1;
        plot.be = Now + 60;
        // Replacing mData alone is not relied on to redraw; InvalidNow applies it at once, so the
        // label can be read without stepping the scene.
        popup.mData = Detail(plot);
        popup.InvalidNow();
        Assert.StartsWith("产量[ff0000]50%", popup.mLblSpecial.Text);
    }

    // held seconds -> power line, income bonus (burdens 3600 0.1, 7200 0.2, 14400 0.3; bonuses 3600 0.05, 10800 0.1, 21600 0.25)
    [Theory]
    [InlineData(600, "25.0万", "(收益 +0%)")]
    [InlineData(3600, "22.5万 (已削弱[ffffff]-10%[-])", "(收益 +5%)")]
    [InlineData(14400, "17.5万 (已削弱[ff0000]-30%[-])", "(收益 +10%)")]
    [InlineData(30000, "17.5万 (已削弱[ff0000]-30%[-])", "(收益 +25%)")]
    public void The_holders_power_is_cut_by_the_burden_reached_and_the_income_rises_by_its_bonus(long held, string power, string bonus)
    {
        // The burden scales the power of 250000: 10% off gives 225000, shown as 22.5万, and 30% off
        // gives 175000. Burden and bonus use separate tables, so 14400 seconds reaches the last
        // burden but only the 10800 bonus.
        var popup = ShowDetail(Detail(Held(held: held)));
        Assert.Equal(power, popup.mLblPower!.Text);
        Assert.Equal(bonus, popup.mLblTimeAdd!.Text);
        Assert.Equal("", popup.mLblLoad!.Text);
    }

    [Fact]
    public void The_small_tree_page_titles_the_popup_and_shows_its_tip_only_for_a_free_tree()
    {
        var free = ShowDetail(Detail(Free(), page: 4));
        Assert.Equal("小桃树", free.mLblTitle!.Text);
        Assert.True(free.mLblTips!.Node.ActiveSelf);
        Assert.Equal(FactoryDetailPopup.SmallTreeTip, free.mLblTips.Text);
        // Showing again while the popup is open redraws the same instance, which is why the labels
        // of the first one can be checked without a step.
        FactoryDetailPopup.Show(Detail(Held(), page: 4));
        Assert.False(free.mLblTips.Node.ActiveSelf);
        FactoryDetailPopup.Show(Detail(Held(), page: 2));
        Assert.Equal("青桃树", free.mLblTitle.Text);
    }

    [Fact]
    public void The_output_of_the_plots_region_is_listed_and_a_third_entry_takes_the_second_line()
    {
        var rows = XmlModel.Get<XmlFactory>(3);
        Assert.Equal(["3000  {res_silver}  /小时", "20  {res_仙桃果}  /小时", "2  {res_桃丹}  /小时"], FactoryDetailPopup.OutputTexts(rows, 1));
        // The amount grows with the region: 3000 in region 1, 9000 in region 3, and 6000 in region
        // 2 below.
        Assert.Equal("9000  {res_silver}  /小时", FactoryDetailPopup.OutputTexts(rows, 3)[0]);
        var plot = Held();
        plot.ftype = 3;
        var popup = ShowDetail(Detail(plot, region: 2));
        Assert.Equal(FactoryGallery.Expect("6000  {res_silver}  /小时"), FactoryGallery.Read(popup.mLblOutput!));
        // With three outputs the popup has room for two lines, so the second shows the third
        // entry, 2 × 2 = 4 in region 2, and the middle entry is not shown there.
        Assert.Equal(FactoryGallery.Expect("4  {res_桃丹}  /小时"), FactoryGallery.Read(OndraHelper.GetLabel(popup.mLblOutput!.Node, "Label")!));
    }

    [Fact]
    public void Good_and_evil_is_held_to_its_range_and_written_back()
    {
        var list = mGallery.Page(1, 1);
        // A value below the range is raised to -100 in the list object itself, not just in the
        // label, so later readers of the list see the same number.
        list.kb = -130;
        var popup = mGallery.Started(FactoryPublicPraisePopup.Show(list));
        Assert.Equal(-100, list.kb);
        Assert.Equal("-100[ff0000] （恶贯满盈）", popup.mLblNow!.Text);
        Assert.Equal("善恶+20", popup.mLblEffect!.Text);
    }

    // value -> the value line and the share lost (tiers -100..-50 0.5, -60..-1 0.3, 0 0.1, 20..100 0.25; the last match wins)
    [Theory]
    [InlineData(-55, "-55[ff0000] （恶名远扬）", "30%")]
    [InlineData(-80, "-80[ff0000] （恶贯满盈）", "50%")]
    [InlineData(0, "0[ff0000] （中庸之道）", "10%")]
    [InlineData(10, "10", "0%")]
    [InlineData(40, "40[00ff00] （乐善好施）", "25%")]
    public void The_tier_of_a_value_gives_its_name_and_share(int kb, string now, string lost) =>
        Assert.Equal((now, lost), FactoryPublicPraisePopup.TierTexts(XmlModel.GetAll<XmlFactoryEvaluate>(), kb));

    [Fact]
    public void The_raise_shows_its_price_and_the_players_count_and_sends_the_raise()
    {
        var global = ModelManager.GetModel<GlobalModel>();
        // Removes the player's praise items from the model before the popup is drawn, so the owned
        // count is a known 0.
        global.Direct.RemoveAll(d => d.item_id == FactoryRules.PraiseItem);
        var popup = mGallery.Started(FactoryPublicPraisePopup.Show(mGallery.Page(1, 1)));
        Assert.Equal(FactoryGallery.Expect("消耗: {item_善恶令} 1个或 {res_gold} 1000"), FactoryGallery.Read(popup.mLblCost!));
        Assert.Equal(FactoryGallery.Expect("拥有善恶令: {item_善恶令} 0个"), FactoryGallery.Read(popup.mLblHas!));
        mGallery.Sent();
        popup.OnClickConfirm();
        mGallery.Replied();
        // The raise carries no parameters, and the popup stays open after the reply.
        Assert.Equal(["23:"], mGallery.Sent());
        Assert.Same(popup, FactoryPublicPraisePopup.Instance);
    }

    [Fact]
    public void A_waiting_report_has_no_close_and_its_claim_stays_open_for_the_owner()
    {
        // The reply has to be chosen before Page asks for it, since the list that Page returns is
        // what the report is built from.
        mGallery.Answer(11, "30-11-bag.json");
        var list = mGallery.Page(1, 1);
        var events = new List<string>();
        // Records whether the callback receives the very list that was shown, hence the True in
        // the expected event.
        var popup = mGallery.Started(FactoryRewardPopup.Show(list, 2, (type, data) => events.Add(type + ":" + (data == list))));
        Assert.Equal(("蟠桃树报告", "领取"), (popup.mLblTitle!.Text, popup.mLblConfirm!.Text));
        Assert.False(popup.mBtnClose!.Node.ActiveSelf);
        // Six hours are 21600 seconds, exactly the last bonus row, so the 25% is marked as full.
        Assert.Equal(("06:00:00", "25%（满）", "15%"), (popup.mLblTime!.Text, popup.mLblTimeAdd!.Text, popup.mLblLost!.Text));
        Assert.Equal("你的蟠桃树栽培6小时后被李逍遥抢夺", popup.mLblDesc!.Text);
        popup.OnClickConfirm();
        mGallery.Scene.Step();
        Assert.Equal(["OnClickGetReward:True"], events);
        Assert.Same(popup, FactoryRewardPopup.Instance);
    }

    // held seconds -> the report's income bonus
    [Theory]
    [InlineData(3599, "无")]
    [InlineData(3600, "5%")]
    [InlineData(21599, "10%")]
    [InlineData(21600, "25%（满）")]
    public void A_reports_bonus_is_none_below_the_first_row_and_full_at_the_last(long held, string text) =>
        Assert.Equal(text, FactoryRewardPopup.TimeAddText(XmlModel.GetAll<XmlFactoryTimeAdd>(), held));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_collection_report_closes_by_either_button_and_tells_the_owner(bool byConfirm)
    {
        var events = new List<string>();
        var popup = mGallery.Started(FactoryRewardPopup.Show(new OccupFactoryBattleValue { silver = 18000, exp = 150 }, 1, (type, _) => events.Add(type)));
        Assert.Equal("确定", popup.mLblConfirm!.Text);
        Assert.Equal(280, popup.mSprBg!.Height);
        Assert.False(popup.mLblTime!.Node.ActiveSelf);
        if (byConfirm) popup.OnClickConfirm();
        else popup.OnClickClose();
        // The step lets the close finish before the checks: the owner has been told once and no
        // instance remains.
        mGallery.Scene.Step();
        Assert.Equal([FactoryRewardPopup.ON_CLICK_CLOSE], events);
        Assert.Null(FactoryRewardPopup.Instance);
    }
}

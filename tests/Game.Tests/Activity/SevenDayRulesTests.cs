/*
 * Checks the seven-day texts and two of its views without a server, feeding value objects straight
 * in. The text tests call SevenDayTexts and the countdown formatter and compare whole strings,
 * colour codes included. The view tests show the module, step the scene until its canvases are
 * live, then assign Data and read labels and dots. The constructor has to add the module layer and
 * load the archive first, because the views need a place to open and the texts look up table rows.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Activity;

/// <summary>The seven-day texts and views headless over the play fixtures' tables: the row titles, the sale line, the
/// countdown, the red-dot mapping and a missing row.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SevenDayRulesTests : IDisposable
{
    readonly ViewScene mScene = new();

    public SevenDayRulesTests()
    {
        mScene.AddModuleLayer();
        SamplePlayer.LoadArchive();
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// A target of 0 selects the login gift, whose reward comes from up_rewards (one entry); any
    /// other target uses recharge_rewards, where the bar separates two entries. The progress is red
    /// while it is short of the target, as with 300/500, and loses the colour at 500/500.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 0, "[00ff00]今日登录赠送")]
    [InlineData(500, 300, 0, "[FFF600]★★累计充值500元宝[ff0000] (300/500)")]
    [InlineData(500, 500, 0, "[FFF600]★★累计充值500元宝 (500/500)")]
    public void A_welfare_rows_title_is_the_login_gift_or_the_recharge_with_its_progress(int target, long num, int finish, string title)
    {
        var gift = new XmlLoginGift { total_recharge = target, up_rewards = "9,99901,100", recharge_rewards = "6,12001,1|9,99902,5" };
        var (text, rewards) = SevenDayTexts.Welfare(new SevenDayTaskVO { num = num, finish = finish }, gift);
        Assert.Equal(title, text);
        Assert.Equal(target == 0 ? 1 : 2, rewards.Count);
    }

    /// <summary>
    /// The comma in desc marks where the value goes. With reach_true 0 that is the count, and
    /// progress is num against it. With 1 it is a stage's name, or the bare id when no stage is
    /// found (399999), and progress is 0/1 or 1/1 by finish, ignoring num. A value of 2 gives an
    /// empty title.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 3, 0, "[00ff00]累计招募英雄15次[ff0000] (3/15)")]
    [InlineData(0, 15, 15, 1, "[00ff00]累计招募英雄15次 (15/15)")]
    [InlineData(1, 301001, 0, 0, "[00ff00]累计招募英雄精英·黄巾次[ff0000] (0/1)")]
    [InlineData(1, 301001, 0, 2, "[00ff00]累计招募英雄精英·黄巾次 (1/1)")]
    [InlineData(1, 399999, 0, 1, "[00ff00]累计招募英雄399999次 (1/1)")]
    [InlineData(2, 5, 0, 1, "")]
    public void A_task_rows_title_is_a_count_or_an_elite_stage_to_clear(int reachTrue, int times, long num, int finish, string title)
    {
        var target = new XmlTarget { reach_true = reachTrue, reach_times = times, desc = "累计招募英雄,次", reach_ac_rewards = "9,99902,5" };
        Assert.Equal(title, SevenDayTexts.Task(new SevenDayTaskVO { num = num, finish = finish }, target).Title);
    }

    [Fact]
    public void A_row_the_archive_lacks_has_an_empty_title_and_no_reward()
    {
        // Covers both ways a row can be missing: a lookup of id 999 that finds nothing, and a null
        // passed in directly.
        Assert.Equal(("", 0), (SevenDayTexts.Welfare(new SevenDayTaskVO(), SevenDayTexts.LoginGift(999)).Title, SevenDayTexts.Welfare(new SevenDayTaskVO(), null).Rewards.Count));
        Assert.Equal("", SevenDayTexts.Task(new SevenDayTaskVO(), SevenDayTexts.Target(999)).Title);
    }

    /// <summary>
    /// What is left is the sum minus the sold number: 100 - 37 = 63.
    /// </summary>
    [Theory]
    [InlineData(100, 37, "仅限前100人购买（剩余63件）")]
    [InlineData(100, 38, "仅限前100人购买（剩余62件）")]
    public void The_sale_line_tells_how_many_are_left(int sum, long sold, string text) => Assert.Equal(text, SevenDayTexts.SellLine(sum, sold));

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit. Hours, minutes and seconds are padded to
    /// two digits, the days are not.
    /// </summary>
    [Theory]
    [InlineData(90061, "1天01时01分01秒")]
    [InlineData(0, "0天00时00分00秒")]
    public void The_countdown_reads_days_then_padded_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, SevenDayDayCanvas.SetLeftTime(seconds));

    [Fact]
    public void The_countdown_runs_down_to_zero_and_stops()
    {
        ModuleManager.Show(ModuleName.SevenDay);
        mScene.Step();
        var strip = mScene.Live<SevenDayDayCanvas>().Single();
        mScene.Step();
        // Assigning Data restarts the countdown from remainTime, here 2 seconds.
        strip.Data = new SevenDayInfoVO { days = 2, endTime = "明天", remainTime = 2 };
        Assert.EndsWith("0天00时00分02秒", strip.mLblTimeDesc!.Text);
        // Slightly more than a second, so the first tick is surely passed and the following
        // whole-second steps do not land on its edge.
        mScene.StepFor(1.05f);
        Assert.EndsWith("0天00时00分01秒", strip.mLblTimeDesc.Text);
        mScene.StepFor(1f);
        Assert.EndsWith("0天00时00分00秒", strip.mLblTimeDesc.Text);
        mScene.StepFor(2f);
        Assert.EndsWith("0天00时00分00秒", strip.mLblTimeDesc.Text);
        // A server's end text is shown as it comes, never as markup.
        strip.Data = new SevenDayInfoVO { days = 2, endTime = "[ff0000]x", remainTime = 0 };
        Assert.Contains("[[]ff0000]x", strip.mLblTimeDesc.Text);
    }

    [Fact]
    public void Red_days_light_their_buttons_and_the_selected_days_codes_their_tabs()
    {
        ModuleManager.Show(ModuleName.SevenDay);
        mScene.Step();
        mScene.Step();
        var dots = mScene.Live<SevenDayRedDotCanvas>().Single();
        // Day 9 has no button among the seven and must be passed over without an error. Days 2 and
        // 6 carry opposite codes, so the tab dots show which day was read.
        var record = new SevenDayRedVO { day = 2, info = [new SevenDayRedValue { day = 2, red = [2, 3] }, new SevenDayRedValue { day = 6, red = [1, 4] }, new SevenDayRedValue { day = 9, red = [1] }] };
        dots.Data = record;
        Assert.Equal("-+---+-", string.Concat(dots.mBtnRed.Select(d => d.Node.ActiveSelf ? '+' : '-')));
        // Codes 1 to 4 stand for the award, first, second and half-price tabs in that order: day
        // 2's codes 2 and 3 light the middle two, and day 6's codes 1 and 4 light the outer two.
        Assert.Equal("-++-", string.Concat(new[] { dots.mTabAwardRed, dots.mTabDay1Red, dots.mTabDay2Red, dots.mTabHalfRed }.Select(d => d!.Node.ActiveSelf ? '+' : '-')));
        dots.Data = new SevenDayRedVO { day = 6, info = record.info };
        Assert.Equal("+--+", string.Concat(new[] { dots.mTabAwardRed, dots.mTabDay1Red, dots.mTabDay2Red, dots.mTabHalfRed }.Select(d => d!.Node.ActiveSelf ? '+' : '-')));
    }
}

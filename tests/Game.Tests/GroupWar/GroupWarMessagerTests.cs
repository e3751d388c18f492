/*
 * Drives the GroupWarMessager popup over a loopback server and compares its widgets and its
 * outgoing requests with expected values. Open sets the popup's inputs before it starts; a test
 * then calls OnClickShow, steps frames with Until until the reply is drawn, and reads what the
 * server took with Sent. Reading requests also removes them, so each check covers only what
 * arrived since the previous read. One theory needs no popup and checks the static win-chance
 * arithmetic.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.GroupWar;

/// <summary>The guild war's live detail feed through the real client on loopback: the own guild's standing with the
/// leading guilds, the pairing's win chances, the polling after each reply and its end on a refusal, and the tips of a
/// contest not begun or over.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarMessagerTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    GroupWarMessager Open(int day, int cityid = 0, int place = 0, string ak = "", string df = "")
    {
        var feed = mWar.Open<GroupWarMessager>(GroupWarMessager.Template, f => (f.day, f.cityid, f.place, f.ak_unique, f.df_unique) = (day, cityid, place, ak, df));
        // Zero seconds steps no frame and only empties the server's queue, so a later Sent reports
        // the popup's own requests.
        mWar.Requests(0);
        return feed;
    }

    [Fact]
    public void A_preliminary_day_shows_the_report_the_own_guild_and_the_ranking_and_asks_again_after_each_reply()
    {
        var feed = Open(2, cityid: 7);
        var told = new List<string>();
        feed.onTrigger = (type, _) => told.Add(type);
        feed.OnClickShow();
        mWar.Until(() => feed.mRankCells.Count == 3, "the feed");
        Assert.Equal(["21:ak_unique=,cityid=7,day=2,df_unique=,place=0"], mWar.Sent(0));
        // Six pieces mean five line breaks; a trailing break would add an empty seventh.
        Assert.Equal(6, feed.mReport!.Text.Split('\n').Length);
        // A guild name holding markup is drawn as written.
        Assert.StartsWith("长风 击败了 [ff0000]赤霄[-]\n", Platform.UI.Text.Markup.Strip(feed.mReport.Text));
        Assert.Equal(("当前排名：[00ff00]2[-]", "已击杀敌人：[ff0000]12", "最给力团员：[ff7100]长风[-]", "18/30"),
            (feed.mRank!.Text, feed.mKiller!.Text, feed.mFierce!.Text, feed.mSurvival!.Text));
        // The bar is the survival label as a fraction: 18 / 30 = 0.6.
        Assert.Equal(0.6f, feed.mSurvivalBar!.value, 3);
        Assert.Equal("积分", feed.mScore!.Text);
        Assert.Equal([0, 1, 2], feed.mRankCells.Select(c => ((GroupWarMessageRankValue)c.Data!).rank));
        Assert.Equal(UIGroupWarMessageRankRender.First, feed.mRankCells[0].mFamilyName!.Color);
        mWar.Scene.StepFor(0.6f);
        Assert.Equal((false, true, true), (feed.mShow!.ActiveSelf, feed.mHide!.ActiveSelf, feed.mBlocker!.ActiveSelf));
        Assert.Equal(["Show"], told);
        // the next request comes the request time after the reply, slid in or out
        feed.OnClickHide();
        // Steps just past the request time, so one further request falls due but not two.
        mWar.Scene.StepFor(Config.GroupWarRequestTime + 0.2f);
        // the clock stands still while the server takes the request
        Thread.Sleep(300);
        Assert.Equal(["21:ak_unique=,cityid=7,day=2,df_unique=,place=0"], mWar.Sent(0));
        Assert.Equal((true, false), (feed.mShow.ActiveSelf, feed.mHide.ActiveSelf));
        Assert.Equal(["Show", "Hide"], told);
    }

    [Fact]
    public void A_refused_reply_toasts_and_ends_the_polling_and_a_second_ranking_hides_the_surplus_cells()
    {
        // The reply is swapped before opening, so the first ranking already has eight guilds.
        mWar.Answer(21, "feed-8.json");
        var feed = Open(5);
        feed.OnClickShow();
        mWar.Until(() => feed.mRankCells.Count == 8, "eight guilds");
        Assert.Equal("据点分", feed.mScore!.Text);
        mWar.Answer(21, "feed-5.json");
        mWar.Until(() => feed.mRankCells.Count(c => c.Node.ActiveSelf) == 5, "five guilds");
        // Cells are kept rather than destroyed: eight exist, five are active and three wait hidden
        // for a longer ranking.
        Assert.Equal(8, feed.mRankCells.Count);
        mWar.Player.Fail(40, 21, 0);
        mWar.Until(() => mWar.Alerts.Calls.Contains("ShowToast:比赛尚未开始"), "the refusal");
        mWar.Requests(0);
        mWar.Scene.StepFor(Config.GroupWarRequestTime * 2);
        // Sent(0) does not wait, so this pause gives a wrongly sent request time to reach the
        // server before the check for none.
        Thread.Sleep(300);
        Assert.Empty(mWar.Sent(0));
    }

    [Fact]
    public void Without_a_rank_or_a_best_fighter_the_own_guild_reads_none()
    {
        mWar.Answer(21, "feed-none.json");
        var feed = Open(2);
        feed.OnClickShow();
        mWar.Until(() => feed.mRank!.Text.Length > 0, "the feed");
        Assert.Equal(("当前排名：[00ff00]无[-]", "最给力团员：[ff7100]无[-]"), (feed.mRank!.Text, feed.mFierce!.Text));
    }

    [Fact]
    public void A_city_pairing_compares_the_two_guilds_by_their_fighters_left()
    {
        var feed = Open(4, 100001, 1, "u0", "u1");
        feed.OnClickShow();
        mWar.Until(() => feed.mSides[0].Name!.Text.Length > 0, "the pairing");
        Assert.Equal(["21:ak_unique=u0,cityid=100001,day=4,df_unique=u1,place=1"], mWar.Sent(0));
        Assert.Equal((true, false, false), (feed.mDuel!.ActiveSelf, feed.mCenter!.ActiveSelf, feed.mBottom!.ActiveSelf));
        Assert.Equal(new System.Numerics.Vector3(35, 104, 0), feed.mTop!.LocalPosition);
        // 20 and 19 left: 51.3 and 48.7
        Assert.Equal(("[[]S1]百战军团", "赢面：51%", "赢面：49%"), (feed.mSides[0].Name!.Text, feed.mSides[0].Rank!.Text, feed.mSides[1].Rank!.Text));
        // An opening bracket inside a name is escaped as "[[]", so the fighter's own colour tag
        // shows as text while the orange tag around it still works.
        Assert.Equal(("[[]S2]龙腾四海", "最给力团员：\n[ff7100][[]ff0000]赤霄[[]-][-]", "19/30"), (feed.mSides[1].Name!.Text, feed.mSides[1].Fierce!.Text, feed.mSides[1].Survival!.Text));
    }

    /// <summary>
    /// The chance is own / (own + other) in percent: 1 against 7 is 12.5 and rounds to 12, 7
    /// against 1 is 87.5 and rounds to 88. With nobody left on either side it is 50 instead of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 75, "Orange")]
    [InlineData(10, 30, 25, "Blue")]
    [InlineData(1, 7, 12, "Green")]
    [InlineData(7, 1, 88, "Red")]
    [InlineData(1, 4, 20, "Green")]
    [InlineData(0, 0, 50, "Purple")]
    public void The_win_chance_rounds_halves_to_even_and_takes_its_bands_colour(int own, int other, int shown, string colour)
    {
        double chance = GroupWarMessager.WinChance(own, other);
        Assert.Equal(shown, (int)Math.Round(chance, MidpointRounding.ToEven));
        // The colour is looked up by field name because attribute arguments must be constants. It
        // is chosen from the unrounded chance.
        Assert.Equal(typeof(ColorConfig).GetField(colour)!.GetValue(null), GroupWarMessager.ChanceColour(chance));
    }

    [Theory]
    [InlineData(0, GroupWarMessager.NotStarted)]
    [InlineData(-1, GroupWarMessager.Over)]
    public void A_contest_not_begun_or_over_shows_its_tip_and_asks_nothing(int day, string tip)
    {
        var feed = Open(day);
        feed.OnClickShow();
        Assert.All(feed.mTips, t => Assert.Equal((tip, true), (t!.Text, t.Node.ActiveSelf)));
        Assert.Empty(mWar.Sent());
    }
}

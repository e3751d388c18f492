/*
 * Checks the magic match's views by reading their fields after driving a MatchMagicalScreen, which
 * each test builds and disposes unless it only calls a static formatter or parser. Bracket tests
 * open the screen with its default replies, while most sign-up tests go through SignPage, which
 * answers with an empty bracket, and then assign a Week to the panel's Data. Time moves through
 * Settle, so an assertion placed directly after an assignment or InvalidNow expects the view to be
 * up to date already.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.MatchMagical;

/// <summary>
/// The magic match's views headless over loopback: both countdown formats, the bracket's layout by the screen's
/// height, the sign-up page's states with the worship dot, and the reward preview built from the table.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MatchMagicalViewTests
{
    /// <summary>
    /// A successful reply with no fights and no time left, so no bracket countdown runs to suppress
    /// the sign-up page's own.
    /// </summary>
    const string EmptyBracket = "{\"actionResult\": {\"result\": 1}, \"listvo\": [], \"lefttime\": 0}";

    /// <summary>
    /// 90061 is 86400 + 3600 + 60 + 1, one of each unit; 863999 is one second short of ten days.
    /// The day count is not padded, the other units are.
    /// </summary>
    [Theory]
    [InlineData(90061, "1天01时01分01秒")]
    [InlineData(59, "0天00时00分59秒")]
    [InlineData(0, "0天00时00分00秒")]
    [InlineData(863999, "9天23时59分59秒")]
    public void The_sign_up_countdown_reads_days_then_two_digit_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, MatchMagicalPanel.FormatCountdown(seconds));

    /// <summary>
    /// 36000 and 35999 stand on either side of the ten-hour padding limit; 90061 gives 25 hours
    /// because no day is split off.
    /// </summary>
    [Theory]
    [InlineData(36000, "10:00:00")]
    [InlineData(35999, "09:59:59")]
    [InlineData(59, "00:00:59")]
    [InlineData(90061, "25:01:01")]
    public void The_bracket_countdown_reads_hours_unwrapped_with_a_leading_zero_below_ten(int seconds, string text) =>
        Assert.Equal(text, MagicBattleRevise.FormatCountdown(seconds));

    [Fact]
    public void The_bracket_countdown_that_runs_out_reads_the_last_edition_and_stops()
    {
        using var match = new MatchMagicalScreen();
        var bracket = match.Bracket;
        bracket.LeftTime = 2;
        bracket.InvalidNow();
        Assert.Equal("开战时间:\n00:00:02", bracket.mLblLeftTime!.Text);
        // Slightly more than a second, so the first tick has surely passed; the whole seconds
        // after it keep that margin.
        match.Settle(1.05f);
        Assert.Equal("开战时间:\n00:00:01", bracket.mLblLeftTime.Text);
        match.Settle(1f);
        Assert.Equal(MagicBattleRevise.LastEdition, bracket.mLblLeftTime.Text);
        // One more second past the end shows that the count stays at 0 and does not go negative.
        match.Settle(1f);
        Assert.Equal((0, MagicBattleRevise.LastEdition), (bracket.LeftTime, bracket.mLblLeftTime.Text));
    }

    /// <summary>
    /// The band is the height less 343 in each row: 1136 gives 793, 960 gives 617, 900 gives 557.
    /// Only the 900 row expects the smaller cells and the 0.85 scale.
    /// </summary>
    [Theory]
    [InlineData(1136, 303, 169, 163, 300, 1f, 793)]
    [InlineData(960, 303, 169, 163, 300, 1f, 617)]
    [InlineData(900, 278, 169, 159, 350, 0.85f, 557)]
    public void The_bracket_pages_follow_the_screens_height(int height, int finalCell, int eightCell, int sixteenCell, int sixteenWidth, float sixteenScale, int band)
    {
        // Left unopened so that the height can be set before the bracket lays itself out.
        using var match = new MatchMagicalScreen(open: false);
        float kept = Config.RealHeight;
        Config.RealHeight = height;
        // Config.RealHeight is shared by the whole process, so it is put back even when opening
        // throws; the assertions below read the layout made while it was changed.
        try { match.Open(); }
        finally { Config.RealHeight = kept; }
        var bracket = match.Bracket;
        Assert.Equal((finalCell, finalCell, eightCell, sixteenCell), ((int)bracket.mLst2!.cellHeight, (int)bracket.mLst4!.cellHeight, (int)bracket.mLst8!.cellHeight, (int)bracket.mLst16!.cellHeight));
        Assert.Equal((sixteenWidth, sixteenScale), ((int)bracket.mLst16.cellWidth, bracket.mLst16.Node.LocalScale.X));
        var clip = bracket.mPnlRevise!.ClipRegion;
        // The clip's centre lies half a band below BandTop. For 793 the integer division gives
        // 396, and the cast on the actual value drops its fraction too.
        Assert.Equal((band, -MagicBattleRevise.BandTop - band / 2), ((int)clip.W, (int)clip.Y));
        Assert.Equal(UIGridArrangement.Vertical, bracket.mLst4.arrangement);
        // The pages stand 640 apart, the centring node 20 below the screen's centre once a page is centred.
        Assert.Equal([0f, 640f, 1280f, 1920f], new[] { bracket.mLst2, bracket.mLst4, bracket.mLst8, bracket.mLst16 }.Select(g => g.Node.LocalPosition.X));
        Assert.Equal(-height / 2f - 20, bracket.mGridRevise!.LocalPosition.Y);
        // A screen as narrow as the design's (aspect below 0.6) gets a background of its own height.
        Assert.Equal(height, OndraHelper.Get<UIWidget>(bracket, "Background")!.Height);
    }

    [Fact]
    public void A_bracket_of_the_final_alone_shows_only_its_page()
    {
        using var match = new MatchMagicalScreen();
        var bracket = match.Bracket;
        // The last entry of the model's list is the final, as the label checked at the end
        // confirms.
        bracket.Data = [match.Model.MagicBattleReviseVO[^1]];
        bracket.InvalidNow();
        match.Settle(0.5f);
        Assert.Equal((true, false, false, false), (bracket.mLst2!.Node.ActiveSelf, bracket.mLst4!.Node.ActiveSelf, bracket.mLst8!.Node.ActiveSelf, bracket.mLst16!.Node.ActiveSelf));
        Assert.Equal((1, 0, 0), (bracket.mGame2.Count, bracket.mGame16.Count, (int)bracket.mPnlRevise!.ClipOffset.X));
        Assert.Equal("决赛", bracket.mLblRun!.Text);
    }

    /// <summary>
    /// The empty bracket must be registered before Open, which is when it is asked for. No tab is
    /// tapped here, unlike with a filled bracket. The caller disposes the screen.
    /// </summary>
    static MatchMagicalScreen SignPage()
    {
        var match = new MatchMagicalScreen(open: false);
        match.Answer(21, 4, EmptyBracket);
        match.Open();
        match.Next(21, 1);
        match.Replied();
        return match;
    }

    /// <summary>
    /// Builds the sign-up page's data; worship holds the used count, then the allowed one. A hero
    /// of 0 also zeroes the cuid, which stands for a week without a champion.
    /// </summary>
    static MatchMagicalVO Week(int sign, int used, int allowed, int hero = 10001, string guild = "") => new()
    {
        sign_status = sign,
        worship = [used, allowed],
        last_champ = new MatchMagicalLastChamp { nickname = "冠军", cuid = hero == 0 ? 0 : 880123, hero_id = hero, family_name = guild, pattern = "" },
        lefttime = 60,
    };

    /// <summary>
    /// States 0 and 1 share a text, so only the enabled flag tells them apart; 1 is the one state
    /// that can be clicked.
    /// </summary>
    [Theory]
    [InlineData(0, "报名", false)]
    [InlineData(1, "报名", true)]
    [InlineData(2, "已报名", false)]
    public void The_sign_up_button_follows_the_sign_up_state(int status, string text, bool enabled)
    {
        using var match = SignPage();
        var sign = match.Sign;
        sign.Data = Week(status, 0, 1);
        Assert.Equal((text, enabled), (sign.mLblSign!.Text, sign.mBtnSign!.isEnabled));
    }

    [Fact]
    public void Worships_drive_the_button_the_red_dot_and_the_hall_counter()
    {
        using var match = SignPage();
        var sign = match.Sign;
        var user = GlobalModel.GetUser();
        // Nothing allowed: the button and its label are hidden and the sign-up button moves to x
        // 0.
        sign.Data = Week(1, 0, 0);
        Assert.Equal((false, false, 0f), (sign.mBtnWorship!.Node.ActiveSelf, sign.mLblWorship!.Node.ActiveSelf, sign.mBtnSign!.Node.LocalPosition.X));
        // With no worship offered the counter is left as it was.
        Assert.Equal(1, user.GetExtIcon(10));

        // One used of one allowed leaves 1 - 1 = 0: the button stays visible, but the dot goes out
        // and the hall counter drops to 0.
        sign.Data = Week(1, 1, 1);
        Assert.Equal((true, "今日剩余膜拜次数：0", false, 0), (sign.mBtnWorship.Node.ActiveSelf, sign.mLblWorship.Text, sign.mRedDot!.ActiveSelf, user.GetExtIcon(10)));
        // With no worship left, the click must raise the alert in place of the popup.
        sign.OnClickWorship();
        match.Settle(0.2f);
        var alert = Assert.Single(match.World.Scene.Live<Alert>());
        Assert.Equal(MatchMagicalPanel.WorshipUsedUp, alert.uiText!.Text);
        Assert.False(sign.mMatchMagicalWorshipPopup!.Node.ActiveSelf);
        alert.OnClickYes();
    }

    [Fact]
    public void Without_a_champion_the_card_is_empty_and_opens_nothing_and_a_guildless_one_shows_the_name_alone()
    {
        using var match = SignPage();
        var sign = match.Sign;
        sign.Data = Week(1, 0, 1, hero: 0);
        match.Settle(0.1f);
        Assert.Equal(MatchMagicalPanel.NoChampion, sign.mLblName!.Text);
        Assert.Equal(AssetURI.GetHeroPath(MatchMagicalHalfBodyRenderController.NoBody), sign.mCard!.mBody!.TexturePath);
        // Called directly with the empty card's data, so the handler itself has to refuse to open
        // the formation popup.
        sign.OnClickHero(MatchMagicalEventType.CHECK_HERO, sign.mCard.Data);
        match.Settle(0.2f);
        Assert.Empty(match.World.Scene.Live<CheckFormationPopup>());

        sign.Data = Week(1, 0, 1);
        Assert.Equal("[00ff9e]冠军[-]", sign.mLblName.Text);
    }

    [Fact]
    public void While_a_bracket_countdown_runs_the_sign_up_page_shows_none_of_its_own()
    {
        using var match = new MatchMagicalScreen();
        MatchMagicalScreen.Tap(match.Screen.mTabSign);
        match.Next(21, 1);
        match.Replied();
        // Establishes the precondition: the default bracket reply has left a countdown running,
        // which is why the label below is hidden.
        Assert.Equal(3600, match.Model.LeftTiem);
        Assert.False(match.Sign.mLblLeftTime!.Node.ActiveSelf);
    }

    [Fact]
    public void The_reward_preview_lists_the_tables_stages_last_first_with_the_note_on_the_first_stage_only()
    {
        using var match = SignPage();
        MatchMagicalScreen.Click(match.Sign.mBtnReward);
        match.Settle(0.5f);
        var preview = match.Sign.mMatchMagicReward!;
        Assert.Equal(MatchMagicReward.Title, preview.mTittle!.Text);
        var rows = preview.mListCollection.Cast<ASObject>().ToList();
        Assert.Equal(["冠军", "决赛", "半决赛", "8进4", "16进8", "预选赛"], rows.Select(r => (string)r["round"]!));
        // The index counts stages from the earliest, so the reversed list ends with 0, and
        // rows[^1] below is the first stage.
        Assert.Equal([5, 4, 3, 2, 1, 0], rows.Select(r => (int)r["index"]!));
        var first = (List<object>)rows[^1]["rewardList"]!;
        Assert.Equal(2, first.Count);
        Assert.IsType<DirectValue>(first[1]);
        // Cells that are inactive or hold no data are left out, since they show no row.
        var cells = match.World.Scene.Live<MatchRewardTipsItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null).ToList();
        Assert.All(cells, c => Assert.Equal((int)((ASObject)c.Data!)["index"]! == 0, c.mLblDesc!.Node.ActiveSelf));
        Assert.DoesNotContain(cells, c => c.mItemRender!.RewardButton is { Node.ActiveSelf: true });
    }

    /// <summary>
    /// Entries are parted by a bar and need three numbers: "bad" and "1,2" are dropped, and the two
    /// left keep their order, so 7,10001,1 comes second as a hero.
    /// </summary>
    [Fact]
    public void A_reward_text_with_a_bad_entry_keeps_the_good_ones()
    {
        var items = MatchMagicReward.Rewards("9,99901,100|bad|7,10001,1|1,2");
        Assert.Equal(2, items.Count);
        Assert.IsType<HeroValue>(items[1]);
    }
}

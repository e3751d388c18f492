/*
 * Pins pure static functions of the mining contest's views by comparing their return values with
 * literals, so no world, server or scene is set up. The texts come from DiamondBattleTexts, the
 * field's geometry from DiamondBattleBattleCanvas and the news markup from
 * DiamondBattleDescCanvas. The literals hold the exact wording and colour tags, so a changed text
 * has to be changed here too.
 */
namespace Game.Tests.DiamondBattle;

/// <summary>The contest views' rules that need no screen: countdown and prompt texts, the field's places, the jump.</summary>
public class DiamondViewRuleTests
{
    /// <summary>
    /// 3723 is 1 × 3600 + 2 × 60 + 3, hence 1:02:03; hours carry no leading zero, and a negative
    /// rest is held at zero.
    /// </summary>
    [Theory]
    [InlineData(3723, "1:02:03")]
    [InlineData(3722, "1:02:02")]
    // A day or more keeps its whole hours instead of wrapping to 1:00:00.
    [InlineData(90000, "25:00:00")]
    [InlineData(59, "0:00:59")]
    [InlineData(0, "0:00:00")]
    [InlineData(-4, "0:00:00")]
    public void A_countdown_reads_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, DiamondBattleTexts.Countdown(seconds));

    [Theory]
    [InlineData(1, 3723, "[00ff00]本日活动剩余时间：1:02:03")]
    [InlineData(0, 60, "[ffffff]下次活动开启时间：0:01:00")]
    public void The_window_line_tells_the_time_left_or_the_time_to_wait(int stat, int downtime, string text) =>
        Assert.Equal(text, DiamondBattleTexts.Window(stat, downtime));

    /// <summary>
    /// Values above 3 are held at 3, so 4 still reads 3s, while 0 is printed as it is.
    /// </summary>
    [Theory]
    [InlineData(4, "[00ff00]准备挖矿(3s)")]
    [InlineData(3, "[00ff00]准备挖矿(3s)")]
    [InlineData(2, "[00ff00]准备挖矿(2s)")]
    [InlineData(0, "[00ff00]准备挖矿(0s)")]
    public void The_readiness_prompt_never_reads_above_three(int ready, string text) =>
        Assert.Equal(text, DiamondBattleTexts.Ready(ready));

    [Theory]
    [InlineData(0, "您的排名：未上榜")]
    [InlineData(-1, "您的排名：未上榜")]
    [InlineData(15, "您的排名：15")]
    public void The_own_rank_reads_not_ranked_below_one(int order, string text) => Assert.Equal(text, DiamondBattleTexts.OwnRank(order));

    /// <summary>
    /// x moves 120 against its own sign: 200 gives 80 and -150 gives -30. An x of 0 counts as the
    /// left side and gives 120.
    /// </summary>
    [Theory]
    // From the heap's place the hero ends 120 toward the middle and 62 lower.
    [InlineData(200, 100, 80, 38)]
    [InlineData(-150, 0, -30, -62)]
    [InlineData(0, -40, 120, -102)]
    public void The_jump_ends_beside_the_heap_toward_the_middle_and_lower(int x, int y, float endX, float endY)
    {
        var (ex, ey) = DiamondBattleBattleCanvas.JumpEnd(x, y);
        Assert.Equal(endX, ex, 3);
        Assert.Equal(endY, ey, 3);
    }

    [Fact]
    public void The_fields_places_are_read_in_heap_order_and_a_bad_pair_keeps_its_slot()
    {
        // "x,1" has no number for x and "3" has no second part. Both become null rather than being
        // dropped, so "40,-5" stays at index 3, where its heap looks for it.
        var places = DiamondBattleBattleCanvas.Places("-200,380|x,1|3|40,-5");
        Assert.Equal([(-200, 380), null, null, (40, -5)], places);
        // A null text yields one empty slot, not an empty list.
        Assert.Equal([null], DiamondBattleBattleCanvas.Places(null));
    }

    /// <summary>
    /// An opening bracket is written as "[[]", which keeps tags in a player's text from being read
    /// as markup; null becomes the empty string.
    /// </summary>
    [Theory]
    [InlineData("李寻欢挖得了红钻", "李寻欢挖得了红钻")]
    [InlineData("[00ff00]李寻欢[-]挖得了红钻", "[[]00ff00]李寻欢[[]-]挖得了红钻")]
    [InlineData("[url=x]点我[/url]", "[[]url=x]点我[[]/url]")]
    [InlineData(null, "")]
    public void A_news_line_shows_as_written(string? record, string shown) =>
        Assert.Equal(shown, DiamondBattleDescCanvas.Line(record));
}

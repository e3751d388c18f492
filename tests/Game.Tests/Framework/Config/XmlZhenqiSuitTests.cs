/*
 * Tests fix how a suit's effect text is read: stages split by ";", each a threshold and a bonus
 * split by "#".
 */
namespace Game.Tests.Framework.Configuration;

public class XmlZhenqiSuitTests
{
    /// <summary>
    /// Level 3 passes threshold 2 but not 4, so it gives "A"; below the first threshold the result
    /// is empty. A stage whose threshold is no number is skipped.
    /// </summary>
    [Theory]
    [InlineData("2#A;4#B;6#C", 1, "")]
    [InlineData("2#A;4#B;6#C", 2, "A")]
    [InlineData("2#A;4#B;6#C", 3, "A")]
    [InlineData("2#A;4#B;6#C", 4, "B")]
    [InlineData("2#A;4#B;6#C", 5, "B")]
    [InlineData("2#A;4#B;6#C", 6, "C")]
    [InlineData("2#A;4#B;6#C", 60, "C")]
    [InlineData("", 6, "")]
    [InlineData("2#1,100|2,50", 2, "1,100|2,50")]
    [InlineData("x#A;4#B", 9, "B")]
    [InlineData("2#A;x#B", 9, "A")]
    public void The_bonus_is_that_of_the_highest_stage_reached(string effect, int level, string expected)
    {
        Assert.Equal(expected, XmlZhenqiSuit.GetSuitEffect(effect, level));
    }

    /// <summary>
    /// Thresholds are not sorted: "6#C;2#A" gives 6, then 2.
    /// </summary>
    [Theory]
    [InlineData("2#A;4#B;6#C", new[] { 2, 4, 6 })]
    [InlineData("6#C;2#A", new[] { 6, 2 })]
    [InlineData("", new int[0])]
    [InlineData("2#A;bad#B", new[] { 2 })]
    public void All_thresholds_come_in_the_texts_order(string effect, int[] expected)
    {
        Assert.Equal(expected, XmlZhenqiSuit.AllLevel(effect));
    }
}

namespace Game.Tests.Growth;

/// <summary>The rage skill's growth text at an awakening level.</summary>
public sealed class AwakeHelperTests
{
    const string White = "[ffffff]", Green = "[00ff00]";

    [Theory]
    // The worked example: the level-10 entry's second number, 3000, is 30%.
    [InlineData("伤害提升X", "5_1,1500|10_1,3000", 10, "[ffffff]伤害提升[00ff00]+30%[-][ffffff]")]
    [InlineData("伤害提升X", "5_1,1500|10_1,3000", 5, "[ffffff]伤害提升[00ff00]+15%[-][ffffff]")]
    // One entry is no growth table; a level without an entry leaves the letters.
    [InlineData("伤害提升X", "10_1,3000", 10, "[ffffff]伤害提升X")]
    [InlineData("伤害提升X", "5_1,1500|10_1,3000", 7, "[ffffff]伤害提升X")]
    [InlineData("伤害提升X", "", 7, "[ffffff]伤害提升X")]
    // Two parts take X and Y, each wherever it stands, and leave Z; a fractional hundredth shows its decimals.
    [InlineData("X攻Y防Z速X", "1_1,1000:2,250|2_1,2000:2,500", 1, "[ffffff][00ff00]+10%[-][ffffff]攻[00ff00]+2.5%[-][ffffff]防Z速[00ff00]+10%[-][ffffff]")]
    // Parts beyond the third are not read; the first matching entry wins.
    [InlineData("XYZ", "3_0,100:0,200:0,300:0,400|3_0,900", 3, "[ffffff][00ff00]+1%[-][ffffff][00ff00]+2%[-][ffffff][00ff00]+3%[-][ffffff]")]
    public void The_entry_of_the_level_replaces_X_Y_and_Z_in_order(string info, string preGrow, int lv, string expected) =>
        Assert.Equal(expected, AwakeHelper.GetDesc(new XmlBaseSkill { info = info, pre_grow = preGrow }, lv, White, Green));

    [Fact]
    public void A_part_that_is_not_two_numbers_leaves_its_letter_and_the_others_still_grow()
    {
        var skill = new XmlBaseSkill { info = "X和Y", pre_grow = "1_bad:2,500|2_1,1" };
        Assert.Equal("[823c14]X和[006600]+5%[-][823c14]", AwakeHelper.GetDesc(skill, 1, "[823c14]", "[006600]"));
    }
}

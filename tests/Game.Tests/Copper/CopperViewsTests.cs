/*
 * Checks the static calculations behind the orchard screen without opening it: number in, offset,
 * sprite name or sentence out. Most cases are plain arguments; the detail's actions also read the
 * current user and the cost sentence reads the configured region rows, so those tests fill that
 * shared state first.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Copper;

/// <summary>The orchard screen's arithmetic and choices headless: the strips' offsets, the arrows, the detail's
/// actions by holder and extensions, the cost sentence by region and the tree grades.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CopperViewsTests : IDisposable
{
    /// <summary>
    /// User id and configuration rows are process-wide and would otherwise leak into later tests.
    /// </summary>
    public void Dispose() => ProcessState.Reset();

    /// <summary>
    /// The offset is (page - 1) * size, held back so that the last page ends at the right edge. For
    /// page 4 of 10 that is 216, but 10 * 72 - 522 = 198 is the limit.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 640, 640, 0)]
    [InlineData(3, 4, 640, 640, 1280)]
    [InlineData(4, 4, 640, 640, 1920)]
    [InlineData(4, 10, 72, 522, 198)]
    [InlineData(9, 10, 72, 522, 198)]
    [InlineData(2, 10, 72, 522.9f, 72)]
    public void The_strip_shows_the_page_at_its_left_or_the_last_pages_filling_it(int page, int count, float size, float width, float offset) =>
        Assert.Equal(offset, CopperController.StripOffset(page, count, size, width));

    /// <summary>
    /// At offset 0 the left arrow is silver, at the limit of 198 the right one is. Four buttons
    /// take 288 of 522 and stay at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 0, "arrow_gold", "arrow_silver")]
    [InlineData(1, 10, 0, "arrow_gold", "arrow_silver")]
    [InlineData(3, 10, 144, "arrow_gold", "arrow_gold")]
    [InlineData(10, 10, 198, "arrow_silver", "arrow_gold")]
    public void The_page_buttons_stay_put_while_all_fit_and_the_arrows_tell_which_way_more_lie(int n, int count, float b, string right, string left)
    {
        Assert.Equal(b, CopperController.ButtonOffset(n, count, 72, 522));
        Assert.Equal((right, left), CopperController.Arrows(b, count, 72, 522));
    }

    /// <summary>
    /// Holder 0 is a free orchard and gets the fight like another player's.
    /// </summary>
    [Theory]
    [InlineData(880000, 0, new[] { "special", "cancel" })]
    [InlineData(880000, 1, new[] { "special", "cancel" })]
    [InlineData(880000, 2, new[] { "cancel" })]
    [InlineData(881002, 0, new[] { "normal" })]
    [InlineData(0, 0, new[] { "normal" })]
    public void The_detail_offers_the_fight_to_others_and_extension_then_give_up_to_the_holder(int holder, int overtime, string[] actions)
    {
        GlobalModel.GetUser().id = 880000;
        Assert.Equal(actions, CopperInfoPanelController.Actions(new CopperPageInfoVO { cuser_id = holder, overtime = overtime }));
    }

    [Fact]
    public void The_cost_sentence_names_the_regions_endurance_and_in_the_gold_region_the_gold_and_the_robbing_hours()
    {
        // Region 2 lists the same resource twice, with 3 and 4; the sentence takes the last, not
        // the sum.
        Views.ConfigRows.Add(new XmlPeentoPage { id = 1, gold_consume = "9,99905,5" }, new XmlPeentoPage { id = 2, gold_consume = "9,99905,3|9,99905,4" },
            new XmlPeentoPage { id = 3, gold_consume = "9,99905,6|9,99902,250", special_consume = "9,99902,100|9,99902,500", special_time = "20:00至22:00" });
        Assert.Equal("占领蟠桃园会消耗[6ecefd]5点耐力", CopperInfoPanelController.CostText(1));
        Assert.Equal("占领蟠桃园会消耗[6ecefd]4点耐力", CopperInfoPanelController.CostText(2));
        Assert.Equal("元宝区域占领蟠桃园会消耗[6ecefd]6点耐力[-]和[ffff00]250元宝[-]\n[00ff00]每天20:00至22:00抢夺蟠桃园需要额外花费[ffff00]250元宝",
            CopperInfoPanelController.CostText(3));
        // A region without a row costs 0 and does not throw.
        Assert.Equal("占领蟠桃园会消耗[6ecefd]0点耐力", CopperInfoPanelController.CostText(7));
    }

    [Theory]
    [InlineData("二级蟠桃园", "二级")]
    [InlineData("蟠桃园", "蟠桃园")]
    [InlineData(null, "")]
    public void A_tree_is_labelled_by_its_grade(string? info, string grade) => Assert.Equal(grade, CopperItemRendererController.Grade(info));
}

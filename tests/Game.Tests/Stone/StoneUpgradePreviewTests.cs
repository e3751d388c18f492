using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Stone;

/// <summary>The strengthening bar over a small level table: a rise, no rise, the top level, a level without a need,
/// and material or totals the table does not cover.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneUpgradePreviewTests : IDisposable
{
    public StoneUpgradePreviewTests()
    {
        Dispose();
        ConfigRows.Add(new XmlFushi { id = 1, quality = 1, name = "A" }, new XmlFushi { id = 2, quality = 2, name = "B" });
        int id = 0;
        foreach (var (lv, need, cost, min, max) in new[] { (1, 10, 5, 0, 9), (2, 20, 8, 10, 29), (3, 0, 12, 30, 49), (30, 0, 40, 50, 60) })
            ConfigRows.Add(new XmlFushiLv { id = ++id, lv = lv, quality = 1, need_exp = need, cost_exp = cost, exp_min = min, exp_max = max });
    }

    public void Dispose()
    {
        XmlModel.GetInstance().RemoveXml(nameof(XmlFushi));
        XmlModel.GetInstance().RemoveXml(nameof(XmlFushiLv));
    }

    static StoneValue Stone(int level, int exp, int item = 1) => new() { item_id = item, level = level, exp = exp };

    [Theory]
    [InlineData(1, 2, new[] { 1 }, 1, false, false, "7/10")]     // 5 + 2 = 7 of 10, still level 1
    [InlineData(1, 2, new[] { 1, 1 }, 2, true, false, "12/10")]  // total 12 falls in level 2
    [InlineData(1, 0, new[] { 2, 2, 2, 2 }, 3, true, false, "32/10")] // two levels at once
    [InlineData(1, 0, new[] { 30, 30 }, 1, false, false, "80/10")] // beyond the last row: the current level
    [InlineData(1, 3, new[] { 7 }, 1, false, false, "3/10")]      // a material level without a row gives nothing
    [InlineData(2, 15, new[] { 2 }, 3, true, false, "23/20")]     // above level 1 the level's 10 counts: 8 + 10 + 15 = 33
    [InlineData(2, 3, new[] { 2 }, 2, false, false, "11/20")]     // 8 + 10 + 3 = 21 stays in level 2
    [InlineData(3, 4, new[] { 1 }, 3, false, true, "max")]        // a level with no need
    [InlineData(30, 0, new int[0], 30, false, true, "max")]
    public void The_preview_reaches_the_row_of_the_total_and_never_divides_by_a_missing_need(int level, int exp, int[] material, int shown, bool rise, bool max, string text)
    {
        var model = ModelManager.GetModel<StoneModel>();
        var preview = StoneUpgradePreview.Of(model, Stone(level, exp), material.Select(l => Stone(l, 0)));
        Assert.Equal((shown, rise, max, text), (preview.Level, preview.Rise, preview.Max, preview.BarText));
        Assert.InRange(preview.Bar, 0f, 1f);
        if (max || rise) Assert.Equal(1f, preview.Bar);
    }

    [Fact]
    public void A_stone_of_a_quality_without_rows_shows_max_and_its_material_gives_nothing()
    {
        var model = ModelManager.GetModel<StoneModel>();
        var preview = StoneUpgradePreview.Of(model, Stone(1, 0, item: 2), [Stone(1, 0)]);
        Assert.Equal((1, true, "max"), (preview.Level, preview.Max, preview.BarText));
        Assert.Equal(0, StoneUpgradePreview.MaterialExp(model, [Stone(1, 0, item: 2)]));
    }
}

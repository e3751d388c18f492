/*
 * Builds stage rows from a prefab, feeds each one a stage, a next stage and a count, and reads
 * back what the row's nodes show. The constructor registers the two attribute rows that the stage
 * strings refer to, so it must run before a row is filled. Stage strings read as a count, a colon,
 * then attribute and amount pairs parted by semicolons.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Lottery;

/// <summary>The handbook detail's stage row and its figures drawn headlessly over rows of the tests' own: names, dots,
/// bars (two stages of one count give a full bar), tips and the way the base row keeps its tip hidden.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectHandbookStageTests : IDisposable
{
    readonly ViewScene mScene = new();

    /// <summary>
    /// The two num_type values give the two tip formats tested below: 100 of 9101 reads +100, while
    /// 15 of 9102 reads +15%.
    /// </summary>
    public CollectHandbookStageTests() => ConfigRows.Add(
        new XmlNumericBaseCell { id = 9101, display = "生命", num_type = 1 },
        new XmlNumericBaseCell { id = 9102, display = "暴击", num_type = 2 });

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Sets the data on a fresh instance and steps the scene once, so the callers read the row
    /// after a frame has passed.
    /// </summary>
    UICollectAchievementItemRenderer Row(string stage, string next, int count, bool last = false)
    {
        var row = AssetManager.LoadAtModule("CollectAchievementItemRenderer", ModuleName.CollectActivity)!.Instantiate(mScene.Root).GetComponent<UICollectAchievementItemRenderer>()!;
        row.Data = new CollectAchievementItemValue { couple_group = stage, nextCouple_group = next, activityNum = count, isLast = last };
        mScene.Step();
        return row;
    }

    static string Text(Component view, string path) => view.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    // stage, next, count -> name, dot, bar
    [Theory]
    [InlineData(CollectActivityModel.NoStage, "2:9101,100", 1, "完成0项", "wancheng_0", 0.5f)]
    [InlineData("2:9101,100", "4:9101,200", 3, "完成2项", "wancheng", 0.5f)]
    [InlineData("4:9101,200", "6:9101,400", 3, "完成4项", "weiwancheng", 0f)]
    [InlineData("4:9101,200", "4:9101,300", 4, "完成4项", "wancheng", 1f)]
    [InlineData("4:9101,200", "4:9101,300", 1, "完成4项", "weiwancheng", 1f)]
    public void A_stage_shows_its_count_whether_it_is_reached_and_the_way_to_the_next(string stage, string next, int count, string name, string dot, float bar)
    {
        var row = Row(stage, next, count);
        Assert.Equal((name, dot), (Text(row, "Name"), row.Node.Find("Dot")!.GetComponent<UISprite>()!.SpriteName));
        // The bar is the count's share of the way between both stages: 3 between 2 and 4 gives
        // 0.5, and 3 between 4 and 6 stays at 0.
        Assert.Equal(bar, row.ProgressBar!.value, 3);
        // The effect rides the bar over 84 units starting at -30, so a half bar puts it at 12.
        Assert.Equal(bar * 84 - 30, row.Node.Find("Line/Effect")!.LocalPosition.Y, 2);
        Assert.True(row.Node.Find("Line")!.ActiveSelf);
    }

    [Fact]
    public void The_tip_lists_the_stage_bonuses_green_once_reached_and_shows_only_while_pressed()
    {
        // Attribute 9999 is not registered by this class, and the expected tip has no line for it.
        var reached = Row("2:9101,100;9102,15;9999,1", "4:9101,200", 2, last: true);
        Assert.Equal("全体武将\n[00ff00]生命: +100\n[00ff00]暴击: +15%", Text(reached, "Tips/Background/Label"));
        Assert.False(reached.Node.Find("Line")!.ActiveSelf);
        Assert.False(reached.TipShown);
        reached.OnPressTip(true);
        Assert.True(reached.TipShown);
        reached.OnPressTip(false);
        Assert.False(reached.TipShown);

        // A count of 2 is short of the stage's 4, so the bonus line is white.
        Assert.Equal("全体武将\n[ffffff]生命: +200", Text(Row("4:9101,200", CollectActivityModel.NoStage, 2), "Tips/Background/Label"));
        var base_ = Row(CollectActivityModel.NoStage, "2:9101,100", 2);
        Assert.Equal("暂无加成", Text(base_, "Tips/Background/Label"));
        base_.OnPressTip(true);
        Assert.False(base_.TipShown);
    }
}

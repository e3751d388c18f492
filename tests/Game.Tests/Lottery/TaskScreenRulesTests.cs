/*
 * Drives one screen per test in a headless scene, and reads its widgets back after raising model
 * events or calling its handlers. The constructor adds the module layer, loads the sample archive
 * and sets a level 44 user before it shows the module; one step later the live controller is taken
 * as the only one. From there time moves only when a test steps the scene. The models are reached
 * through the static ModelManager, which is why the class sits in the global-state collection.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Lottery;

/// <summary>The task screen headless over the play fixtures' tables, fed the model's notifications directly: the
/// activity bar with its marker and dots, the hostess's bubble and its timer, and the power guide's rows.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TaskScreenRulesTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly BecomeStrongController mScreen;

    public TaskScreenRulesTests()
    {
        mScene.AddModuleLayer();
        SamplePlayer.LoadArchive();
        ModelManager.GetModel<GlobalModel>().InitUser(new ASObject { ["id"] = 880000, ["level"] = 44 });
        ModuleManager.Show(ModuleName.BecomeStrong);
        mScene.Step();
        mScreen = mScene.Live<BecomeStrongController>().Single();
    }

    public void Dispose() => mScene.Dispose();

    static BecomeStrongModel Model => ModelManager.GetModel<BecomeStrongModel>();

    /// <summary>
    /// Chest ids count from 1 in argument order, and each finish is taken as given, so fewer than
    /// four arguments make a short list.
    /// </summary>
    static EverydayTaskValue Value(int score, params int[] chests)
    {
        var value = new EverydayTaskValue { score = score };
        for (int i = 0; i < chests.Length; i++) value.list_score.Add(new List_scoreValue { id = i + 1, finish = chests[i] });
        return value;
    }

    /// <summary>
    /// The fill is score / 120 capped at 1, and the marker stands at 13 + 400 × fill: score 60
    /// gives 0.5 and 213. At 150 both stay at their end while the label still prints 150.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 13f)]
    [InlineData(60, 0.5f, 213f)]
    [InlineData(120, 1f, 413f)]
    [InlineData(150, 1f, 413f)]
    public void The_bar_fills_by_120_points_and_the_marker_moves_with_it(int score, float value, float markerX)
    {
        Model.NotifyAnObserver(BecomeStrongEventType.GET_EVERYDAY_TASK_SUCC, Value(score, 0, 0, 0, 0));
        Assert.Equal(value, mScreen.ProBar!.value, 3);
        var marker = mScreen.ProBar.Node.Find("Foreground/Sprite")!;
        Assert.Equal(markerX, marker.LocalPosition.X, 1);
        Assert.Equal(score.ToString(), mScreen.PointLabel!.Text);
    }

    /// <summary>
    /// A finish of 1 and one of 2 both light a dot, 0 does not. The single-entry case shows that
    /// dots without an entry are off.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 0, 0 }, "++--")]
    [InlineData(new[] { 2, 2, 2, 1 }, "++++")]
    [InlineData(new[] { 0, 0, 0, 0 }, "----")]
    [InlineData(new[] { 1 }, "+---")]
    public void One_dot_shows_for_each_chest_reached_the_first_ones_in_order(int[] chests, string dots)
    {
        Model.NotifyAnObserver(BecomeStrongEventType.GET_EVERYDAY_TASK_SUCC, Value(60, chests));
        Assert.Equal(dots, string.Concat(mScreen.Dots.Select(d => d.ActiveSelf ? '+' : '-')));
    }

    [Fact]
    public void The_hostess_speaks_a_line_of_the_weighted_pool_for_about_six_seconds_after_the_last()
    {
        // The weights are made by repetition: the three lines stand in the pool 3, 2 and 1 times.
        Assert.Equal(["今天的任务做完了吗？", "今天的任务做完了吗？", "今天的任务做完了吗？", "活跃度攒够了就去开宝箱吧！", "活跃度攒够了就去开宝箱吧！",
            "变强的路上，人家会一直陪着你哒~"], mScreen.mTalkArr);
        // The label already holds the greeting while the bubble is still fully transparent.
        Assert.Equal((0f, BecomeStrongController.Greeting), (mScreen.TalkBubble!.Alpha, mScreen.TalkLabel!.Text));
        mScreen.OnClickWoman();
        Assert.Equal(1f, mScreen.TalkBubble.Alpha);
        Assert.StartsWith("[ff9494]", mScreen.TalkLabel.Text);
        // Which line comes up is not fixed, so the colour prefix is cut off and only membership of
        // the pool is checked.
        Assert.Contains(mScreen.TalkLabel.Text["[ff9494]".Length..], mScreen.mTalkArr);
        mScene.StepFor(3.5f);
        // A second line starts the six seconds again.
        mScreen.OnListEvent(BecomeStrongEventType.WOMAN_SAY, "宝物精炼提升属性");
        Assert.Equal("[ff9494]宝物精炼提升属性", mScreen.TalkLabel.Text);
        // This is 9 seconds after the first line but 5.5 after the second, so a timer that had not
        // restarted would have hidden the bubble. One second more, at 6.5, is past the end.
        mScene.StepFor(5.5f);
        Assert.Equal(1f, mScreen.TalkBubble.Alpha);
        mScene.StepFor(1f);
        Assert.Equal(0f, mScreen.TalkBubble.Alpha);
        Assert.Equal(0f, mScreen.TalkLabel.Alpha);
    }

    [Fact]
    public void The_shake_drops_and_sways_the_screen_then_puts_it_back()
    {
        var place = mScreen.Node.LocalPosition;
        var seen = new List<Vector3>();
        // Stays null if the action never runs, which makes the checks on it below fail.
        Vector3? atAction = null;
        mScreen.Shake(BecomeStrongController.ShakeSpeed, () => atAction = mScreen.Node.LocalPosition);
        // Sampling after every 0.01 second step catches the short extremes; the whole shake has to
        // end within these 0.2 seconds.
        for (int i = 0; i < 20; i++)
        {
            mScene.Step(0.01f);
            seen.Add(mScreen.Node.LocalPosition);
        }
        // Down by 10, left by 5, then right by 5, where the action finds it before it goes back.
        Assert.Equal(place.Y - 10, seen.Min(p => p.Y), 2);
        Assert.Equal(place.X - 5, seen.Min(p => p.X), 2);
        Assert.Equal(place.X + 5, atAction!.Value.X, 2);
        Assert.Equal(place.Y - 10, atAction.Value.Y, 2);
        // Compared without a tolerance, unlike the offsets above, so any leftover drift fails.
        Assert.Equal(place, mScreen.Node.LocalPosition);
    }

    [Fact]
    public void The_guide_list_replaces_the_rows_with_cells_of_181_or_141_by_the_rows_icon_switch()
    {
        // Rows 4 and 10 carry the same reward, so their different heights cannot come from the
        // data sent.
        var list = new ListCollection
        {
            new List_StrongValue { id = 4, reward = [new HeroValue { hero_id = 10001 }] },
            new List_StrongValue { id = 10, reward = [new HeroValue { hero_id = 10001 }] },
            new List_StrongValue { id = 5 },
        };
        Model.NotifyAnObserver(BecomeStrongEventType.GET_STRONG_SUCC, list);
        mScene.StepFor(1f);
        Assert.Same(list, mScreen.Shown);
        // Inactive and empty cells are dropped first, because the id is read from the data and
        // ToDictionary throws on a repeated key.
        var cells = mScene.Live<UIBecomeStrongItemRenderer>().Where(c => c.Node.ActiveInHierarchy && c.Data != null).ToDictionary(c => ((List_StrongValue)c.Data!).id);
        // Row 4 shows its objects; row 10 collected one but shows none; row 5 opens at level 10.
        Assert.Equal((181, 1), (cells[4].CellHeight, cells[4].Objects.Count(o => o.Node.ActiveSelf)));
        Assert.Equal((141, 0), (cells[10].CellHeight, cells[10].Objects.Count(o => o.Node.ActiveSelf)));
        Assert.True(cells[5].GoBtn!.Node.ActiveSelf);
        mScreen.OnListEvent(BecomeStrongEventType.WOMAN_SAY, BecomeStrongRows.Bestrong(4)!.info);
        Assert.Equal("[ff9494]英雄等级越高越强", mScreen.TalkLabel!.Text);
    }
}

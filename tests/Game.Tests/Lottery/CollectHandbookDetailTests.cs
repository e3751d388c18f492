/*
 * Drives a handbook's detail by taps, from the training list through the treasure tab and the
 * handbook list to an entry. Open does this and drains the requests made on the way, so that
 * AllSent later returns just what the test itself caused. The tests then read cells, stages,
 * effects and toasts from the live nodes, and replace single server answers with AnswerBody to
 * reach refusals and unusual counts. An activation runs in a fixed order: blocker, request, reply,
 * refreshes, flying effects, then the stage's light, with the blocker lifted on the way. The
 * checks are timed to fall between these steps.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;
using static Game.Tests.Lottery.CollectActivityWorld;

namespace Game.Tests.Lottery;

/// <summary>A handbook's detail opened from the collector screen over the sample player and the test server's
/// handbooks (302: cell 3021 ready, 3022 activated; the treasure count 2 against the tracks 2/4/6 and 8): its cells,
/// its stages, an activation with its lights and refreshes, a refusal and the way back.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectHandbookDetailTests : IDisposable
{
    readonly CollectActivityWorld w = new();

    public void Dispose() => w.Dispose();

    (CollectActivityController Screen, CollectHandbookDetailCanvas Detail) Open(int handbook = 302)
    {
        var screen = w.OpenFromTraining();
        w.ChooseTab(screen, 3);
        w.Tap(screen.Node.Find("TopCanvas/Button/BtnCollect"));
        var list = screen.HandbookCanvas!;
        // The pattern passes over entries without a handbook row; First throws if the handbook
        // asked for is not listed.
        w.Tap(list.Entries.First(e => e.Data is CollectHandbookOpenItemValue { xmlHandbook: { } row } && row.id == handbook).Node);
        // The result is dropped on purpose: this empties the record of the requests sent while
        // opening.
        w.AllSent();
        return (screen, list.Detail!);
    }

    /// <summary>
    /// Reads the active children in their order, so for handbook 302 index 0 is cell 3021 and index
    /// 1 is 3022. Hidden cells are left out. Call it again after a refresh, since the cells may
    /// have changed.
    /// </summary>
    static List<UICollectHandbookCellItemRenderer> Cells(CollectHandbookDetailCanvas detail) =>
        [.. detail.Node.Find("Left/Background/ScrollView/ListContent")!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UICollectHandbookCellItemRenderer>()).OfType<UICollectHandbookCellItemRenderer>()];

    /// <summary>
    /// Taps and settles, so the reply has been handled on return. A test that must see the blocker
    /// while the request is under way taps by hand instead.
    /// </summary>
    void TapCell(UICollectHandbookCellItemRenderer cell)
    {
        w.Scene.TapBox(cell.Node);
        w.Settle();
    }

    static string Sprite(Node node, string path) => node.Find(path)!.GetComponent<UISprite>()!.SpriteName ?? "";

    [Fact]
    public void The_detail_shows_a_ready_cell_shining_and_an_activated_one_green_with_the_stages_highest_first()
    {
        var (screen, detail) = Open();
        Assert.Equal("宝器大成", Text(screen.HandbookCanvas!.Node, "Top/Title/Label"));
        var cells = Cells(detail);
        Assert.Equal(2, cells.Count);
        var (ready, lit) = (cells[0], cells[1]);
        Assert.Equal(("[ffffff] 生命: +400", true, false), (Text(ready.Node, "AttributeAdd"), ready.Node.Find("Shine")!.ActiveSelf, ready.Node.Find("Status/Background")!.ActiveSelf));
        Assert.Equal(("[00ff00] 攻击: +300", false, UICollectHandbookCellItemRenderer.ActivatedSprite),
            (Text(lit.Node, "AttributeAdd"), lit.Node.Find("Shine")!.ActiveSelf, Sprite(lit.Node, "Status/Background")));
        // members at or above their level show it in green, no lock
        var member = lit.Members[0];
        Assert.Equal(("[00ff00]收藏+4", false), (Text(member, "Level"), member.Find("Lock")!.ActiveSelf));
        Assert.Equal(UIPivot.BottomRight, member.Find("Level")!.GetComponent<UILabel>()!.Pivot);

        var stages = detail.Achievements.Where(a => a.Node.ActiveSelf).ToList();
        // The rows hold two tracks, each from its highest stage down to a base row of 0: first 8
        // and 0, then 6, 4, 2 and 0. With a count of 2, stage 2 and both base rows are reached,
        // and the top row of each track has no line.
        Assert.Equal(["完成8项", "完成0项", "完成6项", "完成4项", "完成2项", "完成0项"], stages.Select(s => Text(s.Node, "Name")));
        Assert.Equal(["weiwancheng", "wancheng_0", "weiwancheng", "weiwancheng", "wancheng", "wancheng_0"], stages.Select(s => Sprite(s.Node, "Dot")));
        Assert.Equal([false, true, false, true, true, true], stages.Select(s => s.Node.Find("Line")!.ActiveSelf));
        // The base row's bar shows the way to the first stage above it: 2 of 8 gives 0.25 on the
        // first track, 2 of 2 gives a full bar on the second.
        Assert.Equal(0.25f, stages[1].ProgressBar!.value, 3);
        Assert.Equal(1f, stages[5].ProgressBar!.value, 3);
        // left clip RealHeight - 280, right RealHeight - 400, both hanging below their panels
        var left = detail.Node.Find("Left/Background/ScrollView")!.GetComponent<UIPanel>()!.ClipRegion;
        var right = detail.Node.Find("Right/Background/ScrollView")!.GetComponent<UIPanel>()!.ClipRegion;
        Assert.Equal((Config.RealHeight - 280, Config.RealHeight - 400), (left.W, right.W));
        // A clip region holds its centre and size, so a centre half the height below the origin
        // puts the upper edge exactly at the panel's origin.
        Assert.Equal((-left.W / 2, -right.W / 2), (left.Y, right.Y));
        Assert.Empty(w.Log.Messages(LogLevel.Error));
        Assert.DoesNotContain(w.Log.Messages(LogLevel.Warning), m => m.Contains("node not found"));
    }

    [Fact]
    public void Activating_a_ready_cell_blocks_input_sends_it_then_refreshes_in_order_and_lights_the_stage_of_the_count()
    {
        var (screen, detail) = Open();
        var ready = Cells(detail)[0];
        // One step, not Settle, follows the tap, so the blocker can be seen before the reply is
        // handled.
        w.Scene.TapBox(ready.Node);
        w.Scene.Step();
        Assert.True(detail.Overlay!.ActiveSelf);
        w.Replied();
        w.Scene.Step();
        // The activation goes first; the detail (36-9) and the open information (36-8) are asked
        // for again after its success, as the refusal test shows by sending 36-10 alone.
        Assert.Equal(["36-10 {handbook_cell_id: int 3021}", "36-9 {}", "36-11 {}", "36-8 {}"], w.AllSent());
        // the count 2 stands on the second track's base row, second from the top
        Assert.Equal((1, 2), (detail.ActivityIndex, detail.AddAchievementIndex));
        Assert.All(detail.FlyEffects, e => Assert.True(e!.Node.ActiveSelf));
        Assert.True(detail.Overlay.ActiveSelf);
        // The target -465 fits -225 - 120 × 2 for AddAchievementIndex 2, in line with -225 - 120
        // for index 1 in the next test.
        float t = CollectHandbookDetailCanvas.FlyDuration(-235, -465);
        Assert.Equal(t, detail.Duration, 3);

        // Two thirds of the flight plus 0.05 s is enough for the blocker to lift and the stage to
        // light. AddAchievementIndex counts from 1, so index 2 is Achievements[1].
        w.Scene.StepFor(2 * t / 3 + 0.05f);
        Assert.False(detail.Overlay.ActiveSelf);
        Assert.True(detail.Achievements[1].AchievementEffect!.Node.ActiveSelf);
        // A further t + 1 s lets the flight and the stage's effect run out; both must be hidden
        // again, or they would stay over the rebuilt rows.
        w.Scene.StepFor(t + 1f);
        Assert.All(detail.FlyEffects, e => Assert.False(e!.Node.ActiveSelf));
        Assert.False(detail.Achievements[1].AchievementEffect!.Node.ActiveSelf);
        // the new open information marks the cell activated and the stages are built again
        var cell = Cells(detail)[0];
        Assert.Equal(UICollectHandbookCellItemRenderer.ActivatedSprite, Sprite(cell.Node, "Status/Background"));
        Assert.False(cell.IsCanActivity);
        // The flag is down once the refresh is over, so a later refresh does not start the lights
        // again.
        Assert.False(Handbooks.IsUpdateActivateNumber);
        Assert.Contains(CollectActivityModel.ActivatedToast, w.Toasts);
        Assert.Null(CollectActivitySumPopup.Instance);
    }

    [Fact]
    public void With_every_stage_reached_the_light_goes_to_the_top_row_until_a_stage_of_the_count_is_found()
    {
        // Set before Open, because the list takes its open information on the way in. The count 9
        // lies above the highest stage, 8, so no row matches it and the light falls to row 1.
        w.AnswerBody(36, 8, "{\"actionResult\": {\"result\": 1}, \"info\": [{\"id\": 302, \"openF\": 1, \"curNum\": 9, \"maxNum\": 9}]}");
        var (_, detail) = Open();
        TapCell(Cells(detail)[0]);
        Assert.Equal(1, detail.AddAchievementIndex);
        Assert.Equal(-225 - 120f, detail.FlyHeights().TargetY);
    }

    [Fact]
    public void A_refused_activation_only_lifts_the_blocker_and_an_activated_cell_ignores_taps()
    {
        var (_, detail) = Open();
        // Set after Open, so the detail itself opens normally and the activation alone is refused.
        w.AnswerBody(36, 10, "{\"result\": 0, \"status\": 0, \"msg\": \"条件不足\"}");
        TapCell(Cells(detail)[0]);
        Assert.Equal(["36-10 {handbook_cell_id: int 3021}"], w.AllSent());
        Assert.False(detail.Overlay!.ActiveSelf);
        Assert.All(detail.FlyEffects, e => Assert.False(e!.Node.ActiveSelf));
        // A refusal leaves the cell ready, so the player can try again.
        Assert.True(Cells(detail)[0].IsCanActivity);
        Assert.Equal(["条件不足"], w.Toasts);

        // Cell 3022 is already activated: the tap must neither send a request nor raise the
        // blocker, which no reply would lift.
        TapCell(Cells(detail)[1]);
        Assert.Empty(w.AllSent());
        Assert.False(detail.Overlay.ActiveSelf);
    }

    [Fact]
    public void Back_from_the_detail_asks_for_fresh_dots_and_shows_the_entries_again_and_another_handbook_reuses_the_detail()
    {
        var (screen, detail) = Open();
        var list = screen.HandbookCanvas!;
        // The same button serves two levels: with a detail open it returns to the entries and
        // leaves the list up, while on the entries it hides the list.
        w.Tap(list.Node.Find("Top/Back"));
        Assert.Equal(["36-9 {}"], w.AllSent());
        Assert.False(detail.Node.ActiveSelf);
        Assert.True(list.Node.Find("Center/ItemCanvas")!.ActiveSelf);
        Assert.Equal("宝物狂人，收集协会", Text(list.Node, "Top/Title/Label"));
        Assert.True(list.Node.ActiveSelf);

        w.Tap(list.Entries.First(e => e.Data is CollectHandbookOpenItemValue { xmlHandbook.id: 303 }).Node);
        // The detail node is kept and filled again, so the cells of 302 must not remain; Single
        // below proves that just the one cell of 303 is active.
        Assert.Same(detail, list.Detail);
        Assert.True(detail.Node.ActiveSelf);
        var cell = Assert.Single(Cells(detail));
        // 5008 has no entry: short of its level 3, shown in red with its lock
        var member = cell.Members[0];
        Assert.Equal(("[ff0000]收藏+3", true), (Text(member, "Level"), member.Find("Lock")!.ActiveSelf));
        Assert.Equal(UICollectHandbookCellItemRenderer.NotReachedSprite, Sprite(cell.Node, "Status/Background"));
    }

    [Fact]
    public void A_failed_detail_asked_to_open_a_handbook_opens_nothing_later()
    {
        var screen = w.OpenFromTraining();
        w.ChooseTab(screen, 3);
        w.Tap(screen.Node.Find("TopCanvas/Button/BtnCollect"));
        var list = screen.HandbookCanvas!;
        // Only the detail request fails; the list is already open, so the tap asks for 302 and
        // gets a refusal.
        w.AnswerBody(36, 9, "{\"actionResult\": {\"result\": 0, \"status\": 0, \"msg\": \"稍后再试\"}}");
        w.Tap(list.Entries.First(e => e.Data is CollectHandbookOpenItemValue { xmlHandbook.id: 302 }).Node);
        Assert.Null(list.Detail);
        w.Player.Restore(36, 9);
        // The same request now succeeds. Had the handbook waiting to be opened outlived the
        // failure, this reply would open it without a tap.
        Handbooks.DoOpenCollectHandbookDetail();
        w.Settle();
        Assert.Null(list.Detail);
        Assert.True(list.Node.Find("Center/ItemCanvas")!.ActiveSelf);
    }
}

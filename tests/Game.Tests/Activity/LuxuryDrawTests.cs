/*
 * Tests the luxury draw page in a HubWorld: its tiers, the light that runs round the prizes, and
 * the final gift. Open waits for the first tier's cells and TierTwo then switches the tab, since
 * the ten-draw buttons appear there. A draw test waits first for the server's reply and then steps
 * the scene in 0.01 s frames, because the popup comes only after the light has stopped and rested.
 * The closing theories pin the ring order and bar width that the page tests depend on.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;

namespace Game.Tests.Activity;

/// <summary>The luxury draw page inside the hub against the test server: (24,20) three tiers (silver and gold costs;
/// tier 2 with 14 prizes, 12113 in grid cell 12), 40 of 100 points, 8 draws left of tier 2; (24,21) by "ten": 12113,
/// or ten prizes ending with it; (24,22) the final gift.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LuxuryDrawTests : IDisposable
{
    readonly HubWorld mWorld = new();

    /// <summary>
    /// The popup is held in a static, so it is hidden before the world goes and cannot leak into
    /// the next test.
    /// </summary>
    public void Dispose()
    {
        RewardPopup.Hide();
        mWorld.Dispose();
    }

    LuxuryDrawController Open()
    {
        var page = mWorld.Page<LuxuryDrawController>(LuxuryDrawController.Module, 22);
        mWorld.Player.Until(() => page.Cells.Count > 0, "the prizes");
        mWorld.Scene.Step();
        return page;
    }

    LuxuryDrawController TierTwo()
    {
        var page = Open();
        // Setting the toggle's value switches the tier as a tap on the tab would; the step lets
        // the page redraw.
        page.Node.Find("Canvas/Tab/TabTwo")!.GetComponent<Platform.UI.UIToggle>()!.value = true;
        mWorld.Scene.Step();
        return page;
    }

    [Fact]
    public void The_first_tier_shows_its_ring_and_single_draw_and_the_score_bar()
    {
        var page = Open();
        Assert.Equal("{activity_id: int 22}", Amf3Text.Describe(mWorld.Player.Next(24, 20).Args));
        Assert.Equal((1, 12), (page.Type, page.Cells.Count));
        Assert.True(page.Node.Find("Canvas/Bg/BtnDraw")!.ActiveSelf);
        Assert.False(page.Ten!.Node.ActiveSelf);
        Assert.Equal("daoju_01", page.Node.Find("Canvas/Bg/BtnDraw/Sprite/Icon")!.GetComponent<Platform.UI.UISprite>()!.SpriteName);
        Assert.Equal("今日次数：4", page.TimesLabel!.Text);
        Assert.Equal("当前积分40/100", page.ProgressLabel!.Text);
        // 40 of 100 points on a 260 wide frame is 104, less 6 for the inset, which gives 98.
        Assert.Equal(98, page.ProgressWidget!.Width);
        Assert.StartsWith("[00ff00]活动剩余时间: 1天", page.Node.Find("Canvas/LabelDesc")!.GetComponent<Platform.UI.UILabel>()!.Text);
    }

    [Fact]
    public void A_single_draw_runs_three_laps_stops_on_the_prize_and_counts_it()
    {
        var page = TierTwo();
        Assert.Equal(14, page.Cells.Count);
        Assert.True(page.Ten!.Node.ActiveSelf);
        Assert.Equal("500", page.Node.Find("Canvas/Bg/Ten/BtnDraw10/Icon/Label")!.GetComponent<Platform.UI.UILabel>()!.Text);
        mWorld.Player.Drain();
        page.OnTenTrigger(LuxuryDrawTenController.DrawOne, null);
        Assert.Equal("{ltype: int 2, activity_id: int 22, ten: int 0}", Amf3Text.Describe(mWorld.Player.Next(24, 21).Args));
        // No request left waiting means the reply has been handled, so the timed steps start with
        // the light already running.
        mWorld.Player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the draw");
        // Laps of 14 steps at 0.04 and 0.06 s (1.4 s), then 0.2 s and five more of 0.25 s to ring position 5 (2.85 s),
        // and 0.6 s resting on it.
        mWorld.Scene.StepFor(3.0f, 0.01f);
        // The lit cell is recognised by its record's tid being 0. Index 12 is the grid cell at
        // ring position 5, as the ring runs 0, 1, 2, 3, 13, 12.
        var lit = page.Cells.Select((c, k) => (c, k)).Where(x => ((ResourceValue)x.c.Data!).tid == 0).Select(x => x.k).ToList();
        Assert.Equal([12], lit);
        Assert.Null(RewardPopup.Instance);
        // This brings the total to 3.6 s, past the 3.45 s that the run and its rest take together.
        mWorld.Scene.StepFor(0.6f, 0.01f);
        Assert.NotNull(RewardPopup.Instance);
        Assert.False(page.Box!.ActiveSelf);
        // One draw is worth 3 points, 40 to 43, and takes one from tier 2's 8 draws left.
        Assert.Equal("当前积分43/100", page.ProgressLabel!.Text);
        Assert.Equal("今日次数：7", page.TimesLabel!.Text);
    }

    [Fact]
    public void A_ten_draw_presents_all_ten_and_counts_ten()
    {
        var page = TierTwo();
        page.OnTenTrigger(LuxuryDrawTenController.DrawTen, null);
        Assert.Equal("{ltype: int 2, activity_id: int 22, ten: int 1}", Amf3Text.Describe(mWorld.Player.Next(24, 21).Args));
        mWorld.Player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the draw");
        mWorld.Scene.StepFor(3.5f, 0.01f);
        Assert.Equal(10, RewardPopup.Instance!.Data.Count);
        // Ten draws add 10 × 3 points to 40. The count goes from 8 to -2, as the page subtracts
        // ten without stopping at zero.
        Assert.Equal("当前积分70/100", page.ProgressLabel!.Text);
        Assert.Equal("今日次数：-2", page.TimesLabel!.Text);
    }

    /// <summary>
    /// Calls OnAward directly with no prizes, so there is no cell to stop on: neither the running
    /// box nor the popup may appear.
    /// </summary>
    [Fact]
    public void An_empty_prize_list_runs_no_light()
    {
        var page = Open();
        page.OnAward(new List<ResourceValue>());
        Assert.False(page.Box!.ActiveSelf);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void The_final_gift_is_claimed_when_the_points_are_reached_and_the_page_reloads()
    {
        // Raises the points above the goal by replacing text in the fixture. The match is exact,
        // spacing included, so a reformatted fixture would leave the score at 40 and the claim out
        // of reach.
        mWorld.Answer(24, 20, System.Text.Json.JsonSerializer.Deserialize<object>(
            System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(mWorld.Player.Folder, "24-20.json"))).RootElement.GetProperty("body").GetRawText()
                .Replace("\"scoreCur\": 40", "\"scoreCur\": 120"))!);
        var page = Open();
        Assert.Equal(254, page.ProgressWidget!.Width);
        page.Node.Find("Canvas/Bottom/BtnReward")!.GetComponent<Platform.UI.UIButton>()!.onClick.Invoke();
        mWorld.Scene.Step();
        var panel = page.RewardPanel!;
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal("领取奖励", panel.ClaimLabel!.Text);
        Assert.True(panel.ClaimButton!.isEnabled);
        Assert.Equal(2, panel.RewardCells.Count);
        // Clears the opening request, so the (24,20) seen after the claim is the reload.
        mWorld.Player.Drain();
        panel.ClaimButton.onClick.Invoke();
        Assert.Equal("{activity_id: int 22}", Amf3Text.Describe(mWorld.Player.Next(24, 22).Args));
        mWorld.Player.Until(() => RewardPopup.Instance != null, "the gift");
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        Assert.Equal("24-20", mWorld.Player.Next(24, 20).Key);
        Assert.False(panel.Node.ActiveSelf);
    }

    /// <summary>
    /// Positions 0 to 3 are the cells themselves; from 4 on the cell is n + 3 - p, so with 14 cells
    /// position 4 gives 13 and position 13 gives 4.
    /// </summary>
    [Theory]
    [InlineData(14, new[] { 0, 1, 2, 3, 13, 12, 11, 10, 9, 8, 7, 6, 5, 4 })]
    public void The_ring_takes_the_first_four_then_the_rest_backwards(int n, int[] cells) =>
        Assert.Equal(cells, Enumerable.Range(0, n).Select(p => LuxuryDrawController.RingCell(p, n)));

    /// <summary>
    /// The filled share is capped at the full width and then loses 6: 150 of 100 gives 260 - 6 =
    /// 254. A goal of 0 counts as nothing filled, which leaves -6.
    /// </summary>
    [Theory]
    [InlineData(260, 40, 100, 98)]
    [InlineData(260, 150, 100, 254)]
    [InlineData(260, 5, 0, -6)]
    public void The_score_bar_keeps_inside_its_frame(int width, int cur, int max, int bar) =>
        Assert.Equal(bar, LuxuryDrawController.ScoreWidth(width, cur, max));
}

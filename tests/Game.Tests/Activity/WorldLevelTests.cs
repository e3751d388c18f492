/*
 * Checks the world level page from server reply to label text, and the step choice on its own. The
 * page tests open it through Open and read the rows with Cells, which needs the reply bound first,
 * so each waits for a visible sign before asserting. The step theory calls MarkedStep directly and
 * needs no page.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The world level page inside the hub against the test server, the choice of the player's step, and a
/// refused answer.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WorldLevelTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    WorldLevelController Open() => mWorld.Page<WorldLevelController>(WorldLevelController.Module, 89);

    /// <summary>
    /// Keeps active cells that hold data, so pooled or blank cells do not count, and sorts by the
    /// record's index because child order need not be row order.
    /// </summary>
    static List<UIWorldLevelItemRenderer> Cells(WorldLevelController page) =>
        [.. page.Node.Find("Center/ScrollView/ListContent")!.GetComponent<UIListContent>()!.Children
            .Select(c => c.GetComponent<UIWorldLevelItemRenderer>()!).Where(c => c.Node.ActiveSelf && c.Data != null)
            .OrderBy(c => ((WorldLevelItemValue)c.Data!).index)];

    [Fact]
    public void The_page_shows_the_world_level_and_marks_the_players_step()
    {
        var page = Open();
        mWorld.Player.Until(() => Cells(page).Count == 3, "the steps");
        mWorld.Scene.Step();
        Assert.Equal(89, Convert.ToInt32(mWorld.Player.Next(24, 65).Args!["activity_id"]));
        Assert.Equal("当前世界等级: 80", page.LevelLabel!.Text);
        Assert.Equal(WorldLevelController.Description, page.Node.Find("Top/Desc")!.GetComponent<Platform.UI.UILabel>()!.Text);
        Assert.Equal("活动时间: 永久", page.Node.Find("Top/Time")!.GetComponent<Platform.UI.UILabel>()!.Text);
        Assert.Equal(
        [
            ("等级低于世界等级5级时生效", "可享受[00FF00]10%[-]经验加成", false),
            ("[00ff00]等级低于世界等级10级时生效", "可享受[00FF00]25%[-]经验加成", true),
            ("等级低于世界等级15级时生效", "可享受[00FF00]50%[-]经验加成", false),
        ], Cells(page).Select(c => (c.NameLabel!.Text, c.DescLabel!.Text, c.Active!.ActiveSelf)));
        Assert.All(Cells(page), c => Assert.NotEqual(c.Active!.ActiveSelf, c.UnActive!.ActiveSelf));
    }

    /// <summary>
    /// The gap is world level less player level, and a step is reached when its dlv is at most the
    /// gap. For 15, 5, 10 and a gap of 12, both 5 and 10 are reached and the later index, 2, wins;
    /// a gap of 2 or -10 reaches none and gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 10, 15 }, 80, 70, 1)]
    [InlineData(new[] { 5, 10, 15 }, 80, 78, -1)]
    [InlineData(new[] { 5, 10, 15 }, 70, 80, -1)]
    [InlineData(new[] { 15, 5, 10 }, 80, 68, 2)]
    [InlineData(new[] { 5, 10, 15 }, 80, 50, 2)]
    public void The_players_step_is_the_last_reached_one_in_the_lists_order(int[] dlv, int wlv, int ulv, int marked) =>
        Assert.Equal(marked, WorldLevelController.MarkedStep([.. dlv.Select(d => new WorldBuffListVO { dlv = d })], wlv - ulv));

    [Fact]
    public void A_refused_answer_shows_its_message_and_leaves_the_list_empty()
    {
        // The refusal must be queued before Open, since opening the page sends the request.
        mWorld.Answer(24, 65, new { actionResult = new { result = 0, status = 0, msg = "活动未开启" } });
        using var hooks = new RecordingHooks();
        var page = Open();
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count == 1, "the message");
        Assert.Equal(["ShowMessage:活动未开启"], hooks.Matching("ShowMessage"));
        Assert.Empty(Cells(page));
        Assert.Equal("当前世界等级: --", page.LevelLabel!.Text);
    }
}

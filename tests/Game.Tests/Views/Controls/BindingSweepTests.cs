/*
 * Opens one view per case by its name, gives it two frames, destroys it and then searches the
 * captured log. Open hides the difference between popups, which have their own Show, and bare cell
 * templates, which are instantiated and handed a sample record. The log must be captured and
 * switched on before Open runs, or lookups made while the view is built would be missed.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;
using Platform.Engine;

namespace Game.Tests.Views.Controls;

/// <summary>
/// Each shared control and popup opened from its shipped template, two frames, closed, one frame:
/// a child path that the code looks up and the template lacks logs "node not found", and a view
/// that fails logs an error; neither may happen.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class BindingSweepTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    public static TheoryData<string> Views => new()
    {
        "RewardPopup", "LevelupPopup", "ExplainPopup", "LabelPopup", "ToggleTab", "PopupBtnItemRenderer", "PatternItemRenderer",
        "PresentsRewardItemRenderer",
    };

    /// <summary>
    /// A view that could not be opened comes back as null, which the test's NotNull check reports.
    /// </summary>
    static Node? Open(string view, Node root)
    {
        switch (view)
        {
            case "RewardPopup":
                RewardPopup.Show(new List<ResourceValue> { new() { bid = 6, id = 12202, num = 1 } });
                return RewardPopup.Instance?.Node;
            case "LevelupPopup": return LevelupPopup.Show(null)?.Node;
            case "ExplainPopup": return ExplainPopup.Show("规则")?.Node;
            case "LabelPopup":
                LabelPopup.Show("攻击+1", root, false);
                return LabelPopup.Instance?.Node;
            case "ToggleTab": return ToggleTabController.Show(root, "页", 1, 156, 66, true)?.Node;
            default:
                // Any other name is taken as a cell template. Setting Data makes the cell bind a
                // record, and each needs its own shape: a keyed object, a comma-separated string
                // or a resource.
                var node = AssetManager.LoadAtControls(view)?.Instantiate(root);
                var cell = node?.GetComponent<UIItemRenderer>();
                if (cell != null) cell.Data = view == "PopupBtnItemRenderer" ? new ASObject { ["type"] = "Replace", ["change"] = true }
                    : view == "PatternItemRenderer" ? "101,201,301,401" : new ResourceValue { bid = 6, id = 12202, num = 1 };
                return node;
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_finds_every_child_it_looks_up(string view)
    {
        using var log = new LogCapture();
        using var on = new LoggingOn();
        var node = Open(view, mScene.Root);
        Assert.NotNull(node);
        mScene.Step();
        mScene.Step();
        // A view may have closed itself during the two frames, so it is destroyed only if it is
        // still there.
        if (!node!.IsDestroyed) node.Destroy();
        // One more frame lets messages from the closing reach the log before it is read.
        mScene.Step();
        Assert.DoesNotContain(log.Messages(), m => m.Contains("node not found"));
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}

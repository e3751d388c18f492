/*
 * Checks the button cell used in the rows of detail popups: its text, its badge and its click
 * report. The Cell helper instantiates the shipped template under the scene root and assigns a
 * record, whose type entry picks the text and whose change entry can light the badge. Assigning
 * Data again must refresh the same cell.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Views.Controls;

[Collection(GlobalStateCollection.Name)]
public sealed class PopupButtonCellTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// The record is set on the finished instance and one frame is run, so callers get a cell that
    /// is already bound and can be tapped.
    /// </summary>
    PopupBtnItemRendererController Cell(ASObject data)
    {
        var node = AssetManager.LoadAtControls(PopupBtnItemRendererController.TemplateName)!.Instantiate(mScene.Root);
        var cell = node.GetComponent<PopupBtnItemRendererController>()!;
        cell.Data = data;
        mScene.Step();
        return cell;
    }

    static string LabelOf(PopupBtnItemRendererController cell) => cell.Node.Find("Label")!.GetComponent<UILabel>()!.Text;
    static Node Badge(PopupBtnItemRendererController cell) => cell.Node.Find(PopupBtnItemRendererController.BadgeName)!;

    [Theory]
    [InlineData("Back", "返回")]
    [InlineData("Confirm", "确定")]
    [InlineData("DropSearch", "查看掉落")]
    [InlineData("Forge", "精炼")]
    [InlineData("Refine", "精炼")]
    [InlineData("Relive", "进阶")]
    [InlineData("Replace", "更换")]
    [InlineData("Strengthen", "强化")]
    [InlineData("Setdown", "卸下")]
    [InlineData("Sell", "按钮")] // an unknown flag keeps the template's text
    public void The_flag_names_the_button(string type, string label)
    {
        // The reddot entry is set on purpose: it must not light the badge for any type.
        var cell = Cell(new ASObject { ["type"] = type, ["reddot"] = true });
        Assert.Equal(label, LabelOf(cell));
        Assert.False(Badge(cell).ActiveSelf);
    }

    [Fact]
    public void The_badge_sits_on_the_buttons_top_right_and_shows_only_for_a_better_replacement()
    {
        var better = Cell(new ASObject { ["type"] = "Replace", ["change"] = true });
        var button = better.Node.Find("Button")!.GetComponent<UISprite>()!;
        // The button's origin is the middle of its lower edge, so half the width less 6 and the
        // height less 10 reach its top right corner. A button 124 by 64 would put the badge at
        // (56, 54).
        Assert.Equal(new System.Numerics.Vector3(button.Width / 2 - 6, button.Height - 10, 0), Badge(better).LocalPosition);
        Assert.True(Badge(better).ActiveSelf);

        // The same cell gets a new record, so a badge left on from the last one would show here.
        better.Data = new ASObject { ["type"] = "Replace", ["change"] = false };
        Assert.False(Badge(better).ActiveSelf);
        // A record without a change entry counts as no better piece.
        Assert.False(Badge(Cell(new ASObject { ["type"] = "Replace" })).ActiveSelf);
        // Only "Replace" reads "change".
        Assert.False(Badge(Cell(new ASObject { ["type"] = "Strengthen", ["change"] = true })).ActiveSelf);
    }

    [Fact]
    public void A_click_reports_the_cells_record()
    {
        var data = new ASObject { ["type"] = "Strengthen" };
        var cell = Cell(data);
        var reports = new List<(string, object?)>();
        // The handler receives an event name and the record; the check below wants the very object
        // that was assigned, not an equal one.
        cell.eventHandler = (type, d) => reports.Add((type, d));
        // The button grows up from the cell's origin: tap its middle.
        var button = cell.Node.Find("Button")!;
        // The tap goes to a node's position, so a helper node 32 units above the origin moves it
        // off the button's lower edge.
        var middle = new Node("Middle", button) { LocalPosition = new System.Numerics.Vector3(0, 32, 0) };
        mScene.Tap(middle);
        var report = Assert.Single(reports);
        Assert.Equal("ClickPopupBtn", report.Item1);
        Assert.Same(data, report.Item2);
    }
}

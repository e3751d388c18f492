/*
 * Checks the help text popup: one shared instance whose text is replaced by a later Show, its
 * closing and reopening, and its scrolling. Closing clears the static Instance, after which the
 * next Show builds a new popup. The scroll test moves the scene's pointer frame by frame, as a
 * player's drag would, and compares world positions of the label with the clip of the panel around
 * it.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views.Controls;

[Collection(GlobalStateCollection.Name)]
public sealed class ExplainPopupTests : IDisposable
{
    readonly ViewScene mScene = new();

    public void Dispose() => mScene.Dispose();

    static UILabel Desc(ExplainPopup popup) => popup.Node.Find("Desc/LabelDesc")!.GetComponent<UILabel>()!;

    [Fact]
    public void A_second_help_button_shows_its_text_in_the_same_popup_which_neither_blocks_nor_dims()
    {
        var first = ExplainPopup.Show("[ffd800]阵容说明[-]\n上阵英雄越多，战力越高。")!;
        mScene.Step();
        Assert.Equal("[ffd800]阵容说明[-]\n上阵英雄越多，战力越高。", Desc(first).Text);
        // The height is copied now because the second Show changes this same label.
        float twoLines = Desc(first).Height;

        var second = ExplainPopup.Show("一\n二\n三\n四")!;
        Assert.Same(first, second);
        Assert.Equal("一\n二\n三\n四", Desc(first).Text);
        Assert.True(Desc(first).Height > twoLines, "the label grows to its text");
        Assert.Single(mScene.Live<ExplainPopup>());
        // With no collider on the popup and no overlay child, taps reach the screen below and
        // nothing is darkened.
        Assert.Null(first.Node.GetComponent<UIBoxCollider>());
        Assert.Null(first.Node.Find("overlay"));
        Assert.NotNull(first.Node.GetComponent<UIFullWidthAdjustor>());
    }

    [Fact]
    public void After_the_close_button_the_next_show_builds_a_new_popup()
    {
        var first = ExplainPopup.Show("规则")!;
        mScene.Step();
        mScene.Tap(first.Node.Find("BtnClose")!);
        // The tap alone must complete the closing: the node is destroyed and Instance cleared with
        // no further step.
        Assert.True(first.Node.IsDestroyed);
        Assert.Null(ExplainPopup.Instance);

        var next = ExplainPopup.Show("新规则")!;
        Assert.NotSame(first, next);
        mScene.Step();
        Assert.Equal("新规则", Desc(next).Text);
    }

    [Fact]
    public void Close_then_open_puts_the_same_popup_back_on_the_popup_layer()
    {
        var popup = ExplainPopup.Show("规则")!;
        mScene.Step();
        // Taken after a frame, when the popup has been fitted to the screen; opening it again must
        // not scale it a second time.
        var fitted = popup.Node.LocalScale;
        // Detached from its layer, the popup still exists, and Open must put the same node back
        // under the root.
        popup.Node.SetParent(null);
        popup.Open();
        Assert.Same(mScene.Root, popup.Node.Parent);
        Assert.Equal(fitted, popup.Node.LocalScale);
        popup.Close();
        mScene.Step();
        Assert.True(popup.Node.IsDestroyed);
    }

    [Fact]
    public void A_rule_text_longer_than_the_frame_stays_inside_it_scrolls_to_its_last_line_and_a_new_text_starts_at_the_top()
    {
        var popup = ExplainPopup.Show(string.Join("\n", Enumerable.Range(1, 40).Select(i => $"{i}. 符石的星数越高，强化提升的属性越多。")))!;
        mScene.Step();
        var label = Desc(popup);
        // Both rectangles are in world units, so the clip can be compared with the frame and later
        // with the label's edges.
        var clip = popup.Node.Find("Desc")!.GetComponent<UIPanel>()!.WorldClip;
        var frame = popup.Node.Find("Background")!.GetComponent<UIWidget>()!.WorldCorners;
        Assert.True(clip.YMin >= frame.Min(c => c.Y) && clip.YMax <= frame.Max(c => c.Y), $"the text area {clip} leaves the frame");
        // Written as functions because the label moves with the scroll and its corners must be
        // read afresh each time.
        float Bottom() => label.WorldCorners.Min(c => c.Y);
        float Top() => label.WorldCorners.Max(c => c.Y);
        Assert.True(Bottom() < clip.YMin - 500, "forty lines reach far below the text area");

        // Drag the text up by more than its length: it stops with its last line inside the area.
        var at = new System.Numerics.Vector2(label.Node.WorldPosition.X, clip.YMin + 100);
        // The pointer is placed on the text before the press, so that the drag begins inside the
        // text area.
        mScene.Host.MovePointer(at);
        mScene.Host.PressPointer();
        mScene.Step();
        // Twenty moves of 100 make 2000 units upwards, with a frame after each so that the scroll
        // sees a steady drag instead of one jump.
        for (var i = 1; i <= 20; i++)
        {
            mScene.Host.MovePointer(at + new System.Numerics.Vector2(0, 100 * i));
            mScene.Step();
        }
        mScene.Host.ReleasePointer();
        // Two seconds let the scroll come to rest before the last line's position is checked.
        mScene.StepFor(2f);
        Assert.InRange(Bottom(), clip.YMin - 1, clip.YMax);

        // The text is still scrolled to its end here, so a new text that kept the old offset would
        // fail the check on the top edge.
        ExplainPopup.Show("新规则");
        mScene.Step();
        Assert.Equal(clip.YMax, Top(), 1f);
    }
}

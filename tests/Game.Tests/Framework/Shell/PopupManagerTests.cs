/*
 * Checks how PopupManager attaches a popup to the UI root, blocks and dims what lies behind it,
 * and takes it away again. AddPopup is called with two flags, the first for an input blocker and
 * the second for a dimming overlay, and with an optional anchor. The sizes expected come from the
 * 640 by 1136 screen applied in the constructor. Most tests use the fixture's assets, while the
 * last one starts a second host to load the shipped atlas.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class PopupManagerTests : IDisposable
{
    readonly ShellFixture mShell = new();

    public PopupManagerTests()
    {
        mShell.Host.LoadScene("Main", _ => { });
        Config.ApplyScreenSize(640, 1136);
    }

    public void Dispose() => mShell.Dispose();

    [Fact]
    public void A_popup_is_placed_under_the_ui_root_reset_and_activated()
    {
        // Position, scale and active state all start away from the expected values, so a reset
        // that is left out shows up.
        var popup = new Node("popup") { LocalPosition = new Vector3(5, 6, 0), LocalScale = new Vector3(2, 2, 1) };
        popup.SetActive(false);
        PopupManager.AddPopup(popup, false, false, null);
        Assert.Same(mShell.Scene.UIRoot, popup.Parent);
        Assert.Equal(Vector3.Zero, popup.LocalPosition);
        Assert.Equal(Vector3.One, popup.LocalScale);
        Assert.True(popup.ActiveSelf);
        // With both flags off the popup gets neither a collider nor an overlay child.
        Assert.Null(popup.GetComponent<UIBoxCollider>());
        Assert.Equal(0, popup.ChildCount);
    }

    /// <summary>
    /// In the second row the anchor at 300 moves the blocker down by half the screen height, 1136 /
    /// 2 = 568, and the overlay by the full 1136. An anchor in the middle moves neither.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(300f, -568f, -1136f)]
    public void A_modal_dimmed_popup_covers_the_screen_and_shifts_down_when_anchored_away_from_the_middle(float anchorY, float blockerY, float overlayY)
    {
        var anchor = new Node("anchor", mShell.Scene.UIRoot) { LocalPosition = new Vector3(0, anchorY, 0) };
        var popup = new Node("popup");
        new Node("content", popup);
        PopupManager.AddPopup(popup, true, true, anchor);

        var blocker = popup.GetComponent<UIBoxCollider>()!;
        Assert.Equal(new Vector2(640, 1136), blocker.Size);
        Assert.Equal(new Vector2(0, blockerY), blocker.Center);

        // The content was added first, yet the overlay is child 0, so it has been put before the
        // existing children.
        var overlay = popup.GetChild(0);
        Assert.Equal("overlay", overlay.Name);
        var sprite = overlay.GetComponent<UISprite>()!;
        // The overlay is twice the screen in each direction: 2 x 640 = 1280 and 2 x 1136 = 2272.
        Assert.Equal((1280, 2272, 0, "overlay"), (sprite.Width, sprite.Height, sprite.Depth, sprite.SpriteName));
        Assert.Equal(new Vector3(0, overlayY, 0), overlay.LocalPosition);
    }

    [Fact]
    public void Removing_destroys_or_only_hides()
    {
        var kept = new Node("kept", mShell.Scene.UIRoot);
        var gone = new Node("gone", mShell.Scene.UIRoot);
        PopupManager.RemovePopup(kept, false);
        PopupManager.RemovePopup(gone, true);
        // Null is accepted and does nothing. The step after it is needed for the destroyed node to
        // be really gone.
        PopupManager.RemovePopup(null, true);
        mShell.Host.Step();
        Assert.False(kept.ActiveSelf);
        Assert.False(kept.IsDestroyed);
        Assert.True(gone.IsDestroyed);
    }

    [Fact]
    public void The_dimming_comes_from_the_common_atlas_of_the_shipped_assets()
    {
        UIKinds.Register();
        // This host is disposed at the end of the method, before the fixture's own Dispose runs.
        using var host = new Platform.Hosting.HeadlessHost();
        host.LoadScene("Main", _ => { });
        var popup = new Node("popup");
        PopupManager.AddPopup(popup, false, true, null);
        var sprite = popup.Find("overlay")!.GetComponent<UISprite>()!;
        Assert.Equal("Common", sprite.Atlas!.Name);
        Assert.NotNull(sprite.Atlas.Image);
        // A sprite name can be set without existing in the atlas, so the resolved data is checked
        // as well.
        Assert.NotNull(sprite.SpriteData);
    }
}

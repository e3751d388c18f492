using Game.Tests.Framework.Core;

namespace Game.Tests.Views;

/// <summary>A one-instance popup kept from a scene that is no longer the running one (an earlier client whose scene
/// was left standing) can never show again: the next Show builds a new one in the running scene.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class PopupInstanceTests
{
    [Fact]
    public void A_popup_kept_from_a_scene_that_is_no_longer_running_is_not_reused()
    {
        using var before = new ViewScene();
        var first = StrongestMatchExplainPopup.Show();
        Assert.NotNull(first);
        Assert.Same(first, StrongestMatchExplainPopup.Show());
        using var scene = new ViewScene();
        Assert.Null(StrongestMatchExplainPopup.Instance);
        var second = StrongestMatchExplainPopup.Show();
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(scene.Host.Scene, second!.Node.Scene);
        second.Close();
    }
}

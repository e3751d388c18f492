using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The popups the idle panel makes inside its own clipped anchor (star collection, boss node) still cover the
/// whole screen: the navigation rows under the anchor's clip are shaded and take no tap while one is open.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class IdlePopupCoverTests : IDisposable
{
    readonly PanelWorld mWorld = new();
    readonly string mKeptGift = XmlModel.Get<XmlGuaji>(661004)!.pass_gift;

    public void Dispose()
    {
        XmlModel.Get<XmlGuaji>(661004)!.pass_gift = mKeptGift;
        mWorld.Dispose();
    }

    public static TheoryData<string> Popups => new() { DungeonCollectStar.TemplateName, DungeonFightController.TemplateName };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_of_the_panel_blocks_and_shades_the_navigation_rows_below_the_panels_clip(string template)
    {
        var popup = Open(template);
        var anchorClip = mWorld.City.City.anchorHangUp!.GetComponent<UIPanel>()!.WorldClip;
        var below = Navigations().Where(n => !anchorClip.Contains(Flat(n.WorldPosition))).ToList();
        Assert.NotEmpty(below);
        foreach (var nav in below)
        {
            Assert.True(mWorld.City.Scene.HitAt(Flat(nav.WorldPosition))?.IsChildOf(popup) == true, nav.Name + " takes taps through the popup");
            Assert.True(popup.GetComponent<UIPanel>()!.WorldClip.Contains(Flat(nav.WorldPosition)), "the shade is cut above " + nav.Name);
        }

        // A real tap on the bag button reaches the popup, not the button: no module opens and the popup stays.
        var current = ModuleManager.Current;
        mWorld.City.Scene.Tap(mWorld.City.Navigation("Bag"));
        mWorld.Replied();
        Assert.Same(current, ModuleManager.Current);
        Assert.False(popup.IsDestroyed || popup.IsDestroying);
    }

    Node Open(string template)
    {
        if (template == DungeonCollectStar.TemplateName) mWorld.Panel.OnClickCollectStar();
        else
        {
            // A boss stage with a pass gift opens the node popup instead of fighting at once.
            XmlModel.Get<XmlGuaji>(661004)!.pass_gift = "6,12001,1";
            mWorld.Panel.OnClickStartBoss();
        }
        mWorld.Replied();
        return mWorld.City.City.anchorHangUp!.FindChild(template + "(Clone)") ?? throw new InvalidOperationException("no " + template);
    }

    IEnumerable<Node> Navigations() =>
        new[] { "Hero", "Bag", "Equip", "Dungeon", "Friend", "Chat", "ArmyGroup" }
            .Select(mWorld.City.City.GetNavigation).OfType<Node>().Where(n => n.ActiveInHierarchy);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

/*
 * Runs locators on the city itself and checks what the clean-up leaves standing. StartIn is the
 * entry point shared with the screen tests: it installs a step table, starts its first step and
 * returns the live runner with the list of ids run. The tests then look at the overlay, tap or let
 * time pass, and read that list. GuideScripts.Steps is static, so whoever calls StartIn must call
 * GuideScripts.Reset afterwards. The CleanTranform tests compare the children of the city's parent
 * before and after the call.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>The locators on the city the loading screen opens against the loopback server, and the clean-up.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuideLocatorTests
{
    const string ShopPath = "AnchorBottom/Navigations/Shop";

    /// <summary>
    /// Needs at least one step, since the first one given is started, and exactly one live runner
    /// after 0.1 s, since Single throws otherwise. The returned list stays live: steps that run
    /// later add their ids to it.
    /// </summary>
    internal static (GuideController Runner, List<int> Ran) StartIn(CityWorld world, params (int Id, Action<GuideController> Then)[] steps)
    {
        var ran = new List<int>();
        var table = new Dictionary<int, Action<GuideController>>();
        // The id is recorded before the body runs, so a body that moves on at once still leaves
        // the ids in the order the steps began.
        foreach (var (id, then) in steps) table[id] = r => { ran.Add(id); then(r); };
        GuideScripts.Steps = table;
        ModelManager.GetModel<GuideModel>().Execute(steps[0].Id);
        world.Settle(0.1f);
        return (world.Scene.Live<GuideController>().Single(), ran);
    }

    /// <summary>The city with a guide's hole on its shop button, as the screenshot shows it.</summary>
    internal static GuideController ShopGuide(CityWorld world, List<int>? ran = null)
    {
        var (runner, steps) = StartIn(world, (500, r => r.ShowNavigation(ShopPath)), (501, r => r.AddClick(r.NextAction)));
        // The caller's list receives a copy of the ids run up to this point.
        ran?.AddRange(steps);
        return runner;
    }

    [Fact]
    public void ShowNavigation_on_the_shop_opens_the_shop_first_and_then_goes_on()
    {
        // Declared outside the try, so the finally block resets the step table before the world is
        // disposed.
        using var world = new CityWorld();
        try
        {
            world.Settle(0.5f);
            var (runner, ran) = StartIn(world, (500, r => r.ShowNavigation(ShopPath)), (501, r => r.AddClick(r.NextAction)));
            var shop = OndraHelper.GetNode(ModuleManager.City!, ShopPath)!;
            Assert.False(runner.Blocking);
            // The hole is the button's rectangle at the step; a red dot drawn since may have widened the bounds.
            var bounds = runner.CalculateBounds(shop);
            Assert.Equal(bounds.Center, runner.Overlay!.Data.Center);
            Assert.Equal(bounds.Height, runner.Overlay.Data.Height);
            Assert.Equal(new System.Numerics.Vector3(0, -1, 0), GuideController.HELPER);
            world.Settle(0.1f);
            var top = runner.Overlay.Top!;
            // The top panel must span the 640 units of screen width and be over 800 high: the shop
            // button lies low on the screen, and all above the hole is covered.
            Assert.True(top.Node.ActiveInHierarchy && top.Height > 800 && top.Width == 640, $"top {top.Node.ActiveInHierarchy} {top.Width}x{top.Height} alpha {top.Alpha} at {top.Node.WorldPosition}");
            // Taps the button's box in the scene and does not call its listener, so the tap has to
            // get through the hole as a player's would.
            world.Scene.TapBox(shop);
            world.Settle(0.2f);
            Assert.Equal(ModuleName.Shop, ModuleManager.Current?.Name);
            Assert.Equal([500, 501], ran);
            // Step 501 only arms a click on the whole screen, so blocking is on again and the hole
            // of step 500 is gone.
            Assert.True(runner.Blocking);
            Assert.False(runner.Overlay.Node.ActiveSelf);
        }
        finally { GuideScripts.Reset(); }
    }

    /// <summary>
    /// The lineup screen is never opened, so the locator finds no list at all. It must not throw:
    /// the guide waits, and after 10.5 s it has ended and the model's step is back to 0.
    /// </summary>
    [Fact]
    public void A_locator_on_a_missing_list_shows_nothing_and_ends_the_guide_after_the_wait_limit()
    {
        using var world = new CityWorld();
        try
        {
            var (runner, _) = StartIn(world, (500, r => r.ShowFormationHead(2)));
            Assert.False(runner.Overlay!.Node.ActiveSelf);
            world.Settle(10.5f);
            Assert.True(runner.IsEnded);
            Assert.Equal(0, ModelManager.GetModel<GuideModel>().Step);
        }
        finally { GuideScripts.Reset(); }
    }

    [Fact]
    public void CleanTranform_by_the_shipped_rows_keeps_the_city_the_runner_and_the_waiting_overlay_and_destroys_a_stray_popup()
    {
        using var world = new CityWorld();
        try
        {
            world.Settle(0.5f);
            // A step that waits for a click keeps the runner alive, so its node is among those the
            // clean-up meets.
            StartIn(world, (500, r => r.AddClick(r.NextAction)));
            UserPopup.Show();
            // The popup's request raises the waiting overlay only while its reply is out, which a quick reply ends
            // before anyone looks (and a slow one ends whenever it comes): raised once the replies are in, with no frame
            // between for a reply to take it down, it is there whatever the timing.
            world.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && UserPopup.Instance != null, "the popup's replies");
            world.Settle(0.3f);
            ConnectAlert.Show(false);
            var root = ModuleManager.City!.Parent!;
            // Both nodes must be there beforehand, or the comparison after the clean-up would
            // prove nothing about them.
            Assert.Contains(root.Children, c => c.Name == "UserPopup(Clone)");
            Assert.Contains(root.Children, c => c.Name == "ConnectAlert(Clone)");
            GuideController.CleanTranform();
            world.Scene.Step();
            // Nodes already marked for destruction are left out, and the names are sorted so that
            // the order of the children does not matter.
            Assert.Equal(["City", "ConnectAlert(Clone)", "Guide"], root.Children.Where(c => !c.IsDestroyed && !c.IsDestroying).Select(c => c.Name).Order());
            Assert.True(ModuleManager.City.ActiveSelf && root.FindChild(ModuleName.Guide)!.ActiveSelf);
        }
        finally { GuideScripts.Reset(); }
    }

    /// <summary>
    /// Uses one node for each case: Kept has a row of type 1, Hidden one of type 2, and the popup
    /// gets no row here. No step table is installed, so there is nothing to reset.
    /// </summary>
    [Fact]
    public void CleanTranform_hides_type_2_leaves_other_rows_and_destroys_the_rest_but_never_the_city_or_the_runner()
    {
        using var world = new CityWorld();
        ConfigRows.Add(new XmlGuideClean { id = "Kept", type = 1 }, new XmlGuideClean { id = "Hidden", type = 2 });
        var parent = ModuleManager.City!.Parent!;
        var kept = new Node("Kept", parent);
        var hidden = new Node("Hidden", parent);
        var stray = new Node("RewardPopup(Clone)", parent);
        // No guide runs in this test; a bare node with the runner's name is enough to show that it
        // is spared.
        var guide = new Node(ModuleName.Guide, parent);
        GuideController.CleanTranform();
        world.Scene.Step();
        Assert.True(kept.ActiveSelf && !kept.IsDestroyed);
        Assert.False(hidden.ActiveSelf);
        Assert.True(stray.IsDestroyed || stray.IsDestroying);
        Assert.False(guide.IsDestroyed || guide.IsDestroying);
        Assert.False(ModuleManager.City == null);
    }
}

/*
 * Walks one long path through a city world: the navigation button opens the screen, its third tab
 * lists equipment rows, a row's strengthen button opens the growth popup, and closing that leads
 * back before the return button leaves. Each step starts from the state the step before it left,
 * so their order matters. Progress is judged by ModuleManager.Current and the popup's static
 * Instance, after waiting for replies or letting the world settle.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;

namespace Game.Tests.Growth.Genuine;

/// <summary>The city's 真气 over the sample player at level 75: it opens the qi-orb screen, whose return button
/// leaves it, and a growth popup's close without a caller opens the screen again on its store tab.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GenuineCityTests : IDisposable
{
    readonly CityWorld mWorld = new(profile: record => record["level"] = 75);

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// A missing ConnectAlert also satisfies the second condition, because the negated pattern
    /// matches null.
    /// </summary>
    void Replied() => mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, "the replies");

    [Fact]
    public void The_city_opens_the_screen_and_the_store_opens_the_growth_popup_whose_close_comes_back_to_the_store()
    {
        Replied();
        Assert.False(mWorld.Navigation(ModuleName.Genuine).FindChild("Locker")!.ActiveSelf);
        mWorld.Scene.Tap(mWorld.Navigation(ModuleName.Genuine));
        Replied();
        Assert.Equal(ModuleName.Genuine, ModuleManager.Current?.Name);

        var screen = ModuleManager.Current!;
        var store = screen.GetComponent<GenuineController>()!;
        mWorld.Scene.Tap(screen.Find("Border/Tab")!.Children[2]);
        mWorld.Settle(1f);
        var cells = new List<GenuineEquipItemRenderer>();
        screen.Find("GenuineBag")!.GetComponentsInChildren(cells);
        // First throws when no visible row offers strengthening, so the sample player must own
        // such an orb.
        var row = cells.First(c => c.Node.ActiveInHierarchy && c.Node.Find("BagTreasureRenderer(Clone)/ButtonStrengthen")!.ActiveSelf);
        mWorld.Scene.Tap(row.Node.Find("BagTreasureRenderer(Clone)/ButtonStrengthen")!);
        mWorld.Settle(0.2f);
        Assert.NotNull(GenuineStrengController.Instance);
        // Destruction may still be under way here, so any of the three states counts as the screen
        // having given way.
        Assert.True(store.IsDestroyed || screen.IsDestroyed || screen.IsDestroying);

        mWorld.Scene.Tap(GenuineStrengController.Instance!.Node.Find("Top/Back")!);
        Replied();
        mWorld.Settle(0.5f);
        Assert.Equal(ModuleName.Genuine, ModuleManager.Current?.Name);
        // The bag being active tells the store tab apart from a plain reopening of the module.
        Assert.True(ModuleManager.Current!.Find("GenuineBag")!.ActiveSelf);
        mWorld.Scene.Tap(ModuleManager.Current!.Find("Border/ReturnBtn")!);
        mWorld.Settle(0.2f);
        Assert.NotEqual(ModuleName.Genuine, ModuleManager.Current?.Name);
    }
}

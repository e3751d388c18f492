using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Bags;

/// <summary>The bag over the sample player, its item and treasure tabs, the use and choose-one windows and the sale
/// list, drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class BagScreenshotTests
{
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("bag-items.png", scene => Open(scene, 0)),
        ("bag-treasures.png", scene => Open(scene, 1)),
        ("bag-use-window.png", scene => Use(scene, 12001)),
        ("bag-choose-window.png", scene => Use(scene, 12006)),
        ("bag-sell.png", scene =>
        {
            Open(scene, 0).OnClickSell();
            scene.StepFor(0.8f);
        }),
        ("bag-sell-treasures.png", scene =>
        {
            Open(scene, 1).OnClickSell();
            scene.StepFor(0.8f);
        }),
    ];

    static BagController Open(ViewScene scene, int tab)
    {
        scene.AddModuleLayer();
        BagModel.DefaultOpen = tab;
        ModuleManager.Show(ModuleName.Home);
        ModuleManager.Show(ModuleName.Bag);
        scene.StepFor(0.8f);
        return ModuleManager.Current!.GetComponent<BagController>()!;
    }

    static void Use(ViewScene scene, int itemId)
    {
        // Sorted to the top, into the rows the list draws.
        XmlModel.Get<XmlItemDirect>(itemId)!.list_sort = -1;
        var screen = Open(scene, 0);
        var stack = ModelManager.GetModel<GlobalModel>().GetDirectByID(itemId)!;
        screen.List!.Children.Select(c => c.GetComponent<UIBagDirectRenderer>()!).First(c => c?.Data == stack).OnClickUse();
        scene.StepFor(0.5f);
    }

    [SkippableFact]
    public void The_bag_and_its_windows_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        ViewShots.Draw(scene, "bag", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
        BagModel.DefaultOpen = 0;
    }
}

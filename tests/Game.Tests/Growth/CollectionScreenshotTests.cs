using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.UI;
using static Game.Tests.Growth.CollectionHosts;

namespace Game.Tests.Growth;

/// <summary>The collection panels on their tabs of the real hero bag and bag over the sample player, drawn in a real
/// window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CollectionScreenshotTests
{
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("hero-collection.png", scene =>
        {
            RealHeroBag(scene);
            scene.StepFor(1f);
        }),
        ("hero-collection-alert.png", scene => TapButton(scene, RealHeroBag(scene), data => data is DaoHengHeroValue { is_have: 1, activate: 0 })),
        ("treasure-collection.png", scene =>
        {
            RealBag(scene);
            scene.StepFor(1f);
        }),
        ("treasure-collection-levelup.png", scene => TapButton(scene, RealBag(scene), data => data is CollectInfoVO { activate: 2, level: 4 })),
    ];

    /// <summary>The hero bag on its collection tab.</summary>
    static HeroBuffController RealHeroBag(ViewScene scene)
    {
        ModelManager.GetModel<GlobalModel>().User.level = 60; // past the collection tab's opening level
        scene.AddModuleLayer();
        ModuleManager.Show(HeroController.Module);
        scene.Step();
        var bag = scene.Live<HeroController>().Single();
        bag.Node.Find("Menu/Tab")!.Children[2].GetComponent<UIToggle>()!.value = true;
        scene.Step();
        return bag.Node.Find("HeroBuffPanel")!.GetComponent<HeroBuffController>()!;
    }

    /// <summary>The bag on its collection tab.</summary>
    static TreasureBuffController RealBag(ViewScene scene)
    {
        ModelManager.GetModel<GlobalModel>().User.level = 60; // past the collection tab's opening level
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Home);
        ModuleManager.Show(ModuleName.Bag);
        scene.StepFor(0.8f);
        var bag = ModuleManager.Current!.GetComponent<BagController>()!;
        scene.Tap(bag.Tabs[2]!.Node);
        scene.Step();
        return bag.Node.Find("TreasureCollectfPanel")!.GetComponent<TreasureBuffController>()!;
    }

    /// <summary>Taps the button of the first shown cell whose entry matches, once the panel has settled.</summary>
    static void TapButton(ViewScene scene, HeroBuffController panel, Func<object?, bool> matches)
    {
        scene.StepFor(1f);
        scene.Tap(Cells(panel).First(c => matches(c.Data)).Button!.Node);
        scene.Step();
    }

    [SkippableFact]
    public void The_collection_panels_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        player.Global.User.silver = 500000;
        ViewShots.Draw(scene, "collection panels", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}

using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.UI;
using static Game.Tests.Growth.CollectionHosts;

namespace Game.Tests.Growth;

/// <summary>The collection panels in their gallery hosts over the sample player, drawn in a real window (under a
/// virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class CollectionScreenshotTests
{
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        // In the real hero bag, whose close button is the player's way back.
        ("hero-collection.png", scene =>
        {
            ModelManager.GetModel<GlobalModel>().User.level = 60; // past the collection tab's opening level
            scene.AddModuleLayer();
            ModuleManager.Show(HeroController.Module);
            scene.Step();
            scene.Live<HeroController>().Single().Node.Find("Menu/Tab")!.Children[2].GetComponent<UIToggle>()!.value = true;
            scene.StepFor(1f);
        }),
        ("hero-collection-alert.png", scene => TapButton(scene, HeroBag(scene), data => data is DaoHengHeroValue { is_have: 1, activate: 0 })),
        // In the real bag, whose close button is the player's way back.
        ("treasure-collection.png", scene =>
        {
            ModelManager.GetModel<GlobalModel>().User.level = 60; // past the collection tab's opening level
            scene.AddModuleLayer();
            ModuleManager.Show(ModuleName.Home);
            ModuleManager.Show(ModuleName.Bag);
            scene.StepFor(0.8f);
            scene.Tap(ModuleManager.Current!.GetComponent<BagController>()!.Tabs[2]!.Node);
            scene.StepFor(1f);
        }),
        ("treasure-collection-levelup.png", scene => TapButton(scene, Bag(scene), data => data is CollectInfoVO { activate: 2, level: 4 })),
    ];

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

using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Dress;

/// <summary>The fashion screen over the sample player: its form with the worn dress, the list of spare dresses, the
/// strengthening popup, the house and its collection level panel, drawn in a real window (under a virtual X display),
/// one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class DressScreenshotTests
{
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("dress-form.png", scene => Open(scene)),
        ("dress-list.png", scene => Card(scene, "Replace")),
        ("dress-strengthen.png", scene => Card(scene, "Strengthen")),
        ("dress-house.png", scene => House(scene)),
        ("dress-collect-level.png", scene =>
        {
            House(scene).OnCellEvent(DressEventType.CLICK_UPGRADE, XmlModel.Get<XmlDress>(825));
            scene.StepFor(0.5f);
        }),
    ];

    static DressController Open(ViewScene scene)
    {
        scene.AddModuleLayer();
        // The sample's main hero, so the form shows a figure.
        GlobalModel.GetUser().hero_id = 10001;
        ModuleManager.Show(ModuleName.Home);
        ModuleManager.Show(ModuleName.Dress);
        scene.StepFor(0.8f);
        return ModuleManager.Current!.GetComponent<DressController>()!;
    }

    /// <summary>Opens the worn dress's card and presses one of its buttons.</summary>
    static void Card(ViewScene scene, string button)
    {
        Open(scene).OnClickDress();
        scene.Step();
        scene.Tap(DressPopup.Instance!.Node.Find("ButtonGrid/" + button)!);
        scene.StepFor(0.8f);
    }

    static DressHouseController House(ViewScene scene)
    {
        var screen = Open(scene);
        screen.Node.Find("DressForm")!.SetActive(false);
        var house = screen.Node.Find("DressHouse")!;
        house.SetActive(true);
        scene.StepFor(0.8f);
        return house.GetComponent<DressHouseController>()!;
    }

    [SkippableFact]
    public void The_fashion_pages_and_panels_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        ViewShots.Draw(scene, "dress", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}

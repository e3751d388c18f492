using Game.Tests.PlatformEngine;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The hero bag and the hero development popups over the sample player, drawn in a real window (under a
/// virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class HeroScreenshotTests
{
    static readonly (string File, Action<ViewScene> Open)[] Shots =
    [
        ("hero-bag.png", scene => OpenBag(scene, 0)),
        ("hero-bag-fragments.png", scene => OpenBag(scene, 1)),
    ];

    static HeroController OpenBag(ViewScene scene, int tab)
    {
        scene.AddModuleLayer();
        ModuleManager.Show(HeroController.Module);
        scene.Step();
        var bag = scene.Live<HeroController>().Single();
        bag.Node.Find("Menu/Tab")!.Children[tab].GetComponent<UIToggle>()!.value = true;
        scene.StepFor(1f);
        return bag;
    }

    [SkippableFact]
    public void The_hero_bag_and_its_popups_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        player.Global.User.max_hero = 500;
        ModelManager.GetModel<CityModel>().SetFlag(HeroController.Module, true);
        ViewShots.Draw(scene, "hero bag", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene));
    }
}

using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Growth;

/// <summary>The awakening screen over the sample player and the test server: the hero loaded at level 2, the same
/// hero at the line's top level, the bag, the hero choice and the material popup of an owned slot, drawn in a real
/// window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class AwakeScreenshotTests
{
    static readonly (string File, Action<ViewScene, SamplePlayer> Open)[] Shots =
    [
        ("awake.png", (scene, player) => Open(scene, player)),
        ("awake-max.png", (scene, player) =>
        {
            var screen = Open(scene, player);
            var vo = screen.Hero!;
            vo.heroinfo!.awaken_lv = 10;
            screen.Canvas!.Data = vo;
            scene.StepFor(0.3f);
        }),
        ("awake-bag.png", (scene, player) =>
        {
            Open(scene, player).OnCanvasTrigger(AwakeEventType.ON_CLICK_AWAKE_BAG, null);
            scene.StepFor(1.2f);
        }),
        ("awake-hero-choice.png", (scene, player) =>
        {
            var screen = Open(scene, player, 0);
            screen.OnCanvasTrigger(AwakeEventType.ON_CLICK_AWAKEN_HERO, null);
            scene.StepFor(1.2f);
        }),
        ("awake-material-popup.png", (scene, player) =>
        {
            var canvas = Open(scene, player).Canvas!;
            canvas.OnClickRender(canvas.Materials[1]);
            scene.StepFor(0.5f);
        }),
    ];

    static AwakeController Open(ViewScene scene, SamplePlayer player, int hero = AwakeWorld.Shown)
    {
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Home);
        ModelManager.GetModel<AwakeModel>().HeroTid = hero;
        ModuleManager.Show(ModuleName.Awake);
        scene.StepFor(0.3f);
        player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the hero");
        scene.StepFor(0.5f);
        return ModuleManager.Current!.GetComponent<AwakeController>()!;
    }

    [SkippableFact]
    public void The_awakening_screen_and_its_views_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        player.Global.User.level = 75;
        AwakeWorld.MakeAwakenable(player.Global);
        ViewShots.Draw(scene, "awakening", [.. Shots.Select(s => s.File)], round => Shots[round].Open(scene, player));
    }
}

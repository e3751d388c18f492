/*
 * Renders expedition screens to pictures through a table that pairs an output name with an opening
 * action. ViewShots.Draw gets the names and a callback whose round number indexes the same table,
 * so picture and action stay matched. Each action goes through Screen, which needs a live scene
 * and sample player and waits for the server before anything is clicked.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.Campaign;

/// <summary>The expedition ladder, its defender popup and its rules page over the sample player and the test server's ladder, drawn
/// in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ExpeditionScreenshotTests
{
    /// <summary>
    /// The user record and the module layer come before Show, which opens the module over them. The
    /// step precedes replied() because that wait ends at once when no request is pending.
    /// </summary>
    static ExpeditionController Screen(ViewScene scene, Action replied)
    {
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (44, 3);
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.Expedition);
        var screen = ModuleManager.Current!.GetComponent<ExpeditionController>()!;
        scene.Step();
        replied();
        return screen;
    }

    static readonly (string File, Action<ViewScene, Action> Open)[] Shots =
    [
        ("expedition.png", (scene, replied) => Screen(scene, replied)),
        ("expedition-defender.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            scene.Step();
            screen.OnNodeTrigger(ExpeditionEventType.CLICK_BODY, screen.Nodes[2].Data);
        }),
        ("expedition-rules.png", (scene, replied) => Screen(scene, replied).OnClickDesc()),
    ];

    [SkippableFact]
    public void The_expedition_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        // Holds once no connect alert is blocking (a missing one counts as not blocking) and the
        // socket keeps no request.
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        ViewShots.Draw(scene, "expedition screens", [.. Shots.Select(s => s.File)], round =>
        {
            Shots[round].Open(scene, Replied);
            scene.StepFor(1f);
        });
    }
}

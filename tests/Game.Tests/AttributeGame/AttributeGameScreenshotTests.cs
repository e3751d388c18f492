/*
 * Draws four states of the attribute trial screen into picture files. Each row of a table pairs a
 * file name with the steps that bring up that state, and the drawing callback picks the row by its
 * round number, so names and steps stay matched by position. The rows start from a shared routine
 * that shows the module and waits for the server's reply. Clicking a level sends the screen on to
 * a second wait before the picture is taken.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.AttributeGame;

/// <summary>The attribute trial's map with its frame, the opponent panel, the altar list and the box exchange over the
/// sample player and the test server's trial, drawn in a real window (under a virtual X display), one picture each in
/// artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class AttributeGameScreenshotTests
{
    static AttributeGameController Screen(ViewScene scene, Action replied)
    {
        // Written before the module is shown, so the screen opens for a level 75, VIP 5 player.
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (75, 5);
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.AttributeGame);
        var screen = ModuleManager.Current!.GetComponent<AttributeGameController>()!;
        scene.Step();
        replied();
        scene.StepFor(1.5f);
        return screen;
    }

    /// <summary>
    /// Level ids count from 1 and Entries from 0, so level 3 is Entries[2]. The canvas must exist
    /// already, so call this after Screen.
    /// </summary>
    static AttributeRouteVO Level(AttributeGameController screen, int id) => ((AttributeGameCanvas)screen.Canvas!).Entries[id - 1];

    static readonly (string File, Action<ViewScene, Action> Open)[] Shots =
    [
        ("fix5-attribute-trial.png", (scene, replied) => Screen(scene, replied)),
        ("attribute-game-opponent.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            screen.OnTrigger(AttributeGameEventType.ON_CLICK_ATTRIBUTE_ITEM, Level(screen, 3));
            scene.Step();
            replied();
        }),
        ("attribute-game-altar.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            screen.OnTrigger(AttributeGameEventType.ON_CLICK_ATTRIBUTE_ITEM, Level(screen, 2));
            scene.Step();
            replied();
        }),
        ("attribute-game-boxes.png", (scene, replied) => Screen(scene, replied).OnTrigger(AttributeGameEventType.ON_CLICK_ATTRIBUTE_SHOP, null)),
    ];

    [SkippableFact]
    public void The_attribute_trial_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        // A reply counts as handled once no connect alert blocks the screen and the socket manager
        // keeps no request.
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        ViewShots.Draw(scene, "attribute trial screens", [.. Shots.Select(s => s.File)], round =>
        {
            Shots[round].Open(scene, Replied);
            scene.StepFor(1f);
        });
    }
}

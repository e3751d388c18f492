/*
 * Draws four pictures of the server leader screens by running the Shots table through one scene
 * and one sample player. The fact skips itself without an X display, then ViewShots.Draw calls
 * back with a round number that indexes Shots. The chosen entry opens the module through Screen,
 * waits for the reply and then clicks or changes the state it wants pictured. Because the rounds
 * share the scene, popups left by an earlier round are closed before the next shot opens.
 */
using Game.Tests.Framework.Net;
using Game.Tests.PlatformEngine;
using Game.Tests.Views;

namespace Game.Tests.ServerLeader;

/// <summary>The server leader's donation view, leader view, detail window and candidates window over the sample player
/// and the test server's contest, drawn in a real window (under a virtual X display), one picture each in artifacts/.</summary>
[Collection(WindowCollection.Name), Trait("Category", WindowCollection.Category)]
public sealed class ServerLeaderScreenshotTests
{
    static ServerLeaderController Screen(ViewScene scene, Action replied)
    {
        var user = GlobalModel.GetUser();
        (user.level, user.vip_lv) = (75, 14);
        scene.AddModuleLayer();
        ModuleManager.Show(ModuleName.ServerLeader);
        var screen = ModuleManager.Current!.GetComponent<ServerLeaderController>()!;
        scene.Step();
        replied();
        scene.StepFor(0.5f);
        return screen;
    }

    static ServerLeaderMainView Leader(ServerLeaderController screen) => screen.MainView!.GetComponent<ServerLeaderMainView>()!;

    static readonly (string File, Action<ViewScene, Action> Open)[] Shots =
    [
        ("server-leader-ready.png", (scene, replied) =>
        {
            var screen = Screen(scene, replied);
            var state = ModelManager.GetModel<ServerLeaderModel>().OpenDistrictLeaderValue!;
            // An empty candidate replaces the leader the server sent, and OnOpen is then called by
            // hand to redraw from the changed model. This has to follow Screen, whose wait for the
            // reply fills OpenDistrictLeaderValue.
            state.listvo!.leader = new CandinfoValue();
            screen.OnOpen(state);
        }),
        ("server-leader-main.png", (scene, replied) => Screen(scene, replied)),
        ("server-leader-detail.png", (scene, replied) => Leader(Screen(scene, replied)).OnClickBody()),
        ("server-leader-candidates.png", (scene, replied) => Leader(Screen(scene, replied)).OnClickBackUp()),
    ];

    [SkippableFact]
    public void The_server_leader_screens_draw_under_X()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display");
        using var scene = new ViewScene();
        using var player = new SamplePlayer(scene);
        // The reply counts as in once no blocking ConnectAlert is up and no request is kept;
        // having no alert at all passes too, because the pattern is negated.
        void Replied() => player.Until(() => ConnectAlert.Instance is not { IsBlocking: true } && SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        ViewShots.Draw(scene, "server leader screens", [.. Shots.Select(s => s.File)], round =>
        {
            ServerLeaderDetailPopup.Instance?.Close();
            ServerLeaderBackUpPopup.Instance?.Close();
            Shots[round].Open(scene, Replied);
            scene.StepFor(1f);
        });
    }
}

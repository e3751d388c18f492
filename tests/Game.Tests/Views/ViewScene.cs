using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// The shipped assets on a headless engine at the design size, pumped as the start-up object
/// pumps the game: the router, the scheduler's timers, then the engine's frame. Models, timers,
/// the router and the dialog counts start fresh; the hooks the tests change are put back.
/// </summary>
sealed class ViewScene : IDisposable
{
    readonly IStateAlerts mAlerts = StateHooks.Alerts;
    readonly IConnectOverlay mOverlay = SocketManager.Overlay;
    readonly IConnectionHost mHost = SocketManager.Host;
    readonly IShellFeatures mFeatures = ShellHooks.Features;
    readonly bool mHideNew = Config.IsHideNewModules;

    public readonly HeadlessHost Host;

    static ViewScene()
    {
        UIKinds.Register();
        ViewBehaviourKinds.Register();
    }

    /// <param name="pixelWidth">The screen's size in pixels; the start-up metrics follow it.</param>
    public ViewScene(int pixelWidth = 640, int pixelHeight = 1136)
    {
        Framework.Core.ProcessState.Reset();
        Config.ApplyScreenSize(pixelWidth, pixelHeight);
        Host = new HeadlessHost(new RuntimeOptions { PixelWidth = pixelWidth, PixelHeight = pixelHeight });
        Host.LoadScene("Main", _ => { });
    }

    public Node Root => Host.Scene.UIRoot;

    /// <summary>
    /// Puts in the layer the city opens its modules under, where the city has it: its origin at the top middle
    /// of the screen. Without it a module opens under the UI root, as the login road's modules do.
    /// </summary>
    public Node AddModuleLayer()
    {
        var layer = new Node("Modules", Root) { LocalPosition = new Vector3(0, Config.RealHeight / 2, 0) };
        ModuleManager.Parent = layer;
        return layer;
    }

    /// <summary>
    /// When set, a frame that finds the waiting overlay up first waits (in real time, up to <see cref="ReplyWait"/>)
    /// for the replies it stands for, taking them as they come: the game's time does not run on while the server owes
    /// a reply, so a loaded machine, where a loopback reply can take seconds, plays the frames an idle one plays, and
    /// no game-time limit (the overlay's own, a guide's) runs out for the machine's slowness. An overlay that outlasts
    /// the wait (a reply withheld on purpose) lets the frames go on until it has gone once.
    /// </summary>
    public bool WaitsForReplies { get; set; }

    public static readonly TimeSpan ReplyWait = TimeSpan.FromSeconds(5);

    bool mGaveUpWaiting;

    void AwaitReplies()
    {
        var sockets = SocketManager.GetInstance();
        if (ConnectAlert.Instance is not { IsBlocking: true })
        {
            mGaveUpWaiting = false;
            return;
        }
        if (mGaveUpWaiting) return;
        var end = DateTime.UtcNow + ReplyWait;
        while (ConnectAlert.Instance is { IsBlocking: true })
        {
            if (DateTime.UtcNow > end)
            {
                mGaveUpWaiting = true;
                return;
            }
            Thread.Sleep(1);
            sockets.Update(0);
        }
    }

    public void Step(float dt = 1f / 60)
    {
        if (WaitsForReplies) AwaitReplies();
        SocketManager.GetInstance().Update(dt);
        UpdateManager.GetInstance().Update(dt);
        Host.Step(dt);
    }

    public void StepFor(float seconds, float dt = 0.05f)
    {
        var steps = (int)MathF.Round(seconds / dt);
        for (var i = 0; i < steps; i++) Step(dt);
    }

    /// <summary>The node a tap at <paramref name="design"/> (design units from the screen centre) would reach.</summary>
    public Node? HitAt(Vector2 design) => UIRoot.Ensure(Host.Scene)!.Raycast(design);

    /// <summary>Taps at a node's position: pointer down in one frame, up in the next.</summary>
    public void Tap(Node node)
    {
        var at = node.WorldPosition;
        TapAt(new Vector2(at.X, at.Y));
    }

    /// <summary>A tap at the centre of the node's touch box, which a list cell fitted into its row has moved off its origin.</summary>
    public void TapBox(Node node)
    {
        var box = node.GetComponent<UIBoxCollider>()!;
        var at = node.TransformPoint(new Vector3(box.LocalBox.Center, 0));
        TapAt(new Vector2(at.X, at.Y));
    }

    /// <summary>A tap at <paramref name="at"/> (world, design units). While <see cref="WaitsForReplies"/> is set, a tap
    /// that the waiting overlay took (a request went out in the frame of the press or of the release, before the input
    /// was read) is made again once the overlay has gone, as a player taps again: the overlay swallows the tap whole.</summary>
    public void TapAt(Vector2 at)
    {
        for (int tries = 0; ; tries++)
        {
            Host.MovePointer(at);
            Host.PressPointer();
            Step();
            var pressed = UIInputRouter.Current?.Pressed;
            Host.ReleasePointer();
            Step();
            // The release's hit is the last one the router took.
            if (!WaitsForReplies || tries == 10 || !OnWaitingOverlay(pressed) && !OnWaitingOverlay(UIInputRouter.Current?.Hovered)) return;
            Framework.Net.Wait.Until(() => ConnectAlert.Instance is not { IsBlocking: true }, () => Step(), "the waiting overlay to go");
        }
    }

    static bool OnWaitingOverlay(Node? hit) =>
        hit != null && ConnectAlert.Instance is { } overlay && (hit == overlay.Node || hit.IsChildOf(overlay.Node));

    /// <summary>Live nodes under the UI root carrying a component of type <typeparamref name="T"/>.</summary>
    public List<T> Live<T>() where T : Component
    {
        var all = new List<T>();
        Root.GetComponentsInChildren(all);
        return all.FindAll(c => !c.Node.IsDestroying && !c.Node.IsDestroyed);
    }

    public void Dispose()
    {
        // Reloading the scene takes the dialogs with it, and with them their counts.
        Host.Scene.LoadNow("Main");
        Host.Step();
        Framework.Core.ProcessState.Reset();
        StateHooks.Alerts = mAlerts;
        SocketManager.Overlay = mOverlay;
        SocketManager.Host = mHost;
        ShellHooks.Features = mFeatures;
        Config.IsHideNewModules = mHideNew;
        Host.Dispose();
    }
}

using TestServer;

namespace Game.Tests.Framework.Net;

/// <summary>
/// A fresh router wired to recording fakes, and a test server on loopback. The router and its
/// seams are process-wide, so the tests that use this run one at a time.
/// </summary>
public abstract class RouterFixture : IDisposable
{
    protected static readonly TimeSpan Patience = Wait.Deadline;

    /// <summary>The network tests' own replies, small and stable whatever the play fixtures become.</summary>
    public static readonly string FixtureFolder = Path.Combine(AppContext.BaseDirectory, "Framework", "Net", "fixtures");

    protected readonly GameServer server = new(FixtureFolder);
    protected readonly FakeConnectionHost host = new();
    protected readonly FakeOverlay overlay = new();
    protected readonly List<string> handled = [];

    protected RouterFixture()
    {
        SocketManager.DisposeInstance();
        SocketManager.Host = host;
        SocketManager.Overlay = overlay;
        server.Start();
    }

    public virtual void Dispose()
    {
        SocketManager.DisposeInstance();
        SocketManager.Host = new FakeConnectionHost();
        SocketManager.Overlay = new FakeOverlay();
        server.Stop();
    }

    protected static SocketManager Router => SocketManager.GetInstance();

    /// <summary>One frame of the pump on a stepped clock: the router, then the overlay's timing.</summary>
    protected void Frame(float deltaTime = 0)
    {
        Router.Update(deltaTime);
        overlay.Advance(deltaTime);
    }

    protected void FramesUntil(Func<bool> condition, string what) => Wait.Until(condition, () => Frame(), what);

    protected void Connect(int? port = null)
    {
        Router.Start("127.0.0.1", port ?? server.Port);
        FramesUntil(() => Router.IsConnected, "the connection");
        ServerAccepted();
    }

    /// <summary>
    /// The client's connect completes in the kernel, before the server's accept loop holds the
    /// connection; pushes and closes from the server side reach only connections it holds.
    /// </summary>
    protected void ServerAccepted(int count = 1) =>
        Wait.Until(() => server.ConnectionCount == count, what: $"the server to hold {count} connection(s)");

    /// <summary>A handler that writes "dest-cmd: response | request" into <see cref="handled"/>.</summary>
    protected SocketCallback Recorder(string name) => (response, request) =>
        handled.Add($"{name}: {Amf3Text.Describe(response)} | {(request == null ? "no request" : Amf3Text.Describe(request))}");

    protected ReceivedRequest NextRequest() => Wait.Result(server.NextRequestAsync(Patience));
}

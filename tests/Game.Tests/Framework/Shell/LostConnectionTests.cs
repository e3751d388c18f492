/*
 * Each test begins with the shell booted, the city open and a socket connected to a local server,
 * then lets the server drop the connection and steps the host until the reaction shows. The fake
 * connection host and the recording login keep what they are asked to do, so a silent reconnect
 * can be told from a return to login. The constructor puts the fakes in place before Index.Boot
 * and starts the socket last.
 */
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.Framework.Shell;

/// <summary>The connection policy's moves carried out by the shell, against the test server, pumped by the start-up object.</summary>
[Collection(Core.GlobalStateCollection.Name)]
public sealed class LostConnectionTests : IDisposable
{
    readonly GameServer mServer = new(RouterFixture.FixtureFolder);
    readonly ShellFixture mShell = new("Login", "City");
    readonly FakeConnectionHost mRest = new();
    readonly RecordingLogin mLogin = new();

    public LostConnectionTests()
    {
        mServer.Start();
        SocketManager.Host = mRest;
        SocketManager.Overlay = new FakeOverlay();
        ShellHooks.Login = mLogin;
        Index.Boot(mShell.Scene);
        Config.IsLogined = true;
        mShell.Host.Step();
        ModuleManager.Show("City");
        SocketManager.GetInstance().Start("127.0.0.1", mServer.Port);
        Frames(() => SocketManager.GetInstance().IsConnected, "the connection");
        // The connect completes before the server's accept loop holds the connection it is to close.
        Wait.Until(() => mServer.ConnectionCount == 1, what: "the server's accept");
    }

    public void Dispose()
    {
        mShell.Dispose();
        mServer.Stop();
    }

    /// <summary>
    /// The host is stepped between the checks of the condition, because the shell reacts to the
    /// socket only while frames run.
    /// </summary>
    void Frames(Func<bool> condition, string what) => Wait.Until(condition, () => mShell.Host.Step(), what);

    [Fact]
    public void After_the_tutorial_a_lost_connection_reconnects_and_enters_again_silently()
    {
        // A value of 1 stands for a player past the tutorial. The next test leaves the flag as it
        // is and so gets the notice instead.
        ModelManager.GetModel<GlobalModel>().User.is_newer = 1;
        mServer.CloseConnections();
        Frames(() => mLogin.Journal.Contains("DoRawEnter"), "the enter request");
        Frames(() => SocketManager.GetInstance().IsConnected, "the new connection");
        Assert.Equal(["AddEnterObservers", "DoRawEnter"], mLogin.Journal);
        Assert.Empty(mRest.Calls);
        Assert.Equal("City", ModuleManager.Current!.Name);
    }

    [Fact]
    public void In_the_opening_tutorial_a_lost_connection_returns_to_login_when_its_notice_closes()
    {
        var model = ModelManager.GetModel<GlobalModel>();
        mServer.CloseConnections();
        Frames(() => mRest.AlertClosed != null, "the notice");
        // Calling the stored callback plays the player closing the notice. The fake host only
        // shows the notice; the new model below proves that the shell itself carried out the
        // return.
        mRest.AlertClosed!();
        mShell.Host.StepFrames(2);

        Assert.NotSame(model, ModelManager.GetModel<GlobalModel>());
        Assert.False(SocketManager.GetInstance().IsConnected);
        Assert.Equal("Login", ModuleManager.Current!.Name);
        Assert.Empty(mLogin.Journal);
    }
}

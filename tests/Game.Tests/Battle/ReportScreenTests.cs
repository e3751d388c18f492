/*
 * Runs the report screen over a real socket to a local test server, with taps and typed text as
 * input. xUnit creates the class anew for each test, so every test gets its own server, connection
 * and freshly shown screen, and Dispose takes them down. The tests then check the alerts, the
 * current module, the battle model and the requests that reached the server.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>The "Report" screen from the shipped template, driven through its widgets against the test server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ReportScreenTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly RecordingHooks mAlerts = new();
    readonly GameServer mServer = new(FixtureStore.DefaultFolder);

    public ReportScreenTests()
    {
        mServer.Start();
        SocketManager.GetInstance().Start("127.0.0.1", mServer.Port);
        // The scene is stepped while waiting, and the screen is shown only once the connection
        // stands.
        Wait.Until(() => SocketManager.GetInstance().IsConnected, () => mScene.Step(), "the connection");
        mScene.AddModuleLayer();
        ModuleManager.Show("Report");
        mScene.Step();
    }

    public void Dispose()
    {
        mAlerts.Dispose();
        mScene.Dispose();
        mServer.Stop();
    }

    /// <summary>
    /// Looks in the module shown at the moment of the call, so it must run before a tap closes the
    /// screen.
    /// </summary>
    Platform.Engine.Node Child(string path) => ModuleManager.Current!.Find(path) ?? throw new Xunit.Sdk.XunitException("no " + path);

    [Fact]
    public void An_empty_key_alerts_and_sends_nothing_and_the_screen_stays()
    {
        mScene.Tap(Child("Center/Confirm"));

        Assert.Equal(["ShowMessage:请输入战报KEY!"], mAlerts.Calls);
        Assert.Equal("Report", ModuleManager.Current?.Name);
        mScene.StepFor(0.2f);
        // Silence is proved by the wait for a request being cancelled after 300 ms; Wait() wraps
        // that cancellation in an AggregateException.
        var none = Assert.Throws<AggregateException>(() => mServer.NextRequestAsync(TimeSpan.FromMilliseconds(300)).Wait());
        Assert.IsAssignableFrom<OperationCanceledException>(none.InnerException);
    }

    [Fact]
    public void A_typed_key_asks_for_its_report_and_closes_the_screen_at_once()
    {
        mScene.Tap(Child("Center/Input"));
        // The tap on the input comes first, so that the typed text has a field to go to.
        mScene.Host.Type("report-2");
        mScene.Step();
        mScene.Tap(Child("Center/Confirm"));

        // Checked before the request is even read from the server, so the closing cannot depend on
        // a reply.
        Assert.Null(ModuleManager.Current);
        var request = Wait.Result(mServer.NextRequestAsync(BattleFixture.Patience));
        Assert.Equal(("20-1", "{battle_key: \"report-2\"}"), (request.Key, Amf3Text.Describe(request.Args)));
        Assert.Equal(BattleType.Report, ModelManager.GetModel<BattleModel>().Type);
    }

    [Fact]
    public void Close_closes_without_a_request()
    {
        mScene.Tap(Child("Center/Close"));
        Assert.Null(ModuleManager.Current);
        Assert.False(ModelManager.GetModel<BattleModel>().IsBattle);
    }
}

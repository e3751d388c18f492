/*
 * Covers GameManager's ways back after trouble: the full return to login, and the reconnect that
 * may silently enter the game again. Every test starts from a booted shell that has run one frame.
 * The return is judged by what is replaced, such as models, router, timers and index node, and by
 * what survives, such as music and kept nodes. The reconnect tests put in a recording login and
 * call its stored callbacks by hand to play the server's answer.
 */
using Platform.Audio;
using Platform.Engine;

namespace Game.Tests.Framework.Shell;

[Collection(Core.GlobalStateCollection.Name)]
public class ReturnLoginTests : IDisposable
{
    /// <summary>
    /// The sound file gives PlayMusic something to play, which the check that music outlives the
    /// return depends on.
    /// </summary>
    readonly ShellFixture mShell = new(["Login", "City", "TreasureMap", "DiamondBattle", "Bag"], root => ShellFixture.WriteWav(root, "Audio/Music/city"));

    public ReturnLoginTests()
    {
        Index.Boot(mShell.Scene);
        // One frame after the boot makes the login screen current, the state that the test of an
        // ignored return relies on.
        mShell.Host.Step();
    }

    public void Dispose() => mShell.Dispose();

    Node? Root(string name) => mShell.Scene.Roots.FirstOrDefault(n => n.Name == name);

    [Fact]
    public void Quit_asks_the_engine_to_end_and_a_disposed_manager_is_made_anew()
    {
        var manager = GameManager.GetInstance();
        Assert.False(Platform.Hosting.Runtime.Current.App.QuitRequested);
        manager.Quit();
        Assert.True(Platform.Hosting.Runtime.Current.App.QuitRequested);
        GameManager.DisposeInstance();
        Assert.NotSame(manager, GameManager.GetInstance());
    }

    [Fact]
    public void Nothing_happens_while_the_login_screen_is_current()
    {
        var model = ModelManager.GetModel<GlobalModel>();
        var fired = 0;
        // The delayed call serves as a probe: it is due after 0.1 s and the step is 0.2 s, so it
        // fires once only if the timers were left alone.
        UpdateManager.GetInstance().DelayCall(() => fired++, 0.1f);
        var index = Root(nameof(Index));

        GameManager.GetInstance().RetrunLogin();
        mShell.Host.Step(0.2f);
        Assert.Same(model, ModelManager.GetModel<GlobalModel>());
        Assert.Equal(1, fired);
        Assert.Same(index, Root(nameof(Index)));
        Assert.Empty(mShell.Features.Journal);
    }

    [Fact]
    public void Every_model_timer_and_the_connection_go_and_the_start_scene_runs_again()
    {
        using var on = new Core.LoggingOn();
        using var log = new Core.LogCapture();
        Config.IsLogined = true;
        ModuleManager.Show("City");
        var city = ModuleManager.City = ModuleManager.Current!;
        AudioManager.GetInstance().PlayMusic("city", true);
        // A root marked to survive scene loads tells a reload of the scene from a wipe of all its
        // nodes.
        var keeper = mShell.Scene.CreateRoot("Keeper");
        mShell.Scene.DontDestroyOnLoad(keeper);

        var model = ModelManager.GetModel<GlobalModel>();
        var fired = 0;
        UpdateManager.GetInstance().AddTimerHandler(() => fired++, 0.5f, -1);
        var router = SocketManager.GetInstance();
        // Two messages move the old router's running number to 2, so a number that simply went on
        // would be 3 for the next message.
        router.PushMessage(1, 2, null);
        router.PushMessage(1, 2, null);
        var oldIndex = Root(nameof(Index))!;
        // Kept to compare with a later result for the same htid: a different object then shows
        // that the stored one was dropped.
        var cached = HeroHelper.CalculateAttribute(new HeroValue { htid = 77 });

        GameManager.GetInstance().RetrunLogin();
        Assert.Contains("RetrunLogin", log.Messages());
        mShell.Host.Step();

        Assert.True(city.IsDestroyed);
        Assert.True(oldIndex.IsDestroyed);
        var newIndex = Root(nameof(Index));
        Assert.NotNull(newIndex);
        Assert.False(newIndex!.IsDestroyed);
        Assert.Same(keeper, Root("Keeper"));
        Assert.True(Root("Audio")!.GetComponent<AudioSource>()!.IsPlaying);
        Assert.NotSame(model, ModelManager.GetModel<GlobalModel>());
        Assert.NotSame(router, SocketManager.GetInstance());
        Assert.Null(ModuleManager.City);
        // The return leaves this flag set, unlike the models and the city reference.
        Assert.True(Config.IsLogined);
        Assert.NotSame(cached, HeroHelper.CalculateAttribute(new HeroValue { htid = 77 }));

        // Ten steps of 0.25 s make 2.5 s, enough for the old 0.5 s timer to fire five times if it
        // had survived.
        mShell.Host.StepFrames(10, 0.25f);
        Assert.Equal(0, fired);
        Assert.Equal("Login", ModuleManager.Current!.Name);

        SocketManager.GetInstance().PushMessage(1, 2, null);
        // The last number in the logged line counts the messages of one router. The old one sent 1
        // and 2 and the new one starts again at 1, so two lines end in 1.
        Assert.Equal(2, log.Messages().Count(m => m.StartsWith("发送数据: 1 - 2 - 1\n", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_reconnect_before_the_player_ever_entered_only_reconnects()
    {
        using var server = new TestServer.GameServer(Net.RouterFixture.FixtureFolder);
        server.Start();
        var login = new RecordingLogin();
        ShellHooks.Login = login;
        var router = SocketManager.GetInstance();
        router.Start("127.0.0.1", server.Port);
        Net.Wait.Until(() => router.IsConnected, () => mShell.Host.Step(), "the first connection");
        // Stopping keeps the address given to Start, and Reconnect below uses it without being
        // told again. As the login flag was not set here, no enter request may follow.
        router.Stop(false);

        GameManager.GetInstance().Reconnect();
        Net.Wait.Until(() => router.IsConnected, () => mShell.Host.Step(), "the connection to the stored server");
        Assert.Empty(login.Journal);
    }

    /// <summary>
    /// What is tidied depends on the module that is open when the enter succeeds: TreasureMap gives
    /// a message and is closed, DiamondBattle is refreshed, and Bag needs nothing.
    /// </summary>
    [Theory]
    [InlineData("TreasureMap", new[] { "Toast 网络连接异常，组队已解散", "CloseTreasureMap" })]
    [InlineData("DiamondBattle", new[] { "RefreshDiamondBattle" })]
    [InlineData("Bag", new string[0])]
    public void A_silent_re_enter_tidies_up_after_the_open_module(string module, string[] expected)
    {
        var login = new RecordingLogin();
        ShellHooks.Login = login;
        Config.IsLogined = true;
        ModuleManager.Show(module);

        SocketManager.Host.Reconnect();
        Assert.Equal(["AddEnterObservers", "DoRawEnter"], login.Journal);
        // Calling the stored callback plays a successful answer. The journal is compared before
        // and after it to show that the observers stay until the answer arrives.
        login.Succeed!(null);
        Assert.Equal(["AddEnterObservers", "DoRawEnter", "RemoveEnterObservers"], login.Journal);
        Assert.Equal(expected, mShell.Features.Journal);
    }

    [Fact]
    public void A_failed_re_enter_only_removes_the_observers()
    {
        var login = new RecordingLogin();
        ShellHooks.Login = login;
        Config.IsLogined = true;
        // TreasureMap is chosen because a success there leaves two notices, so an empty journal
        // proves that a failure skips the tidying.
        ModuleManager.Show("TreasureMap");
        GameManager.GetInstance().Reconnect();
        login.Failed!("no");
        Assert.Equal(["AddEnterObservers", "DoRawEnter", "RemoveEnterObservers"], login.Journal);
        Assert.Empty(mShell.Features.Journal);
    }

    [Fact]
    public void The_connection_policy_reads_the_tutorial_flag_and_returns_to_login_through_the_shell()
    {
        var model = ModelManager.GetModel<GlobalModel>();
        Assert.False(SocketManager.Host.IsNewer);
        model.User.is_newer = 1;
        Assert.True(SocketManager.Host.IsNewer);

        // The return does nothing while Login is current, so another module has to be open first.
        ModuleManager.Show("Bag");
        SocketManager.Host.ReturnLogin();
        mShell.Host.Step();
        Assert.NotSame(model, ModelManager.GetModel<GlobalModel>());
    }
}

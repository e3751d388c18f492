using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.Views;
using TestServer;

namespace Game.Tests.City.Social;

/// <summary>The mail screen opened while the server stalls past the waiting overlay's time-out, on loopback.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class MailReconnectTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    readonly bool mLogined = Config.IsLogined;

    public MailReconnectTests()
    {
        mScene.AddModuleLayer();
        mPlayer = new SamplePlayer(mScene);
        mPlayer.Drain();
        SocketManager.Host = new GameConnectionHost(new AlertConnectionHost());
        SocketManager.Overlay = new ConnectAlertOverlay();
        Config.IsLogined = true; // the player has entered: a reconnect enters again
    }

    public void Dispose()
    {
        Config.IsLogined = mLogined;
        mPlayer.Dispose();
        mScene.Dispose();
    }

    [Fact]
    public void A_list_stalled_past_the_time_out_is_asked_again_after_the_silent_reconnect_and_nothing_else_goes_twice()
    {
        mPlayer.Server.InjectFault(new ReplyFault { Dest = 12, Cmd = 1, Hold = true });
        ModuleManager.Show(MailController.Module);
        mScene.Step();
        var screen = mScene.Live<MailController>().Single();
        mPlayer.Next(12, 1);
        mScene.StepFor(16.5f);
        Assert.Empty(mScene.Live<Alert>());
        Wait.Done(mPlayer.Server.ReleaseHeldReplies());

        Wait.Until(() => screen.Shown?.Count == 11, () => mScene.Step(), "the first page on the new connection");
        Assert.Same(screen.Node, ModuleManager.Current);
        var sent = mPlayer.Drain().Select(r => r.Key).ToList();
        // Other models' timers may ask for things meanwhile; the enter, the list again and its one reading mark remain.
        Assert.Equal(["1-2", "12-1", "12-2"], sent.Where(k => k is "1-2" || k.StartsWith("12-", StringComparison.Ordinal)));
        Assert.All(sent.GroupBy(k => k), g => Assert.Single(g));
    }
}

using Game.Tests.Battle;
using TestServer;

namespace Game.Tests.Idle;

/// <summary>
/// The battle harness with the idle host: the test server answers the idle loop's (42,6) with a prepared body, the
/// idle state asks for it as the loop does, the view is made from its template as the idle panel makes it, and the
/// fight plays at 1/60 s until the idle model's "BattleFinish". Running out of frames is a stall.
/// </summary>
static class IdleHarness
{
    /// <summary>A prepared body of the test server's catalogue, as it goes on the wire.</summary>
    public static byte[] Body(string name) => BattleFixtures.All()[name].ToBytes();

    /// <summary>Plays <paramref name="body"/> through the idle view at <paramref name="speed"/>; returns the view.</summary>
    public static HandUpBattleController PlayIdle(this BattleHarness harness, byte[] body, float speed, int budget = 60 * 60 * 20)
    {
        var view = harness.BeginIdle(body, speed);
        var model = ModelManager.GetModel<HandUpModel>();
        if (!harness.Fixture.Host.RunUntil(() => !model.IsInBattle && (view.Node.IsDestroying || view.Node.IsDestroyed), budget, out int frames))
            throw new Xunit.Sdk.XunitException($"The idle fight stalled: no end after {frames} frames; the model had handed out {model.ActionIndex} courses.");
        return view;
    }

    /// <summary>Starts the idle fight of <paramref name="body"/> without playing it.</summary>
    public static HandUpBattleController BeginIdle(this BattleHarness harness, byte[] body, float speed)
    {
        harness.Report(body, speed);
        var node = AssetManager.LoadAtModule(HandUpBattleController.TemplateName, ModuleName.HandUp)!.Instantiate(harness.Fixture.Host.Scene.UIRoot);
        var view = node.GetComponent<HandUpBattleController>()!;
        view.BattleStart();
        return view;
    }

    /// <summary>The idle loop asks for its fight, the server answers with <paramref name="body"/>, and the model
    /// parses it; the log starts afresh and the model plays at <paramref name="speed"/>.</summary>
    public static void Report(this BattleHarness harness, byte[] body, float speed)
    {
        var model = ModelManager.GetModel<HandUpModel>();
        bool shown = false;
        BattleFixture.Player.AddObserver(GlobalEventType.ON_SHOW_HAND_UP_BATTLE, _ => shown = true);
        harness.Fixture.Server.InjectFault(new ReplyFault { Dest = 42, Cmd = 6, Body = body });
        harness.Log.Begin();
        BattleFixture.Router.OnReceive(new Network.SocketProtocol
        {
            Dest = 42, Cmd = 1,
            Response = new ASObject { ["data"] = new HandUpBattleListValue { gid = 661003, ctime = 0, actionResult = new ActionResult { result = 1 } } },
        });
        // The idle model's requests are not counted by the harness: wait for the reply in real time, the clock still.
        Game.Tests.Framework.Net.Wait.Until(() => shown, () => BattleFixture.Router.Update(0), "the idle fight's report");
        model.TimeStep = Array.IndexOf(BattleModel.StepScales, speed) + 1;
        model.TimeScale = speed;
    }
}

using Game.Tests.State;
using Game.Tests.Battle;
using Game.Tests.Framework.Net;
using TestServer;

namespace Game.Tests.BossBattle;

/// <summary>The boss model against the test server's play fixtures, with the battle fixture's screen, recorded
/// alerts and waiting overlay; every event of the model is written down as "name" or "name data".</summary>
sealed class BossWorld : IDisposable
{
    public readonly BattleFixture Fixture = new();
    public readonly BossBattleModel Model;
    public readonly List<(string Name, object? Data)> Events = [];

    static readonly string[] Names =
    [
        BossBattleModel.GET_BOSS_BATTLE_RESULT, BossBattleModel.ATTACK_BOSS, BossBattleModel.INSPIR_PROC_RESULT,
        BossBattleModel.DEC_COLD_RESULT, BossBattleModel.AUTO_ATTACK_RESULT, BossBattleModel.STOP_AUTO_ATTACK_RESULT,
        BossBattleModel.GET_TOP_TEN_RESULT, BossBattleModel.GET_BOSS_HP, BossBattleModel.GET_BOSS_REWARD,
        BossBattleModel.GET_DIAODA_HP, BossBattleModel.GET_DIAODA_BOSS_REWARD, BossBattleModel.WISH_PROC_RESULT,
    ];

    public BossWorld()
    {
        Fixture.Connect();
        Model = ModelManager.GetModel<BossBattleModel>();
        foreach (var name in Names) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public RecordingHooks Alerts => Fixture.Alerts;
    public GameServer Server => Fixture.Server;

    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    /// <summary>Waits for the next event and hands it out.</summary>
    public (string Name, object? Data) Next()
    {
        Fixture.Until(() => Events.Count > 0, "a boss event");
        var first = Events[0];
        Events.RemoveAt(0);
        return first;
    }

    /// <summary>A few more frames, for what must not come.</summary>
    public void Settle()
    {
        for (int i = 0; i < 20; i++) Fixture.Frame();
    }

    /// <summary>The next request of (dest, cmd), skipping the others.</summary>
    public ReceivedRequest Request(int dest, int cmd)
    {
        while (true)
        {
            var request = Fixture.NextRequest();
            if (request.Dest == dest && request.Cmd == cmd) return request;
        }
    }

    /// <summary>Answers the next (dest, cmd) with this AMF3 body in place of the fixture's.</summary>
    public void Answer(int dest, int cmd, ASObject body) =>
        Server.InjectFault(new ReplyFault { Dest = dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    public static ASObject Refusal(int status, string msg) => new() { ["result"] = 0, ["status"] = status, ["msg"] = msg };

    public void Push(int dest, int cmd) => Wait.Done(Server.PushFixtureAsync(dest, cmd));

    public void Push(int dest, int cmd, ASObject body) => Wait.Done(Server.PushAsync(new PushFrame(dest, cmd, body, Time: 0)));

    public void Dispose()
    {
        // A wish's reward popup outlives this fixture's engine otherwise, and a later test's popup would be added to it.
        RewardPopup.Hide();
        Fixture.Dispose();
    }
}

using Game.Tests.Battle;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using TestServer;

namespace Game.Tests.DragonBoss;

/// <summary>The guild dragon's model against the test server's play fixtures, with the battle fixture's screen and
/// recorded alerts; every event of the model is written down with its data.</summary>
sealed class DragonWorld : IDisposable
{
    public readonly BattleFixture Fixture = new();
    public readonly DragonBossBattleModel Model;
    public readonly List<(string Name, object? Data)> Events = [];

    static readonly string[] Names =
    [
        DragonBossBattleModel.GET_FAMILY_BOSS_INFO, DragonBossBattleModel.GET_FAMILY_BOSS_INFO_FALSE, DragonBossBattleModel.CALL_DRAGON,
        DragonBossBattleModel.CALL_DRAGON_FALSE, DragonBossBattleModel.FAMILY_INSPIR_PROC, DragonBossBattleModel.FAMILY_DRAGON_DEC_COLD,
        DragonBossBattleModel.FAMILY_DRAGON_AUTO_ATTACK, DragonBossBattleModel.STOP_DRAGON_AUTO_ATTACK, DragonBossBattleModel.GET_DRAGON_TOP_TEN,
        DragonBossBattleModel.GET_BOSS_HP, DragonBossBattleModel.GET_DRAGON_BOSS_FINISH,
    ];

    public DragonWorld()
    {
        Fixture.Connect();
        Model = ModelManager.GetModel<DragonBossBattleModel>();
        foreach (var name in Names) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public RecordingHooks Alerts => Fixture.Alerts;
    public GameServer Server => Fixture.Server;

    public (string Name, object? Data) Next()
    {
        Fixture.Until(() => Events.Count > 0, "a dragon event");
        var first = Events[0];
        Events.RemoveAt(0);
        return first;
    }

    /// <summary>A few more frames, for what must not come.</summary>
    public void Settle()
    {
        for (int i = 0; i < 20; i++) Fixture.Frame();
    }

    /// <summary>The next request of (dest, cmd), skipping the others; the client runs meanwhile, since a reply or a
    /// push it has still to read may be what sends it.</summary>
    public ReceivedRequest Request(int dest, int cmd)
    {
        ReceivedRequest? found = null;
        Fixture.Until(() =>
        {
            while (found == null && Server.TryTakeRequest(out var request))
                if (request.Dest == dest && request.Cmd == cmd) found = request;
            return found != null;
        }, $"the request ({dest}, {cmd})");
        return found!;
    }

    /// <summary>Whether (dest, cmd) is asked within a few frames.</summary>
    public bool Asks(int dest, int cmd)
    {
        Settle();
        while (Server.TryTakeRequest(out var request))
            if (request.Dest == dest && request.Cmd == cmd) return true;
        return false;
    }

    public void Answer(int dest, int cmd, ASObject body) =>
        Server.InjectFault(new ReplyFault { Dest = dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    public static ASObject Refusal(int status, string msg) => new() { ["result"] = 0, ["status"] = status, ["msg"] = msg };

    public void Push(int dest, int cmd) => Wait.Done(Server.PushFixtureAsync(dest, cmd));

    public void Dispose() => Fixture.Dispose();
}

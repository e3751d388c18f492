using Game.Tests.Framework.Net;
using Game.Tests.State;
using TestServer;

namespace Game.Tests.Battle;

/// <summary>A feature model whose fights go through the battle entry, against the test server's play fixtures, with
/// the battle fixture's screen and recorded alerts; every event named is written down with its data.</summary>
class ModelWorld<TModel> : IDisposable where TModel : Model, new()
{
    public readonly BattleFixture Fixture = new();
    public readonly TModel Model;
    public readonly List<(string Name, object? Data)> Events = [];

    public ModelWorld(IEnumerable<string> events)
    {
        Fixture.Connect();
        Model = ModelManager.GetModel<TModel>();
        foreach (var name in events) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public RecordingHooks Alerts => Fixture.Alerts;
    public GameServer Server => Fixture.Server;

    /// <summary>Waits for the next event and hands it out.</summary>
    public (string Name, object? Data) Next()
    {
        Fixture.Until(() => Events.Count > 0, "an event of " + typeof(TModel).Name);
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

    /// <summary>Answers the next (dest, cmd) with this AMF3 body in place of the fixture's.</summary>
    public void Answer(int dest, int cmd, ASObject body) =>
        Server.InjectFault(new ReplyFault { Dest = dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    public static ASObject Refusal(int status, string msg) => new() { ["result"] = 0, ["status"] = status, ["msg"] = msg };

    public void Push(int dest, int cmd) => Wait.Done(Server.PushFixtureAsync(dest, cmd));

    public void Push(int dest, int cmd, ASObject body) => Wait.Done(Server.PushAsync(new PushFrame(dest, cmd, body, Time: 0)));

    public virtual void Dispose() => Fixture.Dispose();
}

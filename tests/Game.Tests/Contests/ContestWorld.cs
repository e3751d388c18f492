using Game.Tests.Battle;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using TestServer;

namespace Game.Tests.Contests;

/// <summary>A contest's model against the test server's play fixtures, with the battle fixture's screen (its result
/// screen turned and confirmed as a player would) and recorded alerts; every event of <paramref name="names"/> the
/// model sends is written down.</summary>
sealed class ContestWorld<T> : IDisposable where T : Model, new()
{
    public readonly BattleFixture Fixture = new();
    public readonly T Model;
    public readonly List<(string Name, object? Data)> Events = [];

    public ContestWorld(params string[] names)
    {
        Fixture.Connect();
        Model = ModelManager.GetModel<T>();
        foreach (var name in names) Model.AddObserver(name, data => Events.Add((name, data)));
    }

    public RecordingHooks Alerts => Fixture.Alerts;
    public GameServer Server => Fixture.Server;
    public IEnumerable<string> EventNames => Events.Select(e => e.Name);

    /// <summary>One frame as the game pumps it: the battle fixture's, then the scheduler's timers.</summary>
    public void Frame()
    {
        Fixture.Frame();
        UpdateManager.GetInstance().Update(1f / 60);
    }

    public void Until(Func<bool> condition, string what) => Wait.Until(condition, Frame, what);

    /// <summary>Waits for the next event and hands it out.</summary>
    public (string Name, object? Data) Next()
    {
        Until(() => Events.Count > 0, "a contest event");
        var first = Events[0];
        Events.RemoveAt(0);
        return first;
    }

    /// <summary>Frames for <paramref name="seconds"/> of game time, for what must not come or comes later.</summary>
    public void Settle(float seconds = 0.3f)
    {
        for (int i = 0; i < (int)MathF.Round(seconds * 60); i++) Frame();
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

    /// <summary>The requests received and not yet handed out, as "dest-cmd".</summary>
    public List<string> Drain()
    {
        var all = new List<string>();
        while (true)
        {
            try
            {
                var r = Wait.Result(Server.NextRequestAsync(TimeSpan.FromMilliseconds(200)));
                all.Add(r.Dest + "-" + r.Cmd);
            }
            catch (Exception e) when (e is TimeoutException or AggregateException or OperationCanceledException) { return all; }
        }
    }

    /// <summary>Answers the next (dest, cmd) with this AMF3 body in place of the fixture's.</summary>
    public void Answer(int dest, int cmd, ASObject body) =>
        Server.InjectFault(new ReplyFault { Dest = dest, Cmd = cmd, Body = Network.AMFCoder.Encode(body) });

    public static ASObject Refusal(int status, string msg) => new() { ["result"] = 0, ["status"] = status, ["msg"] = msg };

    public void Push(int dest, int cmd) => Wait.Done(Server.PushFixtureAsync(dest, cmd));

    public void Dispose()
    {
        RewardPopup.Hide();
        Fixture.Dispose();
    }
}

using System.Diagnostics;
using Platform.Hosting;

namespace Game.Tests.Battle;

/// <summary>
/// Plays one battle headlessly, start to end: the shipped assets with the real battle screen, the content
/// tables, the sample player and the test server on loopback, a seed and a stored speed. It starts the battle through
/// a real start operation and steps at 1/60 s until "BattleFinish" or "BattleError". A request holds the game clock
/// until its reply has been handled, so the same fixture, seed and speed give the same log whatever the machine's
/// speed. Running out of frames is a stall, reported with the last course handed out.
/// </summary>
sealed class BattleHarness : IDisposable
{
    public const int DefaultBudget = 60 * 60 * 5;
    static readonly TimeSpan ReplyPatience = Framework.Net.Wait.Deadline;
    static readonly (int dest, int cmd)[] BattlePairs =
        [(4, 2), (4, 5), (4, 13), (8, 3), (9, 42), (13, 10), (14, 6), (16, 3), (17, 4), (18, 4), (20, 1), (20, 4), (20, 5),
         (20, 6), (30, 2), (33, 6), (4, 23), (24, 35), (1, 5), (42, 2)];

    public readonly BattleFixture Fixture;
    public readonly ActionLog Log;
    int mOpenRequests;

    /// <param name="designSize">true: the screen is 640 x 1136 pixels, as a window draws it.</param>
    /// <param name="screen">Another size of the screen in pixels.</param>
    public BattleHarness(int seed = HeadlessHost.DefaultRandomSeed, float speed = 2.8f, bool designSize = false, (int Width, int Height)? screen = null)
    {
        Fixture = new BattleFixture(seed: seed, storedSpeed: speed, designSize: designSize, screen: screen);
        Log = new ActionLog(Fixture.Host);
        BattleHooks.Recorder = new Counting(this);
        _ = BattleFixture.Model;
        // After the model's own handlers: when this runs, the reply has been handled.
        foreach (var (dest, cmd) in BattlePairs) BattleFixture.Router.RegisterCallback(dest, cmd, (_, _) => mOpenRequests--, true);
        Fixture.Host.Runtime.AddFrameHook(OnFrame);
        Fixture.Connect();
    }

    public void Dispose() => Fixture.Dispose();

    /// <summary>Starts the battle and plays it to its end; returns the log.</summary>
    public ActionLog Play(Action<BattleModel> start, int budget = DefaultBudget)
    {
        Begin(start);
        if (!Fixture.Host.RunUntil(() => Ended, budget, out int frames))
            throw new Xunit.Sdk.XunitException($"The battle stalled: no end after {frames} frames; the model had handed out {BattleFixture.Model.ActionIndex} courses.");
        return Log;
    }

    /// <summary>Starts the battle without playing it: <see cref="Until"/> or <see cref="Frames"/> step it.</summary>
    public void Begin(Action<BattleModel> start)
    {
        Log.Begin();
        start(BattleFixture.Model);
        Settle();
    }

    bool Ended => Fixture.Events.Exists(e => e.StartsWith(BattleEventType.BATTLE_FINISH) || e.StartsWith(BattleEventType.BATTLE_ERROR));

    /// <summary>Steps the started battle until <paramref name="condition"/> holds.</summary>
    public void Until(Func<bool> condition, string what, int budget = DefaultBudget)
    {
        if (!Fixture.Host.RunUntil(condition, budget, out _))
            throw new Xunit.Sdk.XunitException($"Never saw {what}; log so far:\n{Log.ToText()}");
    }

    /// <summary>Steps the started battle <paramref name="count"/> frames.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Fixture.Host.Step(1f / 60);
    }

    /// <summary>The log has an entry that starts with <paramref name="text"/>.</summary>
    public bool Logged(string text) => Log.Entries.Any(e => e.Text.StartsWith(text, StringComparison.Ordinal));

    /// <summary>Called at the head of every frame of <see cref="Play"/>, for a test that acts during the battle.</summary>
    public Action? EveryFrame;

    /// <summary>The open battle screen, or null.</summary>
    public BattleController? Screen => Fixture.Host.Scene.UIRoot.FindChild("Battle") is { IsDestroying: false } node ? node.GetComponent<BattleController>() : null;

    void OnFrame(Runtime runtime)
    {
        Log.Frame++;
        EveryFrame?.Invoke();
        Settle();
        BattleFixture.Router.Update(runtime.Clock.DeltaTime);
    }

    /// <summary>Waits, without advancing the game clock, until every request sent has had its reply handled.</summary>
    void Settle()
    {
        var watch = Stopwatch.StartNew();
        while (mOpenRequests > 0)
        {
            if (watch.Elapsed > ReplyPatience) throw new Xunit.Sdk.XunitException($"No reply after {ReplyPatience.TotalSeconds} s; log so far:\n{Log.ToText()}");
            BattleFixture.Router.Update(0);
            if (mOpenRequests > 0) Thread.Sleep(1);
        }
    }

    /// <summary>The log, counting the requests it sees sent.</summary>
    sealed class Counting(BattleHarness harness) : IBattleRecorder
    {
        public void Logic(string entry)
        {
            if (entry.StartsWith("send ", StringComparison.Ordinal)) harness.mOpenRequests++;
            harness.Log.Logic(entry);
        }

        public void Presentation(string entry) => harness.Log.Presentation(entry);
    }
}

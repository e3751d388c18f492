using System.Diagnostics;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Monkey;

public sealed class MonkeyOptions
{
    public int Steps = 2000;
    public int Seed = 1;
    /// <summary>A return to the city is played every so many steps (and once at the end).</summary>
    public int HomeEvery = 150;
    /// <summary>Called once for every screen or popup layer that opens: a test can plant a fault there.</summary>
    public Action<Node>? OnLayer;
    /// <summary>Error lines of faults owned elsewhere, each with the behaviour it stands for; they fail nothing.</summary>
    public List<(string Behaviour, Func<string, bool> Matches)> Known = MonkeyExclusions.ErrorLines;
    /// <summary>Widgets never tapped, each with the behaviour of the fault it leads into.</summary>
    public List<(string Behaviour, Func<Node, bool> Matches)> Avoid = MonkeyExclusions.Targets;
    /// <summary>Told the figures so far every <see cref="ProgressEvery"/> steps, for long runs.</summary>
    public Action<MonkeyReport>? Progress;
    public int ProgressEvery = 5000;
    /// <summary>The account played; by default the seed's turn (<see cref="MonkeyAccount.For"/>).</summary>
    public MonkeyAccount? Account;
}

/// <summary>
/// A careless player over the whole client: from a seed it picks, step after step, one thing a player can do on the
/// current frame (a tap on a widget the input router would reach, sometimes twice or followed by the screen's close
/// before the reply, a drag across a scroll view, a tap on any point, the back key, or a wait) and lets the replies
/// land. Oracles judge every step; every so often it walks back to the city, which must take a bounded number of
/// moves. A logout or a closed window leads to logging in again. One seed makes one run: the same moves step for step,
/// whose journal digest the report prints. A failure names the seed, the step and the steps before it, and writes the
/// journal, which <see cref="Replay"/> plays again as written.
/// </summary>
public sealed partial class MonkeyPlayer : IDisposable
{
    const int MaxHomeMoves = 40;
    /// <summary>
    /// Game seconds the way back is given beside its moves: a screen may hold the player with no way out for a while (the
    /// mining contest's dig shows its return button some 35 s after the heap is chosen).
    /// </summary>
    const double MinHomeSeconds = 90;
    /// <summary>
    /// Game seconds a running guide or a battle may lead on the way back: the prologue plays a story and three waves,
    /// and a new player's fight has no skip.
    /// </summary>
    const double MaxLeadSeconds = 300;
    const int ShownSteps = 40;
    /// <summary>
    /// The buttons that lead back, in the order they are preferred: a close first, a battle's skip, then a result's
    /// confirm. Names are matched whatever their case: the night fair's close is "btnClose". A question's "no" counts as
    /// a close: the hero collection asks one inside the hero screen, over its own way back. A treasure-map team's member
    /// (not its captain) leaves by "Quit", the screen's only way out for it.
    /// </summary>
    static readonly HashSet<string>[] WayBack =
    [
        new(["Close", "Back", "CloseBtn", "CloseButton", "ReturnBtn", "BtnReturn", "BtnBack", "BtnClose", "Return", "ButtonClose", "Cancel", "CancelButton", "BtnCancel", "GoBack", "StayButton", "No", "BtnNo", "GameStartBtn", "Quit"],
            StringComparer.OrdinalIgnoreCase),
        new(["Skip"], StringComparer.OrdinalIgnoreCase),
        new(["Confirm", "YesBtn", "BtnOK"], StringComparer.OrdinalIgnoreCase),
    ];

    readonly MonkeyOptions mOptions;
    readonly Random mRandom;
    readonly MonkeyClient mClient;
    readonly MonkeyOracles mOracles;
    readonly List<MonkeyStep> mSteps = new();
    readonly HashSet<Node> mSeen = new();
    readonly MonkeyReport mReport = new();

    public MonkeyPlayer(MonkeyOptions options)
    {
        mOptions = options;
        mRandom = new Random(options.Seed);
        mOracles = new MonkeyOracles(options.Known.Select(k => k.Matches));
        mClient = new MonkeyClient(options.Account ?? MonkeyAccount.For(options.Seed));
        mReport.Seed = options.Seed;
        mReport.Run = $"seed {options.Seed}";
        mReport.Account = mClient.Account.Name;
    }

    public IReadOnlyList<MonkeyStep> Journal => mSteps;

    /// <summary>Plays the steps and a last return to the city; throws <see cref="MonkeyFault"/> naming the seed and the path.</summary>
    public MonkeyReport Run()
    {
        var clock = Stopwatch.StartNew();
        try
        {
            Login();
            var home = mOptions.HomeEvery;
            var progress = mOptions.ProgressEvery;
            while (mSteps.Count < mOptions.Steps)
            {
                if (mSteps.Count >= progress)
                {
                    mOptions.Progress?.Invoke(Report(clock));
                    progress += mOptions.ProgressEvery;
                }
                if (mClient.Quit || !mClient.InCity && mClient.Screen.Screen != null) Login();
                else if (mSteps.Count >= home)
                {
                    Home();
                    home = mSteps.Count + mOptions.HomeEvery;
                }
                else Play();
            }
            if (mClient.Quit || !mClient.InCity) Login();
            Home();
        }
        catch (Exception e)
        {
            throw Failed($"seed {mOptions.Seed}", $"seed-{mOptions.Seed}.steps", e, clock);
        }
        return Report(clock);
    }

    /// <summary>The fault of a failed run: the step, the steps before it and the journal written for a replay.</summary>
    MonkeyFault Failed(string run, string file, Exception e, Stopwatch clock)
    {
        var path = string.Join("\n  ", mSteps.Skip(Math.Max(0, mSteps.Count - ShownSteps)));
        var journal = Path.Combine(Path.GetTempPath(), "GameClient-monkey", file);
        MonkeyJournal.Write(journal, mSteps);
        return new MonkeyFault($"{run} failed at step {mSteps.Count}: {e.Message}\n  {path}\n"
                               + $"(every step in {journal}; replay it with --monkey-replay {journal})\n{Report(clock)}\n{e}");
    }

    MonkeyReport Report(Stopwatch clock)
    {
        mReport.Steps = mSteps.Count;
        mReport.Seconds = clock.Elapsed.TotalSeconds;
        mReport.GameSeconds = mClient.Time;
        mReport.Logins = mClient.Logins;
        mReport.Restarts = mClient.Restarts;
        mReport.Returns = mOracles.Returns;
        mReport.MostLayers = mOracles.MostLayers;
        mReport.LongestOverlay = mOracles.LongestOverlay;
        mReport.First = mOracles.First;
        mReport.Last = mOracles.Last;
        mReport.ErrorLines = mOracles.ErrorLines;
        mReport.KnownLines = mOracles.KnownLines;
        mReport.Unrested = mClient.Unrested;
        mReport.Digest = MonkeyJournal.Digest(mSteps);
        mReport.Journal = mSteps;
        return mReport;
    }

    void Login()
    {
        Record(MonkeyMove.Login, mClient.Account.Name);
        mClient.Login();
        Judge();
    }

    /// <summary>One random move among what the frame offers.</summary>
    void Play()
    {
        var roll = mRandom.Next(100);
        var targets = Targets();
        if (roll < 68 && targets.Count > 0)
        {
            var target = targets[mRandom.Next(targets.Count)];
            var hurry = mRandom.Next(8);
            if (hurry == 0 && CloseOf(targets) is { Node: not null } close && close.Node != target.Node) TapThenClose(target, close);
            else Tap(target, twice: hurry == 1);
        }
        else if (roll < 78 && MonkeyTargets.Scrollable(targets) is { Count: > 0 } scrollable) Drag(scrollable[mRandom.Next(scrollable.Count)]);
        else if (roll < 87) Ground();
        else if (roll < 89) Back();
        else Wait(mRandom.Next(10, 120));
    }

    /// <summary>
    /// Taps the way back to the city: a close button the router reaches, else a wait (a battle ends) or a tap on the ground.
    /// A close that stays after its tap is given time before the next one: some screens ignore it for a while (the
    /// idle boss result closes itself while the automatic challenge runs). The next tap goes to another way back where
    /// the screen has one (a cancel that only clears a choice sits beside the screen's own back), to the same again
    /// once every one has stayed.
    /// </summary>
    void Home()
    {
        Node? tapped = null;
        var stayed = new HashSet<Node>();
        double? led = null;
        var start = mClient.Time;
        for (int moves = 0, turn = 0; ; moves++, turn++)
        {
            // The guide or a battle leads the way while it runs (for its game time, not for moves): the way back starts after it.
            if (Leading() && mClient.Time - (led ??= mClient.Time) < MaxLeadSeconds) moves = 0;
            if (AtCity())
            {
                mReport.LongestHome = Math.Max(mReport.LongestHome, moves);
                Returned();
                return;
            }
            if (moves >= MaxHomeMoves && mClient.Time - start >= MinHomeSeconds)
                throw new MonkeyFault($"no way back to the city in {moves} moves and {mClient.Time - start:F0} s: {Screen()}");
            if (mClient.Quit || !mClient.InCity && mClient.Screen.Screen != null)
            {
                Login();
                continue;
            }
            var targets = Targets();
            MonkeyTargets.Target WayBackAmong(IEnumerable<MonkeyTargets.Target> among) =>
                WayBack.Select(names => among.LastOrDefault(t => names.Contains(t.Node.Name))).FirstOrDefault(t => t.Node != null);
            var close = WayBackAmong(targets.Where(t => !stayed.Contains(t.Node)));
            if (close.Node == null && stayed.Count > 0)
            {
                stayed.Clear();
                close = WayBackAmong(targets);
            }
            if (tapped != null && targets.Exists(t => t.Node == tapped) && stayed.Add(tapped))
            {
                tapped = null;
                Wait(60);
            }
            else if (close.Node != null)
            {
                tapped = close.Node;
                Tap(close, false, MonkeyMove.Home);
            }
            else if (Layers().All(MonkeyOracles.IsToast) || turn % 2 == 1) Wait(60);
            else Ground();
        }
    }

    bool Leading() => ModelManager.GetModel<GuideModel>().IsGuiding || Layers().Exists(l => l.Name is ModuleName.Battle or ModuleName.BattleTeam);

    /// <summary>The holdings taken at the city, recorded as a step so that a replay takes them at the same place.</summary>
    void Returned()
    {
        Record(MonkeyMove.Return, "");
        mOracles.Returned(mClient);
    }

    bool AtCity() => mClient.InCity && !mClient.Quit && ModuleManager.Current is null or { Name: ModuleName.City }
                     && Layers().All(MonkeyOracles.IsToast);

    List<MonkeyTargets.Target> Targets() =>
        mClient.Root is { } root ? MonkeyTargets.Reachable(root, root.ScreenSize).FindAll(t => !mOptions.Avoid.Any(a => a.Matches(t.Node))) : [];

    void Tap(MonkeyTargets.Target target, bool twice, MonkeyMove move = MonkeyMove.Tap)
    {
        Record(move, Name(target) + (twice ? MonkeyJournal.Twice : ""));
        Press(target.At);
        mClient.Step();
        Release();
        if (twice)
        {
            Press(target.At);
            mClient.Step();
            Release();
        }
        Settled();
    }

    /// <summary>The screen's close button, where it has one the router reaches.</summary>
    static MonkeyTargets.Target CloseOf(List<MonkeyTargets.Target> targets) => targets.LastOrDefault(t => WayBack[0].Contains(t.Node.Name));

    /// <summary>A tap, then the screen's close before any reply: the reply lands on a closed screen.</summary>
    void TapThenClose(MonkeyTargets.Target target, MonkeyTargets.Target close)
    {
        Record(MonkeyMove.Tap, Name(target) + MonkeyJournal.Then + Name(close));
        Press(target.At);
        mClient.Step();
        Release();
        Press(close.At);
        mClient.Step();
        Release();
        Settled();
    }

    /// <summary>A widget as the journal names it: its path and the point tapped, which tells apart widgets on one path.</summary>
    static string Name(MonkeyTargets.Target target) => MonkeyJournal.Name(new MonkeyJournal.Spot(MonkeyTargets.Describe(target), target.At));

    /// <summary>
    /// A drag of a few hundred pixels, or now and then a long fling across the screen: the lower entries of a long list
    /// (the activity hall's eighteen) lie beyond what short drags back and forth ever reach.
    /// </summary>
    void Drag(MonkeyTargets.Target target)
    {
        var reach = mRandom.Next(4) == 0 ? 1000 : 400;
        var by = new Vector2(mRandom.Next(-300, 301), mRandom.Next(-reach, reach + 1));
        // The pointer stays on the screen, as a finger does; whole pixels, as the journal writes them.
        var half = (mClient.Root?.ScreenSize ?? new Vector2(640, 1136)) / 2 - Vector2.One;
        by = Vector2.Clamp(target.At + by, -half, half) - target.At;
        Drag(target, new Vector2(MathF.Truncate(by.X), MathF.Truncate(by.Y)));
    }

    void Drag(MonkeyTargets.Target target, Vector2 by)
    {
        Record(MonkeyMove.Drag, FormattableString.Invariant($"{Name(target)} by {by.X},{by.Y}"));
        Press(target.At);
        mClient.Step();
        for (var i = 1; i <= 6; i++)
        {
            mClient.Host.MovePointer(target.At + by * i / 6);
            mClient.Step();
        }
        Release();
        Settled();
    }

    /// <summary>A tap on any point of the screen, whatever lies there (a blocker, a picture or nothing), but an avoided widget.</summary>
    void Ground()
    {
        var size = mClient.Root?.ScreenSize ?? new Vector2(640, 1136);
        Vector2 at;
        // Whole pixels, as the journal writes them, so that its replay taps the very point.
        do at = new Vector2(MathF.Round((float)(mRandom.NextDouble() - 0.5) * size.X), MathF.Round((float)(mRandom.NextDouble() - 0.5) * size.Y));
        while (mClient.Root is { } root && MonkeyTargets.Lies(root, at, n => mOptions.Avoid.Any(a => a.Matches(n))));
        Ground(at);
    }

    void Ground(Vector2 at)
    {
        Record(MonkeyMove.Ground, FormattableString.Invariant($"{at.X:F0},{at.Y:F0}"));
        Press(at);
        mClient.Step();
        Release();
        Settled();
    }

    void Back()
    {
        Record(MonkeyMove.Back, "");
        mClient.Host.PressEscape();
        mClient.Step();
        Settled();
    }

    void Wait(int frames)
    {
        Record(MonkeyMove.Wait, frames + " frames");
        for (var i = 0; i < frames; i++)
        {
            mClient.Step();
            Judge();
        }
        // A timer may have asked the server meanwhile: its reply lands before the next move, as after any other.
        Settled();
    }

    void Press(Vector2 at)
    {
        mClient.Host.MovePointer(at);
        mClient.Host.PressPointer();
    }

    void Release()
    {
        mClient.Host.ReleasePointer();
        mClient.Step();
    }

    void Settled()
    {
        mClient.Settle();
        Judge();
    }

    void Judge()
    {
        var layers = Layers();
        foreach (var layer in layers)
        {
            mReport.Screens.Add(layer.Name);
            if (mSeen.Add(layer)) mOptions.OnLayer?.Invoke(layer);
        }
        if (mClient.InCity && layers.Count == 0) mReport.Screens.Add(ModuleName.City);
        mSeen.RemoveWhere(n => n.IsDestroyed);
        mOracles.Check(mClient, layers);
    }

    /// <summary>The screens, popups and alerts open above the city (or above nothing): live, shown roots of their own.</summary>
    List<Node> Layers()
    {
        var layers = new List<Node>();
        var ui = mClient.Host.Scene.UIRoot;
        for (var i = 0; i < ui.ChildCount; i++)
        {
            var child = ui.GetChild(i);
            if (child.Name == ModuleName.City && child == ModuleManager.City) continue;
            if (child.ActiveSelf && !child.IsDestroying) layers.Add(child);
        }
        if (ModuleManager.Parent is { } modules)
            for (var i = 0; i < modules.ChildCount; i++)
                if (modules.GetChild(i) is { ActiveSelf: true, IsDestroying: false } child) layers.Add(child);
        // A popup the city opens on itself (the invitations) is a layer over it too: the city is not at rest below it.
        if (ModuleManager.City is { } city)
            for (var i = 0; i < city.ChildCount; i++)
                if (city.GetChild(i) is { ActiveSelf: true, IsDestroying: false } child && child.Name.EndsWith("(Clone)", StringComparison.Ordinal)) layers.Add(child);
        return layers;
    }

    string Screen() => Layers() is { Count: > 0 } layers ? string.Join(">", layers.Select(l => l.Name)) : mClient.InCity ? ModuleName.City : "-";

    void Record(MonkeyMove move, string target)
    {
        mSteps.Add(new MonkeyStep(mSteps.Count, Screen(), move, target));
        mReport.Moves[move] = mReport.Moves.GetValueOrDefault(move) + 1;
    }

    public void Dispose()
    {
        mOracles.Dispose();
        mClient.Dispose();
    }
}

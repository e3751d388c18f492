using System.Diagnostics;
using System.Numerics;

namespace Game.Tests.Monkey;

// Playing a journal again as written: the moves by widget path (and point), the ground points, the waits, the logins
// and the returns, under the same oracles, as the account its first login names.
public sealed partial class MonkeyPlayer
{
    /// <summary>
    /// Plays the journal at <paramref name="path"/> from a fresh client and returns the figures; throws
    /// <see cref="MonkeyFault"/> where an oracle breaks. A move whose widget is not there is left out and counted.
    /// </summary>
    public static MonkeyReport Replay(string path, MonkeyOptions? options = null)
    {
        var journal = MonkeyJournal.Read(path);
        options ??= new MonkeyOptions();
        var login = journal.FirstOrDefault(s => s.Move == MonkeyMove.Login);
        options.Account = login.Target is { Length: > 0 } name ? MonkeyAccount.Named(name) : MonkeyAccount.Hero;
        using var player = new MonkeyPlayer(options);
        return player.Play(journal, Path.GetFileName(path));
    }

    MonkeyReport Play(IReadOnlyList<MonkeyStep> journal, string name)
    {
        mReport.Run = "replay of " + name;
        var clock = Stopwatch.StartNew();
        // Journals written before the returns were recorded: a way home ends with its last Home move, and the run with one.
        var returns = journal.Any(s => s.Move == MonkeyMove.Return);
        try
        {
            if (journal.Count == 0 || journal[0].Move != MonkeyMove.Login) Login();
            for (var i = 0; i < journal.Count; i++)
            {
                Perform(journal[i]);
                if (!returns && journal[i].Move == MonkeyMove.Home && (i + 1 == journal.Count || journal[i + 1].Move != MonkeyMove.Home) && AtCity())
                    Returned();
            }
            if (!returns)
            {
                if (mClient.Quit || !mClient.InCity) Login();
                Home();
            }
        }
        catch (Exception e)
        {
            throw Failed(mReport.Run, "replay.steps", e, clock);
        }
        return Report(clock);
    }

    void Perform(MonkeyStep step)
    {
        switch (step.Move)
        {
            case MonkeyMove.Login:
                Login();
                break;
            case MonkeyMove.Tap or MonkeyMove.Home:
                var (spots, twice) = MonkeyJournal.Taps(step.Target);
                var targets = Targets();
                if (Find(spots[0], targets) is not { } target) Missed();
                else if (spots.Count == 1) Tap(target, twice, step.Move);
                else if (Find(spots[1], targets) is { } close) TapThenClose(target, close);
                else Missed();
                break;
            case MonkeyMove.Drag:
                var (from, by) = MonkeyJournal.Drag(step.Target);
                if (Find(from, Targets()) is { } dragged) Drag(dragged, by);
                else Missed();
                break;
            case MonkeyMove.Ground:
                Ground(MonkeyJournal.Point(step.Target));
                break;
            case MonkeyMove.Back:
                Back();
                break;
            case MonkeyMove.Wait:
                Wait(MonkeyJournal.Frames(step.Target));
                break;
            case MonkeyMove.Return:
                if (AtCity()) Returned();
                else Home();
                break;
        }
    }

    void Missed() => mReport.Missed++;

    /// <summary>
    /// The reachable widget on the spot's path nearest its point, the last in tree order of those as near (two alerts
    /// stacked at one place: the way home takes the upper one); the first on the path where no point was written.
    /// </summary>
    static MonkeyTargets.Target? Find(MonkeyJournal.Spot spot, List<MonkeyTargets.Target> targets)
    {
        var onPath = targets.FindAll(t => MonkeyTargets.Describe(t) == spot.Path);
        if (onPath.Count == 0) return null;
        if (spot.At is not { } at) return onPath[0];
        var nearest = onPath[0];
        foreach (var t in onPath)
            if (Vector2.DistanceSquared(t.At, at) <= Vector2.DistanceSquared(nearest.At, at)) nearest = t;
        return nearest;
    }
}

using System.Text.RegularExpressions;
using Game.Tests.Framework.Net;
using Platform.Diagnostics;

namespace Game.Tests.Guide;

/// <summary>
/// The checks every guide script file passes: its guides hold exactly the steps their tables list, every literal jump
/// lands on a step, every step run alone in an empty scene (where its targets are missing, so that polls step back)
/// goes on only to steps that exist, and the save points of its guides fall on its steps.
/// </summary>
static partial class GuideScriptLint
{
    /// <summary>The ids of inclusive ranges.</summary>
    public static SortedSet<int> Ids(params (int From, int To)[] ranges) =>
        new(ranges.SelectMany(r => Enumerable.Range(r.From, r.To - r.From + 1)));

    static int GuideOf(int id) => id / 1000;

    /// <summary>The registered steps of the guides <paramref name="expected"/> covers equal it.</summary>
    public static void StepsAreRegistered(SortedSet<int> expected)
    {
        var guides = expected.Select(GuideOf).ToHashSet();
        var registered = new SortedSet<int>(GuideScripts.Steps.Keys.Where(id => guides.Contains(GuideOf(id))));
        Assert.True(registered.SetEquals(expected),
            "missing " + string.Join(",", expected.Except(registered)) + "; not listed " + string.Join(",", registered.Except(expected)));
    }

    [GeneratedRegex(@"JumpAction\((\d+)\)")]
    private static partial Regex Jump();

    /// <summary>Every literal jump of the script files lands on a registered step.</summary>
    public static void JumpsLand(params string[] scriptFiles)
    {
        var folder = Path.Combine(RepositoryPaths.RepositoryRoot(), "src", "Game", "features", "guide", "scripts");
        var targets = scriptFiles.SelectMany(f => Jump().Matches(File.ReadAllText(Path.Combine(folder, f))))
            .Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.NotEmpty(targets);
        var lost = targets.Where(t => !GuideScripts.Steps.ContainsKey(t)).ToList();
        Assert.True(lost.Count == 0, "jumps to no step: " + string.Join(",", lost));
    }

    /// <summary>
    /// Runs each step alone in the runner of an empty scene: whatever it goes on to at once (a jump, a step back, the
    /// next step) must be a step; a step that fails there for want of its screen is fine.
    /// </summary>
    public static Dictionary<int, List<int>> StepsRunAloneGoOnlyToSteps(SortedSet<int> ids)
    {
        var real = GuideScripts.Steps;
        using var world = new GuideScene();
        var reached = new Dictionary<int, List<int>>();
        int running = 0, depth = 0;
        var table = real.ToDictionary(p => p.Key, p => (Action<GuideController>)(runner =>
        {
            if (depth > 0)
            {
                reached[running].Add(p.Key);
                return;
            }
            depth++;
            try { p.Value(runner); }
            finally { depth--; }
        }));
        GuideScripts.Steps = table;
        foreach (var id in ids)
        {
            running = id;
            reached[id] = [];
            world.Start(id);
            world.Runner?.Node.Destroy();
            world.Scene.Step();
            ModelManager.GetModel<BattleModel>().IsGuide = false;
        }
        var lost = world.Log.Messages(LogLevel.Warning).Where(m => m.Contains("no step ", StringComparison.Ordinal)).ToList();
        Assert.Empty(lost);
        Assert.All(reached.Values.SelectMany(v => v), target => Assert.True(real.ContainsKey(target), "no step " + target));
        return reached;
    }

    /// <summary>The save points of the listed steps are sent before steps that exist.</summary>
    public static void SavePointsFallOnSteps(params (int Step, int Point)[] points)
    {
        foreach (var (step, point) in points)
        {
            Assert.Equal(point, GuideController.SavePointOf(step));
            Assert.True(GuideScripts.Steps.ContainsKey(step), "save point " + point + " on no step " + step);
        }
    }
}

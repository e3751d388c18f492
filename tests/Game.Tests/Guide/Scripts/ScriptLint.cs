using System.Text.RegularExpressions;

namespace Game.Tests.Guide.Scripts;

/// <summary>
/// Checks a script file against the shipped step table: the guides' steps are exactly the ids they should be, each
/// literal jump lands on a step, each retry from step N has a step N - 1 to run, and no step of theirs is a save point.
/// </summary>
static partial class ScriptLint
{
    /// <summary>The ids from <paramref name="from"/> to <paramref name="to"/>, both included.</summary>
    public static IEnumerable<int> Ids(int from, int to) => Enumerable.Range(from, to - from + 1);

    /// <summary><paramref name="awaited"/>: jump targets in guides another script brings, not there yet; once they are,
    /// the check says so, so that the mark comes off.</summary>
    public static void Check(string scriptFile, int[] guides, IEnumerable<int> expected, params int[] awaited)
    {
        var table = GuideScripts.Steps;
        var want = expected.ToHashSet();
        var have = table.Keys.Where(id => guides.Contains(id / 1000)).ToHashSet();
        Assert.True(want.SetEquals(have), "missing " + string.Join(",", want.Except(have).Order()) + "; extra " + string.Join(",", have.Except(want).Order()));
        Assert.All(want, id => Assert.Equal(0, GuideController.SavePointOf(id)));

        var source = File.ReadAllText(Path.Combine(RepoRoot(), "src", "Game", "features", "guide", "scripts", scriptFile));
        var adds = StepAdd().Matches(source);
        for (int i = 0; i < adds.Count; i++)
        {
            int id = int.Parse(adds[i].Groups[1].Value);
            int end = i + 1 < adds.Count ? adds[i + 1].Index : source.Length;
            var body = source[adds[i].Index..end];
            foreach (Match jump in Jump().Matches(body))
            {
                int target = int.Parse(jump.Groups[1].Value);
                if (awaited.Contains(target)) Assert.False(table.ContainsKey(target), $"step {target} is there now: take it off the awaited");
                else Assert.True(table.ContainsKey(target), $"step {id} jumps to {target}, which is no step");
            }
            if (body.Contains("BackAction()")) Assert.True(table.ContainsKey(id - 1), $"step {id} retries {id - 1}, which is no step");
        }
    }

    static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Game", "features", "guide"))) return dir.FullName;
        throw new DirectoryNotFoundException("no source tree above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"steps\.Add\((\d+),")]
    private static partial Regex StepAdd();

    [GeneratedRegex(@"\b(?:JumpAction|Jump)\((\d+)\)")]
    private static partial Regex Jump();
}

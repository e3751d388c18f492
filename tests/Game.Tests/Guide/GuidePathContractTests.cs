using System.Reflection;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.Guide.Paths;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Guide;

/// <summary>
/// The paths the guide walks, resolved on the city the loading screen opens and on the screens it opens from the
/// shipped templates and the test server's fixtures. The rows come from every class of the Paths folder with a
/// <c>static readonly PathRow[] Rows</c> (public) (one file per source: the city's, the locators', each script file's);
/// a new file needs no line here. Rows are grouped by the screen they need, one world per screen. The events the guides
/// wait on (<see cref="TutorialEvents"/>) are looked for in the game's compiled code: some method must load the name and
/// notify with it, or a model must name it in its own code.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuidePathContractTests
{
    internal static IEnumerable<PathRow> AllRows() =>
        typeof(PathRow).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(PathRow).Namespace)
            .Select(t => t.GetField("Rows", BindingFlags.Public | BindingFlags.Static))
            .Where(f => f?.FieldType == typeof(PathRow[]))
            .SelectMany(f => (PathRow[])f!.GetValue(null)!);

    public static TheoryData<string> Screens() => new(AllRows().Select(r => r.Screen.Name).Distinct().Order());

    [Theory, MemberData(nameof(Screens))]
    public void Each_screen_holds_the_paths_the_guides_walk_on_it(string screen)
    {
        var rows = AllRows().Where(r => r.Screen.Name == screen).ToList();
        using var world = new CityWorld();
        world.Scene.WaitsForReplies = true;
        rows[0].Screen.Open(world);
        var problems = new List<string>();
        foreach (var row in rows)
        {
            var problem = Problem(world, row);
            if (row.Awaited == null && problem != null) problems.Add(problem);
            // Not there yet is the expected state of an awaited row; once it holds, its mark comes off.
            if (row.Awaited != null && problem == null) problems.Add(row + " now holds: take off its mark (" + row.Awaited + ")");
        }
        Assert.True(problems.Count == 0, screen + ":\n" + string.Join("\n", problems));
    }

    /// <summary>What the game announces: for each string it loads, the types whose code loads it, in a method that
    /// notifies observers or in a model's own code.</summary>
    static readonly Lazy<Dictionary<string, HashSet<Type>>> Announced = new(() =>
    {
        var found = new Dictionary<string, HashSet<Type>>(StringComparer.Ordinal);
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(Model).Assembly.GetTypes())
        {
            bool model = typeof(Model).IsAssignableFrom(type);
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                // A screen may pass its model's events through a helper of its own (NotifyModel).
                if (!model && !CompiledCode.Calls(method).Any(c => c.Callee.Name.StartsWith("Notify", StringComparison.Ordinal))) continue;
                foreach (var text in CompiledCode.Strings(method))
                {
                    if (!found.TryGetValue(text, out var types)) found[text] = types = [];
                    types.Add(type);
                }
            }
        }
        return found;
    });

    public static TheoryData<string> Events() => new(TutorialEvents.Rows.Select(r => r.ToString()));

    [Theory, MemberData(nameof(Events))]
    public void Each_event_a_guide_waits_on_is_announced_by_the_game(string name)
    {
        var row = TutorialEvents.Rows.Single(r => r.ToString() == name);
        bool announced = Announced.Value.ContainsKey(row.Name);
        if (row.Awaited == null) Assert.True(announced, row + " is announced nowhere");
        else Assert.False(announced, row + " is announced now: take off its mark (" + row.Awaited + ")");
    }

    [Fact]
    public void No_path_is_listed_twice_for_one_screen()
    {
        var twice = AllRows().GroupBy(r => (r.Screen.Name, r.From, r.Path)).Where(g => g.Count() > 1).Select(g => g.Key.ToString());
        Assert.Empty(twice);
    }

    static string? Problem(CityWorld world, PathRow row)
    {
        var under = row.From switch
        {
            From.City => ModuleManager.City,
            From.Root => world.Scene.Root,
            _ => ModuleManager.Parent,
        };
        var node = under == null ? null : OndraHelper.GetNode(under, row.Path);
        if (node == null || node.IsDestroyed || node.IsDestroying) return row + " is missing";
        if (row.Kind != null && !Enumerable.Range(0, node.ComponentCount).Any(i => IsA(node.GetComponentAt(i).GetType(), row.Kind)))
            return row + " carries no " + row.Kind;
        if (row.Visible && !Shown(node)) return row + " is not shown";
        var children = node.Children.Count(c => c.ActiveSelf);
        if (children < row.Children) return row + " has " + children + " shown children, not " + row.Children;
        return null;
    }

    /// <summary>Active, and not inside an object scaled to nothing (the city's idle panel hides so).</summary>
    static bool Shown(Node node)
    {
        if (!node.ActiveInHierarchy) return false;
        for (var n = node; n != null; n = n.Parent)
            if (n.LocalScale.X == 0 || n.LocalScale.Y == 0) return false;
        return true;
    }

    static bool IsA(Type? type, string kind)
    {
        for (; type != null; type = type.BaseType)
            if (type.Name == kind) return true;
        return false;
    }
}

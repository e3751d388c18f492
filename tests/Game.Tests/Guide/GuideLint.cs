using System.Reflection;

namespace Game.Tests.Guide;

/// <summary>
/// The static checks of one script file's steps, for its lint test:
/// <code>[Fact] public void The_steps_hold() => GuideLint.Assert(GuideLint.Ids((10000, 10028), (10100, 10105)));</code>
/// - every id given is a step of the shipped table, and every step of those guides is one of the ids (a typo shows);
/// - every <see cref="GuideController.JumpAction"/> target (and every <c>Model.Step = N</c>) is a step, and step N with a
///   <see cref="GuideController.BackAction"/> has a step N - 1;
/// - the save-point table's keys in those guides are steps, except the four that stand for no step, which no step is
///   and no step jumps to.
/// How jumps are found: the compiled code of each step (its lambda, the lambdas and local functions it makes, and the
/// methods of its own script class and of the scripts' shared step helpers it calls, to any depth) is read for calls of
/// JumpAction, BackAction and the Step setter; a jump's target must be a literal, written in the call
/// (<c>g.JumpAction(13003)</c>): a computed target is reported rather than guessed. Nothing runs, so no screen is needed
/// and a branch taken only at run time is still seen. A helper of any other class that jumps is not looked into: keep
/// jumps in the script's own class.
/// </summary>
static class GuideLint
{
    /// <summary>The keys of the save-point table that are the ids of no step; their points are never sent.</summary>
    public static readonly int[] NeverSent = [10020, 11007, 12016, 15018];

    /// <summary>Every id of the given inclusive ranges.</summary>
    public static int[] Ids(params (int First, int Last)[] ranges) =>
        [.. ranges.SelectMany(r => Enumerable.Range(r.First, r.Last - r.First + 1))];

    /// <summary>Fails with every problem of <paramref name="ids"/> in the shipped table. <paramref name="elsewhere"/>:
    /// jump targets that another script file brings (the chain into the next guide), not required here.</summary>
    public static void Assert(IEnumerable<int> ids, params int[] elsewhere)
    {
        var problems = Check(GuideScripts.Build(), ids, elsewhere);
        Xunit.Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static List<string> Check(IReadOnlyDictionary<int, Action<GuideController>> table, IEnumerable<int> ids, params int[] elsewhere)
    {
        var problems = new List<string>();
        var mine = ids.ToHashSet();
        var guides = mine.Select(id => id / 1000).ToHashSet();
        foreach (var id in mine.Order())
            if (!table.ContainsKey(id)) problems.Add("step " + id + " is not registered");
        foreach (var id in table.Keys.Where(k => guides.Contains(k / 1000) && !mine.Contains(k)).Order())
            problems.Add("step " + id + " is registered in guide " + id / 1000 + " but is none of the ids given");
        var jumped = new HashSet<int>();
        foreach (var id in mine.Where(table.ContainsKey).Order())
        {
            foreach (var use in Uses(table[id].Method))
            {
                switch (use)
                {
                    case (Use.Back, _) when !table.ContainsKey(id - 1):
                        problems.Add("step " + id + " goes back to " + (id - 1) + ", which is no step");
                        break;
                    case (Use.Jump, null):
                        problems.Add("step " + id + " jumps to a computed target: write the id in the call");
                        break;
                    case (Use.Jump, int target):
                        jumped.Add(target);
                        if (!table.ContainsKey(target) && !elsewhere.Contains(target))
                            problems.Add("step " + id + " jumps to " + target + ", which is no step");
                        break;
                }
            }
        }
        foreach (var key in GuideController.SavePointSteps.Where(k => guides.Contains(k / 1000)).Order())
        {
            bool never = NeverSent.Contains(key);
            if (!never && !table.ContainsKey(key)) problems.Add("save point of step " + key + ": no such step");
            if (never && table.ContainsKey(key)) problems.Add("step " + key + " exists, but its save point is one never sent");
            if (never && jumped.Contains(key)) problems.Add("a step jumps to " + key + ", whose save point is one never sent");
        }
        return problems;
    }

    /// <summary>The literal targets a step jumps to, on any of its branches.</summary>
    public static HashSet<int> JumpsOf(Action<GuideController> step) =>
        [.. Uses(step.Method).Where(u => u.Item1 == Use.Jump && u.Item2 != null).Select(u => u.Item2!.Value)];

    enum Use { Jump, Back }

    static readonly MethodInfo JumpMethod = typeof(GuideController).GetMethod(nameof(GuideController.JumpAction))!;
    static readonly MethodInfo BackMethod = typeof(GuideController).GetMethod(nameof(GuideController.BackAction))!;
    static readonly MethodInfo StepSetter = typeof(GuideModel).GetProperty(nameof(GuideModel.Step))!.SetMethod!;

    /// <summary>The jumps and retries of a step's code and of the code of its own class it reaches.</summary>
    static List<(Use, int?)> Uses(MethodInfo step)
    {
        var uses = new List<(Use, int?)>();
        var owner = Outermost(step.DeclaringType);
        var seen = new HashSet<MethodBase>();
        var todo = new Stack<MethodBase>([step]);
        while (todo.TryPop(out var method))
        {
            if (!seen.Add(method)) continue;
            foreach (var (callee, constant) in CompiledCode.Calls(method))
            {
                if (Same(callee, JumpMethod) || Same(callee, StepSetter)) uses.Add((Use.Jump, constant));
                else if (Same(callee, BackMethod)) uses.Add((Use.Back, null));
                else if (Outermost(callee.DeclaringType) is { } type && (type == owner || SharedHelpers.Contains(type))) todo.Push(callee);
            }
        }
        return uses;
    }

    /// <summary>The step helpers every script file may call (a poll's retry lives in some of them).</summary>
    static readonly Type[] SharedHelpers = [typeof(GuideStepForms), typeof(LateGuideSteps)];

    static bool Same(MethodBase a, MethodInfo b) => a.MetadataToken == b.MetadataToken && a.Module == b.Module;

    static Type? Outermost(Type? type)
    {
        while (type?.DeclaringType != null) type = type.DeclaringType;
        return type;
    }
}

using System.Collections.Frozen;

namespace Game;

/// <summary>
/// Every step of every guide by its id (guide number x 1000 + place; side runs +100 + k and +200 + k). The script files
/// of this folder each give the steps of their guides; nothing is looked up by name.
/// </summary>
public static class GuideScripts
{
    static IReadOnlyDictionary<int, Action<GuideController>> sSteps = Build();

    /// <summary>The closed step table the runner reads; tests run their own.</summary>
    public static IReadOnlyDictionary<int, Action<GuideController>> Steps { get => sSteps; internal set => sSteps = value; }

    internal static void Reset() => sSteps = Build();

    /// <summary>
    /// One line per script file: its static class (named by its guides, e.g. <c>Guides10To13</c>) adds its steps with
    /// <c>internal static void Add(Dictionary&lt;int, Action&lt;GuideController&gt;&gt; steps)</c>, each as
    /// <c>steps.Add(10001, g =&gt; ...)</c>; a step id given twice throws here, when the table is first read.
    /// </summary>
    internal static FrozenDictionary<int, Action<GuideController>> Build()
    {
        var steps = new Dictionary<int, Action<GuideController>>();
        Guide9.Add(steps);
        Guides10To13.Add(steps);
        Guides14To18.Add(steps);
        Guides19To21.Add(steps);
        Guides23To27.Add(steps);
        Guides28To39.Add(steps);
        Guides50To55.Add(steps);
        Guides56To61.Add(steps);
        Guides62To68.Add(steps);
        Guides69To79.Add(steps);
        Guides100To120.Add(steps);
        Guides130To190.Add(steps);
        Guides200To280.Add(steps);
        return steps.ToFrozenDictionary();
    }
}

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

    static FrozenDictionary<int, Action<GuideController>> Build()
    {
        var steps = new Dictionary<int, Action<GuideController>>();
        Guides10To13.Add(steps);
        Guides14To18.Add(steps);
        Guides19To21.Add(steps);
        Guides23To27.Add(steps);
        Guides100To120.Add(steps);
        return steps.ToFrozenDictionary();
    }
}

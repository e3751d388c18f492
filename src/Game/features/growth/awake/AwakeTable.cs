namespace Game;

/// <summary>
/// Reading the awakening line's fields (<see cref="XmlHeroAwaken"/>) and a hero's aura list. Levels are "L_…" entries
/// joined by "|"; a cost or material is "kind:id:count", several joined by ",". An entry that does not read so is left
/// out with a log line naming the field, so a bad row shows less rather than stopping the screen.
/// </summary>
public static class AwakeTable
{
    public readonly record struct Cost(int Kind, int Id, int Count);

    /// <summary>The costs (or materials) of one level of an <c>awaken_spend</c> or <c>nomal_spend</c> field; empty when the level has none.</summary>
    public static List<Cost> Costs(string? field, int level)
    {
        var costs = new List<Cost>();
        if (Entry(field, level) is not { } part) return costs;
        foreach (var item in part.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var numbers = item.Split(':');
            if (numbers.Length == 3 && int.TryParse(numbers[0], out int kind) && int.TryParse(numbers[1], out int id)
                && int.TryParse(numbers[2], out int count))
                costs.Add(new Cost(kind, id, count));
            else Logger.Log($"觉醒消耗无法读取: {item}", false);
        }
        return costs;
    }

    /// <summary>The highest awakening level of a line: the level of the last <c>nomal_spend</c> entry (0 without one).</summary>
    public static int MaxLevel(string? nomalSpend)
    {
        int max = 0;
        foreach (var (level, _) in Entries(nomalSpend)) max = level;
        return max;
    }

    /// <summary>The spare copies a level takes from <c>special_spend</c>; null when the field holds fewer than two
    /// entries (which means no such cost on any level) or the level has none.</summary>
    public static int? Copies(string? specialSpend, int level)
    {
        var entries = Entries(specialSpend).ToList();
        if (entries.Count < 2) return null;
        foreach (var (at, value) in entries)
            if (at == level && int.TryParse(value, out int count)) return count;
        return null;
    }

    /// <summary>The levels of <c>add_baseskill</c> ("," separated) in order.</summary>
    public static List<int> Levels(string? addBaseSkill) =>
        [.. (addBaseSkill ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(t => int.TryParse(t, out int v) ? v : -1).Where(v => v >= 0)];

    /// <summary>The entries of <c>add_awaken_skill</c> in order: (opening level, skill slot). Entry k opens slot k+1.</summary>
    public static List<(int Level, int Slot)> Openings(string? addAwakenSkill) => Pairs(addAwakenSkill)
        .Select(p => int.TryParse(p.Second, out int slot) ? (p.First, slot) : (p.First, 0)).ToList();

    /// <summary>The aura effect names of <c>awaken_eff</c> whose minimum level the awakening level reaches, in order.</summary>
    public static List<string> Auras(string? awakenEff, int awakenLevel) =>
        [.. Pairs(awakenEff).Where(p => p.First <= awakenLevel).Select(p => p.Second)];

    static IEnumerable<(int First, string Second)> Pairs(string? field)
    {
        foreach (var entry in (field ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',', 2);
            if (parts.Length == 2 && int.TryParse(parts[0], out int first)) yield return (first, parts[1]);
            else Logger.Log($"觉醒条目无法读取: {entry}", false);
        }
    }

    static IEnumerable<(int Level, string Value)> Entries(string? field)
    {
        foreach (var entry in (field ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('_', 2);
            if (parts.Length == 2 && int.TryParse(parts[0], out int level)) yield return (level, parts[1]);
            else Logger.Log($"觉醒等级条目无法读取: {entry}", false);
        }
    }

    static string? Entry(string? field, int level)
    {
        foreach (var (at, value) in Entries(field))
            if (at == level) return value;
        return null;
    }
}

namespace Game;

/// <summary>
/// The arithmetic of sublimation: a treasure's state is its grade (0-5) and the segment within it (0-10); each step
/// adds one point, segment 10 rolls into the next grade, and the top state turns into the row's
/// <c>become_treasure</c> when it names one.
/// </summary>
public static class TreasureUpgradeSteps
{
    public const int TopGrade = 5;
    public const int Segments = 10;

    /// <summary>The state after one step; null at the top when there is nothing to turn into.</summary>
    public static TreasureValue? Next(TreasureValue data, XmlItemTreasure? become)
    {
        if (data.evolve_exp >= Segments && data.evolve_lv < TopGrade)
            return new TreasureValue { item_id = data.item_id, evolve_lv = data.evolve_lv + 1, evolve_exp = 0 };
        if (data.evolve_exp < Segments)
            return new TreasureValue { item_id = data.item_id, evolve_lv = data.evolve_lv, evolve_exp = data.evolve_exp + 1 };
        return become == null ? null : new TreasureValue { item_id = become.id, evolve_lv = 0, evolve_exp = 0 };
    }

    /// <summary>True at grade 5, segment 10: the next step changes the treasure, or there is none.</summary>
    public static bool AtTop(TreasureValue data) => data.evolve_lv >= TopGrade && data.evolve_exp >= Segments;

    /// <summary>The sublimation points so far: grade × 10 + segment.</summary>
    public static int Points(TreasureValue data) => data.evolve_lv * Segments + data.evolve_exp;

    /// <summary>The key of the state in the cost table: grade "_" segment.</summary>
    public static string StateKey(TreasureValue data) => data.evolve_lv + "_" + data.evolve_exp;

    /// <summary>The costs of the step from <paramref name="data"/>'s state; null when the cost row or its entry is missing.</summary>
    public static List<ResourceValue>? Costs(TreasureValue data, XmlItemTreasure? row)
    {
        if (row == null || XmlModel.Get<XmlTreasurelevelup>(row.distillation_cost)?.levelup is not { Length: > 0 } levelup) return null;
        var key = StateKey(data);
        foreach (var entry in levelup.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts[0].Trim() != key) continue;
            var costs = new List<ResourceValue>();
            foreach (var cost in parts.Skip(1))
            {
                var numbers = cost.Split(':');
                if (numbers.Length < 3 || !int.TryParse(numbers[0], out var bid) || !int.TryParse(numbers[1], out var id) || !long.TryParse(numbers[2], out var num))
                {
                    Logger.Log($"XmlTreasurelevelup {row.distillation_cost}: cost '{cost}' of '{key}' is not bid:id:amount");
                    continue;
                }
                costs.Add(new ResourceValue { bid = bid, id = id, num = num });
            }
            return costs;
        }
        return null;
    }

    /// <summary>The entries of a "|" list of "," numbers, those that parse whole.</summary>
    public static List<int[]> Entries(string? text)
    {
        var result = new List<int[]>();
        foreach (var entry in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            var numbers = new int[parts.Length];
            if (parts.Select((p, i) => int.TryParse(p, out numbers[i])).All(ok => ok)) result.Add(numbers);
        }
        return result;
    }
}

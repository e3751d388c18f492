namespace Game;

/// <summary>The handbook detail's figures: a stage's count and bonuses ("count:attribute,amount;attribute,amount"), a
/// cell's bonuses ("attribute,amount|attribute,amount"), and a bonus as the detail writes it.</summary>
public static class HandbookText
{
    /// <summary>The count before ":" of a stage; 0 when it has none.</summary>
    public static int Count(string? stage) => RuleText.TryInt(RuleText.Split(stage, ':')[0], out int n) ? n : 0;

    /// <summary>The bonuses after ":" of a stage.</summary>
    public static IEnumerable<(int id, int value)> StageBonuses(string? stage)
    {
        var parts = RuleText.Split(stage, ':');
        return parts.Length < 2 ? [] : RuleText.IntPairs(parts[1], ';');
    }

    /// <summary>"display: +amount", with "%" for the percentage kinds 2 and 3; null for an attribute without a row.</summary>
    public static string? Bonus(int attribute, int amount)
    {
        if (XmlModel.Get<XmlNumericBaseCell>(attribute) is not { } row) return null;
        return row.display + ": +" + amount + (row.num_type is 2 or 3 ? "%" : "");
    }

    /// <summary>A stage bar's fill from stage <paramref name="from"/> toward <paramref name="to"/>; two stages of one
    /// count leave nothing between them, so the bar is full.</summary>
    public static float Progress(int count, int from, int to) => to == from ? 1f : (count - from) / (float)(to - from);
}

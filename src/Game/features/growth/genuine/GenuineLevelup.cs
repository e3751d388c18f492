namespace Game;

/// <summary>The experience curves of qi orbs (<see cref="XmlZhenqiLevelup"/>) and what an orb needs and is worth.</summary>
public static class GenuineLevelup
{
    /// <summary>The second number of every entry of the curve <paramref name="levelupId"/>: entry L is what level L needs
    /// to reach L + 1. Unreadable entries count 0.</summary>
    public static List<int> Needs(int levelupId)
    {
        var needs = new List<int>();
        var curve = XmlModel.Get<XmlZhenqiLevelup>(levelupId)?.upgrade_exp;
        if (string.IsNullOrEmpty(curve)) return needs;
        foreach (var entry in curve.Split('|'))
        {
            var parts = entry.Split(',');
            needs.Add(parts.Length > 1 && RuleText.TryInt(parts[1], out var need) ? need : 0);
        }
        return needs;
    }

    /// <summary>What an orb of <paramref name="level"/> needs for the next level; 0 past the curve's end, where an
    /// orb has nothing left to gain.</summary>
    public static int Need(List<int> needs, int level) => level >= 0 && level < needs.Count ? needs[level] : 0;

    /// <summary>The experience an orb carries when fed: what its levels above 1 took, by its own curve (read once
    /// per <paramref name="curves"/>, when given).</summary>
    public static int Carried(GenuineValue orb, XmlZhenqi? row, Dictionary<int, List<int>>? curves = null)
    {
        if (orb.level < 2 || row == null || row.levelup_id == 0) return 0;
        List<int> needs;
        if (curves == null) needs = Needs(row.levelup_id);
        else if (!curves.TryGetValue(row.levelup_id, out needs!)) curves[row.levelup_id] = needs = Needs(row.levelup_id);
        int sum = 0;
        for (int i = 0; i < orb.level && i < needs.Count; i++) sum += needs[i];
        return sum;
    }

    /// <summary>A progress bar's width for <paramref name="exp"/> of <paramref name="need"/>: whole-number share of
    /// <paramref name="full"/>, at most full, 0 when nothing is needed.</summary>
    public static int BarWidth(int full, long exp, int need) => need == 0 ? 0 : (int)Math.Min(full, full * exp / need);
}

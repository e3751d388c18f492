using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// What the favour views read from the favour tracks (<see cref="XmlImprovement"/>): the stage lines of every
/// track, the experience each level needs, the experience a gift gave and the lines of the stages it reached.
/// </summary>
public static class DaoHengStages
{
    /// <summary>A stage's attribute as shown: its display name and its value, whole for plain numbers, tenths with "%"
    /// for percentages, nothing for other kinds.</summary>
    public static (string name, string value) Stage(int attribute, int value)
    {
        var cell = XmlModel.Get<XmlNumericBaseCell>(attribute);
        var shown = cell?.num_type switch
        {
            1 => value.ToString(CultureInfo.InvariantCulture),
            2 or 3 => (value / 10m).ToString(CultureInfo.InvariantCulture) + "%",
            _ => "",
        };
        return (cell?.display ?? "", shown);
    }

    /// <summary>Every track with stages, keyed by its id as decimal text: one line per bonus of each stage, in order,
    /// none reached yet.</summary>
    public static ASObject Prepare()
    {
        var lists = new ASObject();
        foreach (var row in XmlModel.GetAll<XmlImprovement>())
        {
            if (string.IsNullOrEmpty(row.get_attribute)) continue;
            var stages = new List<DaoHengImprovement>();
            foreach (var group in row.get_attribute.Split('|'))
            {
                var parts = group.Split(',', 2);
                if (parts.Length < 2 || !RuleText.TryInt(parts[0], out var level)) continue;
                foreach (var attribute in parts[1].Split(';'))
                {
                    var pair = attribute.Split('_');
                    if (pair.Length != 2 || !RuleText.TryInt(pair[0], out var id) || !RuleText.TryInt(pair[1], out var value)) continue;
                    var (name, shown) = Stage(id, value);
                    stages.Add(new DaoHengImprovement { level = level, name = name, value = shown, is_on = false });
                }
            }
            lists[row.id.ToString(CultureInfo.InvariantCulture)] = stages;
        }
        return lists;
    }

    /// <summary>The prepared lines of the hero's track; empty when the hero has none.</summary>
    public static List<DaoHengImprovement> Of(ASObject lists, int heroId) =>
        lists.GetValueOrDefault((XmlModel.Get<XmlHero>(heroId)?.improvement ?? 0).ToString(CultureInfo.InvariantCulture)) as List<DaoHengImprovement> ?? [];

    /// <summary>The "|" entries of the hero's track experience; none when the hero has no track.</summary>
    public static string[] NeedExp(int heroId) =>
        (XmlModel.Get<XmlImprovement>(XmlModel.Get<XmlHero>(heroId)?.improvement ?? 0)?.spend_exp ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The experience that leaves favour level <paramref name="level"/>: the second number of entry number
    /// <paramref name="level"/>; 0 past the last entry (the top level needs nothing more).</summary>
    public static int Experience(string[] entries, int level)
    {
        if (level < 0 || level >= entries.Length) return 0;
        var parts = entries[level].Split(',');
        return parts.Length >= 2 && RuleText.TryInt(parts[1], out var exp) ? exp : 0;
    }

    /// <summary>The experience a gift gave: within the level, or what was left of the old level, every level crossed
    /// in between and the new level's part.</summary>
    public static int Gained(string[] entries, DaoHengHeroValue old, DaoHengHeroValue next)
    {
        if (next.daoheng_lv - old.daoheng_lv < 1) return next.now_exp - old.now_exp;
        var gained = old.need_exp - old.now_exp + next.now_exp;
        for (var level = old.daoheng_lv + 1; level < next.daoheng_lv; level++) gained += Experience(entries, level);
        return gained;
    }

    /// <summary>One line per new level: the next stage of that level in one pass over the list; a level without one
    /// ends the lines.</summary>
    public static string Lines(List<DaoHengImprovement> stages, int oldLevel, int newLevel)
    {
        var text = new StringBuilder();
        var at = 0;
        for (var level = oldLevel + 1; level <= newLevel; level++)
        {
            while (at < stages.Count && stages[at].level != level) at++;
            if (at >= stages.Count) break;
            text.Append(stages[at].name).Append('+').Append(stages[at].value).Append('\n');
            at++;
        }
        return text.ToString();
    }

    /// <summary>Gives the lines their positions and marks those the favour level reached.</summary>
    public static List<DaoHengImprovement> Mark(List<DaoHengImprovement> stages, int level)
    {
        for (var i = 0; i < stages.Count; i++)
        {
            stages[i].index = i;
            stages[i].is_on = level >= stages[i].level;
        }
        return stages;
    }
}

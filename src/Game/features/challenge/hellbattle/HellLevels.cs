using System.Globalization;

namespace Game;

/// <summary>
/// What the prison views read of the level table: the levels left to the next bonus and reward level, the three
/// difficulties of a level and their recommended powers. A missing row or a malformed entry draws what it can (a
/// count over the rows that exist, 0 for an unreadable power, a difficulty without its text left out) with a log line.
/// </summary>
public static class HellLevels
{
    /// <summary>The numbers of a row's <c>hell_level</c>; an entry that is no number reads as 0.</summary>
    public static int[] Marks(XmlHellArmy row) =>
        (row.hell_level ?? "").Split(',', StringSplitOptions.TrimEntries)
            .Select(p => int.TryParse(p, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0).ToArray();

    public static bool IsBonus(XmlHellArmy row) => Marks(row) is [1, ..];

    public static bool IsReward(XmlHellArmy row) => Marks(row) is [2, ..] or [_, 2];

    /// <summary>Levels from <paramref name="id"/> (counting itself) to the first that <paramref name="stop"/> marks; 0
    /// on the table's last level, or when the level has no row.</summary>
    public static int CountTo(int id, Func<XmlHellArmy, bool> stop)
    {
        var rows = XmlModel.GetAll<XmlHellArmy>();
        if (rows.Count == 0 || XmlModel.Get<XmlHellArmy>(id) is not { } current)
        {
            Logger.Log("炼狱关卡没有配置: " + id, true);
            return 0;
        }
        int count = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[^1].id <= current.id) break;
            if (XmlModel.Get<XmlHellArmy>(current.id + i) is not { } row) continue;
            count++;
            if (stop(row)) break;
        }
        return count;
    }

    public static int ToBonus(int id) => CountTo(id, IsBonus);

    public static int ToReward(int id) => CountTo(id, IsReward);

    /// <summary>The three difficulties of a level, hardest first; an entry without "name,stars" is left out.</summary>
    public static List<HellBattleCopyVO> Difficulties(int hellId)
    {
        var list = new List<HellBattleCopyVO>();
        if (XmlModel.Get<XmlHellArmy>(hellId) is not { } row)
        {
            Logger.Log("炼狱关卡没有配置: " + hellId, true);
            return list;
        }
        var entries = row.hell_difficulty_ ?? [];
        for (int i = 0; i < entries.Length; i++)
        {
            var parts = (entries[i] ?? "").Split(',');
            if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int star))
            {
                Logger.Log($"炼狱关卡 {hellId} 的难度 {i + 1} 无法读取: {entries[i]}", true);
                continue;
            }
            list.Add(new HellBattleCopyVO
            {
                hell_id = hellId, type_level = i + 1, hell_head = row.hell_head, name = parts[0], star = star,
                boss_ID = row.boss_ID, worth_coin = row.worth_coin,
            });
        }
        list.Reverse();
        return list;
    }

    /// <summary>Entry <paramref name="typeLevel"/> - 1 of a level's powers; 0 when missing or no number.</summary>
    public static long Power(int hellId, int typeLevel)
    {
        var entries = (XmlModel.Get<XmlHellArmy>(hellId)?.power_num ?? "").Split('|');
        int i = typeLevel - 1;
        if (i >= 0 && i < entries.Length && long.TryParse(entries[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out long power)) return power;
        Logger.Log($"炼狱关卡 {hellId} 没有难度 {typeLevel} 的推荐战力", true);
        return 0;
    }

    /// <summary>The four attributes a run raises, in the order they are shown.</summary>
    public static readonly int[] Attributes = [11, 12, 16, 17];

    /// <summary>The bonus of each shown attribute: the last entry of that type, "0" without one.</summary>
    public static List<HellBattleProperty> Bonuses(List<HellBattleProperty>? property) =>
        Attributes.Select(type => new HellBattleProperty
        {
            type = type, value = property?.LastOrDefault(p => p.type == type)?.value ?? "0",
        }).ToList();

    public static string AttributeName(int type) => XmlModel.Get<XmlNumericBaseCell>(type)?.display_st ?? "";

    public static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}

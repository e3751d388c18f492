namespace Game;

// The experience a treasure is worth, the levels more experience gives, and the cost of the next refine.
public static partial class TreasureHelper
{
    /// <summary>What the treasure is worth as strengthening material: lv[k] leads from level k to k + 1.</summary>
    public static int CalculateExperience(TreasureValue treasure)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null) return 0;
        int exp = xml.value_exp + treasure.exp;
        if (xml.level_exp == 0 || treasure.level <= 0) return exp;
        var table = XmlModel.Get<XmlHeroLevelUp>(xml.level_exp);
        return table == null ? exp : exp + HeroHelper.TableSum(table.lv, treasure.level);
    }

    /// <summary>Levels that <paramref name="exp"/> more experience gives; never past <c>level_max</c> nor the
    /// end of the level table.</summary>
    public static int CalculateLevelIncrease(TreasureValue treasure, int exp)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null || treasure.level >= xml.level_max) return 0;
        var table = XmlModel.Get<XmlHeroLevelUp>(xml.level_exp);
        int level = treasure.level;
        if (table == null || level < 0 || level >= table.lv.Length) return 0;
        long have = (long)exp + treasure.exp;
        long need = table.lv[level];
        if (have < need) return 0;
        int n = 1;
        while (true)
        {
            if (level + n >= xml.level_max || level + n >= table.lv.Length) return n;
            need += table.lv[level + n];
            if (have < need) return n;
            n++;
        }
    }

    /// <summary>The silver of the next refine level, 0 when the table names none.</summary>
    public static int CalculateRefineSilverCost(TreasureValue treasure)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null) return 0;
        foreach (var (target, silver) in RuleText.IntPairs(xml.refine_cost))
            if (target == treasure.refine + 1) return silver;
        return 0;
    }

    /// <summary>The items the next refine needs, each with the count the player owns (the treasure itself not counted).</summary>
    public static List<ResourceNumValue> CalculateRefineItemCost(TreasureValue treasure)
    {
        var list = new List<ResourceNumValue>();
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null) return list;
        var model = HeroHelper.GetGlobalModel();
        int target = treasure.refine + 1;

        foreach (var need in NeedsAt(xml.refine_item, target, 2))
        {
            if (need[1] <= 0) continue;
            // A treasure at refine 0 is itself an untouched copy; it cannot be its own material.
            int owned = model.GetBackupTreasuresByID(need[0], treasure.etid).Count + SubstituteStock(xml.refine_item2, model);
            var info = new ResourceValue { bid = ResourceType.TreasureBid, ctype = ResourceType.Treasure, id = need[0], num = need[1] };
            list.Add(new ResourceNumValue { info = info, num = owned });
        }
        foreach (var need in NeedsAt(xml.refine_newitem, target, 3))
        {
            if (need[2] <= 0) continue;
            var info = new ResourceValue { bid = need[0], id = need[1], num = need[2] };
            list.Add(new ResourceNumValue { info = info, num = model.GetDirectByID(need[1])?.num ?? 0 });
        }
        return list;
    }

    /// <summary>The stock of the substitute item, the second number of <c>refine_item2</c>; 0 when none.</summary>
    static int SubstituteStock(string? substitute, GlobalModel model)
    {
        if (string.IsNullOrEmpty(substitute)) return 0;
        var parts = substitute.Split(',');
        return parts.Length >= 2 && RuleText.TryInt(parts[1], out int id) ? model.GetDirectByID(id)?.num ?? 0 : 0;
    }

    /// <summary>The needs of the entries ("target,a:b[:c]") whose target refine level is <paramref name="target"/>,
    /// each as its <paramref name="count"/> numbers.</summary>
    static IEnumerable<int[]> NeedsAt(string? list, int target, int count)
    {
        foreach (var entry in RuleText.Split(list, '|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out int level) || level != target) continue;
            var numbers = parts[1].Split(':');
            if (numbers.Length < count) continue;
            var need = new int[count];
            bool read = true;
            for (int i = 0; i < count && read; i++) read = RuleText.TryInt(numbers[i], out need[i]);
            if (read) yield return need;
        }
    }
}

namespace Game;

// The strengthen and refine masters of a position and the qi-orb sets. Both positioned.
public static partial class HeroHelper
{
    const int EquipStrengthenMaster = 1, TreasureStrengthenMaster = 2, EquipRefineMaster = 3, TreasureRefineMaster = 4;

    /// <summary>Four pieces of equipment or two treasures at the position reach the master level of their
    /// lowest strengthen and refine levels; a master level adds every row of its target up to it.</summary>
    public static void CalculateStrengthenAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        var model = GetGlobalModel();
        var equips = model.GetEquipsByHPos(hero.hpos);
        var treasures = model.GetTreasuresByHPos(hero.hpos);
        if (equips.Count < 4 && treasures.Count < 2) return;

        var rows = XmlModel.GetAll<XmlMaster>();
        if (equips.Count >= 4)
        {
            AddMaster(map, rows, EquipStrengthenMaster, equips.Min(e => e.level));
            AddMaster(map, rows, EquipRefineMaster, equips.Min(e => e.refine));
        }
        if (treasures.Count >= 2)
        {
            AddMaster(map, rows, TreasureStrengthenMaster, treasures.Min(t => t.level));
            AddMaster(map, rows, TreasureRefineMaster, treasures.Min(t => t.refine));
        }
    }

    static void AddMaster(OrderedDictionary<int, float> map, List<XmlMaster> all, int target, int lowest)
    {
        var rows = all.FindAll(r => r.reach_target == target);
        int reached = 0;
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            if (rows[i].reach_level > lowest) continue;
            reached = rows[i].level_level;
            break;
        }
        for (int i = 0; i < reached && i < rows.Count; i++) AddByKind(map, rows[i].level_point);
    }

    /// <summary>Per set, the highest tier its pieces reach, at the stage the levels of all worn orbs reach.</summary>
    public static void CalculateGenuineMasterAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        var orbs = GetGlobalModel().GetGenuinesByHPos(hero.hpos);
        if (orbs.Count == 0) return;
        int levels = Saturating.Sum(orbs, o => o.level);
        foreach (var suit in XmlModel.GetAll<XmlZhenqiSuit>())
        {
            int pieces = orbs.Count(o => o.level >= 1 && XmlModel.Get<XmlZhenqi>(o.item_id)?.suit == suit.id);
            string? tier = pieces >= 8 ? suit.effect_8 : pieces >= 6 ? suit.effect_6
                : pieces >= 4 ? suit.effect_4 : pieces >= 2 ? suit.effect_2 : "";
            if (string.IsNullOrEmpty(tier)) continue;
            string bonus = XmlZhenqiSuit.GetSuitEffect(tier, SetStage(suit.effect_2, levels));
            if (bonus.Length > 0) AddByKind(map, bonus);
        }
    }

    /// <summary>The total level taken down to the highest stage threshold of <c>effect_2</c> it reaches: 0 below
    /// the first, unchanged above the last.</summary>
    internal static int SetStage(string? effect2, int levels)
    {
        var thresholds = new List<int>();
        foreach (var stage in RuleText.Split(effect2, ';'))
        {
            int mark = stage.IndexOf('#');
            if (mark > 0 && RuleText.TryInt(stage[..mark], out int t)) thresholds.Add(t);
        }
        if (thresholds.Count == 0) return levels;
        if (levels < thresholds[0]) return 0;
        int best = levels;
        bool beyondAll = true;
        int highest = int.MinValue;
        foreach (int t in thresholds)
        {
            if (t > levels) beyondAll = false;
            else if (t > highest) highest = t;
        }
        if (!beyondAll) best = highest;
        return best;
    }
}

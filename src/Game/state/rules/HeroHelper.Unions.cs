namespace Game;

// Unions (fetters): the list of a hero's unions with their state, whether a union is complete, and how many
// union parts a candidate hero, equipment or treasure would fill.
public static partial class HeroHelper
{
    const int UnionHero = 1, UnionTreasure = 2, UnionEquip = 3;
    const int MainHeroReliveForUnions = 7;

    public static List<UnionValue> GetHeroUnions(HeroValue hero, bool checkUnion)
    {
        var list = new List<UnionValue>();
        var xml = XmlModel.Get<XmlHero>(hero.hero_id);
        if (xml == null) return list;

        var baseIds = RuleText.Split(xml.union_id_group, ',');
        if (baseIds[0].Length > 0)
            foreach (var text in baseIds)
                if (RuleText.TryInt(text, out int id)) list.Add(OpenUnion(id, hero, checkUnion));

        var extras = RuleText.Split(xml.new_union, '|');
        if (extras[0].Length == 0) return list;
        foreach (var entry in extras)
        {
            var parts = entry.Split(',');
            var (open, hint) = UnionLock(parts[0]);
            if (hint == null) continue;
            for (int i = 1; i < parts.Length; i++)
            {
                if (!RuleText.TryInt(parts[i], out int id)) continue;
                list.Add(open ? OpenUnion(id, hero, checkUnion)
                    : new UnionValue { id = id, isActive = false, msg = checkUnion ? hint : "" });
            }
        }
        return list;
    }

    static UnionValue OpenUnion(int id, HeroValue hero, bool checkUnion) =>
        new() { id = id, msg = "", isActive = checkUnion && CheckUnion(id, hero.hpos) };

    /// <summary>Whether the extra unions of a kind are open, and the hint they show while locked; a null hint
    /// for a kind that gives no union.</summary>
    static (bool open, string? hint) UnionLock(string kind)
    {
        switch (kind)
        {
            case "1":
                int relive = GetGlobalModel().GetMainHero()?.relive_level ?? 0;
                return (relive >= MainHeroReliveForUnions, "进阶+7解锁");
            case "2":
            case "3":
                var (needed, place) = FateMarker(kind == "2" ? "80" : "81");
                return (GetGlobalModel().User.fate_lv >= needed, RuleText.Int(place) + "次天命解锁");
            default:
                return (false, null);
        }
    }

    /// <summary>The fate level that opens a marker's unions (the last marker row's level + 1) and that row's
    /// 1-based place in the table; 0 and 0 when no row carries the marker.</summary>
    static (int needed, int place) FateMarker(string marker)
    {
        var rows = XmlModel.GetAll<XmlFate>();
        for (int i = rows.Count - 1; i >= 0; i--)
            if (rows[i].fate_supply_c == marker) return (rows[i].fate_level + 1, i + 1);
        return (0, 0);
    }

    /// <summary>Whether every part of union <paramref name="id"/> is met for the hero at <paramref name="hpos"/>.</summary>
    public static bool CheckUnion(int id, int hpos)
    {
        var xml = XmlModel.Get<XmlUnion>(id);
        if (hpos == 0 || xml?.group_heros_id == null) return false;
        var parts = xml.group_heros_id.Split('|');
        if (parts[0].Length == 0) return false;

        var alternatives = new HashSet<int>();
        foreach (var (_, alt) in UnionParts(xml.group_heros_id2)) alternatives.Add(alt);

        var model = GetGlobalModel();
        foreach (var part in parts)
        {
            var fields = part.Split(',');
            if (fields.Length < 2 || !RuleText.TryInt(fields[0], out int kind) || !RuleText.TryInt(fields[1], out int partId))
                return false;
            bool met = kind switch
            {
                UnionEquip => model.GetEquipsByHPos(hpos).Exists(e => e.item_id == partId || alternatives.Contains(e.item_id)),
                UnionTreasure => model.GetTreasuresByHPos(hpos).Exists(t => t.item_id == partId || alternatives.Contains(t.item_id)),
                UnionHero => model.Heroes.Exists(h => h.is_on is 1 or 2 or 4 && h.hero_id == partId),
                _ => false,
            };
            if (!met) return false;
        }
        return true;
    }

    /// <summary>The (kind, id) parts of a union text "kind,id|kind,id"; unreadable parts skipped.</summary>
    static IEnumerable<(int kind, int id)> UnionParts(string? text) => RuleText.IntPairs(text);

    /// <summary>Drops the cached stats of every lineup hero one of whose unions names <paramref name="value"/>.</summary>
    public static void CheckUnionHero(HeroValue value)
    {
        if (XmlModel.Get<XmlHero>(value.hero_id) == null) return;
        string heroText = RuleText.Int(value.hero_id);
        foreach (var lineup in GetGlobalModel().GetLineupHeroes())
        {
            foreach (var unionId in RuleText.Split(XmlModel.Get<XmlHero>(lineup.hero_id)?.union_id_group, ','))
            {
                var union = RuleText.TryInt(unionId, out int id) ? XmlModel.Get<XmlUnion>(id) : null;
                if (union?.group_heros_id == null || !union.group_heros_id.Contains(heroText, StringComparison.Ordinal)) continue;
                InvalidateAttributeCache(lineup.htid);
                break;
            }
        }
    }

    /// <summary>How many hero parts of the other lineup heroes' unions the candidate would fill; the main
    /// position and the slot being edited do not count.</summary>
    public static int GetHeroActiveUnionNum(HeroValue hero)
    {
        var lineup = GetGlobalModel().GetLineupHeroes();
        if (lineup.Count == 0) return 0;
        var deployed = new HashSet<int>(lineup.Select(h => h.hero_id));
        if (deployed.Contains(hero.hero_id)) return 0;
        int selected = RulesHooks.SelectedHPos();
        int count = 0;
        foreach (var other in lineup)
        {
            if (other.hpos == 1 || other.hpos == selected || other.hpos > 6) continue;
            foreach (var union in GetHeroUnions(other, true))
                foreach (var (kind, id) in UnionParts(XmlModel.Get<XmlUnion>(union.id)?.group_heros_id))
                    if (kind == UnionHero && id == hero.hero_id) count++;
        }
        return count;
    }

    public static int GetEquipActiveUnionNum(EquipValue equip) => SelectedHeroUnionParts(UnionEquip, equip.item_id);

    public static int GetTreasureActiveUnionNum(TreasureValue treasure) => SelectedHeroUnionParts(UnionTreasure, treasure.item_id);

    /// <summary>The parts and alternatives of the selected hero's unions that name the item.</summary>
    static int SelectedHeroUnionParts(int partKind, int itemId)
    {
        var selected = GetGlobalModel().SelectedHero;
        if (selected == null) return 0;
        int count = 0;
        foreach (var union in GetHeroUnions(selected, true))
        {
            var xml = XmlModel.Get<XmlUnion>(union.id);
            if (xml == null) continue;
            foreach (var (kind, id) in UnionParts(xml.group_heros_id)) if (kind == partKind && id == itemId) count++;
            foreach (var (kind, id) in UnionParts(xml.group_heros_id2)) if (kind == partKind && id == itemId) count++;
        }
        return count;
    }

    /// <summary>The active unions of lineup heroes that <paramref name="hero"/> takes part in.</summary>
    public static Dictionary<int, bool> GetActiveUnion(HeroValue hero)
    {
        var result = new Dictionary<int, bool>();
        foreach (var lineup in GetGlobalModel().GetLineupHeroes())
            foreach (var union in GetHeroUnions(lineup, true))
                if (union.isActive && UnionParts(XmlModel.Get<XmlUnion>(union.id)?.group_heros_id)
                        .Any(p => p.kind == UnionHero && p.id == hero.hero_id))
                    result.TryAdd(union.id, true);
        return result;
    }
}

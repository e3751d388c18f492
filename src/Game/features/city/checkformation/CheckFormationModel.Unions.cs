namespace Game;

// Union texts and fetter groups of the viewed lineup, from the server's active union ids.
public partial class CheckFormationModel
{
    public const string ActiveColor = "[FFFF00]", InactiveColor = "[999999]";
    const int ShownUnions = 6, ReliveForUnions = 7, RedQuality = 6;

    /// <summary>The union line of the selected hero: active unions yellow, the others grey.</summary>
    public string GetHeroUnion()
    {
        var hero = selectHero?.hero;
        if (hero == null) return "";
        var active = GetCheckHeroValue(hero)?.union_info ?? [];
        var text = new System.Text.StringBuilder();
        if (hero.hpos != 1)
        {
            foreach (var piece in (XmlModel.Get<XmlHero>(hero.hero_id)?.union_id_group ?? "").Split(','))
            {
                if (!int.TryParse(piece, out int id) || XmlModel.Get<XmlUnion>(id) is not { } row) continue;
                text.Append(active.Contains(id) ? ActiveColor : InactiveColor).Append(row.name).Append("[-] ");
            }
            return text.ToString();
        }
        foreach (var union in ShownMainUnions(GetHeroUnions(hero), active, hero.qua))
            text.Append(union.isActive ? ActiveColor : InactiveColor).Append(XmlModel.Get<XmlUnion>(union.id)?.name ?? "").Append(' ');
        return text.ToString();
    }

    /// <summary>
    /// The main hero's unions with their hints, opened by the viewed player's relive level, quality and fate level.
    /// </summary>
    public List<UnionValue> GetHeroUnions(HeroValue hero)
    {
        var list = new List<UnionValue>();
        var xml = XmlModel.Get<XmlHero>(hero.hero_id);
        if (xml == null) return list;
        var active = GetCheckHeroValue(hero)?.union_info ?? [];
        var baseIds = (xml.union_id_group ?? "").Split(',');
        if (baseIds[0].Length > 0)
            foreach (var piece in baseIds)
                if (int.TryParse(piece, out int id)) list.Add(new UnionValue { id = id, msg = "", isActive = active.Contains(id) });
        var groups = (xml.new_union ?? "").Split('|');
        if (groups[0].Length == 0) return list;
        foreach (var group in groups)
        {
            var parts = group.Split(',');
            var hint = UnionHint(parts[0], hero);
            for (int i = 1; i < parts.Length; i++)
                if (int.TryParse(parts[i], out int id)) list.Add(new UnionValue { id = id, msg = hint, isActive = active.Contains(id) });
        }
        return list;
    }

    /// <summary>The hint of a locked kind of extra union, empty when the viewed player has opened it.</summary>
    string UnionHint(string kind, HeroValue hero)
    {
        switch (kind)
        {
            case "1": return hero.relive_level >= ReliveForUnions ? "" : "进阶+7解锁";
            case "3": return hero.qua >= RedQuality ? "" : "红色品质解锁";
            default:
                var rows = XmlModel.GetAll<XmlFate>();
                int needed = 0, place = 0;
                for (int i = rows.Count - 1; i >= 0; i--)
                    if (rows[i].fate_supply_c == "80")
                    {
                        (needed, place) = (rows[i].fate_level + 1, i + 1);
                        break;
                    }
                return (checkFormationValue?.fate_level ?? 0) >= needed ? "" : place + "次天命解锁";
        }
    }

    /// <summary>
    /// Six of seven or more unions: slot i shows union i when the union at offset + i carries a hint, union i is
    /// active, or there is no union at offset + i; otherwise the one at offset + i. Fewer than seven show as they are.
    /// </summary>
    public static List<UnionValue> ShownMainUnions(List<UnionValue> unions, List<int> active, int qua)
    {
        if (unions.Count < ShownUnions + 1) return unions;
        int offset = qua < RedQuality || unions.Count < 12 ? 6 : 12;
        var shown = new List<UnionValue>(ShownUnions);
        for (int i = 0; i < ShownUnions; i++)
        {
            int later = offset + i;
            bool keepFirst = later >= unions.Count || !string.IsNullOrEmpty(unions[later].msg) || unions[i].isActive;
            shown.Add(keepFirst ? unions[i] : unions[later]);
        }
        return shown;
    }

    /// <summary>One fetter group per lineup hero but the main hero: its unions' hero members, marked when on the viewed lineup or among its partners.</summary>
    public List<FormationPartnerItemValue> GetLineUpHerosPartnerData()
    {
        var result = new List<FormationPartnerItemValue>();
        var lineup = GetLineupHeroesByList();
        var present = new HashSet<int>();
        foreach (var h in lineup) present.Add(h.hero_id);
        foreach (var h in GetPartnerHeroes()) present.Add(h.hero_id);
        int mainId = MainHero?.hero_id ?? 0;
        foreach (var hero in lineup)
        {
            if (hero.hero_id == mainId) continue;
            var ids = HeroHelper.GetHeroUnions(hero, true);
            var value = new FormationPartnerItemValue
            {
                hero = hero,
                maxUnion = ids.Count,
                nowAcitveUnions = GetCheckHeroValue(hero)?.union_info?.Count ?? 0,
                parnerHeadItemData = [],
            };
            var unionIds = new List<string>();
            foreach (var union in ids)
            {
                var members = (XmlModel.Get<XmlUnion>(union.id)?.group_heros_id ?? "").Split('|');
                if (members[0].Length == 0) continue;
                var first = members[0].Split(',');
                if (first.Length == 2 && first[0] == "1") unionIds.Add(union.id.ToString());
                var heads = new List<ParnerHeadItemValue>();
                foreach (var member in members)
                {
                    var parts = member.Split(',');
                    if (parts.Length != 2 || parts[0] != "1" || !int.TryParse(parts[1], out int id)) continue;
                    heads.Add(new ParnerHeadItemValue { hero = XmlModel.Get<XmlHero>(id), isOnLine = present.Contains(id) });
                }
                if (heads.Count > 0) value.parnerHeadItemData.Add(heads);
            }
            value.unions = string.Join("|", unionIds);
            result.Add(value);
        }
        return result;
    }
}

namespace Game;

// The sources from the hero itself and its companions: fashion, unions, partners, relive skills, fate, favour,
// tactics, awakening, the talent tree and the association.
public static partial class HeroHelper
{
    public static void CalculateDressAttribute(HeroValue hero, OrderedDictionary<int, float> map) => AddDress(hero, map, false);

    /// <summary>The fashion with its final damage and final immune value, for the full attribute list.</summary>
    public static void CalculateDressAllAttribute(HeroValue hero, OrderedDictionary<int, float> map) => AddDress(hero, map, true);

    static void AddDress(HeroValue hero, OrderedDictionary<int, float> map, bool withFinals)
    {
        var model = GetGlobalModel();
        var worn = hero.is_on == 1 ? model.GetSetupDress() : null;
        if (worn != null)
        {
            var xml = XmlModel.Get<XmlDress>(worn.item_id);
            if (xml == null) return;
            AttributeMap.Add(map, 1, Grown(xml.grow_hp, xml.base_hp, worn.level));
            AttributeMap.Add(map, 2, Grown(xml.grow_attack, xml.base_attack, worn.level));
            AttributeMap.Add(map, 6, Grown(xml.grow_physical_defend, xml.base_physical_defend, worn.level));
            AttributeMap.Add(map, 7, Grown(xml.grow_magic_defend, xml.base_magic_defend, worn.level));
            if (withFinals)
            {
                AttributeMap.Add(map, 32, Grown(xml.grow_final_damage, xml.base_final_damage, worn.level));
                AttributeMap.Add(map, 34, Grown(xml.grow_final_immune, xml.base_final_immune, worn.level));
            }
        }
        if (hero.hpos == 0) return;
        foreach (int id in (model.User.collection ?? []).Distinct())
            AddUnchanged(map, XmlModel.Get<XmlDress>(id)?.collect_give);
    }

    static float Grown(string? growth, int baseValue, int level) =>
        (RuleText.TryFloat(growth, out float g) ? g : 0f) * level + baseValue;

    /// <summary>Active unions; their values are whole numbers, thousandths for kinds 2 and 3.</summary>
    public static void CalculateUnionAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        foreach (var union in GetHeroUnions(hero, true))
        {
            if (!union.isActive) continue;
            foreach (var (id, value) in RuleText.IntPairs(XmlModel.Get<XmlUnion>(union.id)?.attribute_type))
                AttributeMap.Add(map, id, AttributeKind.ThousandthsFor2And3(id, value));
        }
    }

    /// <summary>Every partner past level 4 or relive 0 gives the stages of its row that its relive level,
    /// level and awakening level reach. Positioned.</summary>
    public static void CalculatePartnerAttribute(HeroValue hero, OrderedDictionary<int, float> map, int r_level)
    {
        if (hero.hpos == 0) return;
        List<XmlLittleFriendAdd>? rows = null;
        foreach (var partner in GetGlobalModel().GetPartnerHeroes())
        {
            if (partner.hero_level <= 4 && partner.relive_level < 1) continue;
            var xml = XmlModel.Get<XmlHero>(partner.hero_id);
            if (xml == null) continue;
            rows ??= XmlModel.GetAll<XmlLittleFriendAdd>();
            var row = rows.Find(r => r.qualifications == xml.qualifications);
            if (row == null) continue;
            int relive = partner.htid == hero.htid ? r_level : partner.relive_level;
            AddStages(map, row.advanced, relive, false);
            AddStages(map, row.strengthen, partner.hero_level, true);
            AddStages(map, row.awaken_lv, partner.awaken_lv, true);
        }
    }

    /// <summary>Stages "threshold:id,value;id,value" separated by "|", read until one lies above the value.</summary>
    static void AddStages(OrderedDictionary<int, float> map, string? text, int value, bool emptyEnds)
    {
        foreach (var stage in RuleText.Split(text, '|'))
        {
            if (stage.Length == 0)
            {
                if (emptyEnds) return;
                continue;
            }
            var parts = stage.Split(':');
            if (!RuleText.TryInt(parts[0], out int threshold)) continue;
            if (threshold > value) return;
            if (parts.Length < 2) continue;
            foreach (var pair in parts[1].Split(';'))
                if (RuleText.TryPair(pair.Split(','), out int id, out float amount))
                    AttributeMap.Add(map, id, AttributeKind.FlatOrThousandths(id, amount));
        }
    }

    /// <summary>The relive skills open at <paramref name="reliveLevel"/>.</summary>
    public static void CalculateAwakeSkillAttribute(HeroValue hero, int reliveLevel, OrderedDictionary<int, float> map)
    {
        foreach (var skill in GetHeroAwakeSkills(hero.hero_id, reliveLevel))
        {
            if (!skill.isActive) continue;
            var xml = XmlModel.Get<XmlAwakeSkill>(skill.id);
            if (xml == null) continue;
            var values = RuleText.Split(xml.attribute_value, '|');
            var ids = RuleText.Split(xml.attribute_type, ',');
            if (values[0].Length == 0) continue;
            for (int i = 0; i < values.Length && i < ids.Length; i++)
            {
                int comma = values[i].IndexOf(',');
                if (comma < 0 || !RuleText.TryInt(ids[i], out int id)) continue;
                if (RuleText.TryFloat(values[i][(comma + 1)..].Split(',')[0], out float amount))
                    AttributeMap.Add(map, id, AttributeKind.FlatOrThousandths(id, amount));
            }
        }
    }

    public static void CalculateFateAttribute(HeroValue hero, OrderedDictionary<int, float> map) => CalculateFateAttribute(map);

    /// <summary>Every fate row below the player's fate level; the same for every hero, wherever it stands.</summary>
    /// <remarks>The level comes from the server as sent: the table's rows are walked, never the numbers up to
    /// the level, so a level far past the table's end costs what the last row does.</remarks>
    public static void CalculateFateAttribute(OrderedDictionary<int, float> map)
    {
        const int FirstFate = 6101;
        int fate = GetGlobalModel().User.fate_lv;
        if (fate <= FirstFate || XmlModel.GetInstance().GetXml(nameof(XmlFate)) is not { } table) return;
        foreach (var (key, row) in table)
            if (row is XmlFate xml && RuleText.TryInt(key, out int level) && level >= FirstFate && level < fate)
                foreach (var (id, value) in RuleText.IntPairs(xml.fate_supply_c))
                    AttributeMap.Add(map, id, value);
    }

    /// <summary>The fate bonus alone, unfolded, for the fate screen.</summary>
    public static AttributeValue GetFateAttribute()
    {
        var map = AttributeMap.Create([1, 2, 6, 7]);
        CalculateFateAttribute(map);
        return new AttributeValue { hp = map[1], damage = map[2], phyDefend = map[6], magDefend = map[7] };
    }

    /// <summary>Favour stages "level,id_value;id_value" up to the hero's favour level, whole values as written.</summary>
    public static void CalculateDaohengAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        var xml = XmlModel.Get<XmlHero>(hero.hero_id);
        if (xml == null || xml.improvement == 0) return;
        foreach (var stage in RuleText.Split(XmlModel.Get<XmlImprovement>(xml.improvement)?.get_attribute, '|'))
        {
            var parts = stage.Split(',');
            if (!RuleText.TryInt(parts[0], out int level)) continue;
            if (level > hero.daoheng_lv) return;
            if (parts.Length < 2) continue;
            foreach (var (id, value) in RuleText.IntPairs(parts[1], ';', '_')) AttributeMap.Add(map, id, value);
        }
    }

    /// <summary>The active tactics; every positioned hero gets the same bonus.</summary>
    public static void CalculateTacticsAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        if (hero.hpos == 0) return;
        var tactics = GetGlobalModel().GetTacticsByActive();
        if (tactics != null) AddAll(map, TacticsHelper.CalculateAttribute(tactics));
    }

    /// <summary>The hero's awakening line; none for a hero whose line is 0, who has no awakening (no row is looked up
    /// for it, so no missing key is logged).</summary>
    public static XmlHeroAwaken? AwakenLine(XmlHero? hero) =>
        hero is { awaken_line: > 0 } ? XmlModel.Get<XmlHeroAwaken>(hero.awaken_line) : null;

    /// <summary>Awakening stages reached, the worn awakening items and the awakening skills.</summary>
    public static void CalculateAwakenAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        var awaken = AwakenLine(XmlModel.Get<XmlHero>(hero.hero_id));
        if (awaken == null) return;
        foreach (var stage in RuleText.Split(awaken.awaken_spend, '|'))
        {
            var parts = stage.Split('_');
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out int level) || level > hero.awaken_lv) continue;
            foreach (var item in parts[1].Split(','))
            {
                var numbers = item.Split(':');
                if (numbers.Length >= 2 && RuleText.TryInt(numbers[1], out int id))
                    SetAwakenEquipData(XmlModel.Get<XmlHeroAwakenDirect>(id), map);
            }
        }
        if (hero.awaken_equip is { } slots)
            foreach (int id in (int[])[slots.awaken_equip1, slots.awaken_equip2, slots.awaken_equip3, slots.awaken_equip4])
                if (id > 0) SetAwakenEquipData(XmlModel.Get<XmlHeroAwakenDirect>(id), map);
        foreach (var skill in hero.awaken_skill ?? [])
            AddByKind(map, XmlModel.Get<XmlHeroAwakenSkill>(skill.id)?.add_attribute);
    }

    public static void SetAwakenEquipData(XmlHeroAwakenDirect? xml, OrderedDictionary<int, float> map)
    {
        if (xml != null) AddByKind(map, xml.add_attribute);
    }

    /// <summary>Learned talents, for the hero at the main position only.</summary>
    public static void CalculateSkillTreeAttribute(HeroValue hero, OrderedDictionary<int, float> map)
    {
        if (hero.hpos != 1) return;
        foreach (var item in RulesHooks.SkillTree() ?? [])
        {
            if (item is not SkillTreeItemValue { nowLevel: > 0, skills: { Count: > 0 } skills } talent) continue;
            if (talent.IsRepeatable)
            {
                foreach (var (id, value) in RuleText.Pairs(skills[0]?.add_num))
                    AttributeMap.Add(map, id, AttributeKind.FlatOrThousandths(id, value * talent.nowLevel));
            }
            else if (talent.nowLevel <= skills.Count)
                AddByKind(map, skills[talent.nowLevel - 1]?.add_num);
        }
    }

    public static void CalculateAssociationAttirbute(HeroValue hero, OrderedDictionary<int, float> map) =>
        AddByKind(map, XmlModel.Get<XmlAssociation>(hero.race_level)?.add_num);
}

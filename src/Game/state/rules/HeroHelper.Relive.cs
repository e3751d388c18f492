/*
 * Reads a hero's relive data from its template row and the cost table that row names. GetRevivable
 * looks up the column of the next relive level, then has MaterialsOwned and SpareCopiesOwned
 * compare its texts with what the player model holds. It only answers the question: nothing is
 * spent or changed. GetHeroAwakeSkills is independent of that check and also feeds the relive part
 * of the hero's attributes.
 */
namespace Game;

// Relive (advancement): the skills each relive level opens, and whether a hero can advance now.
public static partial class HeroHelper
{
    /// <summary>
    /// Locked skills are listed too, with isActive false, so callers that want bonuses must test
    /// the flag. With "1,501|3,502" and relive level 2, skill 501 is active and 502 is not.
    /// </summary>
    public static List<AwakeSkillValue> GetHeroAwakeSkills(int heroID, int reliveLevel)
    {
        var list = new List<AwakeSkillValue>();
        var entries = RuleText.Split(XmlModel.Get<XmlHero>(heroID)?.awakeskill_id_group, '|');
        if (entries[0].Length == 0) return list;
        foreach (var entry in entries)
        {
            var parts = entry.Split(',');
            if (parts.Length >= 2 && RuleText.TryInt(parts[0], out int open) && RuleText.TryInt(parts[1], out int id))
                list.Add(new AwakeSkillValue { id = id, open_lv = open, isActive = reliveLevel >= open });
        }
        return list;
    }

    /// <summary>Whether the hero meets the level, the material and the spare-copy needs of its next relive level.</summary>
    public static bool GetRevivable(HeroValue hero)
    {
        var xml = XmlModel.Get<XmlHero>(hero.hero_id);
        if (xml == null || xml.awake_consume == 0) return false;
        var cost = XmlModel.Get<XmlAwakeLevelUp>(xml.awake_consume);
        if (cost == null) return false;
        // At the cap the minimum equals the present level, so the next line answers false.
        int next = Math.Min(hero.relive_level + 1, Config.Relive);
        if (next <= hero.relive_level) return false;
        // Cost columns start at relive level 1: a hero at relive 2 aims for 3 and reads index 2.
        int at = next - 1;
        if (at < 0 || at >= (cost.level_limit_lv?.Length ?? 0) || hero.hero_level < cost.level_limit_lv![at]) return false;
        if (!MaterialsOwned(Element(cost.spend_resouce_lv, at))) return false;
        return SpareCopiesOwned(hero, Element(cost.spend_oneself_lv, at));
    }

    /// <summary>
    /// Null stands for a column the table lacks, which both checks below take as no requirement.
    /// </summary>
    static string? Element(string[]? texts, int index) => texts != null && index < texts.Length ? texts[index] : null;

    /// <summary>Every "kind,id,count" material: silver (9), spare treasures (3) or items (6).</summary>
    static bool MaterialsOwned(string? materials)
    {
        var model = GetGlobalModel();
        foreach (var entry in RuleText.Split(materials, '|'))
        {
            var parts = entry.Split(',');
            // A malformed entry is skipped and does not block the advance, just as an unlisted
            // kind counts as met.
            if (parts.Length < 3 || !RuleText.TryInt(parts[1], out int id) || !RuleText.TryInt(parts[2], out int count)) continue;
            bool enough = parts[0] switch
            {
                "9" => model.User.silver >= count,
                "3" => model.GetBackupTreasuresByID(id, 0).Count >= count,
                "6" => model.GetDirectByID(id) is { } item && item.num >= count,
                _ => true,
            };
            if (!enough) return false;
        }
        return true;
    }

    /// <summary>"1,n": n untouched benched copies of the same hero besides this one.</summary>
    static bool SpareCopiesOwned(HeroValue hero, string? need)
    {
        var parts = RuleText.Split(need, ',');
        if (parts.Length < 2 || parts[0] != "1") return true;
        // Unlike a malformed material, a count that does not parse makes the answer false.
        return RuleText.TryInt(parts[1], out int count)
            && GetGlobalModel().GetHeroesCountByID(hero.hero_id, hero.htid) >= count;
    }
}

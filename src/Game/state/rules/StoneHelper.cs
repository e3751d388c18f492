/*
 * Sums the bonuses of one lineup position's stones into a map keyed by attribute id.
 * CalculateAttribute enters each stone's own lines while counting stones per suit, then passes
 * suits with at least two stones to AddSetTiers. Stone lines are scaled by StoneLine, tier values
 * by AttributeKind.FlatOrThousandths.
 */
namespace Game;

/// <summary>The bonuses of the rune stones set at one lineup position, with their set bonuses.</summary>
public static class StoneHelper
{
    public static OrderedDictionary<int, float> CalculateAttribute(int hpos)
    {
        var map = new OrderedDictionary<int, float>();
        var pieces = new Dictionary<int, int>();
        foreach (var stone in HeroHelper.GetGlobalModel().GetStoneByHPos(hpos))
        {
            if (stone.property_add is { } main) AddAttribute(map, main.type, StoneLine(main.type, main.value));
            foreach (var line in stone.stone_add_data ?? [])
                if (line != null && !string.IsNullOrEmpty(line.value) && RuleText.TryFloat(line.value, out float v))
                    AddAttribute(map, line.type, StoneLine(line.type, v));
            // A stone without definition still gives its own lines above but counts toward no
            // suit.
            var xml = XmlModel.Get<XmlFushi>(stone.item_id);
            if (xml != null) pieces[xml.suit] = pieces.GetValueOrDefault(xml.suit) + 1;
        }
        // Tiers wait until all stones are counted; a lone stone earns none, even from a tier whose
        // need is 1.
        foreach (var (set, count) in pieces)
            if (count >= 2) AddSetTiers(map, set, count);
        return map;
    }

    /// <summary>Stone lines count flat for kinds 1 and 2 and without definition, in thousandths otherwise.</summary>
    static float StoneLine(int type, float value)
    {
        var kind = AttributeKind.Of(type);
        // A value of 250 stays 250 for kind 2 but becomes 0.25 for kind 3.
        return kind == null || kind == 1 || kind == 2 ? value : value / 1000f;
    }

    /// <summary>Every tier of the set that the piece count reaches.</summary>
    static void AddSetTiers(OrderedDictionary<int, float> map, int set, int count)
    {
        var xml = XmlModel.Get<XmlFushiSet>(set);
        if (xml == null) return;
        foreach (var tier in RuleText.Split(xml.suit, '|'))
        {
            var parts = tier.Split(',');
            if (parts.Length < 3) continue;
            // Tiers stack: with 4 pieces, needs 2 and 4 both count, need 6 does not.
            if (RuleText.TryInt(parts[0], out int need) && RuleText.TryInt(parts[1], out int id)
                && RuleText.TryInt(parts[2], out int value) && need <= count)
                AddAttribute(map, id, AttributeKind.FlatOrThousandths(id, value));
        }
    }

    public static void AddAttribute(OrderedDictionary<int, float> map, int type, float value) =>
        AttributeMap.AddOrCreate(map, type, value);
}

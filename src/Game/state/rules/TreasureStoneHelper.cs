namespace Game;

/// <summary>The gem holes of a treasure and the plain sum of gems' bonuses.</summary>
public static class TreasureStoneHelper
{
    /// <summary>Holes opened by the refine level: the index of the first <c>add_position</c> threshold above
    /// it, or all of them. Only treasures of quality 4 and up of the two gem-bearing kinds have holes.</summary>
    public static int openCount(TreasureValue val)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(val.item_id);
        if (xml == null || xml.quality < 4 || xml.minor_type is not (5 or 6)) return 0;
        var thresholds = RuleText.Split(xml.add_position, ',');
        if (string.IsNullOrEmpty(xml.add_position)) return 0;
        for (int i = 0; i < thresholds.Length; i++)
            if (RuleText.TryInt(thresholds[i], out int t) && t > val.refine) return i;
        return thresholds.Length;
    }

    /// <summary>Every gem's bonuses added as written, whatever the kind.</summary>
    public static OrderedDictionary<int, float> CalculateAttribute(List<TreasureStoneValue> stones)
    {
        var map = new OrderedDictionary<int, float>();
        foreach (var gem in stones)
        {
            var xml = XmlModel.Get<XmlItemTreasureGem>(gem.item_id);
            if (xml == null) continue;
            foreach (var (id, value) in RuleText.Pairs(xml.add_attribute)) AddAttribute(map, id, value);
        }
        return map;
    }

    public static void AddAttribute(OrderedDictionary<int, float> map, int type, float value) =>
        AttributeMap.AddOrCreate(map, type, value);
}

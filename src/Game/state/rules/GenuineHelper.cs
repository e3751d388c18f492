using System.Text;

namespace Game;

/// <summary>The bonuses of one qi orb at its level.</summary>
public static class GenuineHelper
{
    /// <summary>The first <c>base_attrl</c> entry is the orb's base bonus, every later one a bonus per level
    /// above 1; each creates its map entry when the map lacks it.</summary>
    public static void CalculateBaseAttribute(GenuineValue genuine, OrderedDictionary<int, float> map)
    {
        var xml = XmlModel.Get<XmlZhenqi>(genuine.item_id);
        if (xml == null) return;
        var entries = RuleText.Split(xml.base_attrl, ',');
        for (int i = 0; i < entries.Length; i++)
        {
            var parts = entries[i].Split(':');
            if (parts.Length < 2 || !RuleText.TryPair(parts, out int id, out float value)) continue;
            float amount = i == 0 ? value : value * (genuine.level - 1);
            AttributeMap.AddOrCreate(map, id, AttributeKind.FlatOrThousandths(id, amount));
        }
    }

    public static string GetAttributeString(AttributeValue value)
    {
        var text = new StringBuilder();
        Line(text, "生命: +", value.hp);
        Line(text, "攻击: +", value.damage);
        Line(text, "物防: +", value.phyDefend);
        Line(text, "法防: +", value.magDefend);
        return text.ToString();
    }

    static void Line(StringBuilder text, string label, float value)
    {
        if (value > 0) text.Append(label).Append(RuleText.Plain(value)).Append('\n');
    }
}

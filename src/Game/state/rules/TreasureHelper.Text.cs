using System.Text;

namespace Game;

// The texts of the treasure cells and popups.
public static partial class TreasureHelper
{
    /// <summary>One line per entry: flat kinds as a number, thousandths as a percentage.</summary>
    public static string BuildString(OrderedDictionary<int, float> map)
    {
        var text = new StringBuilder();
        bool first = true;
        foreach (var (id, value) in map)
        {
            if (!first) text.Append('\n');
            first = false;
            var def = XmlModel.Get<XmlNumericBaseCell>(id);
            if (def == null) continue;
            if (def.num_type == 1) text.Append(def.display).Append(" +").Append(FlatText(value));
            else if (def.num_type is 2 or 3) text.Append(def.display).Append(" +").Append(RuleText.Plain(value * 100f)).Append('%');
        }
        return text.ToString();
    }

    /// <summary>A flat amount: its decimals only when it has a fraction, else the whole number.</summary>
    static string FlatText(float value) =>
        value - MathF.Truncate(value) > 0 ? RuleText.Plain(value) : RuleText.Int((int)value);

    /// <summary>Compact form for other screens: "1,label,value" or "2,label,percent", joined by "|".</summary>
    public static string BuildAttributeString(OrderedDictionary<int, float> map)
    {
        var parts = new List<string>(map.Count);
        foreach (var (id, value) in map)
        {
            var def = XmlModel.Get<XmlNumericBaseCell>(id);
            if (def == null) continue;
            if (def.num_type == 1) parts.Add("1," + def.display + "," + RuleText.Plain(value));
            else if (def.num_type is 2 or 3) parts.Add("2," + def.display + "," + RuleText.Plain(value * 100f));
        }
        return string.Join("|", parts);
    }

    public static string GetBaseAttributeString(TreasureValue treasure)
    {
        var map = new OrderedDictionary<int, float>();
        CalculateBaseAttribute(treasure, map);
        return BuildString(map);
    }

    public static string GetAttributeString(TreasureValue treasure) => BuildString(CalculateAttribute(treasure));

    public static string GetAttribute(TreasureValue treasure) => BuildAttributeString(CalculateAttribute(treasure));

    public static string GetRefineAttributeString(TreasureValue treasure)
    {
        var map = new OrderedDictionary<int, float>();
        CalculateRefineAttribute(treasure, map);
        return BuildString(map);
    }

    public static string GetNextRefineAttributeString(TreasureValue treasure)
    {
        var map = new OrderedDictionary<int, float>();
        CalculateNextRefineAttribute(treasure, map);
        return BuildString(map);
    }

    /// <summary>The awake skills, unlocked ones in brown, locked ones in grey with the level that opens them.</summary>
    public static string GetAwawkeAttributeString(TreasureValue treasure)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null || string.IsNullOrEmpty(xml.active_skill)) return "";
        var text = new StringBuilder();
        foreach (var (level, id, value) in SkillEntries(xml))
        {
            if (text.Length > 0) text.Append('\n');
            bool open = treasure.level >= level;
            string suffix = open ? "" : "(" + RuleText.Int(level) + "级解锁)";
            text.Append(open ? ColorConfig.MiniumString : ColorConfig.GrayString);
            var def = XmlModel.Get<XmlNumericBaseCell>(id);
            if (def == null) continue;
            if (def.num_type == 1) text.Append(def.display).Append(" +").Append(RuleText.Plain(value)).Append(suffix);
            else if (def.num_type is 2 or 3)
                text.Append(def.display).Append(" +").Append(RuleText.Plain(value / 10f)).Append('%').Append(suffix);
        }
        return text.ToString();
    }

    /// <summary>What <paramref name="levelChange"/> more levels add, evolution bonus included, without labels.</summary>
    public static string GetLevelupAttributeString(TreasureValue treasure, int levelChange) =>
        GrowthLines(treasure, (xml, idText, def, growth) =>
        {
            float gain = ((def.num_type == 1 ? growth : growth / 10f) + EvolveBonus(xml, idText, treasure)) * levelChange;
            return "+" + RuleText.Plain(gain) + (def.num_type is 2 or 3 ? "%" : "");
        });

    /// <summary>The same gains with labels and without evolution points.</summary>
    public static string GetLevelupAttributeLabel(TreasureValue treasure, int levelChange) =>
        GrowthLines(treasure, (_, _, def, growth) =>
        {
            float gain = growth * levelChange;
            return def.num_type == 1 ? def.display + " +" + RuleText.Plain(gain)
                : def.num_type is 2 or 3 ? def.display + " +" + RuleText.Plain(gain / 10f) + "%" : "";
        });

    /// <summary>One line per growing entry; an entry whose attribute has no definition keeps only its line break.</summary>
    static string GrowthLines(TreasureValue treasure, Func<XmlItemTreasure, string, XmlNumericBaseCell, float, string> line)
    {
        var xml = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        if (xml == null) return "";
        var text = new StringBuilder();
        bool first = true;
        foreach (var (idText, growth) in GrowingEntries(xml))
        {
            if (!first) text.Append('\n');
            first = false;
            var def = XmlModel.Get<XmlNumericBaseCell>(idText);
            if (def != null) text.Append(line(xml, idText, def, growth));
        }
        return text.ToString();
    }

    /// <summary>The <c>base_attr1</c> entries that grow with the level (growth text other than "0").</summary>
    static IEnumerable<(string id, float growth)> GrowingEntries(XmlItemTreasure xml)
    {
        foreach (var entry in RuleText.Split(xml.base_attr1, '|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 3 || parts[2] == "0") continue;
            if (RuleText.TryFloat(parts[2], out float growth)) yield return (parts[0], growth);
        }
    }
}

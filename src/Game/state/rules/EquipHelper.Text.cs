using System.Text;

namespace Game;

// The texts of the equipment cells and popups.
public static partial class EquipHelper
{
    static readonly string[] StatLabels = ["生命: +", "攻击: +", "物防: +", "法防: +"];

    /// <summary>One line per stat above 0, the value taken to the nearest whole number (halves to even).</summary>
    public static string GetBaseAttributeString(AttributeValue value)
    {
        var lines = new List<string>(4);
        float[] stats = [value.hp, value.damage, value.phyDefend, value.magDefend];
        for (int i = 0; i < stats.Length; i++)
            if (stats[i] > 0) lines.Add(StatLabels[i] + RuleText.Plain(MathF.Round(stats[i], MidpointRounding.ToEven)));
        return string.Join("\n", lines);
    }

    public static string GetEquipAttributeString(EquipValue equip) => GetBaseAttributeString(CalculateEquipAttribute(equip));

    /// <summary>One line per refine effect: flat kinds as value × refine, others as a percentage.</summary>
    public static string GetForgeAttributeString(EquipValue equip)
    {
        var xml = XmlModel.Get<XmlItemArm>(equip.item_id);
        if (xml == null || equip.refine < 1) return "";
        var lines = new List<string>();
        foreach (var (def, text) in RefineEntries(xml))
        {
            if (!RuleText.TryFloat(text, out float amount)) continue;
            float total = amount * equip.refine;
            lines.Add(def.num_type == 1
                ? def.display + ": +" + RuleText.Plain(total)
                : def.display + ": +" + RuleText.Plain(total / 10f) + "%");
        }
        return string.Join("\n", lines);
    }

    /// <summary>One line per growth above 0, in whole points per level.</summary>
    public static string GetGrowAttributeString(XmlItemArm? xmlItem)
    {
        if (xmlItem == null) return "";
        int[] grows = [xmlItem.grow_hp, xmlItem.grow_attack, xmlItem.grow_physical_defend, xmlItem.grow_magic_defend];
        var text = new StringBuilder();
        for (int i = 0; i < grows.Length; i++)
        {
            if (grows[i] <= 0) continue;
            if (text.Length > 0) text.Append('\n');
            text.Append(StatLabels[i]).Append(RuleText.Int(grows[i] / 100));
        }
        return text.ToString();
    }

    public static string GetGrowAttributeString(EquipValue value) => GetGrowAttributeString(XmlModel.Get<XmlItemArm>(value.item_id));
}

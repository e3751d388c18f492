using System.Globalization;

namespace Game;

/// <summary>The growth text of a skill at an awakening level.</summary>
public static class AwakeHelper
{
    static readonly string[] Placeholders = ["X", "Y", "Z"];

    /// <summary>
    /// <paramref name="color"/> + the skill's text whose placeholders X, Y and Z take, in that order, the parts of
    /// the <c>pre_grow</c> entry of level <paramref name="lv"/> ("lv_a,v:a,v:a,v", entries joined by "|"), each as
    /// <paramref name="addColor"/> + "+" v/100 "%[-]" and <paramref name="color"/> again. Without such an entry (or
    /// with fewer than two entries, which is no growth table) the placeholders stay; a missing part leaves its letter.
    /// </summary>
    public static string GetDesc(XmlBaseSkill xml, int lv, string color, string addColor)
    {
        var text = color + (xml.info ?? "");
        var entries = (xml.pre_grow ?? "").Split('|');
        if (entries.Length < 2) return text;
        foreach (var entry in entries)
        {
            var head = entry.Split('_', 2);
            if (head.Length < 2 || !int.TryParse(head[0], out int level) || level != lv) continue;
            var parts = head[1].Split(':');
            for (int i = 0; i < parts.Length && i < Placeholders.Length; i++)
            {
                var pair = parts[i].Split(',');
                if (pair.Length < 2 || !double.TryParse(pair[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double value))
                {
                    Logger.Log($"技能成长格式有误: {xml.pre_grow}", false);
                    continue;
                }
                var grown = addColor + "+" + (value / 100).ToString(CultureInfo.InvariantCulture) + "%[-]" + color;
                text = text.Replace(Placeholders[i], grown);
            }
            return text;
        }
        return text;
    }
}

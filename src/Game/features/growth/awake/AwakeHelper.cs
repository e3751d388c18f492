namespace Game;

/// <summary>The growth text of a skill at an awakening level.</summary>
public static class AwakeHelper
{
    static readonly string[] Placeholders = ["X", "Y", "Z"];

    /// <summary>
    /// <paramref name="color"/> + the skill's text whose placeholders X, Y and Z take the values of the
    /// <c>pre_grow</c> entry of level <paramref name="lv"/> ("lv_X,v:Y,v:Z,v", entries joined by "|"), each as
    /// <paramref name="addColor"/> + "+v%" closed back to <paramref name="color"/>. Without such an entry (or
    /// with fewer than two entries) the placeholders stay.
    /// </summary>
    public static string GetDesc(XmlBaseSkill xml, int lv, string color, string addColor)
    {
        var text = xml.info ?? "";
        var entries = (xml.pre_grow ?? "").Split('|');
        if (entries.Length < 2) return color + text;
        foreach (var entry in entries)
        {
            var head = entry.Split('_', 2);
            if (head.Length < 2 || !int.TryParse(head[0], out int level) || level != lv) continue;
            foreach (var part in head[1].Split(':').Take(Placeholders.Length))
            {
                var pair = part.Split(',');
                if (pair.Length < 2 || !Placeholders.Contains(pair[0])) continue;
                text = text.Replace(pair[0], addColor + "+" + pair[1] + "%[-]" + color);
            }
            break;
        }
        return color + text;
    }
}

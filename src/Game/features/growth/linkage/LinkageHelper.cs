namespace Game;

/// <summary>The texts of the linkage views: the slot hints and a skill's description at a level.</summary>
public static class LinkageHelper
{
    static readonly string[] Tips = ["满怒气时100%施展", "施展技能1后50%连击出技能2", "施展技能2后30%连击出技能3"];

    public static string GetTips(int pos) => pos is >= 1 and <= 3 ? Tips[pos - 1] : "";

    /// <summary>The row's text with X, Y and Z replaced by the level times the third part of the first, second and third
    /// bonus entries (X and Z in tenths, truncated); a placeholder without its entry stays as written.</summary>
    public static string GetDesc(XmlLinkage? xml, int lv)
    {
        var text = xml?.info ?? "";
        var entries = string.IsNullOrEmpty(xml?.addition_pre) ? [] : RuleText.Split(xml.addition_pre, '|');
        (string mark, bool tenths)[] marks = [("X", true), ("Y", false), ("Z", true)];
        for (var i = 0; i < marks.Length && i < entries.Length; i++)
        {
            var parts = RuleText.Split(entries[i], ',');
            int per = parts.Length > 2 && RuleText.TryInt(parts[2], out var v) ? v : 0;
            long value = (long)lv * per;
            if (marks[i].tenths) value /= 10;
            text = text.Replace(marks[i].mark, "[0cff00]+" + value + "%[-]", StringComparison.Ordinal);
        }
        return text;
    }
}

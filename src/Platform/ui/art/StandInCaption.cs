using Platform.UI.Text;

namespace Platform.UI.Art;

/// <summary>
/// What a captioned stand-in plate writes for a sprite name, and how large. The caption is the part of the
/// name that says what the picture shows: the words for a state or a kind of file ("normal", "disable",
/// "icon") are dropped, the badge words that corner marks and icons are named by are written in the
/// interface's language, and a word is never cut: the font shrinks until the whole caption fits the plate.
/// </summary>
public static class StandInCaption
{
    /// <summary>Sprite-name words of marks and icons, and the text a player reads in the picture's place.</summary>
    static readonly Dictionary<string, string> Words = new(StringComparer.Ordinal)
    {
        ["fragment"] = "碎片", ["incomplete"] = "残页", ["awakenflag"] = "觉醒", ["awake"] = "觉醒", ["awaken"] = "觉醒",
        ["fronted"] = "已上阵", ["have"] = "已拥有", ["race"] = "族", ["qualification"] = "资质",
        ["forge"] = "锻造", ["evolve"] = "锻造", ["stone"] = "宝石", ["upgrade"] = "升华", ["detail"] = "详情",
        ["silver"] = "银币", ["gold"] = "元宝", ["ghost"] = "将玉", ["vip"] = "VIP", ["sound"] = "♪",
        ["tactics"] = "兵法", ["collection"] = "收集", ["god"] = "神", ["relive"] = "+",
        ["getbefore"] = "已领取", ["notreach"] = "未达成", ["win"] = "胜", ["wintab"] = "胜", ["lose"] = "负", ["losetab"] = "负",
    };

    /// <summary>Words that name a state of the picture or the kind of file, not what it shows.</summary>
    static readonly HashSet<string> StateWords = new(StringComparer.Ordinal)
    {
        "icon", "normal", "disable", "disabled", "gray", "grey", "select", "selected", "on", "off", "img", "pic", "being",
    };

    /// <summary>Below this size (design units) a caption is not written: it would not read.</summary>
    public const float MinSize = 8;

    /// <summary>
    /// The caption for a sprite name: a word in the name written in the interface's language (the first of
    /// <see cref="Words"/>, with the number that ends the name), else the last word that is neither a state
    /// nor a file kind (a bare number joined to the word before it); a name written in that language stays.
    /// </summary>
    public static string For(string name)
    {
        var parts = name.ToLowerInvariant().Split(['_', '-', '/', ' ', '.'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return "";
        for (int i = parts.Length - 1; i >= 0; i--)
            if (parts[i].Any(c => c >= 0x2E80)) return parts[i];
        string number = TrailingNumber(name);
        foreach (var part in parts)
        {
            var word = part.TrimEnd("0123456789".ToCharArray());
            if (Words.TryGetValue(word, out var text)) return text + number;
        }
        var kept = parts.Where(p => !StateWords.Contains(p)).ToList();
        if (kept.Count == 0) kept = parts.ToList();
        string pick = kept[^1];
        if (kept.Count > 1 && pick.All(char.IsAsciiDigit)) pick = kept[^2] + pick;
        return pick;
    }

    /// <summary>
    /// True when a caption is a word a player reads: text in the interface's language or a symbol, or a badge word
    /// written for one (with its number). A caption left in Latin letters and digits ("flag1", "h10001", "s") is the
    /// picture's identifier, which is never shown.
    /// </summary>
    public static bool Reads(string caption)
    {
        foreach (var c in caption)
            if (c > 0x7F) return true;
        return caption.Length > 0 && Words.ContainsValue(caption.TrimEnd("0123456789".ToCharArray()));
    }

    /// <summary>True when a word of the name says the picture is the disabled or greyed state of a button or icon.</summary>
    public static bool IsDisabled(string name)
    {
        foreach (var part in name.ToLowerInvariant().Split(['_', '-', '/', ' ', '.'], StringSplitOptions.RemoveEmptyEntries))
            if (part is "disable" or "disabled" or "gray" or "grey") return true;
        return false;
    }

    /// <summary>
    /// The largest font size, at most <paramref name="max"/>, at which <paramref name="caption"/> fits within
    /// <paramref name="width"/> (design units), measured with the interface's own font; 0 when even
    /// <see cref="MinSize"/> does not fit.
    /// </summary>
    public static float FitSize(string caption, float width, float max)
    {
        if (caption.Length == 0 || max < MinSize) return 0;
        var font = FontLibrary.Standard;
        float advance = 0; // the caption's width at size 1
        for (int i = 0; i < caption.Length; i += char.IsSurrogatePair(caption, i) ? 2 : 1)
            advance += font.Advance(char.ConvertToUtf32(caption, i), 1);
        if (advance <= 0) return 0;
        float size = Math.Min(max, width / advance);
        return size >= MinSize ? size : 0;
    }

    static string TrailingNumber(string name)
    {
        int end = name.Length, start = end;
        while (start > 0 && char.IsAsciiDigit(name[start - 1])) start--;
        if (start == end || start == 0) return "";
        var digits = name[start..end].TrimStart('0');
        return digits.Length == 0 ? "0" : digits;
    }
}

namespace Platform.UI.Art;

/// <summary>The tone an icon is drawn in, from the one palette.</summary>
public enum IconTone { Light, Gold, Silver, Green, Blue, Purple, Red }

/// <summary>One line of the icon mapping: what it matches, the icon (null: the name keeps its plate) and its tone.</summary>
public sealed record IconRule(string Key, string? Icon, IconTone Tone);

/// <summary>
/// Which icon a sprite name draws: the lines of "Art/IconMap.txt" in order, the first that fits winning. A key
/// "=name" fits the whole name, a Latin word fits a word of the name (split at "_", "-", "/", " " and ".", the
/// digits that end a word dropped), and Chinese text fits anywhere in the name. Letter case is ignored.
/// </summary>
public sealed class IconMap
{
    static readonly char[] Separators = ['_', '-', '/', ' ', '.'];

    readonly IconRule[] mRules;
    readonly Dictionary<string, IconRule?> mFound = new(StringComparer.Ordinal);

    IconMap(IconRule[] rules) => mRules = rules;

    public static readonly IconMap Empty = new([]);

    public IReadOnlyList<IconRule> Rules => mRules;

    /// <summary>Reads the mapping; a malformed line throws <see cref="InvalidDataException"/> naming it.</summary>
    public static IconMap Parse(string text)
    {
        var rules = new List<IconRule>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var words = line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length is < 2 or > 3 || words[0] == "=")
                throw new InvalidDataException($"line {i + 1}: a line is <key> <icon> [tone]");
            var tone = IconTone.Light;
            if (words.Length == 3 && !Enum.TryParse(words[2], true, out tone))
                throw new InvalidDataException($"line {i + 1}: no tone \"{words[2]}\"");
            rules.Add(new IconRule(words[0].ToLowerInvariant(), words[1] == "-" ? null : words[1], tone));
        }
        return new IconMap([.. rules]);
    }

    /// <summary>The first line that fits the name; null when none does.</summary>
    public IconRule? Find(string name)
    {
        if (mFound.TryGetValue(name, out var known)) return known;
        var lower = name.ToLowerInvariant();
        var words = lower.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Select(w => w.TrimEnd("0123456789".ToCharArray())).ToArray();
        IconRule? found = null;
        foreach (var rule in mRules)
            if (Fits(rule.Key, lower, words)) { found = rule; break; }
        mFound[name] = found;
        return found;
    }

    static bool Fits(string key, string name, string[] words)
    {
        if (key[0] == '=') return name == key[1..];
        if (key[0] >= 0x2E80) return name.Contains(key, StringComparison.Ordinal);
        return Array.IndexOf(words, key) >= 0;
    }
}

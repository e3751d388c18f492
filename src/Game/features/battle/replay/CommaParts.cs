namespace Game;

/// <summary>
/// The comma-separated fields of the battle's table rows, split once per text and thread: every course, cut-in and
/// hit reads them again. The parts are shared, so no caller may write into them.
/// </summary>
static class CommaParts
{
    [ThreadStatic] static Dictionary<string, string[]>? sParts;
    const int Kept = 2048;

    /// <summary>What <c>text.Split(',')</c> gives: an empty text is one empty part.</summary>
    public static string[] Of(string text)
    {
        var parts = sParts ??= new(StringComparer.Ordinal);
        if (parts.TryGetValue(text, out var split)) return split;
        if (parts.Count >= Kept) parts.Clear();
        return parts[text] = text.Split(',');
    }
}

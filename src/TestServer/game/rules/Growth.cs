namespace TestServer.Rules;

/// <summary>
/// Experience climbing a level table: lv[k] is what leads from level k + <c>first</c> to the next, the way the client's
/// previews read the table (heroes start at level 1, treasures at 0).
/// </summary>
static class Growth
{
    /// <summary>The level and the experience left over after <paramref name="gained"/> more experience, never past
    /// <paramref name="cap"/> nor the table's end.</summary>
    public static (long Level, long Exp) Climb(long[] lv, int first, long level, long exp, long gained, long cap)
    {
        exp += gained;
        while (level < cap && level - first >= 0 && level - first < lv.Length && exp >= lv[level - first])
        {
            exp -= lv[level - first];
            level++;
        }
        return (level, exp);
    }

    /// <summary>The experience of the first <paramref name="count"/> steps of a table.</summary>
    public static long Sum(long[] lv, long count) => lv.Take((int)Math.Clamp(count, 0, lv.Length)).Sum();
}

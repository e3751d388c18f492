namespace Network;

/// <summary>The "dest-cmd" text of a pair, by which handlers and record types are registered. Every request and
/// reply looks its pair up, so a pair's text is made once for the process: one small table, whichever thread asks
/// (the main thread's router, a connection's receive path on any pool thread).</summary>
public static class PairKey
{
    /// <summary>Pairs kept at most: the game has a few hundred; a server sending pairs at random only empties the table.</summary>
    const int MaxPairs = 4096;

    static readonly Dictionary<(int, int), string> sKeys = new();

    public static string Of(int dest, int cmd)
    {
        lock (sKeys)
        {
            if (sKeys.TryGetValue((dest, cmd), out var key)) return key;
            if (sKeys.Count >= MaxPairs) sKeys.Clear();
            return sKeys[(dest, cmd)] = dest + "-" + cmd;
        }
    }
}

namespace Network;

/// <summary>The "dest-cmd" text of a pair, by which handlers and record types are registered. Every request and
/// reply looks its pair up, so each thread makes a pair's text once.</summary>
public static class PairKey
{
    [ThreadStatic] static Dictionary<(int, int), string>? sKeys;

    public static string Of(int dest, int cmd)
    {
        var keys = sKeys ??= new();
        if (keys.TryGetValue((dest, cmd), out var key)) return key;
        if (keys.Count >= 4096) keys.Clear();
        return keys[(dest, cmd)] = dest + "-" + cmd;
    }
}

namespace Game;

/// <summary>The attribute map of a computation: attribute id to a single-precision sum, walked in the order its
/// ids were created.</summary>
public static class AttributeMap
{
    /// <summary>A map holding 0 under each of <paramref name="ids"/>, in that order.</summary>
    public static OrderedDictionary<int, float> Create(ReadOnlySpan<int> ids)
    {
        var map = new OrderedDictionary<int, float>(ids.Length);
        foreach (int id in ids) map[id] = 0f;
        return map;
    }

    /// <summary>Adds to an id the map already holds; a bonus for any other id is dropped.</summary>
    public static void Add(OrderedDictionary<int, float> map, int id, float value)
    {
        int index = map.IndexOf(id);
        if (index >= 0) map.SetAt(index, map.GetAt(index).Value + value);
    }

    /// <summary>Adds to the id, creating its entry when the map lacks it.</summary>
    public static void AddOrCreate(OrderedDictionary<int, float> map, int id, float value)
    {
        int index = map.IndexOf(id);
        if (index >= 0) map.SetAt(index, map.GetAt(index).Value + value);
        else map.Add(id, value);
    }

    /// <summary>The sum under <paramref name="id"/>, 0 when the map lacks it.</summary>
    public static float Get(OrderedDictionary<int, float> map, int id) => map.TryGetValue(id, out float v) ? v : 0f;
}

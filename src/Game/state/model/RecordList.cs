namespace Game;

/// <summary>The list steps that every single-record operation of the player state shares.</summary>
static class RecordList
{
    /// <summary>Appends <paramref name="value"/> unless it is null or that very object is listed already
    /// (identity, not instance id).</summary>
    public static bool Add<T>(List<T> list, T? value) where T : class
    {
        if (value == null) return false;
        foreach (var held in list)
            if (ReferenceEquals(held, value)) return false;
        list.Add(value);
        return true;
    }

    /// <summary>Takes the first matching record out of the list; null when none matches.</summary>
    public static T? Remove<T>(List<T> list, Predicate<T> match) where T : class
    {
        int index = list.FindIndex(match);
        if (index < 0) return null;
        var removed = list[index];
        list.RemoveAt(index);
        return removed;
    }
}

namespace Game;

/// <summary>Keeps the marks per button name the way the city model does, for use until the city model is
/// installed: a NEW mark is not raised on a button whose red dot is set.</summary>
public sealed class CityMarks : ICityMarks
{
    readonly Dictionary<string, bool> mFlags = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> mNewFlags = new(StringComparer.Ordinal);

    public void UpdateFlag(string name, bool value, int num) => mFlags[name] = value;

    public void UpdateNewFlag(string name, bool value)
    {
        if (value && GetFlag(name)) return;
        mNewFlags[name] = value;
    }

    public bool GetFlag(string name) => mFlags.TryGetValue(name, out bool v) && v;

    public bool GetNewFlag(string name) => mNewFlags.TryGetValue(name, out bool v) && v;
}

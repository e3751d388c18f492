using System.Text;

namespace Game;

/// <summary>
/// Short attribute texts of one table, each made into a string once: tables repeat their icons,
/// references and small lists row after row, and every row keeps its texts for the whole
/// session. Strings cannot change, so rows may share them.
/// </summary>
internal sealed class Utf8StringPool
{
    /// <summary>Longer texts are rarely repeated; they are made as they come.</summary>
    const int MaxPooledBytes = 32;

    /// <summary>Past this many distinct texts the pool stops growing and makes the rest as they come.</summary>
    const int MaxEntries = 1 << 16;

    byte[]?[] mKeys = new byte[256][];
    string[] mValues = new string[256];
    int mCount;

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty) return "";
        if (utf8.Length > MaxPooledBytes) return Encoding.UTF8.GetString(utf8);
        int mask = mKeys.Length - 1;
        for (int slot = Hash(utf8) & mask; ; slot = (slot + 1) & mask)
        {
            var key = mKeys[slot];
            if (key == null)
            {
                var text = Encoding.UTF8.GetString(utf8);
                if (mCount >= MaxEntries) return text;
                mKeys[slot] = utf8.ToArray();
                mValues[slot] = text;
                if (++mCount * 2 > mKeys.Length) Grow();
                return text;
            }
            if (utf8.SequenceEqual(key)) return mValues[slot];
        }
    }

    /// <summary>FNV-1a, folded: short texts of a few bytes still spread over the low bits a table keeps.</summary>
    internal static int Hash(ReadOnlySpan<byte> utf8)
    {
        uint hash = 2166136261;
        foreach (byte b in utf8) hash = (hash ^ b) * 16777619;
        return (int)(hash ^ (hash >> 15));
    }

    void Grow()
    {
        var keys = mKeys;
        var values = mValues;
        mKeys = new byte[keys.Length * 2][];
        mValues = new string[keys.Length * 2];
        int mask = mKeys.Length - 1;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] is not { } key) continue;
            int slot = Hash(key) & mask;
            while (mKeys[slot] != null) slot = (slot + 1) & mask;
            mKeys[slot] = key;
            mValues[slot] = values[i];
        }
    }
}

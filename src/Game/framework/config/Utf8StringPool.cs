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

    // Each slot holds a string and the hash of its bytes, and a probe is told from a pooled text by its characters: a
    // copy of the bytes beside each string would be as much again in arrays, made while the table's rows are young and
    // every collection during the load has to move them.
    string?[] mValues = new string?[256];
    int[] mHashes = new int[256];
    int mCount;

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty) return "";
        if (utf8.Length > MaxPooledBytes) return Encoding.UTF8.GetString(utf8);
        // One UTF-8 byte makes at most one UTF-16 character.
        Span<char> chars = stackalloc char[MaxPooledBytes];
        chars = chars[..Encoding.UTF8.GetChars(utf8, chars)];
        int hash = Hash(utf8);
        int mask = mValues.Length - 1;
        for (int slot = hash & mask; ; slot = (slot + 1) & mask)
        {
            var value = mValues[slot];
            if (value == null)
            {
                var text = new string(chars);
                if (mCount >= MaxEntries) return text;
                mValues[slot] = text;
                mHashes[slot] = hash;
                // Three quarters full before growing: short probes still, and a large table's slots and their
                // discarded smaller copies are part of the load's peak.
                if (++mCount * 4 > mValues.Length * 3) Grow();
                return text;
            }
            if (mHashes[slot] == hash && chars.SequenceEqual(value)) return value;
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
        var (values, hashes) = (mValues, mHashes);
        mValues = new string?[values.Length * 2];
        mHashes = new int[values.Length * 2];
        int mask = mValues.Length - 1;
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] == null) continue;
            int slot = hashes[i] & mask;
            while (mValues[slot] != null) slot = (slot + 1) & mask;
            mValues[slot] = values[i];
            mHashes[slot] = hashes[i];
        }
    }
}

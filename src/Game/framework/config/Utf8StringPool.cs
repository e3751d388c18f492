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

    // The pooled texts' bytes one after another in one block, each slot naming its run: a table's pool holds tens of
    // thousands of texts, and an array apiece would be as many objects for the collector to keep moving during the load.
    byte[] mBytes = new byte[4096];
    int mUsed;
    int[] mStarts = new int[256];
    int[] mLengths = new int[256];
    string?[] mValues = new string?[256];
    int mCount;

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty) return "";
        if (utf8.Length > MaxPooledBytes) return Encoding.UTF8.GetString(utf8);
        int mask = mValues.Length - 1;
        for (int slot = Hash(utf8) & mask; ; slot = (slot + 1) & mask)
        {
            var value = mValues[slot];
            if (value == null)
            {
                var text = Encoding.UTF8.GetString(utf8);
                if (mCount >= MaxEntries) return text;
                if (mBytes.Length - mUsed < utf8.Length) Array.Resize(ref mBytes, mBytes.Length * 2);
                utf8.CopyTo(mBytes.AsSpan(mUsed));
                mStarts[slot] = mUsed;
                mLengths[slot] = utf8.Length;
                mValues[slot] = text;
                mUsed += utf8.Length;
                // Three quarters full before growing: short probes still, and a large table's slots and their
                // discarded smaller copies are part of the load's peak.
                if (++mCount * 4 > mValues.Length * 3) Grow();
                return text;
            }
            if (utf8.SequenceEqual(mBytes.AsSpan(mStarts[slot], mLengths[slot]))) return value;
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
        var (starts, lengths, values) = (mStarts, mLengths, mValues);
        mStarts = new int[starts.Length * 2];
        mLengths = new int[starts.Length * 2];
        mValues = new string?[starts.Length * 2];
        int mask = mValues.Length - 1;
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] == null) continue;
            int slot = Hash(mBytes.AsSpan(starts[i], lengths[i])) & mask;
            while (mValues[slot] != null) slot = (slot + 1) & mask;
            mStarts[slot] = starts[i];
            mLengths[slot] = lengths[i];
            mValues[slot] = values[i];
        }
    }
}

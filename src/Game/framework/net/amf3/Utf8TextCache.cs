using System.Text;
using Game;

namespace Network.AMF3;

/// <summary>
/// The short texts of one connection's replies, each made into a string once while it keeps coming: the same keys and
/// names come in every reply of a kind. The table is fixed from the start, in buckets of a few texts; a new text takes
/// the place of the one least recently met in its bucket, so names and chat lines met late in a long session are
/// pooled too, and a flood of junk texts only costs hits. Strings cannot change, so values and keys may share them.
/// </summary>
internal sealed class Utf8TextCache
{
    /// <summary>Longer texts are rarely repeated; they are made as they come.</summary>
    public const int MaxBytes = 32;

    const int Ways = 4;

    readonly Encoding mEncoding;
    readonly int mBucketMask;
    /// <summary>Each slot's bytes, <see cref="MaxBytes"/> apiece, so that taking a text in costs nothing but its string.</summary>
    readonly byte[] mBytes;
    readonly byte[] mLengths;
    readonly string?[] mTexts;

    /// <param name="encoding">How new texts are made: a strict encoding fails on bytes that are no UTF-8, as a network
    /// body must, and such bytes never enter the table.</param>
    /// <param name="buckets">A power of two; the cache holds four texts per bucket.</param>
    public Utf8TextCache(Encoding encoding, int buckets)
    {
        if (buckets <= 0 || (buckets & (buckets - 1)) != 0) throw new ArgumentOutOfRangeException(nameof(buckets), buckets, "not a power of two");
        mEncoding = encoding;
        mBucketMask = buckets - 1;
        mBytes = new byte[buckets * Ways * MaxBytes];
        mLengths = new byte[buckets * Ways];
        mTexts = new string?[buckets * Ways];
    }

    public string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.IsEmpty) return "";
        if (utf8.Length > MaxBytes) return mEncoding.GetString(utf8);
        int first = (Utf8StringPool.Hash(utf8) & mBucketMask) * Ways;
        for (int way = 0; way < Ways; way++)
        {
            int slot = first + way;
            var text = mTexts[slot];
            if (text == null) break;
            if (mLengths[slot] != utf8.Length || !utf8.SequenceEqual(mBytes.AsSpan(slot * MaxBytes, utf8.Length))) continue;
            if (way > 0) Promote(first, way, utf8, text);
            return text;
        }
        // Made before it is kept: bytes that are no UTF-8 throw here.
        var made = mEncoding.GetString(utf8);
        Promote(first, Ways - 1, utf8, made);
        return made;
    }

    /// <summary>Puts a text first in its bucket, moving the ones before <paramref name="way"/> down one; the text in
    /// that way (the one found, or the least recently met) leaves its place.</summary>
    void Promote(int first, int way, ReadOnlySpan<byte> utf8, string text)
    {
        mBytes.AsSpan(first * MaxBytes, way * MaxBytes).CopyTo(mBytes.AsSpan((first + 1) * MaxBytes));
        mLengths.AsSpan(first, way).CopyTo(mLengths.AsSpan(first + 1));
        mTexts.AsSpan(first, way).CopyTo(mTexts.AsSpan(first + 1));
        utf8.CopyTo(mBytes.AsSpan(first * MaxBytes));
        mLengths[first] = (byte)utf8.Length;
        mTexts[first] = text;
    }
}

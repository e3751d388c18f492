/*
 * Turns the body of an LZMA stream into bytes in a GrowingOutput by walking one symbol at a time:
 * a literal, a match at a new distance, or a repeat of one of the last four distances. DecodeAll
 * drives the loop and takes its decisions from the nested RangeDecoder, which holds the input
 * position, while the probability tables live in the outer object and adapt with every bit. The
 * tables are set only on construction, so an instance serves one stream. Running out of input
 * surfaces as EndOfStreamException, which Decode turns into InvalidDataException.
 */
using System.Runtime.CompilerServices;

namespace Pelta.Util;

/// <summary>
/// A managed LZMA decoder for a stream held whole in memory. The output buffer is the
/// dictionary: matches copy from what was already produced, so nothing but the output is ever
/// allocated, and the output grows only as data is really decoded.
/// </summary>
internal sealed class LzmaDecoder
{
    const int States = 12;
    const int PosBitsMax = 4;
    const int LenToPosStates = 4;
    const int AlignBits = 4;
    const int EndPosModelIndex = 14;
    /// <summary>
    /// 1 &lt;&lt; 7 = 128: distances (minus one) below this come from slots under 14 and have
    /// modelled low bits throughout; larger ones use direct bits.
    /// </summary>
    const int FullDistances = 1 << (EndPosModelIndex >> 1);
    const int MatchMinLen = 2;
    const ushort InitialProbability = 1024;

    readonly int mLc, mLp, mPb;
    readonly uint mDictionary;
    readonly ushort[] mLiterals;
    readonly ushort[] mIsMatch = new ushort[States << PosBitsMax];
    readonly ushort[] mIsRep = new ushort[States];
    readonly ushort[] mIsRepG0 = new ushort[States];
    readonly ushort[] mIsRepG1 = new ushort[States];
    readonly ushort[] mIsRepG2 = new ushort[States];
    readonly ushort[] mIsRep0Long = new ushort[States << PosBitsMax];
    readonly ushort[] mPosSlot = new ushort[LenToPosStates << 6];
    /// <summary>
    /// Slots 4 to 13 share this one array, packed by DecodeDistance. The last index used is 83 + 31
    /// = 114, which fits the 115 entries exactly.
    /// </summary>
    readonly ushort[] mPosSpecial = new ushort[1 + FullDistances - EndPosModelIndex];
    readonly ushort[] mAlign = new ushort[1 << AlignBits];
    readonly LengthDecoder mMatchLength;
    readonly LengthDecoder mRepLength;

    /// <param name="properties">The properties byte (lc, lp, pb).</param>
    /// <param name="dictionary">The dictionary size: no match may reach further back.</param>
    public LzmaDecoder(byte properties, uint dictionary)
    {
        // The byte packs (pb * 5 + lp) * 9 + lc, so 224 is the largest value and yields lc 8, lp
        // 4, pb 4. Byte 93, for instance, gives lc 3, lp 0, pb 2. The limit also keeps pb within
        // PosBitsMax, on which the sizes of mIsMatch and mIsRep0Long rely.
        if (properties >= 9 * 5 * 5) throw new InvalidDataException("LZMA properties byte " + properties + " is out of range");
        mLc = properties % 9;
        mLp = properties / 9 % 5;
        mPb = properties / 45;
        mDictionary = Math.Max(dictionary, 4096u);
        mLiterals = new ushort[0x300 << (mLc + mLp)];
        mMatchLength = new LengthDecoder(1 << mPb);
        mRepLength = new LengthDecoder(1 << mPb);
        foreach (var table in new[] { mLiterals, mIsMatch, mIsRep, mIsRepG0, mIsRepG1, mIsRepG2, mIsRep0Long, mPosSlot, mPosSpecial, mAlign })
            Array.Fill(table, InitialProbability);
    }

    /// <summary>
    /// Decodes <paramref name="input"/> into <paramref name="output"/>. With a known size the
    /// stream may or may not end with an end marker; with none (null) the marker is required.
    /// </summary>
    /// <exception cref="InvalidDataException">The stream is damaged, ends early, or outgrows the output's limit.</exception>
    public void Decode(ReadOnlySpan<byte> input, GrowingOutput output, long? size)
    {
        try
        {
            DecodeAll(input, output, size);
        }
        catch (EndOfStreamException)
        {
            throw size is long declared
                ? new InvalidDataException($"LZMA stream ended after {output.Length} of its declared {declared} bytes")
                : Damaged("the compressed data ends early");
        }
    }

    void DecodeAll(ReadOnlySpan<byte> input, GrowingOutput output, long? size)
    {
        var rc = new RangeDecoder(input);
        uint rep0 = 0, rep1 = 0, rep2 = 0, rep3 = 0;
        int state = 0;
        int posMask = (1 << mPb) - 1;
        while (true)
        {
            long produced = output.Length;
            if (produced >= output.PublishAt) output.Publish();
            // With an unknown size this stays at long.MaxValue, so the size checks below do not
            // fire and only an end marker returns.
            long remaining = size is long s ? s - produced : long.MaxValue;
            // At the declared size a zero code ends the stream. Any other code means one more
            // symbol is read, and it must be the end marker: each other branch throws when
            // remaining is 0.
            if (remaining == 0 && rc.IsFinishedOK) return;

            int posState = (int)produced & posMask;
            if (rc.Bit(ref mIsMatch[(state << PosBitsMax) + posState]) == 0)
            {
                if (remaining == 0) throw Damaged("data beyond the declared size");
                DecodeLiteral(ref rc, output, state, rep0);
                // States below 7 mean the last symbol was a literal, 7 and up a match or repeat.
                // Literals step the state back towards 0: 11 goes to 5, then 2, then 0.
                state = state < 4 ? 0 : state < 10 ? state - 3 : state - 6;
                continue;
            }

            int length;
            if (rc.Bit(ref mIsRep[state]) != 0)
            {
                if (remaining == 0) throw Damaged("data beyond the declared size");
                // The four distances start at 0, which means one byte back, so they are usable
                // only once a byte exists. Later values were checked against a smaller output and
                // therefore stay in reach.
                if (produced == 0) throw Damaged("a repeated match before any data");
                if (rc.Bit(ref mIsRepG0[state]) == 0)
                {
                    if (rc.Bit(ref mIsRep0Long[(state << PosBitsMax) + posState]) == 0)
                    {
                        // A short repeat copies a single byte and carries no length.
                        state = state < 7 ? 9 : 11;
                        output.Append(output.Back(rep0 + 1));
                        continue;
                    }
                }
                else
                {
                    // The chosen distance moves to the front and those ahead of it shift down one:
                    // picking rep2 from (a, b, c, d) leaves (c, a, b, d).
                    uint distance;
                    if (rc.Bit(ref mIsRepG1[state]) == 0) distance = rep1;
                    else
                    {
                        if (rc.Bit(ref mIsRepG2[state]) == 0) distance = rep2;
                        else
                        {
                            distance = rep3;
                            rep3 = rep2;
                        }
                        rep2 = rep1;
                    }
                    rep1 = rep0;
                    rep0 = distance;
                }
                length = mRepLength.Decode(ref rc, posState);
                state = state < 7 ? 8 : 11;
            }
            else
            {
                rep3 = rep2;
                rep2 = rep1;
                rep1 = rep0;
                length = mMatchLength.Decode(ref rc, posState);
                state = state < 7 ? 7 : 10;
                rep0 = DecodeDistance(ref rc, length);
                // Slot 63 with all its lower bits set gives 0xFFFFFFFF. This must be tested before
                // the size and reach checks, which would reject the marker as a match.
                if (rep0 == uint.MaxValue)
                {
                    if (!rc.IsFinishedOK) throw Damaged("an end marker inside the stream");
                    if (size is long expected && produced != expected)
                        throw new InvalidDataException($"LZMA stream ended after {produced} of its declared {expected} bytes");
                    return;
                }
                if (remaining == 0) throw Damaged("data beyond the declared size");
                // rep0 is the distance minus one, hence >=: after 10 bytes, 9 reaches the first
                // byte and 10 is refused.
                if (rep0 >= mDictionary || rep0 >= produced) throw Damaged($"a match {rep0 + 1} bytes back after {produced} bytes");
            }

            length += MatchMinLen;
            if (remaining < length) throw Damaged("a match beyond the declared size");
            output.CopyMatch(rep0 + 1, length);
        }
    }

    void DecodeLiteral(ref RangeDecoder rc, GrowingOutput output, int state, uint rep0)
    {
        long produced = output.Length;
        int previous = produced > 0 ? output.Back(1) : 0;
        // The low lp bits of the position and the top lc bits of the previous byte select one of
        // the 0x300-entry tables. With lc 3 and lp 0, a previous byte of 0xE1 selects table 7.
        int literalState = (((int)produced & ((1 << mLp) - 1)) << mLc) + (previous >> (8 - mLc));
        var probabilities = mLiterals.AsSpan(0x300 * literalState, 0x300);
        int symbol = 1;
        // After a match, the byte at the last distance guides the prediction. Its bits choose
        // between the halves at 0x100 and 0x200 until a decoded bit differs; the remaining bits
        // use the plain table below 0x100. The leading 1 in symbol marks when eight bits are in.
        if (state >= 7)
        {
            int matchByte = output.Back(rep0 + 1);
            do
            {
                int matchBit = (matchByte >> 7) & 1;
                matchByte <<= 1;
                int bit = rc.Bit(ref probabilities[((1 + matchBit) << 8) + symbol]);
                symbol = (symbol << 1) | bit;
                if (matchBit != bit) break;
            }
            while (symbol < 0x100);
        }
        while (symbol < 0x100) symbol = (symbol << 1) | rc.Bit(ref probabilities[symbol]);
        output.Append((byte)symbol);
    }

    /// <summary>The distance of a new match minus one; all bits set is the end marker.</summary>
    uint DecodeDistance(ref RangeDecoder rc, int length)
    {
        // The length here is still without MatchMinLen, so real lengths 2, 3 and 4 have a slot
        // tree each and 5 and up share the last.
        int lengthState = Math.Min(length, LenToPosStates - 1);
        int slot = rc.BitTree(mPosSlot.AsSpan(lengthState << 6, 1 << 6), 6);
        if (slot < 4) return (uint)slot;
        int directBits = (slot >> 1) - 1;
        uint distance = (uint)(2 | (slot & 1)) << directBits;
        // Slot 10 has 4 low bits and base 32, so it covers 32 to 47, and its tree starts at offset
        // 32 - 10 = 22.
        if (slot < EndPosModelIndex)
            return distance + rc.ReverseBitTree(mPosSpecial.AsSpan((int)distance - slot), directBits);
        // Only the lowest four bits are modelled here. Slot 14 has base 128 and six low bits: two
        // direct, then four from mAlign, covering 128 to 191.
        distance += rc.DirectBits(directBits - AlignBits) << AlignBits;
        return distance + rc.ReverseBitTree(mAlign, AlignBits);
    }

    static InvalidDataException Damaged(string what) => new("Damaged LZMA stream: " + what);

    /// <summary>Match lengths minus two: 3 bits below 8, 3 more below 16, else 8 bits.</summary>
    sealed class LengthDecoder
    {
        ushort mChoice = InitialProbability, mChoice2 = InitialProbability;
        readonly ushort[] mLow, mMid;
        readonly ushort[] mHigh = new ushort[1 << 8];

        public LengthDecoder(int posStates)
        {
            mLow = new ushort[posStates << 3];
            mMid = new ushort[posStates << 3];
            Array.Fill(mLow, InitialProbability);
            Array.Fill(mMid, InitialProbability);
            Array.Fill(mHigh, InitialProbability);
        }

        /// <summary>
        /// Returns 0 to 271, so real lengths run from 2 to 273. The low and mid trees are separate
        /// for each posState; the high tree is shared.
        /// </summary>
        public int Decode(ref RangeDecoder rc, int posState)
        {
            if (rc.Bit(ref mChoice) == 0) return rc.BitTree(mLow.AsSpan(posState << 3, 8), 3);
            if (rc.Bit(ref mChoice2) == 0) return 8 + rc.BitTree(mMid.AsSpan(posState << 3, 8), 3);
            return 16 + rc.BitTree(mHigh, 8);
        }
    }

    /// <summary>The binary range decoder with adaptive 11-bit probabilities.</summary>
    ref struct RangeDecoder
    {
        const int ModelBits = 11;
        const int MoveBits = 5;
        const uint TopValue = 1u << 24;

        readonly ReadOnlySpan<byte> mInput;
        /// <summary>
        /// Position, range and code change with every bit, so the struct must be passed by ref; a
        /// copy would leave the caller behind.
        /// </summary>
        int mPosition;
        uint mRange;
        uint mCode;

        public RangeDecoder(ReadOnlySpan<byte> input)
        {
            mInput = input;
            if (input.Length < 5) throw new EndOfStreamException();
            if (input[0] != 0) throw Damaged("a bad range coder start");
            mCode = (uint)(input[1] << 24 | input[2] << 16 | input[3] << 8 | input[4]);
            mPosition = 5;
            mRange = uint.MaxValue;
            // The code must stay below the range. Bit preserves this on both branches, and
            // DirectBits checks it.
            if (mCode == mRange) throw Damaged("a bad range coder start");
        }

        public readonly bool IsFinishedOK => mCode == 0;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        void Normalize()
        {
            // One byte is enough: probabilities stay within 31 to 2017, so a range of at least 1
            // << 24 never shrinks below 1 << 16 in one step.
            if (mRange >= TopValue) return;
            if ((uint)mPosition >= (uint)mInput.Length) throw new EndOfStreamException();
            mRange <<= 8;
            mCode = (mCode << 8) | mInput[mPosition++];
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public int Bit(ref ushort probability)
        {
            // The range is split in proportion to the chance of a 0, in 2048ths. From 1024, a 0
            // raises the probability to 1056 and a 1 lowers it to 992.
            uint bound = (mRange >> ModelBits) * probability;
            int bit;
            if (mCode < bound)
            {
                probability += (ushort)(((1 << ModelBits) - probability) >> MoveBits);
                mRange = bound;
                bit = 0;
            }
            else
            {
                probability -= (ushort)(probability >> MoveBits);
                mCode -= bound;
                mRange -= bound;
                bit = 1;
            }
            Normalize();
            return bit;
        }

        public uint DirectBits(int count)
        {
            uint result = 0;
            for (; count > 0; count--)
            {
                mRange >>= 1;
                mCode -= mRange;
                // A subtraction that went below zero sets the top bit, making t all ones: the
                // range is added back and the bit is 0. Otherwise t is 0 and the bit is 1.
                uint t = 0 - (mCode >> 31);
                mCode += mRange & t;
                // Halving an odd range drops one: range 2h + 1 with code 2h leaves the code equal
                // to the new range h, which breaks the invariant.
                if (mCode == mRange) throw Damaged("a bad direct bit");
                Normalize();
                result = (result << 1) + t + 1;
            }
            return result;
        }

        public int BitTree(Span<ushort> probabilities, int bits)
        {
            // m starts at 1 and indexes the node, so entry 0 is not used. Bits 1, 0, 1 lead
            // through 3 and 6 to 13, and 13 - 8 = 5.
            int m = 1;
            for (int i = 0; i < bits; i++) m = (m << 1) + Bit(ref probabilities[m]);
            return m - (1 << bits);
        }

        public uint ReverseBitTree(Span<ushort> probabilities, int bits)
        {
            // The tree is walked as in BitTree, but the first bit read is the lowest: bits 1, 1, 0
            // give 3.
            int m = 1;
            uint symbol = 0;
            for (int i = 0; i < bits; i++)
            {
                int bit = Bit(ref probabilities[m]);
                m = (m << 1) + bit;
                symbol |= (uint)bit << i;
            }
            return symbol;
        }
    }
}

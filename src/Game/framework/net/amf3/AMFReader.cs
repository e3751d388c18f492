using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Game;

namespace Network.AMF3;

/// <summary>
/// Reads one AMF3 body. Bodies come from the network, so every count and length is checked
/// against the bytes that remain before anything is allocated, nesting is bounded so that no
/// body can exhaust the receive thread's stack, and so is the number of values, because a value
/// of a few bytes (an empty object reusing earlier traits takes three) can cost a hundred bytes
/// decoded.
/// </summary>
public sealed class AMFReader
{
    /// <summary>Deepest nesting of arrays and objects a body may have.</summary>
    public const int MaxDepth = 256;

    /// <summary>Most values one body may hold: far beyond the largest real reply, and it keeps a decoded body near a hundred megabytes at worst.</summary>
    public const int MaxValues = 1 << 20;

    /// <summary>Readers by marker, 0 to 10.</summary>
    static readonly IAMFReader?[] AmfTypeTable =
    [
        new AMF3NullReader(),         // 0 undefined
        new AMF3NullReader(),         // 1 null
        new AMF3BooleanFalseReader(), // 2
        new AMF3BooleanTrueReader(),  // 3
        new AMF3IntegerReader(),      // 4
        new AMF3NumberReader(),       // 5
        new AMF3StringReader(),       // 6
        null,                         // 7 XML document: outside the subset
        null,                         // 8 date: outside the subset
        new AMF3ArrayReader(),        // 9
        new AMF3ObjectReader(),       // 10
    ];

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The short texts of the bodies this reader has decoded, for a reader that reads body after body (a
    /// connection's); null for a reader of one body, which makes its texts as they come.</summary>
    readonly Utf8TextCache? mTexts;

    /// <summary>Texts a connection's reader keeps: the keys and names of its replies, with room for a long session's
    /// new ones.</summary>
    const int CachedTextBuckets = 256;

    byte[] mData;
    int mStart, mEnd;
    int mPosition;
    int mDepth;
    int mValues;
    readonly List<object> mObjectReferences = [];
    readonly List<string> mStringReferences = [];
    readonly List<ClassDefinition> mClassDefinitions = [];
    readonly List<KeyValuePair<string, object?>> mMembers = [];

    /// <summary>By key count, the keys of the last object read with that many: the next ones with the same keys share them (the records of a list).</summary>
    readonly string[]?[] mKeysByCount = new string[SharedKeysLimit + 1][];
    const int SharedKeysLimit = 32;

    static readonly ClassDefinition AnonymousDynamic = new("", ClassDefinition.EmptyClassMembers, false, true);
    static readonly ClassDefinition AnonymousSealed = new("", ClassDefinition.EmptyClassMembers, false, false);

    /// <summary>Boxes of the integers replies are full of (counts, levels, flags, small ids), made once for every body.</summary>
    const int SmallestCached = -128, LargestCached = 2047;
    static readonly object[] SmallIntegers = [.. Enumerable.Range(SmallestCached, LargestCached - SmallestCached + 1).Select(i => (object)i)];

    /// <summary>An AMF3 integer as a value: shared boxes for small ones.</summary>
    public object ReadAMF3IntValue() => Box(ReadAMF3Int());

    static object Box(int value) => value is >= SmallestCached and <= LargestCached ? SmallIntegers[value - SmallestCached] : value;

    public AMFReader(byte[] data) : this(data, 0, data.Length) { }

    /// <summary>A reader for body after body through <see cref="Read"/>, with a text cache of its own: one per connection,
    /// whose receive path reads one body at a time.</summary>
    internal static AMFReader ForConnection() => new([], 0, 0, new Utf8TextCache(StrictUtf8, CachedTextBuckets));

    /// <summary>A body in place: <paramref name="count"/> bytes of <paramref name="data"/> from <paramref name="offset"/>.</summary>
    public AMFReader(byte[] data, int offset, int count) : this(data, offset, count, null) { }

    AMFReader(byte[] data, int offset, int count, Utf8TextCache? texts)
    {
        mData = data;
        mTexts = texts;
        Begin(offset, count);
    }

    void Begin(int offset, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, mData.Length - offset);
        mStart = mPosition = offset;
        mEnd = offset + count;
        mDepth = mValues = 0;
    }

    /// <summary>
    /// Reads another body with this reader's tables, emptied first and after. Given the value a body of the same
    /// kind decoded to before, its objects and arrays are filled again in place wherever the new body has them with
    /// the same keys or length; what differs is made new. Each old object is used once at most, so two places the
    /// old body shared never become one. The values read are exactly those of a new reader: only their holders are
    /// kept, and so <paramref name="previous"/> must be a value nobody holds any more.
    /// </summary>
    internal object? Read(byte[] data, int offset, int count, object? previous)
    {
        mData = data;
        Begin(offset, count);
        try
        {
            return ReadAMF3Data(previous);
        }
        finally
        {
            // The tables would otherwise keep this body's objects alive until the next one.
            Empty(mObjectReferences);
            Empty(mStringReferences);
            Empty(mClassDefinitions);
            Empty(mMembers);
            mReused.Clear();
            if (mReused.EnsureCapacity(0) > KeptTableRoom) mReused.TrimExcess();
            Array.Clear(mKeysByCount);
            mData = [];
        }
    }

    /// <summary>Room a table keeps between bodies: a rare huge body (a long list at login) gives its room back rather
    /// than hold it for the connection's life.</summary>
    const int KeptTableRoom = 4096;

    static void Empty<T>(List<T> table)
    {
        table.Clear();
        if (table.Capacity > KeptTableRoom) table.Capacity = 0;
    }

    /// <summary>The old objects and arrays taken for this body.</summary>
    readonly HashSet<object> mReused = new(ReferenceEqualityComparer.Instance);

    /// <summary>Whether an old holder may take the new value: not yet taken for this body.</summary>
    bool Take(object? old) => old != null && mReused.Add(old);

    int Remaining => mEnd - mPosition;

    /// <summary>Reads one marker and the value it introduces.</summary>
    public object? ReadAMF3Data() => ReadAMF3Data(null);

    /// <summary>One value; an array or object goes into <paramref name="previous"/> when that is one to take.</summary>
    object? ReadAMF3Data(object? previous)
    {
        byte marker = ReadByte();
        var reader = marker < AmfTypeTable.Length ? AmfTypeTable[marker] : null;
        if (reader == null) throw Fail($"marker {marker} is not supported");
        if (++mValues > MaxValues) throw Fail($"more than {MaxValues} values");
        if (++mDepth > MaxDepth) throw Fail($"nesting deeper than {MaxDepth}");
        try
        {
            if (previous == null) return reader.ReadData(this);
            if (reader is AMF3ObjectReader) return ReadAMF3Object(previous as ASObject);
            if (reader is AMF3ArrayReader) return ReadAMF3Array(previous as object?[]);
            // A number as it was keeps its box: boxes are never changed, so an equal one serves.
            if (reader is AMF3IntegerReader)
            {
                int value = ReadAMF3Int();
                return previous is int old && old == value ? previous : Box(value);
            }
            return reader.ReadData(this);
        }
        finally { mDepth--; }
    }

    public byte ReadByte()
    {
        if (mPosition >= mEnd) throw Fail("body ends early");
        return mData[mPosition++];
    }

    /// <summary>A 29-bit unsigned header: three bytes of seven bits while the top bit is set, then a full byte.</summary>
    public int ReadU29()
    {
        int value = 0;
        for (int i = 0; i < 3; i++)
        {
            byte b = ReadByte();
            value = (value << 7) | (b & 0x7F);
            if ((b & 0x80) == 0) return value;
        }
        return (value << 8) | ReadByte();
    }

    /// <summary>An AMF3 integer: the U29 sign-extended from bit 28.</summary>
    public int ReadAMF3Int()
    {
        int value = ReadU29();
        return (value & 0x10000000) != 0 ? value | unchecked((int)0xE0000000) : value;
    }

    public double ReadDouble()
    {
        Need(8, "double");
        double value = BinaryPrimitives.ReadDoubleBigEndian(mData.AsSpan(mPosition, 8));
        mPosition += 8;
        return value;
    }

    public string ReadAMF3String()
    {
        int header = ReadU29();
        if ((header & 1) == 0) return StringReference(header >> 1);
        int length = header >> 1;
        if (length == 0) return string.Empty;
        Need(length, "string");
        string text;
        var utf8 = mData.AsSpan(mPosition, length);
        try { text = mTexts?.Get(utf8) ?? StrictUtf8.GetString(utf8); }
        catch (DecoderFallbackException) { throw Fail($"invalid UTF-8 at offset {mPosition - mStart}"); }
        mPosition += length;
        mStringReferences.Add(text);
        return text;
    }

    public object ReadAMF3Array() => ReadAMF3Array(null);

    object ReadAMF3Array(object?[]? old)
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectReference(header >> 1);
        int count = header >> 1;
        // Every element takes at least one byte, so a count above the remaining bytes is a lie.
        if (count > Remaining) throw Fail($"array of {count} elements in {Remaining} bytes");
        if (count > MaxValues - mValues) throw Fail($"array of {count} elements beyond the limit of {MaxValues} values");
        string key = ReadAMF3String();
        if (key.Length == 0)
        {
            bool reuse = old != null && old.Length == count && Take(old);
            var array = reuse ? old! : new object?[count];
            mObjectReferences.Add(array);
            for (int i = 0; i < count; i++) array[i] = ReadAMF3Data(reuse ? array[i] : null);
            return array;
        }
        var dictionary = new Dictionary<string, object?>();
        mObjectReferences.Add(dictionary);
        for (; key.Length != 0; key = ReadAMF3String()) AddUnique(dictionary, key, ReadAMF3Data());
        for (int i = 0; i < count; i++) AddUnique(dictionary, i.ToString(CultureInfo.InvariantCulture), ReadAMF3Data());
        return dictionary;
    }

    public object ReadAMF3Object() => ReadAMF3Object(null);

    object ReadAMF3Object(ASObject? old)
    {
        int header = ReadU29();
        if ((header & 1) == 0) return ObjectReference(header >> 1);
        var definition = ReadTraits(header);
        if (!Take(old)) old = null;
        // The object takes its table slot before its members, which may refer back to it; the
        // members wait on a stack shared by every nesting level, so that the object is made
        // once at its final size instead of regrowing entry by entry.
        var result = old ?? new ASObject();
        mObjectReferences.Add(result);
        int first = mMembers.Count, index = 0;
        foreach (var member in definition.Members) mMembers.Add(new(member.Name, ReadAMF3Data(old?.Before(index++, member.Name))));
        if (definition.IsDynamic)
            for (string key = ReadAMF3String(); key.Length != 0; key = ReadAMF3String())
                mMembers.Add(new(key, ReadAMF3Data(old?.Before(index++, key))));
        int count = mMembers.Count - first;
        if (old != null && old.Refill(mMembers, first, count))
        {
            mMembers.RemoveRange(first, count);
            return result;
        }
        old?.Clear();
        var shared = count <= SharedKeysLimit ? mKeysByCount[count] : null;
        if (shared != null && SameKeys(shared, first, count))
        {
            var values = new object?[count];
            for (int i = 0; i < count; i++) values[i] = mMembers[first + i].Value;
            result.Share(shared, values);
        }
        else
        {
            result.EnsureCapacity(count);
            for (int i = first; i < mMembers.Count; i++) result[mMembers[i].Key] = mMembers[i].Value;
            if (count <= SharedKeysLimit && result.ShareKeys() is { } keys) mKeysByCount[count] = keys;
        }
        mMembers.RemoveRange(first, count);
        return result;
    }

    /// <summary>Whether the members on the stack from <paramref name="first"/> have exactly these keys, in order (strings of the table are the same instances).</summary>
    bool SameKeys(string[] keys, int first, int count)
    {
        if (keys.Length != count) return false;
        for (int i = 0; i < count; i++)
        {
            var key = mMembers[first + i].Key;
            if (!ReferenceEquals(keys[i], key) && !string.Equals(keys[i], key)) return false;
        }
        return true;
    }

    ClassDefinition ReadTraits(int header)
    {
        // A real Flash encoder refers back to the traits of every anonymous object after the first.
        if ((header & 2) == 0)
        {
            int index = header >> 2;
            if (index >= mClassDefinitions.Count) throw Fail($"traits reference {index} out of range ({mClassDefinitions.Count})");
            return mClassDefinitions[index];
        }
        // An externalizable payload's layout belongs to its class; no generic reader knows its length.
        if ((header & 4) != 0) throw Fail("externalizable traits are not supported");
        bool dynamic = (header & 8) != 0;
        int memberCount = header >> 4;
        string className = ReadAMF3String();
        if (memberCount > Remaining) throw Fail($"{memberCount} sealed members in {Remaining} bytes");
        // Every anonymous object of a body with inline traits has the same ones: they are shared.
        if (memberCount == 0 && className.Length == 0)
        {
            var anonymous = dynamic ? AnonymousDynamic : AnonymousSealed;
            mClassDefinitions.Add(anonymous);
            return anonymous;
        }
        var members = memberCount == 0 ? ClassDefinition.EmptyClassMembers : new ClassMember[memberCount];
        for (int i = 0; i < memberCount; i++) members[i] = new ClassMember(ReadAMF3String());
        var definition = new ClassDefinition(className, members, false, dynamic);
        mClassDefinitions.Add(definition);
        return definition;
    }

    string StringReference(int index) =>
        index < mStringReferences.Count ? mStringReferences[index]
            : throw Fail($"string reference {index} out of range ({mStringReferences.Count})");

    object ObjectReference(int index) =>
        index < mObjectReferences.Count ? mObjectReferences[index]
            : throw Fail($"object reference {index} out of range ({mObjectReferences.Count})");

    void AddUnique(Dictionary<string, object?> dictionary, string key, object? value)
    {
        if (!dictionary.TryAdd(key, value)) throw Fail($"array key \"{key}\" occurs twice");
    }

    void Need(int count, string what)
    {
        if (count > Remaining) throw Fail($"body ends early inside a {what}");
    }

    AMF3FormatException Fail(string reason) => new($"AMF3: {reason} (offset {mPosition - mStart})");
}

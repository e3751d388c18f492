/*
 * Encodes a value tree as AMF3 bytes in a memory stream. WriteAMF3Data picks a writer by runtime
 * type; that writer emits the marker and calls back into the body methods here, which recurse
 * through WriteAMF3Data for elements and members. The instance tables number strings, objects and
 * traits in order of first writing, the order in which AMFReader rebuilds them, so they are valid
 * for one body and Reset must come before the next. The type and typed-object tables are static
 * and shared by every writer.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Game;

namespace Network.AMF3;

/// <summary>Writes one AMF3 body with its own string, object and traits reference tables.</summary>
public sealed class AMFWriter
{
    static readonly AMF3IntegerWriter IntegerWriter = new();
    static readonly AMF3NumberWriter NumberWriter = new();
    static readonly AMF3StringWriter StringWriter = new();

    /// <summary>Writers by exact runtime type; types met later get the generic writer, added under a lock on the table.</summary>
    internal static readonly ConcurrentDictionary<Type, IAMFWriter> AmfWriterTable = new(new Dictionary<Type, IAMFWriter>
    {
        [typeof(sbyte)] = IntegerWriter,
        [typeof(byte)] = IntegerWriter,
        [typeof(short)] = IntegerWriter,
        [typeof(ushort)] = IntegerWriter,
        [typeof(int)] = IntegerWriter,
        [typeof(uint)] = IntegerWriter,
        [typeof(long)] = NumberWriter,
        [typeof(ulong)] = NumberWriter,
        [typeof(float)] = NumberWriter,
        [typeof(double)] = NumberWriter,
        [typeof(decimal)] = NumberWriter,
        [typeof(bool)] = new AMF3BooleanWriter(),
        [typeof(char)] = StringWriter,
        [typeof(string)] = StringWriter,
        [typeof(ASObject)] = new AMF3ASObjectWriter(),
    });

    /// <summary>Sealed traits of typed objects by type name, fixed by the first object of that name.</summary>
    internal static readonly ConcurrentDictionary<string, ClassDefinition> classDefinitions = new();

    readonly MemoryStream mStream = new();
    readonly Dictionary<object, int> mObjectReferences = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, int> mStringReferences = new(StringComparer.Ordinal);
    /// <summary>
    /// Identity is enough as a key because classDefinitions hands out one instance per type name.
    /// </summary>
    readonly Dictionary<ClassDefinition, int> mClassDefinitionReferences = new(ReferenceEqualityComparer.Instance);

    public byte[] ToArray() => mStream.ToArray();

    /// <summary>Empties the body and its reference tables, keeping their room, for the next body.</summary>
    public void Reset()
    {
        // Shortening the stream also pulls its position back to 0, so the next body starts at the
        // front.
        mStream.SetLength(0);
        mObjectReferences.Clear();
        mStringReferences.Clear();
        mClassDefinitionReferences.Clear();
    }

    public void WriteAMF3Data(object? value)
    {
        if (value == null)
        {
            WriteByte(AMF3TypeCode.Null);
            return;
        }
        WriterFor(value.GetType()).WriteData(this, value);
    }

    /// <summary>Reads take no lock; the table locks only to add a type it has not met.</summary>
    static IAMFWriter WriterFor(Type type) =>
        AmfWriterTable.TryGetValue(type, out var writer) ? writer : AmfWriterTable.GetOrAdd(type, static _ => new AMF3GenericWriter());

    public void WriteByte(byte value) => mStream.WriteByte(value);

    /// <summary>
    /// Sends seven bits a byte, high bits first, with the top bit set while more follow: 300
    /// becomes 82 2C in hex, (300 &gt;&gt; 7) | 0x80 and then 300 &amp; 0x7F.
    /// </summary>
    public void WriteU29(int value)
    {
        // Keeps 29 bits of a negative integer's two's complement, which ReadAMF3Int sign-extends
        // again: -1 becomes 0x1FFFFFFF and goes out as FF FF FF FF.
        value &= 0x1FFFFFFF;
        if (value < 0x80)
        {
            WriteByte((byte)value);
        }
        else if (value < 0x4000)
        {
            WriteByte((byte)((value >> 7) | 0x80));
            WriteByte((byte)(value & 0x7F));
        }
        else if (value < 0x200000)
        {
            WriteByte((byte)((value >> 14) | 0x80));
            // Bit 14 lands on the continuation bit, which is set anyway, so it needs no mask.
            WriteByte((byte)((value >> 7) | 0x80));
            WriteByte((byte)(value & 0x7F));
        }
        else
        {
            // The fourth byte carries eight bits of data, not seven, so the shifts are 22, 15 and
            // 8.
            WriteByte((byte)((value >> 22) | 0x80));
            WriteByte((byte)((value >> 15) | 0x80));
            WriteByte((byte)((value >> 8) | 0x80));
            WriteByte((byte)value);
        }
    }

    public void WriteDouble(double value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteDoubleBigEndian(bytes, value);
        mStream.Write(bytes);
    }

    /// <summary>A string body: "" as 0x01 outside the table, a repeat as a reference, else length and UTF-8.</summary>
    public void WriteAMF3String(string value)
    {
        if (value.Length == 0)
        {
            WriteByte(0x01);
            return;
        }
        if (mStringReferences.TryGetValue(value, out int index))
        {
            // A clear low bit marks a reference: index 3 is sent as 6.
            WriteU29(index << 1);
            return;
        }
        mStringReferences.Add(value, mStringReferences.Count);
        int length = Encoding.UTF8.GetByteCount(value);
        Span<byte> bytes = length <= 512 ? stackalloc byte[length] : new byte[length];
        Encoding.UTF8.GetBytes(value, bytes);
        // The low bit marks inline text and the count is in bytes, not characters: "abc" has
        // header 7.
        WriteU29((length << 1) | 1);
        mStream.Write(bytes);
    }

    /// <summary>
    /// The caller has already written the marker. The list is registered before its elements, so
    /// one that contains itself ends in a reference instead of endless recursion.
    /// </summary>
    public void WriteAMF3Array(IList list)
    {
        if (WroteReference(list)) return;
        WriteU29((list.Count << 1) | 1);
        // An empty key: there are no keyed entries, and the dense elements follow at once.
        WriteByte(0x01);
        foreach (var element in list) WriteAMF3Data(element);
    }

    public void WriteAMF3Object(ASObject value)
    {
        if (value.IsTypedObject)
        {
            WriteTypedObject(value);
            return;
        }
        if (WroteReference(value)) return;
        // 0x0B is binary 1011: inline object, inline traits, not externalizable, dynamic, with a
        // sealed member count of 0 above those bits. The 0x01 after it is the empty class name.
        WriteU29(0x0B);
        WriteByte(0x01);
        foreach (var (key, entry) in value) WriteMember(key, entry);
        WriteByte(0x01);
    }

    /// <summary>An anonymous, dynamic object with inline traits and no sealed members.</summary>
    public void WriteAMF3Dictionary(IDictionary dictionary)
    {
        if (WroteReference(dictionary)) return;
        WriteU29(0x0B);
        WriteByte(0x01);
        foreach (DictionaryEntry entry in dictionary)
            WriteMember(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "", entry.Value);
        WriteByte(0x01);
    }

    void WriteMember(string key, object? value)
    {
        // The empty key ends the dynamic members, so it would silently cut the object short.
        if (key.Length == 0) throw new AMF3FormatException("AMF3: an object key may not be empty");
        WriteAMF3String(key);
        WriteAMF3Data(value);
    }

    void WriteTypedObject(ASObject value)
    {
        if (WroteReference(value)) return;
        // The first object's keys become the member list for its type name; later objects send
        // those members, in that order, with null for one they lack.
        var definition = classDefinitions.GetOrAdd(value.TypeName!, name =>
            new ClassDefinition(name, value.Keys.Select(k => new ClassMember(k)).ToArray(), false, false));
        if (mClassDefinitionReferences.TryGetValue(definition, out int index))
        {
            // Bit 0 set and bit 1 clear mean an inline object with earlier traits: index 1 is sent
            // as 5.
            WriteU29((index << 2) | 1);
        }
        else
        {
            mClassDefinitionReferences.Add(definition, mClassDefinitionReferences.Count);
            // The low bits 0011 mean inline object, inline traits and no dynamic members; two
            // members give 35.
            WriteU29((definition.MemberCount << 4) | 3);
            WriteAMF3String(definition.ClassName);
            foreach (var member in definition.Members) WriteAMF3String(member.Name);
        }
        foreach (var member in definition.Members) WriteAMF3Data(value.GetValueOrDefault(member.Name));
    }

    /// <summary>
    /// True means the reference is already written and the caller must stop. Otherwise the value
    /// takes the next index, and the caller must write it in full to keep the numbering in step
    /// with the reader's.
    /// </summary>
    bool WroteReference(object value)
    {
        if (mObjectReferences.TryGetValue(value, out int index))
        {
            WriteU29(index << 1);
            return true;
        }
        mObjectReferences.Add(value, mObjectReferences.Count);
        return false;
    }
}

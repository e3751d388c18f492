using System.Text;
using Network.AMF3;

namespace Network;

/// <summary>
/// Protocol-buffer bodies decoded into the records of an earlier body of the same type, as the serializer would decode
/// them into new records: every holder, array and text of the old records whose place and value still fit is kept, so a
/// reply that comes again and again with the same shape costs nothing once its records are there. A field the body
/// leaves out gets what a new record holds; a singular message met twice is merged, as the serializer does. Only the
/// field kinds of the records read so are known (32- and 64-bit integers, texts, records, arrays and lists of records);
/// a type with another kind is refused when its plan is made. Not thread-safe: one reader per decoding thread or lock.
/// </summary>
internal sealed class RecordReuseReader
{
    /// <summary>Deeper records than this fail the body: no report nests more than a few.</summary>
    public const int MaxDepth = 32;

    /// <summary>Texts longer than this are compared with the old one as made strings.</summary>
    const int StackTextBytes = 512;

    readonly Utf8TextCache mTexts = new(Encoding.UTF8, 256);
    /// <summary>Per depth, per repeated field of the record decoded there, the elements met so far.</summary>
    readonly List<object>[]?[] mElements = new List<object>[]?[MaxDepth + 1];
    byte[] mBytes = [];
    int mPosition;

    /// <summary>The body's record: <paramref name="into"/> (of exactly <paramref name="type"/>) filled anew, or a new
    /// record when it is null. Fails with <see cref="InvalidDataException"/> on a body that is no such record; the old
    /// record is then left half filled and must not be used.</summary>
    public object Read(byte[] bytes, int offset, int count, Type type, object? into)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(offset);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, bytes.Length - offset);
        var plan = RecordPlan.Of(type);
        if (into != null && into.GetType() != type) throw new ArgumentException($"a {into.GetType().Name} is no {type.Name}", nameof(into));
        var record = into ?? plan.Create();
        (mBytes, mPosition) = (bytes, offset);
        try
        {
            ReadRecord(plan, record, offset + count, reuse: into != null, merge: false, depth: 0);
        }
        finally
        {
            mBytes = [];
        }
        return record;
    }

    /// <summary>Reads the fields up to <paramref name="end"/> into <paramref name="record"/>. <paramref name="reuse"/>: the
    /// record holds an earlier body's values, so every field left out is put back to a new record's and the old holders
    /// serve again; <paramref name="merge"/>: the fields add to what the record holds, as a second copy of a message does.</summary>
    void ReadRecord(RecordPlan plan, object record, int end, bool reuse, bool merge, int depth)
    {
        if (depth > MaxDepth) throw new InvalidDataException($"records nested deeper than {MaxDepth}");
        var elements = mElements[depth] ??= NewElementLists();
        for (int i = 0; i < plan.RepeatedCount; i++) elements[i].Clear();
        ulong seen = 0;
        while (mPosition < end)
        {
            ulong tag = ReadVarint(end);
            int number = (int)Math.Min(tag >> 3, int.MaxValue), wire = (int)(tag & 7);
            if (number == 0) throw new InvalidDataException("a field numbered 0");
            var field = plan.Field(number);
            if (field == null)
            {
                Skip(wire, number, end);
                continue;
            }
            bool again = (seen & field.Bit) != 0;
            seen |= field.Bit;
            switch (field.Kind)
            {
                case FieldKind.Int32:
                    field.SetInt32(record, unchecked((int)ReadInteger(wire, end)));
                    break;
                case FieldKind.Int64:
                    field.SetInt64(record, ReadInteger(wire, end));
                    break;
                case FieldKind.String:
                    field.SetObject(record, ReadText(field.GetObject(record) as string, Block(wire, end)));
                    break;
                case FieldKind.Message:
                {
                    int blockEnd = Block(wire, end);
                    var old = field.GetObject(record);
                    var child = old ?? field.Element!.Create();
                    // A message met twice in one record, or met in a record that is merged, adds to the one there; an
                    // old one from the body before is filled anew.
                    bool adds = old != null && (again || merge);
                    ReadRecord(field.Element!, child, blockEnd, reuse: old != null && !adds, merge: adds, depth + 1);
                    field.SetObject(record, child);
                    break;
                }
                default:
                {
                    int blockEnd = Block(wire, end);
                    var list = elements[field.RepeatedIndex];
                    // Old elements serve again in their places unless the record adds to what it holds.
                    var old = merge ? null : field.OldElement(record, list.Count);
                    var child = old ?? field.Element!.Create();
                    ReadRecord(field.Element!, child, blockEnd, reuse: old != null, merge: false, depth + 1);
                    list.Add(child);
                    break;
                }
            }
        }
        foreach (var field in plan.Fields.AsSpan())
        {
            if (field.RepeatedIndex >= 0) field.SetElements(record, elements[field.RepeatedIndex], merge);
            else if (reuse && (seen & field.Bit) == 0) field.Reset(record);
        }
        for (int i = 0; i < plan.RepeatedCount; i++) elements[i].Clear();
    }

    static List<object>[] NewElementLists()
    {
        var lists = new List<object>[RecordPlan.MaxRepeated];
        for (int i = 0; i < lists.Length; i++) lists[i] = [];
        return lists;
    }

    /// <summary>The text of the next bytes up to <paramref name="end"/>: the old one while it reads the same, else the
    /// connection's pooled or a new one.</summary>
    string ReadText(string? old, int end)
    {
        var utf8 = mBytes.AsSpan(mPosition, end - mPosition);
        mPosition = end;
        if (old != null && old.Length <= utf8.Length && utf8.Length <= StackTextBytes)
        {
            Span<char> chars = stackalloc char[utf8.Length];
            if (System.Text.Unicode.Utf8.ToUtf16(utf8, chars, out _, out int written) == System.Buffers.OperationStatus.Done
                && chars[..written].SequenceEqual(old))
                return old;
        }
        return mTexts.Get(utf8);
    }

    /// <summary>A length-delimited field's end; its length must lie within the record's.</summary>
    int Block(int wire, int end)
    {
        if (wire != 2) throw new InvalidDataException($"wire type {wire} where a length-delimited field belongs");
        ulong length = ReadVarint(end);
        if (length > (ulong)(end - mPosition)) throw new InvalidDataException($"a field of {length} bytes in a record of {end - mPosition} left");
        return mPosition + (int)length;
    }

    long ReadInteger(int wire, int end) => wire switch
    {
        0 => unchecked((long)ReadVarint(end)),
        1 => BitConverter.ToInt64(Fixed(8, end)),
        5 => BitConverter.ToInt32(Fixed(4, end)),
        _ => throw new InvalidDataException($"wire type {wire} where an integer belongs"),
    };

    ReadOnlySpan<byte> Fixed(int size, int end)
    {
        if (end - mPosition < size) throw new InvalidDataException("a fixed-size field past its record's end");
        var bytes = mBytes.AsSpan(mPosition, size);
        mPosition += size;
        return bytes;
    }

    ulong ReadVarint(int end)
    {
        ulong value = 0;
        for (int shift = 0; shift < 70; shift += 7)
        {
            if (mPosition >= end) throw new InvalidDataException("a number cut off at its record's end");
            byte b = mBytes[mPosition++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw new InvalidDataException("a number longer than ten bytes");
    }

    /// <summary>Passes over a field no record member names, a group to its end.</summary>
    void Skip(int wire, int number, int end)
    {
        switch (wire)
        {
            case 0: ReadVarint(end); break;
            case 1: Fixed(8, end); break;
            case 2: mPosition = Block(2, end); break;
            case 5: Fixed(4, end); break;
            case 3:
                while (true)
                {
                    if (mPosition >= end) throw new InvalidDataException($"group {number} not closed");
                    ulong tag = ReadVarint(end);
                    if ((tag & 7) == 4)
                    {
                        if ((tag >> 3) != (ulong)number) throw new InvalidDataException($"group {number} closed as {tag >> 3}");
                        return;
                    }
                    Skip((int)(tag & 7), (int)Math.Min(tag >> 3, int.MaxValue), end);
                }
            default: throw new InvalidDataException($"wire type {wire} of field {number}");
        }
    }
}

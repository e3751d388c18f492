using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Game;

/// <summary>
/// Collects one row's attributes (as places in the table's bytes) and fills a row object from
/// them with the rules of <see cref="XmlTableReader"/>: fields in declaration order, the first
/// field's text as the key, numbers parsed straight from the bytes.
/// </summary>
internal sealed class XmlRowFiller
{
    readonly XmlRowPlan mPlan;
    readonly XmlAttributeSlots mSlots;
    readonly int[] mStart, mLength, mStamp;
    readonly List<TextRun> mUnknown = [];
    readonly Utf8StringPool mTexts = new();
    int mRow;
    int mExpected;

    public XmlRowFiller(XmlRowPlan plan)
    {
        mPlan = plan;
        mSlots = plan.Slots;
        mStart = new int[mSlots.Count];
        mLength = new int[mSlots.Count];
        mStamp = new int[mSlots.Count];
    }

    public void Begin()
    {
        mRow++;
        mUnknown.Clear();
    }

    /// <summary>Notes one attribute of the row; false when the row already has one of that name.</summary>
    public bool Attribute(ReadOnlySpan<byte> text, TextRun name, TextRun value)
    {
        int slot = mSlots.Find(name.In(text), ref mExpected);
        if (slot < 0)
        {
            foreach (var other in mUnknown)
                if (other.In(text).SequenceEqual(name.In(text))) return false;
            mUnknown.Add(name);
            return true;
        }
        if (mStamp[slot] == mRow) return false;
        mStamp[slot] = mRow;
        mStart[slot] = value.Start;
        mLength[slot] = value.Length;
        return true;
    }

    bool Has(int slot) => mStamp[slot] == mRow;

    /// <summary>
    /// Fills a new row and stores it under its key; a row without a key is dropped. Conversion
    /// failures are noted in <paramref name="failures"/>; false when the row type's arrays differ
    /// from the ones the slots were laid out for.
    /// </summary>
    /// <exception cref="FormatException">An integer-array attribute holds no 32-bit integer.</exception>
    public bool End(ReadOnlySpan<byte> text, OrderedDictionary<string, object> rows, List<string> failures)
    {
        var row = mPlan.Create();
        string? key = null;
        var fields = mPlan.Fields;
        for (int i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            int slot = mSlots.First[i];
            switch (field.Kind)
            {
                case XmlFieldKind.IntArray:
                    if (field.Field.Get(row) is int[] numbers && !FillNumbers(field, i, numbers, text)) return false;
                    continue;
                case XmlFieldKind.StringArray:
                    if (field.Field.Get(row) is string?[] texts && !FillTexts(i, texts, text)) return false;
                    continue;
                case XmlFieldKind.OtherArray:
                    continue;
            }

            if (!Has(slot) || mLength[slot] == 0)
            {
                if (i == 0) return true;
                if (field.Kind == XmlFieldKind.String) field.Setter.Set(row, "");
                continue;
            }
            var value = text.Slice(mStart[slot], mLength[slot]);
            if (i == 0) key = Encoding.UTF8.GetString(value);
            try
            {
                if (i == 0 && field.Kind == XmlFieldKind.String) field.Setter.Set(row, key!);
                else field.Setter.Set(row, value, mTexts);
            }
            catch (Exception)
            {
                failures.Add("Set Value Failed!!  Type:" + mPlan.Name + "  Name:" + field.Name);
            }
        }
        if (!string.IsNullOrEmpty(key)) rows[key] = row;
        return true;
    }

    bool FillNumbers(XmlFieldPlan field, int index, int[] numbers, ReadOnlySpan<byte> text)
    {
        if (numbers.Length != mSlots.ArrayLength[index]) return false;
        int first = mSlots.First[index];
        for (int j = 0; j < numbers.Length; j++)
        {
            int slot = first + j;
            if (!Has(slot) || mLength[slot] == 0) continue;
            var value = text.Slice(mStart[slot], mLength[slot]);
            try
            {
                numbers[j] = XmlFieldSetter.ParseInt(value);
            }
            catch (Exception e) when (e is FormatException or OverflowException)
            {
                throw new FormatException($"attribute {field.ElementNames(numbers.Length)[j]}=\"{Encoding.UTF8.GetString(value)}\" is not a 32-bit integer");
            }
        }
        return true;
    }

    bool FillTexts(int index, string?[] texts, ReadOnlySpan<byte> text)
    {
        if (texts.Length != mSlots.ArrayLength[index]) return false;
        int first = mSlots.First[index];
        for (int j = 0; j < texts.Length; j++)
        {
            int slot = first + j;
            texts[j] = Has(slot) ? mTexts.Get(text.Slice(mStart[slot], mLength[slot])) : null;
        }
        return true;
    }
}

/// <summary>
/// The attribute names a row type reads, each with a slot: one per scalar field, one per element
/// of an array field (as long as the type's constructor makes the array). Attributes mostly come
/// in declaration order, so the slot after the last one found is tried first.
/// </summary>
internal sealed class XmlAttributeSlots
{
    readonly byte[][] mNames;
    readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> mByName;

    /// <summary>The first slot of each field, in declaration order.</summary>
    public readonly int[] First;

    /// <summary>The length of each array field's array as the constructor makes it; 0 for other fields.</summary>
    public readonly int[] ArrayLength;

    public XmlAttributeSlots(XmlRowPlan plan)
    {
        var prototype = plan.Create();
        var names = new List<string>();
        First = new int[plan.Fields.Length];
        ArrayLength = new int[plan.Fields.Length];
        for (int i = 0; i < plan.Fields.Length; i++)
        {
            var field = plan.Fields[i];
            First[i] = names.Count;
            if (field.Kind is XmlFieldKind.IntArray or XmlFieldKind.StringArray)
            {
                int length = ArrayLength[i] = (field.Field.Get(prototype) as Array)?.Length ?? 0;
                names.AddRange(field.ElementNames(length).Take(length));
            }
            else
            {
                names.Add(field.Name);
            }
        }
        mNames = names.Select(n => Encoding.UTF8.GetBytes(n)).ToArray();
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int slot = 0; slot < names.Count; slot++) byName.TryAdd(names[slot], slot);
        mByName = byName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public int Count => Math.Max(mNames.Length, 1);

    /// <summary>The slot of an ASCII name, or -1.</summary>
    public int Find(ReadOnlySpan<byte> name, ref int expected)
    {
        if ((uint)expected < (uint)mNames.Length && name.SequenceEqual(mNames[expected])) return expected++;
        Span<char> chars = name.Length <= 128 ? stackalloc char[name.Length] : new char[name.Length];
        for (int i = 0; i < name.Length; i++) chars[i] = (char)name[i];
        if (!mByName.TryGetValue(chars, out int slot)) return -1;
        expected = slot + 1;
        return slot;
    }
}

using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Xml;
using Pelta.Data;
using Platform.Diagnostics;

namespace Game;

/// <summary>
/// The table parse of the loading screen: turns one table file into rows of its registered row
/// type and stores them. Runs on the parse thread; touches nothing but the rows it makes and the
/// store it is given.
/// </summary>
public static class XmlTableReader
{
    const string RowElement = "data";

    static readonly XmlReaderSettings Settings = new()
    {
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>
    /// Parses <paramref name="table"/> and adds its rows to <paramref name="store"/>. A table that
    /// fails (no such row type, malformed XML, a bad array number) is logged and left out.
    /// </summary>
    /// <returns>Whether the table was added.</returns>
    public static bool ParseInto(XmlModel store, XmlData table)
    {
        try
        {
            store.AddXml(table.name, ReadXml(table.Utf8, table.name));
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Error: Load " + table.name + ".xml failed!" + e.Message);
            return false;
        }
    }

    /// <summary>
    /// Adds the rows of <paramref name="table"/> to <paramref name="store"/> once its worker has
    /// parsed them; a table that failed is logged and left out, as <see cref="ParseInto"/> does.
    /// </summary>
    /// <returns>Whether the table was added.</returns>
    public static bool StoreInto(XmlModel store, ParsedTable table)
    {
        try
        {
            store.AddXml(table.name, table.Rows);
            return true;
        }
        catch (Exception e)
        {
            Log.Error("Error: Load " + table.name + ".xml failed!" + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The rows of a table text by key, in the order keys are first met; a later row with the
    /// same key replaces the earlier one in its place. The key is the first field's attribute text
    /// as written; a row without it is dropped.
    /// </summary>
    /// <exception cref="KeyNotFoundException">No row type is registered under <paramref name="name"/>.</exception>
    /// <exception cref="XmlException">The text is not well-formed XML.</exception>
    /// <exception cref="FormatException">An integer-array attribute holds no 32-bit integer.</exception>
    public static OrderedDictionary<string, object> ReadXml(string text, string name) =>
        ReadXml(Encoding.UTF8.GetBytes(text), name);

    /// <inheritdoc cref="ReadXml(string, string)"/>
    /// <param name="utf8">The table's text as UTF-8, as the archive holds it; never copied into a string.</param>
    public static OrderedDictionary<string, object> ReadXml(ReadOnlyMemory<byte> utf8, string name)
    {
        var plan = Plan(name);
        var text = WithoutByteOrderMarks(utf8);
        // The fast road's failures are told only once it has kept its rows: the XML reader
        // tells its own when it reads the table instead.
        var failures = new List<string>();
        OrderedDictionary<string, object>? rows;
        try
        {
            rows = XmlTableScanner.TryRead(text.Span, plan, failures);
        }
        catch (FormatException)
        {
            Tell(failures);
            throw;
        }
        if (rows == null) return ReadWithXmlReader(text, plan);
        Tell(failures);
        return rows;
    }

    static void Tell(List<string> failures)
    {
        foreach (var failure in failures) Logger.Log(failure, false);
    }

    /// <summary>The XML reader's road alone: for any text the fast road leaves to it.</summary>
    internal static OrderedDictionary<string, object> ReadWithXmlReader(ReadOnlyMemory<byte> utf8, string name) =>
        ReadWithXmlReader(WithoutByteOrderMarks(utf8), Plan(name));

    static XmlRowPlan Plan(string name) =>
        XmlRowTypes.TryGet(name, out var plan) ? plan : throw new KeyNotFoundException("no row type is registered for the table " + name);

    static ReadOnlyMemory<byte> WithoutByteOrderMarks(ReadOnlyMemory<byte> utf8)
    {
        while (utf8.Span.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        return utf8;
    }

    static ReadOnlySpan<byte> ByteOrderMark => "\uFEFF"u8;

    static OrderedDictionary<string, object> ReadWithXmlReader(ReadOnlyMemory<byte> utf8, XmlRowPlan plan)
    {
        // A text reader, not a stream: the text is UTF-8 whatever its declaration says.
        var stream = MemoryMarshal.TryGetArray(utf8, out var segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(utf8.ToArray(), writable: false);
        return ReadXml(new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: false), plan);
    }

    static OrderedDictionary<string, object> ReadXml(TextReader text, XmlRowPlan plan)
    {
        var rows = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        using var reader = XmlReader.Create(text, Settings);
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.Name != RowElement) continue;
            ReadAttributes(reader, attributes);
            var row = plan.Create();
            var key = Fill(plan, row, attributes);
            if (!string.IsNullOrEmpty(key)) rows[key] = row;
        }
        return rows;
    }

    static void ReadAttributes(XmlReader reader, Dictionary<string, string> attributes)
    {
        attributes.Clear();
        if (!reader.MoveToFirstAttribute()) return;
        do attributes[reader.Name] = reader.Value;
        while (reader.MoveToNextAttribute());
        reader.MoveToElement();
    }

    /// <summary>Fills the row's fields in declaration order; the row's key, or null when it has none.</summary>
    static string? Fill(XmlRowPlan plan, object row, Dictionary<string, string> attributes)
    {
        string? key = null;
        var fields = plan.Fields;
        for (int i = 0; i < fields.Length; i++)
        {
            var field = fields[i];
            switch (field.Kind)
            {
                case XmlFieldKind.IntArray:
                    if (field.Field.Get(row) is int[] numbers) FillNumbers(field, numbers, attributes);
                    continue;
                case XmlFieldKind.StringArray:
                    if (field.Field.Get(row) is string[] texts) FillTexts(field, texts, attributes);
                    continue;
                case XmlFieldKind.OtherArray:
                    continue;
            }

            if (!attributes.TryGetValue(field.Name, out var value) || value.Length == 0)
            {
                if (i == 0) return null;
                if (field.Kind == XmlFieldKind.String) field.Setter.Set(row, "");
                continue;
            }
            if (i == 0) key = value;
            try
            {
                field.Setter.Set(row, value);
            }
            catch (Exception)
            {
                Logger.Log("Set Value Failed!!  Type:" + plan.Name + "  Name:" + field.Name, false);
            }
        }
        return key;
    }

    static void FillNumbers(XmlFieldPlan field, int[] numbers, Dictionary<string, string> attributes)
    {
        var names = field.ElementNames(numbers.Length);
        for (int j = 0; j < numbers.Length; j++)
        {
            if (!attributes.TryGetValue(names[j], out var value) || value.Length == 0) continue;
            if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out numbers[j]))
                throw new FormatException($"attribute {names[j]}=\"{value}\" is not a 32-bit integer");
        }
    }

    static void FillTexts(XmlFieldPlan field, string?[] texts, Dictionary<string, string> attributes)
    {
        var names = field.ElementNames(texts.Length);
        for (int j = 0; j < texts.Length; j++)
            texts[j] = attributes.GetValueOrDefault(names[j]);
    }
}

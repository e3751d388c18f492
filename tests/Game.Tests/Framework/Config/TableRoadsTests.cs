/*
 * Feeds generated and damaged XML tables to the production readers and to FirstReader, then
 * compares what comes out. Table builds the markup from a row type's plan, with Pick choosing the
 * values and Attribute quoting them. Outcome runs a reader and turns its rows, or its failure,
 * into one string, so keys, order, field values and failures are compared in one step. Random
 * seeds are fixed, so a failing round comes back on the next run.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Xml;

namespace Game.Tests.Framework.Configuration;

/// <summary>
/// The table parse reads the plain form on a fast road straight from UTF-8 and leaves anything
/// else to the XML reader. Both must give exactly the rows of the first reader, which converted
/// every attribute through <see cref="TypeHelper.ChangeType"/> and set fields by reflection; that
/// reader is kept here as the yardstick.
/// </summary>
public class TableRoadsTests
{
    static readonly string[] RowTypes = ["XmlHero", "XmlHeroLevelUp", "XmlBagAdd", "XmlOpenConditions", "XmlCharge", "XmlGuaji"];

    /// <summary>Texts that convert, that fail to, that need the XML reader, and the characters tables hold.</summary>
    static readonly string[] Texts =
    [
        "12", " 12 ", "-3", "+4", "0", "007", "2147483648", "-2147483649", "99999999999999999999", "1.5", "1e3", "1,000.5", "-0.25",
        "", "abc", "赵云", "全角，标点。", "a|b,c", "1,2,3|4,5,6", "x'y", "&amp;", "a &lt;b&gt; &quot;c&quot;", "&#20013;&#x6587;",
        "tab\there", "two\nlines", "Ｆｕｌｌ", "\u00e9t\u00e9",
    ];

    [Fact]
    public void Generated_tables_give_the_rows_of_the_first_reader_on_both_roads()
    {
        var random = new Random(20261227);
        int fast = 0;
        for (int round = 0; round < 60; round++)
        {
            var name = RowTypes[round % RowTypes.Length];
            // Even rounds are plain, which gives 30 tables that hold no entity, tab or line break
            // in their values.
            var text = Table(name, random, rows: 40, plain: round % 2 == 0);
            var expected = Outcome(() => FirstReader(text, name));

            Assert.Equal(expected, Outcome(() => XmlTableReader.ReadXml(text, name)));
            Assert.Equal(expected, Outcome(() => XmlTableReader.ReadWithXmlReader(Encoding.UTF8.GetBytes(text), name)));
            // A null from the scanner means it left the table to the XML reader. Tables that fail
            // are not counted, since they show nothing about fast reading.
            if (expected != "fails" && XmlRowTypes.TryGet(name, out var plan) && XmlTableScanner.TryRead(Encoding.UTF8.GetBytes(text), plan, []) != null) fast++;
        }
        // Tables without entities or line breaks in their values take the fast road.
        Assert.True(fast >= 15, $"{fast} of 60 tables on the fast road");
    }

    /// <summary>Damaged and unusual markup: the same rows, or a failure on both roads.</summary>
    [Fact]
    public void Mutated_tables_give_the_first_readers_rows_or_fail_like_it()
    {
        var random = new Random(7);
        string[] pieces = ["<", ">", "/>", "&", "\"", "'", "=", " ", "<!-- c -->", "<!-- a -- b -->", "<![CDATA[x]]>", "</data>", "<data id=\"9\">",
                           "\u0001", "\uFFFE", "x:y=\"1\"", " id=\"2\"", "<?pi x?>", "<!DOCTYPE r>", "\uFEFF", "text", "</root>", "<root>", "é"];
        for (int round = 0; round < 2000; round++)
        {
            var name = RowTypes[round % RowTypes.Length];
            var text = new StringBuilder(Table(name, random, rows: 3, plain: true));
            for (int n = random.Next(1, 3); n > 0; n--)
            {
                int at = random.Next(text.Length + 1);
                // One edit in three removes a character. At the very end there is none to remove,
                // so that case inserts a piece instead.
                if (random.Next(3) == 0 && at < text.Length) text.Remove(at, 1);
                else text.Insert(at, pieces[random.Next(pieces.Length)]);
            }
            var mutated = text.ToString();
            var expected = Outcome(() => FirstReader(mutated, name));
            Assert.True(expected == Outcome(() => XmlTableReader.ReadXml(mutated, name)), $"round {round}: {mutated}");
        }
    }

    static string Table(string name, Random random, int rows, bool plain = false)
    {
        XmlRowTypes.TryGet(name, out var plan);
        // A fresh row shows which fields are arrays and how long they are, which the numbered
        // attributes below need.
        var prototype = plan.Create();
        var text = new StringBuilder(random.Next(2) == 0 ? "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<root>\n" : "<root>");
        for (int i = 0; i < rows; i++)
        {
            text.Append("<data");
            foreach (var field in plan.Fields)
            {
                if (field.Field.Get(prototype) is Array array)
                {
                    // Runs one past the array's length, so an array of 24 may also get attribute
                    // number 25, which must not reach the row. About one int element in 50 gets an
                    // arbitrary text, so some tables fail on a malformed number.
                    for (int j = 1; j <= array.Length + 1; j++)
                        if (random.Next(3) > 0) Attribute(text, field.Name + j, field.Kind == XmlFieldKind.IntArray && random.Next(50) > 0 ? random.Next(-99, 1000).ToString(CultureInfo.InvariantCulture) : Pick(random, plain), random);
                }
                else if (random.Next(8) > 0)
                {
                    // The first field is the row's key. Keys drawn from 0 to 29 tend to repeat
                    // within 40 rows, which tests replacement, and one row in eight has no key
                    // attribute at all.
                    Attribute(text, field.Name, field == plan.Fields[0] && random.Next(10) > 0 ? random.Next(30).ToString(CultureInfo.InvariantCulture) : Pick(random, plain), random);
                }
            }
            // An attribute that matches no field must leave the row unchanged.
            if (random.Next(5) == 0) Attribute(text, "unknown_attr", Pick(random, plain), random);
            text.Append(random.Next(4) == 0 ? "></data>\n" : "/>\n");
        }
        return text.Append("</root>\n").ToString();
    }

    static string Pick(Random random, bool plain)
    {
        var value = Texts[random.Next(Texts.Length)];
        // Values that would push a table off the fast road are swapped for "5" when a plain table
        // is wanted.
        return plain && (value.Contains('&') || value.Contains('\t') || value.Contains('\n')) ? "5" : value;
    }

    static void Attribute(StringBuilder text, string name, string value, Random random)
    {
        // A value holding an apostrophe must go in double quotes, or the apostrophe would end it
        // early. None of the texts holds a raw double quote, so that form always works.
        if (value.Contains('\'') || random.Next(4) > 0) text.Append(' ').Append(name).Append("=\"").Append(value).Append('"');
        else text.Append(' ').Append(name).Append("='").Append(value).Append('\'');
    }

    /// <summary>Every row as text, field by field, or the kind of failure; equal outcomes compare equal.</summary>
    internal static string Outcome(Func<OrderedDictionary<string, object>> read)
    {
        OrderedDictionary<string, object> rows;
        // Only malformed markup and malformed numbers count as failures; another exception escapes
        // and fails the test. Messages and positions are not compared.
        try { rows = read(); }
        catch (Exception e) when (e is XmlException or FormatException) { return "fails"; }
        var text = new StringBuilder();
        foreach (var (key, row) in rows)
        {
            text.Append(key).Append(':');
            foreach (var field in row.GetType().GetFields()) text.Append(field.Name).Append('=').Append(Describe(field.GetValue(row))).Append(';');
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Strings are quoted so that a null reference, an empty string and the text "null" stay
    /// distinct.
    /// </summary>
    static string Describe(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        IEnumerable items => "[" + string.Join(",", items.Cast<object?>().Select(Describe)) + "]",
        IFormattable f => f.ToString("R", CultureInfo.InvariantCulture),
        _ => value.ToString()!,
    };

    /// <summary>The first table reader: the XML reader, a map of attributes, the general conversion and reflection.</summary>
    static OrderedDictionary<string, object> FirstReader(string text, string name)
    {
        XmlRowTypes.TryGet(name, out var plan);
        var settings = new XmlReaderSettings { IgnoreComments = true, IgnoreProcessingInstructions = true, IgnoreWhitespace = true, DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var rows = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        // In a string, a byte order mark is an ordinary character that XmlReader rejects ahead of
        // the root, so leading ones are stripped first.
        using var reader = XmlReader.Create(new StringReader(text.TrimStart('\uFEFF')), settings);
        while (reader.Read())
        {
            // Elements named data count at any depth, and the others are passed over without an
            // error.
            if (reader.NodeType != XmlNodeType.Element || reader.Name != "data") continue;
            var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
            if (reader.MoveToFirstAttribute())
            {
                do attributes[reader.Name] = reader.Value;
                while (reader.MoveToNextAttribute());
            }
            var row = plan.Create();
            string? key = null;
            bool dropped = false;
            for (int i = 0; i < plan.Fields.Length && !dropped; i++)
            {
                var field = plan.Fields[i].Field;
                // A missing or empty attribute leaves the slot at its default, but a malformed one
                // fails the whole table: "2147483648" overflows int and throws. Attribute numbers
                // start at 1, so number 1 fills slot 0.
                if (field.Get(row) is int[] numbers)
                {
                    for (int j = 0; j < numbers.Length; j++)
                        if (attributes.TryGetValue(field.Name + (j + 1), out var n) && n.Length > 0)
                            numbers[j] = int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException(n);
                    continue;
                }
                if (field.Get(row) is string?[] texts)
                {
                    // Here a missing attribute gives null while an empty one gives an empty
                    // string.
                    for (int j = 0; j < texts.Length; j++) texts[j] = attributes.GetValueOrDefault(field.Name + (j + 1));
                    continue;
                }
                // Missing and empty are treated alike: the row is dropped if this is the key
                // field, a string field becomes empty, and other types keep their default.
                if (!attributes.TryGetValue(field.Name, out var value) || value.Length == 0)
                {
                    if (i == 0) dropped = true;
                    else if (field.FieldType == typeof(string)) field.Set(row, "");
                    continue;
                }
                // The key is the raw text, not the converted value, so "12" and " 12 " are two
                // rows. The row is kept even when the conversion below fails.
                if (i == 0) key = value;
                try { field.Set(row, TypeHelper.ChangeType(value, field.FieldType)); }
                catch (Exception) { /* the field keeps its default */ }
            }
            // A repeated key replaces the earlier row but keeps its position, so the order follows
            // the first appearance of each key.
            if (!dropped && !string.IsNullOrEmpty(key)) rows[key] = row;
        }
        return rows;
    }
}

/*
 * Builds XML configuration tables in memory from a seed, as input for timing the archive's
 * decoding and parsing. Generate makes one text per row type and then an index naming them. Table
 * reflects over a row type's public instance fields and writes one data element per row, taking
 * each attribute's text from Value. A single Random runs through all the tables in turn, so
 * changing a row count, a field or the order of draws alters everything generated after it.
 */
using System.Globalization;
using System.Reflection;
using System.Text;
using Game;

namespace Bench.LoadPath;

/// <summary>
/// A generated configuration table set: rows of real row types whose every attribute is a
/// random number or a short random text, so that it compresses about as well as the game's own
/// tables (about 10x). The same seed gives the same bytes.
/// </summary>
static class TableSet
{
    static readonly string[] Words = ["英雄", "装备", "攻击", "防御", "生命", "暴击", "技能", "觉醒", "宝物", "等级"];

    public static List<(string Name, string Text)> Generate(int heroes, int arms, int curves, int seed)
    {
        var random = new Random(seed);
        var tables = new List<(string, string)>
        {
            ("XmlHero.xml", Table(typeof(XmlHero), heroes, random)),
            ("XmlItemArm.xml", Table(typeof(XmlItemArm), arms, random)),
            ("XmlHeroLevelUp.xml", Table(typeof(XmlHeroLevelUp), curves, random)),
        };
        // One line per table, such as "XmlHero.xml=XmlHero". It is built before Config.txt is
        // added, so the index doesn't list itself, and the three tables stay first for callers
        // that take them by position.
        var index = string.Concat(tables.Select(t => t.Item1 + "=" + Path.GetFileNameWithoutExtension(t.Item1) + "\n"));
        tables.Add(("Config.txt", index));
        return tables;
    }

    static string Table(Type rowType, int rows, Random random)
    {
        var fields = rowType.GetFields(BindingFlags.Public | BindingFlags.Instance);
        // This one default instance is only read for the lengths of its array fields; no generated
        // value is stored in it.
        var row = Activator.CreateInstance(rowType)!;
        var text = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<root>\n");
        for (int i = 0; i < rows; i++)
        {
            text.Append("  <data");
            for (int f = 0; f < fields.Length; f++)
            {
                var field = fields[f];
                if (field.FieldType.IsArray)
                {
                    // An array becomes numbered attributes counted from 1: length 3 gives name1,
                    // name2 and name3. A null array writes none.
                    int length = (field.GetValue(row) as Array)?.Length ?? 0;
                    for (int j = 1; j <= length; j++) Attribute(text, field.Name + j, Value(field.FieldType.GetElementType()!, random));
                }
                else
                {
                    // The first field, unless an array, gets a running number from 100000, so it
                    // is unique within the table.
                    Attribute(text, field.Name, f == 0 ? (100_000 + i).ToString(CultureInfo.InvariantCulture) : Value(field.FieldType, random));
                }
            }
            text.Append("/>\n");
        }
        return text.Append("</root>\n").ToString();
    }

    static void Attribute(StringBuilder text, string name, string? value)
    {
        // Null omits the attribute, while an empty string still writes name="". Values go in
        // unescaped, so Value must not produce quotes, ampersands or angle brackets.
        if (value != null) text.Append(' ').Append(name).Append("=\"").Append(value).Append('"');
    }

    static string? Value(Type type, Random random)
    {
        // The inner draw picks the range: 15 in 20 values fall below 10, 4 in 20 below 1000 and 1
        // in 20 below 100000.
        if (type == typeof(int)) return random.Next(random.Next(20) switch { < 15 => 10, < 19 => 1000, _ => 100_000 }).ToString(CultureInfo.InvariantCulture);
        if (type == typeof(long)) return random.NextInt64(1L << 20).ToString(CultureInfo.InvariantCulture);
        if (type == typeof(float)) return (random.Next(100_000) / 100f).ToString(CultureInfo.InvariantCulture);
        if (type == typeof(string))
            return random.Next(4) switch
            {
                0 or 1 => Words[random.Next(Words.Length)] + random.Next(100).ToString(CultureInfo.InvariantCulture),
                2 => $"{random.Next(10)},{random.Next(100)},{random.Next(10)}|{random.Next(10)},{random.Next(100)},{random.Next(10)}",
                _ => "",
            };
        return null;
    }
}

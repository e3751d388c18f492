using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Xml.Linq;
using Game;

namespace Game.Tests.State.Rules;

/// <summary>
/// Loads a configuration fixture into the store: one element per table, named after its row type, holding the
/// table's rows as the table files write them (a "data" element per row, one attribute per field, array
/// elements as the field name and the element number). The first field's text is the row key.
/// </summary>
static class FixtureTables
{
    static readonly string Folder = Path.Combine(SourceFolder(), "fixtures");

    static string SourceFolder([CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;

    public static void Load(string fixture) => LoadText(File.ReadAllText(Path.Combine(Folder, fixture)));

    public static void LoadText(string xml)
    {
        foreach (var table in XDocument.Parse(xml).Root!.Elements())
        {
            var type = typeof(XmlModel).Assembly.GetType("Game." + table.Name.LocalName)
                ?? throw new InvalidOperationException("No row type " + table.Name.LocalName);
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray();
            var rows = new OrderedDictionary<string, object>();
            foreach (var data in table.Elements("data"))
            {
                var row = Activator.CreateInstance(type)!;
                foreach (var field in fields) Fill(row, field, data);
                rows[data.Attribute(fields[0].Name)!.Value] = row;
            }
            XmlModel.GetInstance().AddXml(type.Name, rows);
        }
    }

    static void Fill(object row, FieldInfo field, XElement data)
    {
        if (field.FieldType.IsArray)
        {
            var array = (Array)field.GetValue(row)!;
            for (int i = 0; i < array.Length; i++)
                if (data.Attribute(field.Name + (i + 1).ToString(CultureInfo.InvariantCulture)) is { } element)
                    array.SetValue(Convert.ChangeType(element.Value, field.FieldType.GetElementType()!, CultureInfo.InvariantCulture), i);
            return;
        }
        if (data.Attribute(field.Name) is { } attribute)
            field.SetValue(row, Convert.ChangeType(attribute.Value, field.FieldType, CultureInfo.InvariantCulture));
    }
}

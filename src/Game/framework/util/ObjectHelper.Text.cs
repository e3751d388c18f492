using System.Globalization;
using System.Text;

namespace Game;

// Text pictures of decoded values for debug output. Only the keys, indices or field names are listed: the
// text of every value is empty, so a picture never carries what a reply held.
public static partial class ObjectHelper
{
    /// <summary>Four spaces per level; nothing for a depth of 0 or less.</summary>
    public static string GetIndent(int depth) => depth <= 0 ? "" : new string(' ', 4 * depth);

    /// <summary>"/*name*/: " inside a collection, "name: " outside, nothing for an empty name.</summary>
    public static string GetPropertyName(string? name, bool isInsideCollection)
    {
        if (string.IsNullOrEmpty(name)) return "";
        return isInsideCollection ? "/*" + name + "*/: " : name + ": ";
    }

    /// <summary>The keyed object's keys, one per line, between braces.</summary>
    public static string GetString(ASObject value, int depth) => Block("{", "}", value.Keys.Select(k => GetPropertyName(k, false)), depth);

    public static string GetString(int[] value, int depth) => Indexed(value.Length, depth);

    public static string GetString(object?[] value, int depth) => Indexed(value.Length, depth);

    public static string GetString(string[] value, int depth) => Indexed(value.Length, depth);

    /// <summary>The record's public fields in declaration order, between braces.</summary>
    public static string GetString(object value, Type type, int depth)
    {
        _ = value;
        return Block("{", "}", TypeShape.Of(type).Fields.Select(f => GetPropertyName(f.Name, false)), depth);
    }

    /// <summary>A single value's text, which is always empty.</summary>
    public static string GetString(object? value, int depth)
    {
        _ = (value, depth);
        return "";
    }

    static string Indexed(int count, int depth) =>
        Block("[", "]", Enumerable.Range(0, count).Select(i => GetPropertyName(i.ToString(CultureInfo.InvariantCulture), true)), depth);

    static string Block(string open, string close, IEnumerable<string> names, int depth)
    {
        var text = new StringBuilder(open).Append('\n');
        foreach (var name in names) text.Append(GetIndent(depth)).Append(name).Append('\n');
        return text.Append(GetIndent(depth - 1)).Append(close).ToString();
    }
}

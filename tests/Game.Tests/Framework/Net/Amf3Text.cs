/*
 * Turns a decoded value into text in two passes over the same graph. The first pass counts how
 * often each array or dictionary instance is reached, and the second writes the text, using the
 * counts to pick the instances that need a label. Both tables compare by reference, so equal but
 * separate instances stay unlabelled. Counting must finish first, because a label is printed where
 * its instance first appears.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Game;

namespace Game.Tests.Framework.Net;

/// <summary>
/// Renders a decoded AMF3 value in the notation of the shared fixtures' expectations: int 1,
/// double 3.5, "text", [..] arrays, dict {"k": v}, {k: v} objects, and #n= / #n labels on every
/// instance reached more than once, so identity is checked along with content.
/// </summary>
static class Amf3Text
{
    public static string Describe(object? value)
    {
        var counts = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        Count(value, counts);
        var labels = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        var text = new StringBuilder();
        Write(value, counts, labels, text);
        return text.ToString();
    }

    static void Count(object? value, Dictionary<object, int> counts)
    {
        // Null, numbers, booleans and strings are left out of the counts, so a repeated string
        // gets no label.
        if (value is not (object?[] or IDictionary)) return;
        counts[value] = counts.GetValueOrDefault(value) + 1;
        // Stopping at the second visit ends the walk on a cycle and keeps shared children from
        // being counted again through the same parent.
        if (counts[value] > 1) return;
        foreach (var child in Children(value)) Count(child, counts);
    }

    static IEnumerable<object?> Children(object value) => value switch
    {
        object?[] list => list,
        IDictionary<string, object?> dictionary => dictionary.Values,
        _ => [],
    };

    static void Write(object? value, Dictionary<object, int> counts, Dictionary<object, int> labels, StringBuilder text)
    {
        switch (value)
        {
            case null: text.Append("null"); return;
            case bool b: text.Append(b ? "true" : "false"); return;
            case int i: text.Append("int ").Append(i.ToString(CultureInfo.InvariantCulture)); return;
            // The "double " prefix keeps 3.0, written as "double 3", apart from "int 3".
            case double d: text.Append("double ").Append(d.ToString("R", CultureInfo.InvariantCulture)); return;
            case string s: text.Append('"').Append(s).Append('"'); return;
        }
        if (labels.TryGetValue(value, out int label))
        {
            text.Append('#').Append(label);
            return;
        }
        if (counts[value] > 1)
        {
            // The label is stored before the children are written, so a child that points back
            // finds it: an array holding just itself gives #1=[#1].
            labels[value] = label = labels.Count + 1;
            text.Append('#').Append(label).Append('=');
        }
        switch (value)
        {
            case object?[] list:
                text.Append('[');
                for (int i = 0; i < list.Length; i++)
                {
                    if (i > 0) text.Append(", ");
                    Write(list[i], counts, labels, text);
                }
                text.Append(']');
                return;
            case IDictionary<string, object?> dictionary:
                // Entries come out in enumeration order, so expected texts depend on it.
                bool isObject = value is ASObject;
                text.Append(isObject ? "{" : "dict {");
                bool first = true;
                foreach (var (key, child) in dictionary)
                {
                    if (!first) text.Append(", ");
                    first = false;
                    text.Append(isObject ? key : "\"" + key + "\"").Append(": ");
                    Write(child, counts, labels, text);
                }
                text.Append('}');
                return;
            default:
                throw new InvalidOperationException("not a decoded AMF3 value: " + value.GetType());
        }
    }
}

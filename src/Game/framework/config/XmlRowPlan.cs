using System.Globalization;
using System.Reflection;

namespace Game;

/// <summary>
/// How one row type is filled from a row's attributes: its public instance fields in declaration
/// order, each with the way it is read. Built once per type.
/// </summary>
internal sealed class XmlRowPlan
{
    public readonly Type Type;
    public readonly string Name;
    public readonly XmlFieldPlan[] Fields;

    public XmlRowPlan(Type type)
    {
        Type = type;
        Name = type.Name;
        Fields = Array.ConvertAll(FieldsInDeclarationOrder(type), f => new XmlFieldPlan(f));
    }

    public object Create() => Activator.CreateInstance(Type)!;

    static FieldInfo[] FieldsInDeclarationOrder(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => Depth(f.DeclaringType!))
            .ThenBy(f => f.MetadataToken)
            .ToArray();

    static int Depth(Type t)
    {
        int depth = 0;
        for (var b = t.BaseType; b != null; b = b.BaseType) depth++;
        return depth;
    }
}

internal enum XmlFieldKind { Scalar, String, IntArray, StringArray, OtherArray }

/// <summary>One field of a row plan, with the attribute names of its array elements.</summary>
internal sealed class XmlFieldPlan
{
    public readonly FieldInfo Field;
    public readonly string Name;
    public readonly XmlFieldKind Kind;
    string[] elementNames = [];

    public XmlFieldPlan(FieldInfo field)
    {
        Field = field;
        Name = field.Name;
        var type = field.FieldType;
        Kind = type == typeof(string) ? XmlFieldKind.String
            : type == typeof(int[]) ? XmlFieldKind.IntArray
            : type == typeof(string[]) ? XmlFieldKind.StringArray
            : type.IsArray ? XmlFieldKind.OtherArray
            : XmlFieldKind.Scalar;
    }

    /// <summary>The attribute names of elements 1 to <paramref name="length"/>: the field name and the element number.</summary>
    public string[] ElementNames(int length)
    {
        var names = elementNames;
        if (names.Length >= length) return names;
        names = new string[length];
        for (int j = 0; j < length; j++) names[j] = Name + (j + 1).ToString(CultureInfo.InvariantCulture);
        return elementNames = names;
    }
}

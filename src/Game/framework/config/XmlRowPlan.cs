using System.Globalization;

namespace Game;

/// <summary>
/// How one row type is filled from a row's attributes: its public instance fields in declaration
/// order, each with the way it is read. Built once per type and shared by every parse.
/// </summary>
internal sealed class XmlRowPlan
{
    readonly TypeShape shape;
    public readonly string Name;
    public readonly XmlFieldPlan[] Fields;

    public XmlRowPlan(Type type)
    {
        shape = TypeShape.Of(type);
        Name = type.Name;
        Fields = Array.ConvertAll(shape.Fields, f => new XmlFieldPlan(f));
    }

    XmlAttributeSlots? mSlots;

    public Type Type => shape.Type;

    /// <summary>The attribute names the type reads, laid out for the fast table road; made on first use.</summary>
    public XmlAttributeSlots Slots => LazyInitializer.EnsureInitialized(ref mSlots, () => new XmlAttributeSlots(this));

    public object Create() => shape.CreateInstance();
}

internal enum XmlFieldKind { Scalar, String, IntArray, StringArray, OtherArray }

/// <summary>One field of a row plan, with its setter and the attribute names of its array elements.</summary>
internal sealed class XmlFieldPlan
{
    public readonly FieldAccessor Field;
    public readonly string Name;
    public readonly XmlFieldKind Kind;
    readonly Lazy<XmlFieldSetter> mSetter;
    string[] elementNames = [];

    public XmlFieldPlan(FieldAccessor field)
    {
        Field = field;
        Name = field.Name;
        var type = field.FieldType;
        Kind = type == typeof(string) ? XmlFieldKind.String
            : type == typeof(int[]) ? XmlFieldKind.IntArray
            : type == typeof(string[]) ? XmlFieldKind.StringArray
            : type.IsArray ? XmlFieldKind.OtherArray
            : XmlFieldKind.Scalar;
        // Compiled on the first row that needs it: most tables never fill some of their types' fields.
        mSetter = new Lazy<XmlFieldSetter>(() => XmlFieldSetter.For(field.Info));
    }

    /// <summary>Writes a scalar field from its attribute text.</summary>
    public XmlFieldSetter Setter => mSetter.Value;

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

using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Text;

namespace Game;

/// <summary>
/// Writes one scalar field of a row from its attribute text, with the conversion of
/// <see cref="TypeHelper.ChangeType"/>: the common field types parse the text straight into a
/// setter compiled for the field, so nothing is boxed and no field is set by reflection.
/// </summary>
internal abstract class XmlFieldSetter
{
    const NumberStyles Integer = NumberStyles.Integer;
    const NumberStyles Real = NumberStyles.Float | NumberStyles.AllowThousands;
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <exception cref="FormatException">The text is not a value of the field's type.</exception>
    /// <exception cref="OverflowException">The number is out of the field's range.</exception>
    public abstract void Set(object row, string text);

    /// <inheritdoc cref="Set(object, string)"/>
    public abstract void Set(object row, ReadOnlySpan<byte> utf8);

    public static XmlFieldSetter For(FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(int)) return new Typed<int>(field, s => int.Parse(s, Integer, Invariant), b => int.Parse(b, Integer, Invariant));
        if (type == typeof(long)) return new Typed<long>(field, s => long.Parse(s, Integer, Invariant), b => long.Parse(b, Integer, Invariant));
        if (type == typeof(float)) return new Typed<float>(field, s => float.Parse(s, Real, Invariant), b => float.Parse(b, Real, Invariant));
        if (type == typeof(double)) return new Typed<double>(field, s => double.Parse(s, Real, Invariant), b => double.Parse(b, Real, Invariant));
        if (type == typeof(string)) return new Typed<string>(field, s => s, b => Encoding.UTF8.GetString(b));
        return new Converted(field);
    }

    /// <summary>(row, value) => ((TRow)row).field = value, compiled once.</summary>
    static Action<object, T> Compile<T>(FieldInfo field)
    {
        var row = Expression.Parameter(typeof(object), "row");
        var value = Expression.Parameter(typeof(T), "value");
        var target = Expression.Field(Expression.Convert(row, field.DeclaringType!), field);
        Expression source = typeof(T) == field.FieldType ? value : Expression.Convert(value, field.FieldType);
        return Expression.Lambda<Action<object, T>>(Expression.Assign(target, source), row, value).Compile();
    }

    delegate T Utf8Parser<T>(ReadOnlySpan<byte> utf8);

    sealed class Typed<T>(FieldInfo field, Func<string, T> parse, Utf8Parser<T> parseUtf8) : XmlFieldSetter
    {
        readonly Action<object, T> mSet = Compile<T>(field);

        public override void Set(object row, string text) => mSet(row, parse(text));

        public override void Set(object row, ReadOnlySpan<byte> utf8) => mSet(row, parseUtf8(utf8));
    }

    /// <summary>Any other field type: the general conversion, then the compiled setter.</summary>
    sealed class Converted(FieldInfo field) : XmlFieldSetter
    {
        readonly Action<object, object?> mSet = Compile<object?>(field);
        readonly Type mType = field.FieldType;

        public override void Set(object row, string text) => mSet(row, TypeHelper.ChangeType(text, mType));

        public override void Set(object row, ReadOnlySpan<byte> utf8) => Set(row, Encoding.UTF8.GetString(utf8));
    }
}

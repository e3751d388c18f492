using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;
using System.Text;

namespace Game;

/// <summary>
/// Writes one scalar field of a row from its attribute text, with the conversion of
/// <see cref="TypeHelper.ChangeType"/>: the common field types parse the text straight into a
/// setter compiled for the field (once the table is large enough to repay it), so nothing is
/// boxed and no field is set by reflection.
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
    /// <param name="texts">Where a text field takes its string, so that repeated texts share one.</param>
    public abstract void Set(object row, ReadOnlySpan<byte> utf8, Utf8StringPool texts);

    public static XmlFieldSetter For(FieldInfo field)
    {
        var type = field.FieldType;
        if (type == typeof(int)) return new Typed<int>(field, s => int.Parse(s, Integer, Invariant), (b, _) => ParseInt(b));
        if (type == typeof(long)) return new Typed<long>(field, s => long.Parse(s, Integer, Invariant), (b, _) => long.Parse(b, Integer, Invariant));
        if (type == typeof(float)) return new Typed<float>(field, s => float.Parse(s, Real, Invariant), (b, _) => float.Parse(b, Real, Invariant));
        if (type == typeof(double)) return new Typed<double>(field, s => double.Parse(s, Real, Invariant), (b, _) => double.Parse(b, Real, Invariant));
        if (type == typeof(string)) return new Typed<string>(field, s => s, (b, texts) => texts.Get(b));
        return new Converted(field);
    }

    /// <summary>
    /// Plain decimal digits, the form of nearly every number in a table, read directly; any other
    /// text (a sign, white space, an overflow, a mistake) takes the general parse.
    /// </summary>
    public static int ParseInt(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length is > 0 and <= 9)
        {
            int value = 0;
            foreach (byte b in utf8)
            {
                uint digit = (uint)(b - '0');
                if (digit > 9) return int.Parse(utf8, Integer, Invariant);
                value = value * 10 + (int)digit;
            }
            return value;
        }
        return int.Parse(utf8, Integer, Invariant);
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

    delegate T Utf8Parser<T>(ReadOnlySpan<byte> utf8, Utf8StringPool texts);

    /// <summary>
    /// Sets the field by reflection until it has been set often enough to repay compiling a
    /// setter (a fraction of a millisecond): most tables are a few dozen rows, a few are
    /// thousands. Plans are shared, so two threads may both compile; either setter is right.
    /// </summary>
    sealed class Assigner<T>(FieldInfo field)
    {
        const int CompileAfter = 200;

        Action<object, T>? mCompiled;
        int mUses;

        public void Set(object row, T value)
        {
            var compiled = mCompiled;
            if (compiled != null)
            {
                compiled(row, value);
                return;
            }
            // Two tables of one row type are filled side by side through the shared plan: the count that reaches the
            // mark must be seen once, or the field stays on reflection for good.
            if (Interlocked.Increment(ref mUses) == CompileAfter) mCompiled = Compile<T>(field);
            field.SetValue(row, value);
        }
    }

    sealed class Typed<T>(FieldInfo field, Func<string, T> parse, Utf8Parser<T> parseUtf8) : XmlFieldSetter
    {
        readonly Assigner<T> mSet = new(field);

        public override void Set(object row, string text) => mSet.Set(row, parse(text));

        public override void Set(object row, ReadOnlySpan<byte> utf8, Utf8StringPool texts) => mSet.Set(row, parseUtf8(utf8, texts));
    }

    /// <summary>Any other field type: the general conversion, then the setter.</summary>
    sealed class Converted(FieldInfo field) : XmlFieldSetter
    {
        readonly Assigner<object?> mSet = new(field);
        readonly Type mType = field.FieldType;

        public override void Set(object row, string text) => mSet.Set(row, TypeHelper.ChangeType(text, mType));

        public override void Set(object row, ReadOnlySpan<byte> utf8, Utf8StringPool texts) => Set(row, Encoding.UTF8.GetString(utf8));
    }
}

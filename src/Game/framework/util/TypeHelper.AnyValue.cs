using System.Globalization;
using System.Numerics;

namespace Game;

// The conversions from a value of any kind: what ChangeType uses for the primitive targets.
// Numbers from other numeric kinds round to the nearest integer, halves to the even one.
public static partial class TypeHelper
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static bool ConvertToBoolean(object? value) => ToBoolean(value);
    public static char ConvertToChar(object? value) => ToChar(value);
    public static sbyte ConvertToSByte(object? value) => ToSByte(value);
    public static byte ConvertToByte(object? value) => ToByte(value);
    public static short ConvertToInt16(object? value) => ToInt16(value);
    public static int ConvertToInt32(object? value) => ToInt32(value);
    public static uint ConvertToUInt32(object? value) => ToUInt32(value);
    public static long ConvertToInt64(object? value) => ToInt64(value);
    public static float ConvertToSingle(object? value) => ToSingle(value);
    public static double ConvertToDouble(object? value) => ToDouble(value);
    public static string ConvertToString(object? value) => ToString(value);

    public static sbyte ToSByte(object? value) => AnyToNumber<sbyte>(value);
    public static byte ToByte(object? value) => AnyToNumber<byte>(value);
    public static short ToInt16(object? value) => AnyToNumber<short>(value);
    public static int ToInt32(object? value) => value is int i ? i : AnyToNumber<int>(value);
    public static uint ToUInt32(object? value) => AnyToNumber<uint>(value);
    public static float ToSingle(object? value) => AnyToNumber<float>(value);

    /// <summary>A date gives its ticks (100 ns since 0001-01-01), a time span its ticks.</summary>
    public static long ToInt64(object? value) => value switch
    {
        DateTime date => date.Ticks,
        TimeSpan span => span.Ticks,
        _ => AnyToNumber<long>(value),
    };

    /// <summary>A date gives its days since 0001-01-01 with their fraction, a time span its total days.</summary>
    public static double ToDouble(object? value) => value switch
    {
        double d => d,
        DateTime date => ToDouble(date),
        TimeSpan span => span.TotalDays,
        _ => AnyToNumber<double>(value),
    };

    /// <summary>Takes true and false, "True" and "False" in any case, a number (not zero is true) and the character rule.</summary>
    public static bool ToBoolean(object? value) => value switch
    {
        null => false,
        bool b => b,
        string s => bool.Parse(s),
        char c => ToBoolean(c),
        _ when IsNumber(value) => Convert.ToBoolean(value, Invariant),
        _ => throw CannotConvert(value, typeof(bool)),
    };

    /// <summary>A one-character string gives its character, any other string code 0; numbers fail.</summary>
    public static char ToChar(object? value) => value switch
    {
        null => '\0',
        char c => c,
        string s => ToChar(s),
        bool b => ToChar(b),
        _ => throw CannotConvert(value, typeof(char)),
    };

    /// <summary>Whether <see cref="ToChar(object)"/> takes the value: null, a character, a boolean, a one-character string.</summary>
    public static bool CanToChar(object? value) => value is null or char or bool or string { Length: 1 };

    public static bool CanConvertToChar(object? value) => value is null or char || CanToChar(value);

    /// <summary>Numbers and dates in their invariant text, a type its full name, null the empty string.</summary>
    public static string ToString(object? value) => value switch
    {
        null => "",
        string s => s,
        Type type => type.FullName ?? "",
        IFormattable formattable => formattable.ToString(null, Invariant),
        _ => value.ToString() ?? "",
    };

    static T AnyToNumber<T>(object? value) where T : struct, INumberBase<T> => value switch
    {
        null => T.Zero,
        T same => same,
        string s => Parse<T>(s),
        bool b => b ? T.One : T.Zero,
        char c => T.CreateChecked((int)c),
        _ when IsNumber(value) => (T)Convert.ChangeType(value, typeof(T), Invariant),
        _ => throw CannotConvert(value, typeof(T)),
    };

    /// <summary>Integers: white space, sign and digits; reals: also a point, group commas and an exponent.</summary>
    static T Parse<T>(string text) where T : INumberBase<T>
    {
        bool real = typeof(T) == typeof(float) || typeof(T) == typeof(double) || typeof(T) == typeof(decimal);
        var style = real ? NumberStyles.Float | NumberStyles.AllowThousands : NumberStyles.Integer;
        return T.Parse(text, style, Invariant);
    }

    // Enumerations count as their underlying integer.
    static bool IsNumber(object value) => Type.GetTypeCode(value.GetType()) is >= TypeCode.SByte and <= TypeCode.Decimal;

    static InvalidCastException CannotConvert(object? value, Type target) =>
        new($"Can not convert '{value?.GetType().FullName ?? "null"}' to '{target.FullName}'.");
}

/*
 * Picks a conversion by the argument's compile-time type: overload resolution sends strings,
 * booleans, numbers, dates and their nullable forms here, while a value typed as object goes to
 * the object overloads of the same class. The same number can therefore convert differently:
 * ToInt32(2.7) gives 2, but ConvertToInt32(2.7) boxes it and gives 3. Strings go through the
 * shared Parse with the invariant culture, numbers through the target's CreateChecked. The object
 * overloads in turn call the string, character and date conversions here once they have matched
 * the runtime type. Nothing is stored between calls.
 */
using System.Numerics;

namespace Game;

// The conversions by source type, for callers that know what they hold. Unlike the any-value
// road, reals truncate toward zero here; a value outside the target's range is an overflow
// failure; a nullable without a value gives the target's zero.
public static partial class TypeHelper
{
    /// <summary>
    /// Null gives 0, but an empty or malformed text throws FormatException, and digits outside the
    /// target's range, such as "300" here, throw OverflowException.
    /// </summary>
    public static sbyte ToSByte(string? value) => value is null ? default : Parse<sbyte>(value);
    /// <summary>
    /// bool does not implement INumberBase, so the generic overloads cannot take it and it needs
    /// its own pair.
    /// </summary>
    public static sbyte ToSByte(bool value) => (sbyte)(value ? 1 : 0);
    public static sbyte ToSByte(bool? value) => ToSByte(value ?? false);
    public static sbyte ToSByte<T>(T value) where T : INumberBase<T> => sbyte.CreateChecked(value);
    public static sbyte ToSByte<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? sbyte.CreateChecked(v) : default;

    public static byte ToByte(string? value) => value is null ? default : Parse<byte>(value);
    public static byte ToByte(bool value) => (byte)(value ? 1 : 0);
    public static byte ToByte(bool? value) => ToByte(value ?? false);
    /// <summary>
    /// The range check comes after truncation: 255.9 gives 255, while 256 and -1 throw
    /// OverflowException.
    /// </summary>
    public static byte ToByte<T>(T value) where T : INumberBase<T> => byte.CreateChecked(value);
    public static byte ToByte<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? byte.CreateChecked(v) : default;

    public static short ToInt16(string? value) => value is null ? default : Parse<short>(value);
    public static short ToInt16(bool value) => (short)(value ? 1 : 0);
    public static short ToInt16(bool? value) => ToInt16(value ?? false);
    public static short ToInt16<T>(T value) where T : INumberBase<T> => short.CreateChecked(value);
    public static short ToInt16<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? short.CreateChecked(v) : default;

    public static int ToInt32(string? value) => value is null ? default : Parse<int>(value);
    public static int ToInt32(bool value) => (int)(value ? 1 : 0);
    public static int ToInt32(bool? value) => ToInt32(value ?? false);
    /// <summary>
    /// A char is a number here and gives its code: '5' becomes 53, whereas the string "5" becomes
    /// 5.
    /// </summary>
    public static int ToInt32<T>(T value) where T : INumberBase<T> => int.CreateChecked(value);
    public static int ToInt32<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? int.CreateChecked(v) : default;

    public static uint ToUInt32(string? value) => value is null ? default : Parse<uint>(value);
    public static uint ToUInt32(bool value) => (uint)(value ? 1 : 0);
    public static uint ToUInt32(bool? value) => ToUInt32(value ?? false);
    public static uint ToUInt32<T>(T value) where T : INumberBase<T> => uint.CreateChecked(value);
    public static uint ToUInt32<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? uint.CreateChecked(v) : default;

    public static long ToInt64(string? value) => value is null ? default : Parse<long>(value);
    public static long ToInt64(bool value) => (long)(value ? 1 : 0);
    public static long ToInt64(bool? value) => ToInt64(value ?? false);
    public static long ToInt64<T>(T value) where T : INumberBase<T> => long.CreateChecked(value);
    public static long ToInt64<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? long.CreateChecked(v) : default;

    /// <summary>
    /// Real targets accept a point, group commas and an exponent, so "1,234.5" gives 1234.5 under
    /// any device culture; the integer targets reject that text.
    /// </summary>
    public static float ToSingle(string? value) => value is null ? default : Parse<float>(value);
    public static float ToSingle(bool value) => (float)(value ? 1 : 0);
    public static float ToSingle(bool? value) => ToSingle(value ?? false);
    /// <summary>
    /// Narrowing to float does not throw on large values: the double 1e300 becomes infinity.
    /// </summary>
    public static float ToSingle<T>(T value) where T : INumberBase<T> => float.CreateChecked(value);
    public static float ToSingle<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? float.CreateChecked(v) : default;

    public static double ToDouble(string? value) => value is null ? default : Parse<double>(value);
    public static double ToDouble(bool value) => (double)(value ? 1 : 0);
    public static double ToDouble(bool? value) => ToDouble(value ?? false);
    /// <summary>
    /// Integers beyond 2^53 may lose their last digits: the long 9007199254740993 becomes
    /// 9007199254740992.
    /// </summary>
    public static double ToDouble<T>(T value) where T : INumberBase<T> => double.CreateChecked(value);
    public static double ToDouble<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? double.CreateChecked(v) : default;

    public static long ToInt64(DateTime value) => value.Ticks;
    public static long ToInt64(TimeSpan value) => value.Ticks;
    /// <summary>
    /// No date gives 0, the same result as DateTime.MinValue, so the two cannot be told apart
    /// afterwards.
    /// </summary>
    public static long ToInt64(DateTime? value) => value?.Ticks ?? 0;
    public static long ToInt64(TimeSpan? value) => value?.Ticks ?? 0;

    /// <summary>
    /// Noon on 0001-01-02 gives 1.5. The day count starts at year 1, unlike DateTime.ToOADate,
    /// which counts from 1899-12-30.
    /// </summary>
    public static double ToDouble(DateTime value) => value.Ticks / (double)TimeSpan.TicksPerDay;
    public static double ToDouble(TimeSpan value) => value.TotalDays;
    public static double ToDouble(DateTime? value) => value is { } date ? ToDouble(date) : 0;
    public static double ToDouble(TimeSpan? value) => value?.TotalDays ?? 0;

    /// <summary>
    /// Only the words true and false parse, in any case; "1" throws FormatException although the
    /// number 1 and the character '1' are both true.
    /// </summary>
    public static bool ToBoolean(string? value) => value is not null && bool.Parse(value);
    public static bool ToBoolean(bool value) => value;
    public static bool ToBoolean(bool? value) => value ?? false;
    /// <summary>
    /// Tests for zero without truncating first, so 0.4 is true, and so is NaN.
    /// </summary>
    public static bool ToBoolean<T>(T value) where T : INumberBase<T> => !T.IsZero(value);
    public static bool ToBoolean<T>(T? value) where T : struct, INumberBase<T> => value is { } v && ToBoolean(v);
    /// <summary>
    /// Keeps a char? on the character rule. The generic nullable overload would also accept it, but
    /// would test the code against zero and make '0' (code 48) true.
    /// </summary>
    public static bool ToBoolean(char? value) => value is { } c && ToBoolean(c);

    /// <summary>Code 0, '0', 'F', 'N', 'f', 'n' are false; 1, '1', 'T', 'Y', 't', 'y' true; any other character fails.</summary>
    public static bool ToBoolean(char value) => value switch
    {
        '\0' or '0' or 'F' or 'N' or 'f' or 'n' => false,
        '\u0001' or '1' or 'T' or 'Y' or 't' or 'y' => true,
        _ => throw new InvalidCastException($"Can not convert the character '{value}' to a boolean."),
    };

    /// <summary>Its character when the string has exactly one, code 0 otherwise; never fails.</summary>
    public static char ToChar(string? value) => value is { Length: 1 } ? value[0] : '\0';
    /// <summary>
    /// Gives the codes 1 and 0, not the digits; ToBoolean(char) turns both back into the same
    /// boolean.
    /// </summary>
    public static char ToChar(bool value) => value ? '\u0001' : '\0';
    public static char ToChar(bool? value) => ToChar(value ?? false);
    /// <summary>
    /// The number is taken as a character code: 65 gives 'A', 5 gives code 5 rather than '5', and
    /// 70000 overflows. A boxed number passed as object fails instead.
    /// </summary>
    public static char ToChar<T>(T value) where T : INumberBase<T> => Checked<char, T>(value);
    public static char ToChar<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? Checked<char, T>(v) : '\0';

    public static string ToString(bool value) => value ? "True" : "False";
    public static string ToString(bool? value) => value is { } b ? ToString(b) : "";
    public static string ToString(char value) => value.ToString();
    public static string ToString<T>(T value) where T : INumberBase<T> => value.ToString(null, Invariant);
    /// <summary>
    /// A missing number becomes empty text, not "0", so it does not convert back: Parse rejects the
    /// empty string.
    /// </summary>
    public static string ToString<T>(T? value) where T : struct, INumberBase<T> => value is { } v ? ToString(v) : "";
    /// <summary>The type's full name, or null for none.</summary>
    public static string? ToString(Type? value) => value?.FullName;

    // char implements the number interfaces explicitly: its checked creation is reached generically.
    static TTo Checked<TTo, TFrom>(TFrom value) where TTo : INumberBase<TTo> where TFrom : INumberBase<TFrom> =>
        TTo.CreateChecked(value);
}

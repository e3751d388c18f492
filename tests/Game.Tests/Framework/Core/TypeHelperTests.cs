/*
 * Pins down the conversions of TypeHelper, which turns a decoded value into a given target type:
 * scalars, enums, records, arrays, lists and dictionaries. ChangeType picks the conversion from a
 * Type at run time and throws when it fails, leaving it to the caller to skip or log; the typed
 * overloads such as ToInt32 are tested last, since they follow partly different rules. The scalar
 * cases are tables of value, target and outcome, so a new rule is mostly a new row. No state is
 * shared between the tests.
 */
using System.Collections;

namespace Game.Tests.Framework.Core;

public class TypeHelperTests
{
    public enum Kind { None, One, Two }

    /// <summary>
    /// The field c starts at 7 to show that a key missing from the reply leaves the initial value
    /// alone.
    /// </summary>
    public class Rec
    {
        public int a;
        public string? b;
        public int c = 7;
    }

    /// <summary>
    /// Puts a record inside a record, so that a failure can occur one level down.
    /// </summary>
    public class Outer
    {
        public int x;
        public Rec? inner;
    }

    /// <summary>
    /// Makes the keyed object of a decoded reply; a key given twice keeps the later value.
    /// </summary>
    static Dictionary<string, object?> Keyed(params (string Key, object? Value)[] entries)
    {
        var keyed = new Dictionary<string, object?>();
        foreach (var (key, value) in entries) keyed[key] = value;
        return keyed;
    }

    /// <summary>
    /// Each row holds the value, the target type and the expected result. Some pairs look alike but
    /// differ: a text of two characters gives the zero character instead of failing, and a time
    /// span becomes days as a double (36 hours are 1.5) but ticks as a long.
    /// </summary>
    public static TheoryData<object?, Type, object?> Conversions => new()
    {
        // null gives the target's zero, the empty string, or null for reference types.
        { null, typeof(string), "" },
        { null, typeof(int), 0 },
        { null, typeof(bool), false },
        { null, typeof(Rec), null },
        { null, typeof(List<int>), null },
        { null, typeof(int[]), null },
        { null, typeof(int?), null },
        // An AMF integer.
        { 5, typeof(string), "5" },
        { 5, typeof(long), 5L },
        { 5, typeof(float), 5f },
        { 5, typeof(double), 5.0 },
        { 5, typeof(bool), true },
        { 0, typeof(bool), false },
        { 5, typeof(sbyte), (sbyte)5 },
        { 2, typeof(Kind), Kind.Two },
        { 5, typeof(int?), 5 },
        { 7, typeof(object), 7 },
        // Reals round to the nearest integer, halves to the even one.
        { 2.5, typeof(int), 2 },
        { 3.5, typeof(int), 4 },
        { -2.5, typeof(int), -2 },
        { 2.6, typeof(long), 3L },
        { 0.1, typeof(float), 0.1f },
        { 2.5, typeof(decimal), 2.5m },
        // Texts parse in the invariant culture.
        { "12", typeof(int), 12 },
        { " 12 ", typeof(int), 12 },
        { "-7", typeof(short), (short)-7 },
        { "1.5", typeof(float), 1.5f },
        { "1,000.5", typeof(double), 1000.5 },
        { "1e3", typeof(float), 1000f },
        { "true", typeof(bool), true },
        { "True", typeof(bool), true },
        { " TRUE ", typeof(bool), true },
        { "False", typeof(bool), false },
        { "12", typeof(ulong), 12UL },
        { "x", typeof(string), "x" },
        { "y", typeof(char), 'y' },
        { "ab", typeof(char), '\0' },
        { "", typeof(char), '\0' },
        // Characters and booleans.
        { 'Y', typeof(bool), true },
        { 'n', typeof(bool), false },
        { '\u0001', typeof(bool), true },
        { 'A', typeof(int), 65 },
        { 'A', typeof(float), 65f },
        { true, typeof(int), 1 },
        { true, typeof(char), '\u0001' },
        { true, typeof(string), "True" },
        { 'c', typeof(string), "c" },
        { 1.5, typeof(string), "1.5" },
        { 1.5f, typeof(string), "1.5" },
        // Dates and time spans.
        { new DateTime(2001, 1, 1), typeof(long), new DateTime(2001, 1, 1).Ticks },
        { TimeSpan.FromHours(36), typeof(double), 1.5 },
        { TimeSpan.FromSeconds(1), typeof(long), TimeSpan.TicksPerSecond },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Change_type_converts_scalars(object? value, Type target, object? expected)
    {
        var result = TypeHelper.ChangeType(value, target);
        Assert.Equal(expected, result);
        // Checks the runtime type of the boxed result too, since a field of type long needs a long
        // and not an int of equal value. Null has no type to check.
        if (expected != null) Assert.IsType(expected.GetType(), result);
    }

    /// <summary>
    /// Each row holds the value, the target type and the exact exception type. Neighbouring rules
    /// are easy to confuse: null gives 0 for int but fails for decimal, 5 is true as a bool but the
    /// text "1" fails, and the int 5 does not become a char here although the direct ToChar
    /// overload accepts an int.
    /// </summary>
    public static TheoryData<object?, Type, Type> Failures => new()
    {
        { 3000000000.0, typeof(int), typeof(OverflowException) },
        { 300, typeof(byte), typeof(OverflowException) },
        { -1, typeof(uint), typeof(OverflowException) },
        { '\u0080', typeof(sbyte), typeof(OverflowException) },
        { "99999999999", typeof(int), typeof(OverflowException) },
        { "", typeof(int), typeof(FormatException) },
        { "1.5", typeof(int), typeof(FormatException) },
        { "abc", typeof(float), typeof(FormatException) },
        { "1", typeof(bool), typeof(FormatException) },
        { "yes", typeof(bool), typeof(FormatException) },
        { 'x', typeof(bool), typeof(InvalidCastException) },
        { 5, typeof(char), typeof(InvalidCastException) },
        { DateTime.MinValue, typeof(int), typeof(InvalidCastException) },
        { null, typeof(decimal), typeof(InvalidCastException) },
        { "x", typeof(Rec), typeof(InvalidCastException) },
        { new object[] { 1 }, typeof(int), typeof(InvalidCastException) },
        { "1,2", typeof(int[]), typeof(InvalidCastException) },
        { new Dictionary<string, object?>(), typeof(int), typeof(InvalidCastException) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Change_type_fails_with_a_message(object? value, Type target, Type failure)
    {
        // Catches whatever is thrown first; the next line then demands the exact type, so a
        // derived exception does not pass.
        var e = Assert.ThrowsAny<Exception>(() => TypeHelper.ChangeType(value, target));
        Assert.IsType(failure, e);
        Assert.False(string.IsNullOrEmpty(e.Message));
    }

    [Fact]
    public void A_keyed_object_fills_a_new_record_by_exact_field_name()
    {
        // "zz" has no field and "A" differs in case from a. Both are passed over without an
        // exception, and the 9 does not overwrite the 1.
        var record = (Rec)TypeHelper.ChangeType(Keyed(("a", 1), ("b", "x"), ("zz", 3), ("A", 9)), typeof(Rec))!;
        Assert.Equal(1, record.a);
        Assert.Equal("x", record.b);
        Assert.Equal(7, record.c);
    }

    [Fact]
    public void One_failing_nested_field_fails_the_whole_nested_record()
    {
        // The text "x" does not fit the int field a, two levels down. The exception passes up
        // through both records, so the caller gets no half-filled object.
        var reply = Keyed(("x", 1), ("inner", Keyed(("a", "x"))));
        Assert.Throws<FormatException>(() => TypeHelper.ChangeType(reply, typeof(Outer)));
    }

    [Fact]
    public void Arrays_and_lists_convert_element_by_element()
    {
        var source = new object?[] { 1, "2", 3.0 };
        // The int 1, the text "2" and the real 3.0 each convert on their own to the element type.
        Assert.Equal(new[] { 1, 2, 3 }, TypeHelper.ChangeType(source, typeof(int[])));
        Assert.Equal(new List<int> { 1, 2, 3 }, TypeHelper.ChangeType(source, typeof(List<int>)));
        // A list of object references takes the elements as they are.
        var plain = (ArrayList)TypeHelper.ChangeType(source, typeof(ArrayList))!;
        Assert.Equal(source, plain.ToArray());
        // One bad element fails the whole array; nothing is left out here, in contrast to
        // ObjectHelper, which drops the element and logs it.
        Assert.Throws<FormatException>(() => TypeHelper.ChangeType(new object?[] { 1, "x" }, typeof(int[])));
    }

    [Fact]
    public void Lists_of_records_fill_each_record_from_its_keyed_object()
    {
        var source = new object?[] { Keyed(("a", 1)), Keyed(("a", 2), ("b", "y")) };
        var records = (List<Rec>)TypeHelper.ChangeType(source, typeof(List<Rec>))!;
        Assert.Equal([1, 2], records.Select(r => r.a));
        // The first record was sent without b, so the field keeps its null. A null that is sent
        // for a text would become an empty text instead.
        Assert.Equal([null, "y"], records.Select(r => r.b));
    }

    [Fact]
    public void An_array_of_the_exact_target_type_is_kept_not_copied()
    {
        var same = new[] { 1, 2 };
        // The caller gets the source array itself, so a later change to one is seen through the
        // other.
        Assert.Same(same, TypeHelper.ChangeType(same, typeof(int[])));
    }

    [Fact]
    public void An_array_of_arrays_whose_elements_are_not_typed_arrays_fails_with_the_mismatch_message()
    {
        // The inner array is an object[] and not an int[]. Elements that are arrays are not
        // converted in turn, so this fails although the number 1 would fit.
        var source = new object?[] { new object?[] { 1 } };
        var e = Assert.Throws<InvalidCastException>(() => TypeHelper.ChangeType(source, typeof(int[][])));
        Assert.Equal("Can not convert array of type 'System.Object[]' to array of 'System.Int32[][]'.", e.Message);
    }

    [Fact]
    public void Several_dimensions_keep_lengths_and_lower_bounds()
    {
        // Two rows by three columns, with the rows counted from 1 and the columns from 0.
        var source = Array.CreateInstance(typeof(object), [2, 3], [1, 0]);
        int n = 0;
        for (int i = 1; i <= 2; i++)
            for (int j = 0; j < 3; j++) source.SetValue((n++).ToString(System.Globalization.CultureInfo.InvariantCulture), i, j);
        // The one-by-one array serves only to obtain the two-dimensional int array type; its own
        // lengths and bounds are not used.
        var result = (Array)TypeHelper.ChangeType(source, Array.CreateInstance(typeof(int), [1, 1], [0, 0]).GetType())!;
        Assert.Equal(1, result.GetLowerBound(0));
        Assert.Equal(3, result.GetLength(1));
        // Row 2, column 2 was filled as number (2 - 1) × 3 + 2 = 5.
        Assert.Equal(5, result.GetValue(2, 2));
    }

    [Fact]
    public void Dictionaries_convert_keys_and_values_and_a_keyed_object_fills_a_dictionary()
    {
        // An AMF array with named entries: its dense part arrives under the keys "0", "1", ...
        var named = Keyed(("0", 5), ("1", "6"));
        // The key texts "0" and "1" are parsed into int keys just as the value "6" is parsed into
        // an int.
        Assert.Equal(new Dictionary<int, int> { [0] = 5, [1] = 6 }, TypeHelper.ChangeType(named, typeof(Dictionary<int, int>)));
        var plain = (Hashtable)TypeHelper.ChangeType(named, typeof(Hashtable))!;
        // Hashtable declares no key or value type, so both stay the texts they were.
        Assert.Equal("6", plain["1"]);
    }

    [Fact]
    public void A_value_already_of_the_field_type_is_kept_as_it_is()
    {
        var array = new object?[] { 1 };
        Assert.Same(array, TypeHelper.ChangeType(array, typeof(object)));
        // An object array already implements IList, so the interface target is met without a copy.
        Assert.Same(array, TypeHelper.ChangeType(array, typeof(IList)));
        var keyed = Keyed(("a", 1));
        Assert.Same(keyed, TypeHelper.ChangeType(keyed, typeof(IDictionary<string, object?>)));
    }

    [Fact]
    public void Types_that_cannot_be_made_fail()
    {
        // Three reasons for failure: Stream is abstract, IDisposable is an interface, and Uri has
        // no constructor without parameters.
        Assert.ThrowsAny<Exception>(() => TypeHelper.ChangeType(Keyed(), typeof(Stream)));
        Assert.ThrowsAny<Exception>(() => TypeHelper.ChangeType(Keyed(), typeof(IDisposable)));
        Assert.ThrowsAny<Exception>(() => TypeHelper.ChangeType(Keyed(), typeof(Uri)));
    }

    /// <summary>
    /// The number 5 is refused by both checks, although the direct ToChar overload does turn 65
    /// into 'A'; a text passes only when it has a single character.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData('c', true, true)]
    [InlineData(true, true, true)]
    [InlineData("a", true, true)]
    [InlineData("ab", false, false)]
    [InlineData(5, false, false)]
    public void Can_to_char_tells_what_a_character_field_takes(object? value, bool canTo, bool canConvert)
    {
        Assert.Equal(canTo, TypeHelper.CanToChar(value));
        Assert.Equal(canConvert, TypeHelper.CanConvertToChar(value));
    }

    [Fact]
    public void The_direct_overloads_truncate_reals_and_give_zero_for_empty_nullables()
    {
        // The typed overloads cut the fraction off, towards zero for negative numbers as well.
        Assert.Equal(2, TypeHelper.ToInt32(2.7));
        Assert.Equal(-2, TypeHelper.ToInt32(-2.7f));
        // Passed as an object, the same 2.7 is rounded to the nearest integer, as ChangeType does,
        // and gives 3. The static type of the argument thus decides the result.
        Assert.Equal(3, TypeHelper.ToInt32((object)2.7));
        Assert.Throws<OverflowException>(() => TypeHelper.ToInt32(3e9));
        // 256 is one more than a byte holds; the conversion throws instead of wrapping round to 0.
        Assert.Throws<OverflowException>(() => TypeHelper.ToByte(256L));
        Assert.Equal(0, TypeHelper.ToInt32((int?)null));
        Assert.Equal(4, TypeHelper.ToInt32((long?)4));
        Assert.Equal(0, TypeHelper.ToInt32((string?)null));
        Assert.Equal(1, TypeHelper.ToInt16(true));
        Assert.Equal('A', TypeHelper.ToChar(65));
        Assert.Equal('\0', TypeHelper.ToChar("AB"));
        Assert.True(TypeHelper.ToBoolean(0.5));
        Assert.False(TypeHelper.ToBoolean((int?)null));
        Assert.True(TypeHelper.ToBoolean('t'));
        // 16777217 is 2^24 + 1, the first whole number a float cannot hold, so it lands on the
        // even neighbour.
        Assert.Equal(16777216f, TypeHelper.ToSingle(16777217L));
        Assert.Equal(new DateTime(1, 1, 3).Ticks, TypeHelper.ToInt64(new DateTime(1, 1, 3)));
        // A date counts as days since the first day of year 1: two full days and twelve hours make
        // 2.5.
        Assert.Equal(2.5, TypeHelper.ToDouble(new DateTime(1, 1, 3, 12, 0, 0)));
        Assert.Equal(0, TypeHelper.ToDouble((DateTime?)null));
        Assert.Equal("1.5", TypeHelper.ToString(1.5f));
        Assert.Equal("", TypeHelper.ToString((double?)null));
        Assert.Equal("False", TypeHelper.ToString(false));
        Assert.Equal("System.Int32", TypeHelper.ToString(typeof(int)));
        // A missing Type stays null, whereas an empty nullable number above becomes an empty text.
        Assert.Null(TypeHelper.ToString((Type?)null));
    }
}

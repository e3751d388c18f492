/*
 * Tests pin down the reflection helpers: field order and lookup, type codes, interface names,
 * method choice and generic arguments. The nested types are samples laid out so that a wrong order
 * or a wrongly included member shows up in the result.
 */
using Tozel.Plugins;

namespace Game.Tests.Framework.Core;

public class HelperTests
{
    /// <summary>
    /// The field names are out of alphabetical order, so sorting would be noticed. The static field
    /// and the property are there to be left out of the field lists, and the two Call overloads
    /// make a lookup by name ambiguous.
    /// </summary>
    public class Row
    {
        public int id;
        public string? zeta;
        public int alpha;
        public static int shared;
        public int Property { get; set; }
        public void Call() { }
        public void Call(int times) { }
    }

    public class DerivedRow : Row
    {
        public int beta;
        public int aaa;
    }

    enum Small : byte { A }

    [Fact]
    public void Fields_come_in_declaration_order_base_class_first_instance_fields_only()
    {
        Assert.Equal(["id", "zeta", "alpha"], Helper.GetFields(typeof(Row)).Select(f => f.Name));
        Assert.Equal(["id", "zeta", "alpha", "beta", "aaa"], Helper.GetFields(typeof(DerivedRow)).Select(f => f.Name));
    }

    [Fact]
    public void A_field_is_found_by_its_exact_name_only()
    {
        Assert.Equal("alpha", Helper.GetField(typeof(DerivedRow), "alpha")!.Name);
        // Lookup is case-sensitive and ignores statics and properties, giving null rather than
        // throwing.
        Assert.Null(Helper.GetField(typeof(Row), "Alpha"));
        Assert.Null(Helper.GetField(typeof(Row), "shared"));
        Assert.Null(Helper.GetField(typeof(Row), "Property"));
    }

    /// <summary>
    /// Small is stored as a byte and reports Byte. A nullable int is not unwrapped, and DBNull
    /// gives Object, where the platform's Type.GetTypeCode gives DBNull.
    /// </summary>
    [Theory]
    [InlineData(typeof(int), TypeCode.Int32)]
    [InlineData(typeof(Small), TypeCode.Byte)]
    [InlineData(typeof(string), TypeCode.String)]
    [InlineData(typeof(Row), TypeCode.Object)]
    [InlineData(typeof(int?), TypeCode.Object)]
    [InlineData(typeof(DBNull), TypeCode.Object)]
    public void Type_codes_give_enumerations_their_underlying_kind(Type type, TypeCode code) =>
        Assert.Equal(code, Helper.GetTypeCode(type));

    [Fact]
    public void Interfaces_are_named_by_full_name_in_any_case()
    {
        // The casing differs from the real name on purpose. The suffix `1 is the count of type
        // parameters, so the name matches without the argument int.
        Assert.True(Helper.ImplementsInterface(typeof(List<int>), "system.collections.generic.ICollection`1"));
        Assert.True(Helper.ImplementsInterface(typeof(Dictionary<string, int>), "System.Collections.IDictionary"));
        Assert.False(Helper.ImplementsInterface(typeof(Row), "System.Collections.IList"));
    }

    [Fact]
    public void Methods_are_chosen_by_name_alone_and_generic_arguments_listed()
    {
        // Neither overload takes a string, yet Call is found: the parameter types passed in do not
        // narrow the choice.
        Assert.Equal("Call", Helper.GetMethod(typeof(Row), "Call", [typeof(string)])!.Name);
        Assert.Null(Helper.GetMethod(typeof(Row), "call"));
        Assert.Equal("Property", Helper.GetProperty(typeof(Row), "Property")!.Name);
        // The index starts at 0, so 1 is the dictionary's value type.
        Assert.Equal(typeof(int), Helper.GetGenericArgument(typeof(Dictionary<string, int>), 1));
        Assert.Empty(Helper.GetGenericArguments(typeof(Row)));
    }
}

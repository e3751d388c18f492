/*
 * Tests cover the registry that links a table name to its row type and fixes the order of that
 * type's fields. The order matters because the first field names the attribute that serves as the
 * row key. Results are checked by reading small tables through XmlTableReader, which looks the row
 * type up by table name.
 */
namespace Game.Tests.Framework.Configuration;

public class XmlRowTypesTests
{
    /// <summary>
    /// Pairs a table with the attribute expected to be its key. Several are not called "id", so
    /// reordering fields in a row type would change its key and fail here.
    /// </summary>
    public static TheoryData<string, string> Keys => new()
    {
        { "XmlHero", "id" }, { "XmlFate", "fate_level" }, { "XmlTower", "tower_floor" }, { "XmlVip", "vip_level" },
        { "XmlAssociation", "lv" }, { "XmlLoginGift", "day_id" }, { "XmlOpenConditions", "id" }, { "XmlAwakeSkill", "awake_id" },
        { "XmlAwakeCell", "awake_cell_id" }, { "XmlBallRob", "can_rob" }, { "XmlRankingDrops", "ranking" },
        { "XmlLoginPrompt", "day" }, { "XmlTarget", "ac_id_a" }, { "XmlGVGZuHui", "id" },
    };

    [Theory, MemberData(nameof(Keys))]
    public void The_first_declared_field_is_the_key(string table, string key)
    {
        Assert.True(XmlRowTypes.IsRegistered(table));
        // The key is kept as raw text, so "K1" serves even where the field is an integer. The
        // second row has an empty key and is dropped, leaving one.
        var rows = XmlTableReader.ReadXml($"<t><data {key}=\"K1\"/><data {key}=\"\"/></t>", table);
        Assert.Equal(["K1"], rows.Keys);
    }

    [Fact]
    public void Every_row_type_of_the_game_is_registered_under_its_short_name()
    {
        var marked = typeof(XmlModel).Assembly.GetTypes().Where(t => t.IsDefined(typeof(XmlRowAttribute), false)).ToList();

        // A lower bound, because the two checks below would pass on an empty list if the scan
        // found nothing.
        Assert.True(marked.Count >= 76);
        Assert.All(marked, t => Assert.True(XmlRowTypes.IsRegistered(t.Name), t.Name));
        Assert.All(marked, t => Assert.StartsWith("Xml", t.Name));
    }

    [Fact]
    public void Field_order_follows_the_declaration_with_inherited_fields_first()
    {
        XmlRowTypes.Register<XmlTestDerivedRow>();

        // The row lands under "9", the value of zeta, because the base class's field comes before
        // alpha. The attribute values1 is ignored and the double array stays null.
        var row = (XmlTestDerivedRow)XmlTableReader.ReadXml("<t><data zeta=\"9\" alpha=\"a\" mid=\"2.5\" values1=\"1\"/></t>", "XmlTestDerivedRow")["9"];

        Assert.Equal((9, "a", 2.5), (row.zeta, row.alpha, row.mid));
        Assert.Null(row.values);
    }

    [Fact]
    public void Two_row_types_may_not_share_a_table_name()
    {
        Assert.Throws<InvalidOperationException>(() => XmlRowTypes.Register<Other.XmlHero>());
    }
}

public class XmlTestBaseRow
{
    public int zeta;
}

public class XmlTestDerivedRow : XmlTestBaseRow
{
    public string alpha = "";
    public double mid;
    /// <summary>Arrays of element types other than int and string are never read.</summary>
    public double[]? values;
}

/// <summary>
/// The enclosing class allows a second type with the short name XmlHero without hiding the game's
/// own XmlHero from the tests in this namespace.
/// </summary>
public static class Other
{
    public class XmlHero
    {
        public int id;
    }
}

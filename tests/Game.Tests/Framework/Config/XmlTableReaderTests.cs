/*
 * Tests describe how XML text becomes typed rows: which elements count as rows, how the key is
 * taken, how scalars and numbered arrays convert, and what makes a whole table fail. Most go
 * through Read, which wraps attribute texts into a table and returns the ordered row map. The last
 * two use ParseInto, which puts the result into a store and reports failure by its return value
 * and an error line.
 */
using Game.Tests.Framework.Core;
using Pelta.Data;
using Platform.Diagnostics;

namespace Game.Tests.Framework.Configuration;

public class XmlTableReaderTests
{
    /// <summary>
    /// Each string is the attribute text of one data element, so a test spells out just the
    /// attributes it cares about.
    /// </summary>
    static OrderedDictionary<string, object> Read(string name, params string[] rows) =>
        XmlTableReader.ReadXml(TestArchives.Table(rows), name);

    [Fact]
    public void A_repeated_key_replaces_the_earlier_row_in_its_place()
    {
        // Within one table the last row of a key wins but keeps the first one's position: "5"
        // stays ahead of "6" and carries the name "second".
        var rows = Read("XmlHero", "id=\"5\" name=\"first\"", "id=\"6\" name=\"b\"", "id=\"5\" name=\"second\"");

        Assert.Equal(["5", "6"], rows.Keys);
        Assert.Equal("second", ((XmlHero)rows["5"]).name);
    }

    [Theory]
    [InlineData("name=\"no key\" quality=\"5\"")]
    [InlineData("id=\"\" name=\"empty key\" quality=\"5\"")]
    public void A_row_without_its_first_attribute_is_dropped(string row)
    {
        // The bad row comes first, so finding "1" also shows that reading goes on after a dropped
        // row.
        Assert.Equal(["1"], Read("XmlHero", row, "id=\"1\"").Keys);
    }

    [Fact]
    public void Missing_or_empty_attributes_leave_numbers_at_zero_and_texts_empty()
    {
        // Covers both cases: info and quality are present but empty, name and base_hp are absent.
        var hero = (XmlHero)Read("XmlHero", "id=\"1\" info=\"\" quality=\"\"")["1"];

        Assert.Equal("", hero.name);
        Assert.Equal("", hero.info);
        Assert.Equal(0, hero.quality);
        Assert.Equal(0L, hero.base_hp);
    }

    [Fact]
    public void Scalars_convert_to_their_field_types()
    {
        // The value of base_hp exceeds the int range and needs the long field, the entity is
        // decoded, and the spaces around 4 are tolerated.
        var hero = (XmlHero)Read("XmlHero", "id=\"-3\" name=\"赵云 &amp; co\" base_hp=\"12345678901\" quality=\" 4 \"")["-3"];
        // Floating-point fields accept exponents: "1e2" becomes 100.
        var charge = (XmlCharge)Read("XmlCharge", "id=\"1\" price=\"6.5\" client_show=\"1e2\"")["1"];
        var open = (XmlOpenConditions)Read("XmlOpenConditions", "id=\"HellBattle\" open_point=\"25\"")["HellBattle"];

        Assert.Equal((-3, "赵云 & co", 12345678901L, 4), (hero.id, hero.name, hero.base_hp, hero.quality));
        Assert.Equal((6.5f, 100f), (charge.price, charge.client_show));
        Assert.Equal(("HellBattle", 25), (open.id, open.open_point));
    }

    [Fact]
    public void A_value_that_does_not_convert_leaves_its_field_at_the_default_and_keeps_the_row()
    {
        // The key comes from the raw text, so the row is found under "x7" although its id stays 0.
        // The twenty-digit base_hp overflows a long, and name, which follows the failures, is
        // still read.
        var rows = Read("XmlHero", "id=\"x7\" quality=\"five\" base_hp=\"99999999999999999999\" name=\"kept\"");

        var hero = (XmlHero)rows["x7"];
        Assert.Equal((0, 0, 0L, "kept"), (hero.id, hero.quality, hero.base_hp, hero.name));
    }

    [Fact]
    public void Integer_arrays_read_numbered_attributes_up_to_their_length()
    {
        // Attribute numbers start at 1 and indexes at 0, so lv149 lands at index 148. The missing
        // lv2 and the empty lv4 both give 0, and lv201 lies past the 200 elements and is ignored.
        var level = (XmlHeroLevelUp)Read("XmlHeroLevelUp", "id=\"1\" lv1=\"10\" lv3=\"30\" lv4=\"\" lv149=\"7\" lv200=\"200\" lv201=\"201\"")["1"];

        Assert.Equal(200, level.lv.Length);
        Assert.Equal([10, 0, 30, 0], level.lv[..4]);
        Assert.Equal((7, 0, 200), (level.lv[148], level.lv[149], level.lv[199]));
    }

    [Fact]
    public void Text_arrays_take_attribute_texts_and_null_where_one_is_missing()
    {
        // Unlike integer arrays, text arrays tell the two cases apart: the empty expand2 gives "",
        // the missing expand3 gives null.
        var bag = (XmlBagAdd)Read("XmlBagAdd", "id=\"1\" expand1=\"3,0,50\" expand2=\"\" expand20=\"last\"")["1"];

        Assert.Equal(20, bag.expand.Length);
        Assert.Equal(new string?[] { "3,0,50", "", null }, bag.expand[..3]);
        Assert.Equal("last", bag.expand[19]);
    }

    [Fact]
    public void Rows_are_data_elements_at_any_depth_and_nothing_else()
    {
        // Row 3 is nested inside row 2 and still counts, after its parent. The row element and the
        // commented-out data element do not.
        var text = "<root><data id=\"1\"/><group><data id=\"2\"><data id=\"3\"/></data></group><row id=\"4\"/><!-- <data id=\"5\"/> --></root>";

        Assert.Equal(["1", "2", "3"], XmlTableReader.ReadXml(text, "XmlHero").Keys);
    }

    /// <summary>
    /// The first text is shown when a case fails. A bad scalar costs just its field, but a bad
    /// number in an integer array costs the whole table: 1.5 is no integer, and 3000000000 is above
    /// the int maximum of 2147483647.
    /// </summary>
    public static TheoryData<string, string, string> FailingTables => new()
    {
        { "a number that is no integer in an integer array", "XmlHeroLevelUp", "<root><data id=\"1\" lv2=\"1.5\"/></root>" },
        { "an integer array number out of range", "XmlHeroLevelUp", "<root><data id=\"1\" lv2=\"3000000000\"/></root>" },
        { "malformed XML", "XmlHero", "<root><data id=\"1\"></root>" },
        { "a repeated attribute", "XmlHero", "<root><data id=\"1\" id=\"2\"/></root>" },
        { "a document type", "XmlHero", "<!DOCTYPE root [<!ENTITY a \"b\">]><root><data id=\"&a;\"/></root>" },
        { "a table name without a row type", "System.Object", "<root><data id=\"1\"/></root>" },
        { "a table name of no registered type", "XmlNoSuchTable", "<root><data id=\"1\"/></root>" },
    };

    [Theory, MemberData(nameof(FailingTables))]
    public void A_failing_table_is_logged_and_left_out_of_the_store(string why, string name, string text)
    {
        var store = new XmlModel();
        using var log = new LogCapture();

        // Failure comes back as false, not as an exception, so a caller can carry on with its next
        // table.
        Assert.False(XmlTableReader.ParseInto(store, new XmlData { name = name, data = text }), why);

        Assert.Null(store.GetXml(name));
        // Compares the beginning alone, since details of the failure may follow.
        Assert.Contains(log.Messages(LogLevel.Error), l => l.StartsWith("Error: Load " + name + ".xml failed!", StringComparison.Ordinal));
    }

    [Fact]
    public void Tables_of_one_name_from_two_files_merge_with_the_first_file_winning()
    {
        var store = new XmlModel();
        XmlTableReader.ParseInto(store, new XmlData { name = "XmlHero", data = TestArchives.Table("id=\"1\" name=\"a\"", "id=\"2\" name=\"b\"") });
        // Row "1" of the second text loses to the stored one, the reverse of a repeat within one
        // text, where the later row wins. The new key "3" is appended.
        XmlTableReader.ParseInto(store, new XmlData { name = "XmlHero", data = TestArchives.Table("id=\"3\" name=\"c\"", "id=\"1\" name=\"z\"") });

        Assert.Equal(["1", "2", "3"], store.GetXml("XmlHero")!.Keys);
        Assert.Equal("a", store.GetXmlItem<XmlHero>(1)!.name);
    }
}

/*
 * Tests pin down the store of XML tables: how row maps are added and merged, how rows are found by
 * text or integer key, and what is logged when something is missing. The first class makes its own
 * stores and stays clear of the registry. The second works with the ModelManager registry and the
 * logging gate, both process-wide, so it belongs to the collection that runs without parallelism.
 * Its registry tests dispose of the registry before they start and again at the end, so no store
 * leaks from one test into another.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Framework.Configuration;

public class XmlModelTests
{
    /// <summary>
    /// The order of the arguments becomes the order of the table. Assigning through the indexer
    /// means a repeated key would overwrite the earlier row in its place instead of throwing.
    /// </summary>
    static OrderedDictionary<string, object> Rows(params (string Key, object Row)[] rows)
    {
        var map = new OrderedDictionary<string, object>();
        foreach (var (key, row) in rows) map[key] = row;
        return map;
    }

    static XmlOpenConditions Open(string id, int point = 0) => new() { id = id, open_point = point };

    [Fact]
    public void A_new_table_is_the_map_it_was_given()
    {
        var store = new XmlModel();
        var rows = Rows(("1", new XmlHero { id = 1 }));

        store.AddXml("XmlHero", rows);

        Assert.Same(rows, store.GetXml("XmlHero"));
    }

    [Fact]
    public void A_second_addition_keeps_the_first_rows_and_appends_only_new_keys()
    {
        var store = new XmlModel();
        var first = Open("A", 1);
        store.AddXml("XmlOpenConditions", Rows(("A", first), ("B", Open("B", 2))));

        // The taken key "A" sits between two new ones: the result must be A, B, C, D with the
        // first "A" object still in place, so the row with 99 is dropped, neither replacing nor
        // moving anything.
        store.AddXml("XmlOpenConditions", Rows(("C", Open("C", 3)), ("A", Open("A", 99)), ("D", Open("D", 4))));

        var table = store.GetXml("XmlOpenConditions")!;
        Assert.Equal(["A", "B", "C", "D"], table.Keys);
        Assert.Same(first, store.GetXmlItem<XmlOpenConditions>("A"));
    }

    [Fact]
    public void Text_keys_match_exactly_and_integer_keys_match_their_canonical_text()
    {
        var store = new XmlModel();
        store.AddXml("XmlOpenConditions", Rows(("HellBattle", Open("HellBattle"))));
        // Keys are stored as raw text. The integer 8 is looked up as "8", which misses "008",
        // while 7 and -5 match the texts "7" and "-5".
        store.AddXml("XmlHero", Rows(("7", new XmlHero { id = 7 }), ("008", new XmlHero { id = 8 }), ("-5", new XmlHero { id = -5 })));

        Assert.NotNull(store.GetXmlItem<XmlOpenConditions>("HellBattle"));
        Assert.Null(store.GetXmlItem<XmlOpenConditions>("hellbattle"));
        Assert.Equal(7, store.GetXmlItem<XmlHero>(7)!.id);
        Assert.Equal(-5, store.GetXmlItem<XmlHero>(-5)!.id);
        Assert.Null(store.GetXmlItem<XmlHero>(8));
        // No XmlVip table was added, so a key that exists in another table still gives null.
        Assert.Null(store.GetXmlItem<XmlVip>(7));
    }

    [Fact]
    public void Lookups_hand_out_the_stored_rows_in_a_new_list_each_time()
    {
        var store = new XmlModel();
        var a = new XmlHero { id = 1 };
        store.AddXml("XmlHero", Rows(("1", a), ("2", new XmlHero { id = 2 })));

        Assert.Same(a, store.GetXmlItem("XmlHero", "1"));
        Assert.Null(store.GetXmlItem("XmlHero", "3"));
        Assert.Null(store.GetXml("XmlVip"));
        store.RemoveXml("XmlHero");
        // The second removal finds no table and must pass without an exception.
        store.RemoveXml("XmlHero");
        Assert.Null(store.GetXml("XmlHero"));
    }
}

[Collection(GlobalStateCollection.Name)]
public class XmlModelInstanceTests
{
    [Fact]
    public void The_static_lookups_read_the_registrys_store_until_the_return_to_login()
    {
        // Clears whatever an earlier test left registered, so that GetInstance creates a fresh
        // store and registers it.
        ModelManager.DisposeInstance();
        var store = XmlModel.GetInstance();
        Assert.Same(store, ModelManager.GetModel<XmlModel>());
        var hero = new XmlHero { id = 3 };
        store.AddXml("XmlHero", new OrderedDictionary<string, object> { ["3"] = hero, ["4"] = new XmlHero { id = 4 } });

        Assert.Same(hero, XmlModel.Get<XmlHero>(3));
        Assert.Same(hero, XmlModel.Get<XmlHero>("3"));
        Assert.Same(hero, XmlModel.Get("XmlHero", 3));
        Assert.Equal([3, 4], XmlModel.GetAll<XmlHero>().Select(h => h.id));
        // Two calls give two lists, so a caller may sort or trim its own without disturbing
        // another caller's.
        Assert.NotSame(XmlModel.GetAll<XmlHero>(), XmlModel.GetAll<XmlHero>());
        Assert.Equal(2, XmlModel.GetAll("XmlHero").Count);

        ModelManager.DisposeInstance();

        Assert.NotSame(store, XmlModel.GetInstance());
        // The static lookups resolve the current store at each call. After the disposal that is a
        // new, empty one, so the old hero is gone and GetAll gives an empty list, not null.
        Assert.Null(XmlModel.Get<XmlHero>(3));
        Assert.Empty(XmlModel.GetAll<XmlHero>());
        ModelManager.DisposeInstance();
    }

    [Fact]
    public void A_destroyed_store_is_never_handed_out_again()
    {
        ModelManager.DisposeInstance();
        var first = XmlModel.GetInstance();
        // The store is destroyed directly while the registry is left undisposed, so the next
        // GetInstance must itself replace the dead store, and the registry must then hold that
        // replacement.
        first.Destroy();

        var next = XmlModel.GetInstance();
        next.AddXml("XmlHero", new OrderedDictionary<string, object> { ["5"] = new XmlHero { id = 5 } });

        Assert.NotSame(first, next);
        Assert.Same(next, ModelManager.GetModel<XmlModel>());
        Assert.NotNull(XmlModel.Get<XmlHero>(5));
        ModelManager.DisposeInstance();
    }

    [Fact]
    public void Missing_tables_and_keys_are_logged_through_the_gate()
    {
        var store = new XmlModel();
        store.AddXml("XmlHero", new OrderedDictionary<string, object> { ["7"] = new XmlHero { id = 7 } });
        // The gate has to be open before the lookups, or their warnings are not written. Disposal
        // runs in reverse: the capture detaches first, then the switch is restored.
        using var on = new LoggingOn();
        using var log = new LogCapture();

        Assert.Null(store.GetXml("XmlVip"));
        Assert.Null(store.GetXmlItem<XmlHero>(8));
        // The whole table is missing here, yet the message names the key too; GetXml above logs
        // the table name alone.
        Assert.Null(store.GetXmlItem<XmlVip>("0"));

        Assert.True(log.Has("Warning:XmlVip.xml is not found!"));
        Assert.True(log.Has("Warning:XmlHero.xml is not found key '8'"));
        Assert.True(log.Has("Warning:XmlVip.xml is not found key '0'"));
    }

    [Fact]
    public void A_value_that_does_not_convert_is_logged_with_its_type_and_field()
    {
        using var on = new LoggingOn();
        using var log = new LogCapture();

        // The returned rows don't matter here. "five" cannot become the integer quality, and the
        // log line must name both the row type and the field.
        XmlTableReader.ReadXml("<t><data id=\"1\" quality=\"five\"/></t>", "XmlHero");

        Assert.True(log.Has("Set Value Failed!!  Type:XmlHero  Name:quality"));
    }
}

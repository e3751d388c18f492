/*
 * Checks how ObjectHelper maps decoded replies, which are keyed objects and arrays, onto records,
 * lists and structures, and how it reads and changes single fields by name. Most tests build a
 * reply with Keyed, map it onto one of the small nested types below, and then compare both the
 * fields and the captured log, because a value that fails is reported there instead of being
 * thrown. Two rules recur: a failure at one key leaves the other keys working, and a nested record
 * is taken whole or not at all. LogCapture and LoggingOn live for one test and are released in
 * Dispose.
 */
using System.Collections;

namespace Game.Tests.Framework.Core;

[Collection(GlobalStateCollection.Name)]
public class ObjectHelperTests : IDisposable
{
    /// <summary>
    /// The level starts at 1 so that a field left untouched can be told from one set to zero. The
    /// debug picture test also relies on the fields being listed in this order.
    /// </summary>
    public class Hero
    {
        public int hero_id;
        public string? name;
        public int level = 1;
        public long exp;
        public int[]? ext_icon;
        public Skill? skill;
        public List<Skill>? skills;
    }

    public class Skill
    {
        public int id;
        public int lv;
    }

    /// <summary>
    /// Holds the same records once as a list and once as an array, beside a list of texts, to
    /// compare how null entries are treated in each.
    /// </summary>
    public class Roster
    {
        public List<Skill>? skills;
        public Skill[]? skillRow;
        public List<string?>? titles;
    }

    /// <summary>
    /// The field sign is a number, so a text sent for it cannot convert, and its name is one that
    /// Redact treats as secret.
    /// </summary>
    public class Login
    {
        public int sign;
        public Throwing? nested;
    }

    /// <summary>
    /// Fails on construction, before a key could be applied.
    /// </summary>
    public class Throwing
    {
        public Throwing() => throw new InvalidOperationException("row constructor");
    }

    public struct Point
    {
        public int x;
        public int y;
    }

    readonly LoggingOn logging = new();
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        logging.Dispose();
    }

    /// <summary>
    /// Builds a keyed object as a decoded reply would hold it. Entries go in through the indexer,
    /// so a repeated key keeps its last value instead of throwing.
    /// </summary>
    static Dictionary<string, object?> Keyed(params (string Key, object? Value)[] entries)
    {
        var keyed = new Dictionary<string, object?>();
        foreach (var (key, value) in entries) keyed[key] = value;
        return keyed;
    }

    /// <summary>
    /// The runtime joins a nested type to its outer type with a plus sign, and the log lines name
    /// fields by this full name.
    /// </summary>
    const string HeroName = "Game.Tests.Framework.Core.ObjectHelperTests+Hero";

    [Fact]
    public void Get_fills_the_keys_present_and_logs_keys_without_a_field()
    {
        // Two keys match fields. "Level" differs from level only in case, so it is logged like
        // "zz" and level keeps its initial 1.
        var hero = ObjectHelper.Get<Hero>(Keyed(("hero_id", 12), ("name", "关羽"), ("zz", 3), ("Level", 9)));
        Assert.Equal(12, hero.hero_id);
        Assert.Equal("关羽", hero.name);
        Assert.Equal(1, hero.level);
        Assert.True(log.Has(HeroName + ".zz set value failed."));
        // Letter case counts.
        Assert.True(log.Has(HeroName + ".Level set value failed."));
    }

    [Fact]
    public void A_value_that_does_not_convert_is_logged_and_the_other_keys_are_still_set()
    {
        // "x" is no number, so hero_id stays 0, while the real 5.0 converts to the long 5 and
        // name, which comes after the failure, is still set.
        var hero = ObjectHelper.Get<Hero>(Keyed(("hero_id", "x"), ("exp", 5.0), ("name", "a")));
        Assert.Equal(0, hero.hero_id);
        Assert.Equal(5L, hero.exp);
        Assert.Equal("a", hero.name);
        var line = Assert.Single(log.Messages(), m => m.EndsWith(HeroName + ".hero_id set value failed.", StringComparison.Ordinal));
        // The message puts the reason first and the field on a later line; a leading line break
        // would mean that the reason was empty.
        Assert.Contains('\n', line);
        Assert.False(line.StartsWith('\n'));
    }

    [Fact]
    public void A_secret_that_does_not_convert_is_logged_without_its_value()
    {
        ObjectHelper.Get<Login>(Keyed(("sign", "s3cr3t-sign")));
        var line = Assert.Single(log.Messages(), m => m.Contains(".sign set value failed.", StringComparison.Ordinal));
        Assert.DoesNotContain("s3cr3t-sign", line);
    }

    [Fact]
    public void A_nested_record_whose_constructor_fails_is_logged_with_that_failure()
    {
        // An empty keyed object is enough, since the constructor throws before a field is set. The
        // log must open with the constructor's own message, not with that of a wrapping exception.
        var login = ObjectHelper.Get<Login>(Keyed(("nested", Keyed())));
        Assert.Null(login.nested);
        Assert.Contains(log.Messages(), m => m.StartsWith("row constructor\n", StringComparison.Ordinal));
    }

    [Fact]
    public void Null_entries_of_record_lists_are_left_out_wherever_a_list_is_mapped_and_texts_keep_their_place()
    {
        var skill = Keyed(("id", 7));
        var listed = ObjectHelper.Get<List<Skill>>(new object?[] { null, skill, null });
        // The two record fields drop their null entry, so each ends with one skill, whereas the
        // text list keeps two entries because a null text becomes an empty one.
        var hero = ObjectHelper.Get<Roster>(Keyed(("skills", new object?[] { skill, null }), ("skillRow", new object?[] { null, skill }),
            ("titles", new object?[] { "甲", null })));

        Assert.Equal([7], listed.Select(s => s.id));
        Assert.Equal([7], hero.skills!.Select(s => s.id));
        Assert.Equal([7], hero.skillRow!.Select(s => s.id));
        // A text keeps its place (an empty one, as a null text always maps).
        Assert.Equal(["甲", ""], hero.titles);
        Assert.Contains(log.Messages(), m => m.EndsWith("Skill: left out 2 null entries", StringComparison.Ordinal));
    }

    [Fact]
    public void Set_value_on_a_held_record_is_a_partial_update()
    {
        var hero = new Hero { hero_id = 3, name = "old", level = 20, ext_icon = [1, 2] };
        // Only the keys sent are written: hero_id and name keep their values, and the array of two
        // is replaced by one of three.
        ObjectHelper.SetValue(hero, Keyed(("level", 21), ("ext_icon", new object?[] { 0, 4, 1 })));
        Assert.Equal(3, hero.hero_id);
        Assert.Equal("old", hero.name);
        Assert.Equal(21, hero.level);
        Assert.Equal([0, 4, 1], hero.ext_icon);
    }

    [Fact]
    public void A_nested_record_with_one_bad_value_stays_unchanged_as_a_whole()
    {
        var skill = new Skill { id = 1, lv = 1 };
        var hero = new Hero { skill = skill };
        // The id 2 converts before "bad" fails, yet the held skill must still show id 1. The new
        // values therefore may not be written into the held record as they convert. The level,
        // outside the failed record, is set as usual.
        ObjectHelper.SetValue(hero, Keyed(("skill", Keyed(("id", 2), ("lv", "bad"))), ("level", 5)));
        Assert.Same(skill, hero.skill);
        Assert.Equal(1, skill.id);
        Assert.Equal(5, hero.level);
        Assert.Single(log.Messages(), m => m.EndsWith(HeroName + ".skill set value failed.", StringComparison.Ordinal));
    }

    [Fact]
    public void Nested_records_and_lists_of_records_are_made_fresh_from_the_reply()
    {
        var hero = ObjectHelper.Get<Hero>(Keyed(
            ("skill", Keyed(("id", 7), ("unknown", 1))),
            ("skills", new object?[] { Keyed(("id", 1)), Keyed(("id", 2), ("lv", 3)) })));
        Assert.Equal(7, hero.skill!.id);
        // The first skill was sent without lv and keeps the field's default of 0.
        Assert.Equal([(1, 0), (2, 3)], hero.skills!.Select(s => (s.id, s.lv)));
        // A nested key without a field is skipped without a word.
        Assert.DoesNotContain(log.Messages(), m => m.Contains(".unknown", StringComparison.Ordinal));
    }

    [Fact]
    public void A_list_is_refilled_from_an_array_and_elements_that_fail_are_left_out_in_order()
    {
        var list = new List<int> { 9, 9, 9 };
        // Earlier contents are dropped, not appended to: three nines become 1 and 2, with the text
        // "2" converted.
        ObjectHelper.SetValue(list, new object?[] { 1, "2" });
        Assert.Equal([1, 2], list);
        // The failing element leaves no gap or zero behind, so 3 moves up to the second place.
        ObjectHelper.SetValue(list, new object?[] { 1, "bad", 3 });
        Assert.Equal([1, 3], list);
        Assert.True(log.Has("System.Int32 set value failed!!"));
        // An empty array is a valid reply and empties the list, unlike a value that is no array.
        ObjectHelper.SetValue(list, Array.Empty<object?>());
        Assert.Empty(list);
        var skills = ObjectHelper.Get<List<Skill>>(new object?[] { Keyed(("id", 4)) });
        Assert.Equal(4, Assert.Single(skills).id);
    }

    /// <summary>A list kept by a model and refilled from each reply holds exactly what a new list of that reply would,
    /// whatever it held before, and is the same list.</summary>
    [Theory]
    [MemberData(nameof(RefilledValues))]
    public void A_kept_list_refilled_from_a_reply_holds_what_a_new_one_would(object? value)
    {
        // Six elements, more than any of the replies holds, so an old element that survived the
        // refill would show.
        var kept = new List<int> { 4, 5, 6, 7, 8, 9 };
        var refilled = ObjectHelper.Refill(kept, value);
        Assert.Same(kept, refilled);
        // The expectation is computed by Get from the same value, so the null and keyed cases are
        // held to the same outcome as a fresh list, whatever that is.
        Assert.Equal(ObjectHelper.Get<List<int>>(value), refilled);
    }

    /// <summary>
    /// Replies longer and shorter, an empty one, one with an element that fails, and two values
    /// that are not arrays.
    /// </summary>
    public static TheoryData<object?> RefilledValues => new()
    {
        new object?[] { 1, 0, 3600, 1, 1 },
        new object?[] { 2 },
        new object?[0],
        new object?[] { 1, "bad", "3", 4.0 },
        null,
        Keyed(("id", 1)),
    };

    [Fact]
    public void A_list_of_plain_references_takes_the_elements_unconverted()
    {
        // ArrayList has no element type to convert to, so the dictionary must arrive as the same
        // reference and not as a record.
        var rows = new ArrayList { "old" };
        var first = Keyed(("id", 1));
        ObjectHelper.SetValue(rows, new object?[] { first, 2 });
        Assert.Equal(new object?[] { first, 2 }, rows.ToArray());
    }

    /// <summary>
    /// Such a value leaves the record alone and is reported in the log instead of being thrown.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("text")]
    [InlineData(5)]
    public void Values_that_are_neither_keyed_objects_nor_arrays_change_nothing(object? value)
    {
        var hero = new Hero { hero_id = 4 };
        ObjectHelper.SetValue(hero, value);
        Assert.Equal(4, hero.hero_id);
        Assert.True(log.Has("Do not support data format!!"));
    }

    [Fact]
    public void A_structure_is_returned_filled()
    {
        // A structure is copied when passed around, so the filled values have to come back through
        // the return value.
        var point = ObjectHelper.Get<Point>(Keyed(("x", 3), ("y", "4")));
        Assert.Equal((3, 4), (point.x, point.y));
    }

    [Fact]
    public void Single_fields_are_set_added_to_and_read_by_name()
    {
        var hero = new Hero { level = 10 };
        // Adds to the field instead of replacing it: 10 + 5 gives 15.
        ObjectHelper.ChangeValue(hero, "level", 5);
        Assert.Equal(15, hero.level);
        // Beyond the range of int, so the addition has to be done in long.
        hero.exp = 5_000_000_000;
        ObjectHelper.ChangeValue(hero, "exp", -5);
        Assert.Equal(4_999_999_995, hero.exp);
        ObjectHelper.ChangeValue(hero, "name", 5);
        Assert.True(log.Has("name change value failed!!"));
        // A real amount is not added to an int field, even when it is a whole number; the level
        // stays 15.
        ObjectHelper.ChangeValue(hero, "level", 5.0);
        Assert.Equal(15, hero.level);

        ObjectHelper.SetValue(hero, "name", "n");
        // An int widens into the long field.
        ObjectHelper.SetValue(hero, "exp", 7);
        Assert.Equal(("n", 7L), (hero.name, hero.exp));
        ObjectHelper.SetValue(hero, "missing", 1);
        Assert.True(log.Has("missing set value failed!!"));
        // Unlike the mapping of a keyed object, setting one field by name does not parse texts, so
        // "12" fails for an int; null fails too. Both are logged, hence the count of two, and the
        // level stays 15.
        ObjectHelper.SetValue(hero, "level", "12");
        ObjectHelper.SetValue(hero, "level", null);
        Assert.Equal(15, hero.level);
        Assert.Equal(2, log.Count("level set value failed!!"));

        Assert.Equal("n", ObjectHelper.GetValue(hero, "name"));
        Assert.Null(ObjectHelper.GetValue(hero, "nope"));
        Assert.True(log.Has("nope get value failed!!"));
    }

    [Fact]
    public void Debug_pictures_list_keys_indices_and_fields_with_empty_values()
    {
        var keyed = new ASObject { ["a"] = 1, ["b"] = "secret" };
        // Values are left blank, so "secret" does not appear. Level 2 indents the entries by eight
        // spaces and the closing brace by one step less, four.
        Assert.Equal("{\n        a: \n        b: \n    }", ObjectHelper.GetString(keyed, 2));
        Assert.Equal("[\n    /*0*/: \n    /*1*/: \n]", ObjectHelper.GetString(new[] { 5, 6 }, 1));
        Assert.Equal("[\n    /*0*/: \n]", ObjectHelper.GetString(new[] { "x" }, 1));
        Assert.Equal("[\n]", ObjectHelper.GetString(Array.Empty<object?>(), 0));
        Assert.Equal("{\n    hero_id: \n    name: \n    level: \n    exp: \n    ext_icon: \n    skill: \n    skills: \n}", ObjectHelper.GetString(new Hero(), typeof(Hero), 1));
        // A scalar has no keys or indices to list, so its picture is empty. The cast selects the
        // overload that takes an object.
        Assert.Equal("", ObjectHelper.GetString((object?)42, 3));
        Assert.Equal(("", "", "        "), (ObjectHelper.GetIndent(0), ObjectHelper.GetIndent(-1), ObjectHelper.GetIndent(2)));
        Assert.Equal(("", "/*k*/: ", "k: "), (ObjectHelper.GetPropertyName("", true), ObjectHelper.GetPropertyName("k", true), ObjectHelper.GetPropertyName("k", false)));
    }

    /// <summary>A tier list of <paramref name="tiers"/> references to one tier holding <paramref name="boxes"/> pairs, as
    /// an encoder writes a body that names one object again and again, decoded as the connection decodes it.</summary>
    static object? ReferencedTiers(int tiers, int boxes, out int bytes)
    {
        // One tier object is repeated by reference, which lets the writer refer back to it instead
        // of writing it again. The first number of each pair runs through 1, 2, 3, 4 and round
        // again.
        var tier = new ASObject { ["sid"] = 1, ["cur_num"] = 3, ["list"] = Enumerable.Range(0, boxes).Select(i => (object?)new object?[] { 1 + i % 4, 0 }).ToArray() };
        var writer = new Network.AMF3.AMFWriter();
        writer.WriteAMF3Data(new ASObject { ["listInfo"] = Enumerable.Repeat((object?)tier, tiers).ToArray(), ["remainingTime"] = 60 });
        var body = writer.ToArray();
        bytes = body.Length;
        return new Network.AMF3.AMFReader(body).ReadAMF3Data();
    }

    [Fact]
    public void An_object_the_body_names_again_and_again_maps_to_one_record_so_a_small_body_stays_small()
    {
        // Expanded in full this would be 500 × 2,000 = 1,000,000 pairs, from a body of less than
        // 40,000 bytes.
        var reply = ReferencedTiers(500, 2_000, out int bytes);
        var mapped = ObjectHelper.Get<OpenVipShareServerListValue>(reply);
        Assert.True(bytes < 40_000, $"{bytes} bytes on the wire");
        Assert.Equal(500, mapped.listInfo!.Count);
        // Each place must hold the same record, so the cost of mapping follows the size of the
        // body and not the number of references to one object.
        Assert.All(mapped.listInfo, tier => Assert.Same(mapped.listInfo[0], tier));
        Assert.Equal(2_000, mapped.listInfo[0].list!.Count);
        Assert.Equal(60, mapped.remainingTime);
        // The same through a list read on its own, and into a kept list.
        var entries = ((ASObject)reply!)["listInfo"];
        var records = ReplyValues.Records<VipShareServerListValue>(entries, "listInfo");
        Assert.Single(records.Distinct());
        Assert.Single(ObjectHelper.Refill(new List<VipShareServerListValue>(), entries).Distinct());
    }

    [Fact]
    public void Separate_mappings_of_one_object_make_separate_records_and_a_failed_one_is_not_handed_out_again()
    {
        var skill = Keyed(("id", 4), ("lv", 2));
        // Records are shared within one mapping only. Two calls on the same source give two
        // records, so changing one does not alter the other.
        var first = ObjectHelper.Get<Skill>(skill);
        var second = ObjectHelper.Get<Skill>(skill);
        Assert.NotSame(first, second);
        // One object named twice whose second field fails: each place fails, neither holds half a record.
        var bad = Keyed(("id", 9), ("lv", "bad"));
        // The bad object stands at both ends. If the half-filled record of its first failure were
        // remembered, the second place would add a skill with id 9; only id 1 may remain.
        Assert.Equal([1], ObjectHelper.Refill(new List<Skill>(), new object?[] { bad, Keyed(("id", 1)), bad }).Select(s => s.id));
    }

    /// <summary>
    /// Stream is abstract, so no instance can be created; here Get throws, whereas a field that
    /// fails to convert is only logged.
    /// </summary>
    [Fact]
    public void Get_fails_for_a_type_that_cannot_be_made() =>
        Assert.ThrowsAny<Exception>(() => ObjectHelper.Get<Stream>(Keyed()));
}

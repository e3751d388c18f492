/*
 * Covers how a goods reference is read from text and turned into the record type of its kind. Text
 * goes through ChangeToValueByString, or the list variant that splits on bars first, and yields
 * null when malformed. A reference is then converted either by its number with ToValueByBID or by
 * its text with ToValue. The two conversions differ in details, such as whether the instance id is
 * carried over.
 */
using Game;

namespace Game.Tests.State;

public sealed class ResourceValueTests
{
    /// <summary>
    /// A fourth part is ignored, and spaces and signs around a number are accepted. 2147483647 is
    /// the largest count that parses, although num itself is a long.
    /// </summary>
    [Theory]
    [InlineData("6,12020,3", 6, 12020, 3)]
    [InlineData("9:99901:5000", 9, 99901, 5000)]
    [InlineData("1:2001:1", 1, 2001, 1)]
    [InlineData("9,99901,100,7", 9, 99901, 100)]
    [InlineData(" 9 , -1 ,+2147483647", 9, -1, 2147483647)]
    public void A_reference_is_split_on_commas_else_on_colons(string text, int bid, int id, long num)
    {
        var value = ResourceValue.ChangeToValueByString(text);

        Assert.NotNull(value);
        Assert.Equal((bid, id, num, 0, null), (value.bid, value.id, value.num, value.tid, value.ctype));
    }

    /// <summary>
    /// One comma is enough to rule out colons: "1,2001:1" splits into only two parts, and
    /// "3,5001,2:7" leaves "2:7", which is not a number.
    /// </summary>
    [Theory]
    [InlineData("1,2001:1")]
    [InlineData("3,5001,2:7")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("6,12020")]
    [InlineData("6,x,3")]
    [InlineData("6,12020,2147483648")]
    [InlineData("6;12020;3")]
    public void Malformed_text_gives_no_reference(string? text) => Assert.Null(ResourceValue.ChangeToValueByString(text));

    [Fact]
    public void A_list_is_split_on_bars_and_fails_as_a_whole()
    {
        var list = ResourceValue.ChangeToListValueByString("9,99902,100|6,12020,3")!;
        Assert.Equal(new[] { (9, 99902, 100L), (6, 12020, 3L) }, list.Select(r => (r.bid, r.id, r.num)));

        // The trailing bar leaves an empty last entry, which is malformed by itself and so
        // discards the valid one before it.
        Assert.Null(ResourceValue.ChangeToListValueByString("9,99902,100|"));
        Assert.Null(ResourceValue.ChangeToListValueByString("9,99902,100|6,x,3"));
    }

    [Fact]
    public void Kind_numbers_become_their_records()
    {
        var stone = Assert.IsType<StoneValue>(new ResourceValue { tid = 44, bid = 14, id = 7, num = 2 }.ToValueByBID());
        Assert.Equal((44, 7, 2), (stone.etid, stone.item_id, stone.num));

        var dress = Assert.IsType<EquipDressValue>(new ResourceValue { bid = 5, id = 801, num = 3 }.ToValueByBID());
        // The dress record does not take the count: 3 goes in and num stays 0.
        Assert.Equal((801, 0), (dress.item_id, dress.num));

        var hero = Assert.IsType<HeroValue>(new ResourceValue { bid = 7, id = 21, num = 1 }.ToValueByBID());
        Assert.Equal((21, 1), (hero.hero_id, hero.num));

        var treasure = Assert.IsType<TreasureValue>(new ResourceValue { bid = 3, id = 5001, num = 1 }.ToValueByBID());
        Assert.NotNull(treasure.listStone);

        Assert.IsType<TreasureStoneValue>(new ResourceValue { bid = 16, id = 1 }.ToValueByBID());
        // Numbers without a record type return the very same reference, so callers must be ready
        // to get a ResourceValue back.
        foreach (int kind in new[] { 9, 10, 11, 99 })
        {
            var reference = new ResourceValue { bid = kind };
            Assert.Same(reference, reference.ToValueByBID());
        }
    }

    [Fact]
    public void Kind_texts_become_their_records_compared_exactly()
    {
        var stone = Assert.IsType<StoneValue>(new ResourceValue { tid = 44, ctype = "fushi", id = 7, num = 2 }.ToValue());
        // Conversion by text leaves out the instance id: tid 44 becomes etid 0, while conversion
        // by number above keeps it.
        Assert.Equal(0, stone.etid);

        Assert.Equal(12, Assert.IsType<AwakenSkillVO>(new ResourceValue { ctype = "awaken_skill", id = 12 }.ToValue()).id);
        Assert.IsType<TacticsFragmentValue>(new ResourceValue { ctype = "form_method" }.ToValue());
        Assert.IsType<HeroDebrisValue>(new ResourceValue { ctype = "hero_fragment" }.ToValue());
        Assert.IsType<AwakeBagValue>(new ResourceValue { ctype = "awaken_equip" }.ToValue());

        // bid 7 would give a hero through ToValueByBID; here it is ignored, and the capital in
        // "Hero" is enough to prevent a match.
        foreach (var text in new[] { "Hero", "", null, "resource", "box" })
        {
            var reference = new ResourceValue { ctype = text, bid = 7 };
            Assert.Same(reference, reference.ToValue());
        }
    }

    [Fact]
    public void A_count_above_the_record_range_does_not_survive_the_conversion()
    {
        // 2147483648 is one above int.MaxValue, so narrowing it to the record's int wraps round to
        // int.MinValue.
        var direct = Assert.IsType<DirectValue>(new ResourceValue { bid = 6, num = 2147483648L }.ToValueByBID());
        Assert.Equal(int.MinValue, direct.num);
    }
}

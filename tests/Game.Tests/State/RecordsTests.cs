/*
 * Pins down the small contracts of the player state's record types: which fields take part in
 * equality, what a copy shares or duplicates, which defaults a constructor sets, and how level or
 * array lookups behave at their edges. The tests need no world or static hooks; each builds its
 * records in place and checks them directly. Stones are the most involved case and share one
 * builder, while the other tests write out their objects with only the fields that matter.
 */
using Game;

namespace Game.Tests.State;

public sealed class RecordsTests
{
    /// <summary>
    /// Sets only the level, the suit and the bonus lines; the other fields keep their defaults, so
    /// a test can change one of them and see whether it matters. The array holds nullable elements,
    /// hence the cast.
    /// </summary>
    static StoneValue Stone(int level, int suit, params (int type, float value, float cu)[] lines) => new()
    {
        level = level,
        suit = suit,
        wash_add = lines.Select(l => (TacticsAttributeValue?)new TacticsAttributeValue { type = l.type, value = l.value, cu = l.cu }).ToArray(),
    };

    [Fact]
    public void Stones_are_equal_by_level_setting_and_bonus_lines_only()
    {
        var a = Stone(3, 1, (2, 4.5f, 1));
        var b = Stone(3, 1, (2, 4.5f, 1));
        // Identity and experience differ from here on, yet the stones must still compare equal.
        b.item_id = 99;
        b.exp = 7;
        Assert.True(a.Equals(b));

        Assert.False(a.Equals(Stone(4, 1, (2, 4.5f, 1))));
        Assert.False(a.Equals(Stone(3, 2, (2, 4.5f, 1))));
        Assert.False(a.Equals(Stone(3, 1, (2, 4.5f, 2))));
        // The same line given twice: the number of lines counts, not just the set of distinct
        // ones.
        Assert.False(a.Equals(Stone(3, 1, (2, 4.5f, 1), (2, 4.5f, 1))));
        // Without bonus lines wash_add is never assigned here, so the comparison has to cope with
        // one side lacking the array.
        Assert.False(a.Equals(new StoneValue { level = 3, suit = 1 }));
        Assert.False(a.Equals((StoneValue?)null));
    }

    [Fact]
    public void A_stone_copy_is_deep_and_keeps_the_client_flags()
    {
        // The source leaves isSelect, color and property_add at their defaults while the target
        // sets all three. That shows which fields Copy overwrites: property_add is cleared to
        // null, but the two flags survive.
        var source = Stone(5, 2, (1, 3, 1));
        source.etid = 8;
        source.stone_add_data = [new StoneAddWashValue { line = 1, value = "2.5" }, null];
        source.stone_wash_data = [new StoneWashValue { line = 1, list = [new StoneAddWashValue { type = 3 }, null] }];
        var target = new StoneValue { isSelect = true, color = 4, property_add = new TacticsAttributeValue() };

        target.Copy(source);

        Assert.Null(target.property_add);
        Assert.Equal((8, 5, 2, true, 4), (target.etid, target.level, target.suit, target.isSelect, target.color));
        // Changing the source after the copy exposes shared references at three depths: a bonus
        // line, an added value and an entry in a nested list. The target must still read 3, "2.5"
        // and 3.
        source.wash_add![0]!.value = 100;
        source.stone_add_data[0]!.value = "9";
        source.stone_wash_data[0]!.list![0]!.type = 9;
        Assert.Equal(3f, target.wash_add![0]!.value);
        Assert.Equal("2.5", target.stone_add_data![0]!.value);
        // Null entries keep their place in the array, so the indexes of source and copy still
        // correspond.
        Assert.Null(target.stone_add_data[1]);
        Assert.Equal(3, target.stone_wash_data![0]!.list![0]!.type);
        Assert.Null(target.stone_wash_data[0]!.list![1]);
    }

    [Fact]
    public void An_equipment_snapshot_shares_the_bonus_blocks_and_ignores_other_records()
    {
        var equip = new EquipValue { etid = 3, item_id = 3001, level = 9, major_type = 1, isWash = 1, wash_data = new AttributeAddValue { hp_area = 1 } };
        var snapshot = new CopyEquipValue { priceValue = true };

        // A record of another type is accepted but leaves the snapshot untouched: etid stays 0,
        // not 77.
        snapshot.copy(new EquipDressValue { etid = 77 });
        Assert.Equal(0, snapshot.etid);

        snapshot.copy(equip);
        // Written through the original after the copy; the snapshot reads 50 because both hold the
        // same block. Unlike a stone copy, this one is shallow.
        equip.wash_data.hp_area = 50;
        Assert.Equal((3, 9, true, 50), (snapshot.etid, snapshot.level, snapshot.priceValue, snapshot.wash_data!.hp_area));

        var back = snapshot.GetEquipValue();
        Assert.Same(equip.wash_data, back.wash_data);
        // The item id survives the round trip, but major_type and isWash were 1 on the original
        // and come back as 0.
        Assert.Equal((3001, 0, 0), (back.item_id, back.major_type, back.isWash));
    }

    [Fact]
    public void Constructors_prepare_only_what_their_records_promise()
    {
        // The constructor starts cu at 1 rather than 0, and Copy must replace that default with
        // the source's 0.5.
        Assert.Equal(1f, new TacticsAttributeValue().cu);
        var copied = new TacticsAttributeValue();
        copied.Copy(new TacticsAttributeValue { cu = 0.5f });
        Assert.Equal(0.5f, copied.cu);

        // listStone can be enumerated straight away, whereas awaken_skill starts as null and
        // callers have to check it.
        Assert.Empty(new TreasureValue().listStone);
        Assert.Null(new HeroValue().awaken_skill);

        var user = new UserValue();
        Assert.Equal((200, 300, 100, 0), (user.max_level, user.max_hero_expand, user.max_equip_fragment_expand, user.max_hero));
    }

    [Fact]
    public void Bonus_blocks_compare_the_four_base_bonuses()
    {
        // The two blocks also differ in attack_add and def_reduce, which must not affect the
        // result. In the second comparison mag_def is 0 against 4, and that alone makes them
        // unequal.
        var a = new AttributeAddValue { hp_area = 1, attack_area = 2, phy_def = 3, mag_def = 4, attack_add = 5 };
        Assert.True(a.Equals(new AttributeAddValue { hp_area = 1, attack_area = 2, phy_def = 3, mag_def = 4, def_reduce = 9 }));
        Assert.False(a.Equals(new AttributeAddValue { hp_area = 1, attack_area = 2, phy_def = 3 }));
    }

    [Fact]
    public void Invitations_are_equal_only_when_all_four_fields_match()
    {
        var a = new CityInviteValue { user_id = 1, nickname = "甲", wealth_id = 2, team_id = "t1" };
        Assert.Equal(a, new CityInviteValue { user_id = 1, nickname = "甲", wealth_id = 2, team_id = "t1" });
        Assert.NotEqual(a, new CityInviteValue { user_id = 1, nickname = "甲", wealth_id = 2, team_id = "t2" });
        // A foreign type gives false instead of a failed cast.
        Assert.False(a.Equals(new NoticeValue()));
    }

    [Fact]
    public void A_goods_line_becomes_a_reference_with_its_text_kind()
    {
        var line = new BagItemData { bid = 6, cType = "item_consume", id = 12020, num = 3 }.ToResourceValue();
        Assert.Equal((6, "item_consume", 12020, 3L), (line.bid, line.ctype, line.id, line.num));
        Assert.Equal((4, 1), (new PearlToggleValue(4, 1).id, new PearlToggleValue(4, 1).selected));
    }

    /// <summary>
    /// The rows sit on both sides of the steps: the sixth lineup place appears between 29 and 30,
    /// the first orbs between 34 and 35, the last partner between 89 and 90. Level 200 shows that
    /// the counts stay at 6, 6 and 8.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0)]
    [InlineData(2, 2, 0, 0)]
    [InlineData(29, 5, 0, 0)]
    [InlineData(30, 6, 0, 0)]
    [InlineData(34, 6, 0, 0)]
    [InlineData(35, 6, 0, 4)]
    [InlineData(40, 6, 1, 5)]
    [InlineData(55, 6, 2, 8)]
    [InlineData(89, 6, 5, 8)]
    [InlineData(90, 6, 6, 8)]
    [InlineData(200, 6, 6, 8)]
    public void Slots_open_with_the_player_level(int level, int lineup, int partners, int orbs)
    {
        // Passing -1 asks for the user's own level; the last assertion checks that it agrees with
        // passing that level explicitly.
        var user = new UserValue { level = level };
        Assert.Equal((lineup, partners, orbs), (user.GetLineupHeroCount(-1), user.GetLineupPartnerCount(-1), user.OpenGenuineCount));
        Assert.Equal(user.GetLineupHeroCount(level), user.GetLineupHeroCount(-1));
    }

    [Fact]
    public void The_red_dot_slots_read_0_outside_the_array_the_server_sent()
    {
        // Read before an array is assigned, then with three entries: index 3 is just past the end,
        // 34 far past it and -1 before it. These give 0 without throwing.
        var user = new UserValue();
        Assert.Equal(0, user.GetExtIcon(3));
        user.ext_icon = [7, 0, 5];
        Assert.Equal((7, 5, 0, 0, 0), (user.GetExtIcon(0), user.GetExtIcon(2), user.GetExtIcon(3), user.GetExtIcon(34), user.GetExtIcon(-1)));
    }

    [Fact]
    public void Shop_records_start_with_their_promised_values()
    {
        // Without purchaseThings the result is an empty list, not null, so callers can loop over
        // it; with goods it keeps their order.
        Assert.Empty(new ShopItemData().GetResourceValueList());
        var goods = new ShopItemData { purchaseThings = [new BagItemData { bid = 9, id = 99902, num = 5 }, new BagItemData { bid = 6 }] };
        Assert.Equal(new[] { 9, 6 }, goods.GetResourceValueList().Select(r => r.bid));

        var buy = new ShopBuyData();
        Assert.Equal(("0", 0), (buy.gameLimitId, buy.awardList.Count));
        var head = new ParnerHeadItemValue();
        Assert.Equal(("officer_3", "head_111111", false), (head.background, head.head, head.isOnLine));
    }
}

/*
 * Checks the lists the lineup model derives from the player's heroes, items and level: lineup,
 * qi-orb, partner, union and bench lists, and the red dots. No server takes part; tests put
 * records straight into mGlobal and config rows into ConfigRows, then call the model and compare
 * the outcome, often as a compact string. The order matters: player level, heroes and rows must be
 * set before a list is built, because the model reads them at that moment. GetLineupHeroes also
 * selects slot 1, which other lists depend on.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Formation;

/// <summary>The lineup model's lists over a small player state, without a server.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FormationModelTableTests : IDisposable
{
    const int Main = 1801, Second = 1802, Third = 1803, Friend = 1804, Missing = 1805;

    /// <summary>
    /// Field initialisers run from top to bottom, so the scene exists before the models are
    /// fetched.
    /// </summary>
    readonly ViewScene mScene = new();
    readonly GlobalModel mGlobal = ModelManager.GetModel<GlobalModel>();
    readonly FormationModel mModel = FormationModel.GetInstance();

    public FormationModelTableTests()
    {
        // Plain rows for the shared hero ids. A test that needs unions or other extras adds a row
        // under the same id again and relies on the later one being read.
        foreach (var id in new[] { Main, Second, Third, Friend, Missing })
            ConfigRows.Add(new XmlHero { id = id, name = "英雄" + id, quality = 3, qualifications = 12 });
        Player(30);
    }

    public void Dispose() => mScene.Dispose();

    void Player(int level) => mGlobal.InitUser(new ASObject { ["id"] = 1, ["level"] = level, ["hero_id"] = Main, ["nickname"] = "主公" });

    /// <summary>
    /// is_on and hpos go together: 1 for the main hero, 2 for the lineup, 4 for a partner slot, and
    /// 8 with hpos 0 for the bench.
    /// </summary>
    HeroValue Hero(int htid, int heroId, int isOn, int hpos, int level = 30)
    {
        var hero = new HeroValue { htid = htid, hero_id = heroId, is_on = isOn, hpos = hpos, hero_level = level, num = 1, qua = 4 };
        mGlobal.AddHero(hero);
        return hero;
    }

    /// <summary>
    /// Prints a slot as H (hero) or E (empty) with its number and "*" if selected, or as L with
    /// number and opening level: "L3@9" is slot 3, locked until level 9. The lock wins over the
    /// rest.
    /// </summary>
    static string Slots(ListCollection list) => string.Join(" ", list.Cast<FormationItemValue>().Select(s =>
        s.isLock ? "L" + s.hpos + "@" + s.lockLevel : (s.hero != null ? "H" : "E") + s.hpos + (s.isSelected ? "*" : "")));

    /// <summary>
    /// Slots open with the player's level: the second at 2, the third at 9, the sixth at 30. Just
    /// the next locked one is listed, so level 2 ends with L3@9 and level 30 has no locked slot.
    /// </summary>
    [Theory]
    [InlineData(1, "H1* L2@2")]
    [InlineData(2, "H1* E2 L3@9")]
    [InlineData(29, "H1* E2 H3 E4 E5 L6@30")]
    [InlineData(30, "H1* E2 H3 E4 E5 E6")]
    public void The_lineup_list_holds_the_open_slots_filled_slot_1_selected_and_one_locked_slot(int level, string expected)
    {
        Player(level);
        var main = Hero(1, Main, 1, 1);
        // Slot 3 opens at level 9, so below that no hero is put there.
        if (level >= 9) Hero(3, Second, 2, 3);
        var selected = new List<object?>();
        mModel.AddObserver(FormationEventType.UPDATE_SELECTED_HERO, selected.Add);
        var list = mModel.GetLineupHeroes();
        Assert.Equal(expected, Slots(list));
        // Building the list selects its first slot, sets the global hero to match and raises the
        // selection event once.
        Assert.Same(list[0], mModel.selectHero);
        Assert.Same(main, mGlobal.SelectedHero);
        Assert.Equal([list[0]], selected);
    }

    [Fact]
    public void A_hero_beyond_the_open_slots_is_left_out_and_selecting_moves_the_mark()
    {
        Player(12);
        Hero(1, Main, 1, 1);
        // At level 12 four slots are open, so a hero on slot 6 has no place in the list.
        var far = Hero(6, Second, 2, 6);
        var list = mModel.GetLineupHeroes();
        Assert.Equal("H1* E2 E3 E4 L5@20", Slots(list));
        var updated = new List<object?>();
        list.OnUpdateItem += updated.Add;
        var second = (FormationItemValue)list[1]!;
        // The first call updates two items, the slot losing the mark and the one gaining it.
        // Selecting the same slot again changes nothing, so the count stays at two.
        mModel.UpdateSelected(second);
        mModel.UpdateSelected(second);
        Assert.Equal("H1 E2* E3 E4 L5@20", Slots(list));
        Assert.Equal([list[0], second], updated);
        // Slot 2 is empty, so the global selection becomes null and does not keep the old hero.
        Assert.Null(mGlobal.SelectedHero);
        // Updating a hero whose slot is not listed is quietly ignored.
        mModel.UpdateLineupHero(far);
        Assert.Equal(2, updated.Count);
    }

    /// <summary>
    /// The number on a locked slot is a label, not the level that opens it: at 35 the first four
    /// are open, though the third and fourth were labelled 40 and 45.
    /// </summary>
    [Theory]
    [InlineData(34, "L35 L35 L40 L45 L50 L60 L70 L80")]
    [InlineData(35, "E E O O L50 L60 L70 L80")]
    [InlineData(40, "E E O O E L60 L70 L80")]
    [InlineData(55, "E E O O E E E E")]
    public void Qi_orb_slots_open_by_level_and_show_their_labels_while_locked(int level, string expected)
    {
        Player(level);
        Hero(1, Main, 1, 1);
        mModel.GetLineupHeroes();
        // Positions count from 1, so orbs 1 and 2 show in the third and fourth slots. Position 9
        // lies past the eight slots and is left out.
        foreach (var (etid, position) in new[] { (1, 3), (2, 4), (3, 9) })
            mGlobal.AddGenuine(new GenuineValue { etid = etid, item_id = 8001, hpos = 1, position = position, num = 1 });
        mModel.InitGenuineItemData();
        var slots = mModel.GetNowLineUpHeroGenuineData().Cast<FormationGenuineItemValue>();
        Assert.Equal(expected, string.Join(" ", slots.Select(s => s.isLock ? "L" + s.lockLevel : s.genuine != null ? "O" : "E")));
    }

    [Fact]
    public void Partner_slots_follow_the_table_the_extra_ones_ordered_15_first_and_a_short_state_list_locks_the_rest()
    {
        // The rows are added in reverse, so the order expected below cannot come from the order of
        // insertion.
        ConfigRows.Add(Enumerable.Range(1, 11).Select(n => new XmlLittleFriend { id = n, type = 40 + n, spend = "" }).Reverse().ToArray());
        // Nine states for slots 7 to 15, open except slot 8, whose value is 0.
        mModel.mListPartnersPos = Enumerable.Range(0, 9).Select(i => new FormationStatusValue { pos = 7 + i, value = i == 1 ? 0 : 1 }).ToList();
        Hero(7, Friend, 4, 15);
        Hero(8, Third, 4, 9);
        mModel.InitPartnerHeroItemData();
        var regular = mModel.GetPartnerHerosData().Cast<FormationItemValue>().ToList();
        var extra = mModel.GetExtraPartnerHerosData().Cast<FormationItemValue>().ToList();
        Assert.Equal([7, 8, 9, 10, 11, 12], regular.Select(s => s.hpos));
        Assert.Equal([15, 13, 14, 16, 17], extra.Select(s => s.hpos));
        Assert.Equal([false, true, false, false, false, false], regular.Select(s => s.isLock));
        // The state list stops at slot 15: 16 and 17 read as locked.
        Assert.Equal([false, false, false, true, true], extra.Select(s => s.isLock));
        // Slot 9 is at index 2 of the regular list, and slot 15 at index 0 of the extra one.
        Assert.Equal((Third, Friend), (regular[2].hero!.hero_id, extra[0].hero!.hero_id));
    }

    [Fact]
    public void Union_rows_leave_out_the_main_hero_and_the_candidates_are_bench_heroes_not_standing()
    {
        // Of the three unions only 901 pairs heroes; 902 names an item and 903 nobody. The row
        // therefore lists "901" with one group of heads, while maxUnion still counts all three.
        ConfigRows.Add(
            new XmlUnion { id = 901, name = "桃园", group_heros_id = $"1,{Friend}|1,{Third}" },
            new XmlUnion { id = 902, name = "神兵", group_heros_id = "3,3001" },
            new XmlUnion { id = 903, name = "空", group_heros_id = "" });
        ConfigRows.Add(new XmlHero { id = Main, name = "主公", quality = 5, union_id_group = "901" },
            new XmlHero { id = Second, name = "二将", quality = 4, union_id_group = "901,902,903" });
        Hero(1, Main, 1, 1);
        Hero(2, Second, 2, 2);
        // A hero on a partner slot counts as standing: Third shows as on line in the union and is
        // no candidate.
        Hero(3, Third, 4, 7);
        Hero(4, Friend, 8, 0);
        Hero(5, Friend, 8, 0);
        var rows = mModel.GetLineUpHerosPartnerData().Cast<FormationPartnerItemValue>().ToList();
        var row = Assert.Single(rows);
        Assert.Equal((Second, "901", 3, 1), (row.hero!.hero_id, row.unions, row.maxUnion, row.parnerHeadItemData!.Count));
        Assert.Equal([(Friend, false), (Third, true)], row.parnerHeadItemData[0].Select(h => (h.hero!.id, h.isOnLine)));
        var candidate = Assert.Single(mModel.allPartnersCollection.Cast<HeroValue>());
        // Friend is owned twice, as 4 and 5, but is offered once, with the first copy.
        Assert.Equal(4, candidate.htid);
    }

    [Fact]
    public void The_four_red_dots_follow_level_advance_equipment_and_favour()
    {
        ConfigRows.Add(new XmlOpenConditions { id = "HeroEquip", name = "装备", open_point = 10, point_out = "" },
            new XmlOpenConditions { id = "DaoHeng", name = "道行", open_point = 20, point_out = "" });
        ConfigRows.Add(new XmlAwakeLevelUp { id = 9, name = "进阶", level_limit_lv = [10, 20, 40] });
        ConfigRows.Add(new XmlImprovement { id = 5, name = "道行", spend_exp = "", get_attribute = "" });
        ConfigRows.Add(new XmlHero { id = Second, name = "二将", quality = 4, awake_consume = 9, improvement = 5 },
            new XmlHero { id = Third, name = "三将", quality = 4, improvement = 5 });
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "剑", minor_type = 1, quality = 3 });
        ModelManager.GetModel<DaoHengModel>().DaoHengFood = [new DaoHengFood { id = 1, num = 2 }];
        // The main hero could be favoured too: slot 1 still has no favour dot.
        ConfigRows.Add(new XmlHero { id = Main, name = "主公", quality = 5, improvement = 5 });
        // At player level 30, the level dot needs a hero below 30, so only Second (25) gets it.
        // Second also passes the advance limits 10 and 20, though not 40. Third has daoheng_lv 100
        // and gets no favour dot. The one unworn weapon gives an equipment dot to all three
        // heroes, none of whom wears one.
        Hero(1, Main, 1, 1, level: 30);
        Hero(2, Second, 2, 2, level: 25).relive_level = 1;
        Hero(3, Third, 2, 3, level: 30).daoheng_lv = 100;
        mGlobal.AddEquip(new EquipValue { etid = 1, item_id = 3001, num = 1, hpos = 0 });
        mModel.GetLineupHeroes();
        var told = 0;
        mModel.AddObserver(FormationEventType.UPDATE_FORMATION_REDDOT, _ => told++);
        mModel.UpdateLineUpHeroRedDot();
        static string Dots(FormationItemValue s) =>
            $"{(s.isLevelUpRedDot ? "L" : "")}{(s.isReliveRedDot ? "R" : "")}{(s.isEquipRedDot ? "E" : "")}{(s.isFriendShipRedDot ? "F" : "")}";
        Assert.Equal(["E", "LREF", "E", "", "", ""],
            mModel.mLineupHeroCollection.Cast<FormationItemValue>().Select(Dots));
        // One event for each filled slot; the three empty ones raise none.
        Assert.Equal(3, told);

        // No food left: the favour dot goes; below the equipment gate the equipment dot goes.
        ModelManager.GetModel<DaoHengModel>().DaoHengFood[0].num = 0;
        // Level 9 is also below the hero's 25, so the level dot goes too and the advance dot alone
        // remains.
        Player(9);
        mModel.UpdateLineUpHeroRedDot();
        Assert.Equal("R", Dots((FormationItemValue)mModel.mLineupHeroCollection[1]!));
    }

    [Fact]
    public void A_hero_change_recomputes_the_red_dots_and_the_pending_view_starts_at_none()
    {
        Hero(1, Main, 1, 1, level: 20);
        mModel.GetLineupHeroes();
        var told = new List<object?>();
        mModel.AddObserver(FormationEventType.UPDATE_FORMATION_REDDOT, told.Add);
        // The callback accepts null and recomputes from the list already built. The hero at 20 is
        // below the player's 30, hence the level dot.
        mModel.StrengthHeroCallback(null);
        Assert.Equal([mModel.mLineupHeroCollection[0]], told);
        Assert.True(((FormationItemValue)told[0]!).isLevelUpRedDot);
        Assert.Equal(0, FormationModel.openType);
    }

    [Fact]
    public void Bench_lists_leave_out_what_the_slot_wears_and_put_union_candidates_first()
    {
        ConfigRows.Add(new XmlUnion { id = 901, name = "桃园", group_heros_id = $"1,{Friend}" });
        ConfigRows.Add(new XmlHero { id = Second, name = "二将", quality = 5, union_id_group = "901" },
            new XmlHero { id = Friend, name = "友", quality = 1 }, new XmlHero { id = Third, name = "三", quality = 5 });
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "剑", minor_type = 1, quality = 3 }, new XmlItemArm { id = 3002, name = "刀", minor_type = 1, quality = 5 });
        var main = Hero(1, Main, 1, 1);
        Hero(4, Second, 2, 2);
        Hero(2, Third, 8, 0);
        Hero(3, Friend, 8, 0);
        mGlobal.SelectedHero = main;
        // Friend has quality 1 against Third's 5 but comes first, because the union with Second,
        // who is in the lineup, outranks quality. Heroes in the lineup are not offered.
        Assert.Equal([3, 2], mModel.GetBackupHeroes().Cast<HeroValue>().Select(h => h.htid));
        mGlobal.AddEquip(new EquipValue { etid = 1, item_id = 3001, num = 1, hpos = 1 });
        mGlobal.AddEquip(new EquipValue { etid = 2, item_id = 3001, num = 1, hpos = 0 });
        mGlobal.AddEquip(new EquipValue { etid = 3, item_id = 3002, num = 1, hpos = 2 });
        // Item 1 is worn on slot 1 itself and left out. Item 3 is worn on slot 2 and is still
        // offered, ahead of the unworn item 2 of lower quality.
        Assert.Equal([3, 2], mModel.GetBackupEquips(1, 1).Cast<EquipValue>().Select(e => e.etid));
    }

    [Fact]
    public void A_worn_item_reply_with_an_entry_that_is_no_record_merges_the_others()
    {
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "剑", minor_type = 1, quality = 3 });
        mGlobal.AddEquip(new EquipValue { etid = 7, item_id = 3001, num = 1, level = 1 });
        var merged = new List<object?>();
        mModel.AddObserver(FormationEventType.UPDATE_SETUP_EQUIP, merged.Add);
        // The item list mixes a number, a null and a real record. The first two must be passed
        // over without stopping the merge of the third.
        var reply = new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["itemvo"] = new object?[] { 12, null, new ASObject { ["etid"] = 7, ["item_id"] = 3001, ["num"] = 1, ["level"] = 5 } },
        };
        // Hands the reply directly to the socket manager under (3,18), the pair used for taking an
        // item off, so the model's handler runs before the next line.
        SocketManager.GetInstance().OnReceive(new Network.SocketProtocol { Dest = 3, Cmd = 18, Response = reply });
        Assert.Equal(5, mGlobal.GetEquipByTID(7)!.level);
        Assert.Single(merged);
    }
}

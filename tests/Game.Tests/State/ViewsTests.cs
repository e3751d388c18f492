/*
 * Checks GlobalModel's lookups, filtered lists and counts, which join owned records to
 * configuration rows by hero_id or item_id. The constructor ends any earlier store and registers a
 * few small tables through Rows; each test then fills the lists of its own mModel and compares the
 * ids that come back. The store is shared by the whole process, so the class belongs to the global
 * state collection, whose tests do not run in parallel with each other, and Dispose ends the store
 * again.
 */
using Game;
using Game.Tests.Framework.Core;

namespace Game.Tests.State;

/// <summary>Lookups, filtered views and counts over rows put into a fresh process-wide configuration store.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ViewsTests : IDisposable
{
    readonly GlobalModel mModel = new();

    /// <summary>
    /// Files the rows under the name of their type, with the int keys turned into strings. A
    /// repeated key would replace the earlier row without an error.
    /// </summary>
    static void Rows<T>(params (int key, T row)[] rows) where T : class
    {
        var table = new OrderedDictionary<string, object>();
        foreach (var (key, row) in rows) table[key.ToString()] = row;
        XmlModel.GetInstance().AddXml(typeof(T).Name, table);
    }

    // The return to login's way of ending the store: a store destroyed on its own stays registered, dead.
    public void Dispose() => ModelManager.DisposeInstance();

    public ViewsTests()
    {
        // This has to precede the first Rows call, since ending the store afterwards would take
        // the new rows with it.
        ModelManager.DisposeInstance();
        // The first two rows have go_out 0 and may leave the bench; 990003 has 1 and may not,
        // though it still serves as material.
        Rows((990001, new XmlHero { id = 990001, go_out = 0, value_exp = 5000, quality = 5 }),
             (990002, new XmlHero { id = 990002, go_out = 0, value_exp = 100, quality = 2 }),
             (990003, new XmlHero { id = 990003, go_out = 1, value_exp = 100, quality = 4 }));
        // Minor type 8 is the experience kind that goes with slot 5, so 990102 shows up in lists
        // asked for with 5.
        Rows((990101, new XmlItemTreasure { id = 990101, minor_type = 5, quality = 4 }),
             (990102, new XmlItemTreasure { id = 990102, minor_type = 8, quality = 3 }),
             (990103, new XmlItemTreasure { id = 990103, minor_type = 5, quality = 5 }),
             (990104, new XmlItemTreasure { id = 990104, minor_type = 6, quality = 5 }));
        Rows((990201, new XmlItemArm { id = 990201, minor_type = 2, quality = 3 }),
             (990202, new XmlItemArm { id = 990202, minor_type = 2, quality = 5 }));
        Rows((990301, new XmlZhenqi { id = 990301, upgrade_able = 1 }), (990302, new XmlZhenqi { id = 990302, upgrade_able = 0 }));
    }

    [Fact]
    public void Position_zero_or_below_finds_nothing_even_beside_unplaced_records()
    {
        // Unplaced records carry hpos 0, so a plain comparison with 0 would match them. Lookups of
        // a single record answer null here, and lists come back empty.
        mModel.Heroes.Add(new HeroValue { htid = 1, hpos = 0 });
        mModel.Equips.Add(new EquipValue { etid = 2, hpos = 0 });
        mModel.Treasures.Add(new TreasureValue { etid = 3, hpos = 0 });

        Assert.Null(mModel.GetHeroByHPos(0));
        Assert.Empty(mModel.GetEquipsByHPos(-1));
        Assert.Null(mModel.GetEquipsByHPos(0, 0));
        Assert.Empty(mModel.GetTreasuresByHPos(0));
        Assert.Empty(mModel.GetGenuinesByHPos(0));
    }

    [Fact]
    public void Benched_heroes_need_a_row_that_lets_them_out_and_material_lists_follow_their_rows()
    {
        mModel.Heroes.AddRange(new[]
        {
            new HeroValue { htid = 1, hero_id = 990001, is_on = 8 },
            new HeroValue { htid = 2, hero_id = 990002, is_on = 8 },
            new HeroValue { htid = 3, hero_id = 990003, is_on = 8 },
            new HeroValue { htid = 4, hero_id = 424242, is_on = 8 },
            new HeroValue { htid = 5, hero_id = 990002, is_on = 4, hpos = 0 },
            new HeroValue { htid = 6, hero_id = 990001, is_on = 8, relive_level = 1 },
        });

        // Record 4 has no configuration row and is missing from the lists below. Record 5 is a
        // partner, not on the bench, and record 3 is held back by its go_out of 1.
        Assert.Equal(new[] { 1, 2, 6 }, mModel.GetBackupHeroes().Select(h => h.htid));
        Assert.Equal(new[] { 1, 6 }, mModel.GetBackupHeroesNoFri().Select(h => h.htid));
        // The argument is a relive level: 0 leaves out record 6, which is at 1, and brings in
        // record 3, because go_out does not matter for material.
        Assert.Equal(new[] { 1, 2, 3 }, mModel.GetAllMaterialHeros(0).Select(h => h.htid));
        Assert.Equal(new[] { 2 }, mModel.GetMaterialHeroes(0).Select(h => h.htid));
        Assert.Equal(new[] { 6 }, mModel.GetExpMaterialHeroes(1).Select(h => h.htid));
        // One copy of 990002 is on the bench and one is a partner, and the partner decides the
        // answer.
        Assert.Equal(2, mModel.IsPartnerOrLineup(990002));
    }

    [Fact]
    public void A_hero_both_in_the_lineup_and_a_partner_counts_as_a_partner()
    {
        mModel.Heroes.Add(new HeroValue { htid = 1, hero_id = 7, is_on = 2 });
        // The answer is 0 for neither, 1 for the lineup and 2 for a partner, with 2 winning when
        // both hold. Hero 7 has no configuration row and is still found.
        Assert.Equal(1, mModel.IsPartnerOrLineup(7));
        mModel.Heroes.Add(new HeroValue { htid = 2, hero_id = 7, is_on = 4 });
        Assert.Equal(2, mModel.IsPartnerOrLineup(7));
        Assert.Equal(0, mModel.IsPartnerOrLineup(8));
        Assert.Equal(new[] { 1, 2 }, mModel.GetLineupAndPartnerHeroes().Select(h => h.htid));
        // Neither is_on 2 nor 4 makes a main hero.
        Assert.Null(mModel.GetMainHero());
    }

    [Fact]
    public void Unworn_treasures_of_a_slot_include_its_experience_kind()
    {
        mModel.Treasures.AddRange(new[]
        {
            new TreasureValue { etid = 1, item_id = 990101 },
            new TreasureValue { etid = 2, item_id = 990102 },
            new TreasureValue { etid = 3, item_id = 990103, hpos = 2 },
            new TreasureValue { etid = 4, item_id = 990103, refine = 1 },
            new TreasureValue { etid = 5, item_id = 990104 },
        });

        // Record 3 is worn and so left out. Record 4 has refine 1, which keeps it in the backup
        // list but out of the material list for refine 0.
        Assert.Equal(new[] { 1, 2, 4 }, mModel.GetBackupTreasures(5, 0).Select(t => t.etid));
        Assert.Equal(new[] { 1, 2 }, mModel.GetAllMaterialTreasures(5, 0).Select(t => t.etid));
        Assert.Equal(new[] { 2 }, mModel.GetExpMaterialTreasures(5, 1).Select(t => t.etid));
        Assert.Empty(mModel.GetAllMaterialTreasures(7, 0));
        Assert.Empty(mModel.GetExpMaterialTreasures(4, 0));
        Assert.Equal(new[] { 5 }, mModel.GetNoExpMaterialTreasures(6, 0).Select(t => t.etid));
        // The unworn record 4 has quality 5, which beats the 4 of 990101 but not the 5 of 990103.
        Assert.True(mModel.GetTreasureHigherQuality(990101, 5));
        Assert.False(mModel.GetTreasureHigherQuality(990103, 5));
    }

    [Fact]
    public void Spare_equipment_counts_leave_out_the_piece_worked_on_and_worn_copies()
    {
        mModel.Equips.AddRange(new[]
        {
            new EquipValue { etid = 1, item_id = 990201 },
            new EquipValue { etid = 2, item_id = 990201 },
            new EquipValue { etid = 3, item_id = 990201, hero_id = 9, hpos = 1 },
            new EquipValue { etid = 4, item_id = 990202, hero_id = 9, hpos = 1 },
        });

        // Of the three copies, 1 is the piece being worked on and 3 is worn, which leaves record
        // 2.
        Assert.Equal(1, mModel.GetEquipCountByID(990201, 1));
        Assert.Equal(0, mModel.GetEquipsCountCanCollectById(990201));
        // Records 3 and 4 both match position 1 and type 2, and the first in the list is returned.
        Assert.Same(mModel.Equips[2], mModel.GetEquipsByHPosAndType(1, 2));
        Assert.False(mModel.GetHigherQuality(990202, 2));
        // An item id of 0 has no row to compare with, so a spare of the type counts as better.
        Assert.True(mModel.GetHigherQuality(0, 2));
        Assert.Equal(new[] { 1, 2, 3, 4 }, mModel.GetEquipsByMinorType(2).Select(e => e.etid));
        // A spare of the same quality is no better.
        Assert.False(mModel.GetHigherQuality(990201, 2));
        // Until now the one piece of quality 5 was worn, so it could not count as a better spare;
        // this copy is free.
        mModel.Equips.Add(new EquipValue { etid = 5, item_id = 990202 });
        Assert.True(mModel.GetHigherQuality(990201, 2));
        Assert.False(mModel.GetHigherQuality(990202, 2));
    }

    [Fact]
    public void A_dress_can_be_worn_only_when_one_is_owned_and_none_is_worn()
    {
        Assert.False(mModel.IsCanEquipDress);
        mModel.EquipDresses.Add(new EquipDressValue { etid = 1 });
        Assert.True(mModel.IsCanEquipDress);
        // One worn dress is enough to block the view, even though the first is still free.
        mModel.EquipDresses.Add(new EquipDressValue { etid = 2, hpos = 3 });
        Assert.False(mModel.IsCanEquipDress);
        Assert.Same(mModel.EquipDresses[1], mModel.GetSetupDress());
    }

    [Fact]
    public void Upgradable_orbs_off_a_position_come_back_unchecked()
    {
        mModel.Genuines.AddRange(new[]
        {
            new GenuineValue { etid = 1, item_id = 990301, hpos = 0, check = true },
            new GenuineValue { etid = 2, item_id = 990301, hpos = 2, check = true },
            new GenuineValue { etid = 3, item_id = 990302, hpos = 0, check = true },
        });

        // The call also writes: it clears check on the records it returns, which are the model's
        // own objects. Record 2 sits on the position asked for and record 3 has upgrade_able 0, so
        // both are passed over.
        var orbs = mModel.GetBackupGenuinesExceptExp(2);

        Assert.Equal(new[] { 1 }, orbs.Select(g => g.etid));
        Assert.False(mModel.Genuines[0].check);
        Assert.True(mModel.Genuines[1].check);
    }

    [Fact]
    public void Spare_hero_copies_are_the_untouched_ones()
    {
        mModel.Heroes.AddRange(new[]
        {
            new HeroValue { htid = 1, hero_id = 5, is_on = 8, hero_level = 1 },
            new HeroValue { htid = 2, hero_id = 5, is_on = 8, hero_level = 2 },
            new HeroValue { htid = 3, hero_id = 5, is_on = 8, hero_level = 1, now_exp = 1 },
            new HeroValue { htid = 4, hero_id = 5, is_on = 2, hero_level = 1 },
            new HeroValue { htid = 5, hero_id = 5, is_on = 8, hero_level = 1 },
        });

        // Record 2 has gained a level, 3 has experience and 4 is in the lineup. That leaves 1 and
        // 5, and the second argument leaves out htid 1 itself.
        Assert.Equal(1, mModel.GetHeroesCountByID(5, 1));
    }
}

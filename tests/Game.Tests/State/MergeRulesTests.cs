/*
 * Exercises the merge, add and remove methods of GlobalModel on records built by hand, without a
 * socket. The constructor fills a model with seven heroes, each test changes it through one kind
 * of record, and RecordingHooks notes the rule calls the model makes as text such as
 * Invalidate:102. Comparing that list in full pins which cached stats are dropped, in what order,
 * and that nothing else is called. Held records are changed in place, so tests keep a reference to
 * one and read the result from it.
 */
using Game;
using Game.Tests.Framework.Core;

namespace Game.Tests.State;

[Collection(GlobalStateCollection.Name)]
public sealed class MergeRulesTests : IDisposable
{
    readonly RecordingHooks mHooks = new();
    readonly GlobalModel mModel = new();

    public MergeRulesTests()
    {
        // Heroes 101..106 stand at positions 1..6; 100 is benched.
        mModel.Heroes.Add(new HeroValue { htid = 100, hero_id = 9, is_on = 8 });
        // Position p gets htid 100 + p and hero_id 10 + p, so position 2 holds hero 102 with
        // hero_id 12. The expected Invalidate calls below name a wearer by this rule. is_on is 1
        // at position 1 and 2 at the others.
        for (int pos = 1; pos <= 6; pos++)
            mModel.Heroes.Add(new HeroValue { htid = 100 + pos, hero_id = 10 + pos, is_on = pos == 1 ? 1 : 2, hpos = pos });
    }

    /// <summary>
    /// The favour test sets HeroTid on a model owned by ModelManager, so the shared instance is
    /// dropped too; otherwise that value would carry over into later tests.
    /// </summary>
    public void Dispose()
    {
        mHooks.Dispose();
        ModelManager.DisposeInstance();
    }

    [Fact]
    public void A_hero_whose_only_change_is_its_name_takes_the_name_and_drops_no_cache()
    {
        var owned = mModel.GetHeroByTID(102)!;
        owned.isLock = 1;
        // Besides the new name the push carries isLock 0 and num 9. Neither may reach the held
        // hero, whose lock stays 1 and num 0, and neither may count as a change that drops a
        // cache.
        var pushed = new HeroValue { htid = 102, hero_id = 12, is_on = 2, hpos = 2, hero_name = "新名", isLock = 0, num = 9 };

        Assert.Same(owned, mModel.UpdateHero(pushed));

        Assert.Equal("新名", owned.hero_name);
        Assert.Equal(1, owned.isLock);
        Assert.Equal(0, owned.num);
        Assert.Empty(mHooks.Calls);
    }

    [Fact]
    public void A_hero_that_becomes_a_partner_drops_the_lineup_its_own_cache_and_its_fetters()
    {
        // Two things change at once: is_on goes from 2 to 4 and hero_level from 0 to 5. The hero
        // keeps position 2, so the lineup is dropped because of its status and not because of a
        // move.
        var pushed = new HeroValue { htid = 102, hero_id = 12, is_on = 4, hpos = 2, hero_level = 5 };

        mModel.UpdateHero(pushed);

        Assert.Equal(new[] { "InvalidateLineup", "Invalidate:102", "CheckUnionHero:102", "CheckHeroRelive:102" }, mHooks.Calls);
    }

    [Fact]
    public void A_new_awakening_skill_drops_the_cache_and_an_awakening_slot_counts_as_a_change()
    {
        var owned = mModel.GetHeroByTID(103)!;
        // One held skill against two pushed ones makes the first update a change.
        owned.awaken_skill = new() { new AwakenSkillVO { id = 1 } };

        mModel.UpdateHero(new HeroValue { htid = 103, hero_id = 13, is_on = 2, hpos = 3,
            awaken_skill = new() { new AwakenSkillVO { id = 1 }, new AwakenSkillVO { id = 2 } } });
        Assert.Equal(new[] { "Invalidate:103" }, mHooks.Calls);

        mHooks.Calls.Clear();
        // Passing the held hero's own skill list back keeps the skills equal, so the slot going
        // from nothing to 7 is the only thing left that can drop the cache.
        mModel.UpdateHero(new HeroValue { htid = 103, hero_id = 13, is_on = 2, hpos = 3,
            awaken_equip = new AwakeEquipVO { awaken_equip2 = 7 }, awaken_skill = owned.awaken_skill });
        Assert.Equal(new[] { "Invalidate:103" }, mHooks.Calls);
        Assert.Equal(7, owned.awaken_equip!.awaken_equip2);
    }

    [Fact]
    public void An_unknown_hero_is_not_merged()
    {
        // UpdateHero only merges into a hero that is already held; for an unknown htid it returns
        // null and makes no rule call.
        Assert.Null(mModel.UpdateHero(new HeroValue { htid = 999, hero_level = 3 }));
        Assert.Empty(mHooks.Calls);
    }

    /// <summary>
    /// The piece starts on position 2 at level 4. Moving it to 3 drops heroes 102 and 103, a level
    /// gained in place (4 to 5) drops 102 alone, and an unchanged record drops nobody.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { "Invalidate:102", "Invalidate:103" })]
    [InlineData(2, 1, new[] { "Invalidate:102" })]
    [InlineData(2, 0, new string[0])]
    public void Equipment_drops_the_caches_of_its_old_and_new_wearers(int newHpos, int levelUp, string[] drops)
    {
        // major_type, isNew, onSuit_Count and isWash are set here and missing from the push; they
        // must survive the merge.
        var owned = new EquipValue { etid = 7, item_id = 3001, hpos = 2, level = 4, major_type = 1, isNew = true, onSuit_Count = 2, isWash = 1 };
        mModel.Equips.Add(owned);

        mModel.UpdateEquip(new EquipValue { etid = 7, item_id = 3001, hpos = newHpos, level = 4 + levelUp, num = 1 });

        Assert.Equal(drops, mHooks.Matching("Invalidate").ToArray());
        // Skipping the drops works because they come first. The red dot and wash calls follow in
        // all three cases, even when nothing changed.
        Assert.Equal(new[] { "SetEquipBuffRedDot:3001", "SetEquipNotWash" }, mHooks.Calls.Skip(drops.Length).ToArray());
        Assert.Equal((1, true, 2, 1, newHpos), (owned.major_type, owned.isNew, owned.onSuit_Count, owned.isWash, owned.hpos));
    }

    [Fact]
    public void A_dress_that_moves_drops_only_the_cache_of_the_hero_at_its_old_position()
    {
        mModel.EquipDresses.Add(new EquipDressValue { etid = 5, item_id = 801, hpos = 2 });

        // The dress goes from position 2 to 4, and unlike equipment it leaves hero 104, the new
        // wearer, out of the expected calls.
        mModel.UpdateEquipDress(new EquipDressValue { etid = 5, item_id = 801, hpos = 4 });

        Assert.Equal(new[] { "Invalidate:102" }, mHooks.Calls);
        Assert.Equal(4, mModel.GetEquipDressByTID(5)!.hpos);
    }

    [Fact]
    public void A_new_dress_enters_the_collection_once_and_drops_the_lineup()
    {
        // The two dresses differ in etid but share item_id 801. Dresses are held per instance
        // while the collection holds item ids, hence two dresses, one collection entry and a
        // lineup drop for each add.
        mModel.AddEquipDress(new EquipDressValue { etid = 5, item_id = 801 });
        mModel.AddEquipDress(new EquipDressValue { etid = 6, item_id = 801 });

        Assert.Equal(new List<int> { 801 }, mModel.User.collection);
        Assert.Equal(2, mModel.EquipDresses.Count);
        Assert.Equal(new[] { "InvalidateLineup", "InvalidateLineup" }, mHooks.Calls);
    }

    [Fact]
    public void Adding_a_record_already_listed_changes_nothing_but_the_gem_red_dot_runs_again()
    {
        var equip = new EquipValue { etid = 1, item_id = 3001 };
        mModel.AddEquip(equip);
        // The repeated add and the null both stop before the rule calls, so the three calls come
        // from the first add alone. The gem below differs: its check runs on both adds although it
        // is listed once.
        mModel.AddEquip(equip);
        mModel.AddEquip((EquipValue?)null);
        Assert.Single(mModel.Equips);
        Assert.Equal(new[] { "CheckEquip:1", "SetEquipBuffRedDot:3001", "SetEquipNotWash" }, mHooks.Calls);

        mHooks.Calls.Clear();
        var gem = new TreasureStoneValue { etid = 2 };
        mModel.AddTreasureStone(gem);
        mModel.AddTreasureStone(gem);
        Assert.Single(mModel.TreasureStones);
        Assert.Equal(new[] { "CheckTreasureStone", "CheckTreasureStone" }, mHooks.Calls);
    }

    [Fact]
    public void A_same_instance_id_under_another_object_is_a_second_record()
    {
        // Both records have etid 1 and are still kept side by side, so an add recognises a repeat
        // by the object and not by its id.
        mModel.AddDirect(new DirectValue { etid = 1, item_id = 12020, num = 3 });
        mModel.AddDirect(new DirectValue { etid = 1, item_id = 12020, num = 4 });

        Assert.Equal(2, mModel.Direct.Count);
    }

    [Fact]
    public void Removing_uses_up_the_record_that_holders_still_see()
    {
        var treasure = new TreasureValue { etid = 9, item_id = 5001, num = 1 };
        mModel.Treasures.Add(treasure);

        // Removal sets num to 0 on the object itself, so a screen still holding it sees it used
        // up. The second call, by etid 9, finds nothing and makes no further red dot call.
        mModel.RemoveTreasure(treasure);
        mModel.RemoveTreasure(9);

        Assert.Empty(mModel.Treasures);
        Assert.Equal(0, treasure.num);
        Assert.Equal(new[] { "SetTreasureBuffRedDot:5001" }, mHooks.Calls);
    }

    [Fact]
    public void Removing_by_list_skips_missing_records()
    {
        var a = new HeroDebrisValue { etid = 1, num = 5 };
        var b = new HeroDebrisValue { etid = 2, num = 5 };
        mModel.AddHeroDebris(new List<HeroDebrisValue> { a, b });

        // No held record has etid 77, so that entry is passed over; b ends at num 0 while a keeps
        // its 5.
        mModel.RemoveHeroDebris(new List<HeroDebrisValue> { b, new() { etid = 77 } });

        Assert.Equal(new[] { a }, mModel.HeroDebris);
        Assert.Equal((5, 0), (a.num, b.num));
    }

    /// <summary>
    /// Builds a treasure worn at hero position 3 and one gem. A gem's hpos holds the etid of its
    /// treasure (50), whereas the treasure's own hpos is a hero position. With a position above 0
    /// the gem is linked both ways, through hpos and listStone; with 0 it is loose and unlisted.
    /// </summary>
    TreasureValue TreasureWithGem(out TreasureStoneValue gem, int position)
    {
        var treasure = new TreasureValue { etid = 50, hpos = 3 };
        gem = new TreasureStoneValue { etid = 60, hpos = position > 0 ? 50 : 0, position = position };
        if (position > 0) treasure.listStone.Add(gem);
        mModel.Treasures.Add(treasure);
        mModel.TreasureStones.Add(gem);
        return treasure;
    }

    [Fact]
    public void A_gem_pushed_out_of_its_hole_leaves_the_treasure()
    {
        var treasure = TreasureWithGem(out var gem, 2);

        // The push has hpos 0 and so names no treasure; the one to clear can only come from what
        // the model already holds. The treasure is worn at position 3, which is why hero 103 is
        // dropped.
        Assert.Same(gem, mModel.UpdateTreasureStone(new TreasureStoneValue { etid = 60, num = 1, hpos = 0, position = 0 }));

        Assert.Empty(treasure.listStone);
        Assert.Equal((0, 0), (gem.hpos, gem.position));
        Assert.Equal(new[] { "Invalidate:103" }, mHooks.Calls);
    }

    [Fact]
    public void A_gem_pushed_with_no_hole_that_was_not_listed_changes_no_gem_list()
    {
        var treasure = TreasureWithGem(out _, 0);
        var other = new TreasureStoneValue { etid = 61, hpos = 50, position = 1 };
        treasure.listStone.Add(other);

        // Treasure 50 is named but the hole is 0, and the gem was never in its list. The gem
        // already sitting there has to stay, alone.
        mModel.UpdateTreasureStone(new TreasureStoneValue { etid = 60, hpos = 50, position = 0 });

        Assert.Equal(new[] { other }, treasure.listStone);
    }

    [Fact]
    public void A_gem_set_into_a_treasure_joins_it_and_a_move_between_holes_keeps_it_once()
    {
        var treasure = TreasureWithGem(out var gem, 0);

        mModel.UpdateTreasureStone(new TreasureStoneValue { etid = 60, num = 1, hpos = 50, position = 2 });
        Assert.Equal(new[] { gem }, treasure.listStone);

        // Moving from hole 2 to 3 must not list the gem a second time. The entry with etid 404
        // matches no held gem and is skipped without ending the batch.
        mModel.UpdateTreasureStone(new List<TreasureStoneValue> { new() { etid = 60, num = 1, hpos = 50, position = 3 }, new() { etid = 404 } });
        Assert.Equal(new[] { gem }, treasure.listStone);
        Assert.Equal(3, gem.position);
    }

    [Fact]
    public void A_gem_of_a_treasure_that_is_not_owned_is_merged_and_placed_nowhere()
    {
        var gem = new TreasureStoneValue { etid = 60 };
        mModel.TreasureStones.Add(gem);

        // No treasure has etid 999. The gem still takes both values, but there is no list to join
        // and no wearer whose cache could be dropped.
        Assert.Same(gem, mModel.UpdateTreasureStone(new TreasureStoneValue { etid = 60, hpos = 999, position = 1, num = 1 }));

        Assert.Equal((999, 1), (gem.hpos, gem.position));
        Assert.Empty(mHooks.Calls);
    }

    [Fact]
    public void Strengthening_one_tactics_gives_every_tactics_its_level_and_experience()
    {
        mModel.Tactics.Add(new TacticsValue { tid = 1, fid = 7, level = 4, exp = 10, is_on = 1 });
        mModel.Tactics.Add(new TacticsValue { tid = 2, fid = 8, level = 4, exp = 10, combine = 1 });

        // Level 5 and experience 3 go to both tactics, while is_on and combine belong to the
        // pushed one: the other keeps its is_on of 0 and its own combine of 1. GetTacticsByID
        // looks up by fid, so 8 finds the record with tid 2. One lineup drop covers them all.
        mModel.UpdateAllTactics(new TacticsValue { tid = 1, fid = 7, level = 5, exp = 3, is_on = 1, combine = 1 });

        var other = mModel.GetTacticsByID(8)!;
        Assert.Equal((2, 5, 3, 0, 1), (other.tid, other.level, other.exp, other.is_on, other.combine));
        Assert.Equal((5, 1), (mModel.GetTacticsByID(7)!.level, mModel.GetTacticsByID(7)!.combine));
        Assert.Equal(new[] { "InvalidateLineup" }, mHooks.Calls);
    }

    [Fact]
    public void A_stone_is_formatted_once_when_added_and_its_wash_lines_go_to_their_slots()
    {
        var line3 = new StoneAddWashValue { line = 3, type = 4 };
        var stone = new StoneValue { etid = 1, level = 3, property_add = new TacticsAttributeValue { type = 2, value = 1.5f },
            stone_add_data = [line3, new StoneAddWashValue { line = 9 }] };

        mModel.AddStone(stone);

        Assert.Equal(4.5f, stone.property_add!.value);
        Assert.Same(stone.property_add, Assert.Single(stone.wash_add!));
        Assert.Equal(new[] { null, null, line3, null }, stone.stone_add_data);
    }

    [Fact]
    public void A_pushed_stone_replaces_the_lines_of_the_held_one_and_is_formatted()
    {
        var held = new StoneValue { etid = 1, level = 2, suit = 1, isSelect = true, color = 3, property_add = new() { value = 2 } };
        mModel.AddStone(held);
        mHooks.Calls.Clear();

        // The pushed value is raw and is formatted with the new level, 2 times 3, replacing the 4
        // held from level 2. isSelect and color are not in the push and keep their values.
        mModel.UpdateStone(new StoneValue { etid = 1, level = 3, suit = 1, property_add = new() { value = 2 } });

        Assert.Equal(6f, held.property_add!.value);
        Assert.Equal((3, true, 3), (held.level, held.isSelect, held.color));
        Assert.Equal(new[] { "InvalidateLineup" }, mHooks.Calls);
    }

    [Fact]
    public void A_favour_record_passes_its_level_to_the_hero_of_the_favour_screen()
    {
        // The record is keyed by hero_id 14 and the hero by htid 104; HeroTid is what tells the
        // update which hero to pass the level to, so it is set first.
        ModelManager.GetModel<DaoHengModel>().HeroTid = 104;
        mModel.DaohengHeroes.Add(new DaoHengHeroValue { hero_id = 14, daoheng_lv = 1, activate = 1, sliver = 8 });

        mModel.UpdateDaohengHero(new DaoHengHeroValue { hero_id = 14, daoheng_lv = 2, now_exp = 30, activate = 1, sliver = 0 });

        var hero = mModel.GetHeroByTID(104)!;
        Assert.Equal((2, 30), (hero.daoheng_lv, hero.now_exp));
        // The pushed sliver of 0 does not overwrite the held 8.
        Assert.Equal(8, mModel.GetDaohengHeroByID(14)!.sliver);
        Assert.Equal(new[] { "Invalidate:104" }, mHooks.Calls);
    }

    [Fact]
    public void A_new_hero_marks_its_favour_record_as_had()
    {
        mModel.DaohengHeroes.Add(new DaoHengHeroValue { hero_id = 77 });

        // The new hero and the record meet through hero_id 77, not through the hero's htid 500.
        mModel.AddHero(new HeroValue { htid = 500, hero_id = 77 });

        Assert.Equal(1, mModel.GetDaohengHeroByID(77)!.is_have);
        Assert.Equal(new[] { "CheckHero:500" }, mHooks.Calls);
    }

    [Fact]
    public void A_collection_entry_drops_the_lineup_only_when_its_state_changes()
    {
        mModel.EquipCollect.Add(new CollectInfoVO { id = 3001, activate = 1, level = 0, redDot = 1 });

        // Activate and level match the held entry, so there is no state change; the redDot of 1
        // that the push lacks is not one either and is kept.
        mModel.UpdateEquipCollect(new CollectInfoVO { id = 3001, activate = 1, level = 0 });
        Assert.Empty(mHooks.Calls);

        mModel.UpdateEquipCollect(new CollectInfoVO { id = 3001, activate = 2, level = 0 });
        Assert.Equal(new[] { "InvalidateLineup" }, mHooks.Calls);
        Assert.Equal((2, 1), (mModel.GetEquipCollectByID(3001)!.activate, mModel.GetEquipCollectByID(3001)!.redDot));
        // Id 3001 is held as equipment only, so the dress collection has nothing to merge into and
        // returns null.
        Assert.Null(mModel.UpdateDressCollect(new CollectInfoVO { id = 3001 }));
    }
}

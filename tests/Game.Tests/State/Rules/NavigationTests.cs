/*
 * Checks when NavigationHelper raises, keeps or clears the red dots and NEW marks on the buttons,
 * and the matching flags on records. Most tests go through the model's Add and Remove operations,
 * which reach the rules that RulesWorld installs; others put records straight into the model's
 * lists, which triggers no check, and then call the helper themselves. Results are read from the
 * drawn marks, from the helper and from the records. The constructor opens the level-bound
 * features by setting a high user level, and tests for closed features lower it again before
 * acting.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>The red dots and NEW marks, raised through the player state's single-record operations.</summary>
public sealed class NavigationTests : IDisposable
{
    readonly RulesWorld mWorld = new("navigation.xml");
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the static value as it was
    /// before the constructor overwrites it.
    /// </summary>
    readonly int mRelive = Config.Relive;

    /// <summary>
    /// Level 99 clears the level limits met below: 9 closes tactics, 19 the equipment collection
    /// and 29 the gems.
    /// </summary>
    public NavigationTests()
    {
        Model.User.level = 99;
        Config.Relive = 10;
    }

    public void Dispose()
    {
        // RulesWorld puts back its own hooks but not this static setting, so it has to be restored
        // here or it would leak into later tests.
        Config.Relive = mRelive;
        mWorld.Dispose();
    }

    GlobalModel Model => mWorld.Model;
    DrawnMarks Marks => mWorld.Marks;

    /// <summary>
    /// The two template ids sit on either side of the quality limit. The record flag and the button
    /// mark are compared as a pair, so raising one without the other fails.
    /// </summary>
    [Theory]
    [InlineData(130, false)]
    [InlineData(131, true)]
    public void New_heroes_above_quality_three_mark_the_hero_button(int heroId, bool marked)
    {
        var hero = new HeroValue { htid = 1, hero_id = heroId };
        Model.AddHero(hero);
        Assert.Equal((marked, marked), (hero.isNew, Marks.GetNewFlag("Hero")));
    }

    /// <summary>
    /// The red dot must be up before the hero is added. The record still becomes new; only the
    /// button's NEW mark is held back.
    /// </summary>
    [Fact]
    public void A_new_mark_is_not_raised_on_a_button_that_shows_a_red_dot()
    {
        Marks.UpdateFlag("Hero", true, 0);
        var hero = new HeroValue { htid = 1, hero_id = 131 };
        Model.AddHero(hero);
        Assert.True(hero.isNew);
        Assert.False(NavigationHelper.HasNewFlag("Hero"));
    }

    [Theory]
    [InlineData(230, false)]
    [InlineData(231, true)]
    public void New_equipment_above_quality_three_marks_the_equipment_button(int itemId, bool marked)
    {
        var equip = new EquipValue { etid = 1, item_id = itemId };
        Model.AddEquip(equip);
        Assert.Equal((marked, marked), (equip.isNew, Marks.GetNewFlag("Equip")));
    }

    [Theory]
    [InlineData(330, false)]
    [InlineData(331, true)]
    public void New_treasures_above_quality_three_mark_the_bag(int itemId, bool marked)
    {
        var treasure = new TreasureValue { etid = 1, item_id = itemId };
        Model.AddTreasure(treasure);
        Assert.Equal((marked, marked), (treasure.isNew, Marks.GetNewFlag("Bag")));
    }

    [Fact]
    public void Every_new_item_marks_the_bag()
    {
        var item = new DirectValue { etid = 1, item_id = 5 };
        Model.AddDirect(item);
        Assert.Equal((true, true), (item.isNew, Marks.GetNewFlag("Bag")));
    }

    /// <summary>
    /// mWorld.Hero adds straight to the list, so the hero has not been checked yet. Five of item
    /// 12070 leave it alone, while a single 12071 triggers the check and raises both the hero's
    /// flag and the button's dot.
    /// </summary>
    [Fact]
    public void Only_a_change_of_the_advancement_material_rechecks_every_hero()
    {
        var hero = mWorld.Hero(1, 132, level: 5);
        Model.AddDirect(new DirectValue { etid = 1, item_id = 12070, num = 5 });
        Assert.False(hero.isRevivable);

        Model.AddDirect(new DirectValue { etid = 2, item_id = 12071, num = 1 });
        Assert.True(hero.isRevivable);
        Assert.True(NavigationHelper.HasFlag("Hero"));
    }

    /// <summary>
    /// No material is in the model, so the hero cannot advance. The check leaves an earlier
    /// isRevivable standing instead of clearing it, and it raises no dot on the strength of that
    /// old flag.
    /// </summary>
    [Fact]
    public void A_hero_that_cannot_advance_keeps_its_flags()
    {
        var hero = mWorld.Hero(1, 132, level: 5);
        hero.isRevivable = true;
        NavigationHelper.CheckHeroRelive(hero);
        Assert.True(hero.isRevivable);
        Assert.False(Marks.GetFlag("Hero"));
    }

    /// <summary>
    /// A fashion at position 0 is free to put on. With a second one at position 1 the dot stays
    /// off, although the free one is still there.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 0 }, true)]
    [InlineData(new[] { 0, 1 }, false)]
    public void A_fashion_that_can_be_put_on_marks_the_hero_button(int[] positions, bool marked)
    {
        for (int i = 0; i < positions.Length; i++) Model.EquipDresses.Add(new EquipDressValue { etid = i + 1, hpos = positions[i] });
        NavigationHelper.CheckHeroDress();
        Assert.Equal(marked, Marks.GetFlag("Hero"));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void Enough_hero_fragments_mark_the_hero_button(int count, bool marked)
    {
        Model.AddHeroDebris(new HeroDebrisValue { etid = 1, id = 1301, num = count });
        Assert.Equal(marked, Marks.GetFlag("Hero"));
        // The limit is ten fragments, and it is tested twice: through AddHeroDebris and through a
        // direct check. Clearing the dot in between keeps the second result from resting on the
        // first.
        NavigationHelper.RemoveFlag("Hero");
        NavigationHelper.CheckHeroDebris();
        Assert.Equal(marked, NavigationHelper.HasFlag("Hero"));
    }

    /// <summary>
    /// Same pattern as the hero fragments, with five as the limit for this item.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void Enough_equipment_fragments_mark_the_equipment_button(int count, bool marked)
    {
        Model.AddEquipFragment(new EquipFragmentValue { etid = 1, item_id = 2301, num = count });
        Assert.Equal(marked, Marks.GetFlag("Equip"));
        NavigationHelper.RemoveFlag("Equip");
        NavigationHelper.CheckEquipFragment();
        Assert.Equal(marked, NavigationHelper.HasFlag("Equip"));
    }

    /// <summary>
    /// The first case meets all three conditions: user level, not yet composed, and ten fragments.
    /// Each later case breaks just one of them: nine fragments, combine already 1, or user level 9.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 10, true)]
    [InlineData(99, 0, 9, false)]
    [InlineData(99, 1, 10, false)]
    [InlineData(9, 0, 10, false)]
    public void Tactics_that_can_be_composed_mark_the_tactics_button_once_the_feature_is_open(int level, int combine, int count, bool marked)
    {
        Model.User.level = level;
        // The tactics record has to be in the model first, because adding the fragment already
        // runs the check.
        Model.Tactics.Add(new TacticsValue { fid = 731, combine = combine });
        Model.AddTacticsFragment(new TacticsFragmentValue { etid = 1, item_id = 7311, num = count });
        Assert.Equal(marked, Marks.GetFlag("Tactics"));
        NavigationHelper.RemoveFlag("Tactics");
        NavigationHelper.CheckTactics();
        Assert.Equal(marked, Marks.GetFlag("Tactics"));
    }

    /// <summary>
    /// Besides ten of the material, the collection needs a hero that is owned (is_have 1) and not
    /// yet activated (activate 0). The last two cases break these one at a time.
    /// </summary>
    [Theory]
    [InlineData(9, 1, 0, false)]
    [InlineData(10, 1, 0, true)]
    [InlineData(10, 1, 1, false)]
    [InlineData(10, 0, 0, false)]
    public void The_collection_material_opens_the_hero_collection_at_ten(int count, int isHave, int activate, bool marked)
    {
        Model.DaohengHeroes.Add(new DaoHengHeroValue { hero_id = 130, is_have = isHave, activate = activate });
        Model.AddDirect(new DirectValue { etid = 1, item_id = 12093, num = count });
        Assert.Equal(marked, Marks.GetFlag("Training"));
    }

    [Theory]
    [InlineData(7, 99, false)]
    [InlineData(8, 99, true)]
    [InlineData(8, 19, false)]
    public void The_collection_material_opens_the_equipment_collection_at_eight(int count, int level, bool marked)
    {
        Model.User.level = level;
        Model.EquipCollect.Add(new CollectInfoVO { id = 1, redDot = 1 });
        // The item is passed in without being stored in the model, so the count that decides is
        // the one on the argument.
        NavigationHelper.CheckCollect(new DirectValue { item_id = 12093, num = count });
        Assert.Equal(marked, Marks.GetFlag("Training"));
    }

    /// <summary>
    /// 114 is past the limits of the hero and equipment collections too, but this test adds no
    /// entries for them, so a dot can come from the treasure entry alone.
    /// </summary>
    [Theory]
    [InlineData(114, false)]
    [InlineData(115, true)]
    public void The_collection_material_opens_the_treasure_collection_at_115(int count, bool marked)
    {
        Model.TreasuresCollect.Add(new CollectInfoVO { id = 1, activate = 1 });
        NavigationHelper.CheckCollect(new DirectValue { item_id = 12093, num = count });
        // Another item, even 999 of it, and null must both leave the dot as it is: neither raised
        // at 114 nor cleared at 115.
        NavigationHelper.CheckCollect(new DirectValue { item_id = 12092, num = 999 });
        NavigationHelper.CheckCollect(null);
        Assert.Equal(marked, Marks.GetFlag("Training"));
    }

    [Fact]
    public void A_free_gem_and_an_open_empty_hole_mark_the_bag_and_removing_the_last_free_gem_clears_it()
    {
        Model.AddTreasureStone(new TreasureStoneValue { etid = 50, item_id = 1 });
        Model.AddTreasure(new TreasureValue { etid = 1, item_id = 331 });
        Assert.True(Marks.GetFlag("Bag"));
        Assert.True(Model.isHasTreasureCanInsert);

        // The argument is the gem's etid. Removing it reruns the check, which clears the button's
        // dot and the model flag together.
        Model.RemoveTreasureStone(50);
        Assert.False(Marks.GetFlag("Bag"));
        Assert.False(Model.isHasTreasureCanInsert);
    }

    /// <summary>
    /// Treasure 331 has its one open hole taken by gem 51, and 330 has none to offer, so the free
    /// gem 50 has nowhere to go.
    /// </summary>
    [Fact]
    public void A_full_treasure_or_a_low_quality_one_has_no_hole_to_fill()
    {
        Model.TreasureStones.Add(new TreasureStoneValue { etid = 50, item_id = 1 });
        var full = new TreasureValue { etid = 1, item_id = 331 };
        full.listStone.Add(new TreasureStoneValue { etid = 51, hpos = 1, position = 1 });
        Model.Treasures.Add(full);
        Model.Treasures.Add(new TreasureValue { etid = 2, item_id = 330 });
        // The dot is raised by hand so that the assertion proves the check lowers it, not merely
        // that it was never raised.
        Marks.UpdateFlag("Bag", true, 0);

        NavigationHelper.CheckTreasureStone();

        Assert.False(Marks.GetFlag("Bag"));
    }

    /// <summary>
    /// At level 29 the removal must not touch either flag. Both start as true, since the same call
    /// with the feature open would clear them.
    /// </summary>
    [Fact]
    public void While_the_gem_feature_is_closed_neither_the_mark_nor_the_model_flag_changes()
    {
        Model.User.level = 29;
        Model.isHasTreasureCanInsert = true;
        Marks.UpdateFlag("Bag", true, 0);
        Model.RemoveTreasureStone(1);
        Assert.True(Marks.GetFlag("Bag"));
        Assert.True(Model.isHasTreasureCanInsert);
    }

    /// <summary>
    /// Records go straight into the lists with their flags preset, so nothing but the Remove calls
    /// can change them. Each assertion also looks at a flag that must survive the calls made so
    /// far.
    /// </summary>
    [Fact]
    public void Removing_marks_resets_only_the_marks_and_record_flags_named()
    {
        var hero = mWorld.Hero(1, 131);
        hero.isNew = hero.isRevivable = true;
        var equip = new EquipValue { isNew = true };
        var item = new DirectValue { isNew = true };
        var treasure = new TreasureValue { isNew = true };
        Model.Equips.Add(equip);
        Model.Direct.Add(item);
        Model.Treasures.Add(treasure);
        Marks.UpdateNewFlag("Bag", true);

        NavigationHelper.RemoveHeroNew();
        Assert.Equal((false, true), (hero.isNew, hero.isRevivable));
        NavigationHelper.RemoveHeroRelive();
        NavigationHelper.RemoveEquipNew();
        NavigationHelper.RemoveDirectNew();
        Assert.Equal((false, false, false, true), (hero.isRevivable, equip.isNew, item.isNew, treasure.isNew));
        NavigationHelper.RemoveTreasureNew();
        Assert.False(treasure.isNew);

        // Clearing the flags of items and treasures leaves the bag's own NEW mark up; it takes
        // RemoveNew with the button's name.
        Assert.True(NavigationHelper.HasNewFlag("Bag"));
        NavigationHelper.RemoveNew("Bag");
        Assert.False(NavigationHelper.HasNewFlag("Bag"));
    }
}

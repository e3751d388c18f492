/*
 * Checks when merges of player state switch red dots on and off: one set for collection entries,
 * one for worn equipment that has never been washed. Each test fills the wallet or bag first, then
 * makes the merge that triggers the rule, and finally reads the mark off the same object it put
 * in. Marks start at the opposite or lit value, so a rule that does nothing can't be mistaken for
 * one that gave the right answer. The item numbers only mean something together with the rows of
 * the XML file loaded below.
 */
using Game;

namespace Game.Tests.State.Rules;

/// <summary>The collection red dots and the never-washed equipment red dot, run by the player state's merges.</summary>
public sealed class CollectionMarkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every table row starts with its
    /// own world and no silver, items or flags carry over.
    /// </summary>
    readonly RulesWorld mWorld = new("collection_marks.xml");

    public void Dispose() => mWorld.Dispose();

    GlobalModel Model => mWorld.Model;

    public static TheoryData<string, int, int, long, int, bool, int> Costs() => new()
    {
        // case, activate, level, silver, collection items, a spare copy, red dot
        { "all three costs met", 2, 1, 500, 2, true, 1 },
        { "at the top level", 2, 3, 500, 2, true, 0 },
        { "owned but not activated", 1, 1, 500, 2, true, 0 },
        { "one silver short", 2, 1, 499, 2, true, 0 },
        { "one item short", 2, 1, 500, 1, true, 0 },
        { "no spare copy", 2, 1, 500, 2, false, 0 },
    };

    /// <summary>
    /// Must run before the equipment or treasure is merged, because the dot is worked out from what
    /// the wallet holds at that moment.
    /// </summary>
    void Wallet(long silver, int items)
    {
        Model.User.silver = silver;
        if (items > 0) Model.Direct.Add(new DirectValue { etid = 90, item_id = 12093, num = items });
    }

    [Theory]
    [MemberData(nameof(Costs))]
    public void An_equipment_collection_entry_shows_its_dot_exactly_when_its_next_level_is_affordable(
        string what, int activate, int level, long silver, int items, bool spare, int dot)
    {
        _ = what;
        Wallet(silver, items);
        // The dot starts as the reverse of the expected one: a row expecting 1 starts at 0, so the
        // merge has to write it.
        var entry = new CollectInfoVO { id = 240, activate = activate, level = level, redDot = 1 - dot };
        Model.EquipCollect.Add(entry);
        // A worn copy is never spare; an unworn one at level 1 is.
        Model.AddEquip(new EquipValue { etid = 1, item_id = 240, level = 1, hpos = 2 });
        if (spare) Model.AddEquip(new EquipValue { etid = 2, item_id = 240, level = 1 });
        Assert.Equal(dot, entry.redDot);
    }

    [Theory]
    [MemberData(nameof(Costs))]
    public void A_treasure_collection_entry_counts_untouched_treasures_as_its_spare_copies(
        string what, int activate, int level, long silver, int items, bool spare, int dot)
    {
        _ = what;
        Wallet(silver, items);
        var entry = new CollectInfoVO { id = 340, activate = activate, level = level, redDot = 1 - dot };
        Model.TreasuresCollect.Add(entry);
        // The refined treasure stands for a copy in use; only the second, with no refinement,
        // counts as spare.
        Model.AddTreasure(new TreasureValue { etid = 3, item_id = 340, refine = 1 });
        if (spare) Model.AddTreasure(new TreasureValue { etid = 4, item_id = 340 });
        Assert.Equal(dot, entry.redDot);
    }

    [Fact]
    public void The_collection_reply_runs_the_dot_for_every_entry()
    {
        Wallet(500, 2);
        // No collection entry exists yet, so the dots read at the end can only come from the
        // reply. Entry 240 meets all costs, and 999 has no copy.
        Model.Equips.Add(new EquipValue { etid = 2, item_id = 240, level = 1 });
        Model.GetCollectItemCallback(new ASObject
        {
            ["actionResult"] = new ASObject { ["result"] = 1 },
            ["data"] = new object?[] { new ASObject { ["id"] = 240, ["activate"] = 2, ["level"] = 1 }, new ASObject { ["id"] = 999, ["activate"] = 2 } },
        }, null);
        Assert.Equal([1, 0], Model.EquipCollect.Select(c => c.redDot));
    }

    public static TheoryData<string, int, int, int, bool, int[], bool, int> Washing() => new()
    {
        // case, player level, item, position worn, wash stone owned, bonus, button lit, the piece's mark
        // (each piece starts marked and the button lit)
        { "a worn, never washed piece", 25, 240, 1, true, [0, 0, 0, 0, 0, 0], true, 1 },
        { "below the opening level nothing changes", 24, 240, 1, false, [0, 0, 0, 0, 0, 3], true, 1 },
        { "not worn: not looked at", 25, 240, 0, true, [0, 0, 0, 0, 0, 0], false, 1 },
        { "quality 3: not looked at", 25, 241, 1, true, [0, 0, 0, 0, 0, 0], false, 1 },
        { "no wash stone", 25, 240, 1, false, [0, 0, 0, 0, 0, 0], false, 0 },
        { "washed once", 25, 240, 1, true, [0, 0, 0, 0, 0, 3], false, 0 },
    };

    [Theory]
    [MemberData(nameof(Washing))]
    public void Worn_equipment_never_washed_lights_the_formation_button(string what, int level, int item, int hpos, bool stone, int[] bonus, bool lit, int mark)
    {
        _ = what;
        Model.User.level = level;
        if (stone) Model.Direct.Add(new DirectValue { etid = 91, item_id = 12061, num = 1 });
        // The button is lit before the merge, so a row expecting false proves that the rule
        // cleared it, and the level 24 row proves that it was left alone.
        mWorld.Marks.UpdateFlag("Formation", true, 0);
        var equip = new EquipValue
        {
            etid = 5, item_id = item, hpos = hpos, isWash = 1,
            property_add = new AttributeAddValue { hp_area = bonus[0], attack_area = bonus[1], phy_def = bonus[2], mag_def = bonus[3], attack_add = bonus[4], def_reduce = bonus[5] },
        };
        Model.AddEquip(equip);
        // Button and mark are compared as a pair because they can part: an unworn piece turns the
        // button off yet keeps its own mark at 1.
        Assert.Equal((lit, mark), (mWorld.Marks.GetFlag("Formation"), equip.isWash));
    }
}

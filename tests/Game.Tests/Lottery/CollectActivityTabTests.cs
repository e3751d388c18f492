/*
 * Checks the numbers and texts that CollectActivityCanvas derives from configuration rows, and its
 * red dots. The constructor adds four attribute rows and then opens the collector through the
 * training list; xUnit builds the class anew for every case, so each starts from its own world.
 * The cost and bonus tests add one row, replace a global collection with a single entry, call
 * CreatData and read the results written back into that entry. The dot tests change the owned
 * activation items or the handbook flags and read the dots after a refresh.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;

namespace Game.Tests.Lottery;

/// <summary>The collector screen's figures over rows of the tests' own: the bonus texts by attribute kind, the costs
/// read from each collection's row, an equipment entry's level 0, and the tab red dots against the owned activation
/// items.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectActivityTabTests : IDisposable
{
    readonly CollectActivityWorld w = new();
    readonly CollectActivityCanvas mView;

    public CollectActivityTabTests()
    {
        // num_type decides how an amount is written: 1 gives the plain number, 2 and 3 add a
        // percent sign, and 0 leaves the amount out.
        ConfigRows.Add(
            new XmlNumericBaseCell { id = 9001, display = "生命", num_type = 1 },
            new XmlNumericBaseCell { id = 9002, display = "暴击", num_type = 2 },
            new XmlNumericBaseCell { id = 9003, display = "免伤", num_type = 3 },
            new XmlNumericBaseCell { id = 9004, display = "命中", num_type = 0 });
        mView = w.OpenFromTraining().Canvas!;
    }

    public void Dispose() => w.Dispose();

    /// <summary>
    /// 9004 has a row but num_type 0, so its name and the plus sign remain; 9999 has no row, so
    /// even the name is empty and a bare plus is left.
    /// </summary>
    [Theory]
    [InlineData(9001, 120, "生命+120")]
    [InlineData(9002, 15, "暴击+15%")]
    [InlineData(9003, 125, "免伤+125%")]
    [InlineData(9004, 7, "命中+")]
    [InlineData(9999, 7, "+")]
    public void A_bonus_reads_its_amount_as_configured_with_percent_for_the_percentage_kinds(int attribute, int amount, string text) =>
        Assert.Equal(text, CollectActivityCanvas.Buff(attribute, amount));

    // list_attribute -> need_num, sliver (both start at 1 and 2)
    [Theory]
    [InlineData("9001,120:6,12093,3:9,99901,5000", 3, 5000)]
    [InlineData("9001,120:6,12000,3:9,99901,5000", 1, 5000)]
    [InlineData("9001,120:6,12093,3:9,99900,5000", 3, 2)]
    [InlineData("9001,120:6,12093,3", 1, 2)]
    public void A_heros_costs_come_from_its_row_only_when_all_three_parts_are_there(string attribute, int need, int silver)
    {
        // The parts are split by colons: bonus, then item cost, then silver cost. In the first
        // case 12093,3 gives need_num 3 and 99901,5000 gives sliver 5000. An id that does not
        // match leaves its own field at the starting value, as 12000 leaves need_num at 1. With
        // two parts neither cost is read, although 12093 matches.
        ConfigRows.Add(new XmlHero { id = 99001, name = "测试", list_attribute = attribute });
        var hero = new DaoHengHeroValue { hero_id = 99001, is_have = 1, need_num = 1, sliver = 2 };
        w.Global.DaohengHeroes.Clear();
        w.Global.DaohengHeroes.Add(hero);
        mView.CreatData("hero");
        // The view gets a new list holding the same hero object, so the costs and the bonus text
        // written by CreatData also show in the global collection.
        Assert.Same(hero, Assert.Single((List<DaoHengHeroValue>)mView.Data!));
        Assert.Equal((need, silver, "生命+120"), (hero.need_num, hero.sliver, hero.buff));
        Assert.NotSame(w.Global.DaohengHeroes, mView.Data);
    }

    // attribute, level before -> level after, buff
    [Theory]
    [InlineData(9001, 0, 1, "生命+20")]
    [InlineData(9001, 3, 3, "生命+60")]
    [InlineData(9002, 3, 3, "暴击+0")]
    public void An_equipment_entry_adds_its_flat_amount_per_level_and_level_0_becomes_1(int attribute, int level, int after, string buff)
    {
        // The bonus is the amount times the level: 20 × 3 = 60 at level 3, and 20 × 1 at level 0
        // because the level is raised to 1 first. A percentage attribute such as 9002 adds nothing
        // here and reads +0 without a percent sign. The costs 2 and 800 come from list_attribute4,
        // whose parts are split by a bar.
        ConfigRows.Add(new XmlItemArm { id = 99101, name = "测试剑", list_attribute3 = attribute + ",20", list_attribute4 = "6,12093,2|9,99901,800" });
        var entry = new CollectInfoVO { id = 99101, level = level };
        w.Global.EquipCollect.Clear();
        w.Global.EquipCollect.Add(entry);
        mView.CreatData(ResourceType.Equip);
        Assert.Equal((after, buff, 2, 800, ResourceType.Equip), (entry.level, entry.buff, entry.need_num, entry.sliver, entry.type));
        // it holds level 1 from then on
        mView.CreatData(ResourceType.Equip);
        Assert.Equal(after, entry.level);
    }

    [Theory]
    [InlineData(9001, 1, "生命+100")]
    [InlineData(9001, 3, "生命+120")]
    [InlineData(9002, 3, "暴击+120%")]
    public void A_treasure_adds_its_increment_for_each_level_above_the_first(int attribute, int level, string buff)
    {
        // The amount is the base plus the increment for the levels above the first: 100 + 10 × (3
        // - 1) = 120 at level 3, and the bare 100 at level 1. Unlike equipment, the percentage
        // kind counts too and keeps its percent sign.
        ConfigRows.Add(new XmlItemTreasure { id = 99201, name = "测试珠", list_attribute1 = attribute + ",100", add_attribute = attribute + ",10", list_attribute2 = "6,12093,4|9,99901,900" });
        var entry = new CollectInfoVO { id = 99201, level = level };
        w.Global.TreasuresCollect.Clear();
        w.Global.TreasuresCollect.Add(entry);
        mView.CreatData(ResourceType.Treasure);
        Assert.Equal((buff, 4, 900, ResourceType.Treasure, level), (entry.buff, entry.need_num, entry.sliver, entry.type, entry.level));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void Tab_dots_need_eight_activation_items_but_the_handbooks_dot_shows_whatever_is_owned(int owned)
    {
        // Seven and eight stand on either side of the threshold. With 7 the first two dots are
        // out, yet the treasure tab stays lit because it also carries the handbook's dot.
        w.Global.GetDirectByID(CollectionBonus.CollectItemId)!.num = owned;
        w.ChooseTab(w.Scene.Live<CollectActivityController>().Single(), 3);
        var dots = mView.TabRedDots.Select(d => d!.ActiveSelf).ToArray();
        bool enough = owned >= 8;
        // Enough items do not light the equipment tab by themselves; an entry must also have
        // activate 1 or redDot 1, so the expected value is worked out from the sample data.
        bool piece = w.Global.EquipCollect.Any(e => e.activate == 1 || e.redDot == 1);
        Assert.Equal([enough, enough && piece, true], dots);
        Assert.True(mView.HandbookRedDot!.Node.ActiveSelf);
    }

    [Fact]
    public void Without_a_ready_handbook_the_treasure_tab_keeps_only_its_own_dot()
    {
        w.Global.GetDirectByID(CollectionBonus.CollectItemId)!.num = 7;
        // The keys are copied first, so the loop does not walk the collection it writes to.
        foreach (var key in CollectActivityWorld.Handbooks.TypeActivate.Keys.ToList()) CollectActivityWorld.Handbooks.TypeActivate[key] = false;
        // The flags were changed by hand with no reply to announce it, so the refresh is called
        // directly. With 7 items and no ready handbook, nothing is left to light the third tab.
        mView.OnChangeRedDop();
        Assert.Equal([false, false, false], mView.TabRedDots.Select(d => d!.ActiveSelf));
        Assert.False(mView.HandbookRedDot!.Node.ActiveSelf);
    }
}

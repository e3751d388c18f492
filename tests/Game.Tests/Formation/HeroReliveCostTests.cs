/*
 * Checks what the advancement panel charges and why it refuses, using one cost row that the
 * constructor adds to the config. Each test picks a step through the hero's relive_level, which
 * indexes the lists of that row, then opens the popup through Panel and reads the controller's
 * cells, tips and labels. The constructor changes the static Config.Relive, and Dispose puts it
 * back, so the class joins the collection for global state. Clicks are judged by the toasts on the
 * scene, the requests the sample player drains, or the popup that opens.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The advancement panel's costs and the reason it gives, over the sample player with a hero row and cost steps of the test's own.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroReliveCostTests : IDisposable
{
    const int HeroId = 1901, Step = 901, Pearl = FormationHeroReliveController.ReliveMaterial;
    readonly ViewScene mScene = new();
    readonly SamplePlayer mPlayer;
    /// <summary>
    /// Taken before the constructor body sets Config.Relive to 10, because field initialisers run
    /// first. Dispose restores this value.
    /// </summary>
    readonly int mRelive = Config.Relive;
    readonly Node mModule;

    public HeroReliveCostTests()
    {
        mModule = new Node("Hero", mScene.AddModuleLayer());
        mPlayer = new SamplePlayer(mScene);
        // Empties the requests gathered during setup, so a later Drain does not report them as the
        // result of a click.
        mPlayer.Drain();
        Config.Relive = 10;
        mPlayer.Global.User.level = 40;
        ConfigRows.Add(new XmlHero { id = HeroId, name = "测试英雄", quality = 4, head_icon = "head", body_img = "hero", awake_consume = Step, level_exp = 1,
            awakeskill_id_group = "|3|2,77|3,78" });
        ConfigRows.Add(new XmlAwakeSkill { awake_id = 78, name = "烈焰", info = "攻击时附带灼烧" });
        // The lists are indexed by relive_level: level 0 needs hero level 1, 50000 silver
        // (9,1,50000) and three pearls (6,12071,3). A cost entry reads kind, id, count, and
        // entries are parted by a bar. In spend_oneself_lv the second number is how many spare
        // copies are eaten, so "1,2" at relive_level 1 asks for two. Reordering one list shifts
        // the expectations of several tests.
        ConfigRows.Add(new XmlAwakeLevelUp
        {
            id = Step, name = "测试进阶",
            level_limit_lv = [1, 10, 30, 30],
            spend_resouce_lv = ["9,1,50000|6,12071,3", "3,5001,1|9,1,20000|6,12071,2", "6,12071,1|6,12003,1|6,12001,1|6,12002,1|6,12004,1",
                                "6,12071,1|6,12003,1"],
            spend_oneself_lv = ["0,0", "1,2", "1,1", ""],
        });
    }

    /// <summary>
    /// The static goes back first, then the player and the scene are released in the reverse of the
    /// order they were made, as the player was built on the scene.
    /// </summary>
    public void Dispose()
    {
        Config.Relive = mRelive;
        mPlayer.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Adds the hero to the player before showing the popup, then runs two frames before handing
    /// back the controller. Anything that affects the first display, such as silver, item counts or
    /// Config.Relive, has to be set before this call.
    /// </summary>
    FormationHeroReliveController Panel(HeroValue hero)
    {
        mPlayer.Global.AddHero(hero);
        var popup = HeroPromotePopup.Show(FormationPromoteType.Relive, hero, mModule, null, false)!;
        mScene.Step();
        mScene.Step();
        return popup.Node.Find("HeroRelive")!.GetComponent<FormationHeroReliveController>()!;
    }

    static string Text(Node root, string path) => root.Find(path)!.GetComponent<UILabel>()!.Text;

    static ResourceNumValue Cost(UIHeroReliveMaterialItemRenderer cell) => (ResourceNumValue)cell.Data!;

    /// <summary>
    /// Searches the live scene again on each read, so it must be read after the click whose toast
    /// is wanted.
    /// </summary>
    List<string> Toasts => mScene.Live<LabelAlert>().Select(t => t.label!.Text).ToList();

    [Fact]
    public void Silver_takes_no_cell_and_reads_in_ten_thousands_the_pearl_fills_the_first_cell()
    {
        // 10000 silver against the 50000 asked makes silver the reason shown. Hero level 20
        // already passes the required level of 1, so the level cannot hide it.
        mPlayer.Global.User.silver = 10_000;
        var panel = Panel(new HeroValue { htid = 9901, hero_id = HeroId, hero_level = 20, relive_level = 0, num = 1, is_on = 8 });
        Assert.Equal("5.0万", Text(panel.Node, "Bottom/Relive/Price"));
        Assert.Equal((50_000, 3), (panel.NeedSilver, panel.NeedMaterial));
        var first = Cost(panel.Materials[0]);
        Assert.Equal((6, Pearl, 3L, "item_consume"), (first.info!.bid, first.info.id, first.info.num, first.info.ctype));
        Assert.True(panel.Materials[0].Node.ActiveSelf);
        Assert.False(panel.Materials[1].Node.ActiveSelf);
        Assert.Equal("银币不足", panel.Tips);
        Assert.Equal("[FFFF00]需要: [-]1", Text(panel.Node, "Bottom/Relive/Need"));
        // The next level is 1, and awakeskill_id_group names skills only for levels 2 and 3, so
        // the label says none.
        Assert.Equal("天赋解锁: 无", Text(panel.Node, "Center/UnlockSkill"));
    }

    [Fact]
    public void A_treasure_before_silver_takes_cell_zero_spare_copies_take_the_last_cell_and_the_level_outranks_them()
    {
        // relive_level 1 selects "3,5001,1|9,1,20000|6,12071,2". The silver entry in the middle
        // leaves no gap: the treasure sits in cell 0 and the pearl in cell 1.
        var panel = Panel(new HeroValue { htid = 9902, hero_id = HeroId, hero_level = 5, relive_level = 1, num = 1, is_on = 8 });
        var treasure = Cost(panel.Materials[0]);
        Assert.Equal((3, 5001, "treasure"), (treasure.info!.bid, treasure.info.id, treasure.info.ctype));
        Assert.Equal(Pearl, Cost(panel.Materials[1]).info!.id);
        var copies = Cost(panel.Materials[^1]);
        // The hero being advanced has num 1 yet counts as no spare copy, so the cell holds 0 of
        // the 2 needed and its number turns red.
        Assert.Equal((7, HeroId, 2L, 0), (copies.info!.bid, copies.info.id, copies.info.num, copies.num));
        Assert.Equal("[ff0000]0/2", Text(panel.Materials[^1].Node, "Number"));
        Assert.Equal("2.0万", Text(panel.Node, "Bottom/Relive/Price"));
        // Below the level it needs the reason is the level, whatever else is short.
        Assert.Equal("10级才能继续进阶", panel.Tips);
        panel.OnClickRelive();
        Assert.Contains("10级才能继续进阶", Toasts);
        // The refused click must stay local: no request with Dest 2 and Cmd 9 may have been sent.
        Assert.DoesNotContain(mPlayer.Drain(), r => r.Dest == 2 && r.Cmd == 9);
    }

    [Theory]
    // The step from +1 asks level 10: the hero at exactly 10 is past that reason.
    [InlineData(9, true)]
    [InlineData(10, false)]
    public void The_level_reason_stands_only_below_the_level_the_step_asks(int level, bool refused)
    {
        var panel = Panel(new HeroValue { htid = 9907, hero_id = HeroId, hero_level = level, relive_level = 1, num = 1, is_on = 8 });
        // Compares for this one text only, since at level 10 the missing spare copies can still
        // give the panel another reason to refuse.
        Assert.Equal(refused, panel.Tips == "10级才能继续进阶");
        Assert.Equal("[FFFF00]需要: [-]10", Text(panel.Node, "Bottom/Relive/Need"));
    }

    [Fact]
    public void Costs_beyond_the_cells_are_left_out_and_the_talent_of_the_next_level_shows()
    {
        // relive_level 2 makes 3 the next level, and the pair 3,78 leads to skill 78, whose name
        // and info the labels show.
        var panel = Panel(new HeroValue { htid = 9903, hero_id = HeroId, hero_level = 40, relive_level = 2, num = 1, is_on = 8 });
        Assert.Equal("天赋解锁: 烈焰", Text(panel.Node, "Center/UnlockSkill"));
        Assert.Equal("攻击时附带灼烧", Text(panel.Node, "Center/UnlockSkill/Label"));
        // Five item costs and a spare copy in five cells: the fifth cost gives way to the copy.
        Assert.Equal([Pearl, 12003, 12001, 12002, HeroId], panel.Materials.Select(c => Cost(c).info!.id));
    }

    [Fact]
    public void The_highest_level_keeps_the_costs_of_its_own_step_and_says_so()
    {
        // The cap equals the hero's relive_level, so no step is left. Index 3 of the cost lists
        // still exists, and its pearl and item 12003 fill the cells, while each new attribute
        // gains 0.
        Config.Relive = 3;
        var panel = Panel(new HeroValue { htid = 9904, hero_id = HeroId, hero_level = 40, relive_level = 3, num = 1, is_on = 8 });
        Assert.Equal(12003, Cost(panel.Materials[1]).info!.id);
        Assert.Equal("此英雄已进阶至最高等级", panel.Tips);
        Assert.Equal(Pearl, Cost(panel.Materials[0]).info!.id);
        Assert.All(panel.Node.Find("Bottom/NewAttribute/Grid")!.Children, row => Assert.Equal("[00FF00]  +0[-]", Text(row, "NewLabel")));
    }

    [Fact]
    public void Short_of_pearls_the_click_opens_where_to_get_them_and_short_of_another_material_it_toasts()
    {
        var pearls = mPlayer.Global.GetDirectByID(Pearl)!;
        // Changes the count on the player's own item. With silver raised to 1000000 and the level
        // met, pearls are the shortage left to report.
        pearls.num = 0;
        mPlayer.Global.User.silver = 1_000_000;
        var panel = Panel(new HeroValue { htid = 9905, hero_id = HeroId, hero_level = 20, relive_level = 0, num = 1, is_on = 8 });
        Assert.Equal("材料不足", panel.Tips);
        panel.OnClickRelive();
        mScene.Step();
        Assert.NotNull(DropForwardPopup.Instance);
        // The popup is destroyed and a frame run, so that the null check at the end can only be
        // about the second click.
        DropForwardPopup.Instance!.Node.Destroy();
        mScene.Step();

        // Pearls are plentiful again and item 12003 drops to zero. The second hero stands at
        // relive_level 3, whose step costs both, and with Config.Relive at 10 it is not at the
        // highest level.
        pearls.num = 99;
        var other = new HeroValue { htid = 9906, hero_id = HeroId, hero_level = 40, relive_level = 3, num = 1, is_on = 8 };
        mPlayer.Global.AddHero(other);
        mPlayer.Global.GetDirectByID(12003)!.num = 0;
        HeroPromotePopup.Show(FormationPromoteType.Relive, other, mModule, null, false);
        mScene.Step();
        // Still the controller from the first Show: the test relies on the second Show giving the
        // new hero to the popup already open.
        Assert.Equal("材料不足", panel.Tips);
        panel.OnClickRelive();
        mScene.Step();
        Assert.Contains("材料不足", Toasts);
        Assert.Null(DropForwardPopup.Instance);
    }
}

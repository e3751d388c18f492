/*
 * Opens the hero and treasure collection panels over hand-made rows and records and reads back
 * their labels, sprites and sums. Hero and Treasure each add a config row together with the
 * matching record in the shared GlobalModel, and Open then builds the panel and steps the scene.
 * Entries must be added before Open, since the panel works out its figures while it draws. Drawing
 * also writes into the records, so tests check buff, need_num and sliver on the same objects they
 * put in. The last test swaps in a derived panel to check the order of the overridable calls.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;
using static Game.Tests.Growth.CollectionHosts;

namespace Game.Tests.Growth;

/// <summary>The collection panels over records and rows put in by hand: the figures, the drag area, the cell states
/// and the base panel's contract with a panel that derives from it.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CollectionPanelTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mGlobal = ModelManager.GetModel<GlobalModel>();

    public CollectionPanelTests()
    {
        // Attributes 1, 2 and 34 have a slot in the summary; 5 has a row, and so a name, but no
        // slot. The num_type of 2 on attribute 34 makes its cell text a percentage: 125 reads as
        // 12.5%.
        ConfigRows.Add(
            new XmlNumericBaseCell { id = 1, display = "生命", display_st = "总生命", num_type = 1 },
            new XmlNumericBaseCell { id = 2, display = "攻击", display_st = "总攻击", num_type = 1 },
            new XmlNumericBaseCell { id = 5, display = "吸血", display_st = "总吸血", num_type = 1 },
            new XmlNumericBaseCell { id = 34, display = "免伤", display_st = "总免伤", num_type = 2 });
        ConfigRows.Add(new XmlItemDirect { id = CollectionBonus.CollectItemId, name = "养魂木" });
        // The count of 7 is what the panel's border shows beside the item's name.
        mGlobal.Direct.Add(new DirectValue { etid = 1, item_id = CollectionBonus.CollectItemId, num = 7 });
    }

    public void Dispose()
    {
        mScene.Dispose();
        // The screen size is static and one theory changes it, so it is put back for whatever test
        // runs next.
        Config.ApplyScreenSize(640, 1136);
    }

    /// <summary>A favour record of a hero whose light-up gives <paramref name="bonus"/> ("attribute,value").</summary>
    DaoHengHeroValue Hero(int id, string bonus, int have, int lit, int quality = 3)
    {
        // The list has three groups split by colons: the bonus, then two costs. Drawing copies the
        // last number of each cost into the record, giving a need_num of 2 and a sliver of 8000.
        ConfigRows.Add(new XmlHero { id = id, name = "英雄" + id, quality = quality, list_attribute = bonus + ":6,12093,2:9,99901,8000" });
        var record = new DaoHengHeroValue { hero_id = id, quality = quality, is_have = have, activate = lit };
        mGlobal.DaohengHeroes.Add(record);
        return record;
    }

    /// <summary>
    /// Adds a treasure whose bonus starts at `bonus`, grows by `increase` per level and stops at
    /// level `top`. Its costs sit in a separate list split by bars, whose last numbers become a
    /// need_num of 3 and a sliver of 20000.
    /// </summary>
    CollectInfoVO Treasure(int id, int activate, int level, string bonus = "2,100", string increase = "2,20", int top = 5)
    {
        ConfigRows.Add(new XmlItemTreasure
        {
            id = id, name = "宝物" + id, quality = 4, list_attribute1 = bonus, add_attribute = increase, level_attribute = top,
            list_attribute2 = "6,12093,3|9,99901,20000",
        });
        var entry = new CollectInfoVO { id = id, activate = activate, level = level };
        mGlobal.TreasuresCollect.Add(entry);
        return entry;
    }

    /// <summary>
    /// Builds the panel through the given host and steps twice, so that the asserts read a drawn
    /// panel.
    /// </summary>
    T Open<T>(Func<ViewScene, T> host) where T : HeroBuffController
    {
        var panel = host(mScene);
        mScene.Step();
        mScene.Step();
        return panel;
    }

    /// <summary>
    /// Height is 220 for each full row, and a part-filled last row adds nothing: 9 entries give 9 /
    /// 5 = 1 row, so 220. The collider's centre lies at minus half the height, which makes the area
    /// hang down from its top edge.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 220)]
    [InlineData(9, 220)]
    [InlineData(10, 440)]
    public void The_drag_area_counts_whole_rows_of_five(int entries, int height)
    {
        for (int i = 0; i < entries; i++) Hero(1001 + i, "1,100", 1, 0);

        var panel = Open(HeroBag);

        var box = panel.Node.Find("HeroPanel/Box")!;
        Assert.Equal((640f, (float)height, -height / 2f), (box.GetComponent<UIBoxCollider>()!.Size.X, box.GetComponent<UIBoxCollider>()!.Size.Y, box.GetComponent<UIBoxCollider>()!.Center.Y));
        Assert.Equal(height, box.GetComponent<UIWidget>()!.Height);
    }

    /// <summary>
    /// With no entries the total is zero, so the bar must be hidden at width 0 rather than sized
    /// from a ratio. The six summary rows stay, with blank names and +0.
    /// </summary>
    [Fact]
    public void No_entries_show_zero_of_zero_a_hidden_bar_and_six_empty_rows()
    {
        var panel = Open(HeroBag);

        Assert.Equal("完成度0/0", Text(panel.Node, "SumPanel/LabelNum"));
        var bar = panel.Node.Find("SumPanel/LabelNum/ProgressBg/Progress")!;
        Assert.Equal((false, 0), (bar.ActiveSelf, bar.GetComponent<UISprite>()!.Width));
        Assert.Equal(6, panel.SummaryRows.Count);
        Assert.All(panel.SummaryRows, row => Assert.Equal(("", "[00ff00]+0"), (Text(row, "Label"), Text(row, "Label/LabelNum"))));
        Assert.Equal("所有上阵英雄将永久加成", Text(panel.Node, "SumPanel/LabelDesc"));
        Assert.Equal(("[01fd30]拥有养魂木:", "[01fd30]7"), (Text(panel.Node, "Border/LabelDesc"), Text(panel.Node, "Border/LabelDesc/Icon/Label")));
    }

    /// <summary>
    /// An entry adds to the sums when it is both owned and lit, so HP is 200 from the last hero
    /// alone, without the 500 of the unlit one or the 900 of the one not owned. Attribute 5 has no
    /// slot, yet its hero still counts as complete: 34, 5 and the last make 3 of 5. The buff text
    /// is written for each of the five, whatever its state.
    /// </summary>
    [Fact]
    public void Lit_bonuses_add_to_their_slots_per_mille_reads_as_a_percentage_and_an_attribute_outside_the_slots_adds_nowhere()
    {
        var perMille = Hero(1001, "34,125", 1, 1);
        var outside = Hero(1002, "5,300", 1, 1);
        var unlit = Hero(1003, "1,500", 1, 0);
        var notOwned = Hero(1004, "1,900", 0, 1);
        var lit = Hero(1005, "1,200", 1, 1);

        var panel = Open(HeroBag);

        Assert.Equal(["免伤+12.5%", "吸血+300", "生命+500", "生命+900", "生命+200"], new[] { perMille, outside, unlit, notOwned, lit }.Select(h => h.buff));
        Assert.Equal((200, 0, 125), (panel.HP, panel.AT, panel.FDF));
        Assert.Equal(["总生命: ", null, null, null, null, "总免伤: "], panel.SlotLabels);
        // The summary slot shows the raw thousandths, 125, while the cell text of the same bonus
        // reads 12.5%.
        Assert.Equal("[00ff00]+125", panel.SlotValues[5]);
        Assert.Equal("完成度3/5", Text(panel.Node, "SumPanel/LabelNum"));
        Assert.Equal(3 * HeroBuffController.BarWidth / 5, panel.Node.Find("SumPanel/LabelNum/ProgressBg/Progress")!.GetComponent<UISprite>()!.Width);
        Assert.Equal((2, 8000), (lit.need_num, lit.sliver));
        Assert.Equal("吸血+300", Text(CellOf(panel, outside).Node, "Buff/Label"));
    }

    /// <summary>
    /// The button works just for a hero who is owned and not yet lit. The black veil stays until
    /// lighting, owned or not, and the shadow marks the one state that can be lit.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, true, "激活", true)]
    [InlineData(1, 1, false, false, "已激活", false)]
    [InlineData(0, 0, false, true, "激活", false)]
    public void A_hero_cell_shows_ownership_and_lighting(int have, int lit, bool shadow, bool black, string caption, bool enabled)
    {
        // Quality 4 differs from the helper's default of 3, so the name's colour must come from
        // this record or row.
        var hero = Hero(1001, "1,100", have, lit, quality: 4);

        var cell = CellOf(Open(HeroBag), hero);

        Assert.Equal((shadow, black, caption, enabled), (cell.Node.Find("Shadow")!.ActiveSelf, cell.Node.Find("Black")!.ActiveSelf, Text(cell.Node, "Btn/Label"), cell.Button!.isEnabled));
        var grey = ColorConfig.Gray;
        Assert.Equal(lit == 1 ? ColorConfig.GetColor(4) : grey, cell.Node.Find("LabelName")!.GetComponent<UILabel>()!.Color);
        Assert.Equal(lit == 1 ? ColorConfig.Green : grey, cell.Node.Find("Buff/Label")!.GetComponent<UILabel>()!.Color);
        Assert.False(cell.Node.Find("Level")!.ActiveSelf);
    }

    /// <summary>
    /// An activate value of 0 can't be lit yet, 1 can be lit and 2 is lit. Once lit, the button
    /// offers the level-up until the level reaches the row's top, 5 by default, where it is
    /// disabled.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, true, false, "激活", false)]
    [InlineData(1, 0, true, true, false, "激活", true)]
    [InlineData(2, 1, false, false, true, "升级", true)]
    [InlineData(2, 5, false, false, true, "已满级", false)]
    public void A_treasure_cell_shows_its_state_and_level(int activate, int level, bool shadow, bool black, bool showsLevel, string caption, bool enabled)
    {
        var entry = Treasure(5001, activate, level);

        var cell = CellOf(Open(Bag), entry);

        Assert.Equal((shadow, black, showsLevel, caption, enabled),
            (cell.Node.Find("Shadow")!.ActiveSelf, cell.Node.Find("Black")!.ActiveSelf, cell.Node.Find("Level")!.ActiveSelf, Text(cell.Node, "Btn/Label"), cell.Button!.isEnabled));
        if (showsLevel) Assert.Equal("[00ff00]+" + level, Text(cell.Node, "Level"));
        Assert.Equal("宝物5001", Text(cell.Node, "LabelName"));
    }

    /// <summary>
    /// The bonus is base + (level - 1) * increase: level 4 gives 100 + 3 * 20 = 160, and the
    /// per-mille one at level 2 gives 125 + 25 = 150, or 15%. Level 0 shows the plain base of 100,
    /// not 80. The unlit treasure is left out of the sums, so attack is 100 + 160 = 260.
    /// </summary>
    [Fact]
    public void A_treasure_bonus_grows_by_its_increase_for_each_level_past_the_first()
    {
        var first = Treasure(5001, 2, 1);
        var fourth = Treasure(5002, 2, 4);
        var unlit = Treasure(5003, 1, 0);
        var perMille = Treasure(5004, 2, 2, bonus: "34,125", increase: "34,25");

        var panel = Open(Bag);

        Assert.Equal(["攻击+100", "攻击+160", "攻击+100", "免伤+15%"], new[] { first, fourth, unlit, perMille }.Select(e => e.buff));
        Assert.Equal((260, 150), (panel.AT, panel.FDF));
        Assert.Equal("完成度3/4", Text(panel.Node, "SumPanel/LabelNum"));
        Assert.All(new[] { first, fourth, unlit }, e => Assert.Equal((ResourceType.Treasure, 3, 20000), (e.type, e.need_num, e.sliver)));
    }

    [Fact]
    public void Broken_rows_read_as_zero_and_leave_the_costs_alone()
    {
        // An attribute id with no value and no cost groups: the bonus reads as +0, and the
        // need_num and sliver already in the record stay as they were.
        ConfigRows.Add(new XmlHero { id = 1001, name = "残缺", list_attribute = "1" });
        var hero = new DaoHengHeroValue { hero_id = 1001, is_have = 1, activate = 1, need_num = 4, sliver = 9 };
        mGlobal.DaohengHeroes.Add(hero);
        // No hero row exists for this id, yet the record still counts in the total of 3.
        mGlobal.DaohengHeroes.Add(new DaoHengHeroValue { hero_id = 4040, is_have = 1 });
        // Has the item cost but no silver group, so need_num becomes 5 while sliver keeps its 9.
        ConfigRows.Add(new XmlHero { id = 1002, name = "无银", list_attribute = "1,100:6,12093,5" });
        var costOnly = new DaoHengHeroValue { hero_id = 1002, is_have = 1, sliver = 9 };
        mGlobal.DaohengHeroes.Add(costOnly);

        var panel = Open(HeroBag);

        Assert.Equal(("生命+0", 4, 9), (hero.buff, hero.need_num, hero.sliver));
        Assert.Equal((5, 9), (costOnly.need_num, costOnly.sliver));
        Assert.Equal("完成度1/3", Text(panel.Node, "SumPanel/LabelNum"));
    }

    /// <summary>
    /// Checks the vertical layout on three screen shapes. World Y is 0 at mid-screen and grows
    /// upwards, so the top edge is half of RealHeight. With a RealHeight of 1136 the grid node sits
    /// at 568 - 185 = 383, its clip is 1136 - 574 = 562 high, and the summary may not reach below
    /// 128 - 568 = -440.
    /// </summary>
    [Theory]
    [InlineData(640, 1136)]
    [InlineData(640, 960)]
    [InlineData(720, 1600)]
    public void The_grid_ends_above_the_summary_and_the_summary_above_the_bags_bottom_bar(int width, int height)
    {
        Config.ApplyScreenSize(width, height);
        for (int i = 0; i < 12; i++) Hero(1001 + i, "1,100", 1, 0);

        var panel = Open(HeroBag);

        var grid = panel.Node.Find("HeroPanel")!;
        var clip = grid.GetComponent<UIPanel>()!.ClipRegion;
        // The clip's Y is its centre and W its height, so half the height is taken off to reach
        // the lower edge.
        float gridBottom = grid.WorldPosition.Y + clip.Y - clip.W / 2;
        var plate = panel.Node.Find("SumPanel/Plate")!;
        float sumTop = plate.WorldPosition.Y + plate.GetComponent<UISprite>()!.Height, sumBottom = plate.WorldPosition.Y;
        float screenTop = Config.RealHeight / 2;
        Assert.Equal(screenTop - 185, grid.WorldPosition.Y, 1);
        Assert.Equal(Config.RealHeight - 574, clip.W, 1);
        Assert.True(gridBottom >= sumTop, $"grid ends at {gridBottom}, summary begins at {sumTop}");
        Assert.True(sumBottom >= 128 - screenTop, $"summary ends at {sumBottom}, the bottom bar begins at {128 - screenTop}");
    }

    /// <summary>A panel that replaces what the equipment and treasure panels replace, and records each call.</summary>
    sealed class ProbePanel : HeroBuffController
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Runs the setup itself without calling the base Start, so Init and StartView have to be
        /// called here, in this order.
        /// </summary>
        protected override void Start()
        {
            Calls.Add("start");
            Init();
            StartView();
        }

        /// <summary>
        /// Follows the base panel's protocol: open the sums, add each lit bonus, then close them
        /// with the entries for the grid. One lit bonus of 40 on attribute 2 lands in slot index 1
        /// and gives 1/1.
        /// </summary>
        protected override void CreateData()
        {
            Calls.Add("CreateData");
            BeginSums(1);
            var entry = new CollectInfoVO { id = 1, activate = 1, type = "probe" };
            AddLit(2, 40);
            EndSums(new List<CollectInfoVO> { entry });
        }

        protected override void OnClickActive(string type, object? data) => Calls.Add(type);
    }

    [Fact]
    public void A_derived_panel_keeps_the_draw_order_and_receives_the_grid_events_through_its_overrides()
    {
        var bag = new Platform.Engine.Node("HeroBag", mScene.AddModuleLayer());
        var node = AssetManager.LoadAtModule("HeroBuffPanel", HeroBuffController.Module)!.Instantiate(bag);
        // Turned off before the first step, so that the probe does the drawing. It must come
        // before AddComponent, since the probe is itself a HeroBuffController and the lookup could
        // then match it.
        node.GetComponent<HeroBuffController>()!.Enabled = false;
        var probe = node.AddComponent<ProbePanel>();
        // Asks for a redraw before the probe has started. The call list below shows that
        // CreateData still waits for Start and runs once.
        probe.InvalidNow();
        mScene.Step();
        mScene.Step();

        Assert.Equal(["start", "CreateData"], probe.Calls);
        Assert.Equal("[00ff00]+40", probe.SlotValues[1]);
        Assert.Equal("完成度1/1", Text(node, "SumPanel/LabelNum"));
        Assert.Single(probe.ListCollection!.Cast<object>());
        // A derived panel with its own data must not bring the hero favour model into being.
        Assert.Null(ModelManager.GetInstance().Get(nameof(DaoHengModel)));

        mScene.Tap(Cells(probe).Single().Button!.Node);
        // The click arrives as CLICK_HERO although the entry's type is "probe", so the event name
        // doesn't come from the entry.
        Assert.Equal(["start", "CreateData", HeroBuffItemRenderer.CLICK_HERO], probe.Calls);
    }
}

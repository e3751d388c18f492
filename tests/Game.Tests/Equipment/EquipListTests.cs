/*
 * Covers the equipment lists from two sides. The first tests fill the shared player model, let
 * EquipModel build its sorted copies and catch them through Snapshot. The others build one cell at
 * a time from its template through Cell, read its labels and sprites by path, and tap its nodes;
 * what the cell reports is collected in mTold. The constructor loads the configuration rows and
 * the player's limits before either kind of test runs.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.UI;

namespace Game.Tests.Equipment;

/// <summary>The equipment model's sorted snapshots and the cells of the equipment lists, drawn from the shipped templates.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class EquipListTests : IDisposable
{
    readonly ViewScene mScene = new();
    /// <summary>
    /// The model that EquipModel and the cells read as well, so records added here are what they
    /// see.
    /// </summary>
    readonly GlobalModel mPlayer = ModelManager.GetModel<GlobalModel>();
    /// <summary>
    /// Events raised by cells made through Cell, in the order they were raised.
    /// </summary>
    readonly List<(string, object?)> mTold = [];

    public EquipListTests()
    {
        EquipRows.Add();
        // The three limits differ, so a snapshot that took the limit of another list would show it
        // in its max.
        mPlayer.InitUser(new ASObject { ["id"] = 1, ["level"] = 30, ["max_equip"] = 120, ["max_equip_fragment"] = 80, ["max_dress"] = 30 });
    }

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Observes first and builds second, because the notification has to arrive while build runs.
    /// The list is returned at once, so a model that notified later, or under another name, would
    /// yield null here.
    /// </summary>
    ItemModelValue Snapshot(Action<EquipModel> build, string name)
    {
        ItemModelValue? list = null;
        var model = ModelManager.GetModel<EquipModel>();
        model.AddOnceObserver(name, data => list = (ItemModelValue)data!);
        build(model);
        return list!;
    }

    [Fact]
    public void Equipment_sorts_worn_first_then_quality_aptitude_and_configuration_id()
    {
        // The pieces are owned out of order, so keeping the owned order would give 1, 2, 3, 4 and
        // fail.
        EquipRows.Own(mPlayer, 1, 3304);
        EquipRows.Own(mPlayer, 2, EquipRows.Armour);
        EquipRows.Own(mPlayer, 3, 3303, hpos: 2);
        EquipRows.Own(mPlayer, 4, EquipRows.Sword, level: 40);
        var list = Snapshot(m => m.DoCopyEquipValue(), EquipEventType.SET_ARM);
        // The worn low-quality piece first; equal quality and aptitude keep the lower configuration id first, whatever the level.
        Assert.Equal([3, 1, 4, 2], list.item.Cast<CopyEquipValue>().Select(e => e.etid));
        Assert.Equal(120, list.max);
        // Snapshots, not the records.
        Assert.DoesNotContain(list.item.Cast<object>(), e => mPlayer.Equips.Contains(e));
    }

    [Fact]
    public void Fragments_sort_combinable_first_then_quality_count_and_id_and_fashion_keeps_the_owned_order()
    {
        // Stack 2 has just the 5 pieces it needs. Behind it the two stacks of 3502 go by quality
        // before stack 3, and between themselves by count, 9 before 3.
        mPlayer.EquipFragments.AddRange([
            new EquipFragmentValue { etid = 1, item_id = 3502, num = 9 },
            new EquipFragmentValue { etid = 2, item_id = EquipRows.SwordFragment, num = 5 },
            new EquipFragmentValue { etid = 3, item_id = EquipRows.SwordFragment, num = 2 },
            new EquipFragmentValue { etid = 4, item_id = 3502, num = 3 },
        ]);
        var fragments = Snapshot(m => m.DoCopyEquipFragmentValue(), EquipEventType.GET_FRAGMENT_LIST);
        // Stack 2 can be combined, so its lower quality still leads.
        Assert.Equal([2, 1, 4, 3], fragments.item.Cast<CopyEquipFragmentValue>().Select(f => f.etid));
        Assert.Equal(80, fragments.max);

        // The worn, levelled dress is added second and stays second: fashion is not sorted worn
        // first as equipment is.
        mPlayer.EquipDresses.AddRange([new EquipDressValue { etid = 9, item_id = 826, num = 1, ctime = 5 }, new EquipDressValue { etid = 8, item_id = 825, num = 1, level = 3, hpos = 2 }]);
        var dresses = Snapshot(m => m.DoCopyEquipDressValue(), EquipEventType.GET_DRESS_LIST);
        Assert.Equal([(9, 0, 0), (8, 3, 2)], dresses.item.Cast<CopyEquipDressValue>().Select(d => (d.etid, d.level, d.hpos)));
        // The record's count of 1 is not carried into the copy, whose num stays 0.
        Assert.Equal((30, 0), (dresses.max, dresses.item.Cast<CopyEquipDressValue>().First().num));
    }

    [Fact]
    public void Show_succinct_keeps_the_request_to_open_the_refining_tab_for_the_equipment_screen()
    {
        var model = ModelManager.GetModel<EquipModel>();
        var equip = EquipRows.Own(mPlayer, 1, EquipRows.Sword, level: 6, hpos: 2);
        // The starting values are checked first, so the values after the call can only come from
        // ShowSuccinct.
        Assert.Equal((0, null, false), (model.ShowType, model.EquipData, model.isShowFromFormation));
        model.ShowSuccinct(equip, true);
        Assert.Equal((1, true), (model.ShowType, model.isShowFromFormation));
        // The model holds the player's own record, not a copy as in the lists.
        Assert.Same(equip, model.EquipData);
        model.ShowType = 0;
        Assert.Equal(0, model.ShowType);
    }

    /// <summary>
    /// Builds a cell under the scene's root and returns it drawn. The handler is attached before
    /// Data is set, so an event raised while drawing is recorded too, and two frames pass before a
    /// test reads or taps anything. T must sit on the template's root node.
    /// </summary>
    T Cell<T>(string template, object data) where T : UIItemRenderer
    {
        var cell = AssetManager.LoadAtModule(template, ModuleName.Equip)!.Instantiate(mScene.Root).GetComponent<T>()!;
        cell.eventHandler = (type, value) => mTold.Add((type, value));
        cell.Data = data;
        mScene.Step();
        mScene.Step();
        return cell;
    }

    static string Text(UIItemRenderer cell, string path) => cell.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Reads the node's own flag only; a hidden parent would not show here.
    /// </summary>
    static bool Shown(UIItemRenderer cell, string path) => cell.Node.Find(path)!.ActiveSelf;

    /// <summary>
    /// Five pieces are needed: 4 is one short, 5 just enough and 8 more than enough. The combine
    /// button and the two hints on obtaining exclude each other.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    public void A_fragment_offers_combining_from_need_part_and_otherwise_where_to_obtain(int num, bool ready)
    {
        var cell = Cell<UIEquipFragmentItemRenderer>(UIEquipFragmentItemRenderer.TemplateName, new CopyEquipFragmentValue { etid = 7, item_id = EquipRows.SwordFragment, num = num });
        Assert.Equal((ready, !ready, !ready), (Shown(cell, "CompositeBtn"), Shown(cell, "CheckDropOut"), Shown(cell, "NotCollect")));
        Assert.Equal(("青锋剑碎片", "集齐可合成青锋剑", "数量:" + num), (Text(cell, "Name"), Text(cell, "Attribute/Label"), Text(cell, "Number/Label")));
        Assert.Equal(("equiptype_2", "frame_color_4", "item_frame_4"), (cell.Node.Find("Type/Icon")!.GetComponent<UISprite>()!.SpriteName,
            cell.Node.Find("Item/Color")!.GetComponent<UISprite>()!.SpriteName, cell.Node.Find("Item/Border")!.GetComponent<UISprite>()!.SpriteName));
    }

    [Fact]
    public void A_fragment_s_buttons_combine_it_and_refer_to_the_equipment_it_composes()
    {
        var entry = new CopyEquipFragmentValue { etid = 7, item_id = EquipRows.SwordFragment, num = 5 };
        var cell = Cell<UIEquipFragmentItemRenderer>(UIEquipFragmentItemRenderer.TemplateName, entry);
        mScene.Tap(cell.Node.Find("CompositeBtn")!);
        mScene.Tap(cell.Node.Find("Item")!);
        Assert.Equal((EquipEventType.FRAG_COMPOSITE, (object?)entry), mTold[0]);
        Assert.Equal(EquipEventType.SHOW_FRAGMENT_ITEM, mTold[1].Item1);
        // The item shown is the sword the fragment makes, not an owned piece: its instance id,
        // level and wash bonus are 0, but property_add must be set, since it is read here.
        var shown = Assert.IsType<CopyEquipValue>(mTold[1].Item2);
        Assert.Equal((EquipRows.Sword, 0, 0, 0), (shown.item_id, shown.etid, shown.level, shown.property_add!.hp_area));

        // The row is keyed by the composed sword's id; the search must look under that and not
        // under the fragment's id.
        ConfigRows.Add(new XmlDropSearch { id = EquipRows.Sword, name = "青锋剑" });
        // One piece is below the five needed, so after Data is assigned again the redrawn cell
        // offers the search button in place of combining.
        entry.num = 1;
        cell.Data = entry;
        mScene.Tap(cell.Node.Find("CheckDropOut")!);
        Assert.Equal(EquipRows.Sword, mScene.Live<ChartDropSearchController>().Single().Data!.dropSearch!.id);
    }

    /// <summary>
    /// Green starts at equality: 5 of 5 is enough, 3 of 5 is not.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "[ff0000]3/5")]
    [InlineData(5, 5, "[00ff00]5/5")]
    [InlineData(0, 1, "[ff0000]0/1")]
    public void A_material_count_reads_owned_against_needed_in_red_or_green(int owned, int needed, string text)
    {
        // The needed amount travels in info.num and the owned one in the outer num; swapped, the
        // first case would read 5/3.
        var cell = Cell<UIGoodsNumItemRenderer>(UIGoodsNumItemRenderer.TemplateName,
            new ResourceNumValue { info = new ResourceValue { bid = 6, id = 12061, num = needed, ctype = "item_consume" }, num = owned });
        Assert.Equal(text, Text(cell, "Number"));
        Assert.False(Shown(cell, "Item/Name"));
        // The nested item's own count is made transparent, not inactive, so its alpha is checked
        // and not its active flag.
        Assert.Equal(0, cell.Node.Find("Item/Number")!.GetComponent<UILabel>()!.Alpha);
    }

    [Fact]
    public void A_level_line_writes_its_before_and_after_texts_in_their_colours()
    {
        var cell = Cell<UILvUpChangeItemRenderer>(UILvUpChangeItemRenderer.TemplateName, new LvUpChangeValue { beforeStr = "等级5", afterStr = "6" });
        Assert.Equal(("[006000]等级5", "[4A190A]6"), (cell.lvUpBeforeLabel!.Text, cell.lvUpAfterLabel!.Text));
    }

    /// <summary>
    /// With hpos 0 nobody wears the dress, so the tip is hidden. With hpos 2 the hero at the same
    /// place is named, and the opening bracket in the name is escaped to [[] so that the label
    /// draws it and doesn't read it as a tag.
    /// </summary>
    [Theory]
    [InlineData(0, false, "")]
    [InlineData(2, true, "@ [[]赵]云")]
    public void A_fashion_cell_names_its_wearer_escaped_and_spreads_its_attributes_over_three_columns(int hpos, bool tip, string tipText)
    {
        mPlayer.Heroes.Add(new HeroValue { htid = 1, hero_id = 1001, hero_name = "[赵]云", hpos = 2, is_on = 2 });
        ConfigRows.Add(new XmlDress { id = 830, name = "霓裳", head_icon = "dress_衣", quality = 5, qualifications = 12, base_hp = 500, base_attack = 80, base_magic = 20, base_physical_defend = 9 });
        // Level 4 changes only the level label: the attributes below are the row's base figures,
        // so attack stays 80. Four attributes over three columns leave two in the left one.
        var cell = Cell<UIFashionItemRenderer>(UIFashionItemRenderer.TemplateName, new CopyEquipDressValue { etid = 3, item_id = 830, level = 4, hpos = hpos });
        Assert.Equal(tip, Shown(cell, "SetupTips"));
        if (tip) Assert.Equal(tipText, Text(cell, "SetupTips"));
        Assert.Equal(("霓裳", "5", "4"), (Text(cell, "Name"), Text(cell, "Quality/Label"), Text(cell, "Level")));
        Assert.Equal(("法力+20\n攻击力+80\n", "生命+500\n", "物防+9\n"), (Text(cell, "Attribute/LLabel"), Text(cell, "Attribute/CLabel"), Text(cell, "Attribute/RLabel")));
        // Single also proves that drawing the cell raised no event of its own.
        mScene.Tap(cell.Node.Find("Item")!);
        Assert.Equal(EquipEventType.SHOW_DRESS_ITEM, Assert.Single(mTold).Item1);
    }
}

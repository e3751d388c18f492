/*
 * Builds each lineup cell from its template, gives it a value object and reads back the labels,
 * sprites and active nodes it ends up with. Cell instantiates a template under the scene root,
 * Draw sets the data and redraws, and Shown, Text and Digits read the result. The constructor adds
 * the config rows that the values refer to by id, so a test only makes the player's side of the
 * data. Several tests draw one cell repeatedly, which also checks that nothing is left over from
 * the draw before. Dispose restores the two Config settings that the head test changes.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The lineup slot cells from their templates over hand-made rows, headless.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SlotCellTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly GlobalModel mGlobal = ModelManager.GetModel<GlobalModel>();
    readonly bool mShowVip = Config.IsShowVip;
    readonly int mTexture = Config.TextureType;

    public SlotCellTests()
    {
        mGlobal.InitUser(new ASObject { ["id"] = 1, ["level"] = 30 });
        // All three share minor_type 1 and so compete for one slot. 3002 has the same quality as
        // 3001 and 3003 a higher one, which is the difference the red dot test turns on.
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "青锋剑", head_icon = "equip_剑", minor_type = 1, quality = 3 },
            new XmlItemArm { id = 3002, name = "玄铁剑", head_icon = "equip_剑", minor_type = 1, quality = 3 },
            new XmlItemArm { id = 3003, name = "龙鳞剑", head_icon = "equip_剑", minor_type = 1, quality = 5 });
        ConfigRows.Add(new XmlItemTreasure { id = 5001, name = "玄武印", head_icon = "treasure_印", minor_type = 5, quality = 4 });
        ConfigRows.Add(new XmlHero { id = 1901, name = "赵云", head_icon = "head_1901", body_img = "zhaoyun", quality = 5, awaken_eff = "1,weak|5,strong|9,top" });
    }

    public void Dispose()
    {
        Config.IsShowVip = mShowVip;
        Config.TextureType = mTexture;
        mScene.Dispose();
    }

    /// <summary>
    /// The name is set before the first frame runs. Equipment and treasure cells are named Equip1
    /// and Equip5, with the number matching the minor_type of the rows drawn in them.
    /// </summary>
    T Cell<T>(string template, string name = "Cell") where T : UIItemRenderer
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.Formation)!.Instantiate(mScene.Root);
        node.Name = name;
        mScene.Step();
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// Null data is a valid input and draws the empty slot. InvalidNow redraws at once instead of
    /// waiting for a later frame.
    /// </summary>
    void Draw(UIItemRenderer cell, object? data)
    {
        cell.Data = data;
        cell.InvalidNow();
        mScene.Step();
    }

    static bool Shown(Component cell, string path) => cell.Node.Find(path)!.ActiveSelf;

    static string Text(Component cell, string path) => cell.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// Joins the sprite names of the active digit nodes in child order, so lock level 30 reads as
    /// "30" and a cell with no digit showing reads as an empty string.
    /// </summary>
    static string Digits(Component cell) =>
        string.Concat(cell.Node.Find("Digits")!.Children.Where(d => d.ActiveSelf).Select(d => d.GetComponent<UISprite>()!.SpriteName));

    /// <summary>
    /// Item 0 stands for an empty slot or no spare. With 3001 worn, at quality 3, a spare 3002 of
    /// equal quality gives no dot while 3003 at quality 5 does; with nothing worn, 3002 is enough.
    /// </summary>
    [Theory]
    [InlineData(3001, 0, false, false)]
    [InlineData(3001, 3002, false, false)]
    [InlineData(3001, 3003, false, true)]
    [InlineData(0, 0, true, false)]
    [InlineData(0, 3002, true, true)]
    public void An_equipment_cells_red_dot_asks_for_any_piece_while_empty_and_a_better_one_while_filled(int worn, int spare, bool empty, bool dot)
    {
        // hpos 0 marks the spare as worn by nobody, in contrast to the drawn piece with hpos 1.
        if (spare > 0) mGlobal.AddEquip(new EquipValue { etid = 2, item_id = spare, num = 1, hpos = 0 });
        var cell = Cell<UIFormationEquipCellRenderer>("FormationEquipCellRenderer", "Equip1");
        Draw(cell, empty ? null : new EquipValue { etid = 1, item_id = worn, num = 1, hpos = 1, level = 12, refine = 0, evolve_lv = 2 });
        Assert.Equal(dot, Shown(cell, "NumberFlag"));
        Assert.Equal(!empty, Shown(cell, "Icon"));
        Assert.Equal(!empty, Shown(cell, "ForgeFlag"));
        // An empty slot has no piece whose level, name or forge sprite could be compared.
        if (empty) return;
        // Refine 0 leaves the label blank on equipment, and evolve_lv 2 picks the sprite
        // forge_quality_2.
        Assert.Equal(("", "12", "青锋剑", "forge_quality_2"),
            (Text(cell, "Refine"), Text(cell, "LevelBg/Label"), Text(cell, "Name"), cell.Node.Find("ForgeFlag")!.GetComponent<UISprite>()!.SpriteName));
    }

    [Fact]
    public void A_suit_piece_glows_and_a_treasure_shows_its_refine_zero_and_its_crystals()
    {
        var equip = Cell<UIFormationEquipCellRenderer>("FormationEquipCellRenderer", "Equip1");
        Draw(equip, new EquipValue { etid = 1, item_id = 3001, num = 1, hpos = 1, refine = 3, onSuit_Count = 2 });
        Assert.Equal((true, "+3"), (Shown(equip, "SuitEffect"), Text(equip, "Refine")));
        // The same cell is emptied again, so the glow from the draw before has to be switched off.
        Draw(equip, null);
        Assert.False(Shown(equip, "SuitEffect"));

        var treasure = Cell<UIFormationTreasureCellRenderer>("FormationTreasureCellRenderer", "Equip5");
        var worn = new TreasureValue { etid = 7, item_id = 5001, num = 1, hpos = 1, refine = 0 };
        // Position is one-based: 3 lights the third of the four crystals. The stone's hpos 7 is
        // the etid of the treasure that holds it.
        worn.listStone.Add(new TreasureStoneValue { etid = 70, item_id = 7001, hpos = 7, position = 3 });
        Draw(treasure, worn);
        // Unlike equipment, a treasure writes out a refine of zero.
        Assert.Equal("+0", Text(treasure, "Refine"));
        Assert.Equal([false, false, true, false], treasure.Node.Find("StoneGrid")!.Children.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void A_head_shows_the_lock_digits_the_plus_or_the_hero_with_its_red_dot()
    {
        var head = Cell<UIFormationHeadRenderer>("FormationHeadItemRenderer");
        Draw(head, new FormationItemValue { isLock = true, hpos = 6, lockLevel = 30 });
        Assert.Equal((true, "30", "hero_frame_1"), (Shown(head, "Locker"), Digits(head), head.Node.Find("Border")!.GetComponent<UISprite>()!.SpriteName));
        // The cell was locked a moment ago, so the empty digits also show that the 30 has been
        // cleared.
        Draw(head, new FormationItemValue { isEmpty = true, hpos = 2 });
        Assert.Equal((true, false, ""), (Shown(head, "Addition"), Shown(head, "Icon"), Digits(head)));

        // Both settings are process-wide and can alter the icon, so they are fixed before the hero
        // is drawn.
        Config.IsShowVip = false;
        Config.TextureType = 2;
        var hero = new HeroValue { htid = 1, hero_id = 1901, hero_level = 41, num = 1, hpos = 1, is_on = 1 };
        Draw(head, new FormationItemValue { hero = hero, hpos = 1, isSelected = true, isReliveRedDot = true });
        var icon = head.Node.Find("Icon")!.GetComponent<UISprite>()!;
        // The sprite is the row's head_icon with _2 added, under texture type 2. The border
        // checked next follows the row's quality 5, where the locked head had hero_frame_1.
        Assert.Equal(("head_1901_2", 76, "41", true), (icon.SpriteName, icon.Width, Text(head, "Level"), Shown(head, "RedDot")));
        Assert.Equal("hero_frame_5", head.Node.Find("Border")!.GetComponent<UISprite>()!.SpriteName);
        var told = new List<object?>();
        head.eventHandler = (type, data) => told.Add(type);
        head.OnClick();
        Assert.Equal(["ClickHead"], told);
    }

    /// <summary>
    /// The levels in the list are lower bounds: 4 is still under 5 and stays weak, 5 itself turns
    /// strong, and 12 is past the last bound and keeps top. Awakening 0 reaches no entry and gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "weak")]
    [InlineData(4, "weak")]
    [InlineData(5, "strong")]
    [InlineData(6, "strong")]
    [InlineData(12, "top")]
    public void A_body_shows_the_effect_of_the_highest_level_its_awakening_reaches(int awaken, string? effect) =>
        Assert.Equal(effect, UIFormationBodyRenderer.AwakeEffect("1,weak|5,strong|9,top", awaken));

    [Fact]
    public void A_qi_orb_slot_shows_its_lock_label_the_plus_or_the_orb()
    {
        ConfigRows.Add(new XmlZhenqi { id = 8001, name = "龙真气", head_icon = "zhenqi", quality = 3 });
        var cell = Cell<UIFormationGenuineItemRenderer>("FormationGenuineItemRenderer");
        // isEmpty is set along with isLock, and the lock wins: its digits show.
        Draw(cell, new FormationGenuineItemValue { hpos = 6, isLock = true, isEmpty = true, lockLevel = 60 });
        Assert.Equal((true, "60", false, ""), (Shown(cell, "Locked"), Digits(cell), Shown(cell, "LvBg"), Text(cell, "Name")));
        Draw(cell, new FormationGenuineItemValue { hpos = 2, isEmpty = true });
        Assert.Equal((true, false, ""), (Shown(cell, "Addition"), Shown(cell, "LvBg"), Digits(cell)));
        Draw(cell, new FormationGenuineItemValue { hpos = 1, genuine = new GenuineValue { etid = 1, item_id = 8001, level = 7, num = 1 } });
        Assert.Equal((false, true, "7"), (Shown(cell, "Addition"), Shown(cell, "LvBg"), Text(cell, "LvBg/Label")));
        // The name is wrapped in the colour for the row's quality 3, and [-] ends that colour.
        Assert.Equal(ColorConfig.GetColorStr(3) + "龙真气[-]", Text(cell, "Name"));
    }
}

/*
 * Gives one goods cell records of many kinds and checks the plate, border, icon, name, count and
 * corner marks it draws. The constructor adds a small config row for the kinds under test and
 * wakes a single cell; a test then sets Data and reads the child nodes through the Look, Count and
 * Shown helpers. Since the cell is reused as in a scrolling list, several tests load a richly
 * marked record first to prove that the next one clears it. Config switches are saved at
 * construction and put back in Dispose.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>
/// Config, the tables and the models are shared by the whole process. Tests within one xunit
/// collection do not run in parallel, so they cannot change these under one another.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ItemCellTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly UIGoodsItemRenderer mCell;
    /// <summary>
    /// Field initialisers run before the constructor body and the test, so this and the next field
    /// hold the values from before the test changed them.
    /// </summary>
    readonly bool mShowVip = Config.IsShowVip;
    readonly int mTextureType = Config.TextureType;

    public ItemCellTests()
    {
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", head_icon = "item_体力", quality = 3 },
            new XmlItemDirect { id = 12092, name = "改名符", head_icon = "item_改名", quality = 4 },
            new XmlItemDirect { id = 12093, name = "五个字名字", head_icon = "item_名", quality = 2 },
            new XmlItemDirect { id = 12094, name = "六个字的名字", head_icon = "item_名", quality = 2 });
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "青锋剑", head_icon = "equip_剑", quality = 4 });
        // This row has no icon or quality of its own; compose points at the sword 3001, from which
        // the cell must take them.
        ConfigRows.Add(new XmlItemFragment { id = 3501, name = "青锋剑碎片", compose = 3001 });
        ConfigRows.Add(new XmlItemTreasure { id = 5001, name = "玄武印", head_icon = "treasure_印", quality = 5 });
        ConfigRows.Add(new XmlItemTreasureFragment { id = 5501, name = "玄武印碎片", head_icon = "tfrag_印", quality = 3 });
        ConfigRows.Add(new XmlHero { id = 1001, name = "赵云", head_icon = "head_赵云", quality = 5, if_god = 1 });
        // Like the equipment fragment, this one borrows its look from the row it composes, here
        // hero 1001.
        ConfigRows.Add(new XmlHerosDebris { id = 1501, name = "赵云碎片", compose_hero_id = 1001 });
        ConfigRows.Add(new XmlResourceBaseCell { id = 2, name = "银币", head_icon = "res_银币", quality = 2 });
        ConfigRows.Add(new XmlFushi { id = 9001, name = "赤炎符石", suit = 25, minor_type = 3, star = 4 });
        ConfigRows.Add(new XmlItemTreasureGem { id = 7001, name = "红宝石", icon = "gem_红", quality = 3, type = 1 });
        ConfigRows.Add(new XmlDress { id = 801, name = "霓裳", head_icon = "dress_霓裳", quality = 5 });
        ConfigRows.Add(new XmlZhenqi { id = 8001, name = "青龙气", head_icon = "zhenqi_qinglong", quality = 4 });
        ConfigRows.Add(new XmlFormationFragment { id = 4001, name = "八卦残页", fargment_pic = "tactics_八卦", quality = 3 });
        ConfigRows.Add(new XmlHeroAwakenDirect { id = 6001, name = "觉醒冠", icon = "awaken_冠", quality = 4 });
        ConfigRows.Add(new XmlHeroAwakenSkill { id = 61, name = "龙胆", awaken_skill_icon = "askill_龙胆", quality = 5 });
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)!.Instantiate(mScene.Root);
        mCell = node.GetComponent<UIGoodsItemRenderer>()!;
        // The cell is stepped once before any test sets Data, so the tests start from a cell that
        // is already running.
        mScene.Step();
    }

    public void Dispose()
    {
        Config.IsShowVip = mShowVip;
        Config.TextureType = mTextureType;
        mScene.Dispose();
    }

    UISprite Sprite(string path) => mCell.Node.Find(path)!.GetComponent<UISprite>()!;
    UILabel Label(string path) => mCell.Node.Find(path)!.GetComponent<UILabel>()!;
    bool Shown(string path) => mCell.Node.Find(path)!.ActiveSelf;

    (string Plate, string Border, string? Icon, string Name) Look() =>
        (Sprite("Color").SpriteName!, Sprite("Border").SpriteName!, Sprite("Icon").SpriteName, Label("Name").Text);

    /// <summary>
    /// Null stands for a hidden number node, so text left in a hidden label does not pass for a
    /// count.
    /// </summary>
    string? Count() => Shown("Number") ? Label("Number").Text : null;

    /// <summary>
    /// A null in the last column means that the count must be hidden. Five billion is above the int
    /// limit of 2,147,483,647, so the count has to stay 64-bit all the way to the label, and it is
    /// printed in full without separators.
    /// </summary>
    public static TheoryData<string, object, string?> Counts => new()
    {
        // Stacked kinds show a count from 1; the kinds that are one object each from 2.
        { "item 1", new DirectValue { item_id = 12020, num = 1 }, "1" },
        { "item 0", new DirectValue { item_id = 12020, num = 0 }, null },
        { "equipment fragment 1", new EquipFragmentValue { item_id = 3501, num = 1 }, "1" },
        { "treasure fragment 1", new TreasureFragmentValue { item_id = 5501, num = 1 }, "1" },
        { "hero fragment 1", new HeroDebrisValue { id = 1501, num = 1 }, "1" },
        { "equipment 1", new EquipValue { item_id = 3001, num = 1 }, null },
        { "equipment 2", new EquipValue { item_id = 3001, num = 2 }, "2" },
        { "treasure 1", new TreasureValue { item_id = 5001, num = 1 }, null },
        { "hero 1", new HeroValue { hero_id = 1001, num = 1 }, null },
        { "resource 1", new ResourceValue { id = 2, num = 1 }, null },
        { "resource beyond 32 bits", new ResourceValue { id = 2, num = 5_000_000_000 }, "5000000000" },
        { "gem 1", new TreasureStoneValue { item_id = 7001, num = 1 }, null },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_count_shows_by_kind(string what, object record, string? count)
    {
        mCell.Data = record;
        Assert.True(count == Count(), what);
        // The label keeps its width of 82 whether it shows one digit or ten.
        Assert.Equal(82, Label("Number").Width);
    }

    /// <summary>
    /// The records go through the same cell one after another, so their order matters: a mark that
    /// must be hidden was often shown by the record before.
    /// </summary>
    [Fact]
    public void Each_kind_draws_its_row_frame_icon_and_marks()
    {
        mCell.Data = new DirectValue { item_id = 12020, num = 3 };
        Assert.Equal(("frame_color_3", "item_frame_3", "item_体力", "体力丹"), Look());
        Assert.Equal("DirectIcon", Sprite("Icon").Atlas!.Name);
        Assert.Equal(ColorConfig.GetColor(3), Label("Name").Color);
        Assert.False(Shown("Flag"));

        // Name, icon and quality 4 come from the composed sword, so the label reads 青锋剑 and not
        // the fragment's own 青锋剑碎片. The corner flag is what tells the two apart.
        mCell.Data = new EquipFragmentValue { item_id = 3501, num = 2 };
        Assert.Equal(("frame_color_4", "item_frame_4", "equip_剑", "青锋剑"), Look());
        Assert.Equal("fragment_flag", Sprite("Flag").SpriteName);
        Assert.True(Shown("Flag"));

        // The evolve level picks the forge mark: 2 gives forge_quality_2. The same equipment
        // without a level follows, and must hide the mark again.
        mCell.Data = new EquipValue { item_id = 3001, num = 1, evolve_lv = 2 };
        Assert.False(Shown("Flag"));
        Assert.True(Shown("ForgeFlag"));
        Assert.Equal(("forge_quality_2", 40, 40), (Sprite("ForgeFlag").SpriteName, Sprite("ForgeFlag").Width, Sprite("ForgeFlag").Height));
        mCell.Data = new EquipValue { item_id = 3001, num = 1 };
        Assert.False(Shown("ForgeFlag"));

        // The God mark comes from if_god on the hero's row, reached through the fragment's
        // compose_hero_id.
        mCell.Data = new HeroDebrisValue { id = 1501, num = 4 };
        Assert.Equal(("frame_color_5", "item_frame_5", "head_赵云", "赵云"), Look());
        Assert.True(Shown("God") && Shown("Flag"));
        // Both switches are set before the hero is given, because the icon name is chosen while
        // drawing: with texture type 2 the head icon gains the suffix _2.
        Config.IsShowVip = false;
        Config.TextureType = 2;
        mCell.Data = new HeroValue { hero_id = 1001, num = 1 };
        Assert.Equal("head_赵云_2", Sprite("Icon").SpriteName);
        Assert.False(Shown("Flag"));

        // A gem's border uses its own quality, while plate and name colour are one step higher:
        // quality 3 gives gemkuang_3 with frame_color_4.
        mCell.Data = new TreasureStoneValue { item_id = 7001, num = 2 };
        Assert.Equal(("frame_color_4", "gemkuang_3", "gem_红", "红宝石"), Look());
        Assert.Equal(ColorConfig.GetColor(4), Label("Name").Color);
    }

    /// <summary>
    /// Some values are not plain copies of the row: the qi orb's icon gains _01, and an awakening
    /// skill shows its level where other kinds show a count. A single tactics fragment hides its
    /// count, unlike the equipment, treasure and hero fragments in Counts.
    /// </summary>
    public static TheoryData<string, object, string, string, string?, string?> Branches => new()
    {
        // kind, record, plate, icon, corner mark (null: hidden), count (null: hidden)
        { "fashion", new EquipDressValue { item_id = 801, num = 1 }, "frame_color_5", "dress_霓裳", null, null },
        { "qi orb", new GenuineValue { item_id = 8001, num = 2 }, "frame_color_4", "zhenqi_qinglong_01", null, "2" },
        { "tactics fragment", new TacticsFragmentValue { item_id = 4001, num = 1 }, "frame_color_3", "tactics_八卦", "incomplete", null },
        { "awakening equipment", new AwakeBagValue { item_id = 6001, num = 3 }, "frame_color_4", "awaken_冠", "awakenFlag", "3" },
        { "awakening skill", new AwakenSkillVO { id = 61, level = 4 }, "frame_color_5", "askill_龙胆", null, "4" },
        { "badge", new XmlGVGZuHui { id = "1", name = "铁血", logo_pic = "logo_铁血", lv = 2 }, "frame_color_2", "logo_铁血", null, null },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void The_other_kinds_take_their_plate_icon_mark_and_count(string what, object record, string plate, string icon, string? flag, string? count)
    {
        // A hero fragment turns on the flag, the God mark and the count, so anything the next
        // record fails to reset shows up in the checks below.
        mCell.Data = new HeroDebrisValue { id = 1501, num = 4 };
        mCell.Data = record;
        Assert.True((plate, icon) == (Sprite("Color").SpriteName, Sprite("Icon").SpriteName), what);
        Assert.True(flag == (Shown("Flag") ? Sprite("Flag").SpriteName : null), what);
        Assert.True(count == Count(), what);
        Assert.False(Shown("God"), what);
    }

    /// <summary>
    /// For id 99900 the amount is a grade and not a quantity: 1 is S, 2 is A and 3 is B. The
    /// picture comes from the Controls atlas, where an ordinary item uses DirectIcon.
    /// </summary>
    [Theory]
    [InlineData(3, "B级称号", "flag_b")]
    [InlineData(2, "A级称号", "flag_a")]
    [InlineData(1, "S级称号", "flag_s")]
    public void A_title_shows_its_grade_on_the_frame_of_quality_6(int grade, string name, string icon)
    {
        mCell.Data = new ResourceValue { id = 99900, num = grade };
        Assert.Equal(("frame_color_6", "item_frame_6", icon, name), Look());
        Assert.Equal("Controls", Sprite("Icon").Atlas!.Name);
    }

    /// <summary>
    /// Levels 29 and 30 sit on either side of a step from frame 5 to 6, and level 0 is the lowest
    /// case. With minor_type 3, the last number of the icon fits (frame - 1) * 6 + 3 in these rows:
    /// frame 5 gives 27, frame 6 gives 33 and frame 1 gives 3.
    /// </summary>
    [Theory]
    [InlineData(29, "fushi_2_27", 5, 5)]
    [InlineData(30, "fushi_2_33", 6, 6)]
    [InlineData(0, "fushi_2_3", 1, 1)]
    public void A_rune_stone_takes_icon_frame_and_colour_from_its_level(int level, string icon, int frame, int color)
    {
        mCell.Data = new StoneValue { item_id = 9001, level = level, num = 1 };
        Assert.Equal(("frame_color_" + frame, "item_frame_" + frame, icon, "赤炎符石"), Look());
        Assert.Equal(ColorConfig.GetColor(color), Label("Name").Color);
        Assert.True(Shown("Quality"));
        // The row's star value of 4 lights the first four of the six star sprites.
        Assert.Equal([true, true, true, true, false, false], Enumerable.Range(1, 6).Select(i => Shown("Quality/Sprite" + i)));
    }

    /// <summary>
    /// The record and the player's stone share etid 50001 but differ in level and number. The cell
    /// must draw the held one, level 30 and count 3, over the level 1 and count 1 it was given.
    /// </summary>
    [Fact]
    public void An_owned_rune_stone_is_drawn_as_the_player_holds_it()
    {
        ModelManager.GetModel<GlobalModel>().Stones.Add(new StoneValue { etid = 50001, item_id = 9001, level = 30, num = 3 });
        mCell.Data = new StoneValue { etid = 50001, item_id = 9001, level = 1, num = 1 };
        Assert.Equal(("frame_color_6", "fushi_2_33", "3"), (Sprite("Color").SpriteName, Sprite("Icon").SpriteName, Count()));
    }

    /// <summary>
    /// Five gems check the upper limit: the grid has four marks, so the fifth gem gets none.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(5, 4)]
    public void A_treasure_shows_a_mark_per_gem_up_to_four(int gems, int shown)
    {
        var treasure = new TreasureValue { item_id = 5001, num = 1 };
        for (var i = 0; i < gems; i++) treasure.listStone.Add(new TreasureStoneValue { item_id = 7001, position = i + 1 });
        mCell.Data = treasure;
        var marks = mCell.Node.Find("StoneGrid")!;
        // Unused marks are hidden and not removed, so the grid keeps four children even without
        // gems.
        Assert.Equal(4, marks.ChildCount);
        Assert.Equal(shown, Enumerable.Range(0, 4).Count(i => marks.GetChild(i).ActiveSelf));
        if (shown > 0) Assert.Same(treasure.listStone[0], marks.GetChild(0).GetComponent<UITreasureStoneSmallRenderer>()!.Data);
    }

    /// <summary>
    /// Five characters fit whole. A sixth cuts the name to its first five plus two dots, unless
    /// ShowAllName is on; that is set before Data so the draw already sees it.
    /// </summary>
    [Theory]
    [InlineData(12093, false, "五个字名字")]
    [InlineData(12094, false, "六个字的名..")]
    [InlineData(12094, true, "六个字的名字")]
    public void Names_longer_than_five_characters_are_cut_unless_all_are_asked_for(int item, bool all, string shown)
    {
        mCell.ShowAllName = all;
        mCell.Data = new DirectValue { item_id = item, num = 1 };
        Assert.Equal(shown, Label("Name").Text);
    }

    /// <summary>
    /// Different ways to have nothing to draw: no record, an id without a config row, and an object
    /// of a foreign type. They must all end in the same empty look without throwing.
    /// </summary>
    public static TheoryData<string, object?> Empties => new()
    {
        { "no record", null },
        { "a record without its row", new DirectValue { item_id = 99999, num = 5 } },
        { "a hero fragment whose hero has no row", new HeroDebrisValue { id = 77777, num = 5 } },
        { "a kind the cell does not know", "not a record" },
    };

    [Theory]
    [MemberData(nameof(Empties))]
    public void A_reused_cell_draws_empty_rather_than_keep_the_previous_record(string what, object? record)
    {
        mCell.Data = new HeroDebrisValue { id = 1501, num = 4 };
        mCell.Data = record;
        // Empty means the plate and border of quality 1, with icon and name as empty strings and
        // not null.
        Assert.True(("frame_color_1", "item_frame_1", "", "") == Look(), what);
        Assert.False(Shown("Number") || Shown("Flag") || Shown("God"), what);
    }

    [Fact]
    public void A_click_reports_the_cell_event_with_its_record()
    {
        var clicks = new List<(string, object?)>();
        mCell.eventHandler = (type, data) => clicks.Add((type, data));
        var record = new DirectValue { item_id = 12020, num = 1 };
        mCell.Data = record;
        mScene.Tap(mCell.Node);
        // Comparing the whole list also proves that one tap raises one event.
        Assert.Equal([("clickGoodsItem", (object?)record)], clicks);
    }
}

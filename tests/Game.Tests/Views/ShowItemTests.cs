/*
 * Checks what a click on an item cell opens, by passing sample records to
 * UIGoodsItemRenderer.ShowItem. The constructor supplies rows that tie fragments to their whole
 * items and chests to their contents. Results are read from the popup's static Instance, from live
 * scene objects, or from the captured log where a kind is recognised by its logged Show call.
 * Several tests serialise the record before and after the click to prove that filling in defaults
 * did not alter the caller's object.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views;

/// <summary>The answer to a click on a cell: the detail popup of the record's kind, the caller's record left as it was.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShowItemTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly LogCapture mLog = new();

    public ShowItemTests()
    {
        // The three fragment rows name the thing they build: 3501 leads to equipment 3001, 5501 to
        // treasure 5001 and 1501 to hero 1001. The card tests expect a fragment to open the card
        // of that target.
        ConfigRows.Add(new XmlItemFragment { id = 3501, compose = 3001 });
        ConfigRows.Add(new XmlItemTreasureFragment { id = 5501, treasure_id = 5001 });
        ConfigRows.Add(new XmlHerosDebris { id = 1501, compose_hero_id = 1001 });
        // Each preview entry is a triple of type, id and count. Chest 12100 has four and 12101
        // five; item 12020 occurs twice in both with different counts, and the entries are not
        // merged.
        ConfigRows.Add(new XmlItemDirect { id = 12020, name = "体力丹", quality = 3, info = "使用后增加25点体力", head_icon = "item_体力" },
            new XmlItemDirect { id = 12100, name = "青铜宝箱", quality = 2, minor_type = 7, head_icon = "item_宝箱",
                preview = "6,12020,2|9,2,1000|1,3001,1|6,12020,5" },
            new XmlItemDirect { id = 12101, name = "黄金宝箱", quality = 4, minor_type = 7, head_icon = "item_宝箱",
                preview = "6,12020,2|9,2,1000|1,3001,1|6,12020,5|7,1001,1" });
        ConfigRows.Add(new XmlResourceBaseCell { id = 2, name = "银币", quality = 2, desc = "购买物品的货币", head_icon = "res_银币" });
    }

    public void Dispose()
    {
        mLog.Dispose();
        mScene.Dispose();
    }

    /// <summary>
    /// Finds the latest logged Show call, or null when there was none, which is how the test for
    /// silent kinds uses it.
    /// </summary>
    string? Opened() => mLog.Messages().LastOrDefault(m => m.Contains(".Show("));

    /// <summary>
    /// The record has isShow 0 while the expected log line says 1, so the default must have been
    /// set on something other than this record.
    /// </summary>
    public static TheoryData<string, object, string> Kinds => new()
    {
        { "awakening equipment", new AwakeBagValue { item_id = 6001, isShow = 0 }, "AwakeEquipPopup.Show(6001, isShow 1)" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_opens_its_popup_with_the_defaults_on_a_copy(string what, object record, string opened)
    {
        // System.Text.Json leaves out fields unless told otherwise, so IncludeFields is needed for
        // a change in a public field to be noticed.
        var before = System.Text.Json.JsonSerializer.Serialize(record, record.GetType(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        UIGoodsItemRenderer.ShowItem(record);
        // Compared inside Assert.True so that the failure message can name the kind along with the
        // call actually logged.
        Assert.True(opened == Opened(), what + ": " + Opened());
        var after = System.Text.Json.JsonSerializer.Serialize(record, record.GetType(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        Assert.Equal(before, after);
    }

    [Fact]
    public void A_qi_orb_opens_its_detail_alert_on_a_copy_at_level_1_with_only_the_close_button()
    {
        var record = new GenuineValue { etid = 5, item_id = 8001, level = 0 };
        UIGoodsItemRenderer.ShowItem(record);
        mScene.Step();
        var alert = Assert.Single(mScene.Live<GenuineAlert>());
        Assert.NotSame(record, alert.Data);
        // The record has level 0 and the alert shows level 1, while the record itself keeps its 0.
        // This is what makes the copy necessary.
        Assert.Equal((8001, 1, 0), (alert.Data!.item_id, alert.Data.level, record.level));
        var button = Assert.Single(alert.Buttons).GetComponent<GenuineAlertBtnItemRenderer>()!;
        Assert.Equal("关闭", button.Node.Find("Label")!.GetComponent<UILabel>()!.Text);
    }

    [Fact]
    public void A_crystal_opens_the_read_only_crystal_popup_and_leaves_the_record_as_it_was()
    {
        ConfigRows.Add(new XmlItemTreasureGem { id = 7001, name = "青宝石", quality = 2, icon = "gem_石" });
        var record = new TreasureStoneValue { etid = 3, item_id = 7001, num = 1 };
        UIGoodsItemRenderer.ShowItem(record);
        mScene.Step();
        var popup = TreasureStonePopup.Instance!;
        Assert.Equal((7001, 1), (((TreasureStoneValue)popup.Data!).item_id, record.num));
        // Replace is hidden because the crystal is only being viewed, not chosen for a slot.
        Assert.False(popup.Node.Find("Replace")!.ActiveSelf);
        Assert.Equal("青宝石", popup.Node.Find("Name")!.GetComponent<UILabel>()!.Text);
    }

    /// <summary>
    /// Levels of 0 are deliberate for the equipment and the hero, since their cards must show 1.
    /// The treasure has level 3 to show that its level is carried over.
    /// </summary>
    public static TheoryData<string, object> Cards => new()
    {
        { "equipment", new EquipValue { item_id = 3001, level = 0, property_add = new AttributeAddValue { hp_area = 50 } } },
        { "equipment fragment", new EquipFragmentValue { item_id = 3501, num = 3 } },
        { "fashion", new EquipDressValue { item_id = 801 } },
        { "treasure", new TreasureValue { item_id = 5001, level = 3 } },
        { "treasure fragment", new TreasureFragmentValue { item_id = 5501 } },
        { "hero", new HeroValue { hero_id = 1001, hero_level = 0, hero_name = "子龙" } },
        { "hero fragment", new HeroDebrisValue { id = 1501 } },
    };

    /// <summary>
    /// The record's type picks the popup to inspect, with a fragment sharing the branch of its
    /// whole item. The card rows are added here, not in the constructor, because only these cases
    /// need them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cards))]
    public void Equipment_fashion_treasures_and_heroes_open_their_view_only_cards_on_a_copy(string what, object record)
    {
        ConfigRows.Add(new XmlItemArm { id = 3001, name = "青锋剑" });
        ConfigRows.Add(new XmlDress { id = 801, name = "霓裳羽衣" });
        ConfigRows.Add(new XmlItemTreasure { id = 5001, name = "玄武印", minor_type = 5 });
        ConfigRows.Add(new XmlHero { id = 1001, name = "赵云" });
        var before = System.Text.Json.JsonSerializer.Serialize(record, record.GetType(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        UIGoodsItemRenderer.ShowItem(record);
        // The fashion popup is compared with the record itself; the branches below compare ids,
        // levels and flags.
        if (record is EquipDressValue dress)
            Assert.True((dress, DressPopup.Confirm) == (DressPopup.Instance!.Data, DressPopup.Instance.Flags), what);
        else if (record is TreasureValue or TreasureFragmentValue)
        {
            var card = TreasureUnionPopup.Instance!;
            // A fragment has no level of its own, so its card shows the whole treasure 5001 at
            // level 0.
            Assert.True((5001, record is TreasureValue ? 3 : 0, "Confirm") == (card.Data!.item_id, card.Data.level, card.Flags), what);
        }
        else if (record is HeroValue or HeroDebrisValue)
        {
            var card = HeroPopup.Instance!;
            // The record's own name wins over the configured one, so the hero shows "子龙" and not
            // "赵云". A fragment carries no name and leaves it empty. Both appear at level 1 on an
            // object other than the record.
            Assert.True((1001, 1, record is HeroValue ? "子龙" : "", "Back", false) ==
                (card.Data!.hero_id, card.Data.hero_level, card.Data.hero_name, card.Flags, ReferenceEquals(card.Data, record)), what);
        }
        else
        {
            var shown = EquipBasePopup.Instance!;
            // Equipment 3001 and fragment 3501 must end in the same card: item 3001 at level 1.
            Assert.True((3001, 1, "Back", false) == (shown.Data!.item_id, shown.Data.level, shown.Flags, ReferenceEquals(shown.Data, record)), what);
        }
        var after = System.Text.Json.JsonSerializer.Serialize(record, record.GetType(), new System.Text.Json.JsonSerializerOptions { IncludeFields = true });
        Assert.Equal(before, after);
    }

    /// <summary>
    /// The three calls run in a row before anything is checked, so an unexpected popup from any of
    /// them fails the test. Null is accepted without an exception.
    /// </summary>
    [Fact]
    public void Stones_badges_and_null_open_nothing()
    {
        UIGoodsItemRenderer.ShowItem(null);
        UIGoodsItemRenderer.ShowItem(new StoneValue { item_id = 9001 });
        UIGoodsItemRenderer.ShowItem(new XmlGVGZuHui { id = "1" });
        Assert.Null(Opened());
        Assert.Null(DirectPopup.Instance);
    }

    /// <summary>
    /// The step lets the card lay itself out before its heights and texts are read.
    /// </summary>
    DirectPopup OpenCard(object record)
    {
        UIGoodsItemRenderer.ShowItem(record);
        mScene.Step();
        return DirectPopup.Instance!;
    }

    static string Text(DirectPopup card, string path) => card.Node.Find("Main/Form/" + path)!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void An_item_opens_the_card_with_frame_name_count_and_description()
    {
        var card = OpenCard(new DirectValue { item_id = 12020, num = 7 });
        Assert.Equal(("体力丹", "数量: 7", "使用后增加25点体力"), (Text(card, "Name"), Text(card, "Number"), Text(card, "Description")));
        // The frame number follows the item's quality of 3.
        Assert.Equal("frame_color_3", card.Node.Find("Main/Form/Item/Color")!.GetComponent<UISprite>()!.SpriteName);
        // The height of a card without contents; the chest test below shows it growing.
        Assert.Equal(235, card.Node.Find("Main/Background")!.GetComponent<UISprite>()!.Height);
        Assert.False(card.Node.Find("Main/Form/SelectReward")!.ActiveSelf);

        // The count exceeds the largest 32-bit integer, so it would come out wrong if it were
        // narrowed on the way to the label. The id 2 is looked up among the resources here, not
        // among the items.
        var resource = OpenCard(new ResourceValue { bid = 9, id = 2, num = 5_000_000_000 });
        Assert.Same(card, resource);
        Assert.Equal(("银币", "数量: 5000000000", "购买物品的货币"), (Text(card, "Name"), Text(card, "Number"), Text(card, "Description")));
        DirectPopup.Hide();
        mScene.Step();
        Assert.Null(DirectPopup.Instance);
    }

    /// <summary>
    /// Going from four entries to five adds 120 to the background and 123 to the form, and raises
    /// the card by 40.
    /// </summary>
    [Theory]
    [InlineData(12100, 4, 400, 342, 120)]
    [InlineData(12101, 5, 520, 465, 160)]
    public void A_chest_lists_its_contents_and_grows_with_them(int chest, int entries, int background, int form, float mainY)
    {
        var card = OpenCard(new DirectValue { item_id = chest, num = 1 });
        Assert.Equal(background, card.Node.Find("Main/Background")!.GetComponent<UISprite>()!.Height);
        Assert.Equal(form, card.Node.Find("Main/Form")!.GetComponent<UISprite>()!.Height);
        Assert.Equal(mainY, card.Node.Find("Main")!.LocalPosition.Y);
        var list = card.Node.Find("Main/Form/SelectReward/ScrollView/ListContent")!.GetComponent<UIListLayoutTiled>()!;
        Assert.Equal(entries, list.DataProvider!.Count);
        // The first number of a preview entry decides the record type: 6 gives a DirectValue, 9 a
        // ResourceValue and 1 an EquipValue. The checks by index also fix the order as that of the
        // preview text.
        Assert.IsType<DirectValue>(list.DataProvider[0]);
        Assert.IsType<ResourceValue>(list.DataProvider[1]);
        Assert.IsType<EquipValue>(list.DataProvider[2]);
    }
}

/*
 * Shows the goods card and the shared list popup in a stepped scene and checks what the player
 * sees and what the caller is told. Each test calls a static Show, steps the scene, then reads
 * nodes by path or taps them. xUnit builds the class anew for each case, so the sample rows are
 * added and the scene is disposed around every one. The list popup keeps a static Instance that
 * answers later Show calls while it is open, so each test ends with it closed by a tap or by Hide.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Views;

[Collection(GlobalStateCollection.Name)]
public sealed class CommonPopupTests : IDisposable
{
    readonly ViewScene mScene = new();

    public CommonPopupTests() => SampleRows.Add();

    public void Dispose() => mScene.Dispose();

    /// <summary>
    /// Each row holds a label, a record, and the name, count text and fragment mark expected for
    /// it. The hero row has num 7 but expects a count of 1, so the card must not take a hero's
    /// count from num.
    /// </summary>
    public static TheoryData<string, object, string, string, bool> Records => new()
    {
        { "item", new DirectValue { item_id = 12020, num = 4 }, "体力丹", "数量: 4", false },
        { "equipment fragment", new EquipFragmentValue { item_id = 3501, num = 6 }, "青锋剑碎片", "数量: 6", true },
        { "hero", new HeroValue { hero_id = 1001, num = 7 }, "赵云", "数量: 1", false },
        { "hero fragment", new HeroDebrisValue { id = 1501, num = 9 }, "赵云碎片", "数量: 9", true },
        { "resource", new ResourceValue { bid = 9, id = 2, num = 8000 }, "银币", "数量: 8000", false },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_goods_card_draws_each_kind(string what, object record, string name, string count, bool fragment)
    {
        var card = GoodsAlert.Show(record)!;
        mScene.Step();
        const string info = "Alert/GoodsInfo/";
        // The three values are compared as one tuple, so a mismatch in any of them fails with the
        // row's label in the message.
        Assert.True((name, count, fragment) == (card.Node.Find(info + "Name")!.GetComponent<UILabel>()!.Text,
            card.Node.Find(info + "Number")!.GetComponent<UILabel>()!.Text, card.Node.Find(info + "Item/Flag")!.ActiveSelf), what);
        if (record is HeroDebrisValue) Assert.Equal("head_赵云", card.Node.Find(info + "Item/Icon")!.GetComponent<UISprite>()!.SpriteName);
        if (record is ResourceValue) Assert.Equal("购买物品的货币", card.Node.Find(info + "Description")!.GetComponent<UILabel>()!.Text);
        mScene.Tap(card.Node.Find("Alert/Confirm")!);
        // No extra step is made here: once the tap returns, the card must already be gone.
        Assert.Empty(mScene.Live<GoodsAlert>());
    }

    [Fact]
    public void The_goods_card_shows_nothing_for_no_record_and_a_new_card_per_call()
    {
        Assert.Null(GoodsAlert.Show((object?)null));
        GoodsAlert.Show(new ResourceValue { bid = 9, id = 2, num = 1, ctype = ResourceType.Resource });
        GoodsAlert.Show(new DirectValue { item_id = 12020, num = 1 });
        // The card is not shared as the list popup is: the null call adds nothing and the two real
        // calls leave two cards.
        Assert.Equal(2, mScene.Live<GoodsAlert>().Count);
    }

    /// <summary>
    /// Keeps the order of the ids, so rows[1] is the record made from the second argument.
    /// </summary>
    static ListCollection Rows(params int[] items)
    {
        var list = new ListCollection();
        foreach (var id in items) list.Add(new DirectValue { item_id = id, num = 1 });
        return list;
    }

    [Fact]
    public void A_chosen_row_reaches_the_caller_then_the_close_and_back_only_the_close()
    {
        // Collects the callbacks in the order they arrive, since the order is part of what is
        // tested.
        var told = new List<(string, object?)>();
        var rows = Rows(12020, 12100);
        var popup = CommonListPopup.Show(rows, (type, data) => told.Add((type, data)), null, "GoodsItemRenderer", "Controls", "选择道具")!;
        mScene.Step();
        Assert.Equal("CommonListPopup", popup.Node.Name);
        Assert.Equal("选择道具", popup.Node.Find("Top/TitleBg/Title")!.GetComponent<UILabel>()!.Text);
        // The clip height follows the configured screen height less 261, so a height of 1136 would
        // give 875.
        Assert.Equal(Config.RealHeight - 261, popup.Node.Find("ScrollPanel")!.GetComponent<UIPanel>()!.ClipRegion.W);
        // While the popup is open a second Show returns it unchanged. The data provider checked
        // below is still the first list, so the new rows are dropped.
        Assert.Same(popup, CommonListPopup.Show(Rows(12013), null, null, "GoodsItemRenderer", "Controls", "另一个"));
        var list = popup.Node.Find("ScrollPanel/List")!.GetComponent<UIListContent>()!;
        Assert.Same(rows, list.DataProvider);
        var cell = list.Children[1];
        mScene.Tap(cell);
        // The chosen record comes first and is the very object from the list; the close follows
        // with no data. A caller can rely on having the choice before it hears of the close.
        Assert.Equal([("clickGoodsItem", rows[1]), ("OnClickClose", null)], told);
        Assert.Null(CommonListPopup.Instance);

        // The list is emptied so that only the second popup's reports count. Instance is null by
        // now, so this Show builds a popup with its own callback.
        told.Clear();
        popup = CommonListPopup.Show(Rows(12020), (type, data) => told.Add((type, data)), null, "GoodsItemRenderer", "Controls", "选择")!;
        mScene.Step();
        mScene.Tap(popup.Node.Find("Top/Back")!);
        Assert.Equal([("OnClickClose", (object?)null)], told);
    }

    [Fact]
    public void Under_a_module_laid_out_from_the_top_the_popup_still_fills_the_screen_with_its_title_and_back_on_it()
    {
        var module = new Platform.Engine.Node("TreasureStone", mScene.AddModuleLayer());
        var popup = CommonListPopup.Show(Rows(12020), null, module, "GoodsItemRenderer", "Controls", "选择")!;
        mScene.Step();
        var background = popup.Node.Find("Background")!.GetComponent<UIWidget>()!.WorldCorners;
        // The middle of the screen is y = 0, so a full-height background runs from minus half to
        // plus half the height, such as -568 to 568 for 1136.
        Assert.Equal((-Config.RealHeight / 2f, Config.RealHeight / 2f), (background.Min(c => c.Y), background.Max(c => c.Y)));
        var back = popup.Node.Find("Top/Back")!;
        Assert.InRange(back.WorldPosition.Y, 0, Config.RealHeight / 2f - 28);
        // A position on the screen is not enough: the hit test shows that no other collider lies
        // over the button.
        Assert.Same(back, mScene.HitAt(new System.Numerics.Vector2(back.WorldPosition.X, back.WorldPosition.Y)));
        // Instance is static, and a popup left open would answer the next Show with these old
        // rows.
        CommonListPopup.Hide();
    }

    /// <summary>The cell templates the treasure and crystal screens list in the popup; each is taller than the popup's own row.</summary>
    public static TheoryData<string, string> CallerCells => new()
    {
        { "TreasureListItemRenderer", "TreasureStone" },
        { "TreasureStoneDetailItemRender", "TreasureStone" },
        { "TreasureStoneGambleDetailItemRender", "TreasureStone" },
        { "TreasureEvoluationListRenderer", "TreasureEvoluation" },
        { "GoodsItemRenderer", "Controls" },
    };

    [Theory]
    [MemberData(nameof(CallerCells))]
    public void Rows_of_any_cell_template_lie_apart_inside_the_clip(string template, string module)
    {
        var popup = CommonListPopup.Show(Rows(12020, 12100, 12013, 12006), null, null, template, module, "选择")!;
        mScene.Step(2);
        var list = popup.Node.Find("ScrollPanel/List")!.GetComponent<UIListContent>()!;
        // The bounds are relative to each cell, which is why the cell's local y is added to them
        // below.
        var shown = list.Children.Where(c => c.ActiveSelf).Take(3).Select(UIBounds.Calculate).ToList();
        Assert.Equal(3, shown.Count);
        var rows = list.Children.Where(c => c.ActiveSelf).Take(3).Select(c => c.LocalPosition.Y).ToList();
        // Y grows upwards, so a row's lower edge must not lie below the next row's upper edge. A
        // row at 0 with YMin -100 reaches down to -100; a next row at -110 with YMax 0 starts at
        // -110 and passes.
        for (var i = 0; i + 1 < rows.Count; i++)
            Assert.True(rows[i] + shown[i].YMin >= rows[i + 1] + shown[i + 1].YMax,
                $"{template}: row {i} reaches down to {rows[i] + shown[i].YMin}, row {i + 1} up to {rows[i + 1] + shown[i + 1].YMax}");
        // The first row starts at the clip's top edge, not above it.
        Assert.True(rows[0] + shown[0].YMax <= 0.5f, $"{template}: the first row sticks {rows[0] + shown[0].YMax} above the list's top");
        CommonListPopup.Hide();
    }
}

/*
 * Checks the inlay tab as an embedded panel, where HostEvents records what the surrounding lineup
 * view is told. Tests choose a hero, click one of its six slots and follow the popup that opens:
 * the stone list for an empty slot, the details for a filled one. Each set, replace or take-off is
 * read as a request from the player, and the views are checked after its reply. The remaining
 * tests cover the shop opened from this tab and the strip of hero heads.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>The inlay tab embedded as the lineup's stone panel embeds it, over the sample player on loopback: setting,
/// taking off and replacing a stone, with what the host hears.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneInlayLoopbackTests : IDisposable
{
    readonly StoneScreen mScreen = new(embedded: true);

    public void Dispose() => mScreen.Dispose();

    StoneInsertController Insert => mScreen.Insert;

    [Fact]
    public void An_empty_slot_lists_the_unset_stones_of_its_type_and_setting_one_redraws_the_slots_and_the_city_dot()
    {
        // Building the panel must tell the host just this one event; a second one would fail here.
        Assert.Equal(["InitComplete"], mScreen.HostEvents);
        mScreen.ChooseHero(5);
        Assert.Equal(5, Insert.SelectedHero!.hpos);
        // The test relies on the sample hero at position 5 having nothing in the fourth slot.
        Assert.Null(Insert.Parts[3]!.value);

        // Zero lifts the star filter, so the list can be compared with the full count of unset
        // stones of this type.
        mScreen.Model.SelectStar = 0;
        mScreen.Click(Insert.Parts[3]!.Node);
        var list = Insert.ListPopup!;
        var listed = list.List!.Layout!.DataProvider!.Cast<StoneValue>().ToList();
        Assert.NotEmpty(listed);
        // Slots are indexed from 0 and stone types from 1, so index 3 takes minor_type 4. A suit
        // of 0 means that no hero wears the stone.
        Assert.All(listed, stone => Assert.Equal((4, 0), (XmlModel.Get<XmlFushi>(stone.item_id)!.minor_type, stone.suit)));
        Assert.Equal(mScreen.Model.GetStoneByTypeWithoutOnEquip(4), listed.Count);
        Assert.False(list.List.Node.Find("Menu/Filter3")!.ActiveSelf);
        // The first stone is chosen on opening, which lets the Insert button work below without a
        // pick.
        Assert.Same(listed[0], list.Chosen);
        Assert.True(listed[0].isSelect);
        Assert.Contains("ShowStoneSelectRender", mScreen.HostEvents);

        // Added just before the click so that flags holds only what setting this stone raises.
        var flags = new List<(string, bool)>();
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.UPDATE_FLAG, data => flags.Add((((CityNavigationValue)data!).name!, ((CityNavigationValue)data).value)));
        mScreen.Click(list, "Insert");
        var sent = mScreen.Player.Next(31, 7);
        // The request's suit is the position of the hero who is to wear the stone.
        Assert.Equal((5, listed[0].etid), (ReplyInt(sent.Args, "suit"), ReplyInt(sent.Args, "etid")));
        mScreen.Replied();
        mScreen.Scene.Step();

        Assert.Same(listed[0], Insert.Parts[3]!.value);
        Assert.Equal(1f, Insert.Parts[3]!.icon!.Alpha);
        Assert.True(Insert.Levels[3]!.Node.ActiveSelf);
        Assert.Null(Insert.ListPopup);
        Assert.Contains("HideStoneSelectRender", mScreen.HostEvents);
        // Exactly one flag update is allowed, and its value must agree with the model's own answer
        // after the change.
        Assert.Equal([("Stone", mScreen.Model.CheckHeroEmptyStoneRedDot())], flags);
    }

    [Fact]
    public void A_worn_stone_comes_off_from_its_details_and_is_replaced_through_the_same_set_request()
    {
        mScreen.ChooseHero(1);
        var worn = Insert.Parts[0]!.value!;
        mScreen.Click(Insert.Parts[0]!.Node);
        var popup = StonePopup.Instance!;
        Assert.Equal(1, popup.HeroPos);
        mScreen.Click(popup, "Replace");
        Assert.Null(StonePopup.Instance);
        var list = Insert.ListPopup!;
        // The list has one button for each purpose; opened from Replace it must show that one and
        // hide the other two.
        Assert.True(list.Node.Find("Replace")!.ActiveSelf);
        Assert.False(list.Node.Find("Insert")!.ActiveSelf || list.Node.Find("Upgrade")!.ActiveSelf);
        // The worn stone is shown beside the choice, marked as equipped, for comparison.
        Assert.Same(worn, list.ReplaceDesc!.Data);
        Assert.True(list.ReplaceDesc.IsEquip);
        var chosen = list.Chosen!;
        mScreen.Click(list, "Replace");
        // Replacing goes out as the set request 31,7 with the new stone's etid and the wearer's
        // position.
        var replace = mScreen.Player.Next(31, 7);
        Assert.Equal((1, chosen.etid), (ReplyInt(replace.Args, "suit"), ReplyInt(replace.Args, "etid")));
        mScreen.Replied();

        mScreen.ChooseHero(2);
        // Held before the drop because the slot is null afterwards; the reply has to reset suit on
        // this same object.
        var off = Insert.Parts[5]!.value!;
        mScreen.Click(Insert.Parts[5]!.Node);
        mScreen.Click(StonePopup.Instance!, "Drop");
        Assert.Equal(off.etid, ReplyInt(mScreen.Player.Next(31, 17).Args, "etid"));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.Null(Insert.Parts[5]!.value);
        Assert.Equal(0, off.suit);
        Assert.Equal(StoneInsertController.SuitTitleOn, Insert.SuitTitle!.Text);
    }

    [Fact]
    public void The_shop_button_tells_the_host_which_opens_the_shop_once_and_its_way_back_tells_it_again()
    {
        mScreen.Click(Insert, "Bottom/BtnShop");
        Assert.Contains("OnClickShop", mScreen.HostEvents);
        var shop = mScreen.Frame.Shop!;
        Assert.Equal("StoneModule(Clone)/ExploreShop(Clone)", shop.Node.Parent!.Name + "/" + shop.Node.Name);
        // The button both tells the host and opens the shop in the frame, and only one shop may
        // come of it.
        Assert.Single(mScreen.Scene.Live<UIExploreShop>());
        mScreen.Click(shop, "Back");
        Assert.Null(mScreen.Frame.Shop);
        Assert.Equal("HideStoneSelectRender", mScreen.HostEvents[^1]);
        Assert.NotNull(mScreen.Frame.Node.Find("Insert/Bottom/BtnShop"));
    }

    [Fact]
    public void A_quantity_entry_opens_the_exchange_dialog_and_any_other_buys_one_at_once()
    {
        // Called twice on purpose: the second call has to keep the open shop and refresh its
        // count.
        mScreen.Frame.AddShopRender();
        var first = mScreen.Frame.Shop;
        // Clears the sample's own entries of this item first, so that the count shown is exactly
        // 7.
        mScreen.Global.Direct.RemoveAll(d => d.item_id == StoneController.ShopItemId);
        mScreen.Global.Direct.Add(new DirectValue { etid = 9901, item_id = StoneController.ShopItemId, num = 7 });
        mScreen.Frame.AddShopRender();
        mScreen.Scene.Step();
        Assert.Same(first, mScreen.Frame.Shop);
        Assert.Equal("7", mScreen.Text(first!, "Fuzhi/Value"));

        // Purchase type 2 skips the dialog and sends a quantity of 1 straight away.
        mScreen.Frame.EventHandler("ClickExchange", new ExploreShopValue { xml = new XmlExploreShop { id = 301, purchase_type = 2 } });
        var once = mScreen.Player.Next(31, 15);
        Assert.Equal((301, 1), (ReplyInt(once.Args, "etid"), ReplyInt(once.Args, "num")));
        Assert.Null(mScreen.Frame.Exchange);

        mScreen.Frame.EventHandler("ClickExchange", new ExploreShopValue { xml = new XmlExploreShop { id = 302, purchase_type = 1, exchange_cost = 2 } });
        mScreen.Scene.Step();
        var dialog = mScreen.Frame.Exchange!;
        // seven paper at two a piece: at most three
        mScreen.Click(dialog, "Form/Increase");
        // A step of ten goes past what can be paid for, so the quantity is held at 7 / 2 = 3,
        // rounded down.
        mScreen.Click(dialog, "Form/Increase10");
        mScreen.Click(dialog, "Confirm");
        var chosen = mScreen.Player.Next(31, 15);
        Assert.Equal((302, 3), (ReplyInt(chosen.Args, "etid"), ReplyInt(chosen.Args, "num")));
        Assert.False(dialog.Node.ActiveSelf);
    }

    [Fact]
    public void The_strip_holds_the_lineup_heroes_alone_in_position_order_and_the_host_picks_a_hero_by_its_id()
    {
        Assert.Equal([1, 2, 3, 4, 5, 6], Insert.Heads.Select(h => (h.Data as HeroCheckValue)!.hero!.hpos));
        // Guards the check above: without owned heroes beyond position 6, the strip would have
        // nobody to leave out.
        Assert.Contains(mScreen.Global.Heroes, hero => hero.hpos > 6);
        var fourth = mScreen.Global.GetHeroByHPos(4)!;
        // Only hero_id is set on this new object, so the panel must look up the player's own hero
        // by it, as the Same check below demands.
        Insert.ChangeFormationHero(new HeroValue { hero_id = fourth.hero_id });
        Assert.Same(fourth, Insert.SelectedHero);
        Assert.Equal([false, false, false, true, false, false], Insert.Heads.Select(h => (h.Data as HeroCheckValue)!.isSelected));
        // An id that matches no hero leaves the selection unchanged.
        Insert.ChangeFormationHero(new HeroValue { hero_id = -1 });
        Assert.Same(fourth, Insert.SelectedHero);
    }

    /// <summary>
    /// Argument values arrive as plain objects, so they are converted before being compared with an
    /// int.
    /// </summary>
    static int ReplyInt(ASObject? args, string key) => Convert.ToInt32(args![key]);
}

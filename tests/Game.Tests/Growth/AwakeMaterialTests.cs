/*
 * Checks the views that list, melt, refine and buy awakening materials. The bag tests open the
 * awakening screen, go through OpenBag to its bag and find a row with Cell; a melt then runs from
 * the row's button through the use window to the request, the rewards and the pushes that change
 * the list. The popup tests skip the screen and call AwakeEquipPopup.Show with records made by
 * hand, since the record's count and flags decide what is offered. AwakeWorld holds the scene, the
 * player and the alerts for a test.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>
/// The awakening screen's material views against the test server: the bag lists every stack and melts through the
/// use window, the pushes reach the open list, the material popup offers what a slot allows, and a stack shown from
/// the universal item cell is for reading only. (3,36) pushes stack 25001 lowered to 90 and 25002 emptied.
/// </summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AwakeMaterialTests : IDisposable
{
    readonly AwakeWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Opens the bag as a player would, from the button on the main canvas, and lets the scene
    /// settle so that the list has its cells before they are searched.
    /// </summary>
    AwakeEquipBagCanvas OpenBag(AwakeController screen)
    {
        mWorld.Tap(screen.Canvas!.Node, "Border/BtnBag");
        mWorld.World.Settle(1);
        return screen.Bag!;
    }

    /// <summary>
    /// Finds the row by its stack's etid; rows holding another kind of data are passed over, and
    /// First throws if no row matches. A cell should be looked up again after a push, because the
    /// list may have redrawn.
    /// </summary>
    static Node Cell(AwakeEquipBagCanvas bag, int etid) =>
        bag.List!.Children.First(c => (c.GetComponent<UIItemRenderer>()!.Data as AwakeBagValue)?.etid == etid);

    [Fact]
    public void Melting_a_stack_asks_the_count_sends_it_shows_the_rewards_and_the_pushes_redraw_and_remove_cells()
    {
        var bag = OpenBag(mWorld.Open());
        Assert.Equal(AwakeEquipBagCanvas.BagTitle, bag.Title);
        // The list holds the player's own stack object, not a copy.
        Assert.Same(mWorld.World.Global.AwakeEquips[0], bag.List!.DataProvider![0]);
        Assert.Equal(mWorld.World.Global.AwakeEquips.Count, bag.List.DataProvider.Count);
        var first = Cell(bag, 25001);
        Assert.Equal(("天觉醒石", "数量: 98", "熔炼"), (AwakeWorld.Text(first, "Name"), AwakeWorld.Text(first, "Number/Label"), AwakeWorld.Text(first, "ButtonUse/Label")));

        mWorld.Tap(first, "ButtonUse");
        var window = Assert.Single(mWorld.Scene.Live<BagUseWindowController>());
        // The stack has 98 but one melt is limited to 10. Confirming without touching the count
        // sends 1.
        Assert.Equal(10, window.Max);
        mWorld.Tap(window.Node, "Confirm");
        Assert.Equal("3-36 {num: int 1, etid: int 25001}", mWorld.Sent(3, 36));
        Assert.NotNull(RewardPopup.Instance);
        // The pushes that follow the reply come in their own time on a busy machine.
        mWorld.World.Until(() => bag.List.DataProvider.OfType<AwakeBagValue>().All(s => s.etid != 25002), "the push that removes the spent stack");
        // The 90 is the figure the push carries, not 98 less the 1 that was sent.
        mWorld.World.Until(() => bag.List.DataProvider.OfType<AwakeBagValue>().Any(s => s.etid == 25001 && s.num == 90), "the push that redraws the melted stack");
        // The data has changed by now; this gives the list time to redraw the cell that is read
        // next.
        mWorld.World.Settle(0.3f);
        Assert.Equal("数量: 90", AwakeWorld.Text(Cell(bag, 25001), "Number/Label"));
    }

    [Fact]
    public void A_refused_melt_shows_the_message_and_no_rewards()
    {
        var bag = OpenBag(mWorld.Open());
        mWorld.Player.Fail(3, 36, 0);
        mWorld.Tap(Cell(bag, 25003), "ButtonUse");
        mWorld.Tap(Assert.Single(mWorld.Scene.Live<BagUseWindowController>()).Node, "Confirm");
        mWorld.Sent(3, 36);
        Assert.Null(RewardPopup.Instance);
        Assert.Single(mWorld.Alerts.Shown);
    }

    [Fact]
    public void A_bag_stacks_icon_shows_its_details_only_and_its_attributes_two_to_a_line()
    {
        // A line break follows the second attribute and three spaces follow the others, so an odd
        // last attribute keeps its trailing spaces. The popup below lists the same attributes one
        // to a line.
        Assert.Equal("生命 +200   攻击 +60\n生命加成 +1.5%   ", AwakeDirectRenderer.Description(XmlModel.Get<XmlHeroAwakenDirect>(6005)));
        var bag = OpenBag(mWorld.Open());
        mWorld.Tap(Cell(bag, 25005), "Item/Icon");
        var popup = AwakeEquipPopup.Instance!;
        // The bag marks the record as for show, which hides refining, buying and the count and
        // leaves the return button.
        Assert.Equal(1, ((AwakeBagValue)popup.Data!).isShow);
        Assert.Equal((false, false, true), (popup.Refine!.Node.ActiveSelf, popup.Buy!.Node.ActiveSelf, popup.Return!.Node.ActiveSelf));
        Assert.False(popup.Node.Find("Background/Canvas/Equip/LabelNum")!.ActiveSelf);
        Assert.Equal("[ffff00]生命 +200\n攻击 +60\n生命加成 +1.5%\n", AwakeWorld.Text(popup.Node, "Background/Canvas/Desc/LabelDesc"));
    }

    /// <summary>
    /// The enabled states are checked on hidden buttons too, and they follow num alone: 3 enables
    /// refining and disables buying, 0 does the reverse. Either equip or isShow hides both buttons
    /// and shows the return.
    /// </summary>
    public static TheoryData<int, int, int, (bool, bool), (bool, bool), bool, string> PopupCases => new()
    {
        // num, equip, isShow -> refine (shown, enabled), buy (shown, enabled), return shown, count label
        { 3, 0, 0, (true, true), (true, false), false, "[00ff00]数量：3" },
        { 0, 0, 0, (true, false), (true, true), false, "[00ff00]数量：[ff0000]0" },
        { 3, 1, 0, (false, true), (false, false), true, "[00ff00]数量：3" },
        { 3, 0, 1, (false, true), (false, false), true, "[00ff00]数量：3" },
    };

    [Theory]
    [MemberData(nameof(PopupCases))]
    public void The_material_popup_offers_what_the_record_allows(int num, int equip, int isShow, (bool, bool) refine, (bool, bool) buy, bool back, string count)
    {
        var popup = AwakeEquipPopup.Show(new AwakeBagValue { item_id = 6002, num = num, equip = equip, isShow = isShow, place = 2 }, null)!;
        mWorld.World.Settle(0.1f);
        Assert.Equal(refine, (popup.Refine!.Node.ActiveSelf, popup.Refine.isEnabled));
        Assert.Equal(buy, (popup.Buy!.Node.ActiveSelf, popup.Buy.isEnabled));
        Assert.Equal(back, popup.Return!.Node.ActiveSelf);
        Assert.Equal(count, AwakeWorld.Text(popup.Node, "Background/Canvas/Equip/LabelNum"));
        // White means that the player can pay the 100; the red case is tested separately.
        Assert.Equal("[ffffff]100", AwakeWorld.Text(popup.Node, "Background/Canvas/Grid/BtnBuy/gold/Label"));
    }

    [Fact]
    public void Showing_the_popup_again_keeps_the_one_popup_and_changes_its_data_and_handler()
    {
        var told = new List<string>();
        // Each handler writes its own prefix, so the record tells which of the two was called.
        var first = AwakeEquipPopup.Show(new AwakeBagValue { item_id = 6001, num = 1 }, (type, _) => told.Add("first " + type))!;
        mWorld.World.Settle(0.1f);
        var second = AwakeEquipPopup.Show(new AwakeBagValue { item_id = 6002, num = 0 }, (type, _) => told.Add("second " + type))!;
        mWorld.World.Settle(0.1f);
        Assert.Same(first, second);
        Assert.Single(mWorld.Scene.Live<AwakeEquipPopup>());
        Assert.Equal("雷觉醒石", AwakeWorld.Text(second.Node, "Background/Canvas/Equip/LabelName"));
        mWorld.Tap(second.Buy!.Node);
        // The second call replaced the handler along with the data, so the first one hears
        // nothing.
        Assert.Equal(["second " + AwakeEventType.ON_CLICK_AWAKE_EQUIP_TO_BUY], told);
        // Choosing to buy also closes the popup.
        Assert.Null(AwakeEquipPopup.Instance);
    }

    [Fact]
    public void The_gold_price_turns_red_when_the_player_cannot_pay_it()
    {
        // One short of the price of 100, and set before Show so that the popup reads it when it
        // draws the price.
        mWorld.World.Global.User.gold = 99;
        var popup = AwakeEquipPopup.Show(new AwakeBagValue { item_id = 6002 }, null)!;
        mWorld.World.Settle(0.1f);
        Assert.Equal("[ff0000]100", AwakeWorld.Text(popup.Node, "Background/Canvas/Grid/BtnBuy/gold/Label"));
    }
}

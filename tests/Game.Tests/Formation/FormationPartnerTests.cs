/*
 * Exercises the partner page of the lineup screen from the outside: taps and pushes go in, and the
 * checks read cells, labels, model flags, toasts and the next request the test server received.
 * FormationScreen owns the scene, the player and the server. Most tests prepare levels or flags,
 * call Enter, pick a cell with Head by its slot number and then act on it. The player and the
 * model singletons must be prepared before the page is entered, because entering reads and clears
 * some of that state.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Formation;

/// <summary>The lineup's partner page over the sample player against the test server: entering, the slot cells,
/// buying a slot, taking a partner down and the partner panel's tabs.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class FormationPartnerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row starts from
    /// its own screen, with the player at level 44.
    /// </summary>
    readonly FormationScreen mWorld = new();

    /// <summary>
    /// Besides freeing the scene and player, this hides the module and puts the static opening tab
    /// back to Strengthen, which would otherwise carry over into the next test.
    /// </summary>
    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Goes in by the equipment tab, then takes the (2, 4) request the tap sends off the queue, so
    /// that a later Next in a test meets the test's own request.
    /// </summary>
    void Enter()
    {
        mWorld.Open(FormationOpenType.Equip);
        mWorld.Tap("Lineup/HeadPanel/Partner");
        mWorld.Player.Next(2, 4);
        mWorld.Settle("the partner slots");
        // Settled requests do not yet mean built cells. Without this wait Head could search an
        // empty list and throw.
        mWorld.Until(() => mWorld.Find("Lineup/FormationPartner").ActiveSelf && mWorld.Lineup.PartnerHeads.Count > 0, "the partner page");
        mWorld.Scene.Step();
    }

    /// <summary>
    /// Looks a cell up by slot number and not by list index, since the order of the extra slots is
    /// not fixed by these tests. Single throws if a slot is missing or appears twice.
    /// </summary>
    UIPartnerHeadItemRenderer Head(int hpos) => mWorld.Lineup.PartnerHeads.Single(h => ((FormationItemValue)h.Data!).hpos == hpos);

    [Fact]
    public void Entering_clears_the_new_partner_mark_shows_the_slots_and_unions_and_back_returns_to_the_hero_page()
    {
        FormationModel.GetInstance().isNewPartner = true;
        // Both marks, the model's and the navigation's, are raised before entering; otherwise the
        // checks that they are down would prove nothing.
        RulesHooks.Marks.UpdateFlag(ModuleName.Formation, true, 0);
        Enter();
        Assert.False(FormationModel.GetInstance().isNewPartner);
        Assert.False(NavigationHelper.HasFlag(ModuleName.Formation));
        Assert.False(mWorld.Find("Lineup/HeadPanel/Partner/RedDot").ActiveSelf);
        Assert.False(mWorld.Find("Lineup/HeroPanel/TabPanel").ActiveSelf);
        Assert.False(mWorld.Find("Lineup/HeroPanel/HeroBody").ActiveSelf);
        // One way back at a time: the page's own, not the screen's beside it.
        Assert.False(mWorld.Find("Lineup/Back").ActiveSelf);
        // Six regular slots and the extra ones the table configures (13 to 17), one union card per lineup hero but the main one.
        var slots = mWorld.Lineup.PartnerHeads.Select(h => ((FormationItemValue)h.Data!).hpos).ToList();
        // The regular slots are compared in their list order, the extra ones only after sorting.
        // Together they make 11 cells.
        Assert.Equal([7, 8, 9, 10, 11, 12], slots[..6]);
        Assert.Equal([13, 14, 15, 16, 17], slots[6..].Order());
        Assert.Equal(5, mWorld.Lineup.PartnerUnions.Count);
        Assert.Equal(10007, ((FormationItemValue)Head(7).Data!).hero?.htid);
        // Find throws on a missing path, so this line by itself checks that the button exists.
        mWorld.Find("Lineup/FormationPartner/Buttons/ToAttribute");
        mWorld.Tap("Lineup/FormationPartner/Buttons/BackPanel/Back");
        Assert.False(mWorld.Find("Lineup/FormationPartner").ActiveSelf);
        Assert.True(mWorld.Find("Lineup/HeroPanel/TabPanel").ActiveSelf && mWorld.Find("Lineup/HeroPanel/HeroBody").ActiveSelf);
        Assert.True(mWorld.Find("Lineup/Back").ActiveSelf);
        // Going back empties the cell list, which is also what lets Enter take a count above zero
        // as a sign of a built page.
        Assert.Empty(mWorld.Lineup.PartnerHeads);
    }

    [Fact]
    public void Reaching_level_40_opens_a_partner_slot_which_marks_the_partner_button_until_the_page_opens()
    {
        // The city model hears the level-ups; its flags are kept the way the city screen keeps them.
        var city = ModelManager.GetModel<CityModel>();
        city.AddObserver(CityEventType.UPDATE_FLAG, d => { if (d is CityNavigationValue { name: { } name } flag) city.SetFlag(name, flag.value); });
        // The shared setup leaves the player at 44, so the level is lowered to 39 first for the
        // push to cross 40.
        mWorld.Player.Global.User.level = 39;
        mWorld.Push("level-40", 100, 101);
        mWorld.Player.Until(() => mWorld.Player.Global.User.level == 40, "the level-up push");
        // The screen has not been opened yet here: the push alone raises both marks.
        Assert.True(FormationModel.GetInstance().isNewPartner);
        Assert.True(NavigationHelper.HasFlag(ModuleName.Formation));
        mWorld.Open(FormationOpenType.Equip);
        Assert.True(mWorld.Find("Lineup/HeadPanel/Partner/RedDot").ActiveSelf);
        mWorld.Tap("Lineup/HeadPanel/Partner");
        mWorld.Player.Next(2, 4);
        mWorld.Settle("the partner slots");
        mWorld.Until(() => !FormationModel.GetInstance().isNewPartner, "the partner page");
        Assert.False(mWorld.Find("Lineup/HeadPanel/Partner/RedDot").ActiveSelf);
        Assert.False(NavigationHelper.HasFlag(ModuleName.Formation));
    }

    [Fact]
    public void Locked_slots_tell_how_they_open_and_a_slot_for_sale_asks_for_the_price_then_sends_the_purchase()
    {
        // VIP 3 and level 44 miss every condition of slots 12, 16 and 17, so all three stay
        // locked.
        mWorld.Player.Global.User.vip_lv = 3;
        Enter();
        // Slot 12: level 45, no VIP purchase, not for sale.
        Assert.Equal(("45级", "开放"), (Text(Head(12), "Locker/OpenVip"), Text(Head(12), "Locker/Open")));
        Head(12).OnClick();
        // Slot 17: VIP 6 or level 70, not for sale; slot 16: VIP 5 or level 65, for sale early.
        Assert.Equal("无法\n购买", Text(Head(17), "Locker/Open"));
        Head(17).OnClick();
        mWorld.Scene.Step();
        // Both refusals are looked for after one step, and the missing popup below shows that
        // neither click began a purchase.
        Assert.Contains("45级开放或购买开放", mWorld.Toasts);
        Assert.Contains("需达到vip6或者达到70级", mWorld.Toasts);
        Assert.Null(PopupInstance.Live(BuyConfirmPopup.Instance));
        Head(16).OnClick();
        mWorld.Scene.Step();
        var popup = PopupInstance.Live(BuyConfirmPopup.Instance)!;
        // The price text comes from the controller's own method for slot 16, not from the label in
        // the popup.
        Assert.Equal("是否花费元宝 {daoju_05}500\n提前开启额外小伙伴格位", FormationController.PartnerSlotPrice(16));
        mWorld.Scene.Tap(popup.Node.Find("Confirm")!);
        Assert.Equal(16, Convert.ToInt32(mWorld.Player.Next(2, 20).Args!["pos"]));
    }

    /// <summary>
    /// The first row is one short on both conditions, at VIP 5 and level 69; each of the other two
    /// meets just one of them.
    /// </summary>
    [Theory]
    // Slot 17 asks VIP 6 or level 70: either alone is enough to buy it.
    [InlineData(5, 69, false)]
    [InlineData(6, 44, true)]
    [InlineData(3, 70, true)]
    public void An_extra_slot_can_be_bought_at_its_vip_level_or_at_its_player_level(int vip, int level, bool buyable)
    {
        (mWorld.Player.Global.User.vip_lv, mWorld.Player.Global.User.level) = (vip, level);
        Enter();
        // Comparing two booleans lets one line check the refusal text when the slot is closed and
        // its absence when it can be bought.
        Assert.Equal(!buyable, Text(Head(17), "Locker/Open") == "无法\n购买");
        Head(17).OnClick();
        mWorld.Scene.Step();
        Assert.Equal(!buyable, mWorld.Toasts.Contains("需达到vip6或者达到70级"));
    }

    [Fact]
    public void Buying_slot_13_unlocks_the_first_extra_slot_not_a_regular_one()
    {
        Enter();
        // The data objects are held from before the purchase, since the reply must change and
        // announce this same instance and not a new one.
        var extra = (FormationItemValue)Head(13).Data!;
        var regular = mWorld.Lineup.PartnerHeads.Select(h => (FormationItemValue)h.Data!).Where(s => s.hpos <= 12).ToList();
        var bought = new List<object?>();
        FormationModel.GetInstance().AddObserver(FormationEventType.BUY_PARTNER_POS_SUCCESS, d => bought.Add(d));
        // ToList takes a snapshot. A lazy Select would read the locks again after the purchase and
        // compare them with themselves.
        var locks = regular.Select(s => s.isLock).ToList();
        FormationModel.GetInstance().DoBuyPartnerPos(13);
        mWorld.Until(() => bought.Count == 1, "the purchase reply");
        Assert.Same(extra, bought[0]);
        Assert.False(extra.isLock);
        Assert.Equal(locks, regular.Select(s => s.isLock));
    }

    [Fact]
    public void A_partner_offers_replace_and_setdown_and_setdown_sends_its_slot_and_hero()
    {
        Enter();
        Head(7).OnClick();
        mWorld.Scene.Step();
        var popup = HeroPopup.Instance!;
        Assert.Equal("Replace|Setdown", popup.Flags);
        Assert.Equal((FormationBackupType.Parner, 7), (mWorld.Screen.SelectedType, FormationController.selectedHPos));
        // The popup's handler is called directly with the action name, in place of a tap on the
        // button.
        popup.Handler!("HeroSetdown", popup.Data);
        var request = mWorld.Player.Next(2, 7);
        Assert.Equal((7, 10007), (Convert.ToInt32(request.Args!["pos"]), Convert.ToInt32(request.Args["htid"])));
    }

    [Fact]
    public void The_bonus_tab_below_its_level_toasts_and_keeps_the_union_view()
    {
        Enter();
        mWorld.Tap("Lineup/FormationPartner/Buttons/ToAttribute");
        // The expected toast is put together from the gate's table row, so a change of its wording
        // does not break the test. The sample's level 44 is below the gate.
        var gate = XmlModel.Get<XmlOpenConditions>(UIFormationPartnerController.PartnerAttributeGate)!;
        Assert.Contains(gate.name + gate.point_out, mWorld.Toasts);
        Assert.True(mWorld.Find("Lineup/FormationPartner/PartnerControl").ActiveSelf);
        Assert.False(mWorld.Lineup.PartnerPanel!.IsShowingAttribute);
    }

    static string Text(Component cell, string path) => cell.Node.Find(path)!.GetComponent<UILabel>()!.Text;
}

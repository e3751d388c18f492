/*
 * Covers the two ways to change a stone's lines, each from the opening event to the state after
 * the server's reply. OpenTransfer reaches the transfer panel through the wash tab, and
 * OpenConversion opens the conversion view directly. The tests edit levels and wear on the model's
 * own records to shape the candidates, then click, check the request the player received, and let
 * Replied and a scene step apply the answer before looking at the screen.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>Property transfer over the wash tab and property conversion from the warehouse, on loopback: the
/// candidates, the line slots that take part, the prices the toggles choose, the requests and what follows them.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneChangeLoopbackTests : IDisposable
{
    // A slot-1 bag stone with four lines at level 21, and the two slot-1 bag stones of level 21 without any.
    const int Source = 50039, BareA = 50063, BareB = 50075;
    readonly StoneScreen mScreen = new();

    public void Dispose() => mScreen.Dispose();

    /// <summary>
    /// Returns the model's own record, so a level or suit set on it is what the screen sees.
    /// </summary>
    StoneValue Owned(int etid) => mScreen.Global.GetStoneByTID(etid)!;

    StoneChangeRender OpenTransfer(int sourceLevel)
    {
        var source = Owned(Source);
        // The level is set before the panel opens, because the candidates and the price are drawn
        // from it.
        source.level = sourceLevel;
        mScreen.Frame.EventHandler(StoneEventType.SHOW_WASH, source);
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        var upgrade = mScreen.Frame.UpgradeView!;
        // The change panel belongs to the wash view, so that view has to exist before this event
        // can be sent to it.
        upgrade.EventHandler(StoneEventType.ON_OPEN_CHANGE, null);
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        return upgrade.ChangePanel!;
    }

    static List<StoneValue> Offered(StoneChangeRender panel) => panel.List!.Layout!.DataProvider!.Cast<StoneValue>().ToList();

    void Choose(StoneChangeRender panel, int etid)
    {
        // Cells are found by the etid they show, and a cell without a stone is skipped.
        panel.List!.Layout!.Children.Select(c => c.GetComponent<UIStoneItemRender>()!).First(c => c.Stone?.etid == etid).OnClick();
        mScreen.Scene.Step();
    }

    static List<string> Icons(StoneChangeRender panel) => panel.Icons.Select(i => i!.SpriteName ?? "").ToList();

    /// <summary>
    /// The count is the lower level divided by 5, rounded down and capped at 4: 12 with 20 gives 2,
    /// and 25 with 30 gives 5, cut to 4.
    /// </summary>
    [Theory]
    [InlineData(12, 20, 2)]
    [InlineData(25, 30, 4)]
    [InlineData(5, 30, 1)]
    [InlineData(30, 30, 4)]
    [InlineData(20, 24, 4)]
    public void The_lines_carried_are_a_fifth_of_the_lower_level_at_most_four(int source, int target, int count) =>
        Assert.Equal(count, StoneChangeRender.LineCount(source, target));

    [Fact]
    public void Only_unworn_bare_stones_of_the_slot_at_the_source_level_or_above_are_offered_and_the_icons_follow_the_pair()
    {
        // Level 20 differs from BareB's 21, yet both exceed the source's 12, so both are offered
        // and both carry 12 / 5 = 2 lines.
        Owned(BareA).level = 20;
        var panel = OpenTransfer(12);
        Assert.Equal(mScreen.Model.GetChangeCost(Owned(Source)).ToString(), mScreen.Text(panel, "Bottom/Change/GoldNum/Label"));
        Assert.Equal([BareA, BareB], Offered(panel).Select(s => s.etid).Order());
        Assert.True(panel.Node.Find("SelectStoneLabel")!.ActiveSelf);
        Assert.False(panel.Node.Find("ChangeIconGrid")!.ActiveSelf);

        // Without a target the button answers with a message instead of a transfer.
        mScreen.Click(panel, "Bottom/Change");
        Assert.Contains(StoneChangeRender.NoTarget, mScreen.Toasts());
        Choose(panel, BareA);
        Assert.False(panel.Node.Find("SelectStoneLabel")!.ActiveSelf);
        Assert.Equal(["change", "change", "no_change", "no_change"], Icons(panel));
        // A second click on the chosen stone keeps it as the target rather than releasing it.
        Choose(panel, BareA);
        Assert.Equal(BareA, panel.Target!.etid);
        Choose(panel, BareB);
        // Choosing another stone has to clear the mark on the first, since the mark is stored on
        // the stone itself.
        Assert.False(Owned(BareA).isSelect);
        Assert.Equal(["change", "change", "no_change", "no_change"], Icons(panel));

        mScreen.Click(panel, "Bottom/Change");
        var sent = mScreen.Player.Next(31, 22);
        // The source goes out as etid1 and the target as etid2; swapped, the lines would be asked
        // to move the other way.
        Assert.Equal((Source, BareB), (Convert.ToInt32(sent.Args!["etid1"]), Convert.ToInt32(sent.Args["etid2"])));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.Contains(StoneUpgradeController.ChangedText, mScreen.Toasts());
        Assert.Null(mScreen.Frame.UpgradeView!.ChangePanel);
        // The marks sit on the model's records and would outlive the closed panel if they were not
        // cleared.
        Assert.DoesNotContain(mScreen.Global.Stones, s => s.isSelect);
    }

    [Fact]
    public void A_higher_source_narrows_the_offer_and_a_stone_with_lines_or_worn_is_never_offered()
    {
        Owned(BareB).level = 30;
        // A suit of 6 marks BareA as worn; its level of 21 also falls short of the source's 25.
        Owned(BareA).suit = 6;
        var panel = OpenTransfer(25);
        Assert.Equal([BareB], Offered(panel).Select(s => s.etid));
        Choose(panel, BareB);
        // The lower level is 25, and 25 / 5 = 5 is capped at the four lines.
        Assert.Equal(["change", "change", "change", "change"], Icons(panel));
        mScreen.Click(panel, "GoBack");
        Assert.Null(mScreen.Frame.UpgradeView!.ChangePanel);
    }

    StoneChangeView OpenConversion(int etid)
    {
        mScreen.Frame.EventHandler(StoneEventType.SHOW_CHANGE, Owned(etid));
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        return mScreen.Frame.ChangeView!;
    }

    void Toggle(StoneChangeView view, string path, bool on)
    {
        // Sets the toggle's value directly; the step then lets the view redraw the price and tips.
        view.Node.Find(path)!.GetComponent<UIToggle>()!.value = on;
        mScreen.Scene.Step();
    }

    [Fact]
    public void The_toggles_choose_the_price_and_only_both_list_the_main_attributes()
    {
        var view = OpenConversion(Source);
        var row = XmlModel.Get<XmlFushi>(Owned(Source).item_id)!;
        // The cost holds three prices parted by a bar, picked by how many toggles are on: none,
        // one or both.
        var prices = row.refine_cost!.Split('|');
        // A function rather than a value, because the label is read again after each toggle.
        string Price() => mScreen.Text(view, "Content/Change/GoldNum/Label");
        bool Tips() => view.Node.Find("Content/Tips")!.ActiveSelf;
        Assert.Equal((prices[0], false), (Price(), Tips()));
        Assert.Equal(Owned(Source).level.ToString(), mScreen.Text(view, "Content/Background/IconRender/Level"));
        Toggle(view, "Content/Change2", true);
        // Options lists Change1 before Change2, so the second toggle alone gives (0, 1). It costs
        // the same as the first alone.
        Assert.Equal((prices[1], false, (0, 1)), (Price(), Tips(), view.Options));
        Toggle(view, "Content/Change1", true);
        var names = StoneChangeView.MainAttributes(row).Select(id => XmlModel.Get<XmlNumericBaseCell>(id)!.display);
        Assert.Equal((prices[2], true), (Price(), Tips()));
        Assert.Equal(StoneChangeView.TipsCaption + string.Join("|", names), mScreen.Text(view, "Content/Tips"));
        Toggle(view, "Content/Change2", false);
        Assert.Equal((prices[1], false, (1, 0)), (Price(), Tips(), view.Options));
    }

    [Fact]
    public void Converting_with_both_options_opens_the_card_and_shows_the_new_stone_once_the_animation_ends()
    {
        var view = OpenConversion(Source);
        // Read before the conversion so that it can be compared with the first line shown
        // afterwards.
        int before = Owned(Source).wash_add![0]!.type;
        Toggle(view, "Content/Change1", true);
        Toggle(view, "Content/Change2", true);
        mScreen.Click(view, "Content/Change");
        var sent = mScreen.Player.Next(31, 25);
        // Change1 travels as type1 and Change2 as type2, each 1 when on.
        Assert.Equal((Source, 1, 1), (Convert.ToInt32(sent.Args!["etid"]), Convert.ToInt32(sent.Args["type1"]), Convert.ToInt32(sent.Args["type2"])));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.NotNull(StoneUpgradeSuccPopup.Instance);
        // The reply has arrived but the animation still runs, and the button stays disabled until
        // it ends, which blocks a second conversion meanwhile.
        Assert.True(view.IsPlaying);
        Assert.False(view.ChangeButton!.isEnabled);
        mScreen.Scene.StepFor(1.5f);
        Assert.False(view.IsPlaying);
        Assert.True(view.ChangeButton.isEnabled);
        // The view's Data is compared after the animation, when the new stone is on display.
        Assert.NotEqual(before, ((StoneValue)view.Data!).wash_add![0]!.type);

        mScreen.Click(view, "GoBack");
        Assert.Null(mScreen.Frame.ChangeView);
    }

    [Fact]
    public void Converting_with_one_option_sends_it_and_opens_no_card()
    {
        var view = OpenConversion(Source);
        Toggle(view, "Content/Change1", true);
        mScreen.Click(view, "Content/Change");
        var sent = mScreen.Player.Next(31, 25);
        Assert.Equal((1, 0), (Convert.ToInt32(sent.Args!["type1"]), Convert.ToInt32(sent.Args["type2"])));
        mScreen.Replied();
        mScreen.Scene.Step();
        // The card needs both options; the animation plays with one as well.
        Assert.Null(StoneUpgradeSuccPopup.Instance);
        Assert.True(view.IsPlaying);
    }
}

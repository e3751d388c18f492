/*
 * Drives the bag tab of the stone screen by clicking nodes by path, and reads the outcome from the
 * list's data provider, the filter state in StoneModel and the requests that reach the sample
 * player. The constructor switches to the tab and steps the scene before it takes the view, and
 * the tests start from there. Open and Choose work the filters, and Listed must be called again
 * after each choice because it copies the list as it stands.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>The bag tab over the sample player on loopback: every stone listed, the five filters, a worn stone's
/// cell, and refining from a cell.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneBagLoopbackTests : IDisposable
{
    readonly StoneScreen mScreen = new();
    readonly StonePackageController mBag;

    public StoneBagLoopbackTests()
    {
        mScreen.Frame.Node.Find("Menu/TabPackage")!.GetComponent<UIToggle>()!.value = true;
        mScreen.Scene.Step();
        mScreen.Scene.Step();
        // The view is read after the scene has stepped, since the toggle is what brings the tab
        // up.
        mBag = mScreen.Frame.PackageView!;
    }

    public void Dispose() => mScreen.Dispose();

    List<StoneValue> Listed() => mBag.Layout!.DataProvider!.Cast<StoneValue>().ToList();

    /// <summary>
    /// Filters count from 1: set, colour, type, level, star. Single makes the test fail if more
    /// than one popup is left active.
    /// </summary>
    UIStoneFilterPopup Open(int filter)
    {
        mScreen.Click(mBag, "Menu/Filter" + filter);
        return mScreen.Scene.Live<UIStoneFilterPopup>().Single(p => p.Node.ActiveSelf);
    }

    /// <summary>
    /// The option is the button's index in the grid, not always the value it filters by, and 0
    /// lifts the filter.
    /// </summary>
    void Choose(int filter, int option) => mScreen.Click(Open(filter).Node.Find("Grid/Button" + option)!);

    [Fact]
    public void The_bag_lists_every_stone_and_the_set_filter_offers_the_nth_set_as_n_tens_and_one()
    {
        Assert.False(mScreen.Frame.Node.Find("Insert")!.ActiveSelf);
        Assert.Equal(mScreen.Global.Stones.Count, Listed().Count);

        Choose(1, 3);
        // The third set option becomes 3 * 10 + 1 = 31.
        Assert.Equal(31, mScreen.Model.SelectSuit);
        // Labels count from 0 while the filter nodes count from 1.
        Assert.Equal("朱雀" + StoneFilterView.Arrow, mBag.FilterLabels[0]!.Text);
        Assert.NotEmpty(Listed());
        Assert.All(Listed(), stone => Assert.Equal(31, XmlModel.Get<XmlFushi>(stone.item_id)!.suit));
        // Kept to show that picking the option already chosen does not build a new list: the
        // provider must stay the same object.
        var shown = mBag.Layout!.DataProvider;

        var popup = Open(1);
        Assert.Equal([false, false, false, true, false, false], popup.Buttons.Select(b => b.Node.Find("Sprite")!.ActiveSelf));
        mScreen.Click(popup.Node.Find("Grid/Button3")!);
        Assert.Same(shown, mBag.Layout.DataProvider);

        Choose(1, 0);
        Assert.Equal((0, mScreen.Global.Stones.Count), (mScreen.Model.SelectSuit, Listed().Count));
    }

    [Fact]
    public void Colour_type_level_and_star_narrow_the_list_and_the_colour_filter_is_marked_at_its_own_value()
    {
        Choose(2, 5);
        Choose(5, 4);
        Assert.All(Listed(), stone => Assert.Equal((5, 4), (stone.color, XmlModel.Get<XmlFushi>(stone.item_id)!.star)));
        // Colour 5 is marked at index 5, so here index and value agree, unlike the set filter.
        Assert.Equal([false, false, false, false, false, true, false], Open(2).Buttons.Select(b => b.Node.Find("Sprite")!.ActiveSelf));
        // The filters add up, so both are lifted before type and level are tried.
        Choose(2, 0);
        Choose(5, 0);
        // The level comes from an owned stone of type 2, so the two filters together are sure to
        // match something.
        int level = mScreen.Global.Stones.First(s => XmlModel.Get<XmlFushi>(s.item_id)!.minor_type == 2).level;
        Choose(3, 2);
        Choose(4, level);
        Assert.NotEmpty(Listed());
        Assert.All(Listed(), stone => Assert.Equal((2, level), (XmlModel.Get<XmlFushi>(stone.item_id)!.minor_type, stone.level)));
    }

    [Fact]
    public void A_worn_stones_cell_names_its_wearer_in_place_of_the_inlay_button_and_closing_the_screen_resets_the_filters()
    {
        // On a StoneValue, suit is the position of the wearer; on an XmlFushi row it is the set
        // number.
        var cell = mBag.Layout!.Children.Select(c => c.GetComponent<UIStonePackageRender>()!).First(c => c.Data is StoneValue { suit: 1 });
        var wearer = mScreen.Global.GetHeroByHPos(1)!;
        Assert.Equal("@" + UILabel.Escape(wearer.hero_name!), mScreen.Text(cell, "Inserted"));
        Assert.False(cell.Node.Find("Insert")!.ActiveSelf);
        Assert.Equal("+1", mScreen.Text(cell, "Level/Label"));

        // A filter is set first so that closing the screen has something to reset.
        Choose(1, 2);
        ModuleManager.Hide();
        mScreen.Scene.Step();
        Assert.Equal((0, true), (mScreen.Model.SelectSuit, mScreen.Model.IsInvalid));
    }

    [Fact]
    public void A_cells_refine_opens_the_popup_which_sends_its_order_and_is_redrawn_by_the_refined_stone()
    {
        var cell = mBag.Layout!.Children.Select(c => c.GetComponent<UIStonePackageRender>()!).First();
        var stone = (StoneValue)cell.Data!;
        mScreen.Click(cell, "Refine");
        var popup = StoneRefinePopup.Instance!;
        Assert.Same(stone, popup.Data);
        mScreen.Click(popup, "Refine");
        var sent = mScreen.Player.Next(31, 13);
        Assert.Equal(("", stone.etid), (sent.Args!["lock"]?.ToString(), Convert.ToInt32(sent.Args["etid"])));
        mScreen.Replied();
        mScreen.Scene.Step();
        // The reply refreshes the popup in place: neither the popup nor the stone object is
        // replaced.
        Assert.Same(popup, StoneRefinePopup.Instance);
        Assert.Same(stone, popup.Data);
        Assert.All(stone.stone_add_data!, Assert.NotNull);

        // The event swaps the bag panel for the inlay panel, the reverse of the state after the
        // constructor.
        mBag.OnTypeEvent(StoneEventType.SHOW_INSERT, stone);
        mScreen.Scene.Step();
        Assert.True(mScreen.Frame.Node.Find("Insert")!.ActiveSelf);
        Assert.False(mScreen.Frame.Node.Find("Package")!.ActiveSelf);
    }
}

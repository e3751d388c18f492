/*
 * Drives the decompose page inside a whole stone screen on loopback. The constructor opens the
 * page from the insert tab, then each test picks stones through their cells and reads back the
 * page's selection, its summed returns and the request it sends. Stones and cells are looked up
 * afresh on each call, because paying or filtering changes what the list shows. Each pick is
 * followed by a scene step so that the page has redrawn before anything is asserted.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Stone;

/// <summary>Decomposition on loopback: picking and the summed preview, all-select over a filter, and the two
/// request forms with the list re-queried after the payment.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class StoneDecomLoopbackTests : IDisposable
{
    readonly StoneScreen mScreen = new();
    readonly StoneDecomController mPage;

    public StoneDecomLoopbackTests()
    {
        // DecomView has to be read after this click opens the page. GoBack sets it to null again,
        // while mPage keeps pointing at the page opened here.
        mScreen.Click(mScreen.Insert, "Bottom/BtnDecompose");
        mPage = mScreen.Frame.DecomView!;
    }

    public void Dispose() => mScreen.Dispose();

    List<StoneValue> Shown() => mPage.ListView!.Layout!.DataProvider!.Cast<StoneValue>().ToList();

    /// <summary>
    /// Goes by the stone a cell draws at the moment, not by its position, so it holds after a
    /// re-query. First throws when no cell draws that etid.
    /// </summary>
    UIStoneItemMutiSelectRender Cell(int etid) =>
        mPage.ListView!.Layout!.Children.Select(c => c.GetComponent<UIStoneItemMutiSelectRender>()!).First(c => c.Stone?.etid == etid);

    void Pick(int etid)
    {
        Cell(etid).OnClick();
        mScreen.Scene.Step();
    }

    bool Active(string path) => mPage.Node.Find(path)!.ActiveSelf;

    [Fact]
    public void A_tap_on_a_stones_picture_picks_it_as_a_tap_anywhere_on_its_cell_does()
    {
        var stone = Shown()[0];
        var picture = Cell(stone.etid).Node.Find("Item")!;
        var at = new System.Numerics.Vector2(picture.WorldPosition.X, picture.WorldPosition.Y);
        // The hit test at the picture's position must return the cell's own node; a picture that
        // caught the hit itself would keep the tap from the cell.
        Assert.Same(Cell(stone.etid).Node, mScreen.Scene.HitAt(at));
        mScreen.Scene.Tap(picture);
        mScreen.Scene.Step();
        Assert.Equal([stone], mPage.SelectList);
    }

    [Fact]
    public void Picks_sum_their_returns_by_kind_and_unpicking_the_last_shows_the_hint_again()
    {
        // Worn stones carry the wearer's position in suit, so zero for each shown stone means that
        // the list offers bag stones alone.
        Assert.All(Shown(), s => Assert.Equal(0, s.suit));
        Assert.True(Active("StoneDecomDesc/Label2"));
        Assert.False(Active("StoneDecomDesc/Grid"));
        var (a, b) = (Shown()[0], Shown()[1]);
        Pick(a.etid);
        Assert.True(mPage.DescView!.Node.ActiveSelf);
        Assert.Same(a, mPage.DescView.Data);
        var one = mPage.Totals.Select(t => t.num).ToList();
        Pick(b.etid);
        Assert.False(Active("StoneDecomDesc/Label2"));
        Assert.True(Active("StoneDecomDesc/Label1"));
        // Works out the expected sum apart from the page: level and the type's quality choose the
        // level row, and its refine_coin string is parsed into resources. GroupBy yields groups in
        // order of first appearance, so the kinds returned by a must come before any that b adds.
        var row = (StoneValue s) => mScreen.Model.GetXmlStoneLv(s.level, XmlModel.Get<XmlFushi>(s.item_id)!.quality)!;
        var expected = ResourceValue.ChangeToListValueByString(row(a).refine_coin)!.Concat(ResourceValue.ChangeToListValueByString(row(b).refine_coin)!)
            .GroupBy(r => (r.bid, r.id)).Select(g => (g.Key.bid, g.Key.id, g.Sum(r => r.num))).ToList();
        Assert.Equal(expected, mPage.Totals.Select(t => (t.bid, t.id, t.num)));
        // Cells past the number of summed kinds must be hidden, or a smaller sum would leave old
        // cells showing.
        for (int i = 0; i < StoneDecomController.PreviewCells; i++)
            Assert.Equal(i < expected.Count, Active("StoneDecomDesc/Grid/GoodsItemRenderer" + i));

        // A second click on the same cell unpicks it, so the selection is empty after these two.
        Pick(b.etid);
        Pick(a.etid);
        Assert.Empty(mPage.SelectList);
        Assert.False(mPage.DescView.Node.ActiveSelf);
        Assert.True(Active("StoneDecomDesc/Label2"));
        Assert.False(Active("StoneDecomDesc/Grid"));
        Assert.NotEmpty(one);
    }

    [Fact]
    public void One_stone_goes_by_its_etid_and_three_as_a_list_and_paid_stones_leave_the_list()
    {
        mScreen.Click(mPage, "StoneDecomDesc/Decom");
        Assert.Contains(StoneDecomController.EmptyText, mScreen.Toasts());

        // A single stone fills etid and leaves istr empty. Several stones send etid 0 and their
        // ids joined by commas in istr.
        var first = Shown()[0];
        Pick(first.etid);
        mScreen.Click(mPage, "StoneDecomDesc/Decom");
        var sent = mScreen.Player.Next(31, 19);
        Assert.Equal((first.etid, ""), (Convert.ToInt32(sent.Args!["etid"]), sent.Args["istr"]?.ToString()));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.DoesNotContain(Shown(), s => s.etid == first.etid);
        Assert.Empty(mPage.SelectList);

        // Reversed so that the pick order differs from the list order; the string expected below
        // then shows that ids are sent in the order of picking.
        var three = Shown().Take(3).Reverse().ToList();
        foreach (var stone in three) Pick(stone.etid);
        mScreen.Click(mPage, "StoneDecomDesc/Decom");
        sent = mScreen.Player.Next(31, 19);
        Assert.Equal((0, string.Join(",", three.Select(s => s.etid))), (Convert.ToInt32(sent.Args!["etid"]), sent.Args["istr"]?.ToString()));
        mScreen.Replied();
        mScreen.Scene.Step();
        Assert.DoesNotContain(Shown(), s => three.Contains(s));
        Assert.All(three, s => Assert.Null(mScreen.Global.GetStoneByTID(s.etid)));
    }

    [Fact]
    public void All_select_takes_only_the_shown_stones_and_switching_it_off_drops_hand_picks_too()
    {
        // Must not be a six-star stone: the star filter set below has to hide it while it is still
        // picked.
        var hand = Shown().First(s => XmlModel.Get<XmlFushi>(s.item_id)!.star != 6);
        Pick(hand.etid);
        mScreen.Model.SelectStar = 6;
        // Setting SelectStar on the model is followed by this call, which makes the list query
        // again with the new filter.
        mPage.ListView!.InvalidNow();
        mScreen.Scene.Step();
        Assert.All(Shown(), s => Assert.Equal(6, XmlModel.Get<XmlFushi>(s.item_id)!.star));
        mScreen.Click(mPage.ListView, "AllSelect");
        Assert.True(mPage.ListView.IsAllSelected);
        // The hidden hand pick is missing from SelectList, yet its isSelect flag is still set. The
        // two can therefore differ while all-select is on.
        Assert.Equal(Shown(), mPage.SelectList);
        Assert.True(hand.isSelect);

        mScreen.Click(mPage.ListView, "AllSelect");
        Assert.False(mPage.ListView.IsAllSelected);
        Assert.Empty(mPage.SelectList);
        Assert.DoesNotContain(Shown(), s => s.isSelect);

        mScreen.Click(mPage, "GoBack");
        Assert.Null(mScreen.Frame.DecomView);
        // The flag sits on the shared stone object and would outlive the page, so leaving has to
        // clear it.
        Assert.False(hand.isSelect);
    }
}

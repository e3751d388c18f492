/*
 * Exercises the exchange page as the hub hosts it, through a HubWorld whose server answers can be
 * replaced. Open shows the hub on row 5401 and waits for the cells, and Cells gives them in data
 * order. An answer replaced through HubWorld counts only for requests sent afterwards, so a test
 * that changes the list does so before calling Open, while a changed exchange reply may follow it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.UI;

namespace Game.Tests.Activity;

/// <summary>The item exchange page inside the hub against the test server: the exchanges' looks, exchanges counted
/// down in place to a disabled button, the countdown's texts and end, and a refused exchange.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ItemChangeTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    ItemChangeController Open()
    {
        var page = mWorld.Page<ItemChangeController>(ItemChangeController.Module, 5401);
        mWorld.Player.Until(() => Cells(page).Count > 0, "the exchanges");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Inactive cells and cells without data are left out. The rest are sorted by their place in
    /// the page's rows, because the order of child nodes need not be that of the data.
    /// </summary>
    static List<UIItemChangeGoodItemRenderer> Cells(ItemChangeController page) =>
        [.. page.List!.Children.Select(c => c.GetComponent<UIItemChangeGoodItemRenderer>()!).Where(c => c.Node.ActiveSelf && c.Data != null)
            .OrderBy(c => page.Rows!.IndexOf(c.Data))];

    /// <summary>The given-up items a cell shows: whether each carries the plus sign.</summary>
    static bool[] Pluses(UIItemChangeGoodItemRenderer cell) =>
        [.. cell.Items.Where(i => i.Node.ActiveSelf).Select(i => i.Add!.Node.ActiveSelf)];

    /// <summary>
    /// A list answer with one exchange, 2 of 5 times left, and the given remaining seconds; the
    /// countdown tests vary only the seconds.
    /// </summary>
    static object Exchanges(int remaining) => new
    {
        actionResult = new { result = 1, status = 0, msg = "" },
        remainingTime = remaining,
        listInfo = new[] { new { id = 1, pnum = 5, hnum = 2, list = new[] { new { bid = 6, id = 12001, num = 10, ctype = "item_consume" } }, give = new { bid = 6, id = 12005, num = 1, ctype = "item_consume" } } },
    };

    /// <summary>The strip's first item lay over the left rim of the frame around the strip.</summary>
    [Fact]
    public void The_first_given_up_item_lies_clear_of_its_frames_rim()
    {
        var cell = Cells(Open())[0];
        // The strip holds its few items against its clip's left edge once it has laid itself out.
        mWorld.Scene.StepFor(1f);
        float rim = cell.Node.Find("GoodsBg/Frame")!.GetComponent<UIWidget>()!.WorldCorners.Min(c => c.X);
        var widgets = new List<UIWidget>();
        // Measures what is really drawn: the leftmost corner of the visible widgets with a width,
        // compared with the frame's leftmost corner plus 6.
        cell.Items[0].Node.GetComponentsInChildren(widgets);
        float left = widgets.Where(w => w.Node.ActiveInHierarchy && w.Width > 0).Min(w => w.WorldCorners.Min(c => c.X));
        Assert.True(left >= rim + 6, $"the first item starts at x {left}, on the frame's rim at {rim}");
    }

    [Fact]
    public void The_exchanges_show_their_items_and_times_and_each_exchange_counts_down_in_place_to_a_disabled_button()
    {
        var page = Open();
        Assert.Equal(5401, Convert.ToInt32(mWorld.Player.Next(24, 60).Args!["activity_id"]));
        var cells = Cells(page);
        // The text reads times left over the limit, and the button is off at 0/1. Each given-up
        // item but the last carries a plus, so three items give true, true, false.
        Assert.Equal(
        [
            ("[00FF00]剩余次数:[-]\n[FFFFFF]2/5", true, new[] { false }),
            ("[00FF00]剩余次数:[-]\n[FFFFFF]3/3", true, new[] { true, true, false }),
            ("[00FF00]剩余次数:[-]\n[FFFFFF]0/1", false, new[] { true, false }),
        ], cells.Select(c => (c.Times!.Text, c.Change!.isEnabled, Pluses(c))));
        Assert.Equal(12005, Assert.IsType<DirectValue>(cells[0].Give!.Data).item_id);
        Assert.Equal(3002, Assert.IsType<EquipValue>(cells[1].Give!.Data).item_id);
        Assert.Equal(99901, Assert.IsType<ResourceValue>(cells[1].Items[2].Item!.Data).id);

        var first = cells[0];
        // Empties the record of requests, so the last check can show that exchanging never asks
        // for the list (24,60) again.
        mWorld.Player.Drain();
        // The first exchange starts at 2/5, so two taps bring it to 1/5 and then 0/5, where the
        // button must be disabled.
        for (int left = 1; left >= 0; left--)
        {
            mWorld.Scene.Tap(first.Change!.Node);
            var change = mWorld.Player.Next(24, 61).Args!;
            Assert.Equal((5401, 1, 1), (Convert.ToInt32(change["activity_id"]), Convert.ToInt32(change["id"]), Convert.ToInt32(change["num"])));
            mWorld.Player.Until(() => first.Times!.Text.EndsWith(left + "/5"), "the times left");
            mWorld.Scene.Step();
            Assert.Equal(12005, Assert.IsType<DirectValue>(Assert.Single(RewardPopup.Instance!.Data)).item_id);
            RewardPopup.Hide();
            // The second exchange is a deliberate one, after the hold of the first tap.
            mWorld.Scene.StepFor(ReplyGate.HoldSeconds);
        }
        Assert.False(first.Change!.isEnabled);
        // Redrawn twice, the cell still holds one item cell for its one item.
        Assert.Single(first.Items);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 60));
    }

    [Fact]
    public void The_countdown_repeats_the_opening_value_padded_and_stops_after_showing_zero()
    {
        var page = Open();
        Assert.Equal("[00FF00]活动剩余时间：\n1天1时1分1秒[-]", page.TimeLabel!.Text);
        mWorld.Scene.StepFor(1);
        // After one second the same time appears again, now padded to two digits and with a
        // lower-case colour tag. The timer's first tick therefore shows the opening value rather
        // than one second less.
        Assert.Equal("[00ff00]活动剩余时间：\n1天01时01分01秒[-]", page.TimeLabel.Text);
        mWorld.Close();

        // Written while the page is closed, so that the next Open requests and receives the short
        // countdown.
        mWorld.Answer(24, 60, Exchanges(2));
        page = Open();
        var shown = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            mWorld.Scene.StepFor(1);
            shown.Add(page.TimeLabel!.Text);
        }
        // The range drops the closing "[-]" and keeps the three characters before it. Starting at
        // 2, the ticks show 02, 01 and 00, and the fourth second changes nothing because the timer
        // has stopped.
        Assert.Equal(["02秒", "01秒", "00秒", "00秒"], shown.Select(t => t[^6..^3]));
        Assert.False(page.IsTicking);
    }

    [Fact]
    public void An_activity_at_its_end_shows_zero_unpadded_and_starts_no_timer()
    {
        mWorld.Answer(24, 60, Exchanges(0));
        var page = Open();
        // With no time left the opening text is the only one written; the missing padding shows
        // that no tick has replaced it.
        Assert.Equal("[00FF00]活动剩余时间：\n0天0时0分0秒[-]", page.TimeLabel!.Text);
        Assert.False(page.IsTicking);
    }

    [Fact]
    public void A_refused_exchange_shows_its_message_and_changes_nothing()
    {
        var page = Open();
        mWorld.Answer(24, 61, new { result = 0, status = 0, msg = "道具不足" });
        // Installed after the page has opened, so calls made while opening are not recorded.
        using var hooks = new RecordingHooks();
        var first = Cells(page)[0];
        // Raises the cell's event on the page directly, without a tap.
        page.OnCellEvent(ItemChangeType.ON_CLICK_CHANGE, first.Data);
        mWorld.Player.Until(() => hooks.Matching("ShowToast").Count == 1, "the toast");
        Assert.Equal(["ShowToast:道具不足"], hooks.Matching("ShowToast"));
        Assert.EndsWith("2/5", first.Times!.Text);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void The_cell_raises_its_shop_event_and_builds_display_records_from_references()
    {
        var page = Open();
        var cell = Cells(page)[0];
        var seen = new List<(string, object?)>();
        // Replaces the cell's handler, so the event reaches this list instead of the page. That is
        // why the page's own reaction is checked by a separate call below.
        cell.eventHandler = (type, data) => seen.Add((type, data));
        var goods = new object();
        cell.OnBuyShopGoods(goods);
        Assert.Equal([(UIItemChangeGoodItemRenderer.BUY_SHOP_GOODS, goods)], seen);
        // The page ignores it.
        page.OnCellEvent(UIItemChangeGoodItemRenderer.BUY_SHOP_GOODS, goods);
        // The record type follows the reference's bid: 1 gives an EquipValue and 9 a
        // ResourceValue, in the order of the input.
        var records = UIItemChangeGoodItemRenderer.GetCollection([new() { bid = 1, id = 3001, num = 1 }, new() { bid = 9, id = 99902, num = 5 }]);
        Assert.Equal([typeof(EquipValue), typeof(ResourceValue)], records.Cast<object>().Select(r => r.GetType()));
    }
}

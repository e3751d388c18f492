/*
 * Opens the welfare gift page under activity 6301 and checks its pack cells, the layout of the
 * first pack's item strip and the two outcomes of a purchase. Open waits for the first cell's
 * data, since the packs come from the server with (24,70); a purchase goes out as (24,71). Look
 * gathers what a cell shows of its button, price and arrow, so that a test can compare a pack
 * before and after. The price arithmetic is also tested alone, without a page.
 */
using System.Numerics;
using Platform.UI;
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Activity;

/// <summary>The welfare gift page inside the hub against the test server: its packs, prices and arrows, and a
/// purchase that marks only its own pack.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class WelfareGiftTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    WelfareGiftController Open()
    {
        var page = mWorld.Page<WelfareGiftController>(WelfareGiftController.Module, 6301);
        mWorld.Player.Until(() => page.Items.Count > 0 && page.Items[0].Data != null, "the packs");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// The price is trimmed because its text can carry blanks around the number, where the gold
    /// icon is drawn.
    /// </summary>
    static (string Buy, bool Enabled, string Now, bool Arrow) Look(UIWelfareGiftItemRenderer cell) =>
        (cell.BuyLabel!.Text, cell.BuyButton!.isEnabled, cell.NowPriceLabel!.Text.Trim(), cell.Arrow!.Node.ActiveSelf);

    [Fact]
    public void The_packs_show_their_prices_and_a_purchase_marks_only_its_pack_and_shows_its_contents()
    {
        var page = Open();
        Assert.Equal(6301, Convert.ToInt32(mWorld.Player.Next(24, 70).Args!["activity_id"]));
        // Three packs for four cells: the last cell stays hidden.
        Assert.Equal([true, true, true, false], page.Items.Select(c => c.Node.ActiveSelf));
        var (first, second, third) = (page.Items[0], page.Items[1], page.Items[2]);
        // Half of 999 is 499.5 and shows as 499, because the price is cut down to whole gold.
        Assert.Equal(("购买", true, "499", true), Look(first));
        // The gold mark of "{daoju_05}" is drawn as a sprite in front of the number.
        Assert.Equal(("999", "50"), (first.OldPriceLabel!.Text.Trim(), first.DiscountLabel!.Text));
        Assert.Equal(("已购买", false), (Look(second).Buy, Look(second).Enabled));
        Assert.Equal(("购买", true, "240", false), Look(third));
        Assert.Equal(4, first.Contents.Count);

        mWorld.Scene.Tap(first.BuyButton!.Node);
        var buy = mWorld.Player.Next(24, 71).Args!;
        Assert.Equal((6301, 1, 1), (Convert.ToInt32(buy["activity_id"]), Convert.ToInt32(buy["id"]), Convert.ToInt32(buy["num"])));
        // Waits for the label to change, which happens on the server's answer and not on the tap.
        // The third pack must then still be for sale, which shows that the answer was applied by
        // pack.
        mWorld.Player.Until(() => Look(first).Buy == "已购买", "the purchase");
        Assert.False(first.BuyButton.isEnabled);
        Assert.Equal(("购买", true), (Look(third).Buy, Look(third).Enabled));
        mWorld.Scene.Step();
        // The popup lists four items, as many as the bought pack has content cells.
        Assert.Equal(4, RewardPopup.Instance!.Data.Count);
    }

    /// <summary>The strip's clip held the icons but cut the names under them in half and the first frame's left side,
    /// and the first item lay on the plate's rim.</summary>
    [Fact]
    public void The_items_a_pack_shows_at_first_lie_whole_inside_its_strip_names_included()
    {
        var page = Open();
        mWorld.Scene.StepFor(1f);
        var strip = page.Items[0].Node.Find("ScrollView")!;
        // The clip is taken in world space so that it compares directly with the widgets' world
        // corners, whatever nodes lie between them.
        var clip = strip.GetComponent<UIPanel>()!.WorldClip;
        var widgets = new List<UIWidget>();
        var items = strip.Find("ListContent")!.Children.Where(c => c.ActiveSelf).Take(3).ToList();
        Assert.Equal(3, items.Count);
        foreach (var item in items) item.GetComponentsInChildren(widgets);
        // Leaves out what draws nothing: inactive nodes, widgets of no width and labels without
        // text. Their corners could lie outside the clip without anything being cut.
        var drawn = widgets.Where(w => w.Node.ActiveInHierarchy && w.Width > 0 && w is not UILabel { Text.Length: 0 }).ToList();
        // Makes sure that a name label is among the widgets under test; without one the loop below
        // could pass while the names went unchecked.
        Assert.Contains(drawn, w => w is UILabel { Text: "白玄令" });
        foreach (var w in drawn)
            Assert.True(w.WorldCorners.All(c => clip.Contains(new Vector2(c.X, c.Y))),
                $"{w.Node.Path} ({string.Join(" ", w.WorldCorners.Select(c => $"{c.X:0},{c.Y:0}"))}) is cut by the strip's clip {clip}");
        // The plate's smallest corner x is its left edge. The leftmost widget must start at least
        // 8 units to the right of it, which being inside the clip alone does not ensure.
        float rim = page.Items[0].Node.Find("Plate")!.GetComponent<UIWidget>()!.WorldCorners.Min(c => c.X);
        float left = drawn.Min(w => w.WorldCorners.Min(c => c.X));
        Assert.True(left >= rim + 8, $"the first item starts at x {left}, on the plate's rim at {rim}");
    }

    [Fact]
    public void A_refused_purchase_raises_its_codes_alert_and_changes_nothing()
    {
        var page = Open();
        // The failure is set after the page has loaded and before the purchase, so it meets only
        // the (24,71) request that follows.
        mWorld.Fail(24, 71, 99902);
        using var hooks = new RecordingHooks();
        // Raises the buy event with the first pack's data, as its button would, without needing a
        // tap.
        page.Handler(UIWelfareGiftItemRenderer.ON_CLICK_BUY, page.Items[0].Data);
        mWorld.Player.Until(() => hooks.Matching("ShowGoldShortage").Count == 1, "the shortage alert");
        Assert.Equal("购买", page.Items[0].BuyLabel!.Text);
        Assert.Null(RewardPopup.Instance);
    }

    /// <summary>
    /// The discount is the percentage still to be paid: 300 at 80 costs 240. Fractions are dropped,
    /// not rounded: 999 at 50 is 499.5 and gives 499, and 1 at 99 is 0.99 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(999, 50, 499)]
    [InlineData(300, 80, 240)]
    [InlineData(1, 99, 0)]
    public void The_discounted_price_is_whole_gold(int gold, int discount, int now) =>
        Assert.Equal(now, UIWelfareGiftItemRenderer.NowPrice(gold, discount));
}

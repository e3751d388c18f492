/*
 * Drives two popups of the idle panel, the stage-box reward and the fight or away result, by
 * showing them with chosen data, stepping the scene once and reading labels and cells from the
 * node tree. The constructor adds the box rows that the box tests walk through, so it has to run
 * before a popup opens. Both popups report through one handler that records each event as text,
 * which lets a test check that a tap sent the expected event or none. Each popup is reached
 * through its static Instance, which is null once it has closed.
 */
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Idle;

/// <summary>The idle panel's stage-box popup and the idle result summary on the shipped templates, tapped through
/// the widget tree.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class IdleBoxPopupTests : IDisposable
{
    readonly ViewScene mScene = new();
    readonly List<string> mEvents = [];

    public IdleBoxPopupTests()
    {
        // Each row links to the next through next_gift, and 0 ends the chain. A gift is a list of
        // "kind,id,count" entries parted by "|"; in these tests kind 6 becomes a DirectValue, 1 an
        // EquipValue, 7 a HeroValue and 9 a ResourceValue.
        SampleRows.Add();
        // Boxes five stages apart: the last has no next box.
        ConfigRows.Add(
            new XmlGuajiGift { id = 661000, gift = "9,99901,5000", next_gift = 661005 },
            new XmlGuajiGift { id = 661005, gift = "6,12001,5|1,3001,1|9,99901,10000", next_gift = 661010 },
            new XmlGuajiGift { id = 661010, gift = "6,12002,3", next_gift = 661015 },
            new XmlGuajiGift { id = 661015, gift = "6,12003,2", next_gift = 0 });
    }

    public void Dispose() => mScene.Dispose();

    void Handler(string type, object? data) => mEvents.Add(type + " " + data);

    static string Text(Component popup, string path) => popup.Node.Find(path)!.GetComponent<UILabel>()!.Text;

    /// <summary>
    /// The step lets the popup draw before it is read. With a popup already open, this returns that
    /// same instance, redrawn.
    /// </summary>
    HandUpBoxRewardPopup OpenBox(int hgBox, bool canGet)
    {
        HandUpBoxRewardPopup.Show(hgBox, canGet, Handler);
        mScene.Step();
        return HandUpBoxRewardPopup.Instance!;
    }

    /// <summary>
    /// hgBox is the last box claimed, and the popup shows the one its next_gift names. For 661005
    /// that is 661010, hence stage 10 and its single DirectValue; 661015 has next_gift 0, so the
    /// tip says that all are claimed and no reward is listed.
    /// </summary>
    [Theory]
    // No box claimed yet: the first row is where the bar counts from, and the first box is the one five stages on.
    [InlineData(0, "第5关奖励", new[] { typeof(DirectValue), typeof(EquipValue), typeof(ResourceValue) })]
    [InlineData(661005, "第10关奖励", new[] { typeof(DirectValue) })]
    // The last box is still to claim while the row before it is the last claimed; after it none is left.
    [InlineData(661010, "第15关奖励", new[] { typeof(DirectValue) })]
    [InlineData(661015, HandUpBoxRewardPopup.AllClaimed, new Type[0])]
    public void The_box_popup_shows_the_box_the_claim_takes_until_none_is_left(int hgBox, string tip, Type[] records)
    {
        var popup = OpenBox(hgBox, true);
        Assert.Equal(("关卡奖励", "领取奖励", tip), (Text(popup, "Background/Title"), Text(popup, "Bottom/GetReward/Label"), Text(popup, "Tips")));
        Assert.Equal(records, popup.Rewards!.Cast<object>().Select(r => r.GetType()));
        var cells = popup.Node.Find("ScrollView/ListContent")!.GetComponent<UIListContent>()!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(records.Length, cells.Count);
        // Compares the cells with the reward list item by item, so the order counts as well as the
        // number.
        Assert.Equal(popup.Rewards!.Cast<object>(), cells.Select(c => c.GetComponent<UIItemRenderer>()!.Data!));
    }

    [Fact]
    public void The_claim_works_only_with_a_full_bar_while_the_close_always_works()
    {
        var popup = OpenBox(0, false);
        var claim = popup.Node.Find("Bottom/GetReward")!;
        Assert.False(claim.GetComponent<UIButton>()!.isEnabled);
        // A tap on the disabled button must neither send an event nor close the popup.
        mScene.Tap(claim);
        Assert.Empty(mEvents);
        Assert.Same(popup, HandUpBoxRewardPopup.Instance);

        // A second show redraws the open popup with the new box and bar.
        Assert.Same(popup, OpenBox(661005, true));
        Assert.Equal("第10关奖励", Text(popup, "Tips"));
        // The node found before the second show is still the right one, because the open popup is
        // reused and not rebuilt.
        mScene.Tap(claim);
        Assert.Equal([HandUpMopupPopup.ON_CLICK_MOPUP + " 5"], mEvents);
        Assert.Null(HandUpBoxRewardPopup.Instance);

        mScene.Tap(OpenBox(0, false).Node.Find("Background/Close")!);
        Assert.Null(HandUpBoxRewardPopup.Instance);
        // Still only the claim's event: closing by the cross sends nothing to the handler.
        Assert.Single(mEvents);
    }

    HandUpBattleRewardPopup OpenResult(object data, Node parent)
    {
        HandUpBattleRewardPopup.Show(data, Handler, parent);
        mScene.Step();
        return HandUpBattleRewardPopup.Instance!;
    }

    /// <summary>
    /// Takes the active children in grid order; each one must carry an item renderer, or the lookup
    /// throws.
    /// </summary>
    static List<object?> Cells(HandUpBattleRewardPopup popup) =>
        popup.Node.Find("Victory/Spoils/ScrollView/Grid")!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIItemRenderer>()!.Data).ToList();

    static (string, string, string) Values(HandUpBattleRewardPopup popup) =>
        (Text(popup, "Victory/Reward/Silver/Value"), Text(popup, "Victory/Reward/Soul/Value"), Text(popup, "Victory/Reward/Exp/Value"));

    [Fact]
    public void The_away_result_sums_its_rewards_by_kind_and_id_so_an_item_and_a_hero_of_one_id_stay_apart()
    {
        var parent = new Node("Panel");
        parent.SetParent(mScene.Root);
        // The two entries of kind 6 for 12001 merge into 2 + 3 = 5, while kind 7 with the same id
        // remains a cell of its own.
        var popup = OpenResult(new HandUpLeaveValue { silver = 8800, uexp = 450, reward = "6,12001,2|7,12001,1|6,12001,3" }, parent);
        Assert.Same(parent, popup.Node.Parent);
        Assert.Equal((HandUpBattleRewardPopup.TemplateName, -Config.RealHeight / 2), (popup.Node.Name, popup.Node.LocalPosition.Y));
        // The away record leaves the soul label blank, whereas a plain reward list writes "0"
        // there.
        Assert.Equal(("8800", "", "450"), Values(popup));
        // Numbers of different lengths start at one column.
        float Left(string row) => popup.Node.Find($"Victory/Reward/{row}/Value")!.GetComponent<UILabel>()!.WorldCorners.Min(c => c.X);
        Assert.Equal(Left("Silver"), Left("Exp"), 1);
        var cells = Cells(popup);
        Assert.Equal(2, cells.Count);
        Assert.Equal((12001, 5), (Assert.IsType<DirectValue>(cells[0]).item_id, ((DirectValue)cells[0]!).num));
        Assert.Equal(12001, Assert.IsType<HeroValue>(cells[1]).hero_id);

        // Open, it keeps its first data: a second show redraws the same cells, not twice as many.
        Assert.Same(popup, OpenResult(new List<ResourceValue>(), parent));
        // Taking the new empty list would leave 0 cells, and drawing without clearing the old ones
        // would leave 4.
        Assert.Equal(2, Cells(popup).Count);
        mScene.Tap(popup.Node.Find("Victory/Confirm")!);
        Assert.Null(HandUpBattleRewardPopup.Instance);
        // Confirming only closes the result; the handler hears nothing.
        Assert.Empty(mEvents);
    }

    [Fact]
    public void A_reward_list_puts_silver_and_experience_in_their_labels_drops_other_resources_and_shows_the_rest()
    {
        // Of the entries with bid 9, 99901 fills the silver label with 500 and 99911 the
        // experience label with 30, while 99906 appears nowhere. The bids 6 and 1 become the two
        // cells, in list order.
        var popup = OpenResult(new List<ResourceValue>
        {
            new() { bid = 9, id = 99901, num = 500 },
            new() { bid = 6, id = 12001, num = 2 },
            new() { bid = 9, id = 99906, num = 7 },
            new() { bid = 9, id = 99911, num = 30 },
            new() { bid = 1, id = 3001, num = 1 },
        }, mScene.Root);
        Assert.Equal(("500", "0", "30"), Values(popup));
        Assert.Equal([typeof(DirectValue), typeof(EquipValue)], Cells(popup).Select(c => c!.GetType()));
    }

    [Fact]
    public void A_result_of_twenty_thousand_rewards_draws_the_reward_popups_cells_and_a_row_of_dots()
    {
        // The ids run from 1 to 20,000 without a repeat, so merging cannot shrink the list and
        // only the cap limits the cells.
        var popup = OpenResult(new HandUpLeaveValue { reward = string.Join("|", Enumerable.Range(1, 20_000).Select(i => "6," + i + ",1")) }, mScene.Root);
        var grid = popup.Node.Find("Victory/Spoils/ScrollView/Grid")!;
        Assert.Equal(RewardPopup.MaxCells, grid.Children.Count(c => c.GetComponent<UIItemRenderer>() != null));
        Assert.Equal(RewardPopup.Ellipsis, grid.Children[^1].GetComponent<UILabel>()?.Text);
        // Counts all children, hidden ones included: the capped cells and the dots, with no node
        // built for the remaining rewards.
        Assert.Equal(RewardPopup.MaxCells + 1, grid.ChildCount);
    }
}

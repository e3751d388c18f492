/*
 * Drives the share rewards page from opening to claim and refresh, with a HubWorld built for each
 * test and disposed after it. Open shows the page and waits until goals are drawn; a test then
 * taps or calls the page, checks the request the server received, and steps the scene until the
 * reply shows. Cells reads the drawn cells in the order of the model's list, and Look turns a cell
 * into a tuple to compare. Where a test needs other data it sets it with mWorld.Answer before the
 * request that should get it. Models and RewardPopup.Instance are reached statically, so the class
 * runs in the global state collection.
 */
using Game.Tests.Framework.Core;

namespace Game.Tests.Activity;

/// <summary>The share rewards page inside the hub against the test server: the goals' order and looks, a claim
/// marked in place, and the refresh every 601 seconds that updates the goals without reordering them.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ShareBlissTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// The goals come with a server reply, so waiting for a filled cell is what makes
    /// Cells(page)[0] valid in the tests; the extra step lets the page settle before a tap.
    /// </summary>
    ShareBlissController Open()
    {
        var page = mWorld.Page<ShareBlissController>(ShareBlissController.Module, 25);
        mWorld.Player.Until(() => Cells(page).Count > 0, "the goals");
        mWorld.Scene.Step();
        return page;
    }

    /// <summary>
    /// Inactive or empty cells are dropped, and the rest are sorted by their goal's index in the
    /// model's list, so the result does not depend on the order of the child nodes. The "is var g"
    /// test always holds and only names the cast value.
    /// </summary>
    static List<UIShareBlissRewardItemRenderer> Cells(ShareBlissController page) =>
        [.. page.List!.Children.Select(c => c.GetComponent<UIShareBlissRewardItemRenderer>()!).Where(c => c.Node.ActiveSelf && c.Data != null)
            .OrderBy(c => ((ShareBlissItemValue)c.Data!) is var g ? Shown(page).IndexOf(g) : 0)];

    static List<ShareBlissItemValue> Shown(ShareBlissController page) =>
        [.. ((IShareBlissModel)ModelManager.GetModel(nameof(ShareBlissModel))).ShareBlissItemListCollection.Cast<ShareBlissItemValue>()];

    /// <summary>
    /// Mark is null when the mark's node is hidden, so a claimable goal compares as (sid, tally,
    /// true, null).
    /// </summary>
    static (int Sid, string Progress, bool Get, string? Mark) Look(UIShareBlissRewardItemRenderer cell) =>
        (((ShareBlissItemValue)cell.Data!).sid, cell.Progress!.Text, cell.GetButton!.Node.ActiveSelf,
            cell.NoReachMark!.Node.ActiveSelf ? cell.NoReachMark.SpriteName : null);

    /// <summary>
    /// Builds a list reply from short tuples. Hget is the goal's state as the page sorts it: 1 can
    /// be claimed, 0 is still open, 2 is claimed.
    /// </summary>
    static object Goals(params (int Sid, int Hget, int Cur)[] goals) => new
    {
        actionResult = new { result = 1, status = 0, msg = "" },
        listInfo = goals.Select(g => new { sid = g.Sid, hget = g.Hget, cur_num = g.Cur }),
    };

    [Fact]
    public void The_goals_show_claimable_first_then_open_then_claimed_and_a_claim_marks_its_goal_in_place()
    {
        var page = Open();
        Assert.Empty(mWorld.Player.Next(24, 25).Args ?? []);
        Assert.Equal(
        [
            (3, "[00FF00]3/3[-]", true, null),
            (4, "[00FF00]25/20[-]", true, null),
            (2, "[FF0000]3/10[-]", false, UIShareBlissRewardItemRenderer.NotReach),
            (5, "[FF0000]12/50[-]", false, UIShareBlissRewardItemRenderer.NotReach),
            (1, "[00FF00]5/5[-]", false, UIShareBlissRewardItemRenderer.GetBefore),
        ], Cells(page).Select(Look));
        var first = Cells(page)[0];
        Assert.Equal(("全服3名玩家成为VIP3", "[00ff00]3个[FF9900]即可领取"), (first.Title!.Text, first.Condition!.Text));
        Assert.True(first.Item!.Node.ActiveSelf);

        mWorld.Scene.Tap(first.GetButton!.Node);
        Assert.Equal(3, Convert.ToInt32(mWorld.Player.Next(24, 26).Args!["sid"]));
        // The cell is looked up again at index 0 on each try: the claimed goal must get its mark
        // there, not after moving to the end.
        mWorld.Player.Until(() => Look(Cells(page)[0]).Mark == UIShareBlissRewardItemRenderer.GetBefore, "the claimed mark");
        Assert.Equal([3, 4, 2, 5, 1], Cells(page).Select(c => Look(c).Sid));
        Assert.False(Cells(page)[0].GetButton!.Node.ActiveSelf);
        mWorld.Scene.Step();
        Assert.Single(RewardPopup.Instance!.Data);
    }

    [Fact]
    public void The_refresh_after_601_seconds_updates_the_goals_in_place_and_a_reopening_orders_them_afresh()
    {
        var page = Open();
        // Earlier list requests are emptied out first, otherwise the one from the opening would be
        // taken for a refresh.
        mWorld.Player.Drain();
        // Goal 2 is now ready and goal 3 claimed; a sixth goal has come.
        mWorld.Answer(24, 25, Goals((1, 2, 5), (2, 1, 10), (3, 2, 3), (4, 1, 26), (5, 0, 13), (6, 1, 1)));
        // The boundary is checked from both sides: no list request in the first 600 seconds, then
        // one more second brings it.
        mWorld.Scene.StepFor(600, 1);
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (24, 25));
        mWorld.Scene.Step(1);
        mWorld.Player.Next(24, 25);
        // Index 2 is still goal 2, which turns from 3/10 to 10/10 and so gets its button. Goal 6
        // of the reply is not expected below, as the refresh only updates goals already listed.
        mWorld.Player.Until(() => Look(Cells(page)[2]).Get, "the refreshed tallies");
        Assert.Equal(
        [
            (3, "[00FF00]3/3[-]", false, UIShareBlissRewardItemRenderer.GetBefore),
            (4, "[00FF00]26/20[-]", true, null),
            (2, "[00FF00]10/10[-]", true, null),
            (5, "[FF0000]13/50[-]", false, UIShareBlissRewardItemRenderer.NotReach),
            (1, "[00FF00]5/5[-]", false, UIShareBlissRewardItemRenderer.GetBefore),
        ], Cells(page).Select(Look));
        Assert.Equal(ShareBlissController.RefreshTime, page.Time);

        // Closing empties the model's list, so the next opening builds it anew: claimable 2, 4, 6,
        // then open 5, then claimed 1 and 3.
        mWorld.Close();
        Assert.Empty(Shown(page));
        var again = Open();
        Assert.Equal([2, 4, 6, 5, 1, 3], Cells(again).Select(c => Look(c).Sid));
    }

    [Fact]
    public void A_list_that_lands_while_the_page_is_closed_shows_at_the_next_opening()
    {
        Open();
        mWorld.Close();
        var model = (IShareBlissModel)ModelManager.GetModel(nameof(ShareBlissModel));
        // The request is made by the model with no page open; as closing emptied the list, a count
        // above 0 means this reply has landed.
        model.DoInitialize();
        mWorld.Player.Until(() => model.ShareBlissItemListCollection.Count > 0, "the list landing unseen");
        var again = Open();
        Assert.Equal([3, 4, 2, 5, 1], Cells(again).Select(c => Look(c).Sid));
    }

    [Fact]
    public void A_goal_without_its_row_shows_its_tally_without_title_or_reward()
    {
        mWorld.Answer(24, 25, Goals((99, 0, 2), (1, 1, 5)));
        var page = Open();
        var lost = Cells(page).Single(c => Look(c).Sid == 99);
        Assert.Equal(("", "", false), (lost.Title!.Text, lost.Condition!.Text, lost.Item!.Node.ActiveSelf));
        // With no row the target counts as 0, so a tally of 2 reads 2/0 and is green.
        Assert.Equal("[00FF00]2/0[-]", lost.Progress!.Text);
    }

    [Fact]
    public void A_refused_claim_shows_its_message_and_changes_nothing()
    {
        var page = Open();
        mWorld.Answer(24, 26, new { actionResult = new { result = 0, status = 0, msg = "目标未达成" } });
        using var hooks = new Game.Tests.State.RecordingHooks();
        page.OnCellEvent(ShareBlissEventType.GET_SHARE_REWARD, Cells(page)[0].Data);
        mWorld.Player.Until(() => hooks.Matching("ShowToast").Count == 1, "the toast");
        Assert.True(Look(Cells(page)[0]).Get);
        Assert.Null(RewardPopup.Instance);
    }

    [Fact]
    public void Goals_in_a_state_the_page_does_not_know_are_left_out()
    {
        // States 3 and -1 drop goals 1 and 4; the rest sort as claimable 3, open 2, claimed 5.
        var goals = new[] { (1, 3), (2, 0), (3, 1), (4, -1), (5, 2) }.Select(g => new ShareBlissItemValue { sid = g.Item1, hget = g.Item2 });
        Assert.Equal([3, 2, 5], ShareBlissModel.DisplayOrder(goals).Select(g => g.sid));
    }
}

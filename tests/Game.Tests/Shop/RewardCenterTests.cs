/*
 * Plays the reward centre through a whole city: a tap on the city's button opens the screen, the
 * test server answers from JSON files in the player's folder, and the requests it received are
 * read back with Next and Drain. Commands (10,1), (10,2) and (10,3) are the list, a single claim
 * and the claim of everything. The model keeps the list between visits and its invalidate flag
 * marks it stale. Taps need a scene at rest, so Tap and Claim wait for pending replies and
 * animations first.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.State;

namespace Game.Tests.Shop;

/// <summary>The reward centre reached from the real city's button against the test server: one list request until
/// the notice, claims that drop their rows, the last claim closing the screen and hiding the button, claim all.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class RewardCenterTests : IDisposable
{
    static readonly string Rewards = Path.Combine(AppContext.BaseDirectory, "Shop", "fixtures", "rewards");
    readonly CityWorld mWorld = new();

    /// <summary>
    /// The reward popup is reached statically, so it is hidden before the world it was drawn in
    /// goes away.
    /// </summary>
    public void Dispose()
    {
        RewardPopup.Hide();
        mWorld.Dispose();
    }

    RewardCenterModel Model => ModelManager.GetModel<RewardCenterModel>();

    /// <summary>
    /// Waits for both conditions: no request without its reply, and no connection alert that
    /// blocks. Either one alone could leave an overlay that swallows the next tap.
    /// </summary>
    void UntilReplied() => mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true }, "the replies under way");

    RewardCenterController Tap()
    {
        UntilReplied();
        mWorld.Scene.Tap(mWorld.Navigation("RewardCenter"));
        mWorld.Scene.Step();
        var screen = mWorld.Scene.Live<RewardCenterController>().Single();
        // The rows slide in before they can be tapped where they rest.
        mWorld.Settle(1f);
        return screen;
    }

    /// <summary>
    /// Rows of claimed rewards may stay in the list as inactive children, so only active ones count
    /// as shown.
    /// </summary>
    List<UIRewardCenterRender> Rows(RewardCenterController screen) =>
        screen.List!.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<UIRewardCenterRender>()!).ToList();

    /// <summary>
    /// Claims one row through its button and checks that the request names the same tid. It leaves
    /// the reward popup open for the caller to inspect; callers hide it before the next claim so
    /// that it does not cover the rows.
    /// </summary>
    void Claim(RewardCenterController screen, int tid)
    {
        // The reward popup's dimming leaves, the rows close up and the city's own requests are answered (their
        // waiting overlay takes taps) before the next tap.
        mWorld.Settle(0.5f);
        UntilReplied();
        mWorld.Scene.Tap(Rows(screen).Single(r => r.Data is RewardCenterValue { tid: var t } && t == tid).Button!.Node);
        mWorld.Settle(0.2f);
        Assert.Equal(tid, Convert.ToInt32(mWorld.Player.Next(10, 2).Args!["tid"]));
        UntilReplied();
        mWorld.Scene.Step();
    }

    [Fact]
    public void An_entry_sent_without_items_is_left_out_with_a_log_line()
    {
        using var log = new LogCapture();
        // The file must be in place before Tap causes the list request. Entry 302 has an empty
        // item list and 304 lacks the field altogether; both must be dropped and logged, leaving
        // 303 alone.
        File.WriteAllText(Path.Combine(mWorld.Player.Folder, "10-1.json"), """
            {"body": {"actionResult": {"result": 1, "status": 0, "msg": ""}, "awardList": [
              {"tid": 302, "ctype": 2, "title": "系统补偿", "content": "", "status": 0, "mtime": 1767056400, "rewarddata": []},
              {"tid": 304, "ctype": 2, "title": "补发", "content": "", "status": 0, "mtime": 1767056400},
              {"tid": 303, "ctype": 3, "title": "开服活动奖励", "content": "", "status": 0, "mtime": 1767139200,
               "rewarddata": [{"bid": 9, "id": 99902, "num": 100, "tid": 0, "ctype": ""}]}]}}
            """);
        var screen = Tap();
        mWorld.Until(() => Rows(screen).Count > 0, "the rewards");
        mWorld.Scene.StepFor(0.3f);
        Assert.Equal([303], Rows(screen).Select(r => ((RewardCenterValue)r.Data!).tid));
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Debug, "奖励302没有物品"));
        Assert.True(log.Mentions(Platform.Diagnostics.LogLevel.Debug, "奖励304没有物品"));
    }

    [Fact]
    public void The_list_is_asked_once_claims_drop_their_rows_and_the_last_closes_the_screen_and_hides_the_button()
    {
        Assert.True(mWorld.Navigation("RewardCenter").ActiveSelf);
        // Requests sent while the city loaded are thrown away, so the (10,1) read after the tap
        // belongs to this visit.
        mWorld.Player.Drain();
        var screen = Tap();
        mWorld.Player.Next(10, 1);
        mWorld.Until(() => Rows(screen).Count == 3, "the rewards");
        // Items grow cells only while an entry has more than any before.
        Assert.Equal([2, 1, 6], Rows(screen).Select(r => r.Renders.Count(c => c.Node.ActiveSelf)));
        mWorld.Scene.Tap(screen.CloseButton!.Node);
        mWorld.Scene.Step();
        Assert.Empty(mWorld.Scene.Live<RewardCenterController>());

        screen = Tap();
        mWorld.Scene.StepFor(0.3f);
        Assert.Equal(3, Rows(screen).Count);
        // Nothing was claimed or announced since the first visit, so the second one shows the kept
        // list and no new (10,1) goes out.
        Assert.DoesNotContain(mWorld.Player.Drain(), r => (r.Dest, r.Cmd) == (10, 1));

        Claim(screen, 301);
        // The popup's counts of 2, 1 and 6 match the cells counted per row above, so each claim
        // hands out its own row's items.
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
        RewardPopup.Hide();
        Assert.Equal([302, 303], Rows(screen).Select(r => ((RewardCenterValue)r.Data!).tid));
        Claim(screen, 302);
        Assert.Equal(99904, Assert.IsType<ResourceValue>(Assert.Single(RewardPopup.Instance!.Data)).id);
        RewardPopup.Hide();
        Claim(screen, 303);
        Assert.Equal(6, RewardPopup.Instance!.Data.Count);
        // The third claim empties the list, which by itself closes the screen and hides the city's
        // button; no close button is tapped.
        Assert.Empty(mWorld.Scene.Live<RewardCenterController>());
        Assert.False(mWorld.Navigation("RewardCenter").ActiveSelf);

        // The notice marks the kept list stale and brings the button back; the next visit asks again.
        Framework.Net.Wait.Done(mWorld.Player.Server.PushAsync(new global::TestServer.PushFrame(100, 102, new ASObject { ["type"] = "award_center" }, Time: 0)));
        // Both effects are awaited together because the push is handled some time after it is
        // sent. The popup of the last claim is still open and has to go before the button can be
        // tapped.
        mWorld.Until(() => Model.invalidate && mWorld.Navigation("RewardCenter").ActiveSelf, "the notice");
        RewardPopup.Hide();
        Tap();
        mWorld.Player.Next(10, 1);
        mWorld.Until(() => !Model.invalidate, "the fresh list");
    }

    [Fact]
    public void A_rows_items_show_four_whole_in_their_strip_and_none_under_the_claim_button()
    {
        var screen = Tap();
        mWorld.Until(() => Rows(screen).Count == 3, "the rewards");
        mWorld.Scene.Step();
        var row = Rows(screen).Single(r => r.Renders.Count(c => c.Node.ActiveSelf) == 6);
        var strip = row.Node.Find("ScrollView")!.GetComponent<Platform.UI.UIPanel>()!;
        // Brings the clip into the row's own space, where the button and cells are measured too:
        // the strip's position plus its clip offset and centre gives the middle, and half the
        // width to each side gives the edges.
        float at = strip.Node.LocalPosition.X + strip.ClipOffset.X, clipLeft = at + strip.ClipCenter.X - strip.ClipSize.X / 2, clipRight = clipLeft + strip.ClipSize.X;
        var button = Platform.UI.UIBounds.Calculate(row.Node, row.Button!.Node);
        Assert.True(clipRight <= button.XMin, $"the strip ends at {clipRight}, under the button from {button.XMin}");
        var cells = row.Renders.Where(c => c.Node.ActiveSelf).Select(c => Platform.UI.UIBounds.Calculate(row.Node, c.Node)).ToList();
        // Four whole, the rest wholly beyond the strip's edge until dragged.
        Assert.All(cells.Take(4), c => Assert.True(c.XMin >= clipLeft && c.XMax <= clipRight, $"{c} not inside {clipLeft}..{clipRight}"));
        // The fifth and sixth cells must start at or beyond the right edge; one cut in half by the
        // edge would fail.
        Assert.All(cells.Skip(4), c => Assert.True(c.XMin >= clipRight, $"{c} shows before {clipRight}"));
    }

    [Fact]
    public void Claim_all_shows_its_dialog_and_closes_and_a_claim_of_an_unknown_entry_changes_nothing()
    {
        var screen = Tap();
        mWorld.Until(() => Rows(screen).Count == 3, "the rewards");
        // The request for tid 999 does go out and is answered, but it matches no row, so no popup
        // opens and all three rows remain.
        Model.DoGetReward(999);
        mWorld.Player.Next(10, 2);
        UntilReplied();
        mWorld.Scene.Step();
        Assert.Null(RewardPopup.Instance);
        Assert.Equal(3, Rows(screen).Count);

        using var hooks = new RecordingHooks();
        mWorld.Scene.Tap(screen.GetAllButton!.Node);
        mWorld.Player.Next(10, 3);
        mWorld.Until(() => hooks.Matching("ShowMessage").Count == 1, "the dialog");
        Assert.Equal("ShowMessage:领取成功\n奖励已经发放到背包中", hooks.Matching("ShowMessage")[0]);
        mWorld.Scene.Step();
        Assert.Empty(mWorld.Scene.Live<RewardCenterController>());
        // Claiming everything leaves an empty collection, not a null one, which the null-forgiving
        // access here relies on.
        Assert.Empty(Model.mRewardCollection!);
    }

    [Fact]
    public void A_failed_list_shows_its_codes_toast_and_stays_empty_and_stale()
    {
        // The copied reply replaces the list answer, and setting invalidate makes the tap ask for
        // it instead of using a kept list.
        File.Copy(Path.Combine(Rewards, "10-1-status-99901.json"), Path.Combine(mWorld.Player.Folder, "10-1.json"), overwrite: true);
        Model.invalidate = true;
        using var hooks = new RecordingHooks();
        var screen = Tap();
        mWorld.Until(() => hooks.Matching("ShowToast:领奖中心维护中").Count == 1, "the toast");
        Assert.Empty(Rows(screen));
        // The flag survives the failure, so the empty screen is not taken for a valid empty list
        // on the next visit.
        Assert.True(Model.invalidate);
    }
}

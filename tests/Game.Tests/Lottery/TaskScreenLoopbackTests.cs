/*
 * Drives the task screen as a player would, with taps, popups and tab switches, while TaskWorld
 * holds the city, the server and the request log. A claim runs in a fixed order: tap, reply,
 * reward popup, and on closing it the stamp, the shake and a new list request. Tests therefore
 * call Replied after what sends a request, and Settle or Step where an animation has to pass. To
 * see what one action sent, they note the request count first and read the log from there. Answer
 * swaps the server's reply for a later request.
 */
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Game.Tests.Framework.Net;
using Game.Tests.State;
using Platform.Diagnostics;
using TestServer;

namespace Game.Tests.Lottery;

/// <summary>The daily tasks and achievements through the real client: opened from the idle panel's mission button
/// against the loopback server, its requests, claims, chests, stamps, shakes and dots.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TaskScreenLoopbackTests : IDisposable
{
    readonly TaskWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    static int[] Ids(IEnumerable<List_taskValue> rows) => rows.Select(r => r.id).ToArray();

    /// <summary>
    /// The newest matching request, so an earlier claim in the same test does not get in the way.
    /// </summary>
    ReceivedRequest Last(int dest, int cmd) => mWorld.Requests.Last(r => r.Dest == dest && r.Cmd == cmd);

    [Fact]
    public void Opening_asks_for_both_lists_and_shows_the_tasks_sorted_with_bar_chests_and_dots()
    {
        int from = mWorld.Requests.Count;
        var screen = mWorld.Open();
        // One request for the tasks and one for the achievements, in that order; the second is
        // needed for the achievement tab's dot while that tab is still closed.
        Assert.Equal([(32, 1), (32, 5)], mWorld.Tasks(from));
        Assert.Equal(ModuleName.BecomeStrong, ModuleManager.Current?.Name);
        // Finished first (3, 10), then in progress (2, 4, 5, 8, 9), then claimed (1).
        Assert.Equal([3, 10, 2, 4, 5, 8, 9, 1], Ids(mWorld.Rows<List_taskValue>()));
        // 60 points fill half the bar.
        Assert.Equal(0.5f, screen.ProBar!.value, 3);
        Assert.Equal("60", screen.PointLabel!.Text);
        Assert.Equal("[ffff00]当前活跃度:60[-]", screen.ActivityNum!.Text);
        // Chests of finish 1, 2, 0, 0: two dots, the first two; the first glows, the second is marked taken.
        Assert.Equal([true, true, false, false], screen.Dots.Select(d => d.ActiveSelf));
        Assert.Equal([true, false, false, false], screen.Chests.Select(c => c.Node.Find("Effect")!.ActiveSelf));
        Assert.Equal([false, true, false, false], screen.Chests.Select(c => c.Node.Find("OverLabel")!.ActiveSelf));
        Assert.True(BecomeStrongController.HasFlag(screen.TabEveryday));
        Assert.True(BecomeStrongController.HasFlag(screen.TabAchievement));
        // Each task's row shows the first reward its claim pays: task 10 (强化宝物1次) pays 6000 silver and showed none.
        var strengthen = mWorld.Cell<UIDailyTasksItemRenderer>(10).Item!;
        Assert.True(strengthen.Node.ActiveSelf);
        // The var pattern matches whatever it is given, so it only names the checked value to read
        // two of its members.
        Assert.Equal((99901, 6000L), Assert.IsType<ResourceValue>(strengthen.Data) is var silver ? (silver.id, silver.num) : default);
        Assert.True(mWorld.Cell<UIDailyTasksItemRenderer>(3).Item!.Node.ActiveSelf);
    }

    [Fact]
    public void A_task_claim_shows_its_reward_then_stamps_shakes_and_refreshes_while_the_list_keeps_its_order()
    {
        var screen = mWorld.Open();
        // Order and place are noted before the claim, to be compared once the stamp and shake are
        // over.
        var order = Ids(mWorld.Rows<List_taskValue>());
        var place = screen.Node.LocalPosition;
        mWorld.City.Scene.Tap(mWorld.Cell<UIDailyTasksItemRenderer>(3).ReceiveBtn!.Node);
        mWorld.Replied();
        Assert.Equal(3, (int)Last(32, 2).Args!["task_id"]!);
        var popup = RewardPopup.Instance ?? throw new Xunit.Sdk.XunitException("no reward popup");
        Assert.Equal(99902, ((ResourceValue)Assert.Single(popup.Data)).id);
        // Counted after the claim's own request, so what follows is only what closing the popup
        // sends.
        int from = mWorld.Requests.Count;
        popup.Close(RewardPopup.DetailConfirm);
        var task = mWorld.Rows<List_taskValue>().Single(t => t.id == 3);
        // Checked before any further step or reply: the client itself has marked the task claimed,
        // with its stamp still to play.
        Assert.Equal((2, 1), (task.finish, task.showAni));
        var cell = mWorld.Cell<UIDailyTasksItemRenderer>(3);
        Assert.True(cell.Carryout!.ActiveSelf);
        // The stamp starts at over twice its size and shrinks to 1, which the check after the
        // settle confirms.
        Assert.True(cell.Carryout.LocalScale.X > 2f);
        // A short step lands in the middle of the shake, when the whole screen is off its place.
        mWorld.City.Scene.Step(0.05f);
        Assert.NotEqual(place, screen.Node.LocalPosition);
        mWorld.City.Settle(0.5f);
        mWorld.Replied();
        Assert.Equal(place, screen.Node.LocalPosition);
        Assert.Equal(1f, cell.Carryout.LocalScale.X, 3);
        // Cleared once played, so a redraw of the row does not stamp it again.
        Assert.Equal(0, task.showAni);
        Assert.Equal([(32, 1)], mWorld.Tasks(from));
        // The reply the claim asked for left the list (the server still answers finish 1 for task 3).
        Assert.Equal(order, Ids(mWorld.Rows<List_taskValue>()));
        // The very same object shows that the rows were not rebuilt from the reply.
        Assert.Same(task, mWorld.Rows<List_taskValue>().Single(t => t.id == 3));
        // The mark for skipping one reply is used up, so the next reply is drawn.
        Assert.Equal(0, screen.isUpdate);
        // The next one redraws.
        screen.TabEveryday!.value = false;
        screen.TabEveryday.value = true;
        mWorld.Replied();
        // The server's finish of 1 replaces the client's 2, which proves that this reply was
        // drawn.
        Assert.Equal(1, mWorld.Rows<List_taskValue>().Single(t => t.id == 3).finish);
    }

    [Fact]
    public void A_chest_preview_claims_a_reached_chest_and_the_task_list_is_asked_for_before_its_popup()
    {
        var screen = mWorld.Open();
        // The second chest has finish 2, so its preview opens with the button off and the text for
        // taken.
        screen.Chests[1].OnClick();
        var taken = RewardPreviewPopup.Instance!;
        Assert.Equal(("60活跃宝箱", UIActiveChestItemRenderer.PreviewInfo, false, "已领取"), (taken.titleStr, taken.infoStr, taken.btnType, taken.btnStr));
        screen.Chests[0].OnClick();
        var preview = RewardPreviewPopup.Instance!;
        // The first chest is reached but not taken, so the button is on; its two rewards are the
        // two in the popup at the end.
        Assert.Equal(("30活跃宝箱", true, "领取", 2), (preview.titleStr, preview.btnType, preview.btnStr, preview.Data!.Count));
        int from = mWorld.Requests.Count;
        var order = new List<string>();
        // Notes the chest's id and the number of requests still waiting at the moment of the
        // event, which a check after the reply could no longer see.
        mWorld.Model.AddObserver(BecomeStrongEventType.ACTIVE_RECEIVE_AWARD_SUCC, d => order.Add("succ:" + d + ":" + SocketManager.GetInstance().KeptRequestCount));
        mWorld.City.Scene.Tap(preview.Node.Find("Popup/Confirm")!);
        mWorld.Replied();
        // The claim is followed by the list request without the reward popup being closed, unlike
        // a task claim.
        Assert.Equal([(32, 3), (32, 1)], mWorld.Tasks(from));
        Assert.Equal(1, (int)Last(32, 3).Args!["score_id"]!);
        // Told with (32,1) already on its way.
        Assert.Equal(["succ:1:1"], order);
        Assert.Equal(2, RewardPopup.Instance!.Data.Count);
    }

    [Fact]
    public void A_last_stage_claim_keeps_its_stamped_row_and_a_middle_stage_shows_the_next()
    {
        var screen = mWorld.Open();
        screen.TabAchievement!.value = true;
        mWorld.Replied();
        mWorld.Settle();
        // 101 and 102 are ready, 103 and 106 in progress, 104 opens above the player's level, and
        // 105 is claimed.
        Assert.Equal([101, 102, 103, 106, 104, 105], Ids(mWorld.Rows<List_taskValue>()));
        var place = screen.Node.LocalPosition;

        mWorld.City.Scene.Tap(mWorld.Cell<UIAchievementItemRenderer>(101).ReceiveBtn!.Node);
        mWorld.Replied();
        Assert.Equal(101, (int)Last(32, 6).Args!["id"]!);
        // Set by the claim of a last stage; the screen shakes when the popup is closed.
        Assert.Equal(1, screen.mIsShock);
        RewardPopup.Instance!.Close(RewardPopup.DetailConfirm);
        mWorld.City.Scene.Step(0.05f);
        Assert.NotEqual(place, screen.Node.LocalPosition);
        mWorld.City.Settle(0.5f);
        mWorld.Replied();
        Assert.Equal(place, screen.Node.LocalPosition);
        // Still at index 0 though claimed rows sort last, so the list was not sorted again under
        // the stamp.
        Assert.Equal(2, mWorld.Rows<List_taskValue>()[0].finish);
        Assert.True(mWorld.Cell<UIAchievementItemRenderer>(101).Carryout!.ActiveSelf);

        // Set before the claim, so that the list request which follows it gets the record of the
        // next stage.
        mWorld.Answer(32, 5, "next-stage");
        mWorld.City.Scene.Tap(mWorld.Cell<UIAchievementItemRenderer>(102).ReceiveBtn!.Node);
        mWorld.Replied();
        // 102 has a stage to come, so there is no shake.
        Assert.Equal(0, screen.mIsShock);
        // Stage 1 of three: its reward is the second entry.
        Assert.Equal(50, ((ResourceValue)RewardPopup.Instance!.Data[0]).num);
        RewardPopup.Instance.Close(RewardPopup.DetailConfirm);
        mWorld.Replied();
        // The row has moved on to its third target and is in progress again, not marked claimed.
        var next = mWorld.Rows<List_taskValue>().Single(t => t.id == 102);
        Assert.Equal(("5_90", 0), (next.task, next.finish));
        // Both numbers of 5_90 fill the text in turn, so the cell itself was redrawn and not just
        // its data.
        Assert.Equal("[580e00]通关精英副本5次，累计获得90颗星[-]", mWorld.Cell<UIAchievementItemRenderer>(102).Node.Find("Center/TextCanvas/InfoLabel")!.GetComponent<Platform.UI.UILabel>()!.Text);
    }

    /// <summary>
    /// The push names its type, and that alone decides which tab and which model flag light up; the
    /// city's dot and the mission button are common to both.
    /// </summary>
    [Theory]
    [InlineData("task_everyday", false)]
    [InlineData("task_achievement", true)]
    public void A_push_lights_the_citys_dot_the_mission_buttons_and_the_open_tab(string type, bool achievement)
    {
        var screen = mWorld.Open();
        var tab = achievement ? screen.TabAchievement : screen.TabEveryday;
        // Cleared as a claim's reply would: no task left to claim.
        if (achievement) screen.SetAchievementFlag(false, 0);
        else screen.SetDayTaskFlag(false, 0);
        var navigation = mWorld.City.Navigation("BecomeStrong");
        // Switched off by hand, so that only the push can turn it on again.
        mWorld.Panel.At("Foreground/Top/BecomeStrong/Red").SetActive(false);
        mWorld.City.Scene.Step();
        Assert.False(BecomeStrongController.HasFlag(tab));
        Wait.Done(mWorld.City.Player.Server.PushAsync(new PushFrame(100, 102, new ASObject { ["type"] = type, ["userId"] = "880000" })));
        // The push comes over the socket at its own time, so the test waits for the dot instead of
        // stepping a fixed number of frames.
        mWorld.City.Until(() => BecomeStrongController.HasFlag(tab), "the pushed tab dot");
        Assert.True(CityWorld.HasRedDot(navigation));
        Assert.True(mWorld.Panel.Shown("Foreground/Top/BecomeStrong/Red"));
        Assert.True(achievement ? mWorld.Model.isHasCompletedAchievement : mWorld.Model.isHasCompletedDayTask);
    }

    [Fact]
    public void Clearing_both_tab_dots_clears_the_city_flag_and_one_alone_does_not()
    {
        var screen = mWorld.Open();
        var cleared = new List<CityNavigationValue>();
        // Collects only the events that carry a navigation value; others of the same type are
        // passed over.
        mWorld.City.Model.AddObserver(CityEventType.UPDATE_FLAG, d => { if (d is CityNavigationValue v) cleared.Add(v); });
        screen.SetDayTaskFlag(false, 0);
        // The achievement tab still has its dot, so the city must go on showing one.
        Assert.Empty(cleared);
        Assert.False(mWorld.Model.isHasCompletedDayTask);
        Assert.True(BecomeStrongController.HasFlag(screen.TabAchievement));
        // With this the last dot is gone, and the city is told once, with false and 0.
        screen.SetAchievementFlag(false, 0);
        mWorld.City.Scene.Step();
        var value = Assert.Single(cleared);
        Assert.Equal(("BecomeStrong", false, 0), (value.name, value.value, value.number));
        Assert.False(mWorld.Model.isHasCompletedAchievement);
        Assert.False(mWorld.Panel.Shown("Foreground/Top/BecomeStrong/Red"));
        Assert.False(CityWorld.HasRedDot(mWorld.City.Navigation("BecomeStrong")));
        // Off again without a dot does nothing more.
        screen.SetDayTaskFlag(false, 0);
        Assert.Single(cleared);
    }

    [Fact]
    public void A_refused_claim_shows_the_servers_message_once_and_changes_nothing()
    {
        var screen = mWorld.Open();
        // The refusal is set after opening, so the screen starts from the normal lists.
        mWorld.Answer(32, 2, "status-0");
        // Recording starts here, so toasts from opening the screen are not counted.
        using var hooks = new RecordingHooks();
        mWorld.City.Scene.Tap(mWorld.Cell<UIDailyTasksItemRenderer>(3).ReceiveBtn!.Node);
        mWorld.Replied();
        Assert.Equal(["ShowToast:任务尚未完成"], hooks.Matching("ShowToast"));
        Assert.Null(RewardPopup.Instance);
        // The task is still ready to claim, so the player can try again.
        Assert.Equal(1, mWorld.Rows<List_taskValue>().Single(t => t.id == 3).finish);
        // A task reply refused for gold shows only the gold alert, and the screen keeps what it shows.
        mWorld.Answer(32, 1, "status-99902");
        // Off and on again asks for the list, which now gets the refusal.
        screen.TabEveryday!.value = false;
        screen.TabEveryday.value = true;
        mWorld.Replied();
        Assert.Contains("ShowGoldShortage", hooks.Calls);
        // The rows are gone after the tab switch and the refused reply fills none in, while the
        // bar stays at its half.
        Assert.Empty(mWorld.Rows<List_taskValue>());
        Assert.Equal(0.5f, screen.ProBar!.value, 3);
    }

    [Fact]
    public void The_close_button_brings_back_the_idle_panel_without_an_error()
    {
        var screen = mWorld.Open();
        // Capturing starts once the screen is open, so only errors from closing it count.
        using var log = new LogCapture();
        mWorld.City.Scene.Tap(screen.Node.Find("Canvas/Top/Return")!);
        mWorld.Replied();
        Assert.Null(mWorld.Screen);
        Assert.Null(ModuleManager.Current);
        // The idle panel is back at full scale, which is how it shows once no module is open.
        Assert.Equal(System.Numerics.Vector3.One, mWorld.City.City.anchorHangUp!.LocalScale);
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}

/*
 * The tests open the hub through HubWorld and read three things side by side: the hub's buttons,
 * the selection in the activity model and the running list in the player state. Replies are the
 * server's own unless Running or Fail replaces them, which has to happen before the hub opens. Ids
 * and Dotted turn the button list into plain id arrays, so that order and dots can be compared
 * whole. Several tests close the hub to see what outlives it, and some reopen it.
 */
using Game.Tests.Framework.Core;
using Game.Tests.State;
using Platform.Diagnostics;

namespace Game.Tests.Activity;

/// <summary>The activity hub through the real client against the test server's (24,12): the buttons in the
/// server's order with their dots, the city's flags, the page opened first and the selection's life.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HubLoopbackTests : IDisposable
{
    readonly HubWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    static int[] Ids(MoreActivityController hub) => hub.Buttons!.Cast<MoreActivityBtnValue>().Select(b => b.id).ToArray();

    /// <summary>
    /// A status of 1 is what draws the dot, so the list is read from the data and also covers
    /// buttons with no cell on screen.
    /// </summary>
    static int[] Dotted(MoreActivityController hub) => hub.Buttons!.Cast<MoreActivityBtnValue>().Where(b => b.status == 1).Select(b => b.id).ToArray();

    [Fact]
    public void The_hub_lists_the_running_activities_in_the_servers_order_with_login_dots_once_and_raises_the_citys_flags()
    {
        var flags = new List<(string, bool)>();
        // The observer is added before the hub opens, because the flags are raised while the first
        // reply is handled.
        ModelManager.GetModel<CityModel>().AddObserver(CityEventType.UPDATE_FLAG, d => { if (d is CityNavigationValue v) flags.Add((v.name!, v.value)); });
        var hub = mWorld.Open();
        // The hub opened directly sends an empty show argument.
        Assert.Equal("", Convert.ToString(mWorld.Player.Next(24, 12).Args!["show"]));
        Assert.True(hub.Top!.ActiveSelf);
        Assert.Equal([4, 64, 32, 69, 5, 5701, 5801, 1, 26, 10, 13, 15, 30, 3, 6301, 8, 25, 89, 5401, 5501, 5901, 5101, 5601, 5309, 31, 88, 29, 6501, 6001, 6101, 19, 5001, 24, 16, 9, 6201, 22, 18, 2, 6, 75, 7], Ids(hub));
        // The first reply after login dots every shown activity but 69, whose row says a login alone gives none.
        Assert.Equal(Ids(hub).Where(id => id != 69), Dotted(hub));
        Assert.Equal("2_Icon", hub.Buttons!.Cast<MoreActivityBtnValue>().Single(b => b.id == 15).activityIcon);
        Assert.Contains(("MoreActivity", true), flags);
        Assert.Contains(("MonthCard", true), flags);
        // The player state keeps every running activity, the growth fund and gift too, which this level does not list.
        Assert.Equal([4, 64, 32, 69, 5, 5701, 5801, 1, 26, 10, 13, 15, 30, 3, 79, 80, 6301, 8, 25, 89, 5401, 5501, 5901, 5101, 5601, 5309, 31, 88, 29, 6501, 6001, 6101, 19, 5001, 24, 16, 9, 6201, 22, 18, 2, 6, 75, 7], mWorld.Player.Global.ActivityCollect.Select(a => a.id));
        // The first row, 4, is selected by default, and its select of 1 is what highlights the
        // button.
        Assert.Equal((4, 1), (mWorld.Model.selectID, hub.Selected!.select));

        mWorld.Close();
        hub = mWorld.Open();
        // A later opening starts from a rebuilt table: only what runs with active 1 is dotted.
        Assert.Equal(Ids(hub).Where(id => id is not (69 or 13)), Dotted(hub));
        Assert.Equal("2_Icon", hub.Buttons!.Cast<MoreActivityBtnValue>().Single(b => b.id == 15).activityIcon);
    }

    [Fact]
    public void A_jump_to_AccPay_without_an_id_opens_row_4_even_while_only_64_runs()
    {
        // Row 4 is left out on purpose: the jump names only the module, and it must still resolve
        // to 4 and not to the running 64.
        mWorld.Running((64, 1, 0), (10, 1, 0));
        mWorld.Model.defaultModule = "AccPay";
        var hub = mWorld.Open();
        Assert.Equal([64, 10], Ids(hub));
        Assert.Equal(4, mWorld.Model.selectID);
        // Selected is row 4 although no button stands for it, so none of the listed buttons may
        // have its select set.
        Assert.Equal(4, hub.Selected!.id);
        Assert.All(hub.Buttons!.Cast<MoreActivityBtnValue>(), b => Assert.Equal(0, b.select));
    }

    [Fact]
    public void A_default_page_that_is_not_running_opens_with_no_button_highlighted_and_closing_clears_the_defaults()
    {
        mWorld.Running((4, 1, 0), (10, 1, 0));
        // With no id given, the module's name alone leads to row 19, which is not among the two
        // running rows.
        mWorld.Model.defaultModule = "VipWelfare";
        var hub = mWorld.Open();
        Assert.Equal(19, mWorld.Model.selectID);
        Assert.All(hub.Buttons!.Cast<MoreActivityBtnValue>(), b => Assert.Equal(0, b.select));
        // The page opens all the same, with no button of its own.
        Assert.NotNull(hub.Page!.GetComponent<VipWelfareController>());
        mWorld.Close();
        Assert.Equal((null, 0), (mWorld.Model.defaultModule, mWorld.Model.defaultId));
        // Closing clears the two defaults but leaves selectID as it was.
        Assert.Equal(19, mWorld.Model.selectID);
    }

    [Fact]
    public void Choosing_a_button_tells_the_old_page_with_the_new_id_first_and_a_click_on_the_selected_one_does_nothing()
    {
        var hub = mWorld.Open();
        // The old page is kept in a local because hub.Page changes during the click, while the
        // observer has to look at the page being left.
        var oldPage = hub.Page!;
        var seen = new List<(int Id, bool OldPageStands)>();
        // Told with the new id while the old page still stands; every later change is seen too.
        mWorld.Model.AddObserver(MoreActivityEventType.CHANGE_ACTIVITY, _ => seen.Add((mWorld.Model.selectID, !oldPage.IsDestroying && !oldPage.IsDestroyed)));
        var buttons = hub.Buttons!.Cast<MoreActivityBtnValue>().ToList();
        var cells = mWorld.Scene.Live<UIMoreActivityBtnItemRenderer>();
        var consume = cells.Single(c => c.Data is MoreActivityBtnValue { id: 5 });
        consume.OnClick();
        var chosen = (MoreActivityBtnValue)consume.Data!;
        Assert.Equal([(5, true)], seen);
        var page = hub.Page;
        // The old button loses its highlight, the chosen one gains it, and its login dot goes out
        // with the click.
        Assert.Equal((0, 1, 0), (buttons[0].select, chosen.select, chosen.status));
        Assert.Same(chosen, hub.Selected);
        Assert.False(consume.Node.Find("RedDot")!.ActiveSelf);
        Assert.True(consume.Node.Find("ActivityBox")!.ActiveSelf);
        consume.OnClick();
        // The list's handler is also called directly, with another button under the name "other";
        // this must change nothing, so the notifications and the page stay as they were.
        hub.OnChangeList("other", buttons[0]);
        Assert.Equal([(5, true)], seen);
        Assert.Same(page, hub.Page);
        mWorld.Close();
        // Closing takes the highlight off the row object itself, so it cannot show up again
        // through a later use of that row.
        Assert.Equal(0, chosen.select);
    }

    [Fact]
    public void A_failed_reply_shows_its_message_and_keeps_the_top_area_hidden()
    {
        // Set before the module is shown, because the hub sends its request on opening.
        mWorld.Fail(24, 12, 0);
        using var hooks = new RecordingHooks();
        ModuleManager.Show(MoreActivityController.Module);
        mWorld.Scene.Step();
        var hub = mWorld.Scene.Live<MoreActivityController>().Single();
        mWorld.Player.Until(() => hooks.Matching("ShowMessage").Count > 0, "the failure's dialog");
        Assert.Equal(["ShowMessage:活动暂未开放"], hooks.Matching("ShowMessage"));
        Assert.False(hub.Top!.ActiveSelf);
        // A refused reply builds no list and selects nothing, so Buttons stays null and selectID
        // is -1.
        Assert.Null(hub.Buttons);
        Assert.Equal(-1, mWorld.Model.selectID);
    }

    [Fact]
    public void The_player_states_own_request_sent_again_leaves_an_open_hub_alone()
    {
        var hub = mWorld.Open();
        var before = Ids(hub);
        var notified = 0;
        // Added after the opening, so the hub's own success is not counted and any count above 0
        // comes from the request below.
        mWorld.Model.AddObserver(MoreActivityEventType.INIT_MORE_ACTIVITY_SUCC, _ => notified++);
        var collect = mWorld.Player.Global.ActivityCollect;
        // Sent without arguments, as the player state sends it, in contrast to the hub's request
        // with its show argument.
        SocketManager.GetInstance().PushMessage(24, 12, null);
        // The opening leaves 44 running activities here, so a count of 30 can only come from the
        // new reply. The list object was fetched beforehand, so the wait also relies on its being
        // refilled in place.
        mWorld.Player.Until(() => collect.Count == 30, "the player state's own reply");
        mWorld.Scene.Step();
        Assert.Equal(0, notified);
        Assert.Equal(before, Ids(hub));
        Assert.Equal(4, mWorld.Model.selectID);
    }
}

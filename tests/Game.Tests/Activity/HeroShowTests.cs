/*
 * The tests drive two views of one reward state: the strip on the city's button and the frame that
 * the button opens. TapToFrame goes through the real tap and waits for the frame's buttons; the
 * strip tests skip the server and assign Strip.Data directly. Where a box state matters, Answer
 * writes the (23,3) or (23,4) reply to the player's folder before the action that requests it.
 * UntilReplied comes before taps and direct assignments, so that a late reply of the city's own
 * cannot overwrite what a test sets up.
 */
using System.Text.Json;
using Game.Tests.City;
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.Activity;

/// <summary>The hero-show frame and the city's hero-show strip as a player reaches them: the real city's 名将 tapped,
/// against the test server; the mystery box's other states are answers of the tests' own.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class HeroShowTests : IDisposable
{
    readonly CityWorld mWorld = new();

    /// <summary>
    /// The popup is static and would outlive this test, so it is hidden while the world still
    /// stands.
    /// </summary>
    public void Dispose()
    {
        RewardPopup.Hide();
        mWorld.Dispose();
    }

    /// <summary>
    /// Writing the same pair again replaces the earlier reply, which lets one test move the box
    /// from ready to taken between two requests.
    /// </summary>
    void Answer(int dest, int cmd, object body) =>
        File.WriteAllText(Path.Combine(mWorld.Player.Folder, $"{dest}-{cmd}.json"), JsonSerializer.Serialize(new { body }));

    /// <summary>
    /// In these tests cget 0 is a countdown of ctime seconds, 1 a box ready to open and 2 a box
    /// already taken.
    /// </summary>
    static object State(int cget, int ctime) => new { actionResult = new { result = 1, status = 0, msg = "" }, cget, ctime };

    void UntilReplied() => mWorld.Until(() => SocketManager.GetInstance().KeptRequestCount == 0 && ConnectAlert.Instance is not { IsBlocking: true },
        "the replies under way");

    /// <summary>
    /// Looked up afresh at each use; a test that compares the strip over several steps keeps it in
    /// a local.
    /// </summary>
    HeroShowBtnController Strip => mWorld.Navigation("HeroShowActivity").GetComponent<HeroShowBtnController>()!;

    HeroShowActivityController TapToFrame()
    {
        UntilReplied();
        // Draining here drops the city's own requests, so what a test drains afterwards was sent
        // by the tap or later.
        mWorld.Player.Drain();
        mWorld.Scene.Tap(mWorld.Navigation("HeroShowActivity"));
        var frame = mWorld.Scene.Live<HeroShowActivityController>().Single();
        mWorld.Until(() => frame.Buttons != null, "the frame's buttons");
        UntilReplied();
        return frame;
    }

    [Fact]
    public void The_citys_button_opens_the_frame_on_its_own_group_without_rebuilding_the_table_and_its_return_leads_back()
    {
        UntilReplied();
        var model = ModelManager.GetModel<MoreActivityModel>();
        // A mark on a row of the table as the model holds it: a rebuilt table would have dropped it.
        model.GetActivityData("LimitHero", 8)!.activityName = "kept";

        var frame = TapToFrame();

        var sent = mWorld.Player.Drain();
        // Exactly one list request may go out, and its show argument is "1"; a second one would
        // make the sequence longer and fail.
        Assert.Equal(["1"], sent.Where(r => (r.Dest, r.Cmd) == (24, 12)).Select(r => r.Args!["show"]));
        Assert.Contains(sent, r => (r.Dest, r.Cmd) == (23, 3));
        // The ids are compared in order, and the first of them, 8, is also the page selected
        // below.
        Assert.Equal([8, 15, 2, 6, 75], frame.Buttons!.Cast<MoreActivityBtnValue>().Select(b => b.id));
        Assert.Equal("kept", model.GetActivityData("LimitHero", 8)!.activityName);
        Assert.Equal(8, model.selectID);
        // The hub's own screen was copied in, but only the frame runs it; the box waits for a ready state.
        var screens = new List<MoreActivityController>();
        // Inactive nodes are included so that a second controller left on the copied screen would
        // be found even if switched off.
        frame.Node.GetComponentsInChildren(screens, includeInactive: true);
        Assert.Same(frame, screens.Single());
        Assert.False(frame.RewardPanel!.Node.ActiveSelf);
        Assert.True(frame.Top!.ActiveSelf);

        mWorld.Scene.Tap(frame.Node.Find("MoreActivityModule(Clone)/ReturnBtn")!);
        mWorld.Settle(0.1f);
        Assert.Empty(mWorld.Scene.Live<HeroShowActivityController>());
        // Leaving must clear the default page, or the next opening of the hub would start on this
        // group's page.
        Assert.Null(model.defaultModule);
    }

    [Fact]
    public void The_citys_first_charge_opens_the_frame_on_its_first_charge_page()
    {
        UntilReplied();
        // This button sits under the city's top anchor and is found by path, not through the
        // Navigation helper.
        var first = mWorld.City.anchorTop!.Find("SubNavigations/FirstGift")!;
        mWorld.Scene.Tap(first);
        var frame = mWorld.Scene.Live<HeroShowActivityController>().Single();
        mWorld.Until(() => frame.Buttons != null, "the frame's buttons");
        UntilReplied();
        // Row 2 is the first charge, so the frame opens on that page rather than on 8, where the
        // strip's own button leads.
        Assert.Equal(2, ModelManager.GetModel<MoreActivityModel>().selectID);
        Assert.NotNull(frame.Page!.GetComponent<FirstChargeController>());
        ModuleManager.Show(ModuleName.Home);
        mWorld.Settle(0.1f);
        Assert.Null(ModelManager.GetModel<MoreActivityModel>().defaultModule);
    }

    [Fact]
    public void A_ready_box_drops_in_and_opening_it_shows_its_rewards_hides_the_panel_and_refreshes_the_city_strip()
    {
        // Written before the tap, because the frame asks for the box state as it opens.
        Answer(23, 3, State(1, 0));
        var frame = TapToFrame();
        var panel = frame.RewardPanel!;
        Assert.True(panel.Node.ActiveSelf);
        mWorld.Scene.Step();
        // The hint stays hidden while the box is still dropping; it is checked again once 0.6
        // seconds have let the box come to rest at height 30.
        Assert.False(panel.HintLabel!.Node.ActiveSelf);
        mWorld.Settle(0.6f);
        Assert.Equal(30, panel.Box!.Node.LocalPosition.Y, 0.01f);
        Assert.True(panel.HintLabel.Node.ActiveSelf);
        Assert.Equal(HeroShowActivityRewardController.Hint, panel.HintLabel.Text);
        // The city's strip shows the same ready state, although only the frame was opened.
        Assert.Equal(HeroShowBtnController.Ready, Strip.TimeLabel!.Text);

        // The taken state must be in place before the tap: opening the box sends (23,4), then
        // (23,3) again, and that second reply turns the strip to taken.
        Answer(23, 3, State(2, 0));
        mWorld.Player.Drain();
        mWorld.Scene.Tap(panel.Box.Node);
        mWorld.Player.Next(23, 4);
        mWorld.Until(() => !panel.Node.ActiveSelf, "the opened box");
        mWorld.Player.Next(23, 3);
        mWorld.Until(() => Strip.TimeLabel!.Text == HeroShowBtnController.Taken, "the next state on the strip");
        mWorld.Scene.Step();
        // The rewards come from the server's (23,4) reply, which this test leaves as it is; Id
        // reads them whichever record type they have.
        Assert.Equal([12001, 99905], RewardPopup.Instance!.Data.Select(Id));
    }

    [Fact]
    public void A_refused_opening_keeps_the_box_panel()
    {
        Answer(23, 3, State(1, 0));
        var frame = TapToFrame();
        // A result of 0 is the refusal. The box was ready before it, so a panel still active
        // afterwards shows that the refusal did not close it.
        Answer(23, 4, new { actionResult = new { result = 0, status = 0, msg = "已领取" } });
        // The handler is called directly, so this test needs neither the box's drop nor a hit on
        // its node.
        frame.RewardPanel!.OnClickBox();
        mWorld.Player.Next(23, 4);
        UntilReplied();
        mWorld.Settle(0.1f);
        Assert.True(frame.RewardPanel.Node.ActiveSelf);
        Assert.Null(RewardPopup.Instance);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(-5)]
    public void The_strip_counts_down_and_turns_ready_at_zero_also_from_a_countdown_already_over(int ctime)
    {
        UntilReplied();
        var strip = Strip;
        strip.Data = new HeroShowActivityRewardVO { heroShowOnlineVO = new HeroShowOnlineVO { cget = 0, ctime = ctime }, listRes = [] };
        for (int left = ctime; left > 0; left--)
        {
            Assert.Equal("[ffff00]" + TimeHelper.GetString(left) + "后可领取", strip.TimeLabel!.Text);
            Assert.Equal("[ffff00]" + TimeHelper.GetString(left), strip.ButtonTimeLabel!.Text);
            mWorld.Settle(1f);
        }
        Assert.Equal((HeroShowBtnController.Ready, HeroShowBtnController.ReadyOnButton), (strip.TimeLabel!.Text, strip.ButtonTimeLabel!.Text));
        // Once ready it stays ready: the countdown has stopped.
        mWorld.Settle(2f);
        Assert.Equal(HeroShowBtnController.Ready, strip.TimeLabel.Text);
    }

    [Fact]
    public void The_taken_state_clears_the_buttons_time_and_the_ready_state_needs_no_countdown()
    {
        UntilReplied();
        var strip = Strip;
        // The countdown comes first so that the button's time has a text for the taken state to
        // clear.
        strip.Data = new HeroShowActivityRewardVO { heroShowOnlineVO = new HeroShowOnlineVO { cget = 0, ctime = 100 }, listRes = [] };
        strip.Data = new HeroShowActivityRewardVO { heroShowOnlineVO = new HeroShowOnlineVO { cget = 2 }, listRes = [] };
        Assert.Equal((HeroShowBtnController.Taken, ""), (strip.TimeLabel!.Text, strip.ButtonTimeLabel!.Text));
        // No ctime is given, so it is 0, and the ready texts must appear at once.
        strip.Data = new HeroShowActivityRewardVO { heroShowOnlineVO = new HeroShowOnlineVO { cget = 1 }, listRes = [] };
        Assert.Equal((HeroShowBtnController.Ready, HeroShowBtnController.ReadyOnButton), (strip.TimeLabel.Text, strip.ButtonTimeLabel.Text));
    }

    /// <summary>
    /// A reward may be either record type, and each keeps its id under a different name. Anything
    /// else, null included, gives 0, which matches none of the ids expected here.
    /// </summary>
    static int Id(object? record) => record switch { DirectValue d => d.item_id, ResourceValue r => r.id, _ => 0 };

    static int Shown(Node cell) => Id(cell.GetComponent<UIGoodsItemRenderer>()!.Data);

    [Fact]
    public void The_strip_drifts_left_a_unit_a_frame_and_repeats_its_rewards_past_both_ends()
    {
        UntilReplied();
        var strip = Strip;
        // Three rewards are fewer than the eight cells, so the strip has to repeat them even
        // before it moves.
        int[] ids = [12001, 12002, 12003];
        strip.Data = new HeroShowActivityRewardVO
        {
            heroShowOnlineVO = new HeroShowOnlineVO { cget = 2 },
            listRes = [.. ids.Select(id => new ResourceValue { bid = 6, id = id, num = 1 })],
        };
        mWorld.Scene.Step();
        var grid = strip.Grid!;
        Assert.True(grid.Node.ActiveSelf);
        Assert.Equal(8, grid.Node.ChildCount);
        // The colliders are off in all the cells, so they take no taps of their own.
        Assert.All(grid.Node.Children, c => Assert.False(c.GetComponent<Platform.UI.UIBoxCollider>()!.Enabled));

        int start = strip.MoveVal;
        float x = strip.Strip!.Node.LocalPosition.X;
        for (int i = 0; i < 120; i++) mWorld.Scene.Step(1f / 60);
        // At a unit a frame, 120 steps should move the value by 120; the range allows one less or
        // two more.
        Assert.InRange(strip.MoveVal, start - 122, start - 119);
        Assert.True(strip.Strip.Node.LocalPosition.X < x - 100);

        // Far past either end, every cell shows the reward of its place, counted round the three.
        foreach (float jump in new[] { 5000f, -20000f })
        {
            strip.Strip.Node.GetComponent<Platform.UI.UIScrollView>()!.MoveRelative(new System.Numerics.Vector3(jump, 0, 0));
            mWorld.Scene.Step(1f / 60);
            Assert.All(grid.Node.Children, c =>
            {
                int place = grid.RealIndexOf(c);
                // C# keeps the sign of a remainder, so 3 is added before the second one. Place -1
                // gives -1, then 2, then 2, which is the last id, 12003; place 4 gives 1, which is
                // 12002.
                Assert.Equal(ids[((place % 3) + 3) % 3], Shown(c));
            });
            // This reads as (index < 0) == (jump > 0): after the jump right some cell must have a
            // negative place, after the jump left some cell a place of zero or more. It shows that
            // the cells were really renumbered.
            Assert.Contains(grid.Node.Children, c => grid.RealIndexOf(c) < 0 == jump > 0);
        }
    }

    [Fact]
    public void An_empty_reward_strip_leaves_its_cells_blank()
    {
        UntilReplied();
        var strip = Strip;
        strip.Data = new HeroShowActivityRewardVO { heroShowOnlineVO = new HeroShowOnlineVO { cget = 2 }, listRes = [] };
        mWorld.Settle(0.5f);
        // With no rewards there is nothing to count round, so the cells must stay empty instead of
        // dividing by a length of zero.
        Assert.All(strip.Grid!.Node.Children, c => Assert.Null(c.GetComponent<UIGoodsItemRenderer>()!.Data));
    }
}

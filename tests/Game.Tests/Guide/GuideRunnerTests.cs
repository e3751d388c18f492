/*
 * Drives the guide runner through a GuideScene, which the test framework builds anew for each test
 * along with the class. A test first writes its step table, then starts a guide through Start or
 * Model.Execute, moves time on by stepping the scene, and reads the outcome from the steps that
 * ran, the save points sent, the model's Step and the log. The table must be in place before the
 * start, because the runner looks its steps up there.
 */
using Game.Tests.Framework.Core;
using Platform.Diagnostics;

namespace Game.Tests.Guide;

/// <summary>The guide runner headless: starts and refusals, steps run from a test table with their save points,
/// jumps and retries, the ways a guide ends, and hooks that die with the runner.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GuideRunnerTests : IDisposable
{
    readonly GuideScene mWorld = new();

    /// <summary>
    /// Puts back the static step table and the debug flag, which later tests would otherwise
    /// inherit.
    /// </summary>
    public void Dispose() => mWorld.Dispose();

    GuideModel Model => mWorld.Model;

    [Fact]
    public void Execute_opens_the_runner_under_the_root_and_refuses_a_second_start_in_that_frame_and_while_it_runs()
    {
        // Step 500 only arms a click, so the guide stays open and the later starts meet a running
        // one.
        mWorld.Steps((500, r => r.AddClick(r.NextAction)));
        Model.Execute(500);
        Model.Execute(600);
        Assert.Equal(500, Model.Step);
        Assert.NotNull(mWorld.Guide);
        Assert.Contains(mWorld.Log.Messages(LogLevel.Warning), m => m.Contains("Execute(600) refused"));
        mWorld.Scene.Step();
        mWorld.Scene.Step();
        Assert.Equal([500], mWorld.Ran);
        // The runner is now past its start, so this covers the refusal while running; 600 above
        // covered the one in the starting frame.
        Model.Execute(700);
        var row = new XmlOpenConditions { id = "Arena", guide_step = 800 };
        Model.Execute(row);
        Assert.Same(row, Model.Open);
        // Step names the id after the one that ran: 500 waits for its click, so it reads 501, and
        // the row's 800 has not moved it.
        Assert.Equal(501, Model.Step);
        Assert.Single(mWorld.Scene.Live<GuideController>());
    }

    [Fact]
    public void Steps_send_their_save_point_first_jump_retry_and_a_poll_never_resends_the_point_it_sent_last()
    {
        int polls = 0;
        // The poll at 13006 steps back to 13005 on its first two runs and arms a click on the
        // third, which gives three rounds of the pair before the guide rests.
        mWorld.Steps(
            (9004, r => r.NextAction()),
            (9005, r => r.JumpAction(13005)),
            (13005, r => r.DelayCallNext(0.1f)),
            (13006, r => { if (++polls < 3) r.BackAction(); else r.AddClick(r.NextAction); }),
            (13007, r => r.JumpAction(10019)),
            (10019, r => r.NextAction()));
        var runner = mWorld.Start(9004);
        mWorld.Scene.StepFor(1);
        Assert.Equal([9004, 9005, 13005, 13006, 13005, 13006, 13005, 13006], mWorld.Ran);
        // 1002 before 9005, 1011 before the first 13006 only.
        Assert.Equal([1002, 1011], mWorld.Sent);
        Assert.Equal(13007, Model.Step);
        // The click runs 13007, 10019 and the move to 10020 within this call. LastSent is read
        // because Sent gets a point only when a later step runs, and none does here.
        runner.OnClick();
        // 10020 has a point but no step: the guide ends there, its point sent.
        Assert.Equal(1007, Model.LastSent);
        mWorld.Scene.Step();
        Assert.Null(mWorld.Guide);
        Assert.Equal(0, Model.Step);
        Assert.Contains(mWorld.Log.Messages(LogLevel.Warning), m => m.Contains("no step 10020"));
    }

    /// <summary>
    /// An id without a save point gives 0, as 9000 does. The ids with no step still matter: a guide
    /// that runs off its end sends their point, as with 10020 and 1007 above.
    /// </summary>
    [Theory]
    [InlineData(10020, 1007)]
    [InlineData(11007, 1008)]
    [InlineData(12016, 1010)]
    [InlineData(15018, 1014)]
    [InlineData(21000, 1020)]
    [InlineData(9000, 0)]
    public void The_save_point_table_holds_the_keys_of_no_step_too(int step, int point) => Assert.Equal(point, GuideController.SavePointOf(step));

    [Fact]
    public void An_id_without_a_step_ends_the_guide_and_a_new_one_can_start_at_once()
    {
        mWorld.Steps((500, r => r.AddClick(r.NextAction)));
        mWorld.Start(9000);
        Assert.Null(mWorld.Guide);
        Assert.Equal(0, Model.Step);
        // The model must be left without the runner's observer, not just the scene without its
        // node, before 500 starts again.
        Assert.False(Model.HasObserver(GuideEventType.EXECUTE_ACTION));
        mWorld.Start(500);
        Assert.Equal([500], mWorld.Ran);
    }

    [Fact]
    public void A_failing_step_ends_the_guide_in_a_players_build_and_keeps_it_with_an_alert_in_a_test_build()
    {
        // GuideScene has turned the debug flag off, so this first half runs as a players' build.
        mWorld.Steps((500, _ => throw new InvalidOperationException("no target")));
        mWorld.Start(500);
        mWorld.Scene.Step();
        Assert.Null(mWorld.Guide);
        Assert.Contains(mWorld.Log.Messages(LogLevel.Error), m => m.Contains("step 500 failed"));

        Config.IsDebugVersion = true;
        // The alert count is static, so the test compares it with its value before the start.
        int alerts = Alert.Count;
        var runner = mWorld.Start(500);
        mWorld.Scene.Step();
        Assert.NotNull(mWorld.Guide);
        Assert.Equal(alerts + 1, Alert.Count);
        Assert.False(runner.IsEnded);
    }

    [Fact]
    public void DestroyGuide_ends_it_and_the_hooks_it_armed_go_with_it()
    {
        var other = ModelManager.GetModel<ShopModel>();
        var button = new Platform.Engine.Node("Button", mWorld.Scene.Root).AddComponent<Platform.UI.UIButton>();
        var cell = new Platform.Engine.Node("Cell", mWorld.Scene.Root);
        // Arms three kinds of hook in one step: a one-time observer on another model, a button
        // click and a forwarded cell click.
        mWorld.Steps((500, r => { r.WaitEvent(other, ShopEventType.GET_ITEM_LIST_SUCC); r.AddNextOnClick(button); r.AddClickRender(cell); }));
        var runner = mWorld.Start(500);
        // Shows the observer was really armed; without this the check after the end could pass on
        // a hook that never existed.
        Assert.True(other.HasOnceObserver(ShopEventType.GET_ITEM_LIST_SUCC));
        Model.NotifyAnObserver(GuideEventType.DESTROY_GUIDE, null);
        mWorld.Scene.Step();
        Assert.True(runner.IsEnded);
        Assert.Equal(0, Model.Step);
        Assert.False(other.HasOnceObserver(ShopEventType.GET_ITEM_LIST_SUCC));
        Assert.Equal(0, button.onClick.Count);
        Assert.Null(Platform.UI.UIEventListener.Get(cell).onClick);
        // A late call on the ended runner moves nothing.
        runner.NextAction();
        Assert.Equal([500], mWorld.Ran);
    }

    [Fact]
    public void A_forwarded_click_survives_a_cell_that_sets_its_own_handler_afterwards_and_still_runs_after_it()
    {
        var cell = new Platform.Engine.Node("Cell", mWorld.Scene.Root);
        var order = new List<string>();
        mWorld.Steps((500, r => r.AddClickRender(cell)), (501, _ => order.Add("guide")));
        mWorld.Start(500);
        // The cell binds when it first draws: its handler replaces every one added before.
        var listener = Platform.UI.UIEventListener.Get(cell);
        listener.onClick = _ => order.Add("own");
        // The guide's hook gets back behind the cell's new handler during this frame, so the click
        // must come after it.
        mWorld.Scene.Step();
        listener.OnClick();
        Assert.Equal(["own", "guide"], order);
        // The first click used the hook up and moved on to 501, so the second reaches only the
        // cell's own handler.
        listener.OnClick();
        Assert.Equal(["own", "guide", "own"], order);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_wait_or_a_retry_loop_ends_the_guide_after_ten_seconds_of_game_time(bool eventWait)
    {
        // With eventWait the event never comes; otherwise 500 steps back to 499, which returns to
        // it after 0.1 s, over and over.
        mWorld.Steps(
            (499, r => r.DelayCallNext(0.1f)),
            (500, r => { if (eventWait) r.WaitEvent(ModelManager.GetModel<ShopModel>(), ShopEventType.GET_ITEM_LIST_SUCC); else r.BackAction(); }));
        mWorld.Start(500);
        mWorld.Scene.StepFor(9.5f);
        Assert.NotNull(mWorld.Guide);
        // 9.5 s plus 1 s passes the ten-second limit, and the loop's constant changes of step do
        // not restart it.
        mWorld.Scene.StepFor(1f);
        Assert.Null(mWorld.Guide);
        Assert.Contains(mWorld.Log.Messages(LogLevel.Warning), m => m.Contains("the guide ends: step 500"));
    }
}

/*
 * Checks the skill wash view, AwakeSkillRandomCanvas, by feeding it slot records and server
 * results and reading back what it draws, raises and toasts. Open attaches a started view, gives
 * it a record and steps a frame; the tests then read the cells through Candidates and Dimmed, or
 * tap buttons and look at the events and toasts that AwakeSkillWorld gathers after each step. The
 * wheel tests go through Turn, which starts a spin, steps the scene in hundredths of a second and
 * returns the visited cells with their times, to be compared with the visiting order in Lap.
 */
using Game.Tests.Framework.Core;
using Platform.UI;

namespace Game.Tests.Growth.Awake;

/// <summary>The wash view over the test tables: its candidates and cost, the wash points, its buttons, and the
/// candidate wheel stepped on a fixed clock.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class AwakeSkillWashTests : IDisposable
{
    const string Template = "AwakeSkillRandomCanvas";
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the events and toasts start
    /// empty and Dispose tears the scene down after every case.
    /// </summary>
    readonly AwakeSkillWorld mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Attach has already stepped one frame when the record is assigned, so the view is started by
    /// then; the second step lets it draw the record before a test reads it.
    /// </summary>
    AwakeSkillRandomCanvas Open(AwakenSkillVO record)
    {
        var view = mWorld.Attach<AwakeSkillRandomCanvas>(Template);
        view.Data = record;
        mWorld.Step();
        return view;
    }

    /// <summary>
    /// The ids come in cell order, so an index here is the same index that AwardIndex and LitCell
    /// use. A cell without data would throw here instead of being skipped.
    /// </summary>
    static int[] Candidates(AwakeSkillRandomCanvas view) => [.. view.Cells.Select(c => ((ResourceValue)c.Data!).id)];

    /// <summary>
    /// Gives 1 for a cell whose overlay is active and 0 for a lit one, index for index with
    /// Candidates.
    /// </summary>
    static int[] Dimmed(AwakeSkillRandomCanvas view) =>
        [.. view.Cells.Select(c => c.Node.Find("OverLay")!.ActiveSelf ? 1 : 0)];

    [Fact]
    public void The_slots_candidates_are_dimmed_but_for_the_pending_result_which_alone_allows_the_confirmation()
    {
        // Skill 62 is the second of 61-68, so index 1 is the one that must be lit below.
        var view = Open(AwakeSkillWorld.Slot(1, wash: 62));
        Assert.Equal([61, 62, 63, 64, 65, 66, 67, 68], Candidates(view));
        Assert.Equal([1, 0, 1, 1, 1, 1, 1, 1], Dimmed(view));
        Assert.True(view.ConfirmEnabled);
        Assert.Equal("[ffff00]当前突破技能", AwakeSkillWorld.Text(view, "Background/Canvas/Skill/Bg/Tittle/Label"));
        // The colour prefix is built from the skill row's quality, so this expectation follows the
        // table's quality while the wording stays fixed.
        var skill = XmlModel.Get<XmlHeroAwakenSkill>(61)!;
        Assert.Equal(ColorConfig.GetColorStr(skill.quality) + "生命提升5%", AwakeSkillWorld.Text(view, "Background/Canvas/Skill/Bg/Desc/Label"));

        // Another slot without a pending result: new cells, all dim, nothing to confirm.
        view.Data = AwakeSkillWorld.Slot(2, id: 69);
        mWorld.Step();
        // Slot 2 has six candidates where slot 1 had eight, so this also shows that no cells of
        // the earlier slot remain.
        Assert.Equal([69, 70, 71, 72, 73, 74], Candidates(view));
        Assert.All(Dimmed(view), d => Assert.Equal(1, d));
        Assert.False(view.ConfirmEnabled);
    }

    [Theory]
    // A single gold entry; gold beside an item; silver.
    [InlineData(1, "gold", "20", -25f, null, null)]
    [InlineData(2, "gold", "30", -75f, "item_精炼石", "1")]
    [InlineData(3, "coin_silver", "5000", -25f, null, null)]
    public void The_wash_button_shows_the_cost_with_the_gold_sprite_moved_aside_for_an_item(int place, string sprite, string count, float x, string? item, string? itemCount)
    {
        var view = Open(AwakeSkillWorld.Slot(place));
        var gold = OndraHelper.GetSprite(view, "Background/Canvas/BtnWash/Sprite/Gold")!;
        Assert.Equal((sprite, count, x), (gold.SpriteName, AwakeSkillWorld.Text(view, "Background/Canvas/BtnWash/Sprite/Gold/Label"), gold.Node.LocalPosition.X));
        var itemSprite = OndraHelper.GetSprite(view, "Background/Canvas/BtnWash/Sprite/Item")!;
        Assert.Equal(item != null, itemSprite.Node.ActiveSelf);
        // The item's name and count are compared for a cost that has an item; without one the
        // sprite is hidden and its contents don't matter.
        if (item != null) Assert.Equal((item, itemCount), (itemSprite.SpriteName, AwakeSkillWorld.Text(view, "Background/Canvas/BtnWash/Sprite/Item/Label")));
    }

    [Theory]
    [InlineData(new[] { 7, 5 }, 1f, "5/5")]
    [InlineData(new[] { 3, 6 }, 0.5f, "3/6")]
    // None needed and none collected: an empty bar rather than a division by zero.
    [InlineData(new[] { 0, 0 }, 0f, "0/0")]
    [InlineData(new[] { 4, 0 }, 1f, "0/0")]
    public void The_wash_points_fill_the_bar_and_the_label_never_shows_more_than_are_needed(int[] val, float bar, string label)
    {
        var view = Open(AwakeSkillWorld.Slot(1));
        view.OnOpenSkillResult(new AwakeVO { val = val });
        // The bar is val[0] over val[1], held at 1: 3 of 6 gives 0.5, and 7 of 5 gives a full bar
        // with the label cut to 5/5. The last argument compares to three decimals.
        Assert.Equal(bar, OndraHelper.Get<UIProgressBar>(view, "Background/Canvas/Progress")!.value, 3);
        Assert.Equal(label, AwakeSkillWorld.Text(view, "Background/Canvas/Progress/Label"));
    }

    [Fact]
    public void Points_that_arrive_before_the_view_is_made_fill_it_when_it_starts_and_a_reply_without_points_reads_0_of_0()
    {
        // The view is built by hand because Attach steps a frame, and here the points have to
        // arrive before that first step starts the view.
        var node = AssetManager.LoadAtModule(Template, ModuleName.Awake)!.Instantiate(mWorld.Scene.Root);
        var view = ScriptManager.AddScript<AwakeSkillRandomCanvas>(node, typeof(AwakeSkillRandomCanvas).FullName!)!;
        view.OnOpenSkillResult(new AwakeVO { val = [2, 5] });
        mWorld.Step();
        Assert.Equal("2/5", AwakeSkillWorld.Text(view, "Background/Canvas/Progress/Label"));
        // A reply whose val is not set has to replace the earlier 2/5, not leave it standing.
        view.OnOpenSkillResult(new AwakeVO());
        Assert.Equal("0/0", AwakeSkillWorld.Text(view, "Background/Canvas/Progress/Label"));
    }

    [Fact]
    public void The_buttons_hand_the_slot_record_to_the_owner_and_appointing_first_sets_skid_1()
    {
        var record = AwakeSkillWorld.Slot(1, wash: 62);
        var view = Open(record);
        Assert.Equal(["[ffff00]洗练", "[ffff00]确认替换", "[ffff00]指定置换"],
            new[] { "BtnWash", "BtnSkill", "BtnReturn" }.Select(b => AwakeSkillWorld.Text(view, "Background/Canvas/" + b + "/Label")));
        foreach (var button in new[] { "BtnWash", "BtnSkill", "BtnReturn" }) mWorld.Tap(AwakeSkillWorld.Node(view, "Background/Canvas/" + button));
        Assert.Equal([AwakeEventType.ON_CLICK_AWAKEN_SKILL_WASH, AwakeEventType.ON_CLICK_CHANGE_AWAKEN_SKILL, AwakeEventType.ON_CLICK_TO_CHOOSE_AWAKEN_SKILL],
            mWorld.Events.Select(e => e.Type));
        // The events carry the record itself, not a copy, so a change the view makes to it is
        // visible to the owner.
        Assert.All(mWorld.Events, e => Assert.Same(record, e.Data));
        // Slot leaves skid unset, so the 1 was written by the view during the taps.
        Assert.Equal(1, record.skid);

        mWorld.Tap(AwakeSkillWorld.Node(view, "Background/Canvas/Progress/Question"));
        Assert.Contains(AwakeSkillRandomCanvas.Tips, mWorld.Toasted);
        mWorld.Tap(AwakeSkillWorld.Node(view, "Background/Canvas/Close"));
        Assert.False(view.Node.ActiveSelf);
    }

    /// <summary>Starts the wheel for <paramref name="skill"/> and steps it 0.01 s at a time for
    /// <paramref name="seconds"/>: each cell the light moves to, with the time it moved there.</summary>
    List<(float At, int Cell)> Turn(AwakeSkillRandomCanvas view, int skill, float seconds)
    {
        var lit = new List<(float, int)>();
        view.OnSkillResult(new AwakenSkillVO { id = skill, place = 1 });
        // Read after the spin has started, so a cell that is lit already is not recorded; the list
        // holds changes of cell.
        int last = view.LitCell;
        for (int i = 1; i <= seconds * 100; i++)
        {
            mWorld.Step(0.01f);
            // The assignment inside the tuple both records the new cell and makes it the one to
            // compare with on the next step.
            if (view.LitCell != last) lit.Add((i / 100f, last = view.LitCell));
        }
        return lit;
    }

    /// <summary>
    /// The position is the step and the value is the cell: the sixth step lights cell 7 and the
    /// eighth lights cell 5.
    /// </summary>
    static readonly int[] Lap = [0, 1, 2, 3, 4, 7, 6, 5];

    [Fact]
    public void The_wheel_runs_two_laps_then_stops_on_the_washed_skill_at_its_place_in_the_visiting_order_and_announces_it_later()
    {
        var view = Open(AwakeSkillWorld.Slot(1));
        // This call is made to read AwardIndex straight after a result; no step follows before
        // Turn sends the result again, so the times below count from Turn.
        view.OnSkillResult(new AwakenSkillVO { id = 67 });
        // Skill 67 is cell 6, the seventh cell the light visits (0-4, then 7, 6, 5).
        Assert.Equal(6, view.AwardIndex);
        // 2.9 s runs past the stop at about 2.5 s but ends before the announcement, which the
        // further 0.3 s below brings.
        var lit = Turn(view, 67, 2.9f);
        Assert.Equal([.. Lap, .. Lap, 0, 1, 2, 3, 4, 7, 6], lit.Select(l => l.Cell));
        Assert.True(view.BoxShown);
        Assert.DoesNotContain("洗练完成", mWorld.Toasted);
        // 8 steps of 0.04 s, 8 of 0.06 s, 0.2 s to the last lap's first step, then 6 steps of 0.25 s.
        Assert.InRange(lit[16].At, 0.98f, 1.06f);
        // 0.32 + 0.48 + 0.2 + 1.5 makes 2.5 s; the range leaves room for steps that fall on whole
        // hundredths.
        Assert.InRange(lit[^1].At, 2.48f, 2.58f);
        mWorld.StepFor(0.3f);
        Assert.Equal(["洗练完成"], mWorld.Toasted);
        Assert.False(view.BoxShown);
        Assert.True(view.ConfirmEnabled);
        Assert.Equal(6, view.LitCell);
    }

    [Fact]
    public void A_skill_in_cell_0_stops_the_last_lap_at_its_first_step_and_a_skill_that_is_no_candidate_stops_where_the_last_did()
    {
        var view = Open(AwakeSkillWorld.Slot(1));
        // Cell 0 stops the wheel at about 1 s, so 1.8 s takes in the announcement as well.
        var lit = Turn(view, 61, 1.8f);
        Assert.Equal([.. Lap, .. Lap, 0], lit.Select(l => l.Cell));
        // The second lap ends 0.8 s in; the stop comes 0.2 s after.
        Assert.InRange(lit[^1].At - lit[^2].At, 0.18f, 0.23f);
        Assert.Equal(["洗练完成"], mWorld.Toasted);

        Turn(view, 67, 3.2f);
        // Skill 99 is not among 61-68, so AwardIndex keeps the 6 of the turn before and the wheel
        // still runs to its end and announces.
        var again = Turn(view, 99, 3.2f);
        Assert.Equal(6, view.AwardIndex);
        Assert.Equal(6, again[^1].Cell);
        Assert.Equal(3, mWorld.Toasted.Count(t => t == "洗练完成"));
    }

    [Fact]
    public void New_data_stops_a_running_wheel_and_destroying_the_view_leaves_no_timer_running()
    {
        var view = Open(AwakeSkillWorld.Slot(1));
        // Half a second is inside the second lap, so the wheel is certainly turning when the new
        // record arrives.
        Turn(view, 67, 0.5f);
        view.Data = AwakeSkillWorld.Slot(1, wash: 67);
        // Longer than a whole turn with its announcement, so a wheel that had kept running would
        // have toasted by now.
        mWorld.StepFor(3.5f);
        Assert.Empty(mWorld.Toasted);
        Assert.False(view.BoxShown);
        Assert.Equal([1, 1, 1, 1, 1, 1, 0, 1], Dimmed(view));

        Turn(view, 67, 0.5f);
        // The cells' data is kept in a list before the node is destroyed; an unchanged run of tid
        // values afterwards shows that no timer went on writing to them.
        var prizes = view.Cells.Select(c => (ResourceValue)c.Data!).ToList();
        string before = string.Join(",", prizes.Select(p => p.tid));
        view.Node.Destroy();
        mWorld.StepFor(1f);
        Assert.Equal(before, string.Join(",", prizes.Select(p => p.tid)));
    }
}

/*
 * Exercises the strengthen tab end to end: a tap sends a request to the loopback server, the reply
 * or a push changes the player's model, and the tests read the labels, lists and selection that
 * result. Most tests start from Opened, which can alter the tactics before the screen exists. Sent
 * picks up a request and must be matched with a wait for its reply before the model is compared.
 * Other tests set the view's Data directly to reach a state without scrolling the strip.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Growth;

/// <summary>The strengthen tab on loopback over the sample player (materials 4010, 4009 and 4001-4004; experience
/// table 3: 50 a level; every tactic at level 5 with 20 of 250).</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class TacticsStrengthenTests
{
    /// <summary>
    /// The arrange action runs before the screen opens, so the first drawing already uses the
    /// changed tactics. The two seconds let the strip and bonus list settle, which the position
    /// checks rely on. The caller owns the world and disposes it.
    /// </summary>
    static TacticsWorld Opened(Action<GlobalModel>? arrange = null)
    {
        var world = new TacticsWorld(arrange: arrange);
        world.Tap("Menu/Tab/TabStrengthen");
        world.Scene.StepFor(2f);
        return world;
    }

    /// <summary>
    /// Item ids in the order of the material list, so comparisons check the order as well as the
    /// contents. The tab must have been opened, or Materials may be null.
    /// </summary>
    static int[] Listed(TacticsWorld world) => world.Strengthen.Materials!.Cast<TacticsFragmentValue>().Select(s => s.item_id).ToArray();

    static int Arg(TestServer.ReceivedRequest request, string name) => Convert.ToInt32(request.Args![name]);

    /// <summary>The texts (without their colour) the floating gain popup shows while the screen runs for <paramref name="seconds"/>.</summary>
    static HashSet<string> Floated(TacticsWorld world, float seconds)
    {
        // The popup's text changes while it runs, so it is sampled every 0.05 s, about 40 times
        // for two seconds. The set folds repeated sightings of one text into a single entry.
        var seen = new HashSet<string>();
        for (float t = 0; t < seconds; t += 0.05f)
        {
            world.Scene.Step(0.05f);
            if (LabelPopup.Instance is not { } popup) continue;
            var labels = new List<UILabel>();
            popup.Node.GetComponentsInChildren(labels);
            // Strips colour marks such as [ffff00] and the closing [-], so "[ffff00]abc[-]" is
            // kept as "abc".
            labels.ForEach(l => seen.Add(System.Text.RegularExpressions.Regex.Replace(l.Text, @"\[([0-9a-fA-F]{6}|-)\]", "")));
        }
        return seen;
    }

    static float MarkAlpha(TacticsWorld world, string tab) => world.Node("Menu/Tab/" + tab + "/Mark").GetComponent<UISprite>()!.Alpha;

    [Fact]
    public void The_tab_refuses_without_an_unlocked_tactic_and_stays_on_browsing()
    {
        // With combine at 0 on each tactic none is unlocked, which is the condition that makes the
        // tab refuse.
        using var world = new TacticsWorld(arrange: g => g.Tactics.ForEach(t => t.combine = 0));
        world.Tap("Menu/Tab/TabStrengthen");
        world.Scene.Step();

        Assert.Contains(TacticsController.NoTactics, world.Toasts());
        // Both toggles are checked because the tap itself could have switched them before the
        // refusal put them back.
        Assert.True(world.Node("Menu/Tab/TabCheck").GetComponent<UIToggle>()!.value);
        Assert.False(world.Node("Menu/Tab/TabStrengthen").GetComponent<UIToggle>()!.value);
        // The tab the player stays on keeps the mark: both plates are drawn alike.
        Assert.Equal((1f, 0f), (MarkAlpha(world, "TabCheck"), MarkAlpha(world, "TabStrengthen")));
        Assert.True(world.Shown("Check"));
        Assert.False(world.Shown("Strengthen"));
    }

    [Fact]
    public void The_tab_centres_the_active_tactic_with_its_experience_price_and_the_materials_highest_first()
    {
        using var world = Opened();
        var view = world.Strengthen;

        Assert.Same(world.Tactic(1), view.Data);
        Assert.Equal(-159, world.Node("Strengthen/Top/Body/ScrollView").LocalPosition.X, 1);
        Assert.Equal("5", world.Text("Strengthen/Bottom/Experience/Level/Label"));
        Assert.Equal("20/250", world.Text("Strengthen/Bottom/Experience/ProgressBar/Label"));
        // 20 of 250 is 0.08.
        Assert.Equal(0.08f, world.Node("Strengthen/Bottom/Experience/ProgressBar").GetComponent<UIProgressBar>()!.value, 3);
        Assert.Equal(TacticsStrengthenController.AbsorbTitle, world.Text("Strengthen/Bottom/Background/Sprite/Label"));
        // 230 experience is missing; 230 / 30 rounds up to 8, and 8 times 10 is 80. The hidden
        // gold panel carries the same price as the visible one.
        Assert.Equal(("80", "80"), (world.Text("Strengthen/Bottom/Fragment/GoldStrengthen/Price"), world.Text("Strengthen/Bottom/Nothing/GoldStrengthen/Price")));
        Assert.Equal([4010, 4009, 4004, 4003, 4002, 4001], Listed(world));
        Assert.True(world.Model.GetSelectFragment() is { item_id: 4010 });
        Assert.True(world.Shown("Strengthen/Bottom/Fragment"));
        Assert.False(world.Shown("Strengthen/Bottom/Nothing"));
        // Level 5 is below all three unlock levels, so each line is grey.
        Assert.Equal("[aaaaaa](10级) 全体生命+5%[-]\n[aaaaaa](14级) 全体物防+4%[-]\n[aaaaaa](24级) 全体法防+4%[-]",
            world.Text("Strengthen/Top/Attribute/ScrollView/Label"));
        Assert.Equal("+5", world.Text("Strengthen/Top/Attribute/Level"));
    }

    [Fact]
    public void Feeding_offers_the_whole_selected_stack_floats_the_gains_and_a_used_up_stack_passes_the_selection_on()
    {
        using var world = Opened();
        world.Tap("Strengthen/Bottom/Fragment/Confirm");
        var sent = world.Sent(31, 10);
        // Waits only for the reply. Replied would go on to run the screen for another 1.5 s, and
        // the floating gains could pass before Floated starts to sample them.
        world.Player.Until(() => SocketManager.GetInstance().KeptRequestCount == 0, "the reply");
        var floated = Floated(world, 2f);

        // The request names the tactic, the fragment stack's own tid (not its item id 4010) and
        // the full count of 49.
        Assert.Equal((31001, 32010, 49), (Arg(sent, "tid"), Arg(sent, "fargment_tid"), Arg(sent, "num")));
        Assert.Contains(TacticsStrengthenController.ExpGain + 240, floated);
        Assert.Contains(TacticsStrengthenController.LevelGain + 1, floated);
        Assert.Equal([4009, 4004, 4003, 4002, 4001], Listed(world));
        Assert.True(world.Model.GetSelectFragment() is { item_id: 4009 });
        // 20 + 240 = 260 experience; level 5 uses 250 of it, which leaves 10 towards level 6,
        // where 6 x 50 = 300 are needed.
        Assert.Equal("10/300", world.Text("Strengthen/Bottom/Experience/ProgressBar/Label"));
        // Feeding one tactic raises the level and experience of them all, the locked ones
        // included.
        Assert.All(world.Global.Tactics, t => Assert.Equal((6, 10), (t.level, t.exp)));
    }

    [Fact]
    public void Gold_feeds_send_no_stack_from_either_gold_button()
    {
        using var world = Opened();
        // The toggle swaps the two buttons, so the gold button has to be brought up before it can
        // be tapped.
        world.Tap("Strengthen/Bottom/Fragment/GoldToggle");
        Assert.True(world.Shown("Strengthen/Bottom/Fragment/GoldStrengthen"));
        Assert.False(world.Shown("Strengthen/Bottom/Fragment/Confirm"));

        world.Tap("Strengthen/Bottom/Fragment/GoldStrengthen");
        var sent = world.Sent(31, 10);
        // A gold feed is told from a fragment feed by zeros for both the stack and the count.
        Assert.Equal((31001, 0, 0), (Arg(sent, "tid"), Arg(sent, "fargment_tid"), Arg(sent, "num")));
        world.Replied();

        world.Tap("Strengthen/Bottom/Fragment/GoldToggle");
        Assert.False(world.Shown("Strengthen/Bottom/Fragment/GoldStrengthen"));
        Assert.True(world.Shown("Strengthen/Bottom/Fragment/Confirm"));
    }

    [Fact]
    public void Without_material_the_gold_panel_shows_and_confirm_without_a_choice_sends_nothing()
    {
        using var world = Opened();
        var stacks = world.Strengthen.Materials!.Cast<TacticsFragmentValue>().ToList();
        // Clearing the flags on the stacks leaves the list full but nothing chosen, which is a
        // different case from the empty list further down.
        stacks.ForEach(s => s.selected = false);
        world.Tap("Strengthen/Bottom/Fragment/Confirm");
        world.Scene.StepFor(0.5f);
        Assert.Contains(TacticsStrengthenController.NoFragment, world.Toasts());
        // The half second before this gives a wrongly sent request time to arrive, so its absence
        // means something.
        Assert.DoesNotContain(world.Player.Drain(), r => r.Dest == 31 && r.Cmd == 10);

        world.Strengthen.Materials!.Clear();
        // The list is emptied directly, so the view is told to redraw before the panels are
        // compared.
        world.Strengthen.InvalidNow();
        world.Scene.Step();
        Assert.True(world.Shown("Strengthen/Bottom/Nothing"));
        Assert.False(world.Shown("Strengthen/Bottom/Fragment"));
    }

    [Fact]
    public void A_tap_moves_the_selection_and_pushes_keep_the_list_to_the_materials()
    {
        using var world = Opened();
        var list = world.Node("Strengthen/Bottom/Fragment/ScrollView/Layout").GetComponent<UIListLayout>()!;
        // The cell is found by the item it shows, not by its place, so the test does not depend on
        // the layout order.
        var cell = list.Children.First(c => c.GetComponent<UITacticsMaterialRender>()!.Data is TacticsFragmentValue { item_id: 4003 });
        world.Scene.Tap(cell.Find("Color")!);
        world.Scene.Step();
        Assert.True(world.Model.GetSelectFragment() is { item_id: 4003 });
        Assert.True(cell.Find("Selected")!.ActiveSelf);
        // Item 4010 was selected on opening; exactly one selected stack shows that the tap also
        // cleared it.
        Assert.Single(world.Strengthen.Materials!.Cast<TacticsFragmentValue>(), s => s.selected);

        // 4006 is still needed to combine formation 6; 4031 belongs to no formation the player owns.
        Push(world, 32006, 4006, 60);
        Push(world, 32031, 4031, 7);
        // 4031 has the highest id yet stands last, so a pushed stack is not sorted in by item id.
        Assert.Equal([4010, 4009, 4004, 4003, 4002, 4001, 4031], Listed(world));
    }

    /// <summary>
    /// Writes the fixture for message 120-13 into the player's folder, has the server send it and
    /// waits until the model holds the new count. The count must differ from the one already held,
    /// or the wait ends at once and proves nothing. A second call overwrites the same file, which
    /// works because the first push has arrived by then.
    /// </summary>
    static void Push(TacticsWorld world, int etid, int item, int num)
    {
        var folder = Path.Combine(world.Player.Folder, TestServer.FixtureStore.PushFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "120-13.json"), $"{{\"body\": {{\"etid\": {etid}, \"item_id\": {item}, \"num\": {num}}}}}");
        Assert.True(world.Player.Server.PushFixtureAsync(120, 13).Wait(Framework.Net.Wait.Deadline), "the push was not sent");
        world.Player.Until(() => world.Global.GetTacticsFragmentByTID(etid)?.num == num, "the push");
        world.Scene.Step();
    }

    /// <summary>
    /// Each level from 4 on moves the list by 18: y = -80 + 18 x (level - 3), so level 4 gives -62
    /// and level 6 gives -26. Level 3 still stands at the resting -80.
    /// </summary>
    [Theory]
    [InlineData(3, -80f)]
    [InlineData(4, -62f)]
    [InlineData(6, -26f)]
    public void From_level_four_the_bonus_list_scrolls_a_line_a_level(int level, float y)
    {
        using var world = Opened(g => g.Tactics.ForEach(t => t.level = level));
        Assert.Equal(y, world.Node("Strengthen/Top/Attribute/ScrollView").LocalPosition.Y, 1);
    }

    /// <summary>
    /// Tactic 1 is followed by an unlocked tactic, so the title stays on absorbing and the
    /// fragments stay up. Tactic 4 is followed by the locked tactic 5, so the title changes and
    /// neither bottom panel shows.
    /// </summary>
    [Theory]
    [InlineData(1, TacticsStrengthenController.AbsorbTitle, true)]
    [InlineData(4, TacticsStrengthenController.ActivateTitle, false)]
    public void At_the_top_level_the_title_asks_to_unlock_a_locked_successor(int fid, string title, bool fragments)
    {
        using var world = Opened(g => g.Tactics.ForEach(t => t.level = 50));
        world.Strengthen.Data = world.Tactic(fid);
        world.Scene.Step();

        Assert.Equal(title, world.Text("Strengthen/Bottom/Background/Sprite/Label"));
        Assert.Equal("Max", world.Text("Strengthen/Bottom/Experience/ProgressBar/Label"));
        // Nothing is missing at the top level, so the price falls to 0.
        Assert.Equal("0", world.Text("Strengthen/Bottom/Nothing/GoldStrengthen/Price"));
        Assert.Equal(fragments, world.Shown("Strengthen/Bottom/Fragment"));
        Assert.False(world.Shown("Strengthen/Bottom/Nothing"));
    }

    /// <summary>
    /// Missing 300 gives 10 steps of 30 and a price of 100; missing 29 still counts as one step and
    /// costs 10; missing 230 gives 8 steps and 80; missing nothing costs nothing.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 100)]
    [InlineData(400, 371, 10)]
    [InlineData(250, 20, 80)]
    [InlineData(300, 300, 0)]
    public void The_gold_price_is_ten_for_every_thirty_experience_missing_rounded_up(int need, int exp, int price) =>
        Assert.Equal(price, TacticsStrengthenController.GoldPrice(need, exp));

    [Fact]
    public void Formation_3007_leaves_out_the_fragment_hint()
    {
        using var world = Opened();
        // Row 2 lends its bonus list to the new formation, so the view has existing bonus rows to
        // show for it.
        var row = XmlModel.Get<XmlFormation>(2)!;
        XmlModel.GetInstance().AddXml(nameof(XmlFormation), new OrderedDictionary<string, object>
        {
            ["3007"] = new XmlFormation { id = 3007, name = "奇门阵", quality = 5, max_level = 90, levelup_exp = 3, formation_att = row.formation_att },
        });
        // The hint is seen for an ordinary tactic first; otherwise its absence below could have
        // another cause.
        Assert.True(world.Shown("Strengthen/Bottom/Fragment/Label"));

        world.Strengthen.Data = new TacticsValue { tid = 39999, fid = 3007, level = 5, combine = 1 };
        world.Scene.Step();
        Assert.False(world.Shown("Strengthen/Bottom/Fragment/Label"));
    }

    [Fact]
    public void A_tactic_unlocked_on_the_browse_tab_stands_in_the_strip_when_the_tab_opens_again()
    {
        // Opening the strengthen tab first matters: the strip is filled while tactic 5 is locked,
        // so finding it there later shows the strip was filled anew.
        using var world = Opened();
        world.Tap("Menu/Tab/TabCheck");
        world.Model.NotifyAnObserver(TacticsEventType.MOVE_TO_BODY, world.Tactic(5));
        world.Scene.StepFor(1.5f);
        world.Tap("Check/Bottom/Compose/Confirm");
        world.Replied();
        world.Tap("Menu/Tab/TabStrengthen");
        world.Scene.StepFor(2f);

        Assert.Equal((0f, 1f), (MarkAlpha(world, "TabCheck"), MarkAlpha(world, "TabStrengthen")));
        Assert.Contains(world.Tactic(5), world.Strengthen.Figures!.Cast<TacticsValue>());
        // The strip comes back centred on the active tactic, not on the one just unlocked.
        Assert.Same(world.Tactic(1), world.Strengthen.Data);
        // Its stack is material now that it is unlocked, pushed down to 19.
        Assert.Contains(4005, Listed(world));
    }

    [Fact]
    public void The_bonus_popup_unfolds_with_the_centred_tactic_and_folds_away_on_back()
    {
        using var world = Opened();
        world.Tap("Strengthen/Top/Attribute/Open");
        world.Scene.StepFor(0.5f);
        var popup = world.Scene.Live<UITacticsAttributePopup>().Single();

        Assert.Same(world.Tactic(1), popup.Data);
        Assert.Equal(1f, Vector1(popup), 3);
        Assert.Equal(world.Text("Strengthen/Top/Attribute/ScrollView/Label"), OndraHelper.GetLabel(popup.Node, "Panel/ScrollView/Attribute")!.Text);
        // Taps while it folds do not start the fold again: it is gone when the first tap's fold ends.
        for (int i = 0; i < 3; i++)
        {
            world.Scene.Tap(popup.Node.Find("Back")!);
            world.Scene.StepFor(0.05f);
        }
        world.Scene.StepFor(0.05f);
        // The taps and steps together are kept near the length of one fold, so a fold restarted by
        // a later tap would still be running here.
        Assert.False(popup.Node.ActiveSelf);

        world.Tap("Strengthen/Top/Attribute/Open");
        world.Scene.StepFor(0.5f);
        // Folding only deactivates the popup, and opening it again must reuse the same object
        // instead of adding a second.
        Assert.Same(popup, world.Scene.Live<UITacticsAttributePopup>().Single());
        Assert.True(popup.Node.ActiveSelf);
    }

    [Fact]
    public void Back_tapped_again_while_the_popup_folds_lets_the_fold_finish()
    {
        using var world = Opened();
        world.Tap("Strengthen/Top/Attribute/Open");
        world.Scene.StepFor(0.5f);
        var popup = world.Scene.Live<UITacticsAttributePopup>().Single();

        // No step is run between taps, so the frames that pass during the taps themselves have to
        // finish the fold. Twelve is the limit that stops the loop if it never ends.
        for (int i = 0; i < 12 && popup.Node.ActiveSelf; i++) world.Scene.Tap(popup.Node.Find("Back")!);

        Assert.False(popup.Node.ActiveSelf);
    }

    /// <summary>
    /// The vertical scale of the panel, read as how far the popup has unfolded; 1 is fully open.
    /// </summary>
    static float Vector1(UITacticsAttributePopup popup) => popup.Node.Find("Panel")!.LocalScale.Y;
}

/*
 * Plays a recorded battle through a headless harness and judges it by its text log, per-frame
 * samples, widget boxes and audio journal. Play runs the whole report and returns log and samples
 * for the timing tests, while Gauges stops at the first course and hands over both linkage gauges
 * for the layout and tap tests. The second class shows one cut-in view on a CutInStage: a test
 * sets Data, calls Show, then steps the stage until a journal line or the finish callback appears.
 * User level and popup instance are static state, and both classes sit in one xUnit collection so
 * that they do not run in parallel.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The combo courses of the fixture report "inkcombo-1" played through the real battle screen, and the
/// linkage cut-in on its own.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ComboPlaybackTests
{
    /// <summary>
    /// Both lists must count time from the same origin, because the tests compare the time of a log
    /// line with the times of frames. Scale is the battleground's X scale.
    /// </summary>
    sealed record Played(List<(double Time, string Text)> Lines, List<(double Time, float Scale, bool Overlay)> Frames);

    /// <summary>
    /// Runs the report to its end at the given speed. The results are copied into lists before the
    /// harness is disposed on return, so callers may read them freely.
    /// </summary>
    static Played Play(float speed)
    {
        using var harness = new BattleHarness(speed: speed);
        var frames = new List<(double, float, bool)>();
        // Set before playback starts so that sampling covers the run from its beginning.
        harness.EveryFrame = () =>
        {
            // Frames before the screen and its battleground exist leave no sample, so the first
            // sample may lie later than time 0.
            if (harness.Screen is not { } screen || screen.battleground == null) return;
            var overlay = screen.Node.FindChild("BattleOverlay(Clone)");
            // An overlay that was not found counts as closed, the same as an inactive one.
            frames.Add((harness.Fixture.Host.Clock.Time, screen.battleground.LocalScale.X, overlay is { ActiveSelf: true }));
        };
        var start = harness.Fixture.Host.Clock.Time;
        var log = harness.Play(PlaybackTests.Starts["report-inkcombo"], budget: 60 * 60 * 5);
        // Samples carry the host clock's time, so the start is taken off: a frame at 12.5 in a run
        // begun at 12.0 becomes 0.5.
        return new Played(log.Entries.Select(e => (e.Time, e.Text)).ToList(), frames.Select(f => (f.Item1 - start, f.Item2, f.Item3)).ToList());
    }

    /// <summary>The player's and the opponent's gauges of "inkcombo-1" at level 80, once its first course plays.</summary>
    static (BattleLinkage Mine, BattleLinkage Theirs) Gauges(BattleHarness harness)
    {
        // Written to the global user before the battle begins, so the gauges are already at level
        // 80 when the first course is reached.
        GlobalModel.GetUser().level = 80;
        harness.Begin(PlaybackTests.Starts["report-inkcombo"]);
        harness.Until(() => harness.Logged("course 0"), "the first course");
        var gauges = new List<BattleLinkage>();
        harness.Screen!.Node.GetComponentsInChildren(gauges, true);
        // Single throws when a side has no gauge or more than one, so this also proves there is
        // exactly one per side.
        return (gauges.Single(g => g.Data is BattleDirection.Owner), gauges.Single(g => g.Data is BattleDirection.Enemy));
    }

    /// <summary>The player's gauge stood off the right edge and the opponent's over the player's cards: each now stands
    /// on the screen in its own side's half, clear of every portrait.</summary>
    [Fact]
    public void Each_gauge_stands_on_the_screen_in_its_sides_half_clear_of_the_portraits()
    {
        using var harness = new BattleHarness(designSize: true);
        var (mine, theirs) = Gauges(harness);
        // Turns each widget into an upright box from the extremes of its world corners, which
        // holds for rotated widgets too. Y grows upwards, so B is the smallest Y and T the
        // largest. Widgets without width are left out.
        static List<(float L, float R, float B, float T)> Boxes(Node node)
        {
            var widgets = new List<Platform.UI.UIWidget>();
            node.GetComponentsInChildren(widgets);
            return widgets.Where(w => w.Width > 0)
                .Select(w => (w.WorldCorners.Min(c => c.X), w.WorldCorners.Max(c => c.X), w.WorldCorners.Min(c => c.Y), w.WorldCorners.Max(c => c.Y))).ToList();
        }
        var cards = new List<UIBattleHalfBodyRender>();
        harness.Screen!.Node.GetComponentsInChildren(cards);
        var portraits = cards.SelectMany(card => Boxes(card.Node.Find("Root/Body")!)).ToList();
        // Without this guard an empty list would let the overlap check below pass without
        // comparing anything.
        Assert.NotEmpty(portraits);
        foreach (var (gauge, below) in new[] { (mine, true), (theirs, false) })
            foreach (var box in Boxes(gauge.Node))
            {
                // The origin is the centre of the screen, so these limits describe an area 640
                // wide and 1136 high.
                Assert.True(box.L >= -320 && box.R <= 320 && box.B >= -568 && box.T <= 568, $"{gauge.Data} gauge leaves the screen: {box}");
                // The whole box must lie on its side of the middle line: the player's top edge
                // below 0, the opponent's bottom edge above it.
                Assert.True(below ? box.T < 0 : box.B > 0, $"{gauge.Data} gauge leaves its side's half: {box}");
                // Two boxes overlap when their ranges cross on both axes. The comparisons are
                // strict, so a box ending at 10 beside a portrait starting at 10 counts as clear.
                Assert.DoesNotContain(portraits, p => box.L < p.R && p.L < box.R && box.B < p.T && p.B < box.T);
            }
    }

    /// <summary>Both sides of "inkcombo-1" leave slot 3 empty; at level 80 no level lock covers the player's.</summary>
    [Fact]
    public void The_screens_gauges_lock_the_opponents_empty_slot_and_toast_on_the_players()
    {
        using var harness = new BattleHarness();
        var (mine, theirs) = Gauges(harness);
        static bool Locked(BattleLinkage g) => g.Node.Find("Panel/Skill3/Label")!.ActiveSelf;
        // The order is player, then opponent: the same empty slot shows the lock label on the
        // opponent's side alone.
        Assert.Equal((false, true), (Locked(mine), Locked(theirs)));

        // Both gauges get the same tap on slot 3, yet the sequence compared below holds one toast,
        // so the opponent's tap must add none.
        mine.OnClickSkill(mine.Node.Find("Panel/Skill3")!);
        theirs.OnClickSkill(theirs.Node.Find("Panel/Skill3")!);
        var toasts = new List<LabelAlert>();
        harness.Fixture.Host.Scene.UIRoot.GetComponentsInChildren(toasts, true);
        Assert.Equal(["未装备魔神技"], toasts.Select(t => t.label!.Text));
    }

    /// <summary>A tap on a skill of the player's linkage panel opens that skill's card for its slot, which leaves by
    /// itself five seconds later; below the linkage level the tap only names the open condition.</summary>
    [Fact]
    public void A_tap_on_a_linkage_skill_opens_its_card_for_five_seconds_and_below_the_linkage_level_only_toasts()
    {
        using var harness = new BattleHarness();
        var (mine, _) = Gauges(harness);

        mine.OnClickSkill(mine.Node.Find("Panel/Skill2")!);
        var popup = LinkageSettingPopup.Instance!;
        // The second button must yield both the skill's id and its slot, which are 2 and 2 in this
        // report.
        Assert.Equal((2, 2), (popup.Id, popup.Pos));
        // 310 frames are five seconds at 60 frames a second plus ten frames of slack for the card
        // to go.
        harness.Frames(60 * 5 + 10);
        Assert.Null(LinkageSettingPopup.Instance);

        // The level drops while the battle runs, so the same gauge must judge it at the tap and
        // not keep what held when it was built.
        GlobalModel.GetUser().level = 59;
        mine.OnClickSkill(mine.Node.Find("Panel/Skill1")!);
        Assert.Null(LinkageSettingPopup.Instance);
        var toasts = new List<LabelAlert>();
        harness.Fixture.Host.Scene.UIRoot.GetComponentsInChildren(toasts, true);
        var gate = XmlModel.Get<XmlOpenConditions>(ModuleName.Linkage)!;
        // The newest toast is compared with the text joined from the open-condition row, so a
        // change in the table does not break the test.
        Assert.Equal(gate.name + gate.point_out, toasts[^1].label!.Text);
    }

    /// <summary>The hero's voice plays on the screen's own source at volume 1.2 and normal pitch, so the shared effect
    /// sound beside it goes on; an empty name stops only the screen's source.</summary>
    [Fact]
    public void The_screens_sounds_play_on_its_own_source_at_volume_1_2()
    {
        using var harness = new BattleHarness(speed: 2.8f);
        // The clip is registered before the battle begins, so it is there when the report reaches
        // the voice.
        harness.Fixture.AddBattleSound("v10001");
        harness.Begin(PlaybackTests.Starts["report-inkcombo"]);
        harness.Until(() => harness.Logged("voice v10001"), "the first voice");
        var audio = harness.Fixture.Host.Audio!;
        // Fails on no match as well as on two, so the voice must have been journalled exactly
        // once.
        var voice = Assert.Single(audio.Journal, e => e.Clip.Contains("v10001", StringComparison.Ordinal));
        Assert.Equal((Platform.Audio.AudioEventKind.Play, 1f), (voice.Kind, voice.Pitch));
        var own = harness.Screen!.Node.GetComponent<Platform.Audio.AudioSource>()!;
        Assert.Equal((true, 1.2f), (own.Clip!.Path.Contains("v10001", StringComparison.Ordinal), own.Volume));
        // With no Stop journalled up to here, the one found below can come only from the call in
        // between.
        Assert.DoesNotContain(audio.Journal, e => e.Kind == Platform.Audio.AudioEventKind.Stop);

        harness.Screen!.PlaySound("", 1);
        var stop = Assert.Single(audio.Journal, e => e.Kind == Platform.Audio.AudioEventKind.Stop);
        Assert.Contains("v10001", stop.Clip);
    }

    /// <summary>
    /// Two speeds show which values scale. The overlay's delay stays 0.1 s at both, while the
    /// effect's frame rate follows the speed.
    /// </summary>
    [Theory, InlineData(1.3f), InlineData(4.2f)]
    public void A_chained_combo_closes_its_overlay_a_tenth_of_a_second_after_the_chain_effect_at_any_speed(float speed)
    {
        var played = Play(speed);
        var hides = played.Lines.Where(l => l.Text == "overlay hide combo").Select(l => l.Time).ToList();
        Assert.Equal(2, hides.Count);
        foreach (var hide in hides)
        {
            // Takes the first sample after the log line in which the overlay is off; First throws
            // if it never closes.
            var closed = played.Frames.First(f => f.Time > hide && !f.Overlay).Time;
            // The window runs from 0.08 to 0.14 s, wider above because closing is noticed at the
            // next sampled frame.
            Assert.InRange(closed - hide, 0.1 - 0.02, 0.1 + 0.04);
        }
        // The cast drops the fraction: 1.3 * 6 = 7.8 gives 7 fps, and 4.2 * 6 = 25.2 gives 25.
        Assert.Equal(2, played.Lines.Count(l => l.Text == "effect 140303 at 0,50 fps " + (int)(speed * 6)));
    }

    [Fact]
    public void A_first_combo_skill_zooms_into_the_star_field_and_the_cut_in_sits_at_its_sides_centre_shaking_by_order()
    {
        var played = Play(2.8f);
        var lines = played.Lines.Select(l => l.Text).ToList();
        // Finds the first equal line at or after the given position, or gives -1, which fails the
        // "greater than" checks below.
        int Index(string text, int from = 0) => lines.FindIndex(from, l => l == text);
        int first = Index("battleground zooms out");
        // Checked first because a start of -1 would make the next searches throw instead of
        // failing with a clear assertion.
        Assert.True(first >= 0);
        Assert.True(Index("scene starspace", first) > first);
        Assert.True(Index("combo mask shown", first) > Index("scene starspace", first));
        // The " at " filter drops other lines with the same prefix, such as the closing one. The
        // order starts again at 1 for the second combo, which sits at y 335 instead of -365.
        Assert.Equal(["linkage cut-in 1 at 0,-365 order 1", "linkage cut-in 2 at 0,-365 order 2", "linkage cut-in 2 at 0,335 order 1", "linkage cut-in 1 at 0,335 order 2"],
            lines.Where(l => l.StartsWith("linkage cut-in ", StringComparison.Ordinal) && l.Contains(" at ")));
        // Order 1 shakes by 1-4 and order 2 by 4-7, once for each of the two combos.
        Assert.Equal(["linkage shake 1-4", "linkage shake 4-7", "linkage shake 1-4", "linkage shake 4-7"], lines.Where(l => l.StartsWith("linkage shake", StringComparison.Ordinal)));
        // The zoom stays through the chained skill and goes when the gauge resets after the combo.
        Assert.InRange(played.Frames.Min(f => f.Scale), 0.85f - 1e-3f, 0.85f + 1e-3f);
        // The search starts at the top of the log, so this also rules out any restore before the
        // chained cut-in.
        Assert.True(Index("battleground restored") > Index("linkage cut-in 2 at 0,-365 order 2"));
        var chained = played.Lines.First(l => l.Text == "linkage cut-in 2 at 0,-365 order 2").Time;
        // Samples the half second before the chained cut-in, where a zoom that reset between the
        // two skills would show.
        Assert.All(played.Frames.Where(f => f.Time > chained - 0.5 && f.Time < chained), f => Assert.Equal(0.85f, f.Scale, 3));
        Assert.Equal(1, played.Frames[^1].Scale, 3);
    }
}

/// <summary>The linkage cut-in reused course after course, on a stage of its own.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class LinkageCutInTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so every test starts with its own stage and an
    /// empty journal.
    /// </summary>
    readonly CutInStage mStage = new();

    public void Dispose() => mStage.Dispose();

    /// <summary>
    /// The brushes are sprite names separated by commas, one per stroke, assigned to the name
    /// pieces in order.
    /// </summary>
    static XmlLinkage Row(string brushes, string effect = "140320") => new() { id = 7, png = "link_art_1", link_effect = effect, link_brushes = brushes };

    (UIBattleLinkageSplashInk view, List<UISprite> names) View()
    {
        var view = mStage.Create<UIBattleLinkageSplashInk>(BattleView.Module, UIBattleLinkageSplashInk.TemplateName);
        // Keeps the child order, since the tests match a piece to its brush by index.
        var names = view.Node.Find("Names")!.Children.Select(c => c.GetComponent<UISprite>()!).ToList();
        return (view, names);
    }

    [Fact]
    public void A_reused_cut_in_starts_transparent_with_as_many_pieces_as_the_new_row_has_strokes_and_stamps_only_those()
    {
        var (view, names) = View();
        int finished = 0;
        // The row is set before Show, here with three strokes, so that the later row with two has
        // something to clear away.
        view.Data = Row("brush_1,brush_2,brush_3");
        view.Show(2.8f, new Vector3(0, -365, 0), null, 1, () => finished++);
        mStage.Until(() => finished > 0, "the first cut-in's end");
        view.Node.SetActive(false);
        view.Node.SetActive(true);
        view.Data = Row("brush_4,brush_2");
        // The template has four pieces; two strokes leave the last two off, including the third,
        // which the first row had used.
        Assert.Equal([true, true, false, false], names.Select(n => n.Node.ActiveSelf));
        // Read before the second Show: assigning the row must by itself clear the alpha left by
        // the first run.
        Assert.All(names, n => Assert.Equal(0, n.Alpha));
        Assert.Equal(["brush_4", "brush_2"], names.Take(2).Select(n => n.SpriteName));
        Assert.Equal(0, view.Node.Find("Image")!.GetComponent<UITexture>()!.Alpha);
        view.Show(2.8f, new Vector3(0, 335, 0), null, 2, () => finished++);
        mStage.Until(() => mStage.Has("linkage names stamp"), "the stamping");
        mStage.Step(30);
        Assert.All(names.Take(2), n => Assert.Equal(1, n.Alpha, 3));
        mStage.Until(() => finished > 1, "the second cut-in's end");
        // Two shows, two callbacks: neither run may report its end twice.
        Assert.Equal(2, finished);
    }

    /// <summary>Stamped pieces rest larger than they are drawn: they used to overlap into one blot ("破阵击" read "破车击").</summary>
    [Fact]
    public void Four_stamped_name_pieces_stand_apart_and_on_the_screen()
    {
        var (view, names) = View();
        view.Data = Row("brush_1,brush_2,brush_3,brush_4");
        view.Show(2.8f, new Vector3(0, -365, 0), null, 1, null);
        mStage.Until(() => mStage.Has("linkage names stamp"), "the stamping");
        // The fourth piece rests 0.6 / speed s after the stamping starts, before the row slides off as the cut-in closes.
        mStage.Step(20);
        // The pieces have settled, since 0.6 / 2.8 is about 0.21 s and 20 steps of 1/60 s are 0.33
        // s. The cut-in must still be open, or the positions below would be those of a sliding
        // row.
        Assert.False(mStage.Has("linkage cut-in closes"));
        var spans = names.Select(n => (Left: n.WorldCorners.Min(c => c.X), Right: n.WorldCorners.Max(c => c.X))).ToList();
        // Compares each piece with its left neighbour; touching edges are allowed.
        for (int i = 1; i < spans.Count; i++) Assert.True(spans[i - 1].Right <= spans[i].Left, $"pieces {i} and {i + 1} overlap: {spans[i - 1]} {spans[i]}");
        // The row must straddle the centre: it starts in the left half and ends in the right, both
        // within the screen.
        Assert.InRange(spans[0].Left, -320, 0);
        Assert.InRange(spans[^1].Right, 0, 320);
    }

    /// <summary>
    /// Orders 1, 2 and 3 step up through the ranges, while order 5 is back at the first one, so the
    /// range does not simply keep growing.
    /// </summary>
    [Theory, InlineData(1, 1, 4), InlineData(2, 4, 7), InlineData(3, 7, 12), InlineData(5, 1, 4)]
    public void The_shake_grows_with_the_order_and_ends_when_the_cut_in_closes(int order, int min, int max)
    {
        var (view, _) = View();
        var shaker = new Node("Ground", mStage.Stage.Root).AddComponent<BattleSceneShaker>();
        view.Data = Row("brush_1");
        view.Show(1.3f, Vector3.Zero, shaker, order, null);
        mStage.Until(() => shaker.IsShaking, "the shake");
        Assert.Contains("linkage shake " + min + "-" + max, mStage.Journal.Select(e => e.Text));
        mStage.Until(() => mStage.Has("linkage cut-in closes"), "the close");
        // Checked in the very step that logs the close, so the shaking may not outlast it.
        Assert.False(shaker.IsShaking);
    }

    [Fact]
    public void A_linkage_effect_that_cannot_be_made_ends_the_cut_in_by_its_watchdog_once()
    {
        var (view, _) = View();
        int finished = 0;
        view.Data = Row("brush_1", effect: "999999");
        view.Show(2.8f, Vector3.Zero, null, 1, () => finished++);
        mStage.Until(() => finished > 0, "the watchdog");
        // The margin counts from the moment the effect is found missing, not from Show.
        Assert.InRange(mStage.When("linkage cut-in ended by its watchdog") - mStage.When("linkage effect 999999 missing"),
            UIBattleLinkageSplashInk.WatchdogMargin - 0.02f, UIBattleLinkageSplashInk.WatchdogMargin + 0.05f);
        // Three more seconds give a second callback the time to appear.
        mStage.Step(180);
        Assert.Equal(1, finished);
    }
}

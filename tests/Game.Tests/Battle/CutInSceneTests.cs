/*
 * Runs the skill cut-in scenes and the special combo scene from their templates and checks them
 * through the stage's journal, the node tree and a finish counter. The Scene helper creates a
 * guide scene, gives it targets and hooks onFinished; a test then steps the stage until a journal
 * line or the counter shows how far the scene has come. Times are compared within small windows,
 * because progress is seen once per step. Normal endings, stalled animations and a destroyed
 * parent are each checked for how often the scene reports its end.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.Battle;

/// <summary>The six skill cut-in scenes and the special combo scene played headlessly at 1/60 s from their templates.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class CutInSceneTests : IDisposable
{
    readonly CutInStage mStage = new();
    /// <summary>
    /// Counts the calls of onFinished instead of keeping a flag, so that a second call is noticed.
    /// It starts at 0 for each test, as xUnit makes a new instance.
    /// </summary>
    int mFinished;

    public void Dispose() => mStage.Dispose();

    /// <summary>
    /// The first target is hero 10001 and the rest are numbered from 20001: a count of 3 gives
    /// 10001, 20001 and 20002.
    /// </summary>
    static BattleActionValue[] Targets(int count) => Enumerable.Range(0, count).Select(i => new BattleActionValue { hero_id = i == 0 ? 10001 : 20000 + i }).ToArray();

    /// <summary>
    /// The optional action runs last, before the caller steps the stage, so it can alter the
    /// finished setup while nothing has played yet.
    /// </summary>
    UIGuideAction Scene(int member, int targets, Action<UIGuideAction>? before = null)
    {
        var scene = mStage.Create<UIGuideAction>(UIGuideAction.Module, "GuideAction" + member);
        scene.Data = Targets(targets);
        scene.onFinished = () => mFinished++;
        before?.Invoke(scene);
        return scene;
    }

    /// <summary>
    /// Serves both as the template's name and as the prefix of the scene's journal lines.
    /// </summary>
    string Name(int member) => "GuideAction" + member;

    /// <summary>Member and its length: the sums of its waits (fade-in and banner 2.03 s), plus for two members the
    /// play times of the stand-in animations they wait for (the track's nine frames at 30 a second; the blast's ten
    /// and the after-glow's eight frames at 12 a second).</summary>
    public static TheoryData<int, float> Lengths() => new()
    {
        { 1, 2.03f + 4.17f }, { 2, 2.03f + 4.62f }, { 3, 2.03f + 3.05f + 0.3f }, { 4, 2.03f + 3.43f }, { 5, 2.03f + 4.13f },
        { 6, 2.03f + 2.73f + 10 / 12f + 8 / 12f },
    };

    /// <summary>
    /// For member 6 the length is 2.03 + 2.73 + 0.83 + 0.67, about 6.26 s, so an end between 6.26
    /// and 7.01 s is accepted.
    /// </summary>
    [Theory, MemberData(nameof(Lengths))]
    public void A_scene_plays_banner_and_act_to_its_length_then_removes_itself_and_finishes_once(int member, float length)
    {
        var scene = Scene(member, 2);
        // The node is kept in a local because the scene removes itself, and its state is read
        // afterwards.
        var node = scene.Node;
        float start = mStage.Time;
        mStage.Until(() => mFinished > 0, Name(member) + "'s end");
        float took = mStage.Time - start;
        Assert.Equal(length, scene.NominalLength, 2);
        // Each step starts from the end of the one before, so every step may add a frame.
        Assert.InRange(took, length - 1e-3f, length + 0.75f);
        Assert.True(node.IsDestroying || node.IsDestroyed);
        // Two more seconds, in which a second finish would show.
        mStage.Step(120);
        Assert.Equal(1, mFinished);
        Assert.DoesNotContain(mStage.Journal, e => e.Text.Contains("watchdog"));
        // Cuts the name and the space after it, so "GuideAction1 fade-in" becomes "fade-in".
        var steps = mStage.Journal.Where(e => e.Text.StartsWith(Name(member))).Select(e => e.Text[(Name(member).Length + 1)..]).ToList();
        Assert.Equal(["targets 2 of 2", "fade-in", "banner"], steps.Take(3));
        Assert.Equal("finished", steps[^1]);
        Assert.InRange(mStage.When(Name(member) + " art") - start, 2.03f, 2.03f + 0.1f);
    }

    [Fact]
    public void Only_the_shown_target_pictures_are_struck_and_the_act_keeps_their_tilt_after_recovering()
    {
        // One target for three pictures, so two of them must stay untouched.
        var scene = Scene(2, 1);
        // Walks the whole tree, inactive pictures included, and keeps the textures whose direct
        // parent is Monster.
        var pictures = CutInStage.Walk(scene.Node).Select(n => n.GetComponent<UITexture>()).Where(t => t != null && t.Node.Parent?.Name == "Monster").ToList();
        Assert.Equal(3, pictures.Count);
        mStage.Until(() => mStage.Has("GuideAction2 strike 1"), "the first strike");
        Assert.Equal((35f, new Color(1, 0, 0, 1)), (pictures[0]!.Node.LocalRotation, pictures[0]!.Color));
        // The unused pictures must be hidden and also keep their rotation and colour, so the
        // strike may not reach them.
        Assert.All(pictures.Skip(1), p => Assert.Equal((false, 0f, Color.White), (p!.Node.ActiveSelf, p.Node.LocalRotation, p.Color)));
        mStage.Until(() => mStage.Has("GuideAction2 recover"), "the recovery");
        // Recovery resets the colour alone; the 35 degree tilt stays.
        Assert.Equal((35f, Color.White), (pictures[0]!.Node.LocalRotation, pictures[0]!.Color));
    }

    [Fact]
    public void A_banner_shows_at_most_nine_name_pieces_however_many_the_template_has()
    {
        var scene = Scene(1, 1);
        var names = scene.Node.Find("Container/Names")!;
        var first = names.Children[0];
        // The eight copies are added before the first step, on top of the template's own pieces,
        // to push the row beyond what the banner shows.
        for (int i = 0; i < 8; i++) first.Instantiate(names).Name = "Extra" + i;
        mStage.Until(() => mStage.Has("GuideAction1 art"), "the act");
        var pieces = mStage.Journal.Where(e => e.Text == "GuideAction1 name piece").Select(e => e.Time).ToList();
        Assert.Equal(9, pieces.Count);
        // Pairing the list with itself shifted by one gives the eight gaps between nine pieces,
        // each 0.14 s give or take 0.02.
        Assert.All(pieces.Zip(pieces.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.14f - 0.02f, 0.14f + 0.02f));
    }

    [Fact]
    public void Explosion_parts_flash_inside_their_box_until_the_loop_stops_and_none_shows_after()
    {
        var scene = Scene(2, 2);
        var holder = scene.Node.Find("Monster/Exploder")!;
        var parts = holder.Children.ToList();
        mStage.Until(() => mStage.Has("GuideAction2 explosion loop 3 parts"), "the explosion loop");
        var shows = new List<(float Time, Vector3 At)>();
        // Remembers each part's last state, so that a show is counted when a part turns from off
        // to on and not for every frame it stays on.
        var was = parts.Select(p => p.ActiveSelf).ToArray();
        while (mFinished == 0)
        {
            mStage.Step();
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i].ActiveSelf && !was[i]) shows.Add((mStage.Time, parts[i].LocalPosition));
                was[i] = parts[i].ActiveSelf;
            }
        }
        // More shows than parts means at least one part was shown twice: with 3 parts, a fourth
        // show proves it.
        Assert.True(shows.Count > parts.Count, "the parts did not flash again");
        // Positions must lie within 220 sideways and 150 up or down of the holder's origin, with X
        // a whole number.
        Assert.All(shows, s => Assert.True(MathF.Abs(s.At.X) <= 220 && MathF.Abs(s.At.Y) <= 150 && s.At.X == MathF.Round(s.At.X), s.At.ToString()));
        float stop = mStage.When("GuideAction2 fade-out");
        // The small tolerance absorbs float rounding, so a show in the very step of the fade-out
        // still counts as before it.
        Assert.DoesNotContain(shows, s => s.Time > stop + 1e-4f);
        mStage.Step(60);
    }

    /// <summary>Member and what is broken: a frame event that never comes, an animation end that never comes.</summary>
    public static TheoryData<int, string> Stalls() => new() { { 3, "Tracker/Track" }, { 6, "Exploder/130021" } };

    /// <summary>
    /// Member 3 waits for a frame of the track, which a frame rate of 0 never reaches; member 6
    /// waits for the blast's end, which a looping animation never has.
    /// </summary>
    [Theory, MemberData(nameof(Stalls))]
    public void A_scene_whose_awaited_event_never_comes_ends_by_its_watchdog_as_it_would_have_ended(int member, string stalled)
    {
        var scene = Scene(member, 2, s =>
        {
            var animation = s.Node.Find(stalled)!.GetComponent<UIAnimation>()!;
            if (member == 3) animation.framerate = 0;
            else animation.loop = true;
        });
        var node = scene.Node;
        float start = mStage.Time;
        mStage.Until(() => mFinished > 0, "the watchdog", 20);
        Assert.Contains(mStage.Journal, e => e.Text.StartsWith(Name(member) + " ended by its watchdog", StringComparison.Ordinal));
        // The watchdog is measured from the scene's start: its nominal length plus the margin, at
        // most 0.05 s late.
        Assert.InRange(mStage.Time - start, scene.NominalLength + UICutInScene.WatchdogMargin, scene.NominalLength + UICutInScene.WatchdogMargin + 0.05f);
        Assert.True(node.IsDestroying || node.IsDestroyed);
        mStage.Step(60);
        Assert.Equal(1, mFinished);
    }

    [Fact]
    public void Closing_what_holds_a_scene_removes_it_without_finishing()
    {
        // The scene hangs under a node of its own, set up by hand instead of through Scene, so
        // that the test can destroy the parent in mid-act.
        var holder = new Node("Screen", mStage.Stage.Root);
        var scene = AssetManager.LoadAtModule("GuideAction5", UIGuideAction.Module)!.Instantiate(holder).GetComponent<UIGuideAction>()!;
        scene.Data = Targets(1);
        scene.onFinished = () => mFinished++;
        mStage.Until(() => mStage.Has("GuideAction5 art"), "the act");
        holder.Destroy();
        // Ten seconds go well past the 6.16 s this member takes, so a finish still pending would
        // have come by now.
        mStage.Step(600);
        Assert.Equal(0, mFinished);
    }

    [Fact]
    public void The_special_scene_starts_its_intro_after_a_second_and_finale_six_at_three_point_four_seconds()
    {
        // Nothing but creation is needed here: the scene starts its intro by its own delay.
        var scene = mStage.Create<UIBattleSpecialLinkage>(BattleView.Module, UIBattleSpecialLinkage.TemplateName);
        float start = mStage.Time;
        mStage.Until(() => mStage.Has("UIBattleSpecialLinkage blast ends"), "finale six's blast", 12);
        Assert.InRange(mStage.When("UIBattleSpecialLinkage banner") - start, 1f - 1e-3f, 1f + 0.05f);
        Assert.InRange(mStage.When("UIBattleSpecialLinkage art") - start, 3.4f - 1e-3f, 3.4f + 0.1f);
        var pieces = mStage.Journal.Where(e => e.Text == "UIBattleSpecialLinkage name piece").Select(e => e.Time).ToList();
        Assert.Equal(4, pieces.Count);
        // Four pieces give three gaps of 0.2 s, slower than the 0.14 s of the guide scenes.
        Assert.All(pieces.Zip(pieces.Skip(1)), p => Assert.InRange(p.Second - p.First, 0.2f - 0.02f, 0.2f + 0.02f));
        Assert.DoesNotContain(mStage.Journal, e => e.Text.Contains("sound"));
        // Finale six leaves the scene where it is.
        mStage.Step(300);
        // Five seconds after the blast the node must still be there, unlike with the other
        // finales, which remove it.
        Assert.False(scene.Node.IsDestroying || scene.Node.IsDestroyed);
        Assert.Equal(new Vector3(0.7f, 0.35f, 1), scene.Node.Find("Monster")!.LocalScale);
    }

    [Theory, InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void A_special_finale_other_than_six_ends_by_removing_the_scene(int finale)
    {
        var scene = mStage.Create<UIBattleSpecialLinkage>(BattleView.Module, UIBattleSpecialLinkage.TemplateName);
        mStage.Step();
        // Taken before the intro's delay comes due: the finale is armed on the scene instead.
        scene.Node.GetComponent<UIDelayCall>()!.Enabled = false;
        scene.Node.Find("Container")!.Destroy();
        // The finale is looked up by name, so the methods must stay public and keep the names
        // Action1 to Action5; otherwise GetMethod gives null and the call throws.
        typeof(UIBattleSpecialLinkage).GetMethod("Action" + finale)!.Invoke(scene, null);
        mStage.Until(() => scene.Node.IsDestroying || scene.Node.IsDestroyed, "finale " + finale + "'s end", 12);
        Assert.Contains(mStage.Journal, e => e.Text == "UIBattleSpecialLinkage finished");
    }
}

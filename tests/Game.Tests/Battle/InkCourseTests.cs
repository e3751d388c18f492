/*
 * Plays hand-built battle courses through ReplayScreen and checks the text journal they leave:
 * which entries appear, in what order and how far apart in time. Screen puts the cards and config
 * rows in place, Ink builds a splash-ink course, and a test then runs it with Play or drives it
 * frame by frame with Begin and Step. SplashInkViewTests creates the cut-in view alone on a
 * CutInStage and reads its nodes directly. The course tests write rows into the global XmlModel,
 * so they remove them on disposal, and both classes join the global-state collection.
 */
using Platform.UI;
using Game.Tests.Framework.Core;
using static Game.Tests.Battle.ReplayScreen;

namespace Game.Tests.Battle;

/// <summary>The splash-ink course and the skill cut-in scenes as the replay engine plays them, on real cards.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class InkCourseTests : IDisposable
{
    const BattleDirection O = BattleDirection.Owner, E = BattleDirection.Enemy;

    /// <summary>
    /// Screen adds this row to whatever skills a test passes, so big skill 3004 is present in each
    /// course test. Its effect field has three parts, which makes the cut-in play its sound.
    /// </summary>
    readonly XmlBaseSkill mShared = new() { id = 3004, name = "龙吟", skill_effect_id = "140310,240022,1", action_effect_id = "0,30,140311", head_effect_id = "h10001" };

    ReplayScreen mScreen = null!;

    /// <summary>
    /// Relies on the test having called Screen, since mScreen is null until then. The rows are
    /// removed because XmlModel is a single shared instance and they would otherwise be seen by
    /// later tests.
    /// </summary>
    public void Dispose()
    {
        mScreen.Dispose();
        XmlModel.GetInstance().RemoveXml(nameof(XmlBaseSkill));
        XmlModel.GetInstance().RemoveXml(nameof(XmlHero));
    }

    /// <summary>
    /// Call it once per test: a second call would replace mScreen and leave the first screen
    /// undisposed. Hero 10003 gets a card but no XmlHero row, which gives the tests a hero without
    /// art; 10002 has art but no voice.
    /// </summary>
    ReplayScreen Screen(float ts, params XmlBaseSkill[] skills)
    {
        mScreen = new ReplayScreen { Scale = ts };
        foreach (var (side, hero) in new[] { (O, 10001), (O, 10002), (O, 10003), (E, 10001), (E, 20001) }) mScreen.Card(side, hero, hero % 10 + 1);
        BattleStage.Rows(skills.Append(mShared).Select(s => (s.id.ToString(), s)).ToArray());
        BattleStage.Rows(("10001", new XmlHero { id = 10001, body_img = "b10001", skill_voice = "v10001" }), ("10002", new XmlHero { id = 10002, body_img = "b10002" }));
        return mScreen;
    }

    /// <summary>
    /// Builds an ordinary skill 1001 course and turns it into a splash-ink one by changing its
    /// action and big skill. The single update hits the other side: an owner's course damages enemy
    /// 20001, an enemy's course damages owner 10001.
    /// </summary>
    static BattleCourseValue Ink(BattleDirection side, int hero, int bigSkill, long damage = 100)
    {
        var course = Course(side, hero, 1001, Update(side == O ? E : O, side == O ? 20001 : 10001, damage));
        course.action = BattleAction.SplashInk;
        course.hero_skill_big = bigSkill;
        return course;
    }

    /// <summary>
    /// The frame rate is 8 * ts with the fraction dropped: 2.8 gives 22.4 and so 22, 1.3 gives 10,
    /// and 4.2 gives 33.6 and so 33. The enemy case also expects the effect to be mirrored.
    /// </summary>
    [Theory]
    [InlineData(2.8f, O, 22)]
    [InlineData(1.3f, E, 10)]
    [InlineData(4.2f, O, 33)]
    public void The_ink_cut_in_runs_its_effect_at_eight_times_ts_and_passes_art_and_name_in_two_seconds_over_ts(float ts, BattleDirection side, int fps)
    {
        var screen = Screen(ts);
        screen.Play(Ink(side, 10001, 3004));
        var effect = screen.Texts("splash-ink effect").Single();
        Assert.Equal("splash-ink effect 140310 fps " + fps + " frames 18" + (side == E ? " mirrored" : ""), effect);
        // At ts 2.8 the pass should take 2 / 2.8, about 0.71 seconds. The window allows 0.02
        // seconds less and 0.07 more, because journal times can only fall on whole frames.
        Assert.InRange(screen.When("splash-ink art passed") - screen.When("splash-ink art b10001"), 2f / ts - 0.02f, 2f / ts + 0.07f);
        // The name is timed from the art's entry too, so this also holds the two to the same
        // schedule.
        Assert.InRange(screen.When("splash-ink name passed") - screen.When("splash-ink art b10001"), 2f / ts - 0.02f, 2f / ts + 0.07f);
        // The updates land after the action effect that follows the cut-in, with the hero's voice.
        Assert.True(screen.When("number ") > screen.When("effect 140311"));
        Assert.Contains("voice v10001", screen.Texts("voice"));
        // The action effect waits for the 18 frames of the cut-in effect, not for the art: at 22
        // fps that is about 0.82 seconds, later than the 0.71 at which the art has passed.
        Assert.InRange(screen.When("effect 140311") - screen.When("splash-ink effect"), 18f / fps - 0.02f, 18f / fps + 0.07f);
    }

    [Theory]
    [InlineData("140310,240020", false)]
    [InlineData("140310,240021,1", true)]
    public void The_cut_in_plays_the_skills_sound_only_when_its_effect_field_has_three_parts(string field, bool sound)
    {
        var screen = Screen(2.8f, new XmlBaseSkill { id = 3001, name = "泼墨", skill_effect_id = field, action_effect_id = "0,40,140311", head_effect_id = "" });
        screen.Play(Ink(O, 10001, 3001));
        Assert.Equal(sound, screen.Texts("splash-ink sound 240021").Any());
        // Hero 10001 does have a body image, but this skill's head_effect_id is empty, and then no
        // art is shown.
        Assert.Empty(screen.Texts("splash-ink art"));
    }

    /// <summary>
    /// The four courses share row 3004, so the art has to come from the acting hero. Hero 10003
    /// adds no art entry, which leaves three art entries against four effects. The row must still
    /// hold h10001 afterwards, since writing a hero's art into it would carry over to the next
    /// course.
    /// </summary>
    [Fact]
    public void Heroes_sharing_a_big_skill_show_their_own_art_and_one_without_art_leaves_the_row_as_configured()
    {
        var screen = Screen(2.8f);
        screen.Play(Ink(O, 10001, 3004), Ink(O, 10003, 3004), Ink(O, 10002, 3004), Ink(O, 10001, 3004));
        Assert.Equal(["splash-ink art b10001", "splash-ink art b10002", "splash-ink art b10001"], screen.Texts("splash-ink art b"));
        Assert.Equal("h10001", XmlModel.Get<XmlBaseSkill>(3004)!.head_effect_id);
        Assert.Equal(4, screen.Texts("splash-ink effect").Count());
    }

    /// <summary>What is missing, and what the course then shows before its updates land at once.</summary>
    public static TheoryData<string, int, string?> Shortfalls() => new()
    {
        { "big skill row", 3999, null },
        { "cut-in (empty effect field)", 3002, "effect 140311" },
        { "action effect template", 3003, "splash-ink effect 140310" },
        { "acting card", 3004, null },
    };

    [Theory, MemberData(nameof(Shortfalls))]
    public void A_splash_ink_course_missing_a_part_still_lands_its_updates_and_the_chain_goes_on(string missing, int bigSkill, string? shown)
    {
        // Row 3002 has an empty effect field, so its course goes straight to action effect 140311.
        // Row 3003 has a cut-in effect but names action effect 999999, so only the cut-in shows.
        // Big skill 3999 gets no row at all.
        var screen = Screen(2.8f, new XmlBaseSkill { id = 3002, name = "惊雷", skill_effect_id = "", action_effect_id = "0,0,140311" },
            new XmlBaseSkill { id = 3003, name = "破军", skill_effect_id = "140310,1", action_effect_id = "0,0,999999" });
        var target = screen.Card(E, 20002, 3);
        // No card was placed for hero 10009, so this course has nobody to act, although its big
        // skill row exists.
        var course = Ink(O, missing == "acting card" ? 10009 : 10001, bigSkill);
        // Replaces the update that Ink made, so the damage goes to the target card and not to
        // 20001. The second course hits 20001 for 50 and leaves the target's HP alone, which is
        // why exactly 750 is expected below.
        course.be_killer_update = [Update(E, 20002, 250)];
        screen.Play(course, Ink(O, 10002, 3999, 50));
        Assert.Equal(750, target.CurrentHP);
        if (shown != null) Assert.NotEmpty(screen.Texts(shown));
        else Assert.Empty(screen.Texts("splash-ink effect"));
    }

    /// <summary>
    /// Skill 4013 plays the GuideAction2 scene. Unlike the ink cut-in, whose times are divided by
    /// ts, it must last about 6.65 seconds at both speeds.
    /// </summary>
    [Theory]
    [InlineData(1.3f)]
    [InlineData(4.2f)]
    public void A_cut_in_scene_keeps_its_own_pace_at_any_battle_speed_and_lands_the_damage_after_it(float ts)
    {
        var screen = Screen(ts);
        var course = Course(O, 10001, 4013, Update(E, 10001, 300), Update(E, 20001, 200));
        screen.Play(course);
        float took = screen.When("GuideAction2 finished") - screen.When("cut-in GuideAction2");
        Assert.InRange(took, 6.65f, 6.65f + 0.25f);
        // Only numbers at or after the scene's end are counted, so both of the course's updates
        // have to land there for the count to reach 2.
        Assert.Equal(2, screen.Journal.Count(e => e.Text.StartsWith("number ", StringComparison.Ordinal) && e.Time >= screen.When("GuideAction2 finished")));
        Assert.Equal(2, screen.Texts("GuideAction2 strike 2").Count());
    }

    [Fact]
    public void A_skip_during_a_cut_in_scene_leaves_it_playing_to_its_end_and_its_continuation_idle()
    {
        var screen = Screen(2.8f);
        // Begin only starts the courses, so the test can step frames itself and set the skip in
        // the middle of the scene.
        screen.Begin(Course(O, 10001, 4016, Update(E, 20001, 300)), Course(O, 10002, 1001, Update(E, 20001, 100)));
        // The bound of 600 steps keeps a missing banner from hanging the test; the loop then just
        // ends and the assertions below fail.
        for (int i = 0; i < 600 && !screen.Texts("GuideAction5 banner").Any(); i++) screen.Step();
        screen.IsSkip = true;
        for (int i = 0; i < 600 && !screen.Texts("GuideAction5 finished").Any(); i++) screen.Step();
        Assert.NotEmpty(screen.Texts("GuideAction5 finished"));
        Assert.True(screen.When("GuideAction5 finished") - screen.When("cut-in GuideAction5") > 6);
        // After the scene has ended, 120 more frames give its continuation time to show itself. No
        // damage number may appear, the second course, index 1, may not start, and the screen
        // stays unfinished.
        screen.Step(120);
        Assert.Empty(screen.Texts("number "));
        Assert.Empty(screen.Texts("play 1 "));
        Assert.False(screen.Finished);
    }
}

/// <summary>The ink cut-in on its own, as the idle battle uses it.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class SplashInkViewTests : IDisposable
{
    readonly CutInStage mStage = new();

    public void Dispose() => mStage.Dispose();

    /// <summary>
    /// The effect field has three parts in both cases, so HasSound alone decides whether the sound
    /// plays.
    /// </summary>
    [Theory]
    [InlineData(true, BattleDirection.Owner)]
    [InlineData(false, BattleDirection.Enemy)]
    public void The_cut_in_mirrors_everything_for_the_opponent_and_keeps_quiet_without_its_sound(bool hasSound, BattleDirection side)
    {
        var view = mStage.Create<UIBattleSplashInk>(BattleView.Module, UIBattleSplashInk.TemplateName);
        int finished = 0;
        view.Data = new XmlBaseSkill { id = 1, name = "龙吟", skill_effect_id = "140310,240022,1", head_effect_id = "h10001" };
        view.HasSound = hasSound;
        view.Direction = side;
        view.TimeScale = 2.8f;
        view.HeroArt = "b10001";
        view.onFinished = () => finished++;
        mStage.Step();
        // The expected positions are the owner's multiplied by this sign. The owner's art goes
        // from -490 to 490 and the name from 470 to -470; for the enemy both run the other way.
        float dir = side == BattleDirection.Enemy ? -1 : 1;
        var effects = view.Node.Children.Where(c => c.GetComponent<UIAnimation>() != null).ToList();
        Assert.Equal(2, effects.Count);
        Assert.All(effects, e => Assert.Equal(dir, e.LocalScale.X));
        // Both enter from the side the hero stands on.
        Assert.Equal(dir * -490, view.Node.Find("HeroBody")!.GetComponent<Platform.UI.TweenPosition>()!.from.X, 1);
        Assert.Equal(dir * 470, view.Node.Find("Name")!.GetComponent<Platform.UI.TweenPosition>()!.from.X, 1);
        Assert.Equal(hasSound, mStage.Has("splash-ink sound 240022"));
        mStage.Until(() => finished > 0, "the skill effect's end");
        Assert.Equal(dir * 490, view.Node.Find("HeroBody")!.LocalPosition.X, 1);
        Assert.Equal(dir * -470, view.Node.Find("Name")!.LocalPosition.X, 1);
        // Thirty steps past the end show that onFinished is not raised a second time.
        mStage.Step(30);
        Assert.Equal(1, finished);
    }

    /// <summary>The art and the skill name cross on their way in; from the end of that first move until both leave,
    /// the name stands clear of the art, the art draws over both effects and the name over the art.</summary>
    [Theory]
    [InlineData(BattleDirection.Owner)]
    [InlineData(BattleDirection.Enemy)]
    public void While_they_stand_the_skill_name_lies_clear_of_the_art_and_both_over_the_effects(BattleDirection side)
    {
        const float ts = 1.3f;
        var view = mStage.Create<UIBattleSplashInk>(BattleView.Module, UIBattleSplashInk.TemplateName);
        view.Data = new XmlBaseSkill { id = 1, name = "龙吟九天", skill_effect_id = "140310,240022,1", head_effect_id = "h10001" };
        view.Direction = side;
        view.TimeScale = ts;
        view.HeroArt = "b10001";
        mStage.Step();
        var art = view.Node.Find("HeroBody")!.GetComponent<UIWidget>()!;
        var name = view.Node.Find("Name")!.GetComponent<UIWidget>()!;
        // The effects have no fixed names here, so they are found as the direct child sprites
        // other than the background.
        var effects = view.Node.Children.Select(c => c.GetComponent<UISprite>()).OfType<UISprite>().Where(s => s.Node.Name != "Background").ToList();
        Assert.Equal(2, effects.Count);
        Assert.All(effects, e => Assert.True(art.Depth > e.Depth && name.Depth > art.Depth, $"depths: effect {e.Depth}, art {art.Depth}, name {name.Depth}"));
        // Steps past the entry move, where art and name may overlap. It lasts 0.2 / ts seconds: at
        // 1.3 that is 9.2 frames, rounded up to 10, plus one.
        mStage.Step((int)MathF.Ceiling(0.2f / ts * 60) + 1);
        // Covers the standing time of 1.7 / ts seconds, about 78 frames here, and stops two short
        // so that the exit move is not sampled. Checking each fifth frame gives 16 samples.
        for (int frame = 0; frame < (int)(1.7f / ts * 60) - 2; frame += 5)
        {
            float artLeft = art.WorldCorners.Min(c => c.X), artRight = art.WorldCorners.Max(c => c.X);
            float nameLeft = name.WorldCorners.Min(c => c.X), nameRight = name.WorldCorners.Max(c => c.X);
            // The name may stand on either side of the art, so the same check serves both
            // directions.
            Assert.True(nameRight <= artLeft || nameLeft >= artRight, $"frame {frame}: the name spans {nameLeft}..{nameRight}, the art {artLeft}..{artRight}");
            mStage.Step(5);
        }
    }
}

/*
 * Plays the duel view and its fighter figures without a server, handing them records built by
 * Fighter and Duel. Time moves only when a test steps the scene by the fixed frame, through Frames
 * for a known count or Until for a condition, so positions can be compared with numbers worked out
 * from the frame rate. Setting the view's Data starts the sequence of entry, two clashes, fall and
 * victory. Its end arrives through onTrigger, which Watch records.
 */
using System.Numerics;
using Game.Tests.Framework.Core;
using Game.Tests.Views;
using Platform.Engine;
using Platform.UI;

namespace Game.Tests.GroupWar;

/// <summary>The duel view and its fighter figures headless on fixed frames with a fixed seed: the figure's jump,
/// shudder, fall and victory, and the view's duel sequence for staying and new fighters, its shake and its
/// countdown.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarDuelTests : IDisposable
{
    /// <summary>
    /// At 80 frames a second the times under test come to whole frame counts, such as 0.375 s for
    /// 30 frames and 0.5 s for 40.
    /// </summary>
    const float Frame = 1f / 80;
    readonly ViewScene mScene = new();

    /// <summary>
    /// The shudder's steps and a plain win's face are random, so a fixed seed makes every run draw
    /// the same ones.
    /// </summary>
    public GroupWarDuelTests() => mScene.Host.Runtime.Random.Reseed(7);

    public void Dispose() => mScene.Dispose();

    void Frames(int count)
    {
        for (int i = 0; i < count; i++) mScene.Step(Frame);
    }

    /// <summary>
    /// The limit is scene time, not real time: 6 seconds is 480 frames. The condition is tested
    /// before each step, so one that already holds costs no frame.
    /// </summary>
    void Until(Func<bool> condition, string what, float seconds = 6)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (condition()) return;
            mScene.Step(Frame);
        }
        Assert.Fail("never came: " + what);
    }

    /// <summary>
    /// Two frames run before the view is handed over, so a test starts from a view that has already
    /// been updated.
    /// </summary>
    T Make<T>(string template) where T : Component
    {
        var view = GroupWarViews.Open<T>(template, mScene.Root) ?? throw new InvalidOperationException("no template " + template);
        Frames(2);
        return view;
    }

    /// <summary>
    /// The defaults give a bar at one half (500 of 1000), a guild name holding a colour tag that
    /// must be shown as text, and hero id 0, which has no hero row. Each call builds a new object,
    /// so two calls with the same name and pid are equal only by their values.
    /// </summary>
    static GroupWarFightValue Fighter(string name, string pid = "S1", int curhp = 500, int maxhp = 1000) =>
        new() { hero_id = 0, name = name, pid = pid, fname = "[00ff00]烈焰[-]军团", pattern = "1,5,9,13", curhp = curhp, maxhp = maxhp, power = 123456, curnum = 7, iself = 1 };

    /// <summary>
    /// A wside of 1 lets the left fighter win and 2 the right one. A wintype of 1 or 2 gives the
    /// winner the streak's flag and face.
    /// </summary>
    static GroupWarReportValue Duel(GroupWarFightValue left, GroupWarFightValue right, int wside = 1, int wintype = 0) =>
        new() { akinfo = left, dfinfo = right, bkey = "groupwar-1", wside = wside, wintype = wintype };

    [Fact]
    public void A_jump_of_300_units_lands_on_its_target_after_0_375_s_with_its_apex_halfway()
    {
        var figure = Make<UIGroupWarHeroRender>(UIGroupWarHeroRender.Template);
        figure.Node.LocalPosition = new Vector3(-460, -48, 0);
        int landed = 0;
        figure.Jump(-160, -48, 0, () => landed++);
        // 0.375 s is 30 frames of 1/80 s; the apex after 15
        Frames(15);
        // The apex is half the distance less a tiny correction: 150 * (1 - 1/24000) = 149.99375,
        // so Y reaches 101.99 at X -310, midway between -460 and -160. Two decimals are enough to
        // tell this from a plain 150.
        float h = 150 * (1 - 1 / (80f * 300));
        Assert.Equal(-310, figure.Node.LocalPosition.X, 2);
        Assert.Equal(-48 + h, figure.Node.LocalPosition.Y, 2);
        // This makes 29 frames, one short of landing. The next two pass the 30th with a frame to
        // spare for rounding, and the ten after that show the callback does not come again.
        Frames(14);
        Assert.Equal(0, landed);
        Frames(2);
        Assert.Equal((1, new Vector3(-160, -48, 0)), (landed, figure.Node.LocalPosition));
        Frames(10);
        Assert.Equal(1, landed);
        // a jump on the spot lands at once, without a height of NaN
        figure.Jump(-160, -48, 0, () => landed++);
        // With a distance of zero the height formula would multiply zero by an infinite term, so
        // this case needs its own path.
        Frames(1);
        Assert.Equal((2, new Vector3(-160, -48, 0)), (landed, figure.Node.LocalPosition));
    }

    [Fact]
    public void A_shudder_steps_two_to_five_units_each_way_and_ends_where_it_began_and_a_fall_spins_off_the_side()
    {
        var figure = Make<UIGroupWarHeroRender>(UIGroupWarHeroRender.Template);
        figure.Node.LocalPosition = new Vector3(40, -48, 0);
        figure.Shake(0.25f);
        var xs = new List<float>();
        // The shudder lasts 20 frames and only the first 16 are sampled, so the return to the
        // starting point does not enter the measured steps.
        for (int i = 0; i < 16; i++)
        {
            mScene.Step(Frame);
            xs.Add(figure.Node.LocalPosition.X);
        }
        // The position holds still for some frames between steps. Zero differences are dropped so
        // that only real moves are counted and measured.
        var steps = xs.Zip(xs.Skip(1), (a, b) => b - a).Where(d => d != 0).ToList();
        Assert.InRange(steps.Count, 3, 5);
        Assert.All(steps, d => Assert.InRange(MathF.Abs(d), 2, 5));
        // Neighbouring steps are paired with each other, so two moves in the same direction fail
        // even when their sizes are in range.
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.True(MathF.Sign(p.First) != MathF.Sign(p.Second), "the direction flips"));
        // Together 26 frames have passed, beyond the 20 of the shudder, so the exact starting
        // position must be back.
        Frames(10);
        Assert.Equal((false, new Vector3(40, -48, 0)), (figure.mIsShaking, figure.Node.LocalPosition));

        figure.Dead(-1);
        Frames(20);
        // The rotation is checked in mid-fall because it is zero again at the end, where the
        // figure rests at X 500.
        Assert.NotEqual(0, figure.Node.LocalRotation);
        Frames(70);
        Assert.Equal((500f, -48f, 0f), (figure.Node.LocalPosition.X, figure.Node.LocalPosition.Y, figure.Node.LocalRotation));
    }

    [Fact]
    public void The_victory_shows_its_flag_and_face_hops_and_reports_its_end_after_the_hop_and_a_pause()
    {
        var figure = Make<UIGroupWarHeroRender>(UIGroupWarHeroRender.Template);
        // Zero hit points out of zero must give an empty bar rather than the NaN of a plain
        // division.
        figure.Data = Fighter("长风", curhp: 0, maxhp: 0);
        Assert.Equal(0, figure.mProgress!.value);
        int ended = 0;
        figure.PlayWin(true, () => ended++);
        Assert.Equal(("win_streak", "emoji_10", true), (figure.mFlag!.SpriteName, figure.mEmoji!.SpriteName, figure.mEmoji.Node.ActiveSelf));
        // The waiting time is taken from the clip itself, so the test still holds if the hop's
        // length changes.
        float hop = figure.mBodyAnimation!.GetLength(UIGroupWarHeroRender.JumpClip);
        Assert.True(hop > 0, "the body has its hop");
        // The callback must still be out 0.15 s after the hop, and 12 frames (another 0.15 s)
        // later it must have come once. The cast drops a part frame, so the first wait is never
        // too long.
        Frames((int)((hop + 0.15f) / Frame));
        Assert.Equal(0, ended);
        Assert.Equal((Vector3.Zero, Vector3.One), (figure.mBodyNode!.LocalPosition, figure.mBodyNode.LocalScale));
        Frames(12);
        Assert.Equal(1, ended);
        Assert.Equal((Vector3.One, 1f), (figure.mFlag.Node.LocalScale, figure.mFlag.Alpha));
        figure.PlayWin(false, null);
        // The pattern allows a single digit, so a plain win may draw any of emoji_0 to emoji_9 but
        // not emoji_10, the streak's face.
        Assert.Matches("^emoji_[0-9]$", figure.mEmoji.SpriteName);
        Assert.Equal("win", figure.mFlag.SpriteName);
    }

    [Fact]
    public void A_fighter_without_a_hero_row_shows_the_stand_in_body_captioned_with_the_fighter()
    {
        var figure = Make<UIGroupWarHeroRender>(UIGroupWarHeroRender.Template);
        figure.Data = Fighter("长风", curhp: 250);
        // Without a texture the body carries the fighter's name as its caption; the bar is 250 /
        // 1000 = 0.25.
        Assert.Equal((null, "长风", 0.25f), (figure.mBody!.TexturePath, figure.mBody.StandInText, figure.mProgress!.value));
    }

    /// <summary>Every event the view raised, in order, with the duel it carried.</summary>
    List<(string Type, object? Data)> Watch(GroupWarFinalFighting view)
    {
        // The returned list keeps growing as the view raises events, so a test can wait on its
        // count. Assigning onTrigger replaces an earlier handler.
        var told = new List<(string, object?)>();
        view.onTrigger = (type, data) => told.Add((type, data));
        return told;
    }

    [Fact]
    public void A_duel_enters_clashes_twice_fells_the_loser_and_reports_its_end_once()
    {
        var view = Make<GroupWarFinalFighting>(GroupWarFinalFighting.Template);
        var told = Watch(view);
        // The right side wins with a streak, so the left figure is the one that must fall.
        var duel = Duel(Fighter("[ff0000]赤霄[-]"), Fighter("青衣", "S2"), wside: 2, wintype: 2);
        view.Data = duel;
        var (left, right) = (view.mLeft.Hero!, view.mRight.Hero!);
        Assert.Equal((true, true, false), (view.mCheck!.ActiveSelf, view.mLeft.Info!.ActiveSelf, view.mCountTime!.Node.ActiveSelf));
        Assert.Equal(("[[]ff0000]赤霄[[]-]", "[[]S1]", "[[]00ff00]烈焰[[]-]军团", "7人", "123456"),
            (view.mLeft.Name!.Text, view.mLeft.Server!.Text, view.mLeft.FName!.Text, view.mLeft.Survival!.Text, view.mLeft.Power!.Text));
        Assert.Equal(-460, left.Node.LocalPosition.X, 0);
        // mCount rises with the clashes. At the first, both figures have come from their places at
        // -160 and 160 to meet at -40 and 40.
        Until(() => view.mCount == 1, "the first clash");
        Assert.Equal((-40f, 40f), (left.Node.LocalPosition.X, right.Node.LocalPosition.X));
        Assert.True(view.mShaker!.IsShaking, "the first clash shakes the scene");
        Until(() => left.IsDead, "the second clash");
        Assert.False(right.IsDead);
        // The end may be reported while the loser is still falling, so the fall is awaited
        // separately before positions and alpha are compared.
        Until(() => told.Count > 0, "the end of the duel");
        // the loser spun off to the left; the winner stands at its place with the streak's flag and face
        Until(() => left.Node.LocalPosition.X <= -499.9f, "the loser's fall");
        Assert.Equal((160f, "win_streak", "emoji_10"), (right.Node.LocalPosition.X, right.mFlag!.SpriteName, right.mEmoji!.SpriteName));
        Assert.Equal([(GroupWarFinalFighting.MatchFinish, (object?)duel)], told);
        Assert.Equal(0f, left.Node.GetComponent<UIPanel>()!.Alpha, 3);
        Assert.Equal(0f, view.mLeft.Info.GetComponent<UIPanel>()!.Alpha, 3);
        // Another 2.5 seconds pass to show that the finish event is not raised a second time.
        Frames(200);
        Assert.Single(told);
        view.OnClickCheck();
        Assert.Equal((GroupWarFinalFighting.CheckReport, (object?)duel), told[^1]);
    }

    /// <summary>At the clash the figures stand at x -40 and 40: their bodies and hit-point bars meet without covering each other.</summary>
    [Fact]
    public void At_the_clash_the_two_figures_meet_side_by_side()
    {
        var view = Make<GroupWarFinalFighting>(GroupWarFinalFighting.Template);
        view.Data = Duel(Fighter("长风"), Fighter("青衣", "S2"));
        Until(() => view.mCount == 1, "the first clash");
        foreach (var part in new[] { "Body/Texture", "Progress" })
        {
            // Corner 2 gives the right edge of the left figure's part and corner 0 the left edge
            // of the right one's. Half a unit of overlap is tolerated.
            float leftEnd = view.mLeft.Hero!.Node.Find(part)!.GetComponent<UIWidget>()!.WorldCorners[2].X;
            float rightStart = view.mRight.Hero!.Node.Find(part)!.GetComponent<UIWidget>()!.WorldCorners[0].X;
            Assert.True(leftEnd <= rightStart + 0.5f, $"{part}: the left ends at {leftEnd}, the right starts at {rightStart}");
        }
    }

    [Fact]
    public void A_fighter_who_stays_keeps_his_place_while_only_the_new_one_jumps_in_but_the_same_pair_enters_anew()
    {
        var view = Make<GroupWarFinalFighting>(GroupWarFinalFighting.Template);
        var told = Watch(view);
        var (left, right) = (view.mLeft.Hero!, view.mRight.Hero!);
        view.Data = Duel(Fighter("长风"), Fighter("青衣", "S2"), wside: 1, wintype: 1);
        Until(() => told.Count == 1, "the first duel");
        Assert.Equal("win_streak", left.mFlag!.SpriteName);
        // The left fighter is a new object with the same name and pid, so he must be recognised by
        // his values to keep his place at -160.
        view.Data = Duel(Fighter("长风"), Fighter("落雪", "S3"), wside: 1);
        Frames(1);
        Assert.Equal(-160, left.Node.LocalPosition.X);
        // The jump from 460 to 160 covers 300 units in 30 frames, 10 a frame, so after one frame
        // the new fighter is still within 20 units of his start.
        Assert.InRange(right.Node.LocalPosition.X, 440, 460);
        Assert.Equal(1f, view.mRight.Info!.GetComponent<UIPanel>()!.Alpha);
        Until(() => right.Node.LocalPosition.X == 160 && !right.mIsJumping, "the new fighter's landing");
        Assert.Equal(-160, left.Node.LocalPosition.X);
        Until(() => told.Count == 2, "the second duel");
        // the same two again: both enter
        view.Data = Duel(Fighter("长风"), Fighter("落雪", "S3"), wside: 1);
        Frames(1);
        // Nobody is new in this pair, so neither side counts as staying: both start again from the
        // outer positions, and the flag from the last victory is hidden.
        Assert.InRange(left.Node.LocalPosition.X, -460, -440);
        Assert.InRange(right.Node.LocalPosition.X, 440, 460);
        Assert.False(left.mFlag.Node.ActiveSelf);
    }

    [Fact]
    public void The_shake_ends_after_half_a_second_even_when_the_view_begins_a_wait_meanwhile()
    {
        var view = Make<GroupWarFinalFighting>(GroupWarFinalFighting.Template);
        view.Data = Duel(Fighter("长风"), Fighter("青衣", "S2"));
        Until(() => view.mCount == 1, "the first clash");
        Assert.True(view.mShaker!.IsShaking);
        // a wait bound to the view itself, as the entry and approach waits and the host's retry are
        bool waited = false;
        // The wait shares the view's node and ends during the shake. It must not cancel or replace
        // the shake's own timer.
        UIDelayCall.Begin(view.Node, 0.1f, () => waited = true);
        // The shake lasts 40 frames from the clash: after 36 it still runs, after 42 it is over
        // and the scene is back at zero.
        Frames(36);
        Assert.True(view.mShaker.IsShaking);
        Frames(6);
        Assert.True(waited);
        Assert.Equal((false, Vector3.Zero), (view.mShaker.IsShaking, view.mScene!.LocalPosition));
    }

    [Fact]
    public void With_the_feed_slid_in_the_first_clash_does_not_shake_the_scene()
    {
        var view = Make<GroupWarFinalFighting>(GroupWarFinalFighting.Template);
        var feed = view.GetMessager()!;
        Frames(2);
        feed.day = -1;
        feed.OnClickShow();
        // While the feed is slid in, mShowPopup is set and holds back the shake; hiding the feed
        // clears it.
        Assert.True(view.mShowPopup);
        view.Data = Duel(Fighter("长风"), Fighter("青衣", "S2"));
        Until(() => view.mCount == 1, "the first clash");
        // Two frames past the clash give a shake the chance to begin, so its absence means
        // something.
        Frames(2);
        Assert.False(view.mShaker!.IsShaking);
        feed.OnClickHide();
        Assert.False(view.mShowPopup);
        Assert.Same(feed, view.GetMessager());
    }

    [Fact]
    public void The_countdown_hides_the_fighters_and_reads_the_seconds_and_a_record_of_another_kind_is_ignored()
    {
        var view = Make<GroupWarFinalFighting>(GroupWarFinalFighting.Template);
        view.SetCountTime(3);
        Assert.Equal(("对战即将开始（3秒）", true, false, false), (view.mCountTime!.Text, view.mCountTime.Node.ActiveSelf, view.mCheck!.ActiveSelf, view.mLeft.Hero!.Node.ActiveSelf));
        view.SetCountTime(0);
        Assert.Equal("对战即将开始（0秒）", view.mCountTime.Text);
        // Data of a type the view does not know must leave the countdown on screen instead of
        // starting a duel or clearing it.
        view.Data = "not a duel";
        Frames(2);
        Assert.True(view.mCountTime.Node.ActiveSelf);
        view.OnClickClose();
        Frames(1);
        Assert.True(view.Node.IsDestroyed);
    }
}

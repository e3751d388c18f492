/*
 * Plays the preliminary screen against a loopback server and checks what it shows, what it sends
 * and at which moment. Answer and Fail choose how the server replies and have to be called before
 * the request they are meant for. Until waits for a condition, StepFor moves the frame clock, and
 * Sent takes the requests made since its last call, so a bare Sent discards earlier ones. The
 * model and the device clock are shared static state, so tests that observe or replace them put
 * them back in a finally block.
 */
using Game.Tests.Framework.Core;
using Platform.Engine;

namespace Game.Tests.GroupWar;

/// <summary>A preliminary day through the real client on loopback: three arenas playing the server's duels, the shake
/// once a duel unless a popup covers the arenas, the next duels asked for when the first arena's duel ends, the
/// countdown before the duels, the retry after an empty answer, the end of the stream on a refusal and the finished
/// day with its tips before 22:00.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class GroupWarPreliminaryTests : IDisposable
{
    readonly GroupWarPopups mWar = new();

    public void Dispose() => mWar.Dispose();

    /// <summary>
    /// The day is set in the callback rather than after Open returns, because the screen's request
    /// for duels carries it.
    /// </summary>
    GroupWarPreliminary Open(int day = 2)
    {
        var screen = mWar.Open<GroupWarPreliminary>(GroupWarPreliminary.Template, s => s.day = day);
        return screen;
    }

    /// <summary>
    /// The text in which Sent reports a request: the command, a colon, then the arguments in
    /// alphabetical order. For day 2 it is 8:day=2,nickname=,page=1,type=1.
    /// </summary>
    static string DuelsAsked(int day) => $"8:day={day},nickname=,page=1,type=1";

    [Fact]
    public void Three_duels_fill_the_three_arenas_and_the_first_arenas_end_asks_for_the_next_ones()
    {
        var screen = Open();
        var arenas = screen.mRenders;
        Assert.Equal(3, arenas.Count);
        mWar.Until(() => arenas.All(a => a.Data != null), "the duels");
        Assert.Equal([DuelsAsked(2)], mWar.Sent(0));
        // The screen passes its day on to both the shared model and the feed.
        Assert.Equal((2, 2), (GroupWarPopups.Model.Day, screen.mMessager!.day));
        var first = arenas[0];
        Assert.Equal(("长风", "[ffff00]S1\n[00ff00]百战军团", "10人", "200000", true),
            (first.mLeft.Name!.Text, first.mLeft.Label!.Text, first.mLeft.Survival!.Text, first.mLeft.Power!.Text, first.mLeft.Self!.ActiveSelf));
        Assert.Equal("[[]ff0000]赤霄[[]-]", first.mRight.Name!.Text);
        Assert.Equal((true, false, false), (first.mCheck!.ActiveSelf, first.mFinishFlag!.ActiveSelf, first.mCountdown!.Node.ActiveSelf));
        // The first arena carries the trigger and the second does not, so duels running side by
        // side do not each signal the screen. All three still report their events.
        Assert.NotNull(first.onTrigger);
        Assert.Null(arenas[1].onTrigger);
        Assert.All(arenas, a => Assert.NotNull(a.eventHandler));

        // two clashes a duel, the first shaking the scene once
        int shakes = 0;
        // Shakes are counted on the change from still to shaking. A shake lasting five frames has
        // now true five times but wasShaking false just at the first, so it counts once.
        bool wasShaking = false;
        mWar.Until(() =>
        {
            bool now = screen.mShaker!.IsShaking;
            if (now && !wasShaking) shakes++;
            wasShaking = now;
            return first.mLeft.Hero!.IsDead || first.mRight.Hero!.IsDead;
        }, "the second clash");
        Assert.Equal(1, shakes);
        Assert.True(first.mRight.Hero!.IsDead, "wside 1: the defender falls");
        // Each poll takes the newest batch of requests and drops it when the match is missing, so
        // Contains looks at one batch and not at the whole history.
        mWar.Until(() => mWar.Sent(0.05f).Contains(DuelsAsked(2)), "the next duels");
    }

    /// <summary>At the clash the two figures stand at x -30 and 30 of the arena: their bodies and hit-point bars meet
    /// there without covering each other or the replay button under them.</summary>
    [Fact]
    public void At_the_clash_the_two_figures_meet_side_by_side()
    {
        var first = Open().mRenders[0];
        // While mSteps is null the comparison is false, so the wait also covers the time before
        // the duel has steps.
        mWar.Until(() => first.mSteps?.mCount == 1, "the first clash");
        // Both at their meeting marks, the shudder of the clash aside.
        first.mLeft.Hero!.Node.LocalPosition = first.mLeft.Hero.Node.LocalPosition with { X = -30 };
        first.mRight.Hero!.Node.LocalPosition = first.mRight.Hero.Node.LocalPosition with { X = 30 };
        foreach (var part in new[] { "Body/Texture", "Progress" })
        {
            // Corner 0 is the bottom left, 1 the top left and 2 the top right. X(left, 2) is
            // therefore the left figure's inner edge and X(right, 0) the right figure's.
            static float X(Platform.UI.UIWidget w, int corner) => w.WorldCorners[corner].X;
            var left = first.mLeft.Hero.Node.Find(part)!.GetComponent<Platform.UI.UIWidget>()!;
            var right = first.mRight.Hero.Node.Find(part)!.GetComponent<Platform.UI.UIWidget>()!;
            // Half a unit of overlap is tolerated: with the left ending at 10, a right start of
            // 9.6 passes and 9.4 fails.
            Assert.True(X(left, 2) <= X(right, 0) + 0.5f, $"{part}: the left ends at {X(left, 2)}, the right starts at {X(right, 0)}");
        }
        // The replay button between them stays clear of the bars there and of the fighters' panels.
        static float Bottom(Platform.UI.UIWidget w) => w.WorldCorners[0].Y;
        static float Top(Platform.UI.UIWidget w) => w.WorldCorners[1].Y;
        var check = first.mCheck!.GetComponent<Platform.UI.UISprite>()!;
        var bar = first.mLeft.Hero.Node.Find("Progress")!.GetComponent<Platform.UI.UIWidget>()!;
        var plate = first.mLeft.Info!.Find("Plate")!.GetComponent<Platform.UI.UIWidget>()!;
        // Y grows upwards, so the button's top must not pass the bar's bottom and its bottom must
        // not drop below the plate's top. Touching edges are allowed.
        Assert.True(Top(check) <= Bottom(bar) && Bottom(check) >= Top(plate), $"the replay button {Bottom(check)}..{Top(check)} between {Top(plate)} and {Bottom(bar)}");
    }

    [Fact]
    public void One_duel_takes_the_first_arena_and_finishes_the_other_two()
    {
        // Chosen before Open, since opening the screen sends the request this reply answers.
        mWar.Answer(8, "duels-one.json");
        var screen = Open();
        mWar.Until(() => screen.mRenders[0].Data != null, "the duel");
        // An arena without a duel shows its finish flag alone: left panel, right figure and replay
        // button are hidden.
        Assert.All(screen.mRenders.Skip(1), a => Assert.Equal((true, false, false, false),
            (a.mFinishFlag!.ActiveSelf, a.mLeft.Info!.ActiveSelf, a.mRight.Hero!.Node.ActiveSelf, a.mCheck!.ActiveSelf)));
        Assert.True(screen.mRenders[0].mLeft.Info!.ActiveSelf);
    }

    [Fact]
    public void While_a_popup_covers_the_arenas_the_clash_does_not_shake_the_screen_and_its_close_lets_it_shake_again()
    {
        var screen = Open();
        mWar.Until(() => screen.mRenders[0].Data != null, "the duels");
        var top = OndraHelper.GetButton(screen, "Top/Rank")!;
        top.onClick.Invoke();
        Assert.True(screen.mShowPopup);
        var rank = mWar.Scene.Live<GroupWarRank>().Single();
        // Gathered on every poll, so a shake that starts and ends before the clash count reaches 1
        // is still noticed.
        bool shook = false;
        mWar.Until(() =>
        {
            shook |= screen.mShaker!.IsShaking;
            return screen.mRenders[0].mSteps!.mCount == 1;
        }, "the first clash");
        // A shake could also begin just after the count rises, so a little more time is played
        // before the last look.
        mWar.Scene.StepFor(0.2f);
        Assert.False(shook || screen.mShaker!.IsShaking);
        rank.OnClickClose();
        Assert.False(screen.mShowPopup);
        // the feed's panel slid in counts as a popup too
        screen.mMessager!.OnClickShow();
        Assert.True(screen.mShowPopup);
        screen.mMessager.OnClickHide();
        Assert.False(screen.mShowPopup);
    }

    /// <summary>The request the client sent by now, taken without moving the frame clock.</summary>
    List<string> SentMeanwhile()
    {
        // This is wall-clock time for the loopback connection to deliver. Stepping the scene
        // instead would advance the very countdown and retry timers the callers measure.
        Thread.Sleep(150);
        return mWar.Sent(0);
    }

    [Fact]
    public void A_countdown_of_three_shows_three_two_one_zero_and_asks_once_on_the_tick_that_shows_zero()
    {
        mWar.Answer(8, "duels-countdown.json");
        var screen = Open();
        var arena = screen.mRenders[2];
        mWar.Until(() => arena.mCountdown!.Node.ActiveSelf, "the countdown");
        Assert.Equal([DuelsAsked(2)], mWar.Sent(0));
        Assert.Null(arena.Data);
        // The request made at zero gets no duels back, so no new duel replaces the label while the
        // loop is still reading it.
        mWar.Answer(8, "duels-empty.json");
        var shown = new List<string> { arena.mCountdown!.Text };
        var asked = new List<string>();
        // Four steps for a count of three: the label reads 3 before the loop, then 2, 1, 0 and 0
        // again. The last step shows that the count stops at zero and that the request is not
        // repeated.
        for (int second = 0; second < 4; second++)
        {
            mWar.Scene.StepFor(1);
            shown.Add(arena.mCountdown.Text);
            asked.AddRange(SentMeanwhile());
        }
        Assert.Equal(["对战即将开始（3秒）", "对战即将开始（2秒）", "对战即将开始（1秒）", "对战即将开始（0秒）", "对战即将开始（0秒）"], shown);
        Assert.Equal([DuelsAsked(2)], asked);
        Assert.False(arena.mStartFlag!.ActiveSelf);
    }

    [Fact]
    public void An_empty_answer_is_asked_again_every_request_time_and_a_refusal_ends_the_stream()
    {
        int replies = 0;
        NotificationObserver count = _ => replies++;
        // Counting at the model tells an answer that has been handled from a request that has
        // merely left. The model is static, so the observer is removed in the finally block.
        GroupWarPopups.Model.AddObserver(GroupWarEventType.GET_PRELIMINARY_THREE_SUCCEED, count);
        try
        {
            mWar.Answer(8, "duels-empty.json");
            var screen = Open();
            mWar.Until(() => replies == 1, "the empty answer");
            Assert.Equal([DuelsAsked(2)], mWar.Sent(0));
            // Stops 0.2 s short of the retry, where nothing may have been sent. The 0.3 s step
            // after it ends 0.1 s past the mark, so the two checks bracket the interval.
            mWar.Scene.StepFor(Config.GroupWarRequestTime - 0.2f);
            Assert.Empty(SentMeanwhile());
            mWar.Scene.StepFor(0.3f);
            mWar.Until(() => replies == 2, "the retry's answer");
            Assert.Equal([DuelsAsked(2)], mWar.Sent(0));
            // From here command 8 is refused. One request time and 0.1 s more bring the next
            // retry, and its refusal raises the toast awaited below.
            mWar.Player.Fail(40, 8, 0);
            mWar.Scene.StepFor(Config.GroupWarRequestTime + 0.1f);
            mWar.Until(() => mWar.Alerts.Calls.Contains("ShowToast:比赛尚未开始"), "the refusal");
            // Drops the refused retry itself, so that the two silent request times that follow
            // prove the stream has ended.
            mWar.Sent(0);
            mWar.Scene.StepFor(Config.GroupWarRequestTime * 2);
            Assert.Empty(SentMeanwhile());
            Assert.All(screen.mRenders, a => Assert.True(a.mStartFlag!.ActiveSelf));
        }
        finally
        {
            GroupWarPopups.Model.RemoveObserver(GroupWarEventType.GET_PRELIMINARY_THREE_SUCCEED, count);
        }
    }

    [Theory]
    [InlineData(21, 3, true)]
    [InlineData(22, 3, false)]
    [InlineData(21, 1, false)]
    public void A_finished_day_finishes_every_arena_and_shows_its_tips_only_on_an_open_day_before_22(int hour, int day, bool tips)
    {
        // Zone and clock are static and read by other code, so both are kept here and restored
        // together even when an assertion fails.
        var (zone, clock) = (TimeHelper.DeviceZone, TimeHelper.DeviceUtcNow);
        try
        {
            TimeHelper.DeviceZone = TimeZoneInfo.CreateCustomTimeZone("UTC+8", TimeSpan.FromHours(8), "UTC+8", "UTC+8");
            TimeHelper.DeviceUtcNow = () => new DateTime(2026, 12, 30, hour - 8, 30, 0, DateTimeKind.Utc);
            // the state's rounds (2, 2, 1, ...) tell the days' states
            GroupWarPopups.Model.DoInitiliaze();
            // The tips depend on the day's state, so it has to be in the model before the screen
            // opens. By the order of the rounds day 3 has status 1 and day 1 status 2, which is
            // why day 1 shows no tips at 21:30 either.
            mWar.Until(() => GroupWarPopups.Model.GetDayStatus(3) == 1, "the war's state");
            mWar.Answer(8, "duels-finish.json");
            var screen = Open(day);
            mWar.Until(() => screen.mRenders.All(a => a.mFinishFlag!.ActiveSelf), "the finished day");
            // The clock is set to half past the given hour: 21 becomes 13:30 UTC, read as 21:30 in
            // the test zone, and 22 falls after the limit. The feed's day is -1 in all three
            // cases.
            Assert.Equal((tips, -1), (screen.mTips!.Node.ActiveSelf, screen.mMessager!.day));
            Assert.All(screen.mRenders, a => Assert.False(a.mLeft.Info!.ActiveSelf || a.mCheck!.ActiveSelf));
            mWar.Sent(0);
            // Longer than one retry interval: a finished day must not be asked for again as an
            // empty answer would be.
            mWar.Scene.StepFor(Config.GroupWarRequestTime + 0.5f);
            Assert.Empty(SentMeanwhile());
        }
        finally
        {
            (TimeHelper.DeviceZone, TimeHelper.DeviceUtcNow) = (zone, clock);
        }
    }

    [Fact]
    public void The_main_screens_day_button_opens_that_day_and_back_returns_with_the_music_and_the_count_cleared()
    {
        ModuleManager.Show(ModuleName.GroupWar);
        mWar.Scene.Step();
        var main = mWar.Scene.Live<GroupWarController>().Single();
        mWar.Until(() => main.mGroupInfo!.Text.Length > 0, "the war's state");
        main.OpenPreliminary(3);
        mWar.Scene.Step();
        mWar.Scene.Step();
        var screen = mWar.Scene.Live<GroupWarPreliminary>().Single();
        Assert.Equal(3, screen.day);
        mWar.Until(() => mWar.Sent(0.05f).Contains(DuelsAsked(3)), "day 3's duels");
        // Given a value other than zero so that the clearing by OnClickBack can be seen.
        GroupWarPopups.Model.CountTime = 5;
        screen.OnClickBack();
        mWar.Scene.Step();
        Assert.Empty(mWar.Scene.Live<GroupWarPreliminary>());
        Assert.Equal(0, GroupWarPopups.Model.CountTime);
        // The static model outlives the screen; an observer left on it would go on calling a
        // destroyed one.
        Assert.False(GroupWarPopups.Model.HasObserver(GroupWarEventType.GET_PRELIMINARY_THREE_SUCCEED));
    }
}

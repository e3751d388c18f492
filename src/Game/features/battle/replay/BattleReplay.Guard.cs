namespace Game;

// What keeps any report moving to its end, whatever the server sent: every course has a watchdog that applies what
// the course has not applied yet and goes on; damage figures are clamped to what a card's number can show; and the
// targets of a course and the updates of a report beyond their caps are applied without animation.
public sealed partial class BattleReplay
{
    /// <summary>The longest a sound course plays at scale 1 (a first combo skill: the star field, the gauge's release
    /// and the linkage cut-in); its watchdog waits this divided by the scale, plus <see cref="WatchdogMargin"/>.</summary>
    public const float CourseLength = 8f;

    public const float WatchdogMargin = 3f;

    /// <summary>The largest damage or heal a card's number shows (twelve digits); a larger amount is clamped to it.</summary>
    public const long MaxDamage = 999_999_999_999;

    /// <summary>The targets of one course that are animated (a real course has at most a side's six cards and the
    /// actor's own updates); the rest are applied at once.</summary>
    public const int MaxCourseTargets = 64;

    /// <summary>The updates of one report that are animated (a long real report has a few hundred); every course
    /// after them is applied at once.</summary>
    public const int MaxReportUpdates = 20_000;

    CourseRun? mRun;
    int mAnimatedUpdates;

    /// <summary>The updates of courses their watchdog ended: a hit of theirs that comes late does nothing.</summary>
    readonly HashSet<BattleActionValue> mCutOff = new(ReferenceEqualityComparer.Instance);

    /// <summary>Back to before the first course, for the next report on a screen that stays. The screen has stopped
    /// everything the last report started, so its courses' runs serve the next report's.</summary>
    public void Restart()
    {
        mCourseIndex = -1;
        mRun = null;
        mAnimatedUpdates = 0;
        mCutOff.Clear();
        mRunsTaken = 0;
    }

    readonly List<CourseRun> mRuns = new();
    int mRunsTaken;

    /// <summary>A run for the next course: one of this report's own, or of an earlier report's after a restart.</summary>
    CourseRun TakeRun(int index, BattleCourseValue course, float length)
    {
        if (mRunsTaken == mRuns.Count) mRuns.Add(new CourseRun(this));
        return mRuns[mRunsTaken++].Begin(index, course, length);
    }

    /// <summary>One course in play: whether it has ended and what of its updates has been applied. Its end and its
    /// watchdog are made once with it.</summary>
    sealed class CourseRun
    {
        public int Index;
        public BattleCourseValue Course = null!;
        public float Length;
        public bool Ended;

        /// <summary>HP applied so far by an update, and whether it has been applied whole.</summary>
        public readonly Dictionary<BattleActionValue, (long Hp, bool Whole)> Applied = new(ReferenceEqualityComparer.Instance);

        public readonly Action End, Watchdog;
        /// <summary>The end of the swing of a fight back played by this run.</summary>
        public readonly VoidEventHandler StrikeBack;

        public CourseRun(BattleReplay replay)
        {
            End = () => replay.End(this);
            Watchdog = () => replay.Watchdog(this);
            StrikeBack = () => replay.StrikeBackHits(this);
        }

        public CourseRun Begin(int index, BattleCourseValue course, float length)
        {
            Index = index;
            Course = course;
            Length = length;
            Ended = false;
            Applied.Clear();
            return this;
        }

        public void AllowAtLeast(float seconds) => Length = Math.Max(Length, seconds);
    }

    /// <summary>A damage or heal figure as a card's number shows it: its size, at most <see cref="MaxDamage"/>.</summary>
    public static long ShownFigure(long num) => Math.Abs(Math.Clamp(num, -MaxDamage, MaxDamage));

    static void ClampDamage(BattleCourseValue course)
    {
        foreach (var update in course.killer_update) update.killNum = Math.Clamp(update.killNum, -MaxDamage, MaxDamage);
        foreach (var update in course.be_killer_update) update.killNum = Math.Clamp(update.killNum, -MaxDamage, MaxDamage);
    }

    /// <summary>Applies at once what lies beyond the caps; true when the whole course was (the report's cap is spent).</summary>
    bool BeyondCaps(BattleCourseValue course)
    {
        if (mAnimatedUpdates >= MaxReportUpdates)
        {
            if (mAnimatedUpdates++ == MaxReportUpdates) Log.Logic($"play {mCourseIndex}: the report's {MaxReportUpdates} animated updates are spent, the rest is applied at once");
            ApplyQuietly(course.killer_update, 0, course.operServerid, course.operId);
            ApplyQuietly(course.be_killer_update, 0, course.targetServerid, course.targetId);
            return true;
        }
        course.killer_update = CapTargets(course.killer_update, course.operServerid, course.operId);
        course.be_killer_update = CapTargets(course.be_killer_update, course.targetServerid, course.targetId);
        mAnimatedUpdates += course.killer_update.Length + course.be_killer_update.Length;
        return false;
    }

    BattleActionValue[] CapTargets(BattleActionValue[] updates, string? serverid, string? userid)
    {
        if (updates.Length <= MaxCourseTargets) return updates;
        Log.Logic($"play {mCourseIndex}: {updates.Length - MaxCourseTargets} updates beyond {MaxCourseTargets} applied at once");
        ApplyQuietly(updates, MaxCourseTargets, serverid, userid);
        return updates[..MaxCourseTargets];
    }

    /// <summary>HP, rage and buffs of the updates from <paramref name="from"/> on, without numbers, words or effects;
    /// a card that is not on the screen is passed over without an alert.</summary>
    void ApplyQuietly(BattleActionValue[] updates, int from, string? serverid, string? userid)
    {
        for (int i = from; i < updates.Length; i++) ApplyRest(updates[i], serverid, userid, 0);
    }

    /// <summary>What of an update has not been applied: the HP beyond <paramref name="applied"/>, its rage and buff.</summary>
    void ApplyRest(BattleActionValue update, string? serverid, string? userid, long applied)
    {
        var card = mScreen.FindCard(BattleCardKey.Of(serverid, userid, update.hero_id));
        if (card == null) return;
        switch (update.action)
        {
            case BattleAction.IncreaseRage or BattleAction.ReduceRage:
                ChangeRage(card, update.rageCur);
                break;
            case BattleAction.AddBuff:
                card.AddBuff(update.buff ?? "");
                break;
            case BattleAction.RemoveBuff:
                card.RemoveBuff(update.buff ?? "");
                break;
            case BattleAction.Strike or BattleAction.ReduceHP or BattleAction.IncreaseHP or BattleAction.Poison or BattleAction.Burn:
                ChangeHP(card, update.killNum - applied, update.isDie == "Y");
                break;
        }
    }

    /// <summary>Whether an update may still act, recording what it applies; false once its course's watchdog has ended it.</summary>
    bool Applies(BattleActionValue update, bool whole, long hp = 0)
    {
        if (mCutOff.Contains(update)) return false;
        if (mRun != null)
        {
            var before = mRun.Applied.GetValueOrDefault(update);
            mRun.Applied[update] = (before.Hp + hp, before.Whole || whole);
        }
        return true;
    }

    /// <summary>The course's end: the next course starts, once; a late end after the watchdog's does nothing.</summary>
    void End(CourseRun run)
    {
        if (run.Ended) return;
        run.Ended = true;
        ExecuteNextCourse();
    }

    void Watch(CourseRun run)
    {
        if (run.Ended) return;
        mScreen.Delay(run.Length + WatchdogMargin, run.Watchdog);
    }

    void Watchdog(CourseRun run)
    {
        if (run.Ended || mScreen.IsSkip) return;
        var course = run.Course;
        LogCourse(course, "ended by its watchdog");
        mScreen.ClearStuckCourse();
        mScreen.FindCard(BattleCardKey.Actor(course))?.ResetDepth();
        foreach (var update in course.killer_update) Finish(run, update, course.operServerid, course.operId);
        foreach (var update in course.be_killer_update) Finish(run, update, course.targetServerid, course.targetId);
        End(run);
    }

    void Finish(CourseRun run, BattleActionValue update, string? serverid, string? userid)
    {
        var (hp, whole) = run.Applied.GetValueOrDefault(update);
        if (!whole) ApplyRest(update, serverid, userid, hp);
        run.Applied[update] = (update.killNum, true);
        mCutOff.Add(update);
    }
}

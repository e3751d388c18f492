using System.Numerics;

namespace Game;

/// <summary>
/// The course chain: one course at a time from the screen, the round counter and both combo gauges, the skill
/// choice and the dispatch by action kind. There is no loop: every handler ends by calling the course's end, at once
/// or from a wait or an animation's end, so one course is in play at a time. A course that cannot be played (its
/// acting card missing, its skill cell unreadable) is logged and applied at once, and one whose end never comes is
/// ended by its watchdog, so every report reaches its end.
/// </summary>
public sealed partial class BattleReplay
{
    public const float FRAME_TIME = 1f / 12;
    public const float MOVE_TIME = 0.15f;
    public const float TRACK_SPEED = 2250;
    public const float END_WAIT = 0.8f;
    public const float REBIRTH_WAIT = 1.5f;

    readonly IBattleReplayScreen mScreen;
    Action? mCourseFinished;
    int mCourseIndex = -1;

    /// <summary>The course playing now; -1 until the first.</summary>
    public int CourseIndex => mCourseIndex;

    public BattleReplay(IBattleReplayScreen screen) => mScreen = screen;

    float Ts => mScreen.TimeScale;

    /// <summary>The centre of the enemy's side when <paramref name="enemy"/>, else of the player's, as the screen lays them out.</summary>
    Vector3 Side(bool enemy) => mScreen.Profile.Centre(enemy ? BattleDirection.Enemy : BattleDirection.Owner);

    static IBattleRecorder Log => BattleHooks.Recorder;

    /// <summary>Plays the next course, or schedules the end of the report when none is left.</summary>
    public void ExecuteNextCourse()
    {
        // Immediate courses continue in the same frame; a loop keeps their order without growing the stack.
        while (!mScreen.IsSkip)
        {
            var course = mScreen.GetNextCourse();
            if (course == null)
            {
                mScreen.Delay(END_WAIT / Ts, mCourseFinished ??= mScreen.CourseFinished);
                return;
            }
            mCourseIndex++;
            mScreen.SetLinkageProgress(course.operId, course.link_age_num_oper);
            if (course.targetId != course.operId) mScreen.SetLinkageProgress(course.targetId, course.link_age_num_target);
            mScreen.SetRound(course.round + 1);
            var run = mRun = TakeRun(mCourseIndex, course, CourseLength / Ts);
            ClampDamage(course);
            if (BeyondCaps(course)) continue;
            if (!ExecuteCourse(course, run))
            {
                Watch(run);
                return;
            }
            run.Ended = true;
        }
    }

    /// <summary>Picks the skill and dispatches; true when the course was applied at once and the next one follows,
    /// false when the run's end comes later.</summary>
    bool ExecuteCourse(BattleCourseValue course, CourseRun run)
    {
        var next = run.End;
        if (course.hero_skill == 0) course.hero_skill = course.awake_skill != 0 ? course.awake_skill : course.link_age_skill_small;
        switch (course.action)
        {
            case BattleAction.ReduceHP or BattleAction.IncreaseHP or BattleAction.Strike or BattleAction.Death:
                return ParseCourse(course, next);
            case BattleAction.StrikeBack:
                return StrikeBackCourse(course, run);
            case BattleAction.Rebirth:
                RebirthCourse(course, next);
                return false;
            case BattleAction.SplashInk:
                return SplashInkCourse(course, next);
            case BattleAction.Linkage:
                return SplashLinkageCourse(course, next);
            default:
                LogCourse(course, "immediate");
                ApplyAll(course);
                return true;
        }
    }

    void LogCourse(BattleCourseValue course, string handler) =>
        Log.Logic($"play {mCourseIndex} round {course.round} action {course.action} skill {course.hero_skill} by {BattleCardKey.Actor(course)}: {handler}");

    /// <summary>A skill course through its skill cell; what cannot be played is applied at once.</summary>
    bool ParseCourse(BattleCourseValue course, Action next)
    {
        if (mScreen.GetCard(BattleCardKey.Actor(course)) == null)
        {
            LogCourse(course, "immediate (acting card missing)");
            ApplyAll(course);
            return true;
        }
        if (course.hero_skill == 0)
        {
            LogRowFault("未识别的Course->Round: ", course.round);
            LogCourse(course, "immediate (no skill)");
            ApplyAll(course);
            return true;
        }
        LogCourse(course, "skill cell");
        try
        {
            return ParseSkillCell(course, next);
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
        {
            if (Config.IsDebugVersion) ShowAlert("战斗数据出错:" + e.Message);
            Logger.Log("战斗数据出错:" + e.Message, false);
            Log.Logic($"skill cell {course.hero_skill} unreadable: applied at once");
            ApplyAll(course);
            return true;
        }
    }

    static void ShowAlert(string text) => Alert.Show(text, "", Alert.YES, null, null);

    /// <summary>Applies every update of the course at once, without continuing the chain.</summary>
    void ApplyAll(BattleCourseValue course)
    {
        foreach (var update in course.killer_update) ExecuteAction(update, course.operServerid, course.operId, course.hero_skill);
        foreach (var update in course.be_killer_update) ExecuteAction(update, course.targetServerid, course.targetId, course.hero_skill);
    }

    /// <summary>Applies every update of the course at once and ends it.</summary>
    public void ImmediateCourse(BattleCourseValue course, Action next)
    {
        ApplyAll(course);
        next();
    }

    /// <summary>One update without animation on the card of the side <paramref name="serverid"/>, <paramref name="userid"/>.</summary>
    public void ExecuteAction(BattleActionValue action, string? serverid, string? userid, int skillID)
    {
        if (!Applies(action, true)) return;
        var card = mScreen.GetCard(BattleCardKey.Of(serverid, userid, action.hero_id));
        if (card == null) return;
        var position = card.GetPosition(mScreen.ScreenNode);
        switch (action.action)
        {
            case BattleAction.IncreaseRage or BattleAction.ReduceRage:
                ChangeRage(card, action.rageCur);
                break;
            case BattleAction.AddBuff:
                card.AddBuff(action.buff ?? "");
                Log.Logic($"buff + {CardName(card)} {action.buff}");
                break;
            case BattleAction.RemoveBuff:
                card.RemoveBuff(action.buff ?? "");
                Log.Logic($"buff - {CardName(card)} {action.buff}");
                break;
            case BattleAction.Strike or BattleAction.ReduceHP:
                Strike(card, action, position);
                break;
            case BattleAction.IncreaseHP:
                // A heal applied at once (a course whose skill cell cannot play) still heals, shown green.
                mScreen.ShowDamageNumber(position, action.killNum, '+', false);
                ChangeHP(card, action.killNum, false);
                break;
            case BattleAction.Poison:
                ShowText(position, "poison", true, 1);
                Strike(card, action, position);
                break;
            case BattleAction.Burn:
                ShowText(position, "burn", true, 1);
                Strike(card, action, position);
                break;
        }
        ShowFlags(card, action, position);
        if (skillID != 0) ParseBuffEffect(XmlModel.Get<XmlSkillCell>(skillID), position);
    }

    void Strike(UIBattleHalfBodyRender card, BattleActionValue action, System.Numerics.Vector3 position)
    {
        mScreen.ShowDamageNumber(position, action.killNum, '-', false);
        ChangeHP(card, action.killNum, action.isDie == "Y");
    }

    /// <summary>The flag words of an update: fight back, critical, dodge (with the card's dodge) and block (with its effect).</summary>
    void ShowFlags(UIBattleHalfBodyRender card, BattleActionValue action, System.Numerics.Vector3 position)
    {
        if (action.isFan == "Y") ShowText(position, "fightback", false, 1);
        if (action.isBao == "Y") ShowText(position, "critical", true, 1);
        if (action.isBi == "Y")
        {
            ShowText(position, "dodge", false, 1);
            card.Dodge(Ts, null);
        }
        if (action.isDang == "Y")
        {
            ShowText(position, "block", true, 1);
            PlayOnce("130121", position);
        }
    }

    /// <summary>Fight back: the acting card swings and hits every card acted on.</summary>
    bool StrikeBackCourse(BattleCourseValue course, CourseRun run)
    {
        var card = mScreen.GetCard(BattleCardKey.Actor(course));
        if (card == null)
        {
            LogCourse(course, "immediate (acting card missing)");
            ApplyAll(course);
            return true;
        }
        LogCourse(course, "fight back");
        ShowText(card.GetPosition(mScreen.ScreenNode), "fightback", false, 1);
        card.CenterWave(Ts, run.StrikeBack);
        return false;
    }

    /// <summary>The end of a fight back's swing: every card it acts on is hit, and the course ends.</summary>
    void StrikeBackHits(CourseRun run)
    {
        if (!mScreen.IsSkip)
            foreach (var update in run.Course.be_killer_update)
            {
                if (!Applies(update, true)) continue;
                var target = mScreen.GetCard(BattleCardKey.Of(update));
                if (target == null) continue;
                var position = target.GetPosition(mScreen.ScreenNode);
                mScreen.ShowDamageNumber(position, update.killNum, '-', false);
                ChangeHP(target, update.killNum, update.isDie == "Y");
                target.InjureOnce(Ts, null);
                PlayOnce("130068", position);
                PlaySound("230002", 0);
            }
        run.End();
    }

    /// <summary>Rebirth: absolute HP and rage for every revived card, the next course 1.5 / ts seconds later.</summary>
    void RebirthCourse(BattleCourseValue course, Action next)
    {
        LogCourse(course, "rebirth");
        foreach (var update in course.killer_update)
        {
            var card = mScreen.GetCard(BattleCardKey.Of(update));
            if (card == null) continue;
            card.Rebirth(Ts);
            card.SetHP(update.currentHp);
            card.SetRage(update.currentRage);
            Log.Logic($"rebirth {CardName(card)} hp {update.currentHp} rage {update.currentRage}");
        }
        mScreen.Delay(REBIRTH_WAIT / Ts, next);
    }

    void ChangeRage(UIBattleHalfBodyRender card, int value)
    {
        card.ChangeRage(value);
        if (value != 0) Log.Logic($"rage {CardName(card)} {value:+0;-0} = {card.CurrentRage}");
    }

    void ChangeHP(UIBattleHalfBodyRender card, long value, bool check)
    {
        bool wasDead = card.Dead;
        card.ChangeHP(value, Ts, check);
        if (value != 0) Log.Logic($"hp {CardName(card)} {-value:+0;-0;0} = {card.CurrentHP}");
        if (!wasDead && card.Dead) Log.Logic($"dies {CardName(card)}");
    }

    static string CardName(UIBattleHalfBodyRender card) => card.Node.Name;
}

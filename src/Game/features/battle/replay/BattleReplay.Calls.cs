namespace Game;

// The one-shot calls of a skill cell's effects and damage as kept objects, as the steps are: an effect's end, and a
// shake, a group's damage and its total after their waits. Each goes back to its spares before it acts, having read what it
// needs, so whatever it starts may take it again.
public sealed partial class BattleReplay
{
    readonly Spares<ReleaseEnd> mReleaseEnds = new(static r => new ReleaseEnd(r));
    readonly Spares<EffectEnd> mEffectEnds = new(static r => new EffectEnd(r));
    readonly Spares<Later<BattleSceneShaker.Type, float>> mShakes = new(static r => new(r.mShakes, r.Shake));
    readonly Spares<Later<BattleCourseValue, XmlSkillCell>> mGroupDamages = new(static r => new(r.mGroupDamages, r.GroupDamageNow));
    readonly Spares<Later<long, BattleDirection>> mTotals = new(static r => new(r.mTotals, r.TotalNow));

    /// <summary>A release effect's report, at its event frame or at its end, whichever comes first, once.</summary>
    sealed class ReleaseEnd
    {
        readonly BattleReplay mReplay;
        XmlSkillCell mCell = null!;
        Action? mOnFinish;

        public readonly VoidEventHandler Report, Ended;

        public ReleaseEnd(BattleReplay replay)
        {
            mReplay = replay;
            Report = OnReport;
            Ended = OnEnded;
        }

        public ReleaseEnd Begin(XmlSkillCell cell, Action onFinish)
        {
            (mCell, mOnFinish) = (cell, onFinish);
            return this;
        }

        void OnReport()
        {
            var onFinish = mOnFinish;
            mOnFinish = null;
            onFinish?.Invoke();
        }

        void OnEnded()
        {
            mReplay.HideOverlay(mCell.scene_change, 2);
            var onFinish = mOnFinish;
            (mCell, mOnFinish) = (null!, null);
            mReplay.mReleaseEnds.Return(this);
            // Also when the effect ends before its event frame, so that the step goes on.
            onFinish?.Invoke();
        }
    }

    /// <summary>A projectile's arrival or a hit effect's end: the overlay of its moment closes and the update is reported.</summary>
    sealed class EffectEnd
    {
        readonly BattleReplay mReplay;
        XmlSkillCell mCell = null!;
        BattleActionValue mAction = null!;
        Action<BattleActionValue> mOnFinish = null!;
        int mTiming;

        public readonly VoidEventHandler Ended;

        public EffectEnd(BattleReplay replay)
        {
            mReplay = replay;
            Ended = OnEnded;
        }

        public EffectEnd Begin(XmlSkillCell cell, int timing, BattleActionValue action, Action<BattleActionValue> onFinish)
        {
            (mCell, mTiming, mAction, mOnFinish) = (cell, timing, action, onFinish);
            return this;
        }

        void OnEnded()
        {
            var (action, onFinish) = (mAction, mOnFinish);
            mReplay.HideOverlay(mCell.scene_change, mTiming);
            (mCell, mAction, mOnFinish) = (null!, null!, null!);
            mReplay.mEffectEnds.Return(this);
            onFinish(action);
        }
    }

    /// <summary>A call of two arguments after a wait: <see cref="With"/> gives the call to schedule.</summary>
    sealed class Later<TA, TB>
    {
        readonly Spares<Later<TA, TB>> mSpares;
        readonly Action<TA, TB> mAct;
        TA mA = default!;
        TB mB = default!;
        readonly Action mFire;

        public Later(Spares<Later<TA, TB>> spares, Action<TA, TB> act)
        {
            (mSpares, mAct) = (spares, act);
            mFire = Fire;
        }

        public Action With(TA a, TB b)
        {
            (mA, mB) = (a, b);
            return mFire;
        }

        void Fire()
        {
            var (a, b) = (mA, mB);
            (mA, mB) = (default!, default!);
            mSpares.Return(this);
            mAct(a, b);
        }
    }

    void Shake(BattleSceneShaker.Type type, float duration)
    {
        Log.Presentation($"shake {type} {duration:0.###}");
        mScreen.Shaker?.Shake(duration, type);
    }

    /// <summary>A group damage of kind 1: every update of the course at once.</summary>
    void GroupDamageNow(BattleCourseValue value, XmlSkillCell cell)
    {
        foreach (var t in value.be_killer_update) ParseDamage(t, t.killNum, cell, true, false, 0);
        foreach (var u in value.killer_update) ParseDamage(u, u.killNum, cell, true, false, 0);
    }

    /// <summary>The total of a group damage over its side, a little after the damage.</summary>
    void TotalNow(long total, BattleDirection direction)
    {
        if (!mScreen.IsSkip) ShowGlobalDamageNumber(total, direction);
    }
}

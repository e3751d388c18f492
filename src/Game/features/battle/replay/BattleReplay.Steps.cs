using System.Numerics;

namespace Game;

// The stages of a skill cell's course as kept objects: a battle plays hundreds of courses and the idle loop one
// battle every few seconds, and each stage made as a closure was garbage. A step is taken for one course (or one
// series, or one effect) with its calls made once, and goes back to its spares after its last call, just before it
// hands on: nothing of its course can reach it after that. A step whose end never comes (a skip, a screen closed,
// a card reset mid-swing) is simply never taken again.
public sealed partial class BattleReplay
{
    /// <summary>False: every step is made new, as closures were; tests compare what reused steps play with it.</summary>
    internal static bool KeepsSpares = true;

    /// <summary>The spare steps of one kind.</summary>
    sealed class Spares<T>(Func<BattleReplay, T> make) where T : class
    {
        readonly Stack<T> mFree = new();

        public T Take(BattleReplay replay) => KeepsSpares && mFree.TryPop(out var spare) ? spare : make(replay);

        public void Return(T step) => mFree.Push(step);
    }

    readonly Spares<SkillStep> mSkillSteps = new(static r => new SkillStep(r));
    readonly Spares<SeriesStep> mSeriesSteps = new(static r => new SeriesStep(r));

    /// <summary>One skill cell's course: the acting card's swing or run, the series, the way back and the end.</summary>
    sealed class SkillStep
    {
        readonly BattleReplay mReplay;
        BattleCourseValue mValue = null!;
        UIBattleHalfBodyRender mCard = null!;
        XmlSkillCell mCell = null!;
        Action mOnFinish = null!;
        int mVariant;
        Vector3 mStart;

        /// <summary>The end of a series that played without a swing or run of the card (kinds beyond 4).</summary>
        public readonly Action SeriesDone;
        readonly Action mEnd, mSeriesThenEnd, mSeriesThenBack, mBack, mCentreWaited, mCentreBack;
        readonly VoidEventHandler mBackHome, mArrived, mAtCentre, mCircled, mZoomed, mCentreHome;

        public SkillStep(BattleReplay replay)
        {
            mReplay = replay;
            // Each call is made before those that start it.
            SeriesDone = OnSeriesDone;
            mEnd = End;
            mBackHome = End;
            mSeriesThenEnd = () => mReplay.PlaySeriesAnimation(mValue, mEnd);
            mBack = () => mCard.Move(mStart, MOVE_TIME / mReplay.Ts, mBackHome, false);
            mSeriesThenBack = () => mReplay.PlaySeriesAnimation(mValue, mBack);
            mArrived = Arrived;
            mCentreHome = CentreHome;
            mCentreBack = () => mCard.Move(mStart, MOVE_TIME / mReplay.Ts, mCentreHome, false);
            mCentreWaited = CentreWaited;
            mZoomed = () => mReplay.mScreen.Delay(0.5f / mReplay.Ts, mCentreWaited);
            mCircled = () => mCard.Zoom(mReplay.Ts, mZoomed);
            mAtCentre = () => mCard.LongAttack3(mReplay.Ts, mCircled);
        }

        public SkillStep Begin(BattleCourseValue value, UIBattleHalfBodyRender card, XmlSkillCell cell, int variant, Action onFinish)
        {
            (mValue, mCard, mCell, mVariant, mOnFinish) = (value, card, cell, variant, onFinish);
            return this;
        }

        float Ts => mReplay.Ts;

        IBattleReplayScreen Screen => mReplay.mScreen;

        /// <summary>Kind 1: the card plays its swing where it stands; 1,10 runs to the centre; 1,12 to 1,17 are cut-in scenes.</summary>
        public void PlayInPlace()
        {
            var card = mCard;
            switch (mVariant)
            {
                case 6 or 11:
                    card.BeTopDepth();
                    card.WaveInPlace(Ts);
                    Screen.Delay(0.3f / Ts, mSeriesThenEnd);
                    break;
                case 7:
                    card.BeTopDepth();
                    card.Zoom(Ts, null);
                    Screen.Delay(0.5f / Ts, mSeriesThenEnd);
                    break;
                case 8:
                    card.BeTopDepth();
                    card.LongAttack1(Ts, null);
                    Screen.Delay(0.25f / Ts, mSeriesThenEnd);
                    break;
                case 9:
                    card.BeTopDepth();
                    card.LongAttack2(Ts, null);
                    Screen.Delay(0.25f / Ts, mSeriesThenEnd);
                    break;
                case 10:
                    CenterAttack();
                    break;
                case >= 12 and <= 17:
                    var (value, cell, variant, onFinish) = (mValue, mCell, mVariant, mOnFinish);
                    // The scene keeps its course to itself: this step is done with.
                    Release();
                    mReplay.PlayCutInScene(value, cell, variant, onFinish);
                    break;
                default:
                    LogRowFault("默认的ActionID: ", mCell.action_id);
                    mReplay.PlaySeriesAnimation(mValue, mEnd);
                    break;
            }
        }

        /// <summary>Kinds 2 to 4: a run out, the second stage by variant, the series, the run back.</summary>
        public void RunAndAct(int kind)
        {
            var card = mCard;
            var parent = card.Node.Parent!;
            mStart = card.Node.LocalPosition;
            var own = card.root?.LocalPosition ?? Vector3.Zero;
            Vector3 destination;
            if (kind == 3) destination = parent.InverseTransformPoint(Vector3.Zero) - own;
            else
            {
                var target = Screen.GetCard(BattleCardKey.Of(mValue.targetServerid, mValue.targetId, mValue.flyHeroid));
                if (target == null)
                {
                    // The run has nowhere to go: the step is played in place so that it still ends.
                    Log.Logic($"run target {mValue.flyHeroid} missing: played in place");
                    mReplay.PlaySeriesAnimation(mValue, mEnd);
                    return;
                }
                var p = parent.InverseTransformPoint(target.root?.WorldPosition ?? target.Node.WorldPosition);
                var t = target.root?.LocalPosition ?? Vector3.Zero;
                destination = p + t - 2 * own;
                if (kind == 4) destination = destination with { X = 0 };
            }
            card.BeTopDepth();
            card.Move(destination, MOVE_TIME / Ts, mArrived, mVariant == 9);
        }

        void Arrived()
        {
            switch (mVariant)
            {
                case 6:
                    mCard.Wave(Ts, null);
                    Screen.Delay(0.3f / Ts, mSeriesThenBack);
                    break;
                case 7:
                    mCard.Zoom(Ts, null);
                    Screen.Delay(0.5f / Ts, mSeriesThenBack);
                    break;
                default:
                    LogRowFault("默认的ActionID: ", mCell.action_id);
                    mReplay.PlaySeriesAnimation(mValue, mBack);
                    break;
            }
        }

        /// <summary>1,10: overlay, a run to the centre, the long attack and a zoom, then the series and the way back.</summary>
        void CenterAttack()
        {
            var card = mCard;
            var parent = card.Node.Parent!;
            mStart = card.Node.LocalPosition;
            var own = card.root?.LocalPosition ?? Vector3.Zero;
            Screen.CreateOverlay(79, 0.3f / Ts);
            card.BeTopDepth();
            card.Move(parent.InverseTransformPoint(Vector3.Zero) - own, MOVE_TIME / Ts, mAtCentre, false);
        }

        void CentreWaited()
        {
            // A skip here ends the step: the chain has stopped and nothing waits for it.
            if (Screen.IsSkip) return;
            Screen.CloseOverlay(0.2f / Ts);
            mReplay.PlaySeriesAnimation(mValue, mCentreBack);
        }

        void CentreHome()
        {
            mCard.ResetDepth();
            Finish();
        }

        void End()
        {
            mReplay.HideOverlay(mCell.scene_change, 1);
            mCard.ResetDepth();
            Finish();
        }

        void OnSeriesDone()
        {
            mReplay.HideOverlay(mCell.scene_change, 1);
            Finish();
        }

        void Finish()
        {
            var onFinish = mOnFinish;
            Release();
            onFinish();
        }

        void Release()
        {
            (mValue, mCard, mCell, mOnFinish) = (null!, null!, null!, null!);
            mReplay.mSkillSteps.Return(this);
        }
    }

    /// <summary>One series: the release, then each target's projectile and hit, or one projectile and the hits.</summary>
    sealed class SeriesStep
    {
        readonly BattleReplay mReplay;
        BattleCourseValue mValue = null!;
        XmlSkillCell mCell = null!;
        BattleActionValue[] mTargets = [];
        UIBattleHalfBodyRender? mAttacker;
        Action mOnFinish = null!;
        string mHitMode = "";
        int mLeft;

        /// <summary>The release effect's report: the projectiles and hits start.</summary>
        public readonly Action Released;
        readonly Action<BattleActionValue> mEachArrived, mEachHit, mAllArrived, mOneHit;

        public SeriesStep(BattleReplay replay)
        {
            mReplay = replay;
            Released = OnReleased;
            mEachArrived = EachArrived;
            mEachHit = EachHit;
            mAllArrived = _ =>
            {
                mReplay.ShowGroupDamage(mValue, 2, 2);
                Hits();
            };
            mOneHit = hit =>
            {
                mReplay.ShowSingleDamage(hit, mValue.hero_skill, 1, 2);
                Finish();
            };
        }

        public SeriesStep Begin(BattleCourseValue value, XmlSkillCell cell, BattleActionValue[] targets, UIBattleHalfBodyRender? attacker, Action onFinish)
        {
            (mValue, mCell, mTargets, mAttacker, mOnFinish) = (value, cell, targets, attacker, onFinish);
            return this;
        }

        void OnReleased()
        {
            var (replay, value, cell, targets) = (mReplay, mValue, mCell, mTargets);
            replay.ShowGroupDamage(value, 3, 2);
            if (targets.Length == 0)
            {
                // Nothing to hit: the step ends here rather than never.
                Log.Logic("series without updates: ends after the release");
                Finish();
                return;
            }
            mHitMode = Parts(cell.hit_effect_id) is { Length: > 0 } h ? h[0] : "";
            var track = Parts(cell.trajectory_effect_id);
            if (track.Length < 3) Hits();
            else if (track[0] is "1" or "5")
            {
                var attacker = mAttacker;
                // The count is the whole set before any starts: one that ends at once must not end the series.
                mLeft = targets.Length;
                foreach (var t in targets)
                {
                    replay.ShowSingleDamage(t, value.hero_skill, 2, 1);
                    replay.PlayTrackAnimation(attacker, t, cell, mEachArrived);
                }
            }
            else
            {
                replay.ShowGroupDamage(value, 2, 1);
                replay.PlayTrackAnimation(mAttacker, targets[0], cell, mAllArrived);
            }
        }

        void EachArrived(BattleActionValue arrived)
        {
            mReplay.ShowSingleDamage(arrived, mValue.hero_skill, 2, 2);
            mReplay.ShowSingleDamage(arrived, mValue.hero_skill, 1, 1);
            mReplay.PlayHittingAnimation(arrived, mCell, mEachHit);
        }

        void EachHit(BattleActionValue hit)
        {
            mReplay.ShowSingleDamage(hit, mValue.hero_skill, 1, 2);
            if (--mLeft == 0) Finish();
        }

        void Hits()
        {
            var (replay, value, cell, targets) = (mReplay, mValue, mCell, mTargets);
            if (mHitMode == "1")
            {
                mLeft = targets.Length;
                foreach (var t in targets)
                {
                    replay.ShowSingleDamage(t, value.hero_skill, 1, 1);
                    replay.PlayHittingAnimation(t, cell, mEachHit);
                }
                return;
            }
            replay.ShowGroupDamage(value, 1, 1);
            replay.PlayHittingAnimation(targets[0], cell, mOneHit);
        }

        void Finish()
        {
            var onFinish = mOnFinish;
            (mValue, mCell, mTargets, mAttacker, mOnFinish) = (null!, null!, [], null, null!);
            mReplay.mSeriesSteps.Return(this);
            onFinish();
        }
    }
}

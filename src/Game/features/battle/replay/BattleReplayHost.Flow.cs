using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The flow every replaying screen shares: the walk to each wave, the wave banner, the start check, the fight start
// with its key, gauges and tactics, the courses, skip and speed, and the next wave after a won one. The result and
// the end are the host's own.
public abstract partial class BattleReplayHost<TModel>
{
    const float SkipWait = 0.8f;
    const string SpeedTip = "等级达到30级后可开启战斗3倍加速";

    /// <summary>Starts the walk of the player's lineup to the next enemy wave.</summary>
    public void MoveToNext()
    {
        mIsMoving = true;
        Log.Presentation("walk");
        SetMoveAnimate(true);
        SetLinkageProgress(false);
        if (SceneController is { } scene) scene.Move(mModel.TimeScale, mMoveFinished ??= OnMoveFinished);
        else OnMoveFinished();
    }

    // A screen that stays (the idle view) walks, starts and plays a fight every few seconds: the handlers its flow
    // hands on are made once.
    VoidEventHandler? mMoveFinished, mResetLinkage;
    Action? mStartCourses;
    Action<BattleArmyValue>? mCreateOwnerCard;

    void OnMoveFinished()
    {
        mIsMoving = false;
        SetMoveAnimate(false);
        OnStartBattle();
    }

    /// <summary>The lineup rises again, then the wave banner of a named fight shows for a second before the start check.</summary>
    void OnStartBattle()
    {
        bool rebirth = RebirthOwnerCard();
        var banner = string.IsNullOrEmpty(mModel.NodeName) ? null : LoadAtModule("BattleProgress", BattleView.Module)?.Instantiate(Node);
        if (banner == null) OnCheckStart(rebirth);
        else ShowWaveBanner(banner, rebirth);
    }

    void ShowWaveBanner(Node banner, bool rebirth)
    {
        banner.LocalScale = Vector3.One;
        banner.LocalPosition = new Vector3(0, Config.RealHeight * 0.25f, 0);
        if (OndraHelper.GetLabel(banner, "Title") is { } title)
            title.Text = UILabel.Escape(mModel.NodeName + (mModel.WaveMax != 1 ? mModel.WaveIndex.ToString(CultureInfo.InvariantCulture) : ""));
        if (OndraHelper.GetLabel(banner, "Value") is { } value) value.Text = mModel.WaveIndex + "/" + mModel.WaveMax;
        Log.Presentation($"banner {mModel.WaveIndex}/{mModel.WaveMax}");
        float ts = mModel.TimeScale;
        TweenAlpha.Begin(banner, 0.5f / ts, 0).Timed(delay: 1 / ts).Then(() =>
        {
            banner.Destroy();
            OnCheckStart(rebirth);
        });
    }

    /// <summary>After a rebirth's 1.5 s: the position design of the automatic kinds, the tutorial's own start, or the fight.</summary>
    void OnCheckStart(bool rebirth)
    {
        float wait = rebirth ? 1.5f / mModel.TimeScale : 0;
        if (mModel.Automatic && !mModel.AutoStart)
        {
            Delay(wait, StartDesignMode);
            return;
        }
        // Only a rebirth's wait needs the start as a delegate: every idle encounter starts at once.
        if (!rebirth)
        {
            if (mModel.IsGuide) NotifyModel(BattleEventType.MOVE_FINISH, null);
            else mModel.DoBattle();
            return;
        }
        Delay(wait, mModel.IsGuide ? () => NotifyModel(BattleEventType.MOVE_FINISH, null) : mModel.DoBattle);
    }

    void StartDesignMode()
    {
        StartDesign();
        if (mStart == null) return;
        mStart.Node.SetActive(true);
        mStart.onClick.Add(OnClickStart, oneShot: true);
    }

    void OnBattleStart(object? data)
    {
        if (!IsOpen) return;
        mIsSkip = false;
        mCardAlerted = false;
        mAllCards.Clear();
        RelateCard(mModel.OwnerCards, BattleDirection.Owner);
        RelateCard(mModel.EnemyCards, BattleDirection.Enemy);
        CreateKey(mModel.Key);
        OnFightStart();
        BattleHostParts.CreateGauges(ref mOwnerLinkage, ref mEnemyLinkage, bottom, top, mModel, Profile, mResetLinkage ??= OnResetLinkage);
        if (mOwnerLinkage != null) mOwnerLinkage.KeepsFlights = mKeepsCards;
        if (mEnemyLinkage != null) mEnemyLinkage.KeepsFlights = mKeepsCards;
        CreateTactics();
    }

    /// <summary>What a host adds when a fight starts, before the gauges.</summary>
    protected virtual void OnFightStart() { }

    /// <summary>Debug builds show the report's key.</summary>
    void CreateKey(string? key)
    {
        if (mKey == null) return;
        bool show = Config.IsDebugVersion && !string.IsNullOrEmpty(key);
        mKey.Node.SetActive(show);
        if (show) mKey.Text = UILabel.Escape(key!);
    }

    /// <summary>Resets both combo gauges and shows or hides them.</summary>
    public void SetLinkageProgress(bool enable) => BattleHostParts.ResetGauges(enable, mOwnerLinkage, mEnemyLinkage);

    void StartCourses()
    {
        if (SettlesAtOnce())
        {
            mIsSkip = true;
            SkipBattle();
            Delay(SkipWait, CourseFinished);
            return;
        }
        EnableSkip();
        mReplay.ExecuteNextCourse();
    }

    /// <summary>True when the fight is settled without playing its courses.</summary>
    protected virtual bool SettlesAtOnce() => false;

    protected virtual void EnableSkip()
    {
        if (mSkip != null) mSkip.isEnabled = true;
    }

    /// <summary>Whether the skip tip of a fight the player may not skip yet stops a skip: outside debug builds.</summary>
    protected virtual bool SkipHasTip => !Config.IsDebugVersion;

    public void OnSkip()
    {
        if (mIsSkip) return;
        if (SkipHasTip && mModel.SkipTips is { Length: > 0 } tip)
        {
            StateHooks.Alerts.ShowToast(tip);
            return;
        }
        mIsSkip = true;
        Log.Logic("skip");
        SkipBattle();
        Delay(SkipWait, CourseFinished);
    }

    /// <summary>Settles the screen at once: effects gone, every living card down to what it ends the fight with.</summary>
    public void SkipBattle()
    {
        if (effectTransform != null)
            foreach (var child in effectTransform.Children.ToArray()) child.Destroy();
        BattleHostParts.Settle(mAllCards, effectTransform ?? Node, mModel.TimeScale, (p, difference) => ShowDamageNumber(p, difference, '-', false));
        mOverlay?.Node.SetActive(false);
        mShaker?.EndShake();
        mSplashLinkage?.Node.SetActive(false);
        mLinkageMask?.Node.SetActive(false);
        OnResetLinkage();
    }

    /// <summary>Steps 1.3, 2.8, 4.2 in turn; the third from level 30. The speed is kept per server and player.</summary>
    public void OnSpeed()
    {
        int step = mModel.TimeStep % 3 + 1;
        if (mModel.TimeStep == 2 && mGlobalModel.User.level < 30)
        {
            StateHooks.Alerts.ShowToast(SpeedTip);
            step = 1;
        }
        mModel.TimeStep = step;
        mModel.TimeScale = BattleModel.StepScales[step - 1];
        if (mSpeed != null) mSpeed.SpriteName = SpeedSprite(step);
        Log.Logic($"speed {step}");
        if (mIsMoving)
        {
            if (SceneController is { } scene) scene.TimeScale = mModel.TimeScale;
            SetMoveAnimateSpeed(mModel.TimeScale);
        }
        Runtime.CurrentOrNull?.Settings.SetFloat(mModel.SpeedKey, mModel.TimeScale);
    }

    /// <summary>The end of the courses: the next wave after a won one, else the result.</summary>
    public void CourseFinished()
    {
        if (rewardController == null) return;
        rewardController.Data = mModel.RewardValue;
        if (mModel.IsGuide)
        {
            if (mSkip != null) mSkip.isEnabled = false;
            rewardController.SetRound(0);
            NotifyModel(BattleEventType.COURSE_FINISH, null);
            return;
        }
        if (mModel.Result == BattleResult.Victory && mModel.HasNextArmy)
        {
            rewardController.Data = null;
            if (mSkip != null) mSkip.isEnabled = false;
            rewardController.SetRound(0);
            // The beaten wave's cards are left behind, so that none of them is bound to the next report.
            RemoveAllEnemy();
            CreateListCard(mModel.GetNextEnemyArmy(), BattleDirection.Enemy);
            MoveToNext();
            return;
        }
        ShowReward();
    }

    /// <summary>The result of the fight, which ends the replay through <see cref="FinishBattle"/>.</summary>
    public abstract void ShowReward();

    /// <summary>Ends the replay; <paramref name="isReplay"/> when the same report plays again.</summary>
    public abstract void FinishBattle(bool isReplay);

    void OnBattleError(object? data) => FinishBattle(false);
}

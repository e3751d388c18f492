using System.Globalization;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The flow of the screen: the walk to each wave, the wave banner, the start check, the fight start with its tactics
// and skip button, skip and speed, the result screen, its events and the end.
public sealed partial class BattleController
{
    const float SkipWait = 0.8f;
    const float SkipGate = 3f;
    const string SpeedTip = "等级达到30级后可开启战斗3倍加速";

    /// <summary>Starts the walk of the player's lineup to the next enemy wave.</summary>
    public void MoveToNext()
    {
        mIsMoving = true;
        Log.Presentation("walk");
        SetMoveAnimate(true);
        SetLinkageProgress(false);
        if (sceneController == null) OnMoveFinished();
        else sceneController.Move(mModel.TimeScale, OnMoveFinished);
    }

    void OnMoveFinished()
    {
        mIsMoving = false;
        SetMoveAnimate(false);
        OnStartBattle();
    }

    void OnStartBattle()
    {
        bool rebirth = RebirthOwnerCard();
        if (string.IsNullOrEmpty(mModel.NodeName))
        {
            OnCheckStart(rebirth);
            return;
        }
        var banner = LoadAtModule("BattleProgress", BattleView.Module)?.Instantiate(Node);
        if (banner == null)
        {
            OnCheckStart(rebirth);
            return;
        }
        banner.LocalScale = System.Numerics.Vector3.One;
        banner.LocalPosition = new System.Numerics.Vector3(0, Config.RealHeight * 0.25f, 0);
        var title = OndraHelper.GetLabel(banner, "Title");
        var value = OndraHelper.GetLabel(banner, "Value");
        if (title != null) title.Text = mModel.NodeName + (mModel.WaveMax != 1 ? mModel.WaveIndex.ToString(CultureInfo.InvariantCulture) : "");
        if (value != null) value.Text = mModel.WaveIndex + "/" + mModel.WaveMax;
        Log.Presentation("banner " + mModel.WaveIndex + "/" + mModel.WaveMax);
        float ts = mModel.TimeScale;
        TweenAlpha.Begin(banner, 0.5f / ts, 0).Timed(delay: 1 / ts).Then(() =>
        {
            banner.Destroy();
            OnCheckStart(rebirth);
        });
    }

    void OnCheckStart(bool rebirth)
    {
        if (mModel.Automatic && !mModel.AutoStart)
        {
            Delay(rebirth ? 1.5f / mModel.TimeScale : 0, StartDesignMode);
            return;
        }
        OnAutoStart(rebirth);
    }

    void OnAutoStart(bool rebirth)
    {
        Action start = mModel.IsGuide ? () => NotifyModel(BattleEventType.MOVE_FINISH, null) : mModel.DoBattle;
        if (rebirth) Delay(1.5f / mModel.TimeScale, start);
        else start();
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
        mIsSkip = false;
        mCardAlerted = false;
        mAllCards.Clear();
        RelateCard(mModel.OwnerCards, BattleDirection.Owner);
        RelateCard(mModel.EnemyCards, BattleDirection.Enemy);
        CreateKey(mModel.Key);
        CreateUserInfo();
        CreateLinkage();
        CreateTactics();
    }

    void CreateKey(string? key)
    {
        if (mKey == null) return;
        bool show = Config.IsDebugVersion && !string.IsNullOrEmpty(key);
        mKey.Node.SetActive(show);
        if (show) mKey.Text = UILabel.Escape(key!);
    }

    void CreateUserInfo()
    {
        string? name = mModel.Type switch
        {
            BattleType.Arena or BattleType.Snatch or BattleType.Report => BattleUserController.TemplateName,
            BattleType.Diamond => BattleDiamondUserController.TemplateName,
            _ => null,
        };
        if (name == null) return;
        var panel = LoadAtModule(name, BattleView.Module)?.Instantiate(Node);
        if (panel == null) return;
        Log.Presentation("user panel " + name);
        if (panel.GetComponent<BattleUserController>() is { } user) user.Data = mModel.RewardValue;
        if (panel.GetComponent<BattleDiamondUserController>() is { } diamond) diamond.Data = mModel.RewardValue;
    }

    void CreateLinkage() =>
        BattleHostParts.CreateGauges(ref mOwnerLinkage, ref mEnemyLinkage, bottom, top, mModel, mProfile, OnResetLinkage);

    /// <summary>Resets both combo gauges and shows or hides them.</summary>
    public void SetLinkageProgress(bool enable) => BattleHostParts.ResetGauges(enable, mOwnerLinkage, mEnemyLinkage);

    void CreateTactics() => BattleHostParts.CreateTactics(this, mReplay, mModel, mOwnerCards, mEnemyCards, StartCourses);

    void StartCourses()
    {
        if (CheckAutoFinish()) return;
        SetUpSkip();
        mReplay.ExecuteNextCourse();
    }

    /// <summary>The idle battle's automatic challenge at VIP 8 (or in debug builds) settles every fight at once.</summary>
    bool CheckAutoFinish()
    {
        if (!ModelManager.GetModel<HandUpModel>().IsAutoChallenge || !(Config.IsDebugVersion || mGlobalModel.User.vip_lv >= 8)) return false;
        mIsSkip = true;
        SkipBattle();
        Delay(SkipWait, CourseFinished);
        return true;
    }

    void SetUpSkip()
    {
        if (mSkip == null) return;
        if (!Config.IsSkip)
        {
            mSkip.isEnabled = true;
            return;
        }
        if (mGlobalModel.User.vip_lv >= 5 || Config.IsDebugVersion) mSkip.isEnabled = true;
        else UIDelayCall.Begin(Node, SkipGate, () => mSkip.isEnabled = true);
    }

    void OnSkip()
    {
        if (mIsSkip) return;
        if (!Config.IsSkip && !Config.IsDebugVersion && mModel.SkipTips is { Length: > 0 } tip)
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
        if (mOverlay != null) mOverlay.Node.SetActive(false);
        mShaker?.EndShake();
        mSplashLinkage?.Node.SetActive(false);
        mLinkageMask?.Node.SetActive(false);
        OnResetLinkage();
    }

    void OnSpeed()
    {
        int step = mModel.TimeStep % 3 + 1;
        if (mModel.TimeStep == 2 && mGlobalModel.User.level < 30)
        {
            StateHooks.Alerts.ShowToast(SpeedTip);
            step = 1;
        }
        mModel.TimeStep = step;
        mModel.TimeScale = BattleModel.StepScales[step - 1];
        if (mSpeed != null) mSpeed.SpriteName = "speed_x" + step;
        Log.Logic("speed " + step);
        if (mIsMoving)
        {
            if (sceneController != null) sceneController.TimeScale = mModel.TimeScale;
            SetMoveAnimateSpeed(mModel.TimeScale);
        }
        Runtime.CurrentOrNull?.Settings.SetFloat(mModel.SpeedKey, mModel.TimeScale);
    }

    /// <summary>The end of the report: the next wave after a won one, else the result.</summary>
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

    /// <summary>The result screen of the kind; one that cannot be made ends the battle back in the city.</summary>
    public void ShowReward()
    {
        if (mModel.RewardValue != null) mModel.RewardValue.result = mModel.Result;
        var (name, module) = ResultTemplate(mModel.Type);
        Log.Logic("result " + mModel.Result + " " + name);
        var screen = LoadAtModule(name, module)?.Instantiate(Node);
        var renderer = screen?.GetComponent<UIItemRenderer>();
        if (renderer == null)
        {
            screen?.Destroy();
            Log.Logic("result screen " + name + " missing");
            FinishBattle(false);
            return;
        }
        renderer.eventHandler = OnRewardFinish;
        renderer.Data = mModel.RewardValue;
        if (mModel.IsLevelup)
            LevelupPopup.Show(() =>
            {
                if (ModelManager.GetModel<CityModel>().CheckGuide()) FinishBattle(false);
            });
        else if (mModel.HasOnceObserver(BattleEventType.SHOW_REWARD)) NotifyModel(BattleEventType.SHOW_REWARD, null);
    }

    public static (string name, string module) ResultTemplate(BattleType type) => type switch
    {
        BattleType.Arena or BattleType.Snatch => ("BattleDragFinish", BattleView.Module),
        BattleType.BOSS => ("BattleBossFinish", BattleView.Module),
        BattleType.Money => ("BattleMoneyFinish", BattleView.Module),
        BattleType.Peento or BattleType.Hell => ("BattlePeentoFinish", BattleView.Module),
        BattleType.Friend or BattleType.Report => ("BattleReportFinish", BattleView.Module),
        BattleType.Dragon => ("BattleDragonFinish", BattleView.Module),
        BattleType.HeroRank1 or BattleType.HeroRank2 => ("BattleHeroRankFinish", BattleView.Module),
        BattleType.Diamond => ("BattleDiamondFinish", BattleView.Module),
        BattleType.HandUp => ("HandUpBattleNormalFinish", ModuleName.HandUp),
        _ => ("BattleNormalFinish", BattleView.Module),
    };

    public void OnRewardFinish(string type, object? arg)
    {
        Log.Logic("result event " + type);
        switch (type)
        {
            case BattleEventType.FINISH_CONFIRM:
                FinishBattle(false);
                break;
            case BattleEventType.FINISH_REPLAY:
                var key = mModel.Key;
                FinishBattle(true);
                // The city stays hidden for the replay; a failed report request brings it back.
                mModel.AddObserver(BattleEventType.BATTLE_ERROR, ShowCityAfterFailedReplay);
                mModel.StartReportBattle(key ?? "");
                break;
            case BattleEventType.FINISH_NAVIGATION:
                AudioManager.GetInstance().mMusicBackup = BattleFinishNavigation.ReturnMusic();
                FinishBattle(false);
                ModelManager.GetModel<CityModel>().NotifyAnObserver(CityEventType.SHOW_MODULE_AND_HIDE_HAND_UP, arg as string ?? "");
                break;
            case BattleEventType.FINISH_SNATCH_AGAIN:
                var snatch = mModel.Parameter as BattleSnatchValue;
                FinishBattle(false);
                if (snatch != null) mModel.StartBattle(snatch);
                break;
            case BattleEventType.FINISH_CHECK_FORMATION:
                FinishBattle(false);
                int enemy = int.TryParse((arg as BattleRewardValue)?.enemyID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;
                CheckFormationPopup.Show(enemy, "", "");
                break;
        }
    }

    static void ShowCityAfterFailedReplay(object? data)
    {
        ModelManager.GetModel<BattleModel>().RemoveObserver(BattleEventType.BATTLE_ERROR, ShowCityAfterFailedReplay);
        ModuleManager.Hide(null, true);
    }

    /// <summary>Ends the battle and closes the screen; the city shows again unless a replay follows.</summary>
    public void FinishBattle(bool isReplay)
    {
        if (Node == null || Node.IsDestroying || Node.IsDestroyed) return;
        UIBattleNumberRenderer.Clear();
        mModel.FinishBattle();
        ModuleManager.Hide(Node, !isReplay);
        AudioManager.GetInstance().StopSound();
    }

    void OnBattleError(object? data) => FinishBattle(false);

    /// <summary>The idle battle's story closed: with the flag, the fight plays as in a normal opening.</summary>
    void OnFinishGuideStory(object? data)
    {
        if (data is not true) return;
        mModel.IsGuide = false;
        CreateFirstWave();
        MoveToNext();
    }
}

using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The flow of the idle view: the walk to the enemy, the start of each fight with its gauges and tactics, the end of
// the courses, the drops and the result banner, skip, speed and the end of the replay.
public sealed partial class HandUpBattleController
{
    const float SkipWait = 0.8f;
    const string SpeedTip = "等级达到30级后可开启战斗3倍加速";
    const int SilverBid = 9, ExpId = 99911, SilverId = 99901;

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
        var banner = string.IsNullOrEmpty(mModel.NodeName) ? null : LoadAtModule("BattleProgress", BattleView.Module)?.Instantiate(Node);
        if (banner == null)
        {
            OnCheckStart(rebirth);
            return;
        }
        banner.LocalScale = Vector3.One;
        banner.LocalPosition = new Vector3(0, Config.RealHeight * 0.25f, 0);
        if (OndraHelper.GetLabel(banner, "Title") is { } title)
            title.Text = UILabel.Escape(mModel.NodeName + (mModel.WaveMax != 1 ? mModel.WaveIndex.ToString(CultureInfo.InvariantCulture) : ""));
        if (OndraHelper.GetLabel(banner, "Value") is { } value) value.Text = mModel.WaveIndex + "/" + mModel.WaveMax;
        float ts = mModel.TimeScale;
        TweenAlpha.Begin(banner, 0.5f / ts, 0).Timed(delay: 1 / ts).Then(() =>
        {
            banner.Destroy();
            OnCheckStart(rebirth);
        });
    }

    void OnCheckStart(bool rebirth)
    {
        float wait = rebirth ? 1.5f / mModel.TimeScale : 0;
        Action start = mModel.Automatic && !mModel.AutoStart ? StartDesignMode
            : mModel.IsGuide ? () => NotifyModel(HandUpEventType.MOVE_FINISH, null)
            : mModel.DoBattle;
        if (wait > 0) Delay(wait, start);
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
        if (mKey != null)
        {
            bool show = Config.IsDebugVersion && !string.IsNullOrEmpty(mModel.Key);
            mKey.Node.SetActive(show);
            if (show) mKey.Text = UILabel.Escape(mModel.Key!);
        }
        CreateLinkage();
        CreateTactics();
    }

    void CreateLinkage() =>
        BattleHostParts.CreateGauges(ref mOwnerLinkage, ref mEnemyLinkage, bottom, top, mModel, mProfile, OnResetLinkage);

    /// <summary>Resets both combo gauges and shows or hides them.</summary>
    public void SetLinkageProgress(bool enable) => BattleHostParts.ResetGauges(enable, mOwnerLinkage, mEnemyLinkage);

    void CreateTactics() => BattleHostParts.CreateTactics(this, mReplay, mModel, mOwnerCards, mEnemyCards, StartCourses);

    void StartCourses()
    {
        if (mSkip != null) mSkip.isEnabled = true;
        mReplay.ExecuteNextCourse();
    }

    public void OnSkip()
    {
        if (mIsSkip) return;
        if (!Config.IsDebugVersion && mModel.SkipTips is { Length: > 0 } tip)
        {
            StateHooks.Alerts.ShowToast(tip);
            return;
        }
        mIsSkip = true;
        Log.Logic("skip");
        SkipBattle();
        Delay(SkipWait, CourseFinished);
    }

    /// <summary>Settles the view at once: effects gone, every living card down to what it ends the fight with.</summary>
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

    /// <summary>Steps 1.3, 2.8, 4.2 in turn; the third from level 30. The speed is kept per server and player, for
    /// the battle screen to read; the idle replay starts at its model's step.</summary>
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
        if (mSpeed != null) mSpeed.SpriteName = "speed_x" + step;
        Log.Logic("speed " + step);
        if (mIsMoving)
        {
            if (sceneController != null) sceneController.TimeScale = mModel.TimeScale;
            foreach (var card in mOwnerCards) card?.SetWalkSpeed(mModel.TimeScale);
        }
        Runtime.CurrentOrNull?.Settings.SetFloat(SpeedKey, mModel.TimeScale);
    }

    /// <summary>The local-settings key of the battle speed: the chosen server's id, "_", the player's id.</summary>
    public string SpeedKey =>
        BattleHooks.Features.ServerId.ToString(CultureInfo.InvariantCulture) + "_" + mGlobalModel.User.id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The end of the courses: the next wave after a won one, else the drops and the result.</summary>
    public void CourseFinished()
    {
        if (rewardController == null) return;
        rewardController.Data = mModel.RewardValue;
        if (mModel.IsGuide)
        {
            if (mSkip != null) mSkip.isEnabled = false;
            rewardController.SetRound(0);
            NotifyModel(HandUpEventType.COURSE_FINISH, null);
            return;
        }
        if (mModel.Result == BattleResult.Victory && mModel.HasNextArmy)
        {
            rewardController.Data = null;
            if (mSkip != null) mSkip.isEnabled = false;
            rewardController.SetRound(0);
            RemoveAllEnemy();
            CreateListCard(mModel.GetNextEnemyArmy(), BattleDirection.Enemy);
            MoveToNext();
            return;
        }
        ShowReward();
    }

    /// <summary>The drops of the encounter (experience, silver and one for all spoils) and the result banner.</summary>
    public void ShowReward()
    {
        if (mModel.RewardValue != null) mModel.RewardValue.result = mModel.Result;
        int spoils = 0;
        foreach (var reward in mModel.BattleFightValue?.rewardInfo ?? [])
        {
            if (reward == null) continue;
            if (reward.bid == SilverBid && reward.id == ExpId) Dropout(new BattleDropoutValue { type = "exp", value = reward.num }, 1);
            else if (reward.bid == SilverBid && reward.id == SilverId) Dropout(new BattleDropoutValue { type = "coin_silver", value = reward.num }, 1);
            else spoils++;
        }
        if (spoils > 0) Dropout(new BattleDropoutValue { type = "spoils", value = spoils }, 1);
        Log.Logic("result " + mModel.Result + " " + HandUpBattleFinish.TemplateName);
        var banner = LoadAtModule(HandUpBattleFinish.TemplateName, ModuleName.HandUp)?.Instantiate(Node)?.GetComponent<HandUpBattleFinish>();
        if (banner == null)
        {
            Log.Logic("result screen " + HandUpBattleFinish.TemplateName + " missing");
            FinishBattle(false);
        }
        else
        {
            banner.Node.LocalScale = Vector3.One;
            banner.Node.LocalPosition = Vector3.Zero;
            banner.eventHandler = OnRewardFinish;
            banner.Data = mModel.RewardValue;
        }
        if (mModel.IsLevelup) LevelupPopup.Show(() => ModelManager.GetModel<CityModel>().CheckGuide());
    }

    /// <summary>One drop hops out below the field and flies to its counter on the panel.</summary>
    public void Dropout(BattleDropoutValue item, float speed)
    {
        var parent = Node.Parent ?? Node;
        var node = LoadAtModule(HandUpBattleFinish.DropoutTemplate, ModuleName.HandUp)?.Instantiate(parent);
        var drop = node?.GetComponent<BattleDropout>();
        if (drop == null)
        {
            node?.Destroy();
            return;
        }
        float from = item.type switch { "spoils" => -50, "exp" => 50, _ => 0 };
        float to = item.type switch { "spoils" => -166, "exp" => -31, _ => 115 };
        node!.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(from, -250, 0);
        drop.Data = item.type;
        Log.Presentation("drop " + item.type + " " + item.value);
        drop.StartDrop(new Vector3(to, -65, 0), speed, () => mHandler?.Invoke("Dorpout", item));
    }

    public void OnRewardFinish(string type, object? arg)
    {
        Log.Logic("result event " + type);
        if (type == HandUpEventType.FINISH_CONFIRM) FinishBattle(false);
    }

    /// <summary>Ends the replay: the model's end, the view gone, the idle flow free for its next encounter.</summary>
    public void FinishBattle(bool isReplay)
    {
        if (Node == null || Node.IsDestroying || Node.IsDestroyed) return;
        UIBattleNumberRenderer.Clear();
        mModel.FinishBattle();
        Node.Destroy();
        StopSound();
        mModel.IsInBattle = false;
        NotifyModel(HandUpEventType.BATTLE_FINISH, null);
    }

    void OnBattleError(object? data) => FinishBattle(false);
}

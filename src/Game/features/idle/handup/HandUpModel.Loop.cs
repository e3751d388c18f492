namespace Game;

// The idle loop: the state reply starts the countdown, the countdown asks for the automatic fight, and the fight's
// reply restarts the countdown from the server's cool-down and hands the report to the idle playback.
public partial class HandUpModel
{
    /// <summary>The music of every automatic fight.</summary>
    const string FightMusic = "fight_bg1";
    /// <summary>Seconds added to the server's cool-down before the next automatic fight.</summary>
    const int ColdTimeMargin = 3;

    readonly KeptArmies mKeptArmies = new();

    void HandUpBattleListCallback(ASObject? response, ASObject? request)
    {
        if (Record<HandUpBattleListValue>(response, "idle state") is not { } value) return;
        if (!ActionResult.Check(value.actionResult, true)) return;
        mHandUpBattleListValue = value;
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(BattleTick);
        if (value.gid > FirstStage)
        {
            if (value.ctime < 1) DoHandUpBattleAuto();
            else updates.AddTimerHandler(BattleTick, 1, -1);
        }
        NotifyAnObserver(HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE, value);
    }

    /// <summary>Once a second: a count of N asks for the fight N + 1 seconds after it was set.</summary>
    void UpdateBattleTimer()
    {
        if (mHandUpBattleListValue == null) return;
        mHandUpBattleListValue.ctime--;
        if (mHandUpBattleListValue.ctime >= 0) return;
        UpdateManager.GetInstance().RemoveTimerHandler(BattleTick);
        DoHandUpBattleAuto();
    }

    void HandUpBattleAutoCallback(ASObject? response, ASObject? request)
    {
        SceneValue = Scene(FireScene());
        var last = mBattleFightValue;
        mBattleFightValue = ReplyValues.Entry(response, "data") as BattleFightValue;
        if (last != mBattleFightValue && last != mPlaying) GiveBack(last);
        var result = mBattleFightValue?.actionResult;
        // Result 0 is the server declining a fight for now: the loop waits for the next idle state.
        if (result == null || result.result == ActionResult.FAIL) return;
        if (mHandUpBattleListValue != null) mHandUpBattleListValue.ctime = result.cold_time + ColdTimeMargin;
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(BattleTick);
        if (mHandUpBattleListValue is { ctime: > 0 }) updates.AddTimerHandler(BattleTick, 1, -1);
        NotifyAnObserver(HandUpEventType.GET_HAND_UP_BATTLE_LIST_COMPLETE, null);
        if (mIsInBattle) return;
        if (ActionResult.Check(result, false))
        {
            // The summary starts from nothing as a new one would; the banner and the counters copy what they show.
            RewardValue = mKeptReward.Cleared();
            var before = mPlaying;
            mPlaying = mBattleFightValue;
            if (before != mPlaying) GiveBack(before);
            ParseBattleData(mBattleFightValue!);
            // An encounter's armies live until it ends, and the next one cannot start before: they are refilled.
            RefillArmies(mKeptArmies);
            mGlobalModel.NotifyAnObserver(GlobalEventType.ON_SHOW_HAND_UP_BATTLE, null);
            return;
        }
        if (result.status == 0 && !string.IsNullOrEmpty(result.msg)) StateHooks.Alerts.ShowToast(result.msg);
        FinishBattle();
        ErrorBattle();
    }

    /// <summary>The report the encounter under way plays, until it ends.</summary>
    BattleFightValue? mPlaying;

    /// <summary>A report neither the last reply nor the encounter holds any more: the next fight's reply may come in it.</summary>
    void GiveBack(BattleFightValue? fight)
    {
        if (fight != null) mSocketManager.GiveBackRecords(Dest, AutoCmd, fight);
    }

    /// <summary>The encounter is over: its report goes back unless it is the last reply too.</summary>
    void ReleasePlaying()
    {
        var played = mPlaying;
        mPlaying = null;
        if (played != mBattleFightValue) GiveBack(played);
    }

    readonly BattleRewardValue mKeptReward = new() { rewards = [] };
    BattleSceneValue? mScene;

    /// <summary>The fight scene of a reply: the one before while it is the same. The playing fight's scene holds the
    /// record, so a different one is a new record.</summary>
    BattleSceneValue Scene(string name)
    {
        if (mScene == null || mScene.name != name)
            mScene = new BattleSceneValue { name = name, music = FightMusic, action = BattleSceneValue.Action.MOVE_ONE };
        return mScene;
    }

    /// <summary>The current stage's fight scene; a stage without a row plays on the default background.</summary>
    string FireScene()
    {
        int gid = mHandUpBattleListValue?.gid ?? 0;
        if (XmlModel.Get<XmlGuaji>(gid) is { } row) return row.fire_scene ?? "";
        Logger.Log("HandUpModel: no XmlGuaji row " + gid + "; the idle fight plays on the default background", true);
        return "";
    }
}

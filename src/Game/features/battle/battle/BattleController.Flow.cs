using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

// What the battle screen adds to the shared flow: the duel kinds' user panels, the automatic challenge, the skip
// gate, the result screen of the kind, its events and the end.
public sealed partial class BattleController
{
    const float SkipGate = 3f;

    /// <summary>The duel kinds show both players' panel over the field.</summary>
    protected override void OnFightStart()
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
        Log.Presentation($"user panel {name}");
        if (panel.GetComponent<BattleUserController>() is { } user) user.Data = mModel.RewardValue;
        if (panel.GetComponent<BattleDiamondUserController>() is { } diamond) diamond.Data = mModel.RewardValue;
    }

    /// <summary>The idle battle's automatic challenge at VIP 8 (or in debug builds) settles every fight at once.</summary>
    protected override bool SettlesAtOnce() =>
        ModelManager.GetModel<HandUpModel>().IsAutoChallenge && (Config.IsDebugVersion || mGlobalModel.User.vip_lv >= 8);

    /// <summary>With the skip gate on, below VIP 5 the skip opens 3 s after the courses start.</summary>
    protected override void EnableSkip()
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

    /// <summary>With the skip gate on, the gate decides alone.</summary>
    protected override bool SkipHasTip => !Config.IsSkip && !Config.IsDebugVersion;

    /// <summary>The result screen of the kind; one that cannot be made ends the battle back in the city.</summary>
    public override void ShowReward()
    {
        if (mModel.RewardValue != null) mModel.RewardValue.result = mModel.Result;
        var (name, module) = ResultTemplate(mModel.Type);
        Log.Logic($"result {mModel.Result} {name}");
        var screen = LoadAtModule(name, module)?.Instantiate(Node);
        var renderer = screen?.GetComponent<UIItemRenderer>();
        if (renderer == null)
        {
            screen?.Destroy();
            Log.Logic($"result screen {name} missing");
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
        Log.Logic($"result event {type}");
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
    public override void FinishBattle(bool isReplay)
    {
        if (Node == null || Node.IsDestroying || Node.IsDestroyed) return;
        UIBattleNumberRenderer.Clear();
        mModel.FinishBattle();
        ModuleManager.Hide(Node, !isReplay);
        AudioManager.GetInstance().StopSound();
    }

    /// <summary>The idle battle's story closed: with the flag, the fight plays as in a normal opening.</summary>
    void OnFinishGuideStory(object? data)
    {
        if (data is not true) return;
        mModel.IsGuide = false;
        CreateFirstWave();
        MoveToNext();
    }
}

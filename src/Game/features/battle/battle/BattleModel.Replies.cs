namespace Game;

// The fight replies: wave reports under an open battle screen, reports that open it, the tutorial's waves and
// the idle battle's boss fight.
public partial class BattleModel
{
    const string BadReportText = "战斗数据出错!";

    static BattleFightValue? FightOf(ASObject? response) => response?.GetValueOrDefault("data") as BattleFightValue;

    /// <summary>A wave report: the screen is open and waits for "BattleStart" with the wave's result.</summary>
    void MoveBattleCallback(ASObject? response, ASObject? request) => WaveReply(FightOf(response), true);

    void GuideBattleCallback(ASObject? response, ASObject? request) => WaveReply(FightOf(response), false);

    void WaveReply(BattleFightValue? data, bool withResult)
    {
        if (data?.actionResult == null || (data.actionResult.result != ActionResult.FAIL && data.battleInfo == null))
        {
            StateHooks.Alerts.ShowMessage(BadReportText, () => ErrorBattle(0));
            return;
        }
        if (data.actionResult.result == ActionResult.FAIL)
        {
            StateHooks.Alerts.ShowMessage(data.actionResult.msg ?? "", () => ErrorBattle(0));
            return;
        }
        // Any result but 0 plays, as the server has always been read.
        ParseBattleData(data);
        Notify(BattleEventType.BATTLE_START, withResult ? Result : null);
    }

    void PlaceBattleCallback(ASObject? response, ASObject? request) => PlaceReply(FightOf(response), null);

    /// <summary>A whole report: parsed into one enemy wave and the player's army, then the screen opens. A refusal
    /// shows its alert (or the message as a toast) and ends the battle at once.</summary>
    void PlaceReply(BattleFightValue? data, VoidEventHandler? beforeOpen)
    {
        if (data?.actionResult == null || (data.actionResult.result == ActionResult.OK && data.battleInfo == null))
        {
            StateHooks.Alerts.ShowMessage(BadReportText, null);
            FinishBattle();
            ErrorBattle(0);
            return;
        }
        if (!ActionResult.Check(data.actionResult, false))
        {
            if (data.actionResult.status == 0) StateHooks.Alerts.ShowToast(data.actionResult.msg ?? "");
            FinishBattle();
            ErrorBattle(0);
            return;
        }
        ParseBattleData(data);
        mEnemyArmys = [BuildEnemyArmy()];
        mOwnerArmys = BuildOnwerArmy();
        beforeOpen?.Invoke();
        OpenBattle();
    }

    /// <summary>The idle battle's boss fight: its guides and story come first, then it plays as a whole report on
    /// the idle stage's scene.</summary>
    void HandUpBossBattleCallback(ASObject? response, ASObject? request)
    {
        Type = BattleType.HandUp;
        IsBattle = true;
        var data = FightOf(response);
        int? stage = mHandUpModel.HandUpBattleListValue?.gid;
        var row = stage is { } id ? XmlModel.Get<XmlGuaji>(id) : null;
        if (data != null)
        {
            IsWin = data.win == 1;
            // A guide that holds this fight (one set IsGuide before asking for it, or this win starts one) plays its
            // waves itself: the boss story's close must not take them from it, or the guide waits for good.
            bool guided = IsGuide;
            if (data.win != 0)
            {
                int step = stage switch
                {
                    661003 => 14000,
                    661004 => 15000,
                    661005 => 19000,
                    661008 => mHandUpModel.HandUpBattleListValue?.hgbox is not (null or 0) ? 120000 : 110000,
                    _ => 0,
                };
                if (step > 0) guided |= ModelManager.GetModel<GuideModel>().Execute(step);
            }
            else
            {
                mHandUpModel.IsAutoChallenge = false;
            }
            if (Config.IsShowStory && stage > 661000 && row is { story_show: > 0 } && XmlModel.Get<XmlStory>(row.story_show) != null)
            {
                IsGuide = true;
                int story = row.story_show;
                GuideStoryPopup.Show(story, () => Notify(BattleEventType.FINISH_GUIDE_STORY, story != 66001 && !guided));
            }
        }
        SceneValue = Scene(row?.fire_scene, row?.fire_music, BattleSceneValue.Action.MOVE_ONE);
        PlaceReply(data, stage > 661000 ? mHandUpModel.DoHandUpBattleList : null);
    }
}

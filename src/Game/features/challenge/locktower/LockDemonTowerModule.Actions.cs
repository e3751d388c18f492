/*
 * Turns button presses into requests to the tower model, and the model's answers into popups,
 * redraws and animations. A press on fight goes through OnFight, BattleModel and OnBattleFinish;
 * the success event then runs VictorySequence, the guardian's fade-out, two rounds of Climb and
 * ShowCard. Floor moves and resets join that chain at Climb. Handlers read mData and xmlData,
 * which MarkRedraw and CommitData set, and call MarkRedraw after a change so that the next Update
 * draws it. The popup nodes are made on first use and kept in fields.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// The tower screen's buttons, the fight and its victory sequence, the popups and the discount-offer icon.
public partial class LockDemonTowerModule
{
    public const string LevelToast = "需要等级{0}级开放", SweepingToast = "别太累，还在扫荡锁妖塔呢……", NotOpen = "该层暂未开放！",
        AllCleared = "恭喜你，已打通所有层数，新的层数即将开放，敬请期待！", FirstFloor = "您当前已经在第一层，不能再下楼了。",
        ClearFirst = "请先打通当前层才可以进入下一层。", ResetWhileSweeping = "扫荡中不能重置！", ResetAsk = "可将爬塔层数重置为1层，是否重置？",
        SweepsSpent = "扫荡次数已用完！", SweepUncleared = "您需要打通当前层才可以进行扫荡！", DeadEffect = "TowerDeadEffect",
        LimitShopGoods = "LimitShopGoods";
    /// <summary>
    /// DeadFrame is the frame of the death effect at which the guardian starts to fade, so the fade
    /// overlaps the rest of the effect.
    /// </summary>
    const int ClimbPlays = 2, DeadFrame = 3;

    public void OnFight()
    {
        // xmlData is set by the first CommitData, so a press before the floor has been drawn does
        // nothing.
        if (mModel == null || mData == null || xmlData == null) return;
        if (GlobalModel.GetUser().level < xmlData.lv_limit)
        {
            StateHooks.Alerts.ShowToast(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelToast, xmlData.lv_limit));
            return;
        }
        if (mData.status > 0)
        {
            StateHooks.Alerts.ShowToast(SweepingToast);
            return;
        }
        if (xmlData.special_1 == 2)
        {
            StateHooks.Alerts.ShowMessage(NotOpen, null);
            return;
        }
        // Tests mData.cur, not xmlData: above the last configured floor xmlData holds the row
        // below, which exists although there is nothing left to fight.
        if (XmlModel.Get<XmlTower>(mData.cur) == null)
        {
            StateHooks.Alerts.ShowToast(AllCleared);
            return;
        }
        var battle = ModelManager.GetModel<BattleModel>();
        // Removed before it is added, so that repeated presses leave one binding and a finished
        // battle is reported once.
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        battle.AddObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        battle.StartBattle(new BattleTowerValue { floor = mData.cur });
    }

    public void OnBattleFinish(object? data)
    {
        var battle = ModelManager.GetModel<BattleModel>();
        battle.RemoveObserver(BattleEventType.BATTLE_FINISH, OnBattleFinish);
        // Any result other than a victory is reported as a failure.
        if (battle.Result == BattleResult.Victory) mModel?.ChallengeTowerSuccess(0);
        else mModel?.ChallengeTowerFailed();
    }

    public void FightTowerSuccessResult(object? data)
    {
        if (mModel == null) return;
        // The floor just won is looked up through max. Its reward becomes claimable (status 1)
        // before the red mark is worked out again below.
        if (mModel.HasSpecialRewardByFloor(mModel.Data.max) is { } special)
        {
            special.status = 1;
            rewardPreviewGO?.GetComponent<TowerAllSpecialReward>()?.UpdateItem(special);
        }
        VictorySequence();
        rewardPreviewRed?.SetActive(mModel.HasGetSpecialReward());
    }

    void VictorySequence()
    {
        if (mModel == null) return;
        // Leaves before OnFight is unbound, because ShowCard, which binds it again, would not be
        // reached from here.
        if (XmlModel.Get<XmlTower>(mModel.Data.cur) == null)
        {
            StateHooks.Alerts.ShowToast(AllCleared);
            return;
        }
        // Blocks a second fight while the sequence plays; ShowCard binds the handler again at its
        // end.
        fightButton?.onClick.Remove(OnFight);
        var parent = towerTi?.Node ?? Node;
        // If the effect or its animation is missing, the else branch goes straight on to the fade,
        // so the sequence still reaches ShowCard.
        if (AssetManager.LoadAtModule(DeadEffect, ModuleName.LockDemonTower)?.Instantiate(parent) is { } effect
            && effect.GetComponent<UIAnimation>() is { } dead)
        {
            effect.LocalScale = Vector3.One;
            dead.RebuildSpriteList();
            dead.AddEvent(DeadFrame, OnGuardianStruck);
            dead.destroyOnFinish = true;
            dead.ResetToBeginning();
            dead.Play();
        }
        else OnGuardianStruck();
    }

    /// <summary>The guardian fades out; then the new floor is drawn and the climb starts.</summary>
    void OnGuardianStruck()
    {
        if (GuardianFade(1f, 0f) is { } fade) fade.onFinished.Add(OnGuardianGone);
        else OnGuardianGone();
    }

    void OnGuardianGone()
    {
        harfBodyRender?.Node.GetComponent<TweenAlpha>()?.onFinished.Remove(OnGuardianGone);
        // The new floor is drawn on the next Update, while Climb keeps the guardian hidden, so the
        // change of figure is not seen.
        MarkRedraw();
        Climb();
    }

    /// <summary>
    /// Starts a 0.3 second fade, or returns null without a guardian. Old finish handlers are
    /// cleared, so a caller must add its own to the returned tween; otherwise the fade-in could run
    /// OnGuardianGone again.
    /// </summary>
    TweenAlpha? GuardianFade(float from, float to)
    {
        if (harfBodyRender == null) return null;
        var fade = TweenAlpha.Begin(harfBodyRender.Node, 0.3f, to);
        fade.from = from;
        fade.onFinished.Clear();
        fade.ResetToBeginning();
        fade.PlayForward();
        return fade;
    }

    /// <summary>The climbing animation: the guardian hidden, the climb played; it plays twice before the guardian fades in.</summary>
    void Climb()
    {
        harfBodyRender?.Node.SetActive(false);
        if (towerTi == null)
        {
            ShowCard();
            return;
        }
        // Assigned rather than added, so each play has a single finish handler.
        towerTi.onFinished = OnClimbed;
        ClimbShown(true);
        towerTi.ResetToBeginning();
        towerTi.Play();
        // From 0, the first play makes this 1 and OnClimbed plays again; the second makes it 2,
        // which is no longer below ClimbPlays, so ShowCard follows.
        tiPlayCount++;
    }

    void OnClimbed()
    {
        if (tiPlayCount < ClimbPlays) Climb();
        else ShowCard();
    }

    /// <summary>The climbing frames show only while they play.</summary>
    void ClimbShown(bool shown)
    {
        if (towerTi?.Node.GetComponent<UISprite>() is { } frames) frames.Enabled = shown;
    }

    void ShowCard()
    {
        // Back to zero, or the next floor change would climb only once.
        tiPlayCount = 0;
        ClimbShown(false);
        harfBodyRender?.Node.SetActive(true);
        GuardianFade(0f, 1f);
        // The widget layer keeps one binding of a handler: the sequence's unbinding is undone once.
        fightButton?.onClick.Remove(OnFight);
        fightButton?.onClick.Add(OnFight);
    }

    /// <summary>
    /// Counts the handlers on the fight button: 0 without a button, or between the unbinding in
    /// VictorySequence and ShowCard.
    /// </summary>
    public int FightBindings => fightButton?.onClick.Count ?? 0;

    public void OnLastFloor()
    {
        if (mModel == null || mData == null) return;
        if (mData.cur < 2)
        {
            StateHooks.Alerts.ShowToast(FirstFloor);
            return;
        }
        // The argument gives the direction: 0 for the floor below, 1 for the one above. MarkRedraw
        // follows because it takes the model's record afresh.
        mModel.ForwardFloor(0);
        MarkRedraw();
        Climb();
    }

    public void OnNextFloor()
    {
        if (mModel == null || mData == null) return;
        // With max 5, floor 6 is still to be won and is refused, while floor 5 or lower may move
        // up.
        if (mData.max < mData.cur)
        {
            StateHooks.Alerts.ShowToast(ClearFirst);
            return;
        }
        mModel.ForwardFloor(1);
        MarkRedraw();
        Climb();
    }

    /// <summary>
    /// A running sweep blocks the reset; with no resets left the purchase prompt opens, otherwise a
    /// plain confirmation.
    /// </summary>
    public void OnReset()
    {
        AudioManager.PlayButtonSound();
        if (mModel == null || mData == null) return;
        if (mData.status > 0) StateHooks.Alerts.ShowToast(ResetWhileSweeping);
        else if (mData.reset_num < 1)
            GoldBuyWin.Show(mModel.TowerPreBuyData, GoldBuyWin.YES | GoldBuyWin.NO, null, detail =>
            {
                // The answer can come after OnDestroy has cleared mModel, hence the null check.
                if (detail == GoldBuyWin.YES) mModel?.DoBuyTowerReset();
            });
        else
            Alert.Show(ResetAsk, "提示", Alert.YES | Alert.NO, null, detail =>
            {
                if (detail == Alert.YES) mModel?.DoResetTower();
            });
    }

    public void ResetTowerResult(object? data)
    {
        LimitShopPopup.Show(LimitShopPopup.TowerKind, CloseLimitShopEventHandler, LockDemonTowerModel.isShowingLimitShopGoods);
        harfBodyRender?.Node.SetActive(false);
        MarkRedraw();
        Climb();
        // With the last reset used, the price of another is requested; GetTowerPreBuyResult puts
        // it on the button.
        if (mModel?.Data.reset_num < 1) mModel.DoPreBuyTower();
    }

    public void OnMopUp()
    {
        AudioManager.PlayButtonSound();
        if (mModel == null || mData == null) return;
        if (mData.num < 1) StateHooks.Alerts.ShowToast(SweepsSpent);
        else if (mData.cur == mData.max + 1) StateHooks.Alerts.ShowToast(SweepUncleared);
        else
        {
            // Copied so that the confirmed request names the floor in the question, even if the
            // current floor changes meanwhile.
            int floor = mData.cur;
            Alert.Show("是否扫荡第" + floor + "关？", "提示", Alert.YES | Alert.NO, null, detail =>
            {
                if (detail == Alert.YES) mModel?.DoWipeOutTower(floor);
            });
        }
    }

    public void WipeOutTowerResult(object? data)
    {
        if (data is TowerMopupRewardData reward) TowerRewardPopup.Show(reward, null, Node);
        MarkRedraw();
    }

    public void onRanking()
    {
        AudioManager.PlayButtonSound();
        // A popup already being destroyed counts as gone, so a new one is made; a live one is
        // reused and only its list is requested again.
        if (rankListGO is not { IsDestroyed: false, IsDestroying: false }
            && AssetManager.LoadAtModule(RankController.TemplateName, ModuleName.Dungeon)?.Instantiate(Node) is { } node)
        {
            node.LocalScale = Vector3.One;
            node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
            rankListGO = node;
        }
        mModel?.DoRankList();
    }

    public void OnRankListResult(object? data)
    {
        // A ranking that arrives after its popup was closed is dropped.
        if (mModel?.SelfRankInfo is not { } self || rankListGO is not { IsDestroyed: false } popup) return;
        if (data is int type) self.type = type;
        popup.GetComponent<RankController>()?.Data = self;
    }

    public void OnLookCurFloorSpecialReward()
    {
        AudioManager.PlayButtonSound();
        if (curFloorSpecialRewardGO == null
            && AssetManager.LoadAtModule(TowerSpecialReward.TemplateName, ModuleName.LockDemonTower)?.Instantiate(Node) is { } node)
        {
            node.LocalScale = Vector3.One;
            curFloorSpecialRewardGO = node;
        }
        curFloorSpecialRewardGO?.SetActive(true);
        if (mModel == null || mData == null || RowFor(mData.cur) is not { } row) return;
        if (mModel.HasSpecialRewardByFloor(row.tower_floor)?.itemValues is { } items)
            curFloorSpecialRewardGO?.GetComponent<TowerSpecialReward>()?.Data = items;
    }

    public void OnRewardPreview()
    {
        AudioManager.PlayButtonSound();
        if (mModel == null) return;
        if (rewardPreviewGO == null
            && AssetManager.LoadAtModule(TowerAllSpecialReward.TemplateName, ModuleName.LockDemonTower)?.Instantiate(Node) is { } node)
        {
            node.LocalScale = Vector3.One;
            rewardPreviewGO = node;
        }
        if (rewardPreviewGO?.GetComponent<TowerAllSpecialReward>() is not { } popup) return;
        // Data may be set before the popup's Start: it holds the list back until its row template
        // is loaded, then draws it.
        popup.Data = mModel.GetAllSpecialReward();
        popup.eventHandler = OnDestroyRewardPreview;
    }

    public TowerAllSpecialReward? RewardPreviewPopup => rewardPreviewGO?.GetComponent<TowerAllSpecialReward>();

    /// <summary>
    /// Handles both events of the preview: a claim is sent on and leaves the popup open, any other
    /// type closes it.
    /// </summary>
    public void OnDestroyRewardPreview(string type, object? data)
    {
        if (type == LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD)
        {
            if (data is TowerSpecialRewardData record) mModel?.DoGetFloorReward(record.floor);
            return;
        }
        rewardPreviewGO?.Destroy();
        // Cleared so that the next OnRewardPreview builds a new popup.
        rewardPreviewGO = null;
    }

    public void OnGetFloorRewardSuccess(object? data)
    {
        if (data is not TowerMopupRewardData reward || mModel == null) return;
        if (mModel.HasSpecialRewardByFloor(reward.floor) is { } special)
        {
            // Marked as claimed before the row is redrawn and the red mark worked out again.
            special.status = -1;
            RewardPreviewPopup?.UpdateItem(special);
        }
        RewardPopup.Show(reward.reward, null, "", 95, RewardPopup.NoAnimation, "确 定");
        rewardPreviewRed?.SetActive(mModel.HasGetSpecialReward());
    }

    public void onClose()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show(ModuleName.Activity);
    }

    /// <summary>
    /// Shows the offer icon only when both coldtime and buyid are above zero; any other payload
    /// hides an existing icon.
    /// </summary>
    public void CloseLimitShopEventHandler(object? data)
    {
        var icon = Node.FindChild(LimitShopGoods);
        if (data is LimitShopValue { coldtime: > 0, buyid: > 0 } offer)
        {
            if (icon?.GetComponent<UILimitShopGoods>() is { } shown)
            {
                shown.Data = offer;
                return;
            }
            if (AssetManager.LoadAtControls(UILimitShopGoods.TemplateName)?.Instantiate(Node) is not { } made) return;
            // FindChild looks the icon up by this name, so without it each offer would add another
            // icon.
            made.Name = LimitShopGoods;
            made.LocalScale = Vector3.One;
            made.LocalPosition = new Vector3(250, -300, 0);
            if (made.GetComponent<UILimitShopGoods>() is { } goods)
            {
                goods.Data = offer;
                goods.eventHandler = LimitShopEventHandler;
            }
            // Held by the model class, so the flag outlasts this screen and is read when the
            // screen next starts.
            LockDemonTowerModel.isShowingLimitShopGoods = true;
        }
        else icon?.SetActive(false);
    }

    /// <summary>
    /// Passes the same close handler again, so closing the popup updates the icon.
    /// </summary>
    public void LimitShopEventHandler(string type, object? data) =>
        LimitShopPopup.Show(data is int kind ? kind : LimitShopPopup.TowerKind, CloseLimitShopEventHandler, false);
}

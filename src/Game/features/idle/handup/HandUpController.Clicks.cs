/*
 * Wires the idle panel's buttons to their handlers and carries out each click. A handler checks
 * what it needs, such as the player's level or the idle state held by mHandUpModel, and then sends
 * a fight, opens a popup or moves to another module. Modules are reached in two ways: by notifying
 * the city model, or by calling ModuleManager directly, in some cases after shrinking the panel.
 * The button fields have to be assigned before BindClicks runs, because a null button is skipped
 * without a message.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The panel's buttons: the boss challenge and its automatic switch, the stage box, mop-up, fast idle, the
/// star collection, and the shortcuts that open other modules through the city.</summary>
public partial class HandUpController
{
    const string StartFightSound = "start_fight";

    /// <summary>
    /// The box goes through UIEventListener, where the assignment replaces any click handler set
    /// earlier on that node; the other buttons add theirs to the button's own onClick.
    /// </summary>
    void BindClicks()
    {
        Bind(mBtnStartBoss, OnClickStartBoss);
        Bind(mBtnDungeon, OnClickDungeon);
        Bind(mBtnCollectStar, OnClickCollectStar);
        Bind(mBtnFactory, OnClickFactory);
        Bind(mBtnMopup, OnClickMopup);
        Bind(mBtnAuto, OnClickAuto);
        Bind(mBtnTimeJump, OnClickTimeJump);
        Bind(mBtnMission, OnClickMission);
        Bind(mBtnShopSale, OnClickShopSale);
        Bind(mBtnSevenDay, OnClickSevenDay);
        Bind(mBtnHandupFestivalActivity, OnClickFestivalActivity);
        Bind(mBtnFirstGift, OnClickFirstGfit);
        Bind(mBtnHeroActivity, OnClickHeroActivity);
        Bind(mBtnBoss, OnClickBoss);
        Bind(mBtnChargeDay, OnClickChargeDay);
        Bind(mBtnChargeAgain, OnClickChargeAgain);
        Bind(mBtnTwoCharge, OnClickTwoCharge);
        Bind(mVipLimit, OnClickVipLimit);
        Bind(mLevelGift, OnClickLevelGift);
        Bind(mBtnDayOfflineAward, OnClickDayOfflineAward);
        Bind(mInviteButton, OnClickInvite);
        if (mBtnBox != null) UIEventListener.Get(mBtnBox.Node).onClick = _ => OnClickBox();
    }

    static void Bind(UIButton? button, Action click) => button?.onClick.Add(click);

    static void Play(string sound) => AudioManager.GetInstance().PlaySound(sound);

    /// <summary>
    /// Only raises the event: showing the module and hiding the panel are left to whatever observes
    /// the city model, so callers do not also call HideSelf.
    /// </summary>
    void ShowModuleAndHideHandUp(string module) => mCityModel.NotifyAnObserver(CityEventType.SHOW_MODULE_AND_HIDE_HAND_UP, module);

    /// <summary>
    /// Hides by scaling X and Y to zero without deactivating the node, so showing the panel again
    /// means restoring its scale.
    /// </summary>
    void HideSelf() => Node.LocalScale = new Vector3(0, 0, 1);

    /// <summary>
    /// The two early returns leave the guide arrow up, since no challenge was made; once the idle
    /// state is known the arrow goes, even when no boss is left.
    /// </summary>
    public void OnClickStartBoss()
    {
        Play(StartFightSound);
        if (mHandUpModel.IsAutoChallenge)
        {
            LabelAlert.Show("正在自动挑战中...", null);
            return;
        }
        if (mHandUpModel.HandUpBattleListValue is not { } state)
        {
            LabelAlert.Show("您手速过快，请再次点击挑战", null);
            return;
        }
        // The boss is the stage after gid, except at FirstStage, which is fought itself: gid
        // FirstStage gives FirstStage, and FirstStage + 4 gives FirstStage + 5.
        int boss = state.gid == FirstStage ? FirstStage : state.gid + 1;
        var row = XmlModel.Get<XmlGuaji>(boss);
        // No row means gid was the last stage. A row whose pass_gift is null, empty or "0" starts
        // the fight at once; any other value opens the stage popup first.
        if (row == null) LabelAlert.Show("已战胜所有Boss", null);
        else if (row.pass_gift is null or "" or "0") mHandUpModel.DoHandUpBossBattle();
        else OpenFightSelect(boss);
        OnHideGuideArrow();
    }

    /// <summary>The node popup of the boss stage, whose start button sends the same boss fight.</summary>
    void OpenFightSelect(int boss)
    {
        // Removes a popup left from an earlier click, so that repeated clicks do not stack several
        // under the panel.
        if (Live(fightSelectGO)) fightSelectGO!.Destroy();
        fightSelectGO = LoadAtModule(DungeonFightController.TemplateName, DungeonController.Module)?.Instantiate(Node);
        if (fightSelectGO == null) return;
        fightSelectGO.LocalScale = Vector3.One;
        if (fightSelectGO.GetComponent<DungeonFightController>() is not { } popup) return;
        popup.Data = new DungeonNpcArmyInfoVO { npc_id = boss, degree = 0 };
        popup.CommitData();
        popup.eventHandler = OnDestroyFightSelect;
    }

    /// <summary>
    /// Also the popup's own event handler; clearing the field drops the reference to the destroyed
    /// node.
    /// </summary>
    void OnDestroyFightSelect()
    {
        if (Live(fightSelectGO)) fightSelectGO!.Destroy();
        fightSelectGO = null;
    }

    /// <summary>
    /// False for null and for a node already being destroyed, so a true result is what lets callers
    /// use the null-forgiving operator.
    /// </summary>
    static bool Live(Node? go) => go is { IsDestroyed: false, IsDestroying: false };

    void OnHideGuideArrow()
    {
        if (Live(mGuideArrow)) mGuideArrow!.Destroy();
        mGuideArrow = null;
    }

    /// <summary>
    /// A toggle. Switching off also removes the AutoTick timer and blanks the countdown; switching
    /// on raises the flag before sending the first fight, and while it is up OnClickStartBoss
    /// refuses manual challenges.
    /// </summary>
    public void OnClickAuto()
    {
        if (mHandUpModel.IsAutoChallenge)
        {
            mHandUpModel.IsAutoChallenge = false;
            mSprCheck?.Node.SetActive(false);
            UpdateManager.GetInstance().RemoveTimerHandler(AutoTick);
            SetText(mLblCountDown, "");
            return;
        }
        mHandUpModel.IsAutoChallenge = true;
        mSprCheck?.Node.SetActive(true);
        mHandUpModel.DoHandUpBossBattle();
    }

    public void OnClickDungeon()
    {
        Play(IconSound);
        // Checked before HideSelf, so a refused click leaves the panel visible; level 24 is turned
        // away and 25 passes.
        if (User.level < 25)
        {
            LabelAlert.Show("25级开启日常副本", null);
            return;
        }
        HideSelf();
        ModuleManager.Show(ModuleName.Dungeon);
    }

    public void OnClickFactory()
    {
        AudioManager.PlayButtonSound();
        HideSelf();
        ModuleManager.Show("Copper");
    }

    public void OnClickMopup()
    {
        Play(IconSound);
        if (User.level < 42)
        {
            LabelAlert.Show("扫荡需要人物42级开放", null);
            return;
        }
        HandUpMopupPopup.Show(OnMopupHandler);
    }

    public void OnClickTimeJump()
    {
        Play(IconSound);
        // Until the idle state has arrived the click only plays its sound.
        if (mHandUpModel.HandUpBattleListValue is { } state) HandUpFastHandUpPopup.Show(state, OnTimeJumpHandler);
    }

    public void OnClickMission()
    {
        // The required level and the refusal text come from the data row; without that row the
        // module opens at any level.
        if (XmlModel.Get<XmlOpenConditions>("BecomeStrong") is { } row && User.level < row.open_point)
        {
            LabelAlert.Show(row.point_out, null);
            return;
        }
        ShowModuleAndHideHandUp("BecomeStrong");
    }

    public void OnClickShopSale()
    {
        Play(IconSound);
        NightFairPopup.Show();
    }

    public void OnClickSevenDay() => ShowModuleAndHideHandUp("SevenDay");

    public void OnClickFestivalActivity() => ShowModuleAndHideHandUp("FestivalActivity");

    public void OnClickFirstGfit()
    {
        // Set before the notification, so the choice is already in the shared model when the
        // module is asked for.
        ModelManager.GetModel<MoreActivityModel>().defaultModule = "FirstCharge";
        ShowModuleAndHideHandUp("HeroShowActivity");
    }

    public void OnClickHeroActivity() => ShowModuleAndHideHandUp("HeroShowActivity");

    public void OnClickBoss() => ShowModuleAndHideHandUp("BossBattle");

    public void OnClickChargeDay() => ShowRechargeRelax(6);

    public void OnClickChargeAgain() => ShowRechargeRelax(6);

    public void OnClickTwoCharge() => ShowRechargeRelax(75);

    void ShowRechargeRelax(int id)
    {
        var activities = ModelManager.GetModel<MoreActivityModel>();
        activities.defaultModule = "RechargeRelax";
        activities.defaultId = id;
        ShowModuleAndHideHandUp("HeroShowActivity");
    }

    /// <summary>
    /// With the guide missing, its status not above zero or its list empty, there is no offer to
    /// show and the click leads to the activity module instead.
    /// </summary>
    public void OnClickVipLimit()
    {
        if (FirstVipOffer() is { } offer) VipLimitPopup.Show(offer);
        else ShowModuleAndHideHandUp("HeroShowActivity");
    }

    /// <summary>The first limited VIP offer while the offers are on, else none.</summary>
    VipLimitChangerShopVO? FirstVipOffer() =>
        mHandUpModel.VipLimitConsGuide is { status: > 0, listvo: { Count: > 0 } offers } ? offers[0] : null;

    public void OnClickLevelGift() => ModuleManager.Show("LevelGift");

    public void OnClickDayOfflineAward() => ModuleManager.Show(ModuleName.DayOfflineAward);

    public void OnClickBox()
    {
        Play(IconSound);
        // Without a state this is 0, which HandUpBoxRewardPopup.NextBox treats as no box claimed
        // yet.
        int hgbox = mHandUpModel.HandUpBattleListValue?.hgbox ?? 0;
        // The claim is enabled only on a full bar: 4 of 5 gives 0.8 and leaves it off, as does a
        // missing bar, which counts as 0.
        HandUpBoxRewardPopup.Show(hgbox, (mProgressBar?.value ?? 0) >= 1, OnBoxHandler);
    }

    public void OnClickCollectStar()
    {
        Play(IconSound);
        Logger.Log("进入集星奖励界面！", false);
        // A live popup is reused, so loading and placing happen only when there is none.
        if (!Live(collectStarGO))
        {
            collectStarGO = LoadAtModule(DungeonCollectStar.TemplateName, DungeonController.Module)?.Instantiate(Node);
            if (collectStarGO == null) return;
            collectStarGO.LocalScale = Vector3.One;
            collectStarGO.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        }
        // Assigned on every click, so a reused popup is also handed the model's current star data.
        if (collectStarGO!.GetComponent<DungeonCollectStar>() is { } popup) popup.Data = mDungeonModel.mCollectStarData;
    }
}

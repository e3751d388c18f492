using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The panel's notices and small countdowns: the world-boss windows, the automatic boss challenge, the
/// walking lineup following the city, the tutorial arrow, the feature buttons' red dots and visibility, the
/// invitations, the daily offline award, the limited VIP offers and the orchard button.</summary>
public partial class HandUpController
{
    const int AutoDelay = 2;

    int mCountDown;
    int mCurShortVipLimtTime;
    int mTimeDayOfflineAward;
    Node? mInvitePopup;

    static UpdateManager Updates => UpdateManager.GetInstance();

    /// <summary>Any battle of the battle model finished: after a won boss fight with the switch on, the next boss
    /// is challenged two seconds later; a lost one ends the switch's countdown and tick.</summary>
    void OnNormalBattleFinish(object? data)
    {
        Updates.RemoveTimerHandler(AutoTick);
        if (!mBattleModel.IsWin)
        {
            mSprCheck?.Node.SetActive(false);
            SetText(mLblCountDown, "");
            return;
        }
        if (!mHandUpModel.IsAutoChallenge) return;
        mCountDown = AutoDelay;
        NumberText.Show(mLblCountDown, mCountDown);
        Updates.AddTimerHandler(AutoTick, 1, -1);
    }

    void UpdateAutoTimer()
    {
        mCountDown--;
        NumberText.Show(mLblCountDown, mCountDown);
        if (mCountDown >= 1) return;
        Updates.RemoveTimerHandler(AutoTick);
        mHandUpModel.DoHandUpBossBattle();
    }

    /// <summary>Ends the automatic challenge: the city calls it whenever it opens another module.</summary>
    public void StopAuto()
    {
        mHandUpModel.IsAutoChallenge = false;
        mSprCheck?.Node.SetActive(false);
        Updates.RemoveTimerHandler(AutoTick);
        SetText(mLblCountDown, "");
    }

    void OnShowCityActive(object? data)
    {
        if (mHandUpModel.IsInBattle) return;
        mHandUpHeroJumpController?.StartWalk();
        mBackgroundMove?.StartMove();
    }

    void OnHideCityActive(object? data)
    {
        mHandUpHeroJumpController?.StopWalk();
        mBackgroundMove?.StopMove();
    }

    /// <summary>Points the tutorial at the boss challenge; the challenge removes the arrow.</summary>
    void OnShowGuideArrow(object? data)
    {
        if (Live(mGuideArrow)) return;
        var bottom = OndraHelper.GetNode(this, "Foreground/Bottom");
        mGuideArrow = bottom == null ? null : AssetManager.LoadAtModule("GuideArrow", ModuleName.Guide)?.Instantiate(bottom);
        if (mGuideArrow != null) mGuideArrow.LocalPosition = Vector3.Zero;
    }

    void OnCheckActivityRedDot(object? data) => SetRedpot(mBtnDungeon, mDungeonModel.CheckActivityDungeonRed());

    void OnUpdateFlag(object? data)
    {
        if (data is not CityNavigationValue flag) return;
        var button = flag.name switch
        {
            "SevenDay" => mBtnSevenDay,
            "BecomeStrong" => mBtnMission,
            "FestivalActivity" => mBtnHandupFestivalActivity,
            _ => null,
        };
        if (button != null) SetRedpot(button, flag.value);
    }

    void OnUpdateVisible(object? data)
    {
        if (data is not CityNavigationValue visible) return;
        var button = visible.name switch
        {
            "FestivalActivity" => mBtnHandupFestivalActivity,
            "LevelGift" => mLevelGift,
            _ => null,
        };
        button?.Node.SetActive(visible.value);
    }

    void OnShowInvite(object? data)
    {
        if (!Live(mInvitePopup)) mInviteButton?.Node.SetActive(true);
    }

    void OnHideInvite(object? data) => mInviteButton?.Node.SetActive(false);

    /// <summary>Opens the invitation list over the city, once.</summary>
    public void OnClickInvite()
    {
        if (Live(mInvitePopup) || ModuleManager.City is not { } city) return;
        mInvitePopup = AssetManager.LoadAtModule("CityInvitePopup", ModuleName.City)?.Instantiate(city);
    }

    /// <summary>A level with a level gift lights the gift's dot; nothing here puts it out.</summary>
    void OnUserLevelUp(object? data)
    {
        int level = User.level;
        if (XmlModel.GetAll<XmlLevelRewards>().Exists(row => row.need_level == level)) SetRedpot(mLevelGift, true);
    }

    void OnRechargeSuccess(object? data)
    {
        CheckFirstPay();
        UpdateOrder();
    }

    /// <summary>The (23, 5) list: entry 0 today's award row (0: none), entry 2 the seconds to the next award.</summary>
    void OnOpenDayOfflineAwardSucceed(object? data)
    {
        var list = data as List<int> ?? [];
        mBtnDayOfflineAward?.Node.SetActive(list.Count > 0 && list[0] > 0);
        mTimeDayOfflineAward = list.Count > 2 ? list[2] : 0;
        Updates.RemoveTimerHandler(DayOfflineAwardTick);
        if (mTimeDayOfflineAward > 0) Updates.AddTimerHandler(DayOfflineAwardTick, 1, -1);
        ClockText.Show(mLblDayOfflineAwardTime, mTimeDayOfflineAward);
    }

    void UpdateDayOfflineAwardTimer()
    {
        mTimeDayOfflineAward--;
        ClockText.Show(mLblDayOfflineAwardTime, mTimeDayOfflineAward);
        if (mTimeDayOfflineAward >= 1) return;
        Updates.RemoveTimerHandler(DayOfflineAwardTick);
        mHandUpModel.DoOpenDayOfflineAward();
    }

    /// <summary>The world boss is announced: minutes until it opens, and in its last minute the seconds.</summary>
    public void BossShowStatus(int curMin)
    {
        mBtnBoss?.Node.SetActive(true);
        // A seconds count left from an earlier check (the clock set back) would overwrite the minutes.
        Updates.RemoveTimerHandler(BossTick);
        StopOpenLook();
        int minutes = 60 - curMin;
        if (minutes > 1)
        {
            NumberText.Show(mLblBossTimer, minutes, "分钟\n后开始");
            return;
        }
        NumberText.Show(mLblBossTimer, 60 - mCurBossTimer, "秒\n后开始");
        Updates.AddTimerHandler(BossTick, 1, -1);
    }

    void OnBossTimerHandler()
    {
        mCurBossTimer++;
        int left = 60 - mCurBossTimer;
        NumberText.Show(mLblBossTimer, left);
        if (left <= 0) BossStartStatus();
    }

    /// <summary>The world boss is open: the button pulses with its red dot until the window ends.</summary>
    public void BossStartStatus()
    {
        mBtnBoss?.Node.SetActive(true);
        Updates.RemoveTimerHandler(BossTick);
        SetRedpot(mBtnBoss, true);
        if (mBtnBoss?.GetComponent<TweenScale>() is { } pulse)
        {
            pulse.Enabled = true;
            pulse.ResetToBeginning();
            pulse.PlayForward();
        }
        SetText(mLblBossTimer, "点击前往");
    }

    public void BossEndStatus()
    {
        Updates.RemoveTimerHandler(BossTick);
        if (mBtnBoss is not { Node.ActiveSelf: true } boss) return;
        StopOpenLook();
        boss.Node.LocalScale = Vector3.One;
        boss.Node.SetActive(false);
    }

    /// <summary>Takes the open window's pulse and red dot off the button: at its end, and when an earlier check saw it
    /// open and the clock now reads the announcement (set back, or the device's clock read before the server's came).</summary>
    void StopOpenLook()
    {
        if (mBtnBoss == null) return;
        // Only a pulse that ran leaves a scale to put back: a press's own scale is not cut short by every check.
        if (mBtnBoss.GetComponent<TweenScale>() is { Enabled: true } pulse)
        {
            pulse.Enabled = false;
            mBtnBoss.Node.LocalScale = Vector3.One;
        }
        SetRedpot(mBtnBoss, false);
    }

    /// <summary>The offers changed: the button shows their number and counts down the one that ends first.</summary>
    void OnVipLimitConsGuideSuccess(object? data)
    {
        if (mHandUpModel.VipLimitConsGuide is { status: > 0, listvo: { Count: > 0 } offers })
        {
            if (mVipLimit != null)
            {
                mVipLimit.Node.SetActive(true);
                SetRedpot(mVipLimit, true);
                SetText(OndraHelper.GetLabel(mVipLimit, "Red/Label"), Number(offers.Count));
            }
            mCurShortVipLimtTime = mHandUpModel.GetVipLimitShortTimeData()?.cimte ?? 0;
            Updates.RemoveTimerHandler(VipLimitTick);
            ClockText.Show(mLblVipLimitTimer, mCurShortVipLimtTime);
            Updates.AddTimerHandler(VipLimitTick, 1, -1);
            return;
        }
        mVipLimit?.Node.SetActive(false);
        SetRedpot(mVipLimit, false);
        SetText(mLblVipLimitTimer, "");
    }

    void OnVipLimitTimerHandler()
    {
        ClockText.Show(mLblVipLimitTimer, mCurShortVipLimtTime);
        mCurShortVipLimtTime--;
        if (mCurShortVipLimtTime > 0) return;
        Updates.RemoveTimerHandler(VipLimitTick);
        mHandUpModel.DoVipConsGuideLimit();
    }

    /// <summary>The orchard button waits for the work state when the player holds a tree, and is decided at once
    /// when the player holds none; a list without the player's own part leaves it hidden.</summary>
    void OnGetFactoryListSucceed(object? data)
    {
        mBtnFactory?.Node.SetActive(false);
        if (mFactoryModel.OpenFactoryInfoListValue?.selfinfo is not { } own) return;
        if (own.Count == 0) OnOpenFactoryWorkSucceed(null);
        else if (NoFeatureOpen) mFactoryModel.DoOpenFactoryWork(0);
    }

    /// <summary>The city itself is the current module while no feature screen is open over it.</summary>
    static bool NoFeatureOpen => ModuleManager.Current is not { } open || open == ModuleManager.City;

    void OnOpenFactoryWorkSucceed(object? data)
    {
        if (mFactoryModel.OpenFactoryInfoListValue?.selfinfo is { Count: 0 })
        {
            ShowFactory("factory_n_2", "未栽培");
            return;
        }
        if (mFactoryModel.OpenFactoryWorkInfoValue is not { ctime: <= 0 }) mBtnFactory?.Node.SetActive(false);
        else ShowFactory("factory_n_1", "未开启");
    }

    void ShowFactory(string sprite, string text)
    {
        if (mBtnFactory == null) return;
        mBtnFactory.Node.SetActive(true);
        if (mBtnFactory.GetComponent<UISprite>() is { } icon) icon.SpriteName = sprite;
        SetText(mLblFactoryStatus, text);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The panel's refresh after every idle state: the stage, its yields and box progress, the boss windows, the
/// orders bar, the recharge shortcuts, the star collection and the night fair's button.</summary>
public partial class HandUpController
{
    const int BoxSpan = 5;

    /// <summary>Runs at creation and after every idle state reply and encounter reply.</summary>
    void OnGetHandUpBattleListComplete(object? data)
    {
        if (mHandUpModel.HandUpBattleListValue is { } state && !ShowStage(state)) return;
        if (mBtnShopSale != null)
        {
            if (!IsOpenByLevel(mBtnShopSale.Node.Name)) mBtnShopSale.Node.SetActive(false);
            else if (!mBtnShopSale.Node.ActiveSelf) OpenNightFair();
        }
        mBtnMopup?.Node.SetActive(true);
        mBtnSevenDay?.Node.SetActive(mCityModel.IsHasSevenDay);
        mBtnMission?.Node.SetActive(User.level > 11);
        mSubUserInfo?.InvalidNow();
        BossTimerAndShow();
        mHandUpModel.DoVipConsGuideLimit();
        mHandUpModel.DoOpenDayOfflineAward();
    }

    /// <returns>False at the first stage, where the rest of the refresh does not run.</returns>
    bool ShowStage(HandUpBattleListValue state)
    {
        var row = XmlModel.Get<XmlGuaji>(state.gid);
        if (mBackgroundMove != null && row != null && row.fire_scene != "0") mBackgroundMove.NewMap = row.fire_scene;
        if (state.gid == FirstStage)
        {
            SetText(mLblNextTime, "请先挑战Boss");
            return false;
        }
        ShowNextTime(state.ctime);
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(NextTimeTick);
        if (state.ctime > 0) updates.AddTimerHandler(NextTimeTick, 1, -1);
        ShowBox(state);
        // Every encounter's notice shows the stage again, mostly the same one: its yields are formatted once for it.
        if (row == null) Logger.Log("HandUpController: no XmlGuaji row " + state.gid, true);
        else if (row != mShownStage)
        {
            SetText(mLblTitle, row.name);
            SetText(mLblResouceSilverNow, YieldText(row.client_coin_num));
            SetText(mLblResouceExpNow, YieldText(row.client_exp_num));
            mShownStage = row;
        }
        OnCheckCollectStar(null);
        return true;
    }

    XmlGuaji? mShownStage;

    /// <summary>"3/5", written into the label's characters: every encounter's notice shows it again.</summary>
    /// <summary>The box bar, its count and the box's light, from the last box claimed.</summary>
    void ShowBox(HandUpBattleListValue state)
    {
        var (count, bar) = BoxProgress(state.gid, state.hgbox);
        ShowBoxProgress(Math.Min(count, BoxSpan));
        if (mProgressBar != null) mProgressBar.value = bar;
        if (mBtnBox != null) mBtnBox.SpriteName = count >= BoxSpan ? "gold_normal1" : "gold_normal0";
        mBoxLight?.SetActive(count >= BoxSpan);
    }

    void ShowBoxProgress(int count)
    {
        if (mLblProgressBar == null) return;
        Span<char> into = stackalloc char[NextTimeLength];
        count.TryFormat(into, out int written, default, CultureInfo.InvariantCulture);
        into[written++] = '/';
        BoxSpan.TryFormat(into[written..], out int span, default, CultureInfo.InvariantCulture);
        mLblProgressBar.SetCharacters(into[..(written + span)]);
    }

    /// <summary>"下次遇敌：12s", written into the label's characters: it counts down every second.</summary>
    void ShowNextTime(int ctime)
    {
        if (mLblNextTime == null) return;
        Span<char> into = stackalloc char[NextTimeLength];
        NextTimePrefix.CopyTo(into);
        ctime.TryFormat(into[NextTimePrefix.Length..], out int written, default, CultureInfo.InvariantCulture);
        written += NextTimePrefix.Length;
        into[written++] = 's';
        mLblNextTime.SetCharacters(into[..written]);
    }

    // Formatted by hand: an interpolation into characters boxes its numbers until the runtime has optimised the
    // method, a string a second for the first minutes of every session.
    const string NextTimePrefix = "下次遇敌：";

    const int NextTimeLength = 24;

    /// <summary>The stages counted towards the next box (the box bar shows it over five, so a full box past its
    /// stage reads 1.2) from the last claimed box, or from the first stage when none was claimed.</summary>
    public static (int Count, float Bar) BoxProgress(int gid, int hgbox)
    {
        int d = gid - (hgbox != 0 ? hgbox : FirstStage);
        int n = d > BoxSpan ? BoxSpan : d + 1;
        return (n, n / (float)BoxSpan);
    }

    /// <summary>Per hour: whole below 10001, else in ten-thousands with one decimal place.</summary>
    public static string YieldText(int perHour) => perHour <= 10000
        ? perHour.ToString(CultureInfo.InvariantCulture) + "/小时"
        : (perHour / 10000.0).ToString("#0.0", CultureInfo.InvariantCulture) + "万/小时";

    static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    void UpdateTimer()
    {
        int ctime = mHandUpModel.HandUpBattleListValue?.ctime ?? 0;
        ShowNextTime(ctime);
        if (ctime < 1) UpdateManager.GetInstance().RemoveTimerHandler(NextTimeTick);
    }

    /// <summary>Picks the boss-event button's state by the server clock in the device's time of day: announced from
    /// 11:30 and 20:30, open 12:00-12:05 and 21:00-21:05.</summary>
    public void BossTimerAndShow()
    {
        var now = TimeHelper.GetTime(TimeHelper.ServerTime);
        int h = now.Hour, m = now.Minute;
        mCurBossTimer = now.Second;
        if (h is 11 or 20 && m is >= 30 and <= 59) BossShowStatus(m);
        else if (h is 12 or 21 && m < 5) BossStartStatus();
        else BossEndStatus();
    }

    public void OnCheckCollectStar(object? data)
    {
        mBtnCollectStar?.Node.SetActive(User.level > 8);
        if (mHandUpModel.HandUpBattleListValue == null || mBtnCollectStar == null) return;
        var sprite = OndraHelper.GetNode(mBtnCollectStar.Node, "Sprite");
        if (XmlModel.Get<XmlCollectStar>(mDungeonModel.mCollectStarData.starGetRewardStateAndId) is not { } row)
        {
            mBtnCollectStar.Node.SetActive(false);
            return;
        }
        bool due = mHandUpModel.GetCurStarCount() >= row.star_need;
        sprite?.SetActive(due);
        SetRedpot(mBtnCollectStar, due);
    }

    /// <summary>Shows the child "Red" of <paramref name="go"/> exactly when <paramref name="flag"/> is set.</summary>
    public void SetRedpot(Component? go, bool flag)
    {
        if (go != null && go.Node.FindChild("Red") is { } red) red.SetActive(flag);
    }

    /// <summary>The orders over the VIP level's full power, at most 1.</summary>
    public void UpdateOrder()
    {
        if (mOrderProgressBar == null) return;
        int power = XmlModel.Get<XmlVip>(User.vip_lv)?.power ?? 0;
        mOrderProgressBar.value = power <= 0 ? 1 : Math.Min(1f, User.orders / (float)power);
    }

    void OnUpdateUserTimer(object? data)
    {
        if (!mIsInit) return;
        var updates = UpdateManager.GetInstance();
        updates.RemoveTimerHandler(OrderTick);
        if (User.order_full_time > 0) updates.AddTimerHandler(OrderTick, 1, -1);
        UpdateOrderTimer();
    }

    /// <summary>Switches the boss button between its caption and the time until the orders are full: the time
    /// shows below a fifth, the caption when full, and between the two the last choice holds.</summary>
    public void UpdateOrderTimer()
    {
        if (User.order_full_time < 1)
        {
            UpdateManager.GetInstance().RemoveTimerHandler(OrderTick);
            ShowOrderCaption(true);
        }
        float v = mOrderProgressBar?.value ?? 0;
        if (v < 0.2f) ShowOrderCaption(false);
        else if (v >= 1) ShowOrderCaption(true);
        else ShowOrderCaption(mIsFirstSetOrder);
        ClockText.Show(mLblOrderTimer, User.order_full_time);
        UpdateOrder();
    }

    void ShowOrderCaption(bool caption)
    {
        mIsFirstSetOrder = caption;
        mSprStartBoss?.Node.SetActive(caption);
        mLblOrderTimer?.Node.SetActive(!caption);
    }

    void OnUpdateHaspay(object? data) => CheckFirstPay();

    /// <summary>Which recharge shortcut shows, by whether and how much the player has paid.</summary>
    public void CheckFirstPay()
    {
        if (!Config.IsShowVip)
        {
            mBtnFirstGift?.Node.SetActive(false);
            return;
        }
        if (User.haspay != 1)
        {
            mBtnHeroActivity?.Node.SetActive(false);
            return;
        }
        int money = User.money;
        mBtnFirstGift?.Node.SetActive(false);
        mBtnHeroActivity?.Node.SetActive(money >= 80);
        mBtnChargeDay?.Node.SetActive(money < 1);
        mBtnChargeAgain?.Node.SetActive(money is >= 1 and <= 29);
        mBtnTwoCharge?.Node.SetActive(money is >= 30 and <= 79);
    }

    void OnRefreshRedPoint(object? data)
    {
        if (mBtnShopSale == null) return;
        mBtnShopSale.Node.SetActive(mNightFairModel.Time != 0);
        if (data is not OpenGuaJiShopValue reply) return;
        SetRedpot(mBtnShopSale, reply.fnum > 0);
        SetText(OndraHelper.GetLabel(mBtnShopSale, "Red/Label"), reply.fnum.ToString(CultureInfo.InvariantCulture));
    }
}

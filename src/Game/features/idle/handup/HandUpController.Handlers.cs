using Platform.Diagnostics;

namespace Game;

/// <summary>The panel's handlers that come with the idle panel's second half: the automatic re-challenge timer, the
/// city notices, invitations, the limited VIP offers, the daily offline award's countdown, the orchard button and
/// the boss-event button's states. Until then each is a log line.</summary>
public partial class HandUpController
{
    static void Stand(string call) => Log.Debug("[idle] HandUpController." + call);

    /// <summary>Re-challenges the boss after a won fight while the automatic switch is on; a lost fight switches it off.</summary>
    void OnNormalBattleFinish(object? data) => Stand("OnNormalBattleFinish()");

    /// <summary>Stops the automatic challenge and its countdown.</summary>
    public void StopAuto() => Stand("StopAuto()");

    void UpdateAutoTimer() => Stand("UpdateAutoTimer()");

    void OnShowCityActive(object? data) => Stand("OnShowCityActive()");

    void OnHideCityActive(object? data) => Stand("OnHideCityActive()");

    void OnShowGuideArrow(object? data) => Stand("OnShowGuideArrow()");

    void OnCheckActivityRedDot(object? data) => Stand("OnCheckActivityRedDot()");

    void OnUpdateFlag(object? data) => Stand("OnUpdateFlag()");

    void OnUpdateVisible(object? data) => Stand("OnUpdateVisible()");

    void OnShowInvite(object? data) => Stand("OnShowInvite()");

    void OnHideInvite(object? data) => Stand("OnHideInvite()");

    public void OnClickInvite() => Stand("OnClickInvite()");

    void OnUserLevelUp(object? data) => Stand("OnUserLevelUp()");

    void OnRechargeSuccess(object? data) => Stand("OnRechargeSuccess()");

    void OnOpenDayOfflineAwardSucceed(object? data) => Stand("OnOpenDayOfflineAwardSucceed()");

    void UpdateDayOfflineAwardTimer() => Stand("UpdateDayOfflineAwardTimer()");

    public void BossShowStatus(int curMin) => Stand("BossShowStatus(" + curMin + ")");

    void OnBossTimerHandler() => Stand("OnBossTimerHandler()");

    public void BossStartStatus() => Stand("BossStartStatus()");

    public void BossEndStatus() => Stand("BossEndStatus()");

    void OnVipLimitConsGuideSuccess(object? data) => Stand("OnVipLimitConsGuideSuccess()");

    void OnVipLimitTimerHandler() => Stand("OnVipLimitTimerHandler()");

    void OnGetFactoryListSucceed(object? data) => Stand("OnGetFactoryListSucceed()");

    void OnOpenFactoryWorkSucceed(object? data) => Stand("OnOpenFactoryWorkSucceed()");
}

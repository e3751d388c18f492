namespace Game;

// The handlers given to the scheduler, each made once: a method group is a new delegate at every add and remove,
// and these are added and removed every second or every encounter.
public partial class HandUpController
{
    VoidEventHandler? mAutoTick;
    VoidEventHandler AutoTick => mAutoTick ??= UpdateAutoTimer;
    VoidEventHandler? mDayOfflineAwardTick;
    VoidEventHandler DayOfflineAwardTick => mDayOfflineAwardTick ??= UpdateDayOfflineAwardTimer;
    VoidEventHandler? mBossTick;
    VoidEventHandler BossTick => mBossTick ??= OnBossTimerHandler;
    VoidEventHandler? mVipLimitTick;
    VoidEventHandler VipLimitTick => mVipLimitTick ??= OnVipLimitTimerHandler;
    VoidEventHandler? mNextTimeTick;
    VoidEventHandler NextTimeTick => mNextTimeTick ??= UpdateTimer;
    VoidEventHandler? mOrderTick;
    VoidEventHandler OrderTick => mOrderTick ??= UpdateOrderTimer;
}

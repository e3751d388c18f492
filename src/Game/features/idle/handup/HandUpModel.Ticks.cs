namespace Game;

// The handlers given to the scheduler, each made once: a method group is a new delegate at every add and remove,
// and these are added and removed every second or every encounter.
public partial class HandUpModel
{
    VoidEventHandler? mBattleTick;
    VoidEventHandler BattleTick => mBattleTick ??= UpdateBattleTimer;
    VoidEventHandler? mVipLimitTick;
    VoidEventHandler VipLimitTick => mVipLimitTick ??= OnVipConsGuideLimitTimerHandler;
}

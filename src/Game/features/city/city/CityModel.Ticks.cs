namespace Game;

// The handlers given to the scheduler, each made once: a method group is a new delegate at every add and remove,
// and these are added and removed every second or every encounter.
public partial class CityModel
{
    VoidEventHandler? mOnlineRewardTick;
    VoidEventHandler OnlineRewardTick => mOnlineRewardTick ??= OnOnlineRewardTick;
    VoidEventHandler? mMonsterPoll;
    VoidEventHandler MonsterPoll => mMonsterPoll ??= DoGetMonster;
    VoidEventHandler? mShopAgain;
    VoidEventHandler ShopAgain => mShopAgain ??= AskShopAgain;
    VoidEventHandler? mSecretStoreAgain;
    VoidEventHandler SecretStoreAgain => mSecretStoreAgain ??= AskSecretStoreAgain;
}

namespace Game;

/// <summary>The expedition's notices: the model's first five, then the ladder view's events.</summary>
public static class ExpeditionEventType
{
    public const string INIT_SUCCEED = "InitSucceed";
    public const string FIGHT_SUCCEED = "FightSucceed";
    public const string GET_REWARD_SUCCEED = "GetRewardSucceed";
    public const string BUY_TIMES_SUCCEED = "BuyTimesSucceed";
    public const string RESET_FIGHT_SUCCEED = "ResetFightSucceed";
    public const string CLICK_BODY = "ClickBody";
    public const string CLICK_CHEST = "ClickChest";
    public const string CLICK_FIGHT = "ClickFight";
}

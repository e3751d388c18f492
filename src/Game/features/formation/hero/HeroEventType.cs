namespace Game;

/// <summary>The hero model's notices.</summary>
public static class HeroEventType
{
    public const string RELIVE_SUCCEED = "ReliveSucceed";
    public const string STRENGTHEN_SUCCEED = "StrengthenSucceed";
    public const string STRENGTHEN_FAILED = "StrengthenFailed";
    public const string SELL_SUCCEED = "SellSucceed";
}

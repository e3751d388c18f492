/*
 * Event keys that HeroModel passes to NotifyAnObserver after a server reply, kept beside click
 * keys; a string can differ from its constant's name (COMBINE_SUCCEED is "ComposeSucceed"), so
 * observers should register through the constants.
 */
namespace Game;

/// <summary>The hero model's notices and the click types of the hero cells.</summary>
public static class HeroEventType
{
    public const string COMBINE_SUCCEED = "ComposeSucceed";
    public const string STRHENGTHEN_SUCCEED = "StrengthenSucceed";
    public const string RELIVE_SUCCEED = "ReliveSucceed";
    public const string SELL_SUCCEED = "SellSucceed";
    public const string EXPAND_SUCCEED = "ExpandSucceed";
    public const string CLICK_HERO = "ClickHero";
    public const string CLICK_DEBRIS = "ClickDebris";
    public const string CLICK_DRESS = "ClickDress";
    public const string CLICK_COMBINE = "ClickCombine";
    public const string STRHENGTHEN_FAILED = "StrengthenFailed";
}

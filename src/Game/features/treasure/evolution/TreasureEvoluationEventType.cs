/*
 * Keys by which the model's notifications and the cells' and lists' events find their handlers;
 * sender and receiver must use the same constant.
 */
namespace Game;

/// <summary>The treasure evolution screens' event names, spelled as the screens send them.</summary>
public static class TreasureEvoluationEventType
{
    public const string OPEN_TREASURE_EVOLUATION_SUCCEED = "OPEN_TREASURE_EVOLUATION_SUCCEED";
    /// <summary>
    /// The text differs from the constant's name, so a literal typed from the name would not match.
    /// </summary>
    public const string TREASURE_EVOLUATION_SUCCEED = "TreasureEvoluationSuccees";
    public const string TREASURE_EVOLUATION_FAILED = "TREASURE_EVOLUATION_FAILED";
    /// <summary>
    /// The reply failed its result check; TREASURE_EVOLUATION_FAILED means an accepted attempt
    /// without success.
    /// </summary>
    public const string TREASURE_EVOLUATION_TRUE_FAILED = "TREASURE_EVOLUATION_TRUE_FAILED";
    public const string CHANGE_TECHNOLOGY_BOX_SUCCEED = "CHANGE_TECHNOLOGY_BOX_SUCCEED";
    public const string OPEN_STORE_SUCCEED = "OPEN_STORE_SUCCEED";
    public const string BUY_STORE_ITEM_SUCCEED = "BUY_STORE_ITEM_SUCCEED";
    public const string OPEN_TREASURE_LIST = "OPEN_TREASURE_LIST";
    public const string CHOOSE_TREASURE_EVOLUATION = "ChooseTreasureEvoluation";
    public const string CLICK_BUY = "CLICK_BUY";
}

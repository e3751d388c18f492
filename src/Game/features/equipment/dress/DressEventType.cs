/*
 * Names the events as plain strings: the SUCCEED ones are observed on DressModel, while the list
 * and house pages receive SETUP_DRESS, SHOW_DRESS and the CLICK ones through their cells' event
 * handlers.
 */
namespace Game;

/// <summary>The fashion feature's notifications and its cells' and popups' events.</summary>
public static class DressEventType
{
    /// <summary>
    /// DressHouseController redraws only if the payload is a list of EquipDressValue.
    /// </summary>
    public const string SETUP_SUCCEED = "SetupSucceed";
    public const string SETDOWN_SUCCEED = "SetdownSucceed";
    public const string STRENGTHEN_SUCCEED = "StrengthenSucceed";
    public const string SETUP_DRESS = "SetupDress";
    public const string SHOW_DRESS = "ShowDress";
    public const string STRENGTHEN_DRESS = "StrengthenDress";
    public const string CLOSE_STRENGTHEN = "CloseStrengthen";
    public const string CLICK_OUTPUT = "ClickOutput";
    public const string CLICK_TRY = "ClickTry";
    public const string CLICK_UPGRADE = "ClickUpgrade";
    public const string GET_UP_ITEM_RESULT = "GetUpItemResult";
    public const string GET_UP_ITEM_RESULT_FALSE = "GetUpItemResultFalse";
}

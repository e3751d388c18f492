/*
 * Names the messages that the stone views and StoneModel exchange, as plain strings. Some are keys
 * for the model's AddObserver and RemoveObserver, others are the type passed to a view's event
 * handler or trigger. Senders and receivers meet only through the string's value, and handlers use
 * the constants as case labels, so each value has to stay a constant and differ from the others.
 */
namespace Game;

/// <summary>The events between the rune-stone model, its screen, its views and their host.</summary>
public static class StoneEventType
{
    public const string SHOW_IDENTIFY_STONE = "ShowIdentifyStone";
    public const string SHOW_UPGRADE = "ShowUpgrade";
    public const string SHOW_LIST_POPUP = "ShowListPopup";
    public const string SHOW_HERO_UPGRADE = "ShowHeroUpgrade";
    public const string CLOSE_POPUP = "ClosePopup";
    public const string SHOW_HERO_WASH = "ShowHeroWash";
    public const string DO_INSERT_STONE = "DoInsertStone";
    public const string SHOW_WASH = "ShowWash";
    public const string PUT_ON_STONE = "PutOnStone";
    public const string SHOW_DECOM = "ShowDecom";
    public const string INSERT_SUCCEED = "InsertSucceed";
    public const string SHOW_CHANGE = "ShowChange";
    public const string IDENTIFY_SUCCEED = "IdentifySucceed";
    /// <summary>
    /// The decomposition screen expects the tapped cell as data and ignores the event without it.
    /// </summary>
    public const string ON_SELECTED = "OnSelected";
    public const string FORGE_SUCCEED = "ForgeSucceed";
    public const string ON_UPGRADE = "OnUpgrade";
    public const string MULTI_FORGE_SUCCEED = "MultiForgeSucceed";
    public const string ON_FIRSTSELECT = "OnFirstSelect";
    public const string SELL_SUCCEED = "SellSucceed";
    public const string ON_DECOM = "OnDecom";
    public const string REFINE_SUCCEED = "RefineSucceed";
    /// <summary>
    /// Carries the ListCollection of shown stones.
    /// </summary>
    public const string ON_SELECTED_ALL = "OnSelectedAll";
    public const string DROP_SUCCEED = "DropSucceed";
    public const string ON_CANCEL_SELECTED_ALL = "OnCancelSelectedAll";
    public const string SHOW_INSERT = "ShowInsert";
    public const string ON_SELECTED_BY_STAR = "OnSelectedByStar";
    public const string SHOW_REFINE = "ShowRefine";
    /// <summary>
    /// Raised by the wash tab once the stone has reached level 5.
    /// </summary>
    public const string ON_OPEN_CHANGE = "OnOpenChange";
    public const string SHOW_FORGE = "ShowForge";
    public const string UPGRADE_SUCCESS = "UpgradeSuccess";
    public const string DROP_STONE = "DropStone";
    /// <summary>
    /// Observed by the decomposition screen, which then empties its pick.
    /// </summary>
    public const string DECOM_SUCCESS = "DecomSuccess";
    public const string DO_REFINE = "DoRefine";
    public const string CHANGE_SUCCESS = "ChangeSuccess";
    public const string CHANGE_NEW_SUCCESS = "ChangeNewSuccess";
    public const string WASH_STONE_SUCCESS = "WashStoneSuccess";
    public const string REPLACE_STONE_WASH_SUCCESS = "ReplaceStoneWashSuccess";
    public const string CHANGE_STONE_PROPERY_SUCCESS = "ChangeStoneProperySuccess";
    public const string RETSET_STONE_PROPERY_SUCCESS = "ResetStoneProperySuccess";
    public const string GET_STONE_DB_SUCCESS = "GetStoneBdSuccess";
    /// <summary>
    /// Raised with null data, after the decomposition screen has asked for its node's destruction.
    /// </summary>
    public const string CLOSE_STONE_SELECT = "CloseStoneSelect";
}

/*
 * Names notices by plain strings, so a sender and an observer meet only when both use the same
 * text. FormationGridController, for one, adds its observer for CHANGE_POSITION_FAILED to
 * FormationModel in Awake and removes it with the same constant in OnDestroy. The values are
 * distinct, and a new one has to stay so, or observers of one notice would also answer another.
 * Several values differ from their constant's name in case or spelling, so use the constant, not a
 * retyped string.
 */
namespace Game;

/// <summary>The lineup module's notices and the click types its cells report.</summary>
public static class FormationEventType
{
    public const string LINEUP_HERO_SUCCEED = "LineupHeroSucceed";
    public const string LINEUP_HERO_FAILED = "LineupHeroFailed";
    public const string SETUP_ITEM_SUCCEED = "SetupItemSucceed";
    public const string CLICK_HEAD = "ClickHead";
    public const string LINEUP_HERO = "LineupHero";
    public const string CHECK_HERO = "CheckHero";
    public const string UPDATE_LINEUP_HERO = "UpdateLineupHero";
    public const string DELETE_LINEUP_HERO = "DeleteLineupHero";
    public const string SETUP_EQUIP = "SetupEquip";
    public const string SETDOWN_EQUIP = "SetdownEquip";
    public const string UPDATE_SETUP_EQUIP = "UpdateSetupEquip";
    public const string SETUP_TREASURE = "SetupTreasure";
    public const string SETDOWN_TREASURE = "SetdownTreasure";
    public const string UPDATE_SETUP_TREASURE = "UpdateSetupTreasure";
    /// <summary>
    /// Begins in lower case, unlike LINEUP_HERO_SUCCEED; C# string equality is case-sensitive, so
    /// "LineupPartnerSucceed" would be a different name.
    /// </summary>
    public const string LINEUP_PARTNER_SUCCEED = "lineupPartnerSucceed";
    public const string CLICK_PARTNER_HEAD = "clickPartnerHead";
    public const string CLICK_GENUINE = "ClickGenuine";
    public const string SETUP_GENUINE = "SetupGenuine";
    public const string SETDOWN_GENUINE = "SetdownGenuine";
    public const string UPDATE_SETUP_GENUINE = "UpdateSetupGenuine";
    public const string SETUP_GENUINE_SUCCEED = "SetupGenuineSucceed";
    public const string UPDATE_BACKUP_GENUINE = "updateBackupGenuine";
    public const string CHECK_OTHERS_FORMATION_SUCCEED = "CheckOthersFormationSucceed";
    public const string CHECK_OTHERS_FORMATION_COLLECTION_SUCCEED = "CheckOthersFormationCollectionSucceed";
    public const string CHECK_OTHERS_TACTICS_SUCCEED = "CheckOthersTacticsSucceed";
    public const string CHECK_OTHERS_STONE_SUCCEED = "CheckOthersStoneSucceed";
    public const string CLICK_INTENSIFY_ITEM = "ClickIntensifyItem";
    /// <summary>
    /// The text here is "ClickIntensifyShowItem", while UPGRADE_INTENSIFT_ITEM holds
    /// "CLICK_INTENSIFT_SHOW_ITEM"; the two are separate names, and observing one does not bring
    /// notices of the other.
    /// </summary>
    public const string CLICK_INTENSIFT_SHOW_ITEM = "ClickIntensifyShowItem";
    /// <summary>
    /// The value is spelled "UpdateSeletedHero", so a literal typed from the constant's name would
    /// not match it.
    /// </summary>
    public const string UPDATE_SELECTED_HERO = "UpdateSeletedHero";
    public const string SHOW_INTENSIFYMASTER_LEVELUP = "ShowIntensifyMasterLevelUp";
    public const string GET_HERO_FROM_LIST_SUCCEED = "GET_HERO_FROM_LIST_SUCCEED";
    public const string BUY_PARTNER_POS = "BUY_PARTNER_POS";
    public const string BUY_PARTNER_POS_SUCCESS = "BUY_PARTNER_POS_SUCCESS";
    public const string ON_CLOSE_PARTNER = "ON_CLOSE_PARTNER";
    public const string SHOW_HERO_FROM_PARTNER = "SHOW_HERO_FROM_PARTNER";
    public const string CHOOSE_UP_ASSOCIATION = "ChooseUpAssociation";
    /// <summary>
    /// Here the constant and its text differ in spelling: the value is "ResetAssociation".
    /// </summary>
    public const string RESET_ASSOCIATON = "ResetAssociation";
    // The intensify master's cells raise this name under a second constant; both spellings are kept.
    public const string UPGRADE_INTENSIFT_ITEM = "CLICK_INTENSIFT_SHOW_ITEM";
    public const string UPDATE_FORMATION_REDDOT = "UPDATE_FORMATION_REDDOT";
    public const string SHOW_STONE_SELECT_RENDER = "SHOW_STONE_SELECT_RENDER";
    // A refused grid move: the grid puts its cards back where the player state has them.
    public const string CHANGE_POSITION_FAILED = "ChangePositionFailed";
}

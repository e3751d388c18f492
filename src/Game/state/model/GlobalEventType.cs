/*
 * Supplies the texts by which the player-state model's notifications are told apart, so sender and
 * listener share one constant rather than two literals. GlobalModel passes them to
 * NotifyAnObserver, with null or an ASObject as the payload. The texts are distinct, and a new one
 * must be too, or two events would read as the same.
 */
namespace Game;

/// <summary>The event names of the player-state model; several double as event-type texts that cells and popups
/// pass through their own handlers. <see cref="UDPATE_STONE"/> and <see cref="EQUIP_FORGE"/> are spelled so.</summary>
public static class GlobalEventType
{
    public const string CHANGE = "Change";
    /// <summary>
    /// GlobalModel sends this with a null payload when its reply count equals 16. Failed and null
    /// replies count as well, so it does not prove that the lists were filled; replies 17 to 19 no
    /// longer match the equality test.
    /// </summary>
    public const string COMPLETE = "Complete";
    public const string UPDATE = "Update";
    public const string CLICK = "Click";
    public const string SELECT = "Select";
    public const string FOCUS = "Focus";
    public const string PAUSE = "Pause";
    public const string USER_LEVELUP = "UserLevelup";
    public const string VIP_LEVELUP = "VipLevelup";
    public const string UPDATE_USER_BEFORE = "UpdateUserBefore";
    /// <summary>
    /// Last notice of a power reply, after battle_num and any new heroPower are stored.
    /// </summary>
    public const string UPDATE_USER_AFTER = "UpdateUserAfter";
    public const string UPDATE_USER_IMAGE = "UpdateUserImage";
    public const string UPDATE_USER_TIMER = "UpdateUserTimer";
    public const string UPDATE_EQUIP = "UpdateEquip";
    public const string UPDATE_TREASURE = "UpdateTreasure";
    public const string UPDATE_DRESS = "UpdateDress";
    public const string UPDATE_DIRECT = "UpdateDirect";
    public const string UPDATE_HERO = "UpdateHero";
    public const string UPDATE_TACTICS_FRAGMENT = "UpdateTacticsFragment";
    public const string UDPATE_STONE = "UpdateStone";
    public const string UPDATE_GENUINE = "UpdateGenuine";
    public const string UPDATE_AWAKEEQUIP = "UpdateAwakeEquip";
    public const string UPDATE_TREASURESTONE = "UpdateTreasureStone";
    public const string UPDATE_HASPAY = "UpdateHaspay";
    public const string INVITE_TEAM = "InviteTeam";
    public const string SELL_ITEM = "SellItem";
    public const string EQUIP_REPLACE = "EquipReplace";
    public const string EQUIP_SETDOWN = "EquipSetdown";
    public const string EQUIP_STRENGTHEN = "EquipStrengthen";
    /// <summary>
    /// The text ends in "Force", so a literal "EquipForge" would not equal it.
    /// </summary>
    public const string EQUIP_FORGE = "EquipForce";
    public const string DRESS_REPLACE = "DressReplace";
    public const string DRESS_STRENGTHEN = "DressStrengthen";
    public const string DRESS_SETDOWN = "DressSetdown";
    public const string HERO_REPLACE = "HeroReplace";
    public const string HERO_RELIVE = "HeroRelive";
    public const string HERO_STRENGTHEN = "HeroStrengthen";
    public const string HERO_SETDOWN = "HeroSetdown";
    public const string TREASURE_REPLACE = "TreasureReplace";
    public const string TREASURE_SETDOWN = "TreasureSetdown";
    public const string TREASURE_REFINE = "TreasureRefine";
    public const string TREASURE_STRENGTHEN = "TreasureStrengthen";
    public const string DO_HERO_STRENGTHEN = "DoHeroStrengthen";
    public const string DO_HERO_STRENGTHEN_SOUL = "DoHeroStrengthenSoul";
    public const string DO_HERO_STRENGTHEN_SOUL_FIVE = "DoHeroStrengthenSoulFive";
    public const string DROPSEARCH = "DropSearch";
    public const string UPDATE_HUID = "UpdateHuid";
    public const string CLOSE_HERO_STRENGTHEN = "CloseHeroStrengthen";
    public const string CLOSE_HERO_RELIVE = "CloseHeroRelive";
    public const string ON_SHOW_HAND_UP_BATTLE = "OnShowHandUpBattle";
    /// <summary>
    /// Carries "old" and "new" power and is sent before battle_num is overwritten. Nothing compares
    /// the two, so 500 to 500 is announced as well.
    /// </summary>
    public const string UPDATE_POWER_CHANGE = "UPDATE_POWER_CHANGE";
    /// <summary>
    /// Sent with null after battle_num is stored; heroPower is replaced only if the reply has
    /// "listvo", otherwise the earlier list stays.
    /// </summary>
    public const string UPDATE_USER_HERO_POWER = "UPDATE_USER_HERO_POWER";
    public const string SHOW_HAND_UP_ICON = "SHOW_HAND_UP_ICON";
}

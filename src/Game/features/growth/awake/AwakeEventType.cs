/*
 * Names the events that tie the awakening model, its views and their owner together. AwakeModel
 * raises its names through NotifyAnObserver once a reply has passed its check; views pass theirs
 * to an event handler along with the record clicked. The payload type depends on the event, so a
 * receiver must cast accordingly.
 */
namespace Game;

/// <summary>The awakening feature's event names: the model raises some, the views pass the others to their owner.</summary>
public static class AwakeEventType
{
    public const string AWAKE_HERO_INFO = "awake_hero_info";
    public const string ON_CLICK_AWAKE_EQUIP = "on_click_awake_equip";
    public const string ON_CLICK_AWAKE_BAG = "on_click_awake_bag";
    /// <summary>
    /// Raised only for a wash request with op 1; carries the washed slot's record, or null if the
    /// reply lacks that slot.
    /// </summary>
    public const string WASH_AWAKEN_SKILL_RESULT = "wash_awaken_skill_result";
    public const string ON_CLICK_AWAKEN_SKILL = "on_click_awaken_skill";
    public const string ON_CLICK_AWAKEN_SKILL_WASH = "on_click_awaken_skill_wash";
    public const string ON_CLICK_CHANGE_AWAKEN_SKILL = "on_click_change_awaken_skill";
    public const string ON_CLICK_AWAKEN_HERO = "on_click_awaken_hero";
    public const string ON_CLICK_AWAKEN_HERO_TO_AWAKE = "on_click_awaken_hero_to_awake";
    public const string ON_CLICK_AWAKE_EQUIP_TO_AWAKE = "on_click_awake_equip_to_awake";
    public const string ON_CLICK_AWAKE_EQUIP_TO_BUY = "on_click_awake_equip_to_buy";
    /// <summary>
    /// Carries the filled material's attribute text, and follows AWAKE_HERO_INFO after a fill or a
    /// purchase.
    /// </summary>
    public const string DRESS_AWAKEN_ITEM_RESULT = "dress_awaken_item_result";
    /// <summary>Declared for the hero screens; nothing raises it.</summary>
    public const string ON_CLICK_HERO_TO_AWAKE = "on_click_hero_to_awake";
    public const string ON_CLICK_AWAKE_EQUIP_SELL = "on_click_awake_equip_sell";
    public const string HERO_AWAKEN_RESULT = "hero_awaken_result";
    public const string REPLACE_AWAKEN_SKILL_RESULT = "replace_awaken_skill_result";
    public const string HERO_AWAKEN_CLEAR = "hero_awaken_clear";
    public const string ON_CLICK_STORE = "on_click_store";
    public const string ON_CLOSE_STORE = "on_close_store";
    /// <summary>
    /// Raised last for each successful wash reply, whatever its op.
    /// </summary>
    public const string ON_OPEN_AWAKEN_SKILL_WASH = "on_open_awaken_skill_wash";
    public const string ON_CLICK_TO_CHOOSE_AWAKEN_SKILL = "ON_CLICK_TO_CHOOSE_AWAKEN_SKILL";
    public const string ON_CLICK_CHOOSE_AWAKEN_SKILL = "ON_CLICK_CHOOSE_AWAKEN_SKILL";
}

/*
 * Event names matched as plain strings, each fixing what its payload is: a parsed reply, the
 * clicked cell's or panel's Data, or null.
 */
namespace Game;

/// <summary>The trial model's notifications and the clicks its views pass up to the screen.</summary>
public static class AttributeGameEventType
{
    public const string OPEN_ATTRIBUTE_VIEW_RESULE = "open_attribute_view_resule";
    public const string OPEN_BATTLE_VIEW_RESULT = "open_battle_view_result";
    public const string OPEN_ATTRIBUTE_NATURE_RESULT = "open_attribute_nature_result";
    public const string ON_CLICK_ATTRIBUTE_ITEM = "on_click_attribute_item";
    public const string ON_CLICK_ATTRIBUTE_FIGHT = "on_click_attribute_fight";
    /// <summary>
    /// The altar list relays this type alone from its cells to onTrigger; any other name they raise
    /// stops there.
    /// </summary>
    public const string ON_CLICK_ATTRIBUTE_NATURE = "on_click_attribute_nature";
    public const string ON_CLICK_ATTRIBUTE_BOX = "on_click_attribute_box";
    public const string ON_CLICK_ATTRIBUTE_SHOP = "on_click_attribute_shop";
    public const string ON_CLICK_ATTRIBUTE_EXPLAIN = "on_click_attribute_explain";
    public const string ON_CLICK_ATTRIBUTE_RESET = "on_click_attribute_reset";
    /// <summary>
    /// Carries null: the model requests the state right after, and the new boosts come with
    /// OPEN_ATTRIBUTE_VIEW_RESULE.
    /// </summary>
    public const string ADD_ATTRIBUTE_RESULT = "add_attribute_result";
    public const string ON_CLICK_ATTRIBUTE_NATURE_CLOSE = "on_click_attribute_nature_close";
}

/*
 * Names the notifications that EquipModel raises through NotifyAnObserver and that views pass to
 * AddObserver and RemoveObserver, so sender and listener meet on the same string.
 */
namespace Game;

/// <summary>The equipment model's notifications and the events of the equipment lists' cells and selling windows.</summary>
public static class EquipEventType
{
    public const string SET_ARM = "Set_arm";
    /// <summary>
    /// Its payload, like that of AUTO_UP_ITEM_LEVEL, is the raw reply, whereas WASH, REPLACE_WASH
    /// and EQUIP_SUCCINCT carry an EquipValue.
    /// </summary>
    public const string UP_ITEM_LEVEL = "Up_item_level";
    public const string AUTO_UP_ITEM_LEVEL = "Auto_up_item_level";
    /// <summary>
    /// The text differs from the constant's name, so refer to it by the constant.
    /// </summary>
    public const string GET_FRAGMENT_LIST = "Get_tfragment_list";
    public const string GET_DRESS_LIST = "Get_dress_list";
    public const string WASH = "Wash";
    public const string REPLACE_WASH = "Replace_wash";
    public const string BUY_BAG_SUCC = "Buy_bag_succ";
    public const string SELL_ITEM_SUCC = "Sell_item_succ";
    public const string SHOW_EQUIP_ITEM = "Show_equip_item";
    public const string SHOW_FRAGMENT_ITEM = "Show_fragment_item";
    public const string SHOW_DRESS_ITEM = "Show_dress_item";
    public const string OPEN_STRENGTHEN_WIN = "Open_strengthen_win";
    public const string OPEN_SUCCINCT_WIN = "Open_succinct_win";
    public const string FRAG_COMPOSITE = "Frag_composite";
    public const string CLICK_CHECK = "Click_check";
    public const string SELECT_STAR = "Select_star";
    public const string EQUIP_SUCCINCT = "Equip_Succinct";
}

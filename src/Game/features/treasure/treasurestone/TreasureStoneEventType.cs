/*
 * Names the messages of the crystal screens. The first group is used with the model's AddObserver
 * and RemoveObserver; the second arrives as the type argument of TreasureStoneController.OnEvent,
 * which passes what it does not handle to OnViewEvent.
 */
namespace Game;

/// <summary>The crystal screens' event names: the model's six, then the views'. Spelled as the screens send them.</summary>
public static class TreasureStoneEventType
{
    /// <summary>
    /// Carries a list of TreasureStoneInsertValue, in hole order.
    /// </summary>
    public const string UPDATE_SELECTED_TREASURE = "UPDATE_SELECTED_TREASURE";
    public const string DO_INSERT_STONE_SUCCEEED = "DO_INSERT_STONE_SUCCEEED";
    public const string GET_GAMBLE_INIT_SUCCEED = "GET_GAMBLE_INIT_SUCCEED";
    /// <summary>
    /// Carries a TreasureGambleValue, whose id decides where the pointer stops.
    /// </summary>
    public const string GAMBLE_STONE_SUCCEED = "GAMBLE_STONE_SUCCEED";
    /// <summary>
    /// Carries the shard count as an int.
    /// </summary>
    public const string STONE_EXCHANGE_SUCCEED = "STONE_EXCHANGE_SUCCEED";
    public const string GAMBLE_GEM_BATCH_SUCCEED = "GAMBLE_GEM_BATCH_SUCCEED";

    public const string CHOOSE_TREASURE_TO_INSERT = "CHOOSE_TREASURE_TO_INSERT";
    public const string CLICK_STONE = "CLICK_STONE";
    public const string DO_INSERT_STONE = "DO_INSERT_STONE";
    public const string SHOW_LIST_POPUP = "SHOW_LIST_POPUP";
    public const string CLOSE_STONE_GAMBLE = "CLOSE_STONE_GAMBLE";
    public const string OPEN_TREASURE_STONE_STORE = "OPEN_TREASURE_STONE_STORE";
    public const string CLOSE_SHOP = "CLOSE_SHOP";
    public const string CLICK_EXCHAGE = "CLICK_EXCHAGE";
    public const string CLICK_INSERT = "CLICK_INSERT";
}

/*
 * Holds the texts that tie the boss screen together: the model raises the result names for the
 * controller's observers, and views pass the click names through onTrigger to the controller's
 * OnViewEvent.
 */
namespace Game;

/// <summary>The multi-dragon boss's notices: the model's replies and the clicks of its views.</summary>
public static class NewDragonBossBattlEventType
{
    public static readonly string GET_FAMILY_BOSSINFO_RESULT = "get_family_bossinfo";
    public static readonly string BEGIN_FAMILY_DRAGONFIGHT_RESULT = "begin_family_dragonfight_result";
    public static readonly string GET_DRAGON_TOPTEN_RESULE = "get_dragon_topten_resule";
    public static readonly string GET_DRAGONDATA_RESULT = "get_dragondata_result";
    public static readonly string BUY_DRAGONPROC_RESULT = "buy_dragonproc_result";
    /// <summary>
    /// OnViewEvent picks its branch by comparing these texts, so two click names with the same
    /// value would end in the same branch.
    /// </summary>
    public static readonly string CLICK_ATTACK = "click_attack";
    public static readonly string CLICK_REWARD = "click_reward";
    public static readonly string CLICK_SELECT_ITEM = "click_select_item";
    public static readonly string CLICK_DANGER = "click_danger";
    public static readonly string CLICK_ADD = "click_add";
    public static readonly string CLICK_HELP = "click_help";
}

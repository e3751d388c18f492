namespace Game;

/// <summary>The player's prison run as the state replies (33,1), (33,4), (33,5) and (33,7) carry it at their top level.</summary>
public class HellBattleVO
{
    /// <summary>The level to fight next.</summary>
    public int hell_id;
    /// <summary>Attempts left today.</summary>
    public int reset_num;
    /// <summary>Revives left in the run, drawn as up to three hearts.</summary>
    public int relive;
    /// <summary>Non-zero while a run is in progress.</summary>
    public int is_break;
    public string? break_start_time;
    public int floor;
    public int total_star;
    /// <summary>Stars of the run still to spend on bonuses.</summary>
    public int consume_star;
    /// <summary>What the run waits for first: 0 nothing, 1 the previous day's bonus, 2 the no-bonus notice.</summary>
    public int last_day_add;
    public List<HellBattleProperty>? property;
    /// <summary>Bonuses offered after a bonus level; non-empty while that choice is pending.</summary>
    public List<HellBattleWinBuffVO>? tmp_property;
    public HellBattleLastProperty? last_property;
    /// <summary>The star total that unlocks exchange rows.</summary>
    public int top_star;
    public List<HellBattleAutoVO>? battleAuto;
    public HellRecordItemVO? record_item;
    public int top_hell_id;
    /// <summary>Bonus groups of a one-click run; non-empty while that choice is pending.</summary>
    public List<QuickViewProVO>? quick_view;

    public bool InRun => is_break != 0;
}

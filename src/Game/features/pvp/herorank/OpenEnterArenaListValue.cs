namespace Game;

/// <summary>A race's battle list: the player's own entry, the listed players and the day's counters.</summary>
public class OpenEnterArenaListValue
{
    public ActionResult? actionResult;
    public OpenEnterArenaValue selfinfo = new();
    public List<OpenEnterArenaValue> arenalistvo = [];
    public OpenEnterOtherValue otherinfo = new();
}

/// <summary>One player of a battle list; in the own entry <c>pnum</c> is the season-currency balance.</summary>
public class OpenEnterArenaValue
{
    /// <summary>Lineup hero ids joined by ",".</summary>
    public string herolist = "";
    public string accountid = "";
    public string serverid = "";
    /// <summary>The hero whose figure stands for the player.</summary>
    public int hero_id;
    public string nickname = "";
    public int level;
    /// <summary>The guild; empty for none.</summary>
    public string fname = "";
    public int viplv;
    public long pnum;
    /// <summary>Points; for an opponent of the point race, what beating it gives.</summary>
    public int score;
    public int rank;
    /// <summary>1 once beaten in this list.</summary>
    public int isf;
}

/// <summary>The day's counters of a race.</summary>
public class OpenEnterOtherValue
{
    /// <summary>Free refreshes left.</summary>
    public int flash_num;
    /// <summary>Challenges left.</summary>
    public int fight_num;
    public int buy_flash_num;
    public int buy_fight_num;
    public int win_num;
}

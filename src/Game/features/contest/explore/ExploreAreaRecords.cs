namespace Game;

/// <summary>The running area expedition: its state (2: finished, waiting to be closed), the area, the seconds left and
/// to the next event, the waiting adventures (counted by the client), the party's power and the events so far.</summary>
public class ExploreAreaValue
{
    public int dstatus;
    public int area_id;
    public int ctime;
    public int nexttime;
    public int adv_cout;
    public int battle_num;
    public List<ExploreEventValue> eventlist = [];
}

/// <summary>One expedition event: <c>etype_id</c> 1 a story, above 1 a fight; the case row, the outcome, a robber's
/// guild, name and power, the reward as text and its running number.</summary>
public class ExploreEventValue
{
    public int etype_id;
    public int event_id;
    public int win;
    public string? fn;
    public string? uname;
    public string? reward;
    public int idx;
    public int hero_id;
    public int battle_num;
}

/// <summary>One area of the expedition map, with the player's boss (<c>wb</c>) and robbery (<c>wpvp</c>) records there.</summary>
public class ExploreNodeValue
{
    public int area_id;
    public int opened;
    public int wb;
    public int wpvp;
    public int status;
    public int time;
}

/// <summary>An adventure waiting for its answer.</summary>
public class ExploreAdvValue
{
    public int idx;
    public int advid;
}

/// <summary>One expedition fight: a boss fight (<c>etype</c> 3) or a robbery between players, with both sides.</summary>
public class ExploreReportValue
{
    public int etype;
    public int ak_user_id;
    public int ak_hero_id;
    public string? ak_name;
    public string? ak_fn_name;
    public int btime;
    public int df_user_id;
    public int df_hero_id;
    public string? df_name;
    public string? df_fn_name;
    public int win;
    public string? battle_key;
    public string? battle_type;
}

/// <summary>The expedition's totals: explorations, bosses and robberies.</summary>
public class ExploreTotalValue
{
    public ExploreCommonValue? commonlist;
    public ExploreBossValue? bosslist;
    public ExplorePvPValue? pvplist;
}

/// <summary>Explorations made, monsters killed and what they gave.</summary>
public class ExploreCommonValue
{
    public int proc;
    public int win;
    public ResourceValue?[]? reward;
}

/// <summary>Bosses found, won and lost, and the dragon pearls they gave.</summary>
public class ExploreBossValue
{
    public int proc;
    public int win;
    public int lost;
    public ResourceValue?[]? reward;
}

/// <summary>Robberies won and suffered.</summary>
public class ExplorePvPValue
{
    public ExploreResultValue? win;
    public ExploreResultValue? lost;
}

/// <summary>How many robberies and what they gained or lost.</summary>
public class ExploreResultValue
{
    public int proc;
    public ResourceValue?[]? reward;
}

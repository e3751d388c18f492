namespace Game;

/// <summary>A race's ranking.</summary>
public class OpenArenaTopListValue
{
    public ActionResult? actionResult;
    public OpenArenaTopSelfValue selfinfo = new();
    public List<OpenArenaTopValue> arenalistvo = [];
}

/// <summary>The player's own ranking entry; carried, not shown.</summary>
public class OpenArenaTopSelfValue
{
    public string accountid = "";
    public string serverid = "";
    public string family_name = "";
    public int hero_id;
    public string nickname = "";
    public int level;
    public int vip_lv;
    public int pnum;
    public int gold;
    public int spits;
    public int dtime;
    public int score;
    public int rank;
}

/// <summary>One ranking row.</summary>
public class OpenArenaTopValue
{
    public string herolist = "";
    public string accountid = "";
    public string serverid = "";
    public int hero_id;
    public string nickname = "";
    public int level;
    public string fname = "";
    public int pnum;
    public int score;
    public int rank;
}

/// <summary>Declared beside the ranking records; no command fills it.</summary>
public class HeroRankBattleSelfValue
{
    public int accountid;
    public int serverid;
    public string family_name = "";
    public int hero_id;
    public string nickname = "";
    public int level;
    public int vip_lv;
    public int pnum;
    public int gold;
    public int spits;
    public int dtime;
    public int score;
    public int rank;
}

/// <summary>Declared beside the ranking records; no command fills it.</summary>
public class OpenBattleValue;

namespace Game;

/// <summary>The limited hero draw's state (the list reply's <c>listVO</c>): the featured heroes, the heroes paid to
/// the ranking's places, the ranking, and the player's counters. <c>next_num</c> below 1 makes the next draw the
/// sure five-star one, <c>free_time</c> below 1 makes the free draw available, <c>gold_cost</c> 0 makes a paid
/// draw free.</summary>
public class LimitHeroValue
{
    public List<LimitRewardValue>? newHeroVO;
    public List<LimitGiftValue>? rankGiftVO;
    public List<LimitRankValue>? rankListVO;
    public int remainingTime;
    public int my_rank;
    public int my_core;
    public int next_num;
    public int free_time;
    public int gold_cost;
    public string? time_str;
}

/// <summary>A hero of the event (an <c>XmlHero</c> id) and a count the page does not show.</summary>
public class LimitRewardValue
{
    public int heroid;
    public int num;
}

/// <summary>The heroes paid to a ranking place.</summary>
public class LimitGiftValue
{
    public int rank;
    public List<LimitRewardValue>? awardVO;
}

/// <summary>One row of the point ranking.</summary>
public class LimitRankValue
{
    public int rank;
    public string? nickname;
    public int score;
}

/// <summary>The counters a draw's reply brings, with the hero drawn.</summary>
public class LimitHeroBuyValue
{
    public int heroid;
    public int my_rank;
    public int my_core;
    public int next_num;
    public int gold_cost;
    public int free_time;
}

/// <summary>Event names of the limited hero draw.</summary>
public static class LimitHeroEventType
{
    public const string INITIALIZE = "Initialize";
    public const string UPDATE = "Update";
    public const string BUY_SUCCEED = "BuySucced";
    public const string CLICK_HERO = "ClickHero";
}

namespace Game;

/// <summary>The (24,42) reply: the seven-day record with the event's theme and currency item.</summary>
public class FestivalActivityInfoVO : SevenDayInfoVO
{
    /// <summary>"a1", "b2" or "c3".</summary>
    public string? templeId;
    /// <summary>The festival currency's <see cref="XmlItemDirect"/> id, for "#" in reward and price entries.</summary>
    public int rewardId;
    /// <summary>The screen's selected day.</summary>
    public int trueDay;
}

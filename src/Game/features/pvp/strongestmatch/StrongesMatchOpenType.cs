namespace Game;

/// <summary>How the next opening of the tournament screen starts.</summary>
public enum StrongesMatchOpenType
{
    None = 0,
    /// <summary>With the hall of past champions on top (the city's shortcut).</summary>
    StrongestMatchShow = 1,
    StrongestMatchRank = 2,
}

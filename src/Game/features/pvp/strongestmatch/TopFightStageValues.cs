namespace Game;

/// <summary>One stage of the tournament's week.</summary>
public class TopFightPanelValue
{
    public const int NotHeld = 0, SignUp = 1, Preliminaries = 2, Elites = 3, Betting = 4, Finals = 5;
    /// <summary>The player's standing: signed up and taking part.</summary>
    public const int Taking = 2;

    /// <summary>The stage: 0 not held this week, 1 sign-up, 2 preliminaries, 3 elites, 4 betting, 5 finals.</summary>
    public int id;
    /// <summary>Above 0 while the stage runs.</summary>
    public int open;
    /// <summary>2 signed up and taking part, 1 not signed up.</summary>
    public int sign;
}

/// <summary>The player's preliminary panel: the player and the day's opponents.</summary>
public class TopFightTusedayPanelVO
{
    public TopFightTusedayVO? selfdata;
    public TopFightTusedayVO[]? challenge;
}

/// <summary>The outcome of a preliminary fight.</summary>
public class TopFightTusedayRetValue
{
    public string? battle_key;
    public string? battle_type;
    public int win;
}

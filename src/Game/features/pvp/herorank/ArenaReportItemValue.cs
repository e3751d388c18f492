namespace Game;

/// <summary>One battle-log entry: attacker (<c>ak</c>) and defender (<c>df</c>) with their ranks before and after.</summary>
public class ArenaReportItemValue
{
    public string akServerid = "";
    public string akAccountid = "";
    public string akNickname = "";
    public int akOrderOriginal;
    public int akOrderNow;
    public string dfServerid = "";
    public string dfAccountid = "";
    public string dfNickname = "";
    public int dfOrderOriginal;
    public int dfOrderNow;
    /// <summary>1: the attacker won.</summary>
    public int winSide;
    /// <summary>1: the player was the attacker.</summary>
    public int iself;
}

/// <summary>One top battle anyone can replay: both sides' head hero, rank and power, and the report's key.</summary>
public class ArenaTopReportItemValue
{
    public string akServerid = "";
    public string akAccountid = "";
    public string akNickname = "";
    public int akHeroid;
    public int akOrder;
    public int akPower;
    public string dfServerid = "";
    public string dfAccountid = "";
    public string dfNickname = "";
    public int dfHeroid;
    public int dfOrder;
    public int dfPower;
    public string battleKey = "";
    public int winSide;
}

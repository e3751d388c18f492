namespace Game;

/// <summary>One hall-of-fame entry as the server sends it.</summary>
public class HallOfFameValue
{
    public string serverid = "";
    public string accountid = "";
    public string nickname = "";
    public int heroid;
    public int power;
    public string familyName = "";
}

/// <summary>A hall-of-fame row: its place from 1, the entry and its server's display name (null when the server list
/// has no such server).</summary>
public class HeroRankFamousItemValue
{
    public int index;
    public HallOfFameValue info = new();
    public string? serverName;
}

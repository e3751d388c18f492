namespace Game;

/// <summary>A player in the weekly tournament's groups, brackets and rankings.</summary>
public class TopFightTWedndayVO
{
    public string? accountid;
    public string? nickname;
    public int level;
    public string? serverid;
    public string? family_name;
    public string? showhero;
    public long power;
    public int win;
}

namespace Game;

/// <summary>A preliminary player line of the strongest-player tournament.</summary>
public class TopFightTusedayVO
{
    public int order;
    public string? accountid;
    public string? nickname;
    public int level;
    public string? serverid;
    public string? family_name;
    public string? showhero;
    public long power;
    public int score;
    public int win;
    public string? battle_key;
}

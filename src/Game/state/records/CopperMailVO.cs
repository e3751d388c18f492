namespace Game;

/// <summary>One battle-report mail of the orchard occupation game and of the factory.</summary>
public class CopperMailVO
{
    public string? text;
    public string? mtitle;
    public string? battle_key;
    public string? time_str;
    public int moreType;
}

namespace Game;

/// <summary>The player who landed the last hit on a boss.</summary>
public class BossBattleLastWinName
{
    public int kuid;
    public string? kname;
}

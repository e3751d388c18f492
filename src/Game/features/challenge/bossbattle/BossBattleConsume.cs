namespace Game;

/// <summary>One inspire price of a boss: <c>type</c> 1 the silver inspire, any other value the gold one.</summary>
public class BossBattleConsume
{
    public int type;
    public int num;
}

namespace Game;

/// <summary>One level gift with its rewards.</summary>
public class LevelGiftVO
{
    public int flag;
    public List<ResourceValue>? award;
    public int level;
}

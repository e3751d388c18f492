namespace Game;

/// <summary>One gift of the new-server and luxury gift pages.</summary>
public class ServiceGiftVO
{
    public int flag;
    public List<ResourceValue>? award;
    public int day;
    public int type;
}

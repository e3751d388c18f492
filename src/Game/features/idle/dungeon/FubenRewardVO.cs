namespace Game;

/// <summary>One reward of a swept fight; <c>bid</c> is the kind, as a resource's.</summary>
public class FubenRewardVO
{
    public int tid;
    public int bid;
    public string? ctype;
    public int id;
    public int num;
    public int silver_extra;
}

namespace Game;

/// <summary>An elite stage and whether it is open.</summary>
public class FubenEliteListVO
{
    public int elite_id;
    public int is_open;
    public int search;
}

namespace Game;

/// <summary>The player's own orchard tree: where it stands, when it was planted and its kind.</summary>
public class FactoryUserInfoValue
{
    public int region_id;
    public int page_id;
    public int page_pos;
    public int start_time;
    public int ftype;
    public int kb;
    public long nowtime;
}

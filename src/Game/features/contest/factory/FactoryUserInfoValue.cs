namespace Game;

/// <summary>The player's own peach tree: where it stands, when it was planted and its kind.</summary>
public class FactoryUserInfoValue
{
    public int region_id;
    public int page_id;
    public int page_pos;
    /// <summary>Server seconds of the planting; 0 when the server sends none.</summary>
    public int start_time;
    public int ftype;
    public int kb;
    /// <summary>Copied from the list reply by the main screen before it draws the tree.</summary>
    public long nowtime;
}

namespace Game;

/// <summary>The viewer's guild in a contest's live detail.</summary>
public class GroupWarMessageSelfValue
{
    public string? name;
    public string? platformid;
    public int max_num;
    public int cur_num;
    public int kill_num;
    public int order_num;
    public string? nickname;
}

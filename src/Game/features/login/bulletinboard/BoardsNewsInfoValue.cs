namespace Game;

/// <summary>One notice of the notice boards as the server sends it; <c>select</c> is the client's tab mark.</summary>
public class BoardsNewsInfoValue
{
    public string? title;
    public string? content;
    public string? enter_str;
    public string? time_str;
    public string? scope_str;
    public string? rule_str;
    public string? is_new;
    public List<BoardsRewardInfoValue>? detail_str;
    public int seri_id;
    public string? reward;
    public int select;
}

/// <summary>One reward row of the list board: a caption and items "bid,id,num" joined by ":".</summary>
public class BoardsRewardInfoValue
{
    public string? od;
    public string? ow;
}

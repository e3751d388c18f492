namespace Game;

/// <summary>A leading guild in a contest's live detail; <see cref="rank"/> is its 0-based place, written by the feed.</summary>
public class GroupWarMessageRankValue
{
    public string? family_name;
    public string? platformid;
    public int score;
    public int cur_num;
    public int max_num;
    public int kill_num;
    public string? nickname;
    public int rank;
}

namespace Game;

/// <summary>One member of the player's guild in the pearl grab.</summary>
public class MyCrewInfoValue
{
    public int user_id;
    public int img_id;
    public string? nick_name;
    public int level;
    public long battle_num;
    public int call_num;
    public bool have_call;
    public int selected;
}

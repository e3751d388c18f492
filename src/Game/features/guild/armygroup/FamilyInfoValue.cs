namespace Game;

/// <summary>The own guild's information.</summary>
public class FamilyInfoValue
{
    public int family_id;
    public string? family_name;
    public int cur_player;
    public int max_player;
    /// <summary>The notice shown to members.</summary>
    public string? inner_desc;
    public string? owner_name;
    public int level;
    public int allscore;
    public string? huid;
    /// <summary>The declaration shown in the guild list.</summary>
    public string? desc;
    public int dball;
    public int dragon;
    public string? pattern;
}

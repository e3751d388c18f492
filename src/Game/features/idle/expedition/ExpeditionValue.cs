namespace Game;

/// <summary>Today's expedition ladder as the server last sent it.</summary>
public class ExpeditionValue
{
    /// <summary>The stages in ladder order.</summary>
    public ExpeditionNodeValue[]? floorinfo;
    /// <summary>1 while the next stage may be fought without buying a revival.</summary>
    public int is_break;
    /// <summary>Free resets left today.</summary>
    public int dreset;
    /// <summary>Revivals bought today: the index into the VIP price list.</summary>
    public int bnum;
    /// <summary>Paid resets bought today: the index into the VIP price list.</summary>
    public int rnum;
}

/// <summary>One stage and the player who holds it.</summary>
public class ExpeditionNodeValue
{
    public int df_userid;
    /// <summary>Stage number, 1 to 12.</summary>
    public int floor_id;
    /// <summary>The defender's power.</summary>
    public int battle_num;
    public int level;
    public string? nickname;
    /// <summary>The defender's guild; empty without one.</summary>
    public string? fname;
    public int is_beat;
    public int open;
    /// <summary>The stage chest: 0 locked, 1 ready to claim, 2 claimed.</summary>
    public int box;
    public ExpeditionHeroValue[]? maginfo;
}

/// <summary>A defender's hero; <c>is_show</c> 1 marks the one drawn as the stage's figure.</summary>
public class ExpeditionHeroValue
{
    public int hero_id;
    public int is_show;
}

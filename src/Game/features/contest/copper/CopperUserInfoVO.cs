namespace Game;

/// <summary>One orchard the player holds (the orchard reply's "selfinfo").</summary>
public class CopperUserInfoVO
{
    public int region_id;
    public int page_id;
    public int page_pos;
    public int is_sup;
    /// <summary>Seconds of holding left.</summary>
    public int end_time;
    public int own_time;
    public int cuser_id;
    /// <summary>How many 8-hour extensions were already bought.</summary>
    public int overtime;
    /// <summary>Gold price of the next extension.</summary>
    public int gold;
    /// <summary>Tree type of the slot: not sent, the screen sets it from the page layout.</summary>
    public int type;
}

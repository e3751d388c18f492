namespace Game;

/// <summary>The server's recharge push: its text, the player it is for, the price credited (yuan, 0 for none)
/// and the gold credited (0 for none).</summary>
public class RechargePromptValue
{
    public string? type;
    public string? msg;
    public int userId;
    public int ret;
    public int payvalue;
}

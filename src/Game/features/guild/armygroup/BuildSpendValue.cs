namespace Game;

/// <summary>A price of creating a guild: the currency ("gold" or "silver") and the amount.</summary>
public class BuildSpendValue
{
    public string? type;
    public int num;
}

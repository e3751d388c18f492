namespace Game;

/// <summary>The exchange state of one prison-store exchange.</summary>
public class HellExchangeVO
{
    public int exid;
    public int times;
}

namespace Game;

/// <summary>A discount offer: live while <c>coldtime</c> (seconds) and <c>buyid</c> are above 0.</summary>
public class LimitShopValue
{
    public int type;
    public int buyid;
    public int coldtime;
}

namespace Game;

/// <summary>Constants and one announcement-driven text shared by the login road and the city.</summary>
public static class GameConst
{
    /// <summary>The coupon item that pays for recharge packs.</summary>
    public const int ITEM_ID_COUPON = 88801;

    /// <summary>The buy-out text of the announcement abstract; the city shows its button only while it is not empty.</summary>
    public static string AdSpecialText = "";
}

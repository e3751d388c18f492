namespace Game;

/// <summary>The box kinds with their free openings and the running discount (22,8).</summary>
public class BoxActivityVO
{
    public ActionResult? actionResult;
    public List<BoxActivityItemValue>? list;
    public string? dis;
    public string? time_str;
}

/// <summary>One box kind (<c>ctid</c>): its free opening (<c>ctime</c> seconds away, 0 now, −1 none left); the owned
/// boxes and keys, the price factor and <c>buyType</c> are the client's.</summary>
public class BoxActivityItemValue
{
    public int ctid;
    public int ctime;
    public int keynum;
    public int boxnum;
    public float dis = 1f;
    public int bkey;
    public int bbox;
    public int buyType;
}

/// <summary>Notifications and triggers of the box-opening page.</summary>
public static class BoxActivityEventType
{
    public const string GET_BOXKEYLIST_RESULT = "GetBoxKeyListResult";
    public const string CLOSE_POPUP = "ClosePopup";
    public const string BUY_BOX = "BuyBox";
    public const string BUY_BOX_TEN = "BuyBoxTen";
    public const string BUY_BOX_RESULT = "BuyBoxResult";
    public const string BUY_KEY = "BuyKey";
    public const string USE_BOX = "UseBox";
    public const string USE_BOX_RESULT = "UseBoxResult";
    public const string CLICK_BOX = "ClickBox";
    public const string BUY_BOX_RESULT_FALSE = "BuyBoxResultFalse";
}

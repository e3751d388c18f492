namespace Game;

/// <summary>The list a god-wishing request asks for ("type" of (44,1)).</summary>
public enum GodWishType
{
    GodWishing = 1,
    DayScore = 2,
    Exchange = 3,
    DayPay = 4,
    DayConsume = 5,
}

/// <summary>The god-wishing state: the wish view's tier and discount, the four lists, the two currencies, the card
/// prices and the seconds left of the activity.</summary>
public class OpenGodWisherValue
{
    public GodWisherListOneValue? list1;
    public List<GodWisherListTwoValue>? list2;
    public List<GodWisherListTwoValue>? list3;
    public List<GodWisherListTwoValue>? list4;
    public List<GodWisherListTwoValue>? list5;
    public string? startTime;
    public string? endTime;
    public int xys;
    public int sx;
    /// <summary>Gold price of a discount card: index 0 the 80% card, 1 the 90% card.</summary>
    public List<int>? dig;
    public int remainingTime;
}

/// <summary>The luck tier (<c>id</c>, an <c>XmlGodWish</c> key) and the discount in force: <c>dtype</c> 0 none, 1 the 80%
/// card, 2 the 90% card, for <c>dtime</c> more seconds.</summary>
public class GodWisherListOneValue
{
    public int id;
    public int dtype;
    public int dtime;
}

/// <summary>One row of a list: its configuration row <c>id</c>, its state <c>ged</c> and its counter <c>total</c>, read
/// per list as the views say.</summary>
public class GodWisherListTwoValue
{
    public int id;
    public int ged;
    public int total;
}

/// <summary>The reply of the list request (44,1).</summary>
public class OpenGodWisherListValue
{
    public ActionResult? actionResult;
    public OpenGodWisherValue? listvo;
}

/// <summary>The reply of a wish (44,3) and of the four claims (44,4)-(44,7).</summary>
public class ProcGodWisherListValue
{
    public ActionResult? actionResult;
    public OpenGodWisherValue? listvo;
    public List<ResourceValue>? rewardinfo;
}

/// <summary>One pool portrait of the wish view.</summary>
public class GodeWishingRewardItemValue
{
    public bool isSelected;
    public string? reward;
    public string? head;
    public int quality;
}

/// <summary>A day-wish milestone cell's data: the state's <c>xys</c> (not shown) and the row.</summary>
public class GodWishingDayWishItemValue
{
    public int xys;
    public GodWisherListTwoValue? info;
}

/// <summary>The god-wishing model's notifications, each named after itself.</summary>
public static class GodWishingEventType
{
    public const string GET_GOD_LIST_SUCCEED = "GET_GOD_LIST_SUCCEED";
    public const string BUY_DISCOUNT_WISH_SUCCEED = "BUY_DISCOUNT_WISH_SUCCEED";
    public const string PROC_WISH_SUCCEED = "PROC_WISH_SUCCEED";
    public const string DAY_WISH_PROC_SUCCEED = "DAY_WISH_PROC_SUCCEED";
    public const string REPLACE_WISH_SHOP_SUCCEED = "REPLACE_WISH_SHOP_SUCCEED";
    public const string DAY_WISH_PAY_SUCCEED = "DAY_WISH_PAY_SUCCEED";
    public const string DAY_WISH_CONSUME_SUCCEED = "DAY_WISH_CONSUME_SUCCEED";
}

/// <summary>The activity's items (rows of <c>XmlItemDirect</c>).</summary>
public static class GodWishingItems
{
    /// <summary>The currency counted by <c>sx</c>, paid by exchanges.</summary>
    public const int Merit = 12138;
    /// <summary>The stone counted by <c>xys</c>: five come with every wish.</summary>
    public const int Stone = 12139;
    /// <summary>The ticket the wish view's check box adds to a wish.</summary>
    public const int Ticket = 12140;
    public const int Coin = 12141;
    public const int Card80 = 12142;
    public const int Card90 = 12143;

    public const int StonesPerWish = 5;

    /// <summary>The card item of a card type: 1 the 80% card, any other the 90% card.</summary>
    public static int Card(int type) => type == 1 ? Card80 : Card90;

    public static XmlItemDirect? Row(int item) => XmlModel.Get<XmlItemDirect>(item);

    /// <summary>The player's count of an item in the bag, 0 without one.</summary>
    public static int Owned(int item) => ModelManager.GetModel<GlobalModel>().GetDirectByID(item)?.num ?? 0;
}

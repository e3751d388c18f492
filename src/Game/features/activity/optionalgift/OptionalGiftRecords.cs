namespace Game;

/// <summary>The optional gifts and the day's counters (24,56): <c>tnum</c> claims available now, of <c>maxnum</c>
/// activations a day; <c>dnum</c> counts the activations already used up by claims.</summary>
public class OpenOptionalGiftValue
{
    public ActionResult? actionResult;
    public List<ExchangeListValue>? listInfo;
    public string? time_str;
    public int remainingTime;
    public int ngold;
    public int maxnum;
    public int tnum;
    public int dnum;
}

/// <summary>One gift to choose: the reward reference (<c>bid</c>, <c>ctype</c>, <c>id</c>, <c>num</c>) under its
/// <c>sid</c>; <c>isCanGet</c> is the client's, whether its button is enabled.</summary>
public class ExchangeListValue
{
    public int sid;
    public int bid;
    public string? ctype;
    public int id;
    public int num;
    public bool isCanGet;

    public ResourceValue Reward(long count) => new() { bid = bid, ctype = ctype, id = id, num = count };
}

/// <summary>Event names of the optional gift page.</summary>
public static class OptionalGiftEventType
{
    public const string ON_OPEN_OPTIONAL_GIFT_SUCCEED = "OnOpenOptionalGiftSucceed";
    public const string ON_GET_OPTIONAL_GIFT_SUCCEED = "OnGetOptionalGiftSucceed";
    public const string ON_CLICK_GET_GIFT = "OnClickGetGift";
}

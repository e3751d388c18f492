namespace Game;

/// <summary>The server-wide VIP gift's tiers (24,68) and the seconds left of the activity.</summary>
public class OpenVipShareServerListValue
{
    public ActionResult? actionResult;
    public List<VipShareServerListValue>? listInfo;
    public string? time_str;
    public int remainingTime;
}

/// <summary>One tier: its id (<c>sid</c>), its boxes as pairs [box number 1-4, state] and how many players of the
/// server have reached its VIP level. A box's state is, for 6001, 0 not met, 1 claimable, 2 claimed; for 6101 the claims
/// left. <c>activity_id</c> is set by the page.</summary>
public class VipShareServerListValue
{
    public int sid;
    public int hget;
    public List<List<int>>? list;
    public int cur_num;
    public int activity_id;
}

/// <summary>One box of a tier cell: the tier's row (as an <c>XmlVipNum1</c> whichever table it came from), the tier,
/// the box pair and the activity.</summary>
public class VipServerGiftBoxItemValue
{
    public XmlVipNum1? xml;
    public VipShareServerListValue? info;
    public List<int>? box;
    public int activity_id;

    public int Number => box is { Count: > 0 } ? box[0] : 0;
    public int State => box is { Count: > 1 } ? box[1] : 0;
}

/// <summary>The VIP server gift's notifications.</summary>
public static class VipServerGiftTypeEvent
{
    public const string OPEN_VIP_SERVER_GIFT_SUCCEED = "OpenVipServerGiftSucceed";
    public const string GET_VIP_SERVER_GIFT_REWARD_SUCCEED = "GetVipServerGiftRewardSucceed";
    public const string ON_CLICK_GET = "OnClickGet";
}

/// <summary>The two variants: 6001 each box once, 6101 again and again.</summary>
public static class VipServerGiftKinds
{
    public const int Once = 6001;
    public const int Again = 6101;
    public const int Boxes = 4;

    /// <summary>A tier's row, copied into an <c>XmlVipNum1</c> whichever table holds it.</summary>
    public static XmlVipNum1? Row(int activity, int sid)
    {
        if (activity == Once) return XmlModel.Get<XmlVipNum1>(sid);
        var second = XmlModel.Get<XmlVipNum2>(sid);
        return second == null ? null : new XmlVipNum1 { id = second.id, done_limit = second.done_limit, get_limit = second.get_limit, reward = second.reward };
    }

    /// <summary>The level a box needs: 0 for a box number outside 1 to 4.</summary>
    public static int Level(XmlVipNum1? row, int number) =>
        row?.get_limit != null && number >= 1 && number <= Boxes && number <= row.get_limit.Length ? row.get_limit[number - 1] : 0;

    public static string? Reward(XmlVipNum1? row, int number) =>
        row?.reward != null && number >= 1 && number <= Boxes && number <= row.reward.Length ? row.reward[number - 1] : null;
}

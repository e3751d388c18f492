namespace Game;

/// <summary>What one daily-gift panel shows: the VIP level it stands for, that level's gift and today's claim state
/// (2 claimed).</summary>
public class VipWelfartInfoValue
{
    public int vip_lv;
    public ListCollection? list;
    public int rewardStatue;
}

/// <summary>The weekly VIP shop (25,20); the client reads the packs only.</summary>
public class VipWelfareWeekShopValue
{
    public ActionResult? actionResult;
    public List<VipWeekShopValue>? listInfo;
    public string? time_str;
    public int remainingTime;
}

/// <summary>One weekly pack: <c>id</c> is the VIP level it belongs to and its key in the purchase; <c>hnum</c> of
/// <c>pnum</c> purchases are left this week.</summary>
public class VipWeekShopValue
{
    public int id;
    public int gold;
    public int oldgold;
    public int pnum;
    public int hnum;
    public List<ResourceValue>? list;
}

/// <summary>The VIP welfare's notifications and its cells' events.</summary>
public static class VipWelfareEventType
{
    public const string GET_VIP_WELFARE_DATA_SUCCESS = "get_vip_welfare_data_success";
    public const string GET_VIP_WELFARE_REWARD_SUCCESS = "get_vip_welfare_reward_success";
    public const string GET_VIP_WEEK_SHOP_SUCCEED = "GetVipWeekShopSucceed";
    public const string BUY_VIP_WEEK_REWARD_SUCCEED = "GetBuyVipWeekRewardSucceed";
    public const string ON_CLICK_BUY = "OnClickBuy";
}

namespace Game;

/// <summary>
/// The VIP welfare ("VIP福利", hub row 19): today's claim state of the daily VIP gift (25,15) and its claim (25,16),
/// the gifts of the player's VIP level and the next one from <c>XmlVip</c>, and the weekly VIP shop (25,20) with its
/// purchases (25,21). <c>OpenType</c> picks the tab the page opens on: 1 the daily gift, 2 the weekly shop.
/// </summary>
public class VipWelfareModel : Model
{
    public const int Claimed = 2;
    public const int DayTab = 1, WeekTab = 2;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    readonly List<XmlVip> mXmls = XmlModel.GetAll<XmlVip>();
    int mOpenType = DayTab;

    public ListCollection vipWelfareRewardCollection = new();
    public ListCollection vipWelfareNextRewardCollection = new();
    public int rewardStatue;

    public int OpenType
    {
        get => mOpenType;
        set => mOpenType = value;
    }

    /// <summary>The top VIP level: that of the table's last row (0 without rows).</summary>
    public int TopLevel => mXmls.Count > 0 ? mXmls[^1].vip_level : 0;

    public VipWelfareModel()
    {
        mSocketManager.RegisterCallback(25, 15, GetVipWelfareDataCallback, true);
        mSocketManager.RegisterCallback(25, 16, GetVipWelfareRewardCallback, true);
        mSocketManager.RegisterCallback(25, 20, GetVipWeekShopCallback, true);
        mSocketManager.RegisterCallback(25, 21, BuyVipWeekRewardCallback, true);
    }

    public void DoGetVipWelfareData() => mSocketManager.PushMessage(25, 15, null);

    public void DoGetVipWelfareReward() => mSocketManager.PushMessage(25, 16, null);

    public void DoGetVipWeekShop() => mSocketManager.PushMessage(25, 20, null);

    public void DoBuyVipWeekReward(int id, int num) => mSocketManager.PushMessage(25, 21, new ASObject { ["id"] = id, ["num"] = num });

    void GetVipWelfareDataCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, true)) return;
        rewardStatue = ObjectHelper.Get<ActionResult>(response).cold_time;
        BuildRewards(GlobalModel.GetUser().vip_lv);
        NotifyAnObserver(VipWelfareEventType.GET_VIP_WELFARE_DATA_SUCCESS, null);
    }

    /// <summary>The current gift is VIP 1's below VIP 2 (a VIP 0 player sees what VIP 1 brings); the next is the level
    /// above's, or the current level's again at the top.</summary>
    public void BuildRewards(int vipLv)
    {
        vipWelfareRewardCollection = Gift(vipLv < 2 ? 1 : vipLv);
        vipWelfareNextRewardCollection = Gift(vipLv < TopLevel ? vipLv + 1 : vipLv);
    }

    /// <summary>A level's daily gift; a missing row, an empty gift or an entry that is no reference leaves it empty.</summary>
    static ListCollection Gift(int level)
    {
        var list = new ListCollection();
        var gift = XmlModel.Get<XmlVip>(level)?.VIP_gift;
        if (string.IsNullOrEmpty(gift)) return list;
        foreach (var reward in ResourceValue.ChangeToListValueByString(gift) ?? []) list.Add(reward);
        return list;
    }

    void GetVipWelfareRewardCallback(ASObject? response, ASObject? request)
    {
        if (response == null) return;
        if (!ActionResult.Check(response, false))
        {
            StateHooks.Alerts.ShowToast(ObjectHelper.Get<ActionResult>(response).msg ?? "");
            return;
        }
        rewardStatue = Claimed;
        NotifyAnObserver(VipWelfareEventType.GET_VIP_WELFARE_REWARD_SUCCESS, null);
        var rewards = new List<object>();
        foreach (var item in vipWelfareRewardCollection)
            if (item is ResourceValue reward) rewards.Add(reward.ToValueByBID());
        RewardPopup.Show(rewards, null, "", VipWelfareController.PopupDepth, 0, VipWelfareController.PopupButton);
    }

    void GetVipWeekShopCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        NotifyAnObserver(VipWelfareEventType.GET_VIP_WEEK_SHOP_SUCCEED, ObjectHelper.Get<VipWelfareWeekShopValue>(response));
    }

    void BuyVipWeekRewardCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(response, true)) return;
        NotifyAnObserver(VipWelfareEventType.BUY_VIP_WEEK_REWARD_SUCCEED, request);
    }
}

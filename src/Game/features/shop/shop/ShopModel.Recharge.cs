using System.Globalization;
using Platform.UI;

namespace Game;

// The VIP progress (25,1), the server's recharge push (100,113) that reports a credited payment, and the results
// of recharges made through other channels (29,1)-(29,3), which the client only shows.
public partial class ShopModel
{
    public const string RechargeItem = "充值成功，恭喜您获得{0}";
    public const string RechargeDone = "充值成功";

    void RegisterRechargeCallbacks()
    {
        mSocketManager.RegisterCallback(25, 1, GetVipInfoCallback, true);
        mSocketManager.RegisterCallback(100, 113, RechargePromptCallback, true);
        mSocketManager.RegisterCallback(29, 1, QQPhoneRechargeCallback, true);
        mSocketManager.RegisterCallback(29, 2, WeiXinRechargeCallback, true);
        mSocketManager.RegisterCallback(29, 3, APPRechargeCallback, true);
    }

    public void DoGetVipInfo() => mSocketManager.PushMessage(25, 1, new ASObject());

    /// <summary>The first recharge row of the package's charge type priced <paramref name="price"/>; null when none is.</summary>
    public XmlCharge? GetRechargeXmlByPrice(int price) => Charges.Find(row => row.charge_type == Config.ChargeType && row.price == price);

    void GetVipInfoCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), false)) return;
        NotifyAnObserver(ShopEventType.OPEN_RECHARGE_SHOW, ObjectHelper.Get<VipInfoValue>(response!.GetValueOrDefault("vipInfo")));
    }

    void RechargePromptCallback(ASObject? response, ASObject? request)
    {
        var prompt = ObjectHelper.Get<RechargePromptValue>(response);
        Logger.Log("充值回调:" + prompt.msg, false);
        // The push credits money: one that names another player is not ours to credit.
        var user = GlobalModel.GetUser();
        if (response != null && response.ContainsKey("userId") && prompt.userId != user.id)
        {
            Platform.Diagnostics.Log.Warning($"recharge push for user {prompt.userId} ignored: the player is {user.id}");
            return;
        }
        if (string.IsNullOrEmpty(prompt.msg)) return;
        ShowRechargeResult(prompt.msg);
        TmpBuyData = null;
        DoGetVipInfo();
        if (prompt.ret != 0)
        {
            (user.pay_money ??= []).Add(prompt.ret);
            NotifyAnObserver(ShopEventType.REFRESH_RECHARGE, null);
        }
        if (prompt.payvalue >= 1)
        {
            user.money += prompt.payvalue;
            NotifyAnObserver(ShopEventType.RECHARGE_SUCCESS, prompt.payvalue);
        }
    }

    /// <summary>A month card shows its rewards, an item pack its item's name, anything else the server's text.</summary>
    void ShowRechargeResult(string msg)
    {
        switch (TmpBuyData)
        {
            case { xmlCharge.charge_type: 98 } purchase:
                ShowAwards(purchase);
                break;
            case { xmlCharge.charge_type: 99 } purchase:
                if (XmlModel.Get<XmlItemShop>(purchase.buyId) is { } row)
                    Alert.Show(string.Format(CultureInfo.InvariantCulture, RechargeItem, row.name), "", Alert.YES, null, null);
                break;
            default:
                Alert.Show(UILabel.Escape(msg), "", Alert.YES, null, null);
                break;
        }
    }

    void QQPhoneRechargeCallback(ASObject? response, ASObject? request) => ChannelRechargeResult(response);

    void WeiXinRechargeCallback(ASObject? response, ASObject? request) => ChannelRechargeResult(response);

    void APPRechargeCallback(ASObject? response, ASObject? request) => ChannelRechargeResult(response);

    static void ChannelRechargeResult(ASObject? response)
    {
        if (ActionResult.Check(response, false)) Alert.Show(RechargeDone, "", Alert.YES, null, null);
        else Logger.Log(TypeHelper.ToString(response?.GetValueOrDefault("msg")), false);
    }
}

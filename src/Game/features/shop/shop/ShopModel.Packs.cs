using Platform.UI;

namespace Game;

// The VIP packs (25,2), one per VIP level from 0 to three above the player's, and their purchase (25,3).
public partial class ShopModel
{
    /// <summary>The goods row of the VIP pack of level 0; the pack of level L is this + L.</summary>
    public const int VipPackBase = 3301;

    /// <summary>How many levels above the player's the pack list reaches.</summary>
    const int PacksAhead = 3;

    void RegisterPackCallbacks()
    {
        mSocketManager.RegisterCallback(25, 2, GetVipLimitShopCallback, true);
        mSocketManager.RegisterCallback(25, 3, BuyVipLimitShopCallback, true);
    }

    public void DoGetVipLimitShop() => mSocketManager.PushMessage(25, 2, new ASObject());

    /// <summary>Buys a pack: <paramref name="args"/> holds "buyVipLv", the pack's VIP level.</summary>
    public void DoBuyVipLimitShop(ASObject args) => mSocketManager.PushMessage(25, 3, args);

    void GetVipLimitShopCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response?.GetValueOrDefault("actionResult"), false)) return;
        var reply = response!;
        var bought = ObjectHelper.Get<List<int>>(reply.GetValueOrDefault("buyed") ?? Array.Empty<object>());
        ReplyValues.TryReadInt(reply.GetValueOrDefault("curVip"), out int curVip);
        var last = Math.Min(curVip + PacksAhead, XmlModel.GetAll<XmlVip>().Count - 1);
        var packs = new ListCollection();
        for (int level = 0; level <= last; level++)
            packs.Add(new ShopPacksValue { item = XmlModel.Get<XmlItemShop>(VipPackBase + level), isBuy = bought.Contains(level) ? 1 : 0 });
        mListVipLimitShop = packs;
        if (ReplyValues.TryReadInt(reply.GetValueOrDefault("can_buy"), out int canBuy) && canBuy == 0) NewVipGift = false;
        NotifyAnObserver(ShopEventType.GET_VIP_LIMIT_SHOP, packs);
    }

    void BuyVipLimitShopCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        Alert.Show(UILabel.Escape(TypeHelper.ToString(response!.GetValueOrDefault("msg"))), "", Alert.YES, null, null);
        DoGetVipLimitShop();
        NavigationHelper.RemoveFlag("Shop");
    }
}

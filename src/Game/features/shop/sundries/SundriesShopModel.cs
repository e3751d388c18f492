namespace Game;

/// <summary>The sundries shop page's view of its model.</summary>
public interface ISundriesShopModel : IModel
{
    void DoInitialize(ASObject args);
    void DoBuyShopGoods(ASObject args);
    SundriesShopValue? Data { get; }
    ListCollection? SundriessShopGoodsListCollection { get; }
}

/// <summary>
/// The sundries shop ("杂货店", hub rows 29, 55-58, 6501, 6502): the goods of an activity (24,30), sorted with the ones
/// still for sale first, and a purchase (24,31), which shows its rewards and counts the goods down; a goods sold out
/// asks the list again. A failure of status 0 toasts the server's message.
/// </summary>
public class SundriesShopModel : Model, ISundriesShopModel
{
    readonly SocketManager mSocket = SocketManager.GetInstance();
    SundriesShopValue? mData;
    ListCollection? mSundriessShopGoodsListCollection;
    public int buyId;

    public SundriesShopValue? Data => mData;
    public ListCollection? SundriessShopGoodsListCollection => mSundriessShopGoodsListCollection;

    public SundriesShopModel()
    {
        mSocket.RegisterCallback(24, 30, InitializeCallback, true);
        mSocket.RegisterCallback(24, 31, BuyShopGoodsCallback, true);
    }

    public void DoInitialize(ASObject args) => mSocket.PushMessage(24, 30, args);

    public void DoBuyShopGoods(ASObject args)
    {
        buyId = ReplyValues.TryReadInt(ReplyValues.Entry(args, "id"), out int id) ? id : 0;
        mSocket.PushMessage(24, 31, args);
    }

    void InitializeCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mData = ObjectHelper.Get<SundriesShopValue>(response);
        mSundriessShopGoodsListCollection?.Clear();
        var goods = new ListCollection();
        foreach (var entry in mData.listInfo ?? []) goods.Add(entry);
        goods.Sort(SundriesShopItemValueComparer.Instance);
        mSundriessShopGoodsListCollection = goods;
        NotifyAnObserver(SundriesShopType.INIT_SUCCEED, mData);
    }

    /// <summary>Counts the goods bought down; one sold out asks the list again, which moves it to the end.</summary>
    void BuyShopGoodsCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        var rewards = ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "rewardinfo"), "(24,31) rewardinfo");
        RewardPopup.Show(rewards, null, "", ActivityRewards.Depth, 0, RewardPopup.DefaultButton);
        int num = ReplyValues.TryReadInt(ReplyValues.Entry(request, "num"), out int n) ? n : 0;
        if (mSundriessShopGoodsListCollection == null) return;
        foreach (var item in mSundriessShopGoodsListCollection)
        {
            if (item is not SundriesShopItemValue goods || goods.id != buyId) continue;
            goods.hnum -= num;
            mSundriessShopGoodsListCollection.UpdateItem(goods);
            if (goods.hnum < 1)
                DoInitialize(new ASObject { ["activity_id"] = ModelManager.GetModel<MoreActivityModel>().selectID });
        }
    }
}

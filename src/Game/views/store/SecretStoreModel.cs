namespace Game;

/// <summary>
/// The secret store's traffic: open (22,5), buy (22,6) and refresh (22,7), all behind the waiting
/// overlay. A successful buy or refresh asks for the store again; the screen redraws from that open reply.
/// </summary>
public class SecretStoreModel : Model
{
    public const string BuyToast = "兑换成功!";
    public const string RefreshToast = "刷新成功!";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    ListCollection? mSecretStoreItemCollection;

    /// <summary>The last successful open reply.</summary>
    public SecretStoreValue? secretStoreValue;

    /// <summary>The goods whose purchase is pending.</summary>
    public SecretStoreItemValue? selectedItem;

    public SecretStoreModel()
    {
        mSocketManager.RegisterCallback(22, 5, OpenSecretStoreCallback, true);
        mSocketManager.RegisterCallback(22, 6, BuySecretStoreItemCallback, true);
        mSocketManager.RegisterCallback(22, 7, RefreshSecretStoreCallback, true);
    }

    public void DoOpenSecretStore() => mSocketManager.PushMessage(22, 5, null);

    public void DoBuySecretStoreItem(int sid, int id) => mSocketManager.PushMessage(22, 6, new ASObject { ["sid"] = sid, ["id"] = id });

    public void DoRefreshSecretStore(int from) => mSocketManager.PushMessage(22, 7, new ASObject { ["from"] = from });

    public void UpdateSelected(SecretStoreItemValue? value) => selectedItem = value;

    /// <summary>
    /// A new list of the last open reply's goods, each marked when the hero it is (bid 7) or composes
    /// (bid 8) stands in the lineup or among the partners; null before the first reply.
    /// </summary>
    public ListCollection? GetStoreItemListCollection()
    {
        mSecretStoreItemCollection?.Clear();
        mSecretStoreItemCollection = null;
        if (secretStoreValue == null) return null;
        var list = new ListCollection();
        var player = ModelManager.GetModel<GlobalModel>();
        foreach (var goods in secretStoreValue.shopList ?? [])
        {
            if (goods == null) continue;
            int heroId = goods.bid switch
            {
                MajorType.Hero => goods.id,
                MajorType.HeroDebris => XmlModel.Get<XmlHerosDebris>(goods.id)?.compose_hero_id ?? 0,
                _ => 0,
            };
            if (goods.bid is MajorType.Hero or MajorType.HeroDebris)
            {
                int place = player.IsPartnerOrLineup(heroId);
                goods.isOnline = place == 1;
                goods.isPartner = place == 2;
            }
            list.Add(goods);
        }
        mSecretStoreItemCollection = list;
        return list;
    }

    void OpenSecretStoreCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        secretStoreValue = ObjectHelper.Get<SecretStoreValue>(response);
        NotifyAnObserver(SecretStoreEventType.OPEN_SECRET_STORE_SUCCEED, null);
    }

    // The purchase reply carries its result block at the top level.
    void BuySecretStoreItemCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ObjectHelper.Get<ActionResult>(response), true)) return;
        if (selectedItem != null)
        {
            selectedItem.has = 1;
            mSecretStoreItemCollection?.UpdateItem(selectedItem);
        }
        DoOpenSecretStore();
        LabelAlert.Show(BuyToast, null);
        NotifyAnObserver(SecretStoreEventType.BUY_SECRET_STORE_ITEM_SUCCEED, null);
    }

    void RefreshSecretStoreCallback(ASObject? response, ASObject? request)
    {
        if (response == null || !ActionResult.Check(ReplyValues.Entry(response, "actionResult"), true)) return;
        DoOpenSecretStore();
        LabelAlert.Show(RefreshToast, null);
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(22, 5, OpenSecretStoreCallback);
        mSocketManager.RemoveCallback(22, 6, BuySecretStoreItemCallback);
        mSocketManager.RemoveCallback(22, 7, RefreshSecretStoreCallback);
        base.Destroy();
    }
}

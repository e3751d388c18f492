namespace Game;

/// <summary>
/// The prison merchant's traffic: open (33,10), buy (33,11) and refresh (33,12), all behind the waiting overlay. The
/// open reply reaches this model only while a store screen has registered it (<see cref="AddHellStoreCallback"/>);
/// the prison model answers the same reply for its own red dot. A successful buy or refresh asks for the store again,
/// and the screen redraws from that open reply.
/// </summary>
public class HellStoreModel : Model, IHellStoreModel
{
    public const int Dest = 33, OpenCmd = 10, BuyCmd = 11, RefreshCmd = 12;
    public const string BuyToast = "兑换成功", RefreshToast = "刷新成功";

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    HellStoreValue? mHellStoreValue;
    ListCollection? mHellStoreItemCollection;
    HellStoreItemValue? mSelectedItem;

    public HellStoreModel()
    {
        mSocketManager.RegisterCallback(Dest, BuyCmd, OnBuyHellStoreItem, true);
        mSocketManager.RegisterCallback(Dest, RefreshCmd, OnRefreshHellStore, true);
    }

    public HellStoreValue? HellStoreValue => mHellStoreValue;

    /// <summary>A new list of the last open reply's goods on every read (the one read before is emptied); null before
    /// the first open.</summary>
    public ListCollection? HellStoreItemCollection
    {
        get
        {
            if (mHellStoreValue == null) return null;
            mHellStoreItemCollection?.Clear();
            mHellStoreItemCollection = new ListCollection((mHellStoreValue.shopList ?? []).Where(g => g != null).Cast<object>().ToList());
            return mHellStoreItemCollection;
        }
    }

    public HellStoreItemValue? SelectedItem => mSelectedItem;

    public void DoOpenHellStore() => mSocketManager.PushMessage(Dest, OpenCmd, null);

    public void DoBuyHellStoreItem(int sid, int id) => mSocketManager.PushMessage(Dest, BuyCmd, new ASObject { ["sid"] = sid, ["id"] = id });

    public void DoRefreshHellStore(int from) => mSocketManager.PushMessage(Dest, RefreshCmd, new ASObject { ["from"] = from });

    public void UpdateSelected(HellStoreItemValue? value) => mSelectedItem = value;

    public void AddHellStoreCallback() => mSocketManager.RegisterCallback(Dest, OpenCmd, OnOpenHellStore, true);

    public void RemoveHellStoreCallback() => mSocketManager.RemoveCallback(Dest, OpenCmd, OnOpenHellStore);

    void OnOpenHellStore(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        mHellStoreValue = ObjectHelper.Get<HellStoreValue>(response);
        NotifyAnObserver(HellStoreEventType.OPEN_HELL_STORE_SUCCEED, null);
    }

    // The purchase reply carries its result fields at the top level. Without a selected row (a reply the screen did
    // not ask for) no row is marked; the store is asked again all the same.
    void OnBuyHellStoreItem(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(response, ActionResult.Type.LABEL)) return;
        if (mSelectedItem != null)
        {
            mSelectedItem.has = 1;
            mHellStoreItemCollection?.UpdateItem(mSelectedItem);
        }
        DoOpenHellStore();
        StateHooks.Alerts.ShowToast(BuyToast);
        NotifyAnObserver(HellStoreEventType.BUY_HELL_STORE_ITEM_SUCCEED, null);
    }

    void OnRefreshHellStore(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(ReplyValues.Entry(response, "actionResult"), ActionResult.Type.LABEL)) return;
        StateHooks.Alerts.ShowToast(RefreshToast);
        DoOpenHellStore();
    }

    public override void Destroy()
    {
        mSocketManager.RemoveCallback(Dest, BuyCmd, OnBuyHellStoreItem);
        mSocketManager.RemoveCallback(Dest, RefreshCmd, OnRefreshHellStore);
        RemoveHellStoreCallback();
        base.Destroy();
    }
}

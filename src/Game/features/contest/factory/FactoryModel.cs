namespace Game;

/// <summary>
/// The peach-plot contest's model: every request of dest 30 from 11 to 25, the last plot page, furnace state and
/// store it was told of, and one notification per reply. The idle panel asks for the list and the furnace on its
/// own, so those two pairs never show the waiting overlay; the others do.
/// </summary>
public partial class FactoryModel : Model
{
    const int Dest = 30;
    const int ListCmd = 11, CheckCmd = 12, OccupCmd = 13, DropCmd = 14, BuyProcCmd = 15, WorkCmd = 16, QuickCmd = 17,
        OverTimeCmd = 18, MailCmd = 19, ShopCmd = 20, BuyItemCmd = 21, RefreshShopCmd = 22, PraiseCmd = 23, BagCmd = 24,
        TopCmd = 25;

    readonly SocketManager mSocketManager = SocketManager.GetInstance();
    OpenFactoryInfoListValue? mOpenFactoryInfoListValue;
    OpenFactoryWorkInfoValue? mOpenFactoryWorkInfoValue;
    OpenFactoryShopValue? mOpenFactoryShopValue;
    FactoryShopValue? mSelectedItem;
    ListCollection? mFactoryStoreItemCollection;
    int mOverFactoryTimeStart;

    public FactoryModel() => RegisterCallbacks();

    /// <summary>The last plot-page reply; none until one succeeded.</summary>
    public OpenFactoryInfoListValue? OpenFactoryInfoListValue { get => mOpenFactoryInfoListValue; set => mOpenFactoryInfoListValue = value; }

    /// <summary>The last furnace reply; none until one succeeded. The furnace view counts its <c>ctime</c> down.</summary>
    public OpenFactoryWorkInfoValue? OpenFactoryWorkInfoValue { get => mOpenFactoryWorkInfoValue; set => mOpenFactoryWorkInfoValue = value; }

    /// <summary>The last store reply; none until one succeeded.</summary>
    public OpenFactoryShopValue? OpenFactoryShopValue => mOpenFactoryShopValue;

    /// <summary>The good whose purchase is under way, set by the store view.</summary>
    public FactoryShopValue? SelectedItem { get => mSelectedItem; set => mSelectedItem = value; }

    /// <summary>The <c>start</c> of the last production request that succeeded: 1 a start, 2 an extension.</summary>
    public int OverFactoryTimeStart => mOverFactoryTimeStart;

    /// <summary>The goods of the kept store reply, built anew on every read (each marked with the reply's discount);
    /// null without a store reply.</summary>
    public ListCollection? FactoryStoreItemCollection
    {
        get
        {
            if (mOpenFactoryShopValue == null) return null;
            mFactoryStoreItemCollection?.Clear();
            var collection = new ListCollection();
            foreach (var good in mOpenFactoryShopValue.shopList ?? [])
            {
                good.isDiscount = mOpenFactoryShopValue.distime > 0;
                collection.Add(good);
            }
            return mFactoryStoreItemCollection = collection;
        }
    }

    public void DoGetFactoryList(int region_id, int page_id) =>
        Push(ListCmd, new ASObject { ["region_id"] = region_id, ["page_id"] = page_id });

    public void DoCheckFactoryInfo(int region_id, int page_id, int page_pos) =>
        Push(CheckCmd, new ASObject { ["region_id"] = region_id, ["page_id"] = page_id, ["page_pos"] = page_pos });

    /// <param name="df">The plot's holder, empty for a free plot; the server checks it against the plot.</param>
    public void DoOccupFactoryPos(int region_id, int page_id, int page_pos, string? df) =>
        Push(OccupCmd, new ASObject { ["region_id"] = region_id, ["page_id"] = page_id, ["page_pos"] = page_pos, ["df"] = df ?? "" });

    public void DoDropFactory(int region_id, int page_id, int page_pos) =>
        Push(DropCmd, new ASObject { ["region_id"] = region_id, ["page_id"] = page_id, ["page_pos"] = page_pos });

    public void DoBuyFactoryProc() => Push(BuyProcCmd, null);

    /// <param name="isCheck">1 only stores the state; 0 also tells the observers.</param>
    public void DoOpenFactoryWork(int isCheck) => Push(WorkCmd, new ASObject { ["isCheck"] = isCheck });

    public void DoQuickProduct() => Push(QuickCmd, null);

    /// <param name="type">1 normal, 2 special (the extension item or gold).</param>
    /// <param name="start">1 starts production, 2 extends it.</param>
    public void DoOverFactoryTime(int type, int start) => Push(OverTimeCmd, new ASObject { ["type"] = type, ["start"] = start });

    public void DoOpenFactoryMail(int page) => Push(MailCmd, new ASObject { ["page"] = page });

    public void DoOpenFactoryShop() => Push(ShopCmd, null);

    public void DoBuyFactoryStoreItem(int sid, int oid) => Push(BuyItemCmd, new ASObject { ["sid"] = sid, ["oid"] = oid });

    public void DoRefreshFactoryStore() => Push(RefreshShopCmd, null);

    public void DoChangePublilPraise() => Push(PraiseCmd, null);

    public void DoGetFactoryBag() => Push(BagCmd, null);

    /// <param name="type">1 the weekly peach counts, 2 good and evil.</param>
    public void DoOpenFactoryTop(int region_id, int type) => Push(TopCmd, new ASObject { ["region_id"] = region_id, ["type"] = type });

    void Push(int cmd, ASObject? args) => mSocketManager.PushMessage(Dest, cmd, args);

    public override void Destroy()
    {
        RemoveCallbacks();
        base.Destroy();
    }
}

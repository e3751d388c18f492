/*
 * Moves guild stock into a hand-out list and sends it to a chosen member. Bind points the lists
 * and the amount popup at OnEvent, which branches on the event name, while member and log replies
 * arrive through two model observers. Three fields carry state from one event to the next:
 * mSelAlloID (the receiver), mAddData (the stock record whose amount is being asked) and mAdds
 * (the hand-outs). Take and PutBack shift num between a stock record and the hand-out with the
 * same id, so what one loses the other gains.
 */
using System.Globalization;
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild warehouse (data: a <see cref="FamilyWarehouseValue"/>). The stock view lists the stock and the members;
/// the leader picks a member and, in the allocation view, moves amounts of the stock into a hand-out list, which
/// confirming sends to the member last picked. Amounts taken out stay lowered in the reply's own records, and the
/// hand-out list stays, across returning and picking another member, until the next warehouse reply resets both.
/// The log button asks for the allocation log, which opens in its popup.
/// </summary>
public class ArmyWarehouse : ArmyWin
{
    public const string OPEN_WAREHOUSE_ALLOCATION = "Open_warehouse_allocation";
    public const string JOIN_ALLOCATION = "Join_allocation";
    public const string JOIN_ALLOCATION_NUM = "Join_allocation_num";
    public const string CANCEL_ALLOCATION = "Cancel_allocation";
    const int ListMargin = 440, Top = 8;

    ArmyGroupModel mModel = null!;
    /// <summary>
    /// Set by OpenAllocation and read by OnSure as the receiver's id; picking another member
    /// overwrites it.
    /// </summary>
    public int mSelAlloID;
    /// <summary>
    /// Holds records made by Take, at most one per stock id, since a second take of the same id
    /// adds to the first entry.
    /// </summary>
    public ListCollection mAdds = new();
    /// <summary>
    /// The stock record itself, not a copy: Take lowers its num directly.
    /// </summary>
    public ResourceValue? mAddData;
    public Platform.Engine.Node? mWarehouseCanvas, mAllocationCanvas;
    public UIListContent? mAllocationList;
    public UIListLayoutTiled? mRewardList, mAllRewardList, mAddList;
    public UIButton? mAllocationLogBtn, mReturnBtn, mSureBtn;
    public AssignedAmountWin? mAssigneWin;
    public AllocationLogWin? mLogWin;
    /// <summary>
    /// The row templates made by Row, kept so that OnDestroy can remove them.
    /// </summary>
    readonly List<Platform.Engine.Node> mRows = [];

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mWarehouseCanvas = OndraHelper.GetNode(this, "WarehouseCanvas");
        mAllocationCanvas = OndraHelper.GetNode(this, "AllocationCanvas");
        mAllocationList = OndraHelper.Get<UIListContent>(this, "WarehouseCanvas/ScrollView/ListContent");
        mRewardList = OndraHelper.Get<UIListLayoutTiled>(this, "WarehouseCanvas/RewardCanvas/ScrollView/ListContent");
        mAllocationLogBtn = OndraHelper.GetButton(this, "WarehouseCanvas/AllocationLogBtn");
        mAllRewardList = OndraHelper.Get<UIListLayoutTiled>(this, "AllocationCanvas/AllRewardCanvas/ScrollView/ListContent");
        mAddList = OndraHelper.Get<UIListLayoutTiled>(this, "AllocationCanvas/BomCanvas/ScrollView/ListContent");
        mReturnBtn = OndraHelper.GetButton(this, "AllocationCanvas/ReturnBtn");
        mSureBtn = OndraHelper.GetButton(this, "AllocationCanvas/SureBtn");
        mAssigneWin = OndraHelper.Get<AssignedAmountWin>(this, "AssignedAmountWin");
        mLogWin = OndraHelper.Get<AllocationLogWin>(this, "AllocationLogWin");
        if (mAllocationList != null)
        {
            // Each list gets its renderer before any data, so rows have a template by the time a
            // provider with entries is assigned.
            mAllocationList.ItemRenderer = Row(UIWarehouseMemberItemRenderer.Template, ArmyGroupListWin.Module);
            mAllocationList.eventHandler = OnEvent;
            SizeMemberList(mAllocationList);
        }
        if (mRewardList != null)
        {
            mRewardList.ItemRenderer = ListCells.FitIntoRow(Row(UIGoodsItemRenderer.TemplateName, null), grid: true, Top);
            mRewardList.EventHandler = OnEvent;
        }
        if (mAllRewardList != null)
        {
            mAllRewardList.ItemRenderer = ListCells.FitIntoRow(Row(UIAllRewardItemRenderer.Template, ArmyGroupListWin.Module), grid: true, Top);
            mAllRewardList.EventHandler = OnEvent;
        }
        if (mAddList != null)
        {
            mAddList.ItemRenderer = ListCells.FitIntoRow(Row(UIAllocationAddItemRenderer.Template, ArmyGroupListWin.Module), grid: true, Top);
            mAddList.EventHandler = OnEvent;
            mAddList.DataProvider = mAdds;
        }
        mAssigneWin?.eventHandler = OnEvent;
        mAllocationLogBtn?.onClick.Add(OnLogBtn);
        mReturnBtn?.onClick.Add(OnReturn);
        mSureBtn?.onClick.Add(OnSure);
        // Both registrations are undone in OnDestroy with the same method and event; change them
        // in pairs.
        mModel.AddObserver(ArmyGroupEventType.OPEN_FAMILY_MEMBER_SUCC, OnMembers);
        mModel.AddObserver(ArmyGroupEventType.GET_GIVE_DATA, OnGiveData);
    }

    /// <summary>
    /// Loads from the shared controls when module is null, otherwise from that module. The instance
    /// has no parent, so it is recorded for clean-up; a missing template gives null and records
    /// nothing.
    /// </summary>
    Platform.Engine.Node? Row(string template, string? module)
    {
        var row = (module == null ? AssetManager.LoadAtControls(template) : AssetManager.LoadAtModule(template, module))?.Instantiate();
        if (row != null) mRows.Add(row);
        return row;
    }

    static void SizeMemberList(UIListContent list)
    {
        if (list.Node.Parent?.GetComponent<UIPanel>() is not { } panel) return;
        // With a RealHeight of 1136 the clip is 1136 - 440 = 696 high and its y is -348. A list
        // whose parent has no panel is left as it is.
        int height = (int)Config.RealHeight - ListMargin;
        var clip = panel.ClipRegion;
        panel.ClipRegion = new Vector4(clip.X, -height / 2f, clip.Z, height);
    }

    /// <summary>
    /// Null when the data is missing or of another type; CommitData then changes nothing and
    /// OpenAllocation shows an empty list.
    /// </summary>
    FamilyWarehouseValue? House => mData as FamilyWarehouseValue;

    /// <summary>True while the allocation view is shown.</summary>
    public bool Allocating => mAllocationCanvas?.ActiveSelf ?? false;

    protected override void CommitData()
    {
        if (House is not { } house) return;
        // A new reply leads back to the stock view, even from the middle of an allocation.
        ShowStock(true);
        mRewardList?.DataProvider = new ListCollection(house.itemListVO.Select(r => r.ToValue()).ToList());
        // Members are not part of the warehouse data: this asks for them, and OnMembers fills the
        // list when the observer is notified.
        mModel.OnOpenFamilyMember();
        // A new collection rather than a cleared one, so the list must be given it again;
        // otherwise it would go on showing the old entries.
        mAdds = new ListCollection();
        mAddList?.DataProvider = mAdds;
    }

    void ShowStock(bool stock)
    {
        mWarehouseCanvas?.SetActive(stock);
        mAllocationCanvas?.SetActive(!stock);
    }

    void OnMembers(object? data)
    {
        if (data is ListCollection members) mAllocationList?.DataProvider = members;
    }

    /// <summary>What the lists, their cells and the amount popup raise.</summary>
    public void OnEvent(string type, object? data)
    {
        switch (type)
        {
            case UIGoodsItemRenderer.ITEM_CLICK:
                if (data != null) UIGoodsItemRenderer.ShowItem(data);
                break;
            case OPEN_WAREHOUSE_ALLOCATION:
                if (data is int userId) OpenAllocation(userId);
                break;
            case JOIN_ALLOCATION:
                if (data is not ResourceValue stock || mAssigneWin == null) break;
                mAssigneWin.Show();
                // Remembered before the popup gets its number, because JOIN_ALLOCATION_NUM returns
                // only an amount and Take must know which record it belongs to.
                mAddData = stock;
                mAssigneWin.Data = stock.num;
                break;
            case JOIN_ALLOCATION_NUM:
                if (data is int amount) Take(amount);
                break;
            case CANCEL_ALLOCATION:
                if (data is ResourceValue handOut) PutBack(handOut);
                break;
        }
    }

    void OpenAllocation(int userId)
    {
        mSelAlloID = userId;
        ShowStock(false);
        // Wraps the reply's own records in a new collection on each opening, so amounts already
        // taken still show as lowered.
        mAllRewardList?.DataProvider = new ListCollection(House?.itemListVO ?? []);
    }

    /// <summary>
    /// Worked example: from a stock of 10, taking 3 leaves 7 and adds a hand-out of 3; taking 2
    /// more leaves 5 and raises that same entry to 5.
    /// </summary>
    void Take(int amount)
    {
        if (mAddData is not { } stock) return;
        stock.num -= amount;
        mAllRewardList?.DataProvider?.UpdateItem(stock);
        foreach (ResourceValue handOut in mAdds)
        {
            if (handOut.id != stock.id) continue;
            handOut.num += amount;
            mAdds.UpdateItem(handOut);
            // Returning here ends the enumeration straight after UpdateItem touches mAdds, and
            // keeps a second entry for the id from being added.
            return;
        }
        // A separate record with the same ids, so that its num can grow while the stock's shrinks.
        mAdds.Add(new ResourceValue { tid = stock.tid, bid = stock.bid, id = stock.id, ctype = stock.ctype, num = amount });
        mAddList?.DataProvider = mAdds;
    }

    /// <summary>
    /// Returns the whole entry, not a part of it: with 5 in stock and 5 handed out, the stock is
    /// back at 10 and the entry is gone.
    /// </summary>
    void PutBack(ResourceValue handOut)
    {
        if (mAllRewardList?.DataProvider is { } stocks)
            foreach (ResourceValue stock in stocks)
            {
                if (stock.id != handOut.id) continue;
                stock.num += handOut.num;
                stocks.UpdateItem(stock);
                // Only the first record with the id is credited, and leaving the loop at once
                // avoids enumerating a list just updated.
                break;
            }
        mAdds.Remove(handOut);
        mAddList?.DataProvider = mAdds;
    }

    /// <summary>The hand-out list as the server reads it: "id:num" per entry, in order, joined by ",".</summary>
    public static string RewardString(ListCollection handOuts) =>
        string.Join(",", handOuts.Cast<ResourceValue>().Select(r => r.id.ToString(CultureInfo.InvariantCulture) + ":" + r.num.ToString(CultureInfo.InvariantCulture)));

    void OnReturn()
    {
        AudioManager.PlayButtonSound();
        ShowStock(true);
    }

    void OnSure()
    {
        AudioManager.PlayButtonSound();
        // Two entries, id 12 with 3 and id 15 with 1, go out as "12:3,15:1". The list and the view
        // are left as they are here.
        mModel.OnGiveItemPlayer(new ASObject { ["to_userid"] = mSelAlloID, ["reward_str"] = RewardString(mAdds) });
    }

    void OnLogBtn()
    {
        AudioManager.PlayButtonSound();
        mModel.OnGetGiveData();
    }

    /// <summary>
    /// Runs when the model announces the log, not on the button press itself; the data goes to the
    /// popup unexamined.
    /// </summary>
    void OnGiveData(object? data)
    {
        if (mLogWin == null) return;
        mLogWin.Show();
        mLogWin.Data = data;
    }

    protected override void OnDestroy()
    {
        // The model may be null if Bind never ran. Removing the observers matters because the
        // model is obtained from ModelManager, not owned here, and would otherwise keep calling a
        // destroyed window.
        mModel?.RemoveObserver(ArmyGroupEventType.OPEN_FAMILY_MEMBER_SUCC, OnMembers);
        mModel?.RemoveObserver(ArmyGroupEventType.GET_GIVE_DATA, OnGiveData);
        foreach (var row in mRows) row.DestroyImmediate();
        base.OnDestroy();
    }
}

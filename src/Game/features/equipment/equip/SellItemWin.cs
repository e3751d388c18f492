/*
 * Takes the host's list as data, shows a filtered copy of it and keeps a selection beside it. The
 * type of the first entry picks the cell template and whether the batch button shows. Ticks reach
 * the selection either singly through the cells' events or all at once through the star popup's
 * answer, and both paths update the count, price sum and bag kind with it. The sell button only
 * sends the request; entries are removed when the model reports success, so the selection has to
 * survive until then.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The equipment screen's selling window over the list it shows: unworn equipment of quality 3 or less (cheapest
/// first), or every fragment stack. Entries are ticked one by one or, for equipment, by star; the count and price
/// sum follow the ticks, and the sale sends every ticked entry whole in one (3,5). After the sale the sold entries
/// leave the host's list and the player's state.
/// </summary>
public class SellItemWin : UIScriptBehaviour
{
    public const string NothingChosen = "还没有选择需要出售的物品";
    const int MaxSellQuality = 3;

    public UIButton? batchBtn;
    public UIButton? returnBtn;
    public UIButton? sellbtn;
    public UILabel? itemNumLabel;
    public UILabel? priceNumLabel;
    public Node? bottomCanvas;
    public UIPanel? panel;

    /// <summary>
    /// The entries to sell, at most one per itid when ticked by hand; mItemNum and mPriceNum are
    /// derived from it and must change with it.
    /// </summary>
    readonly List<SellItemValue> mSellArr = [];
    int mBagFlag;
    int mItemNum;
    int mPriceNum;
    EventHandler? mCloseHandler;
    UIListContent? mList;
    EquipModel? mModel;
    /// <summary>
    /// What the list displays. It is a separate collection, but its entries are the same objects as
    /// in mData, so a flag set on one is seen through both.
    /// </summary>
    ListCollection mShown = new();

    public EventHandler? CloseHandler { set => mCloseHandler = value; }

    public int BagFlag { get => mBagFlag; set => mBagFlag = value; }

    public IReadOnlyList<SellItemValue> Selection => mSellArr;
    public int PriceSum => mPriceNum;
    public ListCollection ShownList => mShown;

    protected override void Start()
    {
        if (panel != null)
        {
            // The centre moves with the height so that y + height / 2 is always -10: a RealHeight
            // of 960 gives height 575 and y -297.5, and a taller screen only extends the region
            // downward.
            var clip = panel.ClipRegion;
            float height = Config.RealHeight - 385;
            panel.ClipRegion = new Vector4(clip.X, -height / 2 - 10, clip.Z, height);
            mList = panel.Node.GetComponentInChildren<UIListContent>(true);
        }
        mList?.eventHandler = OnCellEvent;
        mModel = ModelManager.GetModel<EquipModel>();
        mModel.AddObserver(EquipEventType.SELL_ITEM_SUCC, OnSellItemSucc);
        returnBtn?.onClick.Add(OnClickReturn);
        sellbtn?.onClick.Add(OnClickSell);
        batchBtn?.onClick.Add(OnClickBatch);
        base.Start();
    }

    protected override void OnDestroy() => mModel?.RemoveObserver(EquipEventType.SELL_ITEM_SUCC, OnSellItemSucc);

    protected override void CommitData()
    {
        // Runs before the type check, so data that is not a list still resets the totals.
        ClearSelection();
        if (mData is not ListCollection entries) return;
        // The unfiltered list is asked, so the kind is known even if the filter drops everything.
        // An empty list leaves the button and the cell template as they were.
        var first = entries.Count > 0 ? entries[0] : null;
        if (first is CopyEquipValue)
        {
            batchBtn?.Node.SetActive(true);
            SetCell(UIEquipSellItemRenderer.TemplateName);
        }
        else if (first is CopyEquipFragmentValue)
        {
            batchBtn?.Node.SetActive(false);
            SetCell(UIEquipFragSellItemRenderer.TemplateName);
        }
        var shown = Filter(entries);
        if (first is CopyEquipValue) shown = Sorted(shown);
        Show(shown);
    }

    /// <summary>
    /// Without a list the right-hand side is not evaluated, so no template is loaded.
    /// </summary>
    void SetCell(string template) =>
        mList?.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(template, ModuleName.Equip)?.Instantiate(), grid: false);

    void Show(ListCollection shown)
    {
        // Stored before the null check, so the star popup and ShownList work even without a list
        // widget.
        mShown = shown;
        if (mList == null) return;
        mList.DataProvider = shown;
        mList.InvalidAnimateNow(1);
    }

    /// <summary>Worn equipment and equipment above quality 3 are never offered; fragments all are.</summary>
    public static ListCollection Filter(ListCollection entries)
    {
        var kept = new ListCollection();
        foreach (var entry in entries)
        {
            // An item_id without a row yields a null quality, and null > 3 is false, so such a
            // piece stays in unless a hero wears it.
            if (entry is CopyEquipValue equip && (equip.hero_id != 0 || XmlModel.Get<XmlItemArm>(equip.item_id)?.quality > MaxSellQuality)) continue;
            kept.Add(entry);
        }
        return kept;
    }

    /// <summary>Quality, then aptitude ascending; the highest level first among equals.</summary>
    public static ListCollection Sorted(ListCollection entries)
    {
        // Tuples compare left to right; the level is negated to put higher ones first: at equal
        // quality and aptitude, level 10 (-10) precedes level 3 (-3). A missing row counts as
        // quality 0 and comes first.
        static (int, int, int) Key(object? e)
        {
            var equip = e as CopyEquipValue;
            var row = equip == null ? null : XmlModel.Get<XmlItemArm>(equip.item_id);
            return (row?.quality ?? 0, row?.qualifications ?? 0, -(equip?.level ?? 0));
        }
        return new ListCollection(entries.Cast<object?>().OrderBy(Key).ToList());
    }

    void ClearSelection()
    {
        mSellArr.Clear();
        mItemNum = mPriceNum = 0;
        ShowTotals();
    }

    void ShowTotals()
    {
        itemNumLabel?.Text = mItemNum.ToString();
        priceNumLabel?.Text = mPriceNum.ToString();
    }

    void OnCellEvent(string type, object? data)
    {
        if (type == EquipEventType.CLICK_CHECK && data is SellItemValue tick) OnClickCheck(tick);
    }

    /// <summary>A tick or an untick; an untick of an entry that is not selected (a cell drawing its flag) changes nothing.</summary>
    void OnClickCheck(SellItemValue v)
    {
        // One kind is sent for the whole sale, so the latest event's kind stands for all ticked
        // entries.
        mBagFlag = v.sellType;
        if (v.value)
        {
            if (mSellArr.Exists(s => s.itid == v.itid)) return;
            mSellArr.Add(v);
            Logger.Log("卖出价钱" + v.sellPrice, false);
            // A stack of 3 at 20 adds 60. The untick below subtracts its own num and sellPrice, so
            // a cell must report the same values both times or the sum drifts.
            mPriceNum = unchecked(mPriceNum + v.num * v.sellPrice);
        }
        else if (mSellArr.RemoveAll(s => s.itid == v.itid) > 0)
            mPriceNum = unchecked(mPriceNum - v.num * v.sellPrice);
        // Counts entries, not pieces: a stack of 20 is 1.
        mItemNum = mSellArr.Count;
        ShowTotals();
    }

    /// <summary>Each selection entry as "itid:num", joined by "|".</summary>
    public static string SaleString(IEnumerable<SellItemValue> selection) => string.Join("|", selection.Select(s => s.itid + ":" + s.num));

    public void OnClickSell()
    {
        AudioManager.PlayButtonSound();
        if (mSellArr.Count == 0)
        {
            Alert.Show(NothingChosen, "", Alert.YES, null, null);
            return;
        }
        // The selection is kept here because OnSellItemSucc reads it to know what to remove.
        mModel?.DoSellItem(mBagFlag, SaleString(mSellArr));
    }

    public void OnClickBatch()
    {
        AudioManager.PlayButtonSound();
        StarToSellWin.Show(mShown, null, Node, OnBatch);
    }

    /// <summary>The star popup's answer: the flags it set become the selection.</summary>
    void OnBatch(object? data)
    {
        if (data is not ListCollection list) return;
        ClearSelection();
        foreach (var entry in list)
        {
            // Only flagged equipment with a row is taken; the popup has already written priceValue
            // on the shared entries.
            if (entry is not CopyEquipValue { priceValue: true } equip || XmlModel.Get<XmlItemArm>(equip.item_id) is not { } row) continue;
            // The row's base price plus the piece's own: 100 and 50 give 150 for each unit.
            int price = row.sell_num + equip.sellPrice;
            mSellArr.Add(new SellItemValue { value = true, itid = equip.etid, num = equip.num, sellPrice = price, sellType = row.major_type });
            mPriceNum = unchecked(mPriceNum + equip.num * price);
            mBagFlag = row.major_type;
        }
        mItemNum = mSellArr.Count;
        ShowTotals();
        // Shown last: a redrawn cell that reports its tick then finds its itid already selected,
        // and the price is not added twice.
        Show(list);
    }

    void OnSellItemSucc(object? data)
    {
        if (mSellArr.Count == 0 || mData is not ListCollection entries) return;
        var player = ModelManager.GetModel<GlobalModel>();
        foreach (var sold in mSellArr)
            foreach (var entry in entries.Cast<object?>().ToList())
            {
                // The inner loop walks a snapshot, since removing from entries while enumerating
                // it would fail.
                if (entry is not EquipItemValue item || item.etid != sold.itid) continue;
                entries.Remove(entry);
                if (entry is CopyEquipFragmentValue) player.RemoveEquipFragment(item.etid);
                else player.RemoveEquip(item.etid);
            }
        // Cleared only after the loop that enumerates it; the view is then rebuilt from what
        // remains in the host's list.
        ClearSelection();
        Show(Filter(entries));
    }

    public void OnClickReturn()
    {
        AudioManager.PlayButtonSound();
        // The host gets its own list object back, already without the sold entries. The window is
        // hidden, not destroyed, so it keeps observing sales until OnDestroy.
        mCloseHandler?.Invoke(mData);
        Node.SetActive(false);
    }
}

using Platform.UI;

namespace Game;

/// <summary>
/// Picks a target refine level for one equipment and works out the stones the climb needs, drawing each kind in the
/// fixed order before the next; a target out of the stones' reach steps back one level at a time with a toast each.
/// The target stops at level 100 and at the last level the equipment's cost list has. On confirm the handler hears
/// "OnClickConfirm" with the item string ("id:count" pairs joined by "|"); the popup sends nothing itself.
/// </summary>
public class EquipSuccinctQuickPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "EquipSuccinctQuickPopup";
    public const string CONFIRM = "OnClickConfirm";
    public const string Short = "材料不足";
    const int MaxLevel = 100;

    static EquipSuccinctQuickPopup? mInstance;

    EquipValue? mData;
    int mNum = 1;
    TypeEventHandler? mHandler;
    readonly List<UIEquipSuccinctQuickMaterialItemRenderer> mCells = [];
    readonly List<EquipSuccinctQuickMaterialItemValue> mMaterials = [];
    UIGoodsItemRenderer? mItem;
    UILabel? mName;
    UILabel? mLevel;
    UILabel? mExp;
    UILabel? mInput;
    bool mIsInit;

    public static EquipSuccinctQuickPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The levels to add.</summary>
    public int Num => mNum;

    /// <summary>The four stones' needs and owned counts, in stone order.</summary>
    public IReadOnlyList<EquipSuccinctQuickMaterialItemValue> Materials => mMaterials;

    public static EquipSuccinctQuickPopup? Show(EquipValue data, TypeEventHandler? handler)
    {
        var popup = Instance;
        if (popup == null)
        {
            popup = mInstance = PopupInstance.Create<EquipSuccinctQuickPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Equip), true, true);
            if (popup == null) return null;
        }
        popup.mData = data;
        popup.mHandler = handler;
        if (popup.mIsInit) popup.InvalidNow();
        return popup;
    }

    protected override void Start()
    {
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Item/GoodsItemRenderer");
        // "Item/Name" beside the cell names the equipment: the cell's own caption under it would say it twice.
        mItem?.Node.Find("Name")?.SetActive(false);
        mName = OndraHelper.GetLabel(this, "Item/Name");
        mLevel = OndraHelper.GetLabel(this, "Item/Level");
        mExp = OndraHelper.GetLabel(this, "Item/Exp");
        mInput = OndraHelper.GetLabel(this, "Center/Input/Label");
        var grid = OndraHelper.GetNode(this, "Bottom/GridMaterial");
        if (grid != null)
            foreach (var child in grid.Children)
                if (child.GetComponent<UIEquipSuccinctQuickMaterialItemRenderer>() is { } cell) mCells.Add(cell);
        for (int i = 0; i < RefineStones.Ids.Length; i++)
        {
            var value = new EquipSuccinctQuickMaterialItemValue { item_id = RefineStones.Ids[i], num = RefineStones.Owned(RefineStones.Ids[i]) };
            mMaterials.Add(value);
            if (i < mCells.Count) mCells[i].Data = value;
        }
        OndraHelper.GetButton(this, "Center/AddBtn")?.onClick.Add(OnClickAdd);
        OndraHelper.GetButton(this, "Center/AddTenBtn")?.onClick.Add(OnClickAddTen);
        OndraHelper.GetButton(this, "Center/MinusBtn")?.onClick.Add(OnClickMinus);
        OndraHelper.GetButton(this, "Center/MinusTenBtn")?.onClick.Add(OnClickMinusTen);
        OndraHelper.GetButton(this, "Bottom/Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Bottom/Cancel")?.onClick.Add(Close);
        OndraHelper.GetButton(this, "Background/Close")?.onClick.Add(Close);
        mIsInit = true;
        InvalidNow();
        base.Start();
    }

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);

    protected override void CommitData()
    {
        if (mData == null) return;
        mInput?.Text = RuleText.Int(mNum);
        mItem?.Data = mData;
        if (XmlModel.Get<XmlItemArm>(mData.item_id) is { } row) mName?.Text = ColorConfig.GetColorStr(row.quality) + row.name;
        Recompute(mData.refine + mNum);
    }

    /// <summary>The highest target: level 100, or the last level the cost list reaches when it is shorter.</summary>
    int Cap => Math.Min(MaxLevel, RefineStones.Costs(mData!).Length);

    void Recompute(int target)
    {
        if (mData == null) return;
        int refine = mData.refine;
        target = Math.Max(refine, Math.Min(target, Cap));
        mLevel?.Text = "精炼等级: " + refine + "->" + (refine < target ? ColorConfig.GreenString : ColorConfig.WhiteString) + target;
        var costs = RefineStones.Costs(mData);
        long needExp = target > refine ? costs.Skip(refine).Take(target - refine).Sum() - mData.refine_exp : 0;
        mExp?.Text = "所需经验: " + needExp;
        mNum = target - refine;
        mInput?.Text = RuleText.Int(mNum);
        long remaining = needExp;
        for (int i = 0; i < mMaterials.Count; i++)
        {
            var stone = mMaterials[i];
            stone.num = RefineStones.Owned(stone.item_id);
            long exp = RefineStones.Exp(stone.item_id);
            if (stone.num * exp < remaining) stone.need = stone.num;
            else stone.need = exp > 0 ? (long)Math.Ceiling(remaining / (float)exp) : 0;
            remaining -= stone.need * exp;
            if (i < mCells.Count) mCells[i].InvalidNow();
        }
        if (remaining <= 0) return;
        Recompute(target - 1);
        LabelAlert.Show(Short, null);
    }

    public void OnClickAdd()
    {
        if (mData == null) return;
        if (mData.refine + mNum + 1 <= Cap) Recompute(mData.refine + mNum + 1);
    }

    public void OnClickAddTen()
    {
        if (mData == null) return;
        Recompute(Math.Min(mData.refine + mNum + 10, Cap));
    }

    public void OnClickMinus()
    {
        if (mData == null) return;
        Recompute(mData.refine + Math.Max(mNum - 1, 0));
    }

    public void OnClickMinusTen()
    {
        if (mData == null) return;
        Recompute(mData.refine + Math.Max(mNum - 10, 0));
    }

    /// <summary>The stones with a need above 0 as "id:need" pairs joined by "|"; empty when none is needed.</summary>
    public string ItemString() => string.Join("|", mMaterials.Where(m => m.need > 0).Select(m => m.item_id + ":" + m.need));

    public void OnClickConfirm()
    {
        if (mHandler == null) return;
        var handler = mHandler;
        var text = ItemString();
        Close();
        handler(CONFIRM, text);
    }

    public void Close()
    {
        mHandler = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }
}

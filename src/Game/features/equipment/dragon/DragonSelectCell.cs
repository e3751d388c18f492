using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The base of the choice popup's cells: each wraps a landed cell of another feature, made from that feature's
/// template when the cell starts, placed at <see cref="innerPosition"/> (inside the list's row), reporting to this
/// cell and with the parts a choice does not need hidden.
/// </summary>
public abstract class DragonSelectCell : UIItemRenderer
{
    /// <summary>Where the inner cell sits: its template's origin is not the row's top middle.</summary>
    public Vector3 innerPosition;

    protected UIItemRenderer? mInner;

    protected abstract (string Template, string Module) Inner { get; }

    protected abstract string[] Hidden { get; }

    protected override void Start()
    {
        var (template, module) = Inner;
        var node = AssetManager.LoadAtModule(template, module)?.Instantiate(Node);
        if (node != null)
        {
            node.LocalPosition = innerPosition;
            node.LocalScale = Vector3.One;
            mInner = node.GetComponent<UIItemRenderer>();
            mInner?.eventHandler = OnInnerEvent;
            foreach (var path in Hidden) node.Find(path)?.SetActive(false);
        }
        base.Start();
    }

    protected abstract void OnInnerEvent(string type, object? data);
}

/// <summary>A hero of the choice: the hero bag's sell cell without its prices; its check box ticks the
/// <see cref="HeroCheckValue"/>, reported as "Change".</summary>
public class DragonHeroController : DragonSelectCell
{
    public const string TemplateName = "DragonHeroSellItemRenderer";

    protected override (string, string) Inner => ("HeroSellItemRenderer", ModuleName.Hero);

    protected override string[] Hidden => ["SilverCoin", "Soul"];

    protected override void CommitData() => mInner?.Data = mData;

    protected override void OnInnerEvent(string type, object? data) => eventHandler?.Invoke(DragonEventType.CHANGE, data);
}

/// <summary>A treasure of the choice: the bag's treasure sell cell without its price; its mark ticks the
/// <see cref="TreasureCheckValue"/>, reported as "Change".</summary>
public class DragonTreasureController : DragonSelectCell
{
    public const string TemplateName = "DragonTreasureSellRenderer";

    protected override (string, string) Inner => ("BagTreasureSellRenderer", ModuleName.Bag);

    protected override string[] Hidden => ["SilverCoin"];

    protected override void CommitData() => mInner?.Data = mData;

    protected override void OnInnerEvent(string type, object? data) => eventHandler?.Invoke(DragonEventType.CHANGE, data);
}

/// <summary>A choice cell with its own "CheckBox" toggle over an inner cell that has none: the toggle ticks the
/// record, reported as "Change" with it.</summary>
public abstract class DragonTickCell : DragonSelectCell
{
    UIToggle? mCheckBox;

    /// <summary>What the inner cell draws of this cell's record.</summary>
    protected abstract object? InnerData { get; }

    protected abstract bool Ticked { get; set; }

    protected override void Start()
    {
        mCheckBox = OndraHelper.Get<UIToggle>(this, "CheckBox");
        mCheckBox?.onChange.Add(OnCheck);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        mInner?.Data = InnerData;
        mCheckBox?.SetQuietly(Ticked);
    }

    void OnCheck()
    {
        if (mData == null || mCheckBox == null || mCheckBox.value == Ticked) return;
        Ticked = mCheckBox.value;
        eventHandler?.Invoke(DragonEventType.CHANGE, mData);
    }
}

/// <summary>A piece of the choice: the equipment screen's cell without its growth buttons; the piece's icon opens
/// its detail. Data: an <see cref="EquipSaleValue"/>.</summary>
public class DragonEquipController : DragonTickCell
{
    public const string TemplateName = "DragonEquipSellItemRenderer";

    protected override (string, string) Inner => (UIEquipItemRenderer.TemplateName, ModuleName.Equip);

    protected override string[] Hidden => ["ButtonStrengthen", "ButtonRefine"];

    protected override object? InnerData => (mData as EquipSaleValue)?.equip;

    protected override bool Ticked
    {
        get => mData is EquipSaleValue { selectFalg: true };
        set { if (mData is EquipSaleValue record) record.selectFalg = value; }
    }

    protected override void OnInnerEvent(string type, object? data)
    {
        if (type == EquipEventType.SHOW_EQUIP_ITEM && data is CopyEquipValue copy)
            EquipPopup.Show(copy.GetEquipValue(), EquipPopup.None, null, EquipPopup.Type.Owner);
    }
}

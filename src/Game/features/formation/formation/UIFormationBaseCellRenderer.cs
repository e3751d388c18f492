namespace Game;

/// <summary>
/// A lineup item slot: the shared item cell under "Item" draws the record given as data, the "Empty"
/// plus shows while there is none. A click reports "ClickItem" with the record (none for an empty slot).
/// The slot owns the tap: the item cell's own click area is removed, or it would take every tap on a
/// filled slot and report to a handler nobody set.
/// </summary>
public class UIFormationBaseCellRenderer : UIItemRenderer
{
    public const string ClickItem = "ClickItem";

    UIGoodsItemRenderer? mItem;
    Platform.Engine.Node? mEmpty;

    protected override void Start()
    {
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Item");
        mItem?.Node.GetComponent<Platform.UI.UIBoxCollider>()?.Destroy();
        mEmpty = OndraHelper.GetNode(this, "Empty");
        Platform.UI.UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(ClickItem, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        mItem ??= Node.Find("Item")?.GetComponent<UIGoodsItemRenderer>();
        mItem?.Node.SetActive(Data != null);
        if (mItem != null && Data != null) mItem.Data = Data;
        (mEmpty ?? Node.Find("Empty"))?.SetActive(Data == null);
    }
}

/// <summary>The lineup's equipment slot: data an <see cref="EquipValue"/>.</summary>
public class UIFormationEquipCellRenderer : UIFormationBaseCellRenderer;

/// <summary>The lineup's treasure slot: data a <see cref="TreasureValue"/>.</summary>
public class UIFormationTreasureCellRenderer : UIFormationBaseCellRenderer;

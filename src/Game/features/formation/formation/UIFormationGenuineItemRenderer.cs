using Platform.UI;

namespace Game;

/// <summary>A qi-orb slot: the orb through the shared item cell, or the lock with its opening level. Data: a <see cref="FormationGenuineItemValue"/>; a click reports "ClickGenuine" with it.</summary>
public class UIFormationGenuineItemRenderer : UIItemRenderer
{
    public const string ClickGenuine = "ClickGenuine";

    UIGoodsItemRenderer? mItem;
    Platform.Engine.Node? mLock;
    UILabel? mLockLevel;

    protected override void Start()
    {
        mItem = OndraHelper.Get<UIGoodsItemRenderer>(this, "Item");
        mLock = OndraHelper.GetNode(this, "Lock");
        mLockLevel = OndraHelper.GetLabel(this, "Lock/Label");
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(ClickGenuine, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not FormationGenuineItemValue slot) return;
        mLock?.SetActive(slot.isLock);
        mLockLevel?.Text = slot.lockLevel + "级";
        mItem?.Node.SetActive(!slot.isLock && slot.genuine != null);
        if (mItem != null && slot.genuine != null) mItem.Data = slot.genuine;
    }
}

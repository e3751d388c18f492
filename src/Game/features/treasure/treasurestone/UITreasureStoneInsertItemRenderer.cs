using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One hole of the chosen treasure: the padlock and its opening refine level in red while locked, the add
/// mark while open and empty, the crystal set in it. A tap reports "CLICK_STONE" with the hole, or with nothing
/// before a treasure is chosen. Data: a <see cref="TreasureStoneInsertValue"/>.</summary>
public class UITreasureStoneInsertItemRenderer : UIItemRenderer
{
    Node? mLock;
    Node? mAdd;
    UILabel? mOpenLevel;
    UITreasureStoneIconRenderer? mItem;

    protected override void Start()
    {
        mLock = OndraHelper.GetNode(this, "Lock");
        mAdd = OndraHelper.GetNode(this, "Add");
        mOpenLevel = OndraHelper.GetLabel(this, "OpenLevel");
        mItem = OndraHelper.Get<UITreasureStoneIconRenderer>(this, "Item");
        UIEventListener.Get(Node).onClick = _ => OnClickHole();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not TreasureStoneInsertValue hole) return;
        mLock?.SetActive(hole.isLock);
        mAdd?.SetActive(!hole.isLock && hole.treasureStone == null);
        mOpenLevel?.Text = hole.isLock ? ColorConfig.RedString + "精炼+" + hole.openLevel + "\n开放" : "";
        mItem?.Node.SetActive(hole.treasureStone != null);
        if (hole.treasureStone != null) mItem?.Data = hole.treasureStone;
    }

    void OnClickHole()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(TreasureStoneEventType.CLICK_STONE, mData);
    }
}

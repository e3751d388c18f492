/*
 * Pairs a goods cell, created in Start, with a check box for one choice. CommitData parses the
 * choice's reward text into the cell and sets the box from isSelected; OnCheck carries a change
 * the other way, into the record and on to eventHandler. The mDrawing flag keeps the two
 * directions apart, so a redraw is not reported as the player's choice.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A choice of a choose-one pack: the reward's item cell and a check box, which reports "SelectReward"
/// with the choice whenever it changes. Data: a <see cref="BagSelectRewardItemValue"/>.</summary>
public class UIBagSelectRewardItemRenderer : UIItemRenderer
{
    public const string TemplateName = "BagSelectRewardItemRenderer";

    UIGoodsItemRenderer? mGoodsItemRenderer;
    UIToggle? mCheckBox;
    UILabel? mName;
    bool mDrawing;

    protected override void Start()
    {
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(OndraHelper.GetNode(this, "Goods") ?? Node);
        if (cell != null)
        {
            cell.LocalScale = System.Numerics.Vector3.One;
            cell.LocalPosition = System.Numerics.Vector3.Zero;
            mGoodsItemRenderer = cell.GetComponent<UIGoodsItemRenderer>();
            mName = cell.FindChild("Name")?.GetComponent<UILabel>();
            mName?.Node.SetActive(false);
            mGoodsItemRenderer?.eventHandler = OnGoodsEvent;
        }
        mCheckBox = OndraHelper.Get<UIToggle>(this, "CheckBox");
        mCheckBox?.onChange.Add(OnCheck);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not BagSelectRewardItemValue choice) return;
        // The text reads as bid, id, num: "3,1001,5" gives bid 3, id 1001, num 5. Further parts
        // are ignored; with fewer than three, or a non-number among them, the cell keeps its
        // earlier data.
        var parts = choice.reward.Split(',');
        if (parts.Length >= 3 && int.TryParse(parts[0], out var bid) && int.TryParse(parts[1], out var id) && int.TryParse(parts[2], out var num))
            mGoodsItemRenderer?.Data = new ResourceValue { bid = bid, id = id, num = num }.ToValueByBID();
        mDrawing = true;
        mCheckBox?.value = choice.isSelected;
        mDrawing = false;
    }

    void OnCheck()
    {
        if (mDrawing || mData is not BagSelectRewardItemValue choice || mCheckBox == null) return;
        // The record is updated before the event, so the handler already sees the new selection.
        choice.isSelected = mCheckBox.value;
        eventHandler?.Invoke(BagEventType.SELECT_REWARD, choice);
    }

    void OnGoodsEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(data);
    }
}

/*
 * The two cell types of the cups board, both driven by the data CupPlayCanvas assigns. A cup
 * starts locked, is unlocked when its data becomes true, and passes a click to the board through
 * eventHandler. A prize builds its item cell once in Start and refills it on each commit.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One cup: clickable (its "Line" shown) exactly while its data is true; a click then reports
/// "on_click_item".</summary>
public class CupPlayItemRenderer : UIItemRenderer
{
    UISprite? mLine;

    /// <summary>
    /// Needs the line's node active and its sprite enabled; a cup without a "Line" can never be
    /// clicked.
    /// </summary>
    public bool Clickable => mLine?.Node.ActiveSelf == true && mLine.Enabled;

    protected override void Start()
    {
        mLine = OndraHelper.GetSprite(this, "Line");
        if (mLine != null)
        {
            mLine.Node.SetActive(false);
            mLine.Enabled = false;
        }
        if (Node.GetComponent<UIButton>() is { } button) button.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        // Only a boolean true unlocks the cup; null or any other value locks it.
        bool on = mData is true;
        if (mLine == null) return;
        mLine.Node.SetActive(on);
        mLine.Enabled = on;
    }

    public void OnClick()
    {
        if (Clickable) eventHandler?.Invoke(CupPlayEventType.ON_CLICK_ITEM, mData);
    }
}

/// <summary>One prize of the cups game: its item cell, marked "Get" once taken.</summary>
public class CupPlayGoodItemRenderer : UIItemRenderer
{
    Platform.Engine.Node? mGet;
    UIGoodsItemRenderer? mItem;

    protected override void Start()
    {
        mGet = OndraHelper.GetNode(this, "Get");
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node) is { } go)
        {
            go.LocalPosition = Vector3.Zero;
            go.LocalScale = Vector3.One;
            mItem = go.GetComponent<UIGoodsItemRenderer>();
        }
        // The item cell was added as a later child, so the mark is moved behind it in sibling
        // order.
        mGet?.SetAsLastSibling();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not CupPlayValue prize) return;
        mGet?.SetActive(prize.get == 1);
        mItem?.Data = prize.Resource().ToValueByBID();
    }
}

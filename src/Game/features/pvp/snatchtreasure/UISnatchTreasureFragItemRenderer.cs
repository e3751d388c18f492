/*
 * Draws one treasure fragment cell: Start finds its widgets and binds the click, and CommitData
 * fills them from the fragment's value and its table row.
 */
using Platform.UI;

namespace Game;

/// <summary>One fragment of a treasure with the count held; highlighted while none is held (a fragment to rob).</summary>
public class UISnatchTreasureFragItemRenderer : UIItemRenderer
{
    public UISprite? icon;
    public UISprite? border;
    public UISprite? borderBg;
    public UISprite? highlight;
    public UILabel? count;
    public UISprite? mFrag;

    protected override void Start()
    {
        icon = OndraHelper.GetSprite(this, "Frag");
        border = OndraHelper.GetSprite(this, "Border");
        borderBg = OndraHelper.GetSprite(this, "BorderBg");
        highlight = OndraHelper.GetSprite(this, "Highlight");
        count = OndraHelper.GetLabel(this, "Count");
        mFrag = OndraHelper.GetSprite(this, "Icon");
        // Data is read at the moment of the click, so a cell given another fragment reports the
        // one it holds now.
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(SnatchTreasureType.CLICK_FRAG, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not SnatchTreasureFragValue frag) return;
        // An id without a table row leaves the art as it is, while the count and highlight below
        // still follow the value.
        if (XmlModel.Get<XmlItemTreasureFragment>(frag.fragId) is { } row)
        {
            SnatchCellArt.Item(icon, border, borderBg, "TreasureFragIcon", row.head_icon, row.quality);
            SnatchCellArt.Item(mFrag, null, null, "TreasureFragIcon", row.head_icon, row.quality);
        }
        count?.Text = frag.fragCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        highlight?.Node.SetActive(frag.fragCount == 0);
    }
}

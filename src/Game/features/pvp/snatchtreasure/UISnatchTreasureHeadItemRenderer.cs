/*
 * Draws one treasure of the icon row: Start finds the sprites and sends clicks on with the
 * treasure held, and CommitData sets art, size and red dot from the value and its table row.
 */
using Platform.UI;

namespace Game;

/// <summary>A treasure of the icon row: smaller and highlighted while it is the selection, with a red dot while it is composable.</summary>
public class UISnatchTreasureHeadItemRenderer : UIItemRenderer
{
    public const string TemplateName = "SnatchTreasureHeadItemRenderer";
    public UISprite? icon;
    public UISprite? border;
    public UISprite? borderBg;
    public UISprite? highlight;
    public UISprite? redDot;

    protected override void Start()
    {
        icon = OndraHelper.GetSprite(this, "Icon");
        border = OndraHelper.GetSprite(this, "Border");
        borderBg = OndraHelper.GetSprite(this, "BorderBg");
        highlight = OndraHelper.GetSprite(this, "Highlight");
        redDot = OndraHelper.GetSprite(this, "RedDot");
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(SnatchTreasureType.CLICK_HEAD, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not SnatchTreasureItemValue treasure || XmlModel.Get<XmlItemTreasure>(treasure.treaid) is not { } row) return;
        SnatchCellArt.Item(icon, border, borderBg, "TreasureIcon", row.head_icon, row.quality);
        highlight?.Node.SetActive(treasure.isSelected);
        // Both states write their sizes, so a deselected cell grows back to 90; the icon stays 5
        // smaller than its frame (81 and 76, 90 and 85).
        int frame = treasure.isSelected ? 81 : 90, inner = treasure.isSelected ? 76 : 85;
        border?.SetDimensions(frame, frame);
        borderBg?.SetDimensions(frame, frame);
        icon?.SetDimensions(inner, inner);
        // Splitting an empty text would count 1, so it is tested first; "11,12,13" gives 3.
        int needed = string.IsNullOrEmpty(row.fragment_id) ? 0 : row.fragment_id.Split(',').Length;
        // Counts the entries held, not the pieces: amounts 5, 0 and 1 give 2.
        int held = treasure.frag?.Count(f => f.num > 0) ?? 0;
        redDot?.Node.SetActive(needed == held);
    }
}

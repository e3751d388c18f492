/*
 * Shows one suit row as a green title and hands the same row to the cells found under "Cells".
 * Bind collects the parts once, from Start or the first CommitData.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One qi-orb suit of the suit popup: its name as title and its four piece-count cells.</summary>
public class UIGenuineSuitDetailItemRenderer : UIItemRenderer
{
    readonly List<UIGenuineSuitDetailCellItemRenderer> mItems = [];
    Node? mLayoutBox;
    UILabel? mLblTitle;

    void Bind()
    {
        // The title doubles as the bound mark, which keeps a second call from adding the cells
        // twice.
        if (mLblTitle != null) return;
        mLblTitle = OndraHelper.GetLabel(this, "Title");
        mLayoutBox = OndraHelper.GetNode(this, "Cells");
        if (mLayoutBox != null)
            foreach (var child in mLayoutBox.Children)
                if (child.GetComponent<UIGenuineSuitDetailCellItemRenderer>() is { } cell) mItems.Add(cell);
    }

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not XmlZhenqiSuit suit) return;
        if (mLblTitle != null) mLblTitle.Text = ColorConfig.GreenString + UILabel.Escape(suit.name ?? "");
        // Each cell picks its own column of the suit by its need.
        foreach (var cell in mItems) cell.Data = suit;
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A cell of a growth head strip: the hero, or an item entry (equipment, treasure, rune stone) with its level, its
/// refine mark and whether it is the one shown. Taps reach the strip's owner through the inner item cell.
/// </summary>
public class UIEquipPromoteHeadItemRenderer : UIItemRenderer
{
    public const string TemplateName = "EquipPromoteHeadItemRender";

    /// <summary>The size of the drawn parts about the cell's origin: a strip that shows all its cells without scrolling
    /// draws them smaller. The list resets the cell's own transform, so the parts carry it; the texts keep their size.</summary>
    public float cellScale = 1f;

    UIGoodsItemRenderer? mItem;
    Node? mSprIsSelected;
    Node? mGoLevel;
    UILabel? mLblLevel;
    UILabel? mLblRefine;

    protected override void Start()
    {
        mSprIsSelected = OndraHelper.GetNode(this, "IsSelected");
        mItem = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node)?.GetComponent<UIGoodsItemRenderer>();
        if (mItem != null)
        {
            // Centred in the selection mark, which a strip's list moves to the right of the cell's origin.
            mItem.Node.LocalPosition = mSprIsSelected?.LocalPosition ?? Vector3.Zero;
            mItem.Node.LocalScale = Vector3.One;
            mItem.eventHandler = eventHandler;
            OndraHelper.GetNode(mItem.Node, "Name")?.SetActive(false);
        }
        mGoLevel = OndraHelper.GetNode(this, "Level");
        mLblLevel = OndraHelper.GetLabel(this, "Level/Label");
        mLblRefine = OndraHelper.GetLabel(this, "Refine");
        // The level and refine marks keep their size, or their text shrinks below what a player reads.
        if (cellScale != 1f)
            foreach (var part in Node.Children)
                (part.LocalPosition, part.LocalScale) = (part.LocalPosition * cellScale,
                    part == mGoLevel || part == mLblRefine?.Node ? part.LocalScale : part.LocalScale * cellScale);
        base.Start();
    }

    protected override void CommitData()
    {
        // The list hands its handler to the cell after the cell has made its inner one.
        mItem?.eventHandler = eventHandler;
        if (mData is not EquipPromoteItemValue entry)
        {
            mItem?.Data = mData;
            mSprIsSelected?.SetActive(false);
            mGoLevel?.SetActive(false);
            mLblRefine?.Node.SetActive(false);
            return;
        }
        mItem?.Data = entry.equip;
        var (level, refine) = entry.equip switch
        {
            EquipValue e => (e.level.ToString(), e.refine),
            TreasureValue t => (t.level.ToString(), t.refine),
            StoneValue { etid: > 0 } s => ("Lv." + s.level, 0),
            _ => ((string?)null, 0),
        };
        mGoLevel?.SetActive(level != null);
        mLblLevel?.Text = level ?? "";
        mLblRefine?.Node.SetActive(refine > 0);
        mLblRefine?.Text = refine > 0 ? "+" + refine : "";
        mSprIsSelected?.SetActive(entry.isSelected);
    }
}

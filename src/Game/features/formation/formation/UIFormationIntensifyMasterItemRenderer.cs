using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One item of the intensify master: the item's cell, its name in its quality colour, and its strengthen or refine
/// level against the level the next master level needs. The whole cell reacts to a click. Data: an
/// <see cref="EquipValue"/> or a <see cref="TreasureValue"/>.
/// </summary>
public class UIFormationIntensifyMasterItemRenderer : UIItemRenderer
{
    UILabel? mName, mProgressLabel;
    UIProgressBar? mProgressBar;
    UIGoodsItemRenderer? mItemRenderer;
    public int maxLevel;
    public Action<UIFormationIntensifyMasterItemRenderer>? onClickLevel;
    public IntensifyMasterType openType;

    public string Progress => mProgressLabel?.Text ?? "";

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mProgressLabel = OndraHelper.GetLabel(this, "Progress/Label");
        mProgressBar = OndraHelper.Get<UIProgressBar>(this, "Progress/ProgressBar");
        if (AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node.Find("Item") ?? Node) is { } cell)
        {
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = Vector3.Zero;
            mItemRenderer = cell.GetComponent<UIGoodsItemRenderer>();
            // Only the whole cell answers a click: the inner cell's own box would take it first.
            var boxes = new List<UIBoxCollider>();
            cell.GetComponentsInChildren(boxes, includeInactive: true);
            foreach (var box in boxes) box.Enabled = false;
            mItemRenderer?.onValidate = () => mItemRenderer.GoodName?.Node.SetActive(false);
        }
        UIEventListener.Get(Node).onClick = _ => onClickLevel?.Invoke(this);
        base.Start();
    }

    protected override void CommitData()
    {
        var (quality, name, level) = Data switch
        {
            EquipValue e when XmlModel.Get<XmlItemArm>(e.item_id) is { } row => (row.quality, row.name, Refining ? e.refine : e.level),
            TreasureValue t when XmlModel.Get<XmlItemTreasure>(t.item_id) is { } row => (row.quality, row.name, Refining ? t.refine : t.level),
            _ => (-1, null, 0),
        };
        mItemRenderer?.Data = Data;
        mItemRenderer?.GoodName?.Node.SetActive(false);
        if (quality < 0) return;
        mName?.Text = ColorConfig.GetColorStr(quality) + UILabel.Escape(name ?? "");
        mProgressLabel?.Text = level + "/" + maxLevel;
        mProgressBar?.value = maxLevel > 0 ? Math.Min(1f, (float)level / maxLevel) : 1f;
    }

    bool Refining => openType is IntensifyMasterType.EquipRefine or IntensifyMasterType.TreasureRefine;
}

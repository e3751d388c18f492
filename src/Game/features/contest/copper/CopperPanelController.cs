using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// One page of orchard slots in the page strip: five slot cells in their fixed places, each bound to the record of
/// its position. The strip pools its page views, so a cell whose position the page shown has no record of is
/// hidden and takes no taps (it would otherwise keep a record of a longer page shown before). The peach-plot battle
/// area raises the same click event: nothing here belongs to the orchard's state.
/// </summary>
public class CopperPanelController : UIItemRenderer
{
    public const string TemplateName = "CopperPanel";
    public const string ITEM_CLICK = "onClickCopperItem";
    const float SlotScale = 1.2f;
    static readonly Vector3[] Places = [new(-230, 15, 0), new(0, 180, 0), new(0, 0, 0), new(0, -180, 0), new(230, 15, 0)];

    public readonly List<CopperItemRendererController> mCells = [];

    protected override void Start()
    {
        var panel = OndraHelper.GetNode(this, "Panel");
        if (panel != null)
        {
            float scale = Config.RealHeight < 960 ? 0.8f : 1;
            panel.LocalScale = new Vector3(scale, scale, 1);
            var template = AssetManager.LoadAtModule(CopperItemRendererController.TemplateName, CopperController.Module);
            foreach (var place in Places)
            {
                if (template?.Instantiate(panel) is not { } cell || cell.GetComponent<CopperItemRendererController>() is not { } slot) continue;
                cell.LocalPosition = place;
                cell.LocalScale = new Vector3(SlotScale, SlotScale, 1);
                slot.eventHandler = OnClickSlot;
                mCells.Add(slot);
            }
        }
        base.Start();
    }

    public CopperPanelVO? Value => Data as CopperPanelVO;

    protected override void CommitData()
    {
        var list = Value?.list ?? [];
        for (int k = 0; k < mCells.Count; k++)
        {
            var record = k < list.Count && list[k].page_pos == k + 1 ? list[k] : null;
            mCells[k].Node.SetActive(record != null);
            if (record != null) mCells[k].Data = record;
        }
    }

    void OnClickSlot(string type, object? data)
    {
        if (type == CopperItemRendererController.ITEM_CLICK) eventHandler?.Invoke(ITEM_CLICK, data);
    }
}

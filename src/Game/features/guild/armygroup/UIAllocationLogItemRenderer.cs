using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One line of the allocation log (data: an <see cref="AllocationLogValue"/>): the time, who received it and a grid of
/// the rewards. The grid lays its new cells out on its next frame; only then does the cell size itself to what it
/// holds and report to its list.
/// </summary>
public class UIAllocationLogItemRenderer : UIAdaptiveItemRenderer
{
    public const string Template = "AllocationLogItemRenderer";

    public UILabel? mTimeLabel, mInfoLabel;
    public UIGrid? mGrid;
    public UIAutoSize? mAutoSize;
    bool mWaitGrid;

    protected override void Start()
    {
        mTimeLabel = OndraHelper.GetLabel(this, "From/TimeLabel");
        mInfoLabel = OndraHelper.GetLabel(this, "From/InfoLabel");
        mGrid = OndraHelper.Get<UIGrid>(this, "From/RewardPanel");
        mAutoSize = Node.GetComponent<UIAutoSize>();
        mGrid?.onReposition = OnGridLaidOut;
        base.Start();
    }

    public static string InfoText(AllocationLogValue entry) => "[FFFF00]社长分配给[FF9900]" + UILabel.Escape(entry.nickname ?? "") + "[-][-]";

    protected override void CommitData()
    {
        if (Data is not AllocationLogValue entry) return;
        mTimeLabel?.Text = entry.timestr ?? "";
        mInfoLabel?.Text = InfoText(entry);
        if (mGrid == null)
        {
            base.CommitData();
            return;
        }
        while (mGrid.Node.ChildCount > 0) mGrid.Node.GetChild(0).DestroyImmediate();
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        foreach (var reward in entry.reward)
        {
            if (template?.Instantiate(mGrid.Node) is not { } cell) continue;
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = Vector3.Zero;
            var goods = cell.GetComponent<UIGoodsItemRenderer>();
            goods?.eventHandler = OnGoodsEvent;
            goods?.Data = reward.ToValue();
        }
        mWaitGrid = true;
        mGrid.repositionNow = true;
    }

    void OnGridLaidOut()
    {
        if (!mWaitGrid) return;
        mWaitGrid = false;
        mAutoSize?.Resize();
        base.CommitData();
    }

    static void OnGoodsEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One member of a handbook cell (<see cref="UIScriptBehaviour.Data"/>, a <see cref="HandbookCellListItemValue"/>):
/// its item, and below it the collection level it still needs in red with a lock, or the level it has reached in
/// green. A tap on it is passed up as <c>ON_CLICK_ACTIVATE</c> without data, for the cell to decide.</summary>
public class UICollectHandbookCellBaseItemRenderer : UIItemRenderer
{
    const float ItemScale = 0.9f;
    static readonly Vector3 NeededPlace = new(0, -64, 0), ReachedPlace = new(44, -64, 0);

    UIGoodsItemRenderer? mGoodsItem;
    UILabel? mLevel;
    UISprite? mLock;
    bool mBound;

    public UIGoodsItemRenderer? GoodsItem => mGoodsItem;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mGoodsItem = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node)?.GetComponent<UIGoodsItemRenderer>();
        if (mGoodsItem != null)
        {
            mGoodsItem.Node.LocalScale = new Vector3(ItemScale, ItemScale, 1);
            mGoodsItem.Node.LocalPosition = Vector3.Zero;
            mGoodsItem.eventHandler = (_, _) => eventHandler?.Invoke(CollectActivityEventType.ON_CLICK_ACTIVATE, null);
            OndraHelper.GetNode(mGoodsItem.Node, "Name")?.SetActive(false);
        }
        mLevel = OndraHelper.GetLabel(this, "Level");
        mLock = OndraHelper.GetSprite(this, "Lock");
    }

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not HandbookCellListItemValue member) return;
        mGoodsItem?.Data = member.itemData;
        bool below = member.level < member.openLevel;
        if (mLevel != null)
        {
            mLevel.Pivot = below ? UIPivot.Bottom : UIPivot.BottomRight;
            mLevel.Node.LocalPosition = below ? NeededPlace : ReachedPlace;
            mLevel.Text = below ? "[ff0000]收藏+" + member.openLevel : "[00ff00]收藏+" + member.level;
        }
        mLock?.Node.SetActive(below);
    }
}

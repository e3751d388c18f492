using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The store "真气仓库": every orb the player owns, worn first, with the capacity; the list springs down and back
/// once as it fills. Its own copy of the list is sorted, and every listed orb is shown as an owned one.
/// </summary>
public class GenuineBagController : UIAutoCommitBehaviour
{
    const int ItemSize = 158, TopSpace = 297, PanelY = -187, Bounce = 100;

    UIPanel? pnlBag;
    UIListContent? mBagContent;
    readonly ListCollection mBagCollection = new();
    UILabel? mLabelCapacity;
    List<GenuineValue>? mData;

    /// <summary>The orbs to show; the store keeps its own copy of the list.</summary>
    public List<GenuineValue>? Data
    {
        set
        {
            mData = value == null ? null : [.. value];
            InvalidNow();
        }
    }

    public ListCollection Listed => mBagCollection;

    /// <summary>The orb's configuration row.</summary>
    public static XmlZhenqi? setXmlZhenqi(GenuineValue val) => XmlModel.Get<XmlZhenqi>(val.item_id);

    protected override void Start()
    {
        int h = (int)Config.RealHeight;
        if (OndraHelper.GetNode(this, "Bg") is { } bg) bg.LocalPosition = bg.LocalPosition with { Y = -h / 2f };
        pnlBag = OndraHelper.Get<UIPanel>(this, "Panel");
        mBagContent = OndraHelper.Get<UIListContent>(this, "Panel/ListContent");
        mLabelCapacity = OndraHelper.GetLabel(this, "Bottom/LabelCapacity");
        if (pnlBag != null)
        {
            pnlBag.ClipSize = pnlBag.ClipSize with { Y = h - TopSpace };
            pnlBag.ClipCenter = pnlBag.ClipCenter with { Y = -(h - TopSpace) / 2f };
            pnlBag.Node.LocalPosition = pnlBag.Node.LocalPosition with { Y = PanelY };
        }
        if (mBagContent != null)
        {
            mBagContent.ItemRenderer = AssetManager.LoadAtModule(GenuineEquipItemRenderer.TemplateName, ModuleName.Genuine)?.Instantiate();
            mBagContent.itemSize = ItemSize;
            mBagContent.DataProvider = mBagCollection;
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        mBagCollection.Clear();
        mData.Sort(GenuineValueComparer.Instance);
        foreach (var orb in mData)
        {
            (orb.back, orb.item_type, orb.shop, orb.check) = (0, 0, 0, false);
            mBagCollection.Add(orb);
        }
        mBagContent?.InvalidAnimateNow(2);
        mLabelCapacity?.Text = "携带数: [00ff00]" + mBagCollection.Count + "/" + GlobalModel.GetUser().max_genuine;
        if (pnlBag == null) return;
        var node = pnlBag.Node;
        var rest = node.LocalPosition with { Y = PanelY };
        var spring = SpringPanel.Begin(node, rest - new Vector3(0, Bounce, 0), 50);
        spring.onFinished = () => SpringPanel.Begin(node, rest, 40);
    }
}

using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// A material cell of the strengthen popups: it wraps a list cell of another module, created inside
/// it with its price hidden, shows the experience the material gives under "Exp/Label", and passes
/// any event of the inner cell on as "Change" with its own data. The inner cell sits on the
/// template's "Cell" placeholder, whose size lets a list fit the whole cell into its row.
/// </summary>
public abstract class MaterialItemRenderer<TInner> : UIItemRenderer where TInner : UIItemRenderer
{
    public const string Change = "Change";

    protected UILabel? mExp;
    protected TInner? mItemRender;

    protected abstract string InnerModule { get; }
    protected abstract string InnerTemplate { get; }

    protected override void Start()
    {
        mExp = OndraHelper.GetLabel(this, "Exp/Label");
        var node = AssetManager.LoadAtModule(InnerTemplate, InnerModule)?.Instantiate(Node);
        if (node != null)
        {
            node.LocalPosition = Node.Find("Cell")?.LocalPosition ?? Vector3.Zero;
            node.LocalScale = Vector3.One;
            mItemRender = node.GetComponent<TInner>();
            mItemRender?.eventHandler = OnItemEvent;
            OndraHelper.GetNode(node, "SilverCoin")?.SetActive(false);
        }
        base.Start();
    }

    void OnItemEvent(string type, object? data) => eventHandler?.Invoke(Change, mData);
}

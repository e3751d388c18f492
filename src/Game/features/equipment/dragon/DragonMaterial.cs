using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One material place of the forge hall's panels: the add sign over an empty background, or the chosen item in a
/// universal item cell whose own touch box is gone, so a tap reaches the slot. The awakening screen's slot derives
/// from it and uses the highlight this class only hides.
/// </summary>
public class DragonMaterial : Controller
{
    protected UIGoodsItemRenderer? mItemRender;
    protected UISprite? mAdd;
    protected Node? mBg;
    protected UISprite? mEffect;

    public UIGoodsItemRenderer? ItemRender => mItemRender;

    protected override void Start()
    {
        mAdd = OndraHelper.GetSprite(this, "Default/Add");
        mBg = OndraHelper.GetNode(this, "Default/Bg");
        var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (cell != null)
        {
            cell.LocalPosition = Vector3.Zero;
            cell.LocalScale = Vector3.One;
            cell.GetComponent<UIBoxCollider>()?.Destroy();
            mItemRender = cell.GetComponent<UIGoodsItemRenderer>();
            cell.SetActive(false);
        }
        mEffect = OndraHelper.GetSprite(this, "Effect");
        mEffect?.Node.SetActive(false);
        base.Start();
    }

    /// <summary>Shows <paramref name="data"/>, or the empty slot for none. An equipment snapshot is drawn as the piece
    /// it copies, since the item cell draws equipment records.</summary>
    public virtual void SetData(object? data)
    {
        mEffect?.Node.SetActive(false);
        mItemRender?.Node.SetActive(data != null);
        mAdd?.Node.SetActive(true);
        mBg?.SetActive(true);
        if (data == null) return;
        if (data is CopyEquipValue copy) data = new EquipValue { etid = copy.etid, item_id = copy.item_id, level = copy.level, num = copy.num };
        if (mItemRender != null) mItemRender.Data = data;
        mAdd?.Node.SetActive(false);
        mBg?.SetActive(false);
    }
}

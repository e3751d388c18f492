using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// One cost of a forge: the item cell of the cost with "owned/needed" (red when short) or, when the gold price covers
/// it, the free mark. Equipment counts the spare pieces of that id besides the one being forged.
/// Data: a <see cref="ForgeEquipMaterialValue"/>.
/// </summary>
public class UIForgeEquipMaterialItemRenderer : UIItemRenderer
{
    public const string TemplateName = "ForgeEquipMaterialItemRenderer";

    UIGoodsItemRenderer? mItem;
    UILabel? mNumber;
    Platform.Engine.Node? mFree;

    protected override void Start()
    {
        mNumber = OndraHelper.GetLabel(this, "Number");
        mFree = OndraHelper.GetNode(this, "Free");
        // Inside the slot, which the list moved into its row.
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(OndraHelper.GetNode(this, "Item") ?? Node);
        if (node != null)
        {
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            // The cell's own count gives way to "owned/needed". Each redraw of the cell shows its count again, so it
            // is made clear as well: a stray number above the cell read as a second count.
            if (OndraHelper.GetNode(node, "Number") is { } count)
            {
                count.SetActive(false);
                count.LocalPosition = new Vector3(36, 60, 0);
                count.GetComponent<UILabel>()?.Alpha = 0;
            }
            // Its name would sit on the count below it: the icon and the detail a tap opens name the material.
            OndraHelper.GetNode(node, "Name")?.SetActive(false);
            mItem = node.GetComponent<UIGoodsItemRenderer>();
            mItem?.eventHandler = OnClickItem;
        }
        base.Start();
    }

    static void OnClickItem(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    protected override void CommitData()
    {
        if (mData is not ForgeEquipMaterialValue { resourceValue: { } cost } value) return;
        mItem?.Data = cost.ToValueByBID();
        if (!HasRow(cost)) return;
        if (Owned(cost) is { } owned)
            mNumber?.Text = (owned < cost.num ? "[FF0000]" : "[00FF00]") + owned + "/" + cost.num;
        mFree?.SetActive(value.isFree);
        mNumber?.Node.SetActive(!value.isFree);
    }

    static bool HasRow(ResourceValue cost) => cost.bid switch
    {
        1 => XmlModel.Get<XmlItemArm>(cost.id) != null,
        3 => XmlModel.Get<XmlItemTreasure>(cost.id) != null,
        7 => XmlModel.Get<XmlHero>(cost.id) != null,
        9 => XmlModel.Get<XmlResourceBaseCell>(cost.id) != null,
        _ => true,
    };

    /// <summary>What the player owns of the cost; null for the kinds the cell leaves as they were.</summary>
    static long? Owned(ResourceValue cost)
    {
        var player = ModelManager.GetModel<GlobalModel>();
        var user = player.User;
        return cost.bid switch
        {
            1 => player.GetEquipCountByID(cost.id, ModelManager.GetModel<ForgeEquipModel>().SelectedEquip.etid),
            3 => player.GetTresaureCountByID(cost.id),
            6 => player.GetDirectByID(cost.id)?.num ?? 0,
            7 => player.GetHeroesCountByID(cost.id, 0),
            9 => cost.id switch
            {
                99901 => user.silver,
                99902 => user.gold,
                99903 => user.hero_soul,
                99906 => user.seyen,
                99921 => user.feats,
                _ => null,
            },
            _ => null,
        };
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A hero of the favour hero list: the hero as an item cell with its favour level, veiled when the player
/// does not own it; a click on an owned hero tells the favour model "checkDaoHengHero" with its record. Data: a
/// <see cref="DaoHengHeroValue"/>.</summary>
public class DaoHengItemRendererController : UIItemRenderer
{
    UIGoodsItemRenderer? mItem;
    UILabel? mLevel;
    Node? mBlack;

    protected override void Start()
    {
        var background = OndraHelper.GetSprite(this, "Background");
        mLevel = OndraHelper.GetLabel(this, "Lv/Label");
        mBlack = OndraHelper.GetNode(this, "Black");
        var node = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(Node);
        if (node != null)
        {
            node.LocalPosition = new Vector3((background?.Width ?? 0) / 2f, -(background?.Height ?? 0) / 2f, 0);
            node.LocalScale = Vector3.One;
            node.GetComponent<UIBoxCollider>()?.Destroy();
            mItem = node.GetComponent<UIGoodsItemRenderer>();
        }
        mBlack?.SetActive(false);
        Node.GetComponent<UIButton>()?.onClick.Add(OnClick);
        base.Start();
    }

    public DaoHengHeroValue? Record => mData as DaoHengHeroValue;

    protected override void CommitData()
    {
        if (Record is not { } record) return;
        mItem?.Data = new ResourceValue { bid = 7, ctype = ResourceType.Hero, id = record.hero_id, num = 1 }.ToValueByBID();
        mLevel?.Text = record.daoheng_lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        mBlack?.SetActive(record.is_have != 1);
    }

    public void OnClick()
    {
        if (Record is { is_have: 1 } record)
            ModelManager.GetModel<DaoHengModel>().NotifyAnObserver(DaoHengEventType.CHECK_DAOHENG_HERO, record);
    }
}

using Platform.UI;

namespace Game;

/// <summary>One of the team window's three slots (data: a <see cref="MyCrewInfoValue"/>, or nothing for an empty
/// slot): the member's portrait and name in the portrait hero's quality colour, with the crown on the player.</summary>
public class UIPlayCanvasItemRenderer : UIItemRenderer
{
    public UIGoodsItemRenderer? mGoods;
    public UILabel? mName;
    public Platform.Engine.Node? mCrown;

    public MyCrewInfoValue? Member => Data as MyCrewInfoValue;

    protected override void Start()
    {
        mGoods = OndraHelper.Get<UIGoodsItemRenderer>(this, "GoodsItemRenderer");
        // The member's own name stands beside the portrait; the portrait hero's would repeat under it.
        OndraHelper.GetNode(this, "GoodsItemRenderer/Name")?.SetActive(false);
        mName = OndraHelper.GetLabel(this, "Name");
        mCrown = OndraHelper.GetNode(this, "Crown");
        // Slots keep their order: the player leads.
        if (Node.GetComponent<Platform.UI.UIDragDropItem>() is { } drag) drag.Enabled = false;
        base.Start();
    }

    protected override void CommitData()
    {
        var member = Member;
        mGoods?.Node.SetActive(member != null);
        mName?.Node.SetActive(member != null);
        mCrown?.SetActive(member != null && member == GrabPearlModel.mine);
        if (member == null) return;
        mGoods?.Data = new ResourceValue { id = member.img_id, ctype = ResourceType.Hero }.ToValue();
        if (mName == null) return;
        mName.Text = UILabel.Escape(member.nick_name ?? "");
        mName.Color = ColorConfig.GetColor(XmlModel.Get<XmlHero>(member.img_id)?.quality ?? 1);
    }
}

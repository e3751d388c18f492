using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>A candidate cell of the appoint view: the skill in a goods cell, marked while chosen; a tap reports
/// "OnClick" with the cell's record. Data: an <see cref="AwakiSkillChooseItemValue"/>.</summary>
public class UIAwakeSkillChooseItemRenderer : UIItemRenderer
{
    public const string TemplateName = "AwakeSkillChooseItemRenderer";
    public const string CLICK = "OnClick";

    UIGoodsItemRenderer? mGoods;
    Node? mSelected;

    protected override void Start()
    {
        mGoods = AwakeSkillText.AddGoods(Node, Vector3.Zero, false);
        mGoods?.eventHandler = (_, _) => eventHandler?.Invoke(CLICK, mData);
        OndraHelper.GetNode(this, "OverLay")?.SetActive(false);
        mSelected = OndraHelper.GetNode(this, "Selected");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not AwakiSkillChooseItemValue value) return;
        mGoods?.Data = value.res?.ToValue();
        mSelected?.SetActive(value.isSelected);
    }
}

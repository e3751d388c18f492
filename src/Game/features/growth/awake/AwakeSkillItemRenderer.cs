using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A skill slot of the awakening screen: the slot's skill with its wash button, or, while the slot holds none, a
/// lock with the awakening level that opens it. The wash button reports <see cref="AwakeEventType.ON_CLICK_AWAKEN_SKILL"/>
/// with the slot record; a tap on the skill opens its details. Data: the slot's <see cref="AwakenSkillVO"/>.
/// </summary>
public class AwakeSkillItemRenderer : UIItemRenderer
{
    public const string TemplateName = "AwakeSkillItemRenderer";
    static readonly Vector3 GoodsAt = new(0, -7, 0);
    const float Scale = 1.3f;

    UIGoodsItemRenderer? mGoods;
    UIButton? mBtnWash;
    Node? mLock;
    UILabel? mLockLabel;

    protected override void Start()
    {
        Node.LocalScale = new Vector3(Scale, Scale, 1);
        mGoods = AwakeSkillText.AddGoods(Node, GoodsAt, true);
        mGoods?.eventHandler = (_, data) =>
        {
            if (data != null) UIGoodsItemRenderer.ShowItem(data);
        };
        mBtnWash = OndraHelper.GetButton(this, "BtnAwakeWash");
        mBtnWash?.onClick.Add(() =>
        {
            if (mData is AwakenSkillVO record) eventHandler?.Invoke(AwakeEventType.ON_CLICK_AWAKEN_SKILL, record);
        });
        mLock = OndraHelper.GetNode(this, "lock");
        mLock?.SetActive(false);
        mLockLabel = OndraHelper.GetLabel(this, "lock/Label");
        mLockLabel?.Text = "";
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not AwakenSkillVO record) return;
        mGoods?.Node.SetActive(false);
        mBtnWash?.isEnabled = false;
        mLock?.SetActive(true);
        mLockLabel?.Text = record.lvOpen < 1 ? "" : "[ff0000]突破\n" + record.lvOpen + "级";
        if (record.id == 0) return;
        mGoods?.Node.SetActive(true);
        mGoods?.Data = record;
        mLock?.SetActive(false);
        mBtnWash?.isEnabled = true;
    }
}

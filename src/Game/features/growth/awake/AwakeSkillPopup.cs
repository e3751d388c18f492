using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The awakening screen's popup for a skill just gained (a slot unlocked or a skill taken over): the skill
/// and its description; "确定" hides it. Data: the <see cref="AwakenSkillVO"/>.</summary>
public class AwakeSkillPopup : UIScriptBehaviour
{
    const string Canvas = "Background/Canvas/";
    static readonly Vector3 GoodsAt = new(-210, 10, 0);

    UIGoodsItemRenderer? mGoods;
    UILabel? mDesc;

    protected override void Start()
    {
        mGoods = AwakeSkillText.AddGoods(OndraHelper.GetNode(this, Canvas + "Skill"), GoodsAt, false);
        mDesc = OndraHelper.GetLabel(this, Canvas + "Skill/Desc/Label");
        mDesc?.Text = "";
        OndraHelper.GetButton(this, Canvas + "BtnOK")?.onClick.Add(() => Node.SetActive(false));
        OndraHelper.GetLabel(this, Canvas + "BtnOK/Label")?.Text = "[ffff00]确定";
        OndraHelper.GetLabel(this, Canvas + "LabelDesc")?.Text = "[ffff00]恭喜你获得如下突破技";
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not AwakenSkillVO skill) return;
        mGoods?.Data = skill;
        mDesc?.Text = AwakeSkillText.Describe(skill);
    }
}

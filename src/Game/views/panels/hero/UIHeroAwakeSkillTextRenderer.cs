using Platform.UI;

namespace Game.PartHeroPopup;

/// <summary>An awakening skill as a plain list line for other hero screens: red and brown when active, grey when not.</summary>
public class UIHeroAwakeSkillTextRenderer : UIItemRenderer
{
    public UILabel? title;
    public UILabel? description;

    protected override void CommitData()
    {
        if (mData is not AwakeSkillValue skill || title == null || description == null) return;
        var row = XmlModel.Get<XmlAwakeSkill>(skill.id);
        title.Text = row?.name ?? "";
        description.Text = row?.info ?? "";
        title.Color = skill.isActive ? ColorConfig.Red : ColorConfig.Gray;
        description.Color = skill.isActive ? ColorConfig.Minium : ColorConfig.Gray;
        PanelText.PlaceAfter(title, description, 5, null);
    }
}

using Platform.UI;

namespace Game;

/// <summary>One candidate: name and guild (shown literally), power in the short form, and the hero's head in its
/// quality's frame. "Level" is left as the template has it.</summary>
public class UIServerLeaderBackUpItemRenderer : UIItemRenderer
{
    UILabel? mLblName, mLblLevel, mLblPower;
    UISprite? mSprHeadBorder, mSprHeadIcon;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mLblName != null) return;
        mLblName = OndraHelper.GetLabel(this, "Name");
        mLblLevel = OndraHelper.GetLabel(this, "Level");
        mLblPower = OndraHelper.GetLabel(this, "Power");
        mSprHeadBorder = OndraHelper.GetSprite(this, "Head/Border");
        mSprHeadIcon = OndraHelper.GetSprite(this, "Head/Icon");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not CandinfoValue candidate) return;
        mLblName?.Text = ServerLeaderMainView.NameLine(candidate);
        mLblPower?.Text = StringHelper.FormatNumber(candidate.powernum);
        if (XmlModel.Get<XmlHero>(candidate.hero_id) is not { } hero) return;
        if (mSprHeadBorder != null)
        {
            mSprHeadBorder.Atlas = PanelIcon.Atlas("Controls");
            mSprHeadBorder.SpriteName = "hero_frame_" + hero.quality;
        }
        if (mSprHeadIcon != null)
        {
            mSprHeadIcon.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
            mSprHeadIcon.SpriteName = hero.head_icon;
        }
    }
}

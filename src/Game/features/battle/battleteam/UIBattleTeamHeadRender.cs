/*
 * Draws one player inside a fight row; UIBattleTeamReportRender passes it a BattleTeamUserValue,
 * and the hero's table row supplies the picture and quality.
 */
using Platform.UI;

namespace Game;

/// <summary>A player of a fight row: the name, and with a known hero its head framed by quality.</summary>
public class UIBattleTeamHeadRender : UIItemRenderer
{
    UISprite? mIcon;
    UISprite? mBorder;
    UISprite? mColor;
    UILabel? mName;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mBorder = OndraHelper.GetSprite(this, "Border");
        mColor = OndraHelper.GetSprite(this, "Color");
        mName = OndraHelper.GetLabel(this, "Name");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not BattleTeamUserValue user) return;
        if (mName != null) mName.Text = UILabel.Escape(user.nickName ?? "");
        // The name is already set at this point, so an unknown hero still shows it; picture, frame
        // and name colour stay as they were.
        if (XmlModel.Get<XmlHero>(user.heroid) is not { } hero) return;
        if (mIcon != null) mIcon.SpriteName = hero.head_icon ?? "";
        // The quality number completes the sprite names: 4 gives "hero_frame_4" and
        // "frame_color_4".
        if (mBorder != null) mBorder.SpriteName = "hero_frame_" + hero.quality;
        if (mColor != null) mColor.SpriteName = "frame_color_" + hero.quality;
        if (mName != null) mName.Color = ColorConfig.GetColor(hero.quality);
    }
}

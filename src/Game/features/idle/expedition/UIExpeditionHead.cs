/*
 * Draws one hero of a defender: whenever its data is set, CommitData looks the hero up in XmlHero
 * and names the frame, plate and head sprites from that row.
 */
using Platform.UI;

namespace Game;

/// <summary>One of a defender's heroes in the defender popup: its quality frame and plate and its head.</summary>
public class UIExpeditionHead : UIScriptBehaviour
{
    UISprite? mBorder, mColor, mIcon;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mBorder != null) return;
        mBorder = OndraHelper.GetSprite(this, "Border");
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExpeditionHeroValue hero) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        // A hero id without a row falls back to the quality 1 frames and a sprite named "null".
        int quality = row?.quality ?? 1;
        if (mBorder != null) mBorder.SpriteName = "hero_frame_" + quality;
        if (mColor != null) mColor.SpriteName = "frame_color_" + quality;
        if (mIcon != null) mIcon.SpriteName = row == null ? "null" : row.head_icon ?? "";
    }
}

using Platform.UI;

namespace Game;

/// <summary>A head of the inlay view's strip (a <see cref="HeroCheckValue"/>): frame and plate of the hero's quality,
/// the head icon (its texture variant when VIP display is off) and the mark of the chosen one.</summary>
public class UIStoneHeroHeadRender : UIItemRenderer
{
    UISprite? mBorder, mIcon, mColor, mSelect;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    void Bind()
    {
        if (mBorder != null) return;
        mBorder = OndraHelper.GetSprite(this, "Border");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mColor = OndraHelper.GetSprite(this, "Color");
        mSelect = OndraHelper.GetSprite(this, "Select");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not HeroCheckValue { hero: { } hero } value || XmlModel.Get<XmlHero>(hero.hero_id) is not { } row) return;
        mBorder?.SpriteName = "hero_frame_" + row.quality;
        mIcon?.SpriteName = !Config.IsShowVip && Config.TextureType >= 1 ? row.head_icon + "_" + Config.TextureType : row.head_icon ?? "";
        mColor?.SpriteName = "frame_color_" + row.quality;
        mSelect?.Node.SetActive(value.isSelected);
    }
}

using Platform.UI;

namespace Game;

/// <summary>
/// The guild war's portrait cells' common part: the hero's portrait ("Icon" from the atlas "HeadIcon"), its quality
/// plate ("Color") and frame ("Border") and the label "Name". Without a hero row the portrait is left as it was.
/// </summary>
public abstract class UIGroupWarPortraitRender : UIItemRenderer
{
    public const string HeadAtlas = "HeadIcon";

    public UISprite? mIcon, mColor, mBorder;
    public UILabel? mName;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mColor = OndraHelper.GetSprite(this, "Color");
        mBorder = OndraHelper.GetSprite(this, "Border");
        mName = OndraHelper.GetLabel(this, "Name");
        base.Start();
    }

    /// <summary>Draws the portrait of hero <paramref name="heroId"/>; its row, or null when it has none.</summary>
    protected XmlHero? DrawPortrait(int heroId)
    {
        if (XmlModel.Get<XmlHero>(heroId) is not { } hero) return null;
        if (mIcon != null)
        {
            mIcon.Atlas = AssetManager.LoadAtCommon(HeadAtlas, typeof(UIAtlas)) as UIAtlas;
            mIcon.SpriteName = UIGoodsItemRenderer.HeroHead(hero.head_icon);
        }
        mColor?.SpriteName = "frame_color_" + hero.quality;
        mBorder?.SpriteName = "item_frame_" + hero.quality;
        return hero;
    }

    /// <summary>The portrait with <paramref name="name"/> in the hero's quality colour, both only when the hero has a row.</summary>
    protected void DrawNamed(int heroId, string? name)
    {
        if (DrawPortrait(heroId) is not { } hero || mName == null) return;
        mName.Text = GroupWarViews.Literal(name);
        mName.Color = ColorConfig.GetColor(hero.quality);
    }
}

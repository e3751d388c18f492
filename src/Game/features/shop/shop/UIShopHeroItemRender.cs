using Platform.UI;

namespace Game;

/// <summary>One small hero card of a ten draw: frame and plate of the hero's quality, its head, quality and name.
/// A click shows the hero's detail card; a card without a row keeps the template's look.</summary>
public class UIShopHeroItemRender : UIAutoCommitBehaviour
{
    XmlHero? mData;
    UISprite? mBorder;
    UISprite? mColor;
    UISprite? mIcon;
    UILabel? mQuality;
    UILabel? mName;

    public XmlHero? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    protected override void Start()
    {
        mBorder = OndraHelper.GetSprite(this, "Border");
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mQuality = OndraHelper.GetLabel(this, "Quality");
        mName = OndraHelper.GetLabel(this, "Name");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        var quality = RecruitTexts.Text(mData.quality);
        if (mBorder != null) mBorder.SpriteName = "hero_frame_" + quality;
        if (mColor != null) mColor.SpriteName = "frame_color_" + quality;
        if (mIcon != null)
            mIcon.SpriteName = !Config.IsShowVip && Config.TextureType >= 1 ? mData.head_icon + "_" + RecruitTexts.Text(Config.TextureType) : mData.head_icon;
        if (mQuality != null) mQuality.Text = quality;
        if (mName != null)
        {
            mName.Text = UILabel.Escape(mData.name);
            mName.Color = ColorConfig.GetColor(mData.quality);
        }
    }

    void OnClick()
    {
        if (mData != null) HeroPopup.Show(mData, HeroPopup.Back, null, HeroPopup.Type.Owner, null, null);
    }
}

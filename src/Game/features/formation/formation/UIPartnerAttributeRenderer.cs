using Platform.UI;

namespace Game;

/// <summary>A partner bonus row: the partner's head and name; a click on its body reports "SHOW_HERO_FROM_PARTNER" with the hero. Data: a <see cref="HeroValue"/>.</summary>
public class UIPartnerAttributeRenderer : UIItemRenderer
{
    public const string SHOW_HERO_FROM_PARTNER = "SHOW_HERO_FROM_PARTNER";

    UISprite? mColor, mBorder, mIcon;
    UILabel? mName;

    protected override void Start()
    {
        mColor = OndraHelper.GetSprite(this, "Body/Color");
        mBorder = OndraHelper.GetSprite(this, "Body/Border");
        mIcon = OndraHelper.GetSprite(this, "Body/Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        if (OndraHelper.GetNode(this, "Body") is { } body)
            UIEventListener.Get(body).onClick = _ => { if (Data is HeroValue hero) eventHandler?.Invoke(SHOW_HERO_FROM_PARTNER, hero); };
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not HeroValue hero) return;
        var row = XmlModel.Get<XmlHero>(hero.hero_id);
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.HeadIcon), row?.head_icon, row?.quality ?? 1, PanelIcon.HeroFrame);
        mName?.Text = string.IsNullOrEmpty(hero.hero_name) ? row?.name ?? "" : UILabel.Escape(hero.hero_name);
    }
}

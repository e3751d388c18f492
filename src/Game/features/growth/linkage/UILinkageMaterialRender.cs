using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One material of a linkage level-up: an item (bid 6), a hero (7) or resource 99906 (9), its frame and icon,
/// and the owned count against the needed one, red when short. A tap opens the material's detail.</summary>
public class UILinkageMaterialRender : UIItemRenderer
{
    static readonly Color Short = new(1, 0, 0, 1), Enough = new(0, 1, 0, 1);

    UISprite? mBorder, mColor, mIcon;
    UILabel? mNumber;

    protected override void Awake()
    {
        Bind();
        Node.GetComponent<UIButton>()?.onClick.Add(OnClick);
        base.Awake();
    }

    void Bind()
    {
        if (mBorder != null) return;
        mBorder = OndraHelper.GetSprite(this, "Border");
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mNumber = OndraHelper.GetLabel(this, "Number");
    }

    static GlobalModel Global => ModelManager.GetModel<GlobalModel>();

    protected override void CommitData()
    {
        Bind();
        if (Data is not ResourceValue material) return;
        (int quality, string? icon, string atlas, long owned)? shown = material.bid switch
        {
            6 when XmlModel.Get<XmlItemDirect>(material.id) is { } item => (item.quality, item.head_icon, "DirectIcon", Global.GetDirectByID(material.id)?.num ?? 0),
            7 when XmlModel.Get<XmlHero>(material.id) is { } hero => (hero.quality, hero.head_icon, "HeadIcon", Global.GetHeroesCountByID(material.id, 0)),
            9 when XmlModel.Get<XmlResourceBaseCell>(material.id) is { } resource => (resource.quality, resource.head_icon, "DirectIcon", GlobalModel.GetUser().seyen),
            _ => null,
        };
        if (shown is not { } s) return;
        if (mBorder != null) mBorder.SpriteName = "item_frame_" + s.quality;
        if (mColor != null) mColor.SpriteName = "frame_color_" + s.quality;
        if (mIcon != null)
        {
            mIcon.Atlas = AssetManager.LoadAtCommon(s.atlas, typeof(UIAtlas)) as UIAtlas;
            mIcon.SpriteName = s.icon ?? "";
        }
        if (mNumber != null)
        {
            mNumber.Text = s.owned + "/" + material.num;
            mNumber.Color = s.owned < material.num ? Short : Enough;
        }
    }

    void OnClick()
    {
        if (Data is not ResourceValue material) return;
        switch (material.bid)
        {
            case 9:
                DirectPopup.Show(material);
                break;
            case 7:
                // The row's hero, whether or not the player owns one: the material is a kind of hero, not a record.
                if (material.ToValueByBID() is HeroValue hero) HeroPopup.Show(hero, "Back", null, HeroPopup.Type.Owner, null, null);
                break;
            case 6:
                DirectPopup.Show(material.ToValueByBID());
                break;
        }
    }
}

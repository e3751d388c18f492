using Platform.UI;

namespace Game;

/// <summary>A hero card of the recommended lineups: the full picture and the name in the quality colour (the player's
/// own name on the main hero's card); a tap opens the hero. Data: a <see cref="HeroValue"/>.</summary>
public class UIFormationCombineCellItemRenderer : UIItemRenderer
{
    public const string DropSearch = "DropSearch";
    const int BodySize = 238;

    UITexture? mBody;
    UILabel? mLblName;

    protected override void Start()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mLblName = OndraHelper.GetLabel(this, "Name");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    static bool IsMain(HeroValue hero) => hero.hero_id == GlobalModel.GetUser().hero_id;

    protected override void CommitData()
    {
        if (Data is not HeroValue hero || XmlModel.Get<XmlHero>(hero.hero_id) is not { } row) return;
        if (mBody != null)
        {
            mBody.TexturePath = AssetURI.GetHeroPath(row.body_img);
            mBody.Width = BodySize;
            mBody.Height = BodySize;
        }
        mLblName?.Text = ColorConfig.GetColorStr(row.quality) + UILabel.Escape((IsMain(hero) ? GlobalModel.GetUser().nickname : row.name) ?? "");
    }

    void OnClick()
    {
        if (Data is not HeroValue hero) return;
        var main = IsMain(hero);
        HeroPopup.Show(hero, main ? HeroPopup.Back : HeroPopup.DropSearch + "|" + HeroPopup.Back,
            main ? null : (type, _) => { if (type == DropSearch) eventHandler?.Invoke(DropSearch, hero); }, HeroPopup.Type.Owner, null, null);
    }
}

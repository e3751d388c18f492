using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A player's half-body figure in the magic match (the champion's card, the semi-final and final cells): the
/// hero's picture, greyed when the player lost a fought match, the win mark and the name.</summary>
public class MatchMagicalHalfBodyRenderController : UIItemRenderer
{
    public const string TemplateName = "MatchMagicalHalfBodyRender";
    public const string NoBody = "body_none";
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    public UITexture? mBody;
    public UILabel? mLblName;
    public UISprite? mWin;

    protected override void Start()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mLblName = OndraHelper.GetLabel(this, "LabelName");
        mWin = OndraHelper.GetSprite(this, "Win");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject figure) return;
        var hero = XmlModel.Get<XmlHero>(MatchFigures.HeroId(figure));
        mBody?.TexturePath = AssetURI.GetHeroPath(hero?.body_img ?? NoBody);
        mBody?.Color = Color.White;
        if (MatchFigures.Win(figure)) mWin?.SpriteName = "winTab";
        else
        {
            mWin?.SpriteName = "loseTab";
            mWin?.Node.SetActive(false);
            if (MatchFigures.Fought(figure))
            {
                mWin?.Node.SetActive(true);
                mBody?.Color = Grey;
            }
        }
        mLblName?.Text = MatchFigures.Name(figure);
    }

    void OnClick() => eventHandler?.Invoke(MatchMagicalEventType.CHECK_HERO, Data);
}

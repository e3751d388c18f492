using Platform.UI;

namespace Game;

/// <summary>A featured hero of the carousel: its full-body picture; a tap asks for its detail.</summary>
public class UILimitHeroRender : UIItemRenderer
{
    UITexture? mTexture;

    public UITexture? Picture => mTexture;

    protected override void Start()
    {
        mTexture = GetComponent<UITexture>();
        UIEventListener.Get(Node).onClick = _ => OnClickHero();
        base.Start();
    }

    public void OnClickHero()
    {
        if (Data is XmlHero hero) eventHandler?.Invoke(LimitHeroEventType.CLICK_HERO, hero);
    }

    protected override void CommitData()
    {
        if (Data is XmlHero hero) mTexture?.TexturePath = AssetURI.GetHeroPath(hero.body_img ?? "");
    }
}

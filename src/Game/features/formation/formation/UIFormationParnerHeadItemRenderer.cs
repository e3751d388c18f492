using Platform.UI;

namespace Game;

/// <summary>One hero's head inside a union card, shaded while the hero is neither in the lineup nor a partner; a
/// click reports the head. Data: a <see cref="ParnerHeadItemValue"/>.</summary>
public class UIFormationParnerHeadItemRenderer : UIItemRenderer
{
    UISprite? shadow, head, background, headBg;

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(UIFormationHeadRenderer.ClickHead, Data);
        base.Start();
    }

    void Bind()
    {
        shadow ??= OndraHelper.GetSprite(this, "Shadow");
        head ??= OndraHelper.GetSprite(this, "Icon");
        background ??= OndraHelper.GetSprite(this, "Border");
        headBg ??= OndraHelper.GetSprite(this, "Color");
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ParnerHeadItemValue { hero: { } hero } value) return;
        PanelIcon.Set(headBg, background, head, PanelIcon.Atlas(PanelIcon.HeadIcon), UIGoodsItemRenderer.HeroHead(hero.head_icon), hero.quality, PanelIcon.HeroFrame);
        shadow?.Node.SetActive(!value.isOnLine);
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// One target of the exchange ring: the hero's full body and name in its quality colour, pulsing with a shine
/// while chosen. A tap reports "OnClickHero" with the hero id. Data: an <c>XmlHero</c> id, or none.
/// </summary>
public class UIHeroExchangeTargetItemRender : UIItemRenderer
{
    const float PulseSeconds = 1f;
    const float PulseAlpha = 0.6f;

    UITexture? mBody;
    UILabel? mName;
    Node? mShine;
    TweenAlpha? mTween;

    /// <summary>True while the cell is the chosen target.</summary>
    public bool IsHighlighted => mShine?.ActiveSelf ?? false;

    protected override void Start()
    {
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mName = OndraHelper.GetLabel(this, "Name");
        mShine = OndraHelper.GetNode(this, "Shine");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    public void OnClick()
    {
        if (mData is int heroId) eventHandler?.Invoke(HeroExchangeController.OnClickHero, heroId);
    }

    protected override void CommitData()
    {
        HideEffect();
        var row = mData is int heroId ? XmlModel.Get<XmlHero>(heroId) : null;
        mBody?.Node.SetActive(mData != null);
        mName?.Node.SetActive(mData != null);
        if (mData == null) return;
        if (row != null) CardParts.ShowHeroBody(mBody, row);
        mName?.Text = ColorConfig.GetColorStr(row?.quality ?? 1) + UILabel.Escape(row?.name ?? "") + "[-]";
    }

    public void ShowEffect()
    {
        if (mBody == null) return;
        mBody.Node.LocalScale = Vector3.One;
        mTween = TweenAlpha.Begin(mBody.Node, PulseSeconds, PulseAlpha);
        mTween.style = TweenStyle.PingPong;
        mShine?.SetActive(true);
    }

    public void HideEffect()
    {
        mTween?.Enabled = false;
        mBody?.Alpha = 1;
        mShine?.SetActive(false);
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The hero figure the development panels show under "Center": the full-body picture "Body" and the awakening
/// effect "AwakeSkill/AwakeSkillEffect" of the last effect entry the hero's breakthrough reaches. A click on the
/// body reports "OnClickBody" to the panel's host.
/// </summary>
public sealed class HeroFigure
{
    public const string ClickBody = "OnClickBody";
    const float WideAspect = 0.56338f;

    UITexture? mBody;
    UISprite? mEffect;
    UIAnimation? mAnimation;

    public UITexture? Body => mBody;

    /// <summary>Finds the figure under <paramref name="center"/>, scaled on screens wider than the design, and binds its click.</summary>
    public static HeroFigure Find(Node? center, Action onClick)
    {
        var figure = new HeroFigure
        {
            mBody = center == null ? null : OndraHelper.Get<UITexture>(center, "Body"),
            mEffect = center == null ? null : OndraHelper.GetSprite(center, "AwakeSkill/AwakeSkillEffect"),
        };
        figure.mAnimation = figure.mEffect?.Node.GetComponent<UIAnimation>();
        if (Config.Aspect > WideAspect)
        {
            var scale = new Vector3(1.4f - Config.Aspect, 1.4f - Config.Aspect, 1);
            figure.mBody?.Node.LocalScale = scale;
            figure.mEffect?.Node.LocalScale = scale;
        }
        if (figure.mBody?.Node is { } body)
        {
            if (body.GetComponent<UIBoxCollider>() == null) body.AddComponent<UIBoxCollider>().Size = new Vector2(300, 420);
            (body.GetComponent<UIButton>() ?? body.AddComponent<UIButton>()).onClick.Add(onClick);
        }
        return figure;
    }

    /// <summary>The hero's picture and awakening effect, or the placeholder picture when there is no hero.</summary>
    public void Draw(HeroValue? hero)
    {
        mEffect?.Node.SetActive(false);
        if (mBody == null) return;
        var row = hero == null ? null : XmlModel.Get<XmlHero>(hero.hero_id);
        if (row == null)
        {
            mBody.TexturePath = AssetURI.GetHeroPath(UIFormationBodyRenderer.EmptyBody);
            mBody.StandInText = null;
            return;
        }
        CardParts.ShowHeroBody(mBody, row);
        mBody.Node.SetActive(true);
        if (UIFormationBodyRenderer.AwakeEffect(row.awaken_eff, hero!.awaken_lv) is not { } name || mEffect == null) return;
        mEffect.Node.SetActive(true);
        mEffect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("AwakeSkill_" + name));
        mEffect.SpriteName = "AwakeSkill_" + name;
        mEffect.MakePixelPerfect();
        mAnimation?.RebuildSpriteList();
    }
}

using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One walking figure of the idle panel's lineup: the hero's body, the walk clip and the aura of the
/// highest awakening entry the hero has reached. Data: a <see cref="HeroValue"/>.</summary>
public class UIHandUpHeroJumpBodyRender : UIItemRenderer
{
    public const string TemplateName = "HandUpHeroJumpBodyRender";
    public const string WalkClip = "CardMove";
    const string EffectPath = "Root/Body/Image/Effect/Sprite";

    public UITexture? image;
    public Node? root;
    public ClipPlayer? rootAnimation;

    UISprite? mAwakeSkillEffect;
    UIAnimation? mAwakeSkillEffectAni;

    /// <summary>The aura sprite; null before the cell has started.</summary>
    public UISprite? AwakeSkillEffect => mAwakeSkillEffect;

    protected override void Start()
    {
        mAwakeSkillEffect = OndraHelper.GetSprite(this, EffectPath);
        mAwakeSkillEffect?.Node.SetActive(false);
        mAwakeSkillEffectAni = mAwakeSkillEffect?.GetComponent<UIAnimation>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not HeroValue hero || XmlModel.Get<XmlHero>(hero.hero_id) is not { } row) return;
        CardParts.ShowHeroBody(image, row);
        SetAwakenLevel(hero.hero_id, hero.awaken_lv);
        StartWalk(HandUpHeroJumpController.WalkSpeed);
    }

    public void StartWalk(float speed)
    {
        if (rootAnimation == null) return;
        rootAnimation.SetSpeed(WalkClip, speed);
        rootAnimation.Enabled = true;
        rootAnimation.Play(WalkClip, speed);
    }

    public void EndWalk()
    {
        if (root != null) root.LocalScale = Vector3.One;
        if (rootAnimation == null) return;
        rootAnimation.Enabled = false;
        rootAnimation.Stop();
    }

    /// <summary>Shows the aura of the last <c>awaken_eff</c> entry that <paramref name="level"/> reaches; an aura
    /// already shown stays.</summary>
    public void SetAwakenLevel(int heroID, int level)
    {
        if (mAwakeSkillEffect == null || mAwakeSkillEffect.Node.ActiveSelf) return;
        var effects = XmlModel.Get<XmlHero>(heroID)?.awaken_eff;
        if (string.IsNullOrEmpty(effects)) return;
        foreach (var name in AwakeTable.Auras(effects, level))
        {
            mAwakeSkillEffect.Node.SetActive(true);
            mAwakeSkillEffect.SpriteName = null;
            mAwakeSkillEffect.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("AwakeSkill_" + name));
            mAwakeSkillEffectAni?.RebuildSpriteList();
            mAwakeSkillEffect.MakePixelPerfect();
        }
    }
}

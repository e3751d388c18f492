using Platform.UI;

namespace Game;

/// <summary>
/// An offered demon (data: a <see cref="GhostChooseValue"/>): the demon's head, and a glowing shadow behind it while
/// the combination wants it. A click reports "click" with the data. Also held by the fate screen.
/// </summary>
public class UIGhostChooseItemRenderer : UIItemRenderer
{
    public const string CLICK = "click";
    public const string EffectAtlas = "GhostEffects";
    public const string ShadowSprite = "ghost_reward_0000001";
    public const int ShadowSize = 148;
    const float FadeSeconds = 0.5f;

    public UISprite? background, ghost, shadow;
    public UIAnimation? mShadowAnimation;

    public GhostChooseValue? Value => mData as GhostChooseValue;

    protected override void Start()
    {
        background ??= OndraHelper.GetSprite(this, "Background");
        ghost ??= OndraHelper.GetSprite(this, "Ghost");
        shadow ??= OndraHelper.GetSprite(this, "Shadow");
        mShadowAnimation = shadow?.Node.GetComponent<UIAnimation>();
        LoadShadow(shadow, mShadowAnimation);
        if (Node.GetComponent<UIButton>() is { } button) button.onClick.Add(OnClick);
        base.Start();
    }

    /// <summary>The effect atlas's glow in a shadow sprite, its flip-book read again.</summary>
    public static void LoadShadow(UISprite? shadow, UIAnimation? animation)
    {
        if (shadow == null) return;
        shadow.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(EffectAtlas));
        shadow.SpriteName = ShadowSprite;
        shadow.Width = shadow.Height = ShadowSize;
        animation?.RebuildSpriteList();
    }

    public void OnClick() => eventHandler?.Invoke(CLICK, mData);

    protected override void CommitData()
    {
        if (Value is not { } demon) return;
        ShowDemon(ghost, demon.targetid, demon.targetid != 0);
        ShowShadow(shadow, mShadowAnimation, demon.status == 1);
    }

    /// <summary>The demon's head, fully opaque when asked; no head for id 0.</summary>
    public static void ShowDemon(UISprite? ghost, int id, bool opaque)
    {
        if (ghost == null) return;
        if (opaque)
        {
            if (ghost.Node.GetComponent<TweenAlpha>() is { } fade) fade.Enabled = false;
            ghost.Alpha = 1;
        }
        ghost.Node.SetActive(id != 0);
        if (id != 0) ghost.SpriteName = XmlModel.Get<XmlGhost>(id)?.ghost_head_icon ?? "";
    }

    public static void ShowShadow(UISprite? shadow, UIAnimation? animation, bool shown)
    {
        shadow?.Node.SetActive(shown);
        if (animation == null) return;
        if (shown) animation.ResetToBeginning();
        else animation.Pause();
    }

    /// <summary>The caught demon fades out; its shadow goes at once.</summary>
    public void ShowDisappearEffect()
    {
        ShowShadow(shadow, mShadowAnimation, false);
        if (ghost != null) TweenAlpha.Begin(ghost.Node, FadeSeconds, 0f);
    }
}

/*
 * Draws one slot of the wanted combination, sharing its head and shadow drawing with
 * UIGhostChooseItemRenderer through that class's static methods. GhostTargetController sets the
 * data and calls ShowDisappearEffect when its first animations are over.
 */
using Platform.UI;

namespace Game;

/// <summary>A slot of the combination (data: a <see cref="GhostTargetValue"/>): the wanted demon, with the glowing
/// shadow once it is caught.</summary>
public class UIGhostTargetItemRenderer : UIItemRenderer
{
    const float FadeSeconds = 1f;

    public UISprite? background, ghost, shadow;
    public UIAnimation? mShadowAnimation;

    public GhostTargetValue? Value => mData as GhostTargetValue;

    protected override void Start()
    {
        background ??= OndraHelper.GetSprite(this, "Background");
        ghost ??= OndraHelper.GetSprite(this, "Ghost");
        shadow ??= OndraHelper.GetSprite(this, "Shadow");
        mShadowAnimation = shadow?.Node.GetComponent<UIAnimation>();
        UIGhostChooseItemRenderer.LoadShadow(shadow, mShadowAnimation);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Value is not { } slot) return;
        // Always asks for full opacity, which stops a running fade and sets alpha back to 1.
        // Without it, a demon faded out by ShowDisappearEffect would stay invisible when the slot
        // is next filled.
        UIGhostChooseItemRenderer.ShowDemon(ghost, slot.target, true);
        UIGhostChooseItemRenderer.ShowShadow(shadow, mShadowAnimation, slot.status == 1);
    }

    public void ShowDisappearEffect()
    {
        shadow?.Node.SetActive(false);
        if (ghost != null) TweenAlpha.Begin(ghost.Node, FadeSeconds, 0f);
    }
}

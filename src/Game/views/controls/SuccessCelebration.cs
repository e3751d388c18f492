using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// What the success cards of the growth steps share: the full-screen flash that plays first with
/// the screen locked, the card that flies in from above while it shrinks from three times its size,
/// and the title that pops in.
/// </summary>
public static class SuccessCelebration
{
    public const string EffectName = "RefineSucceed";
    const float StandInEffectSeconds = 1;
    static readonly AnimationCurve CardMove = new(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 2, 0));
    static readonly AnimationCurve CardGrow = new(new CurveKey(0, 0, 0, 0), new CurveKey(1, 1, 2.5f, 0));

    /// <summary>
    /// The flash under the UI root at panel depth 99, <paramref name="width"/> by <paramref name="height"/>, once at
    /// 12 frames a second with the sound "upup"; the screen is locked while it runs. When it ends, the flash and the
    /// lock go and <paramref name="onFinish"/> runs. Nothing happens without a UI root.
    /// </summary>
    public static void ShowEffect(int width, int height, Vector3 position, Action? onFinish)
    {
        var root = Runtime.CurrentOrNull?.Scene.UIRoot;
        if (root == null) return;
        var animation = EffectManager.Show(EffectName, "", 99, root);
        (animation.width, animation.height, animation.loop, animation.framerate, animation.destroyOnFinish) = (width, height, false, 12, true);
        var holder = animation.Node.Parent ?? animation.Node;
        holder.LocalPosition = position;
        var locker = EffectManager.LockScreen(root);
        void Finish()
        {
            holder.Destroy();
            locker.Destroy();
            onFinish?.Invoke();
        }
        animation.onFinished = Finish;
        animation.RebuildSpriteList();
        // Without its frames the flip-book would never end and the lock would never lift: hold for its usual length instead.
        if (animation.SpriteNames.Count < 2) UIDelayCall.Begin(holder, StandInEffectSeconds, Finish);
        animation.Play();
        AudioManager.GetInstance().PlaySound("upup");
    }

    /// <summary>The card starts 100 units above its place at three times its size and settles at <paramref name="scale"/>.</summary>
    public static void PlayCard(Node card, Vector3 home, float scale)
    {
        card.LocalPosition = home + new Vector3(0, 100, 0);
        TweenPosition.Begin(card, 0.25f, home).animationCurve = CardMove;
        card.LocalScale = new Vector3(3, 3, 1);
        TweenScale.Begin(card, 0.3f, new Vector3(scale, scale, 1)).animationCurve = CardGrow;
    }

    /// <summary>The title shrinks from three times its size to 0.8 (ease-in), then grows back to its size (ease-out).</summary>
    public static void PlayTitle(Node title)
    {
        title.LocalScale = new Vector3(3, 3, 1);
        var shrink = TweenScale.Begin(title, 0.3f, new Vector3(0.8f, 0.8f, 1));
        shrink.method = EaseMethod.EaseIn;
        shrink.onFinished.Clear();
        shrink.onFinished.Add(() => TweenScale.Begin(title, 0.1f, Vector3.One).method = EaseMethod.EaseOut);
    }
}

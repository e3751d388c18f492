using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The feeding animation of the strengthen popups: each shown material releases a glow that flies
/// to the card after 0.5 s, the card is hit 0.9 s after the start (at once without materials), and
/// the caller hears when the hit ends. Every timer runs on a node of the popup, so it stops with it.
/// </summary>
static class StrengthenEffect
{
    const string EffectName = "Strengthen";

    public static void Play(Node owner, IReadOnlyList<Node> materials, Node card, bool release, Action onEnd)
    {
        if (!release)
        {
            Hit(owner, card, onEnd);
            return;
        }
        foreach (var slot in materials)
        {
            var glow = EffectManager.Show(EffectName, "release_", 45, slot);
            (glow.framerate, glow.width, glow.height) = (12, 80, 78);
            AudioManager.GetInstance().PlaySound("qianghua");
            var node = glow.Node.Parent!;
            UIDelayCall.Begin(node, 0.5f, () => Fly(node, card));
        }
        UIDelayCall.Begin(owner, 0.9f, () => Hit(owner, card, onEnd));
    }

    static void Fly(Node effect, Node card)
    {
        TweenScale.Begin(effect, 0.4f, new Vector3(0.6f, 0.6f, 1));
        var to = effect.Parent == null ? Vector3.Zero : effect.Parent.InverseTransformPoint(card.WorldPosition);
        var fly = TweenPosition.Begin(effect, 0.4f, to);
        fly.method = EaseMethod.EaseOut;
        fly.onFinished.Add(effect.Destroy);
    }

    static void Hit(Node owner, Node card, Action onEnd)
    {
        var hit = EffectManager.Show(EffectName, "hit_", 45, card);
        (hit.framerate, hit.width, hit.height, hit.loop) = (18, 306, 448, false);
        hit.RebuildSpriteList();
        var effect = hit.Node.Parent!;
        void End()
        {
            effect.Destroy();
            onEnd();
        }
        // Without frames the flip-book never ends; the strengthen must still finish.
        if (hit.SpriteNames.Count < 2) UIDelayCall.Begin(owner, 0, End);
        else hit.onFinished = End;
    }
}

using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The strengthen views' effect: the hammer flip-book, then the strengthen glow with its sound; the end of each
/// drives the next, so neither loops. Each sprite gets its atlas the first time it is shown and keeps it. A
/// flip-book without frames would never end: its step finishes on the next frame instead.
/// </summary>
static class HammerEffect
{
    public const string Hammer = "HammerEffects";
    public const string Glow = "EquipStrengthenEffects";

    public static void Play(UISprite? hammer, UISprite? glow, Action onEnd) =>
        Step(hammer, Hammer, null, () => Step(glow, Glow, "qianghua", onEnd));

    static void Step(UISprite? sprite, string atlas, string? sound, Action next)
    {
        if (sprite == null)
        {
            next();
            return;
        }
        var animation = sprite.Node.GetComponent<UIAnimation>();
        sprite.Node.SetActive(true);
        if (sprite.Atlas == null)
        {
            sprite.Atlas = AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath(atlas));
            animation?.RebuildSpriteList();
        }
        if (sound != null) AudioManager.GetInstance().PlaySound(sound);
        void End()
        {
            sprite.Node.SetActive(false);
            if (animation != null)
            {
                animation.CurrentFrame = 0;
                animation.Pause();
            }
            next();
        }
        if (animation == null || animation.SpriteNames.Count < 2)
        {
            UIDelayCall.Begin(sprite.Node, 0, End);
            return;
        }
        animation.loop = false;
        animation.onFinished = End;
        animation.ResetToBeginning();
    }

    /// <summary>Hides a view's effect sprites; they are shown only while their step plays.</summary>
    public static void Hide(params UISprite?[] sprites)
    {
        foreach (var sprite in sprites) sprite?.Node.SetActive(false);
    }

    /// <summary>The card's endless float: a one-second ping-pong toward (0, 40, 0).</summary>
    public static void Float(Node? card)
    {
        if (card == null) return;
        TweenPosition.Begin(card, 1, new System.Numerics.Vector3(0, 40, 0)).style = TweenStyle.PingPong;
    }
}

using Platform.Engine;

namespace Game;

/// <summary>
/// The flip-book effects of one battle layer, kept for their next use: a battle plays the same hit, release and
/// flight effects hundreds of times, and an effect that removes itself at its end is hidden and kept here instead,
/// then handed out again as a fresh copy of its template. The pool lives and dies with its layer.
/// </summary>
public sealed class BattleEffectPool : Component
{
    readonly Dictionary<string, Stack<UIMovableSpriteAnimation>> mParked = new(StringComparer.Ordinal);

    public static BattleEffectPool Of(Node layer) => layer.GetComponent<BattleEffectPool>() ?? layer.AddComponent<BattleEffectPool>();

    public UIMovableSpriteAnimation? Take(string id, UIMovableSpriteAnimation template)
    {
        if (!mParked.TryGetValue(id, out var parked)) return null;
        while (parked.TryPop(out var effect))
        {
            if (effect.Node.IsDestroyed || effect.Node.IsDestroying || effect.Node.Parent != Node) continue;
            effect.Restore(template);
            effect.Node.SetActive(true);
            return effect;
        }
        return null;
    }

    public void Adopt(string id, UIMovableSpriteAnimation effect) => effect.recycle = ended => Park(id, ended);

    void Park(string id, UIAnimation ended)
    {
        if (ended is not UIMovableSpriteAnimation effect || effect.Node.IsDestroying || effect.Node.IsDestroyed) return;
        effect.Node.SetActive(false);
        if (!mParked.TryGetValue(id, out var parked)) mParked[id] = parked = new Stack<UIMovableSpriteAnimation>();
        parked.Push(effect);
    }
}

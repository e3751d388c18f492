using Platform.Engine;
using Platform.Templates;

namespace Game;

/// <summary>
/// The flip-book effects of the battles of one scene, kept for their next use: a battle plays the same hit, release
/// and flight effects hundreds of times, and the next battle plays them again. An effect that removes itself at its
/// end is hidden and moved to a root of its own outside the interface ("BattleEffects"), then handed out again as a
/// fresh copy of its template. The parked copies hold their atlases, so a template read again after a module change
/// finds the same atlases (the asset store keeps the identity of what is still referenced).
/// </summary>
public sealed class BattleEffectPool : Component
{
    public const string ShelfName = "BattleEffects";

    readonly Dictionary<string, Stack<UIAnimation>> mParked = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> mAdoptedOf = new(StringComparer.Ordinal);
    int mAdopted;

    /// <summary>The pool of <paramref name="layer"/>'s scene, made on first use; null for a layer outside a scene.</summary>
    public static BattleEffectPool? Of(Node layer)
    {
        if (layer.Scene is not { } scene) return null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.Name == ShelfName && !root.IsDestroying && root.GetComponent<BattleEffectPool>() is { } pool) return pool;
        }
        var shelf = scene.CreateRoot(ShelfName);
        var made = shelf.AddComponent<BattleEffectPool>();
        shelf.SetActive(false);
        return made;
    }

    /// <summary>A parked copy of <paramref name="template"/> moved under <paramref name="layer"/>, as fresh as a new one; null when none waits.</summary>
    public T? Take<T>(string id, Template template, Node layer) where T : UIAnimation
    {
        if (!mParked.TryGetValue(id, out var parked)) return null;
        if (template.Root.GetComponent<T>() is not { } original) return null;
        while (parked.TryPop(out var parkedEffect))
        {
            if (parkedEffect is not T effect) continue;
            if (effect.Node.IsDestroyed || effect.Node.IsDestroying || effect.Node.Parent != Node) continue;
            effect.Node.SetParent(layer);
            effect.Restore(original);
            effect.Node.SetActive(true);
            return effect;
        }
        return null;
    }

    /// <summary>From now on <paramref name="effect"/> comes here at its end instead of being destroyed. A new effect is
    /// the only time the pool grows, so the room every kept effect may need is made now: on the shelf, in its id's
    /// stack, and in the layer it plays under, which may one day hold all of them at once beside its own children.
    /// A battle that first plays nine effects together then moves them without growing a list.</summary>
    public void Adopt(string id, UIAnimation effect)
    {
        if (!mParked.TryGetValue(id, out var parked)) mParked[id] = parked = new Stack<UIAnimation>();
        int ofId = mAdoptedOf[id] = mAdoptedOf.GetValueOrDefault(id) + 1;
        mAdopted++;
        parked.EnsureCapacity(ofId);
        Node.EnsureChildCapacity(mAdopted);
        effect.Node.Parent?.EnsureChildCapacity(effect.Node.Parent.ChildCount + mAdopted);
        effect.recycle = ended => Park(id, ended);
    }

    void Park(string id, UIAnimation ended)
    {
        if (ended is not { } effect || effect.Node.IsDestroying || effect.Node.IsDestroyed) return;
        if (Node.IsDestroyed || Node.IsDestroying)
        {
            effect.Node.Destroy();
            return;
        }
        if (!mParked.TryGetValue(id, out var parked)) mParked[id] = parked = new Stack<UIAnimation>();
        effect.Node.SetActive(false);
        effect.Node.SetParent(Node);
        parked.Push(effect);
    }
}

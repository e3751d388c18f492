using System.Collections.Concurrent;
using System.Numerics;
using Platform.Engine;
using Platform.Resources;
using Platform.UI;

namespace Game;

/// <summary>
/// What every screen that hosts the replay engine does alike, whatever its layout: effect animations at the
/// screen's time scale, pooled damage numbers, delays that die with the screen, binding a card to the report and
/// settling the cards on a skip.
/// </summary>
public static partial class BattleHostParts
{
    /// <summary>An effect animation under <paramref name="layer"/>, not started, at 12 x ts frames a second; null
    /// when the effect does not exist or has too few frames to ever end.</summary>
    public static UIMovableSpriteAnimation? CreateAnimation(string id, Node? layer, float timeScale)
    {
        var animation = TakeEffect<UIMovableSpriteAnimation>(id, layer);
        if (animation == null) return null;
        animation.framerate = (int)(timeScale * BattleController.ANIMATE_FPS);
        animation.Pause();
        return animation;
    }

    /// <summary>An effect under <paramref name="layer"/>, its frames read: a copy the scene's pool kept, back as new,
    /// or a new copy that the pool takes back when a run with <see cref="UIAnimation.destroyOnFinish"/> ends; null
    /// when the effect does not exist, is no <typeparamref name="T"/> or has too few frames to ever end.</summary>
    public static T? TakeEffect<T>(string id, Node? layer) where T : UIAnimation
    {
        var path = EffectPath(id);
        var template = path == null ? null : AssetManager.Load(path);
        if (template == null || layer == null) return null;
        var pool = BattleEffectPool.Of(layer);
        if (pool?.Take<T>(id, template, layer) is { } kept) return kept;
        var node = template.Instantiate(layer);
        var animation = node?.GetComponent<T>();
        if (animation == null)
        {
            node?.Destroy();
            return null;
        }
        animation.RebuildSpriteList();
        if (animation.SpriteNames.Count < 2)
        {
            if (Logger.IsOn) Logger.Log("Effect " + id + " has fewer than two frames", false);
            node!.Destroy();
            return null;
        }
        pool?.Adopt(id, animation);
        return animation;
    }

    /// <summary>Effect ids come from the skill rows: a battle asks for the same few hundred times.</summary>
    static readonly ConcurrentDictionary<string, string?> sEffectPaths = new(StringComparer.Ordinal);

    static string? EffectPath(string id)
    {
        if (sEffectPaths.TryGetValue(id, out var path)) return path;
        if (sEffectPaths.Count >= 1024) sEffectPaths.Clear();
        return sEffectPaths.GetOrAdd(id, AssetURI.GetEffectPath);
    }

    /// <summary>A number of <paramref name="pool"/> under <paramref name="layer"/>: green with "+", red otherwise.</summary>
    public static void ShowDamageNumber(Node? layer, Vector3 position, long num, char type, float timeScale, DamageNumberPool pool)
    {
        long figure = BattleReplay.ShownFigure(num);
        BattleHooks.Recorder.Presentation($"number {type}{figure}");
        if (layer == null) return;
        var number = pool(layer, position);
        if (number == null) return;
        number.SetPrefix(type == '+' ? "gre_" : "red_");
        number.SetNumber(Figure(type, figure, stackalloc char[MaxFigureLength]));
        number.StartTween(timeScale);
    }

    /// <summary>The sign and the figure's digits: room for any long's, though a shown figure has at most twelve.</summary>
    public const int MaxFigureLength = 21;

    /// <summary><paramref name="type"/> then the invariant digits of <paramref name="figure"/>, written into <paramref name="into"/>.</summary>
    public static ReadOnlySpan<char> Figure(char type, long figure, Span<char> into)
    {
        into[0] = type;
        figure.TryFormat(into[1..], out int length, default, System.Globalization.CultureInfo.InvariantCulture);
        return into[..(length + 1)];
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time on the screen's own
    /// coroutines, so that nothing scheduled outlives the screen; 0 runs on the next frame.</summary>
    public static void Delay(Component screen, float seconds, Action action)
    {
        var node = screen.Node;
        if (node == null || node.Scene == null || !node.ActiveInHierarchy || node.IsDestroying || node.IsDestroyed) return;
        screen.StartDelay(seconds, action);
    }

    /// <summary>Gives a card the report's rage and HP, with the HP it ends the fight with, and shows its bar.</summary>
    public static void Relate(UIBattleHalfBodyRender card, BattleCardValue c)
    {
        card.SetRage(c.rage);
        card.SetMaxHP(c.maxHp);
        card.SetHP(c.hp);
        card.SetHPRemain(c.remain_hp);
        card.SetHPActive(true);
        card.SetStatus(false);
    }

    /// <summary>A skip: every living card back to rest and down to the HP it ends the fight with, the difference
    /// shown through <paramref name="show"/> at the card's place in <paramref name="layer"/>.</summary>
    public static void Settle(IReadOnlyDictionary<string, UIBattleHalfBodyRender> cards, Node layer, float timeScale, Action<Vector3, long> show)
    {
        foreach (var (key, card) in cards)
        {
            if (card.Dead || card.Node.IsDestroying) continue;
            card.ResetStatus();
            long difference = card.CurrentHP - card.RemainHP;
            if (difference < 1) continue;
            card.ChangeHP(difference, timeScale, true);
            BattleHooks.Recorder.Logic($"hp {key} -{difference} = {card.CurrentHP}");
            if (card.Dead) BattleHooks.Recorder.Logic($"dies {key}");
            show(card.GetPosition(layer), difference);
        }
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

// The overlay, the combo gauges and the position design, alike on every host; the host gives its own places,
// depths and whether its overlay may dim.
public static partial class BattleHostParts
{
    /// <summary>Fades the host's overlay in to 0.7 at <paramref name="depth"/>, making it under
    /// <paramref name="parent"/> on first use; a host that must not dim keeps it inactive.</summary>
    public static void CreateOverlay(ref UIPanel? overlay, Node parent, int depth, float duration, bool dims)
    {
        if (overlay == null)
        {
            var node = AssetManager.LoadAtModule("BattleOverlay", BattleView.Module)?.Instantiate(parent);
            if (node == null) return;
            node.LocalScale = Vector3.One;
            node.LocalPosition = Vector3.Zero;
            overlay = node.GetComponent<UIPanel>();
            if (overlay == null) return;
        }
        overlay.Alpha = 0;
        overlay.Depth = depth;
        overlay.Node.SetActive(dims);
        TweenAlpha.Begin(overlay.Node, duration, 0.7f).Timed();
    }

    /// <param name="hide">Hides the overlay's node at the fade's end: made once by the host, whose big skills and
    /// tactics close the overlay again and again.</param>
    public static void CloseOverlay(UIPanel? overlay, float duration, Action hide)
    {
        if (overlay == null || overlay.Alpha == 0) return;
        TweenAlpha.Begin(overlay.Node, duration, 0).Timed().Then(hide);
    }

    /// <summary>A combo gauge under <paramref name="parent"/> with the side's three skills; the enemy's empty slots
    /// show locked. A null <paramref name="scale"/> keeps the template's.</summary>
    public static BattleLinkage? NewGauge(Node parent, BattleDirection dir, BattleUserValue? user, float? scale, int depth, VoidEventHandler onReset)
    {
        var gauge = AssetManager.LoadAtModule(BattleLinkage.TemplateName, BattleView.Module)?.Instantiate(parent)?.GetComponent<BattleLinkage>();
        if (gauge == null) return null;
        if (scale is { } s) gauge.Node.LocalScale = new Vector3(s, s, 1);
        gauge.Data = dir;
        gauge.onReset = onReset;
        gauge.Depth = depth;
        var skills = (user?.skill_str ?? "").Split('_');
        if (skills.Length >= 3) gauge.SetSkill(skills[0], skills[1], skills[2], dir != BattleDirection.Owner);
        return gauge;
    }

    /// <summary>Resets the gauges and shows or hides them.</summary>
    public static void ResetGauges(bool enable, params ReadOnlySpan<BattleLinkage?> gauges)
    {
        foreach (var gauge in gauges)
        {
            if (gauge == null) continue;
            gauge.ResetSkill();
            gauge.SetProgress(0);
            gauge.Node.SetActive(enable);
        }
    }

    /// <summary>Places a drop surface at each of the player's places and makes the cards on them draggable.</summary>
    public static void StartDesign(Node? owner, UIBattleHalfBodyRender?[] cards, Func<int, Vector3> place, Func<int, int> depth, EventHandler onChange)
    {
        var template = AssetManager.LoadAtModule(UIBattleDragDropSurface.TemplateName, BattleView.Module);
        if (template == null || owner == null) return;
        for (int pos = 1; pos <= 6; pos++)
        {
            var surface = template.Instantiate(owner)?.GetComponent<UIBattleDragDropSurface>();
            if (surface == null) continue;
            surface.Node.LocalScale = Vector3.One;
            surface.Node.LocalPosition = place(pos);
            surface.position = pos;
            surface.depth = depth(pos);
            if (cards[pos] is not { } card) continue;
            surface.itemRenderer = card.Node;
            var collider = card.Node.GetComponent<UIBoxCollider>() ?? card.Node.AddComponent<UIBoxCollider>();
            var body = card.root?.LocalPosition ?? Vector3.Zero;
            collider.Center = new Vector2(body.X, body.Y);
            collider.Size = new Vector2(150, 170);
            var drag = card.Node.GetComponent<UIBattleDragDropHeroRender>() ?? card.Node.AddComponent<UIBattleDragDropHeroRender>();
            drag.position = pos;
            drag.handler = onChange;
        }
    }

    public static void FinishDesign(Node? owner, UIBattleHalfBodyRender?[] cards)
    {
        if (owner != null)
            foreach (var child in owner.Children.ToArray())
                if (child.GetComponent<UIBattleDragDropSurface>() != null) child.Destroy();
        foreach (var card in cards)
        {
            if (card == null) continue;
            card.Node.GetComponent<UIBoxCollider>()?.Destroy();
            card.Node.GetComponent<UIBattleDragDropHeroRender>()?.Destroy();
        }
    }

    /// <summary>A card moved from "pos2" to "pos1": the slots and the lineup's places swap; false for a move that
    /// names no two places.</summary>
    public static bool ChangePosition(object? data, UIBattleHalfBodyRender?[] cards, List<BattleArmyValue>? army, out int pos1, out int pos2)
    {
        pos2 = 0;
        if (data is not IDictionary<string, object?> map || !TryPos(map, "pos1", out pos1) || !TryPos(map, "pos2", out pos2))
        {
            pos1 = 0;
            return false;
        }
        (cards[pos1], cards[pos2]) = (cards[pos2], cards[pos1]);
        int a = pos1, b = pos2;
        var first = army?.Find(x => x.pos == a);
        var second = army?.Find(x => x.pos == b);
        if (first != null) first.pos = b;
        if (second != null) second.pos = a;
        return true;
    }

    static bool TryPos(IDictionary<string, object?> map, string key, out int pos)
    {
        pos = map.TryGetValue(key, out var v) && v != null ? Convert.ToInt32(v, System.Globalization.CultureInfo.InvariantCulture) : 0;
        return pos is >= 1 and <= 6;
    }
}

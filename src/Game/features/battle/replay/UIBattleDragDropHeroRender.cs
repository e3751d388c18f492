using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Drag and drop of a player's card in design mode: dropped on another card the two change
/// places, depths and positions; dropped on an empty place it moves there; anywhere else (or
/// over nothing) it goes back. A change is reported as "pos1" (where the card stands now) and
/// "pos2" (where it stood).
/// </summary>
public class UIBattleDragDropHeroRender : UIDragDropItem
{
    const float MoveTime = 0.2f;

    public int position;
    public Vector3 savePosition;
    public EventHandler? handler;

    UIBattleHalfBodyRender? Card => Node.GetComponent<UIBattleHalfBodyRender>();

    protected override void OnDragDropStart()
    {
        Card?.BeTopDepth();
        savePosition = Node.LocalPosition;
        base.OnDragDropStart();
    }

    protected override void OnDragDropRelease(Node? surface)
    {
        Card?.ResetDepth();
        SetCollidersEnabled(true);
        if (surface?.GetComponent<UIBattleDragDropHeroRender>() is { } other && other != this)
        {
            if (Card is { } mine && other.Card is { } theirs) (mine.Depth, theirs.Depth) = (theirs.Depth, mine.Depth);
            (position, other.position) = (other.position, position);
            var target = other.Node.LocalPosition;
            TweenPosition.Begin(other.Node, MoveTime, savePosition).Timed();
            TweenPosition.Begin(Node, MoveTime, target).Timed();
            Report(position, other.position);
            return;
        }
        if (surface?.GetComponent<UIBattleDragDropSurface>() is { } place)
        {
            int old = position;
            if (Card is { } card) card.Depth = place.depth;
            position = place.position;
            TweenPosition.Begin(Node, MoveTime, place.Node.LocalPosition).Timed();
            Report(position, old);
            return;
        }
        // Released over something that takes no card, or over nothing at all.
        TweenPosition.Begin(Node, MoveTime, savePosition).Timed();
    }

    void Report(int now, int before) => handler?.Invoke(new ASObject { ["pos1"] = now, ["pos2"] = before });
}

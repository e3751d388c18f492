using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// An item the player drags: it follows the pointer, its colliders are off while it is dragged
/// so the object under the pointer can be found, and on release it is told that object. By
/// default it moves under a <see cref="UIDragDropContainer"/> on that object or its parent, or
/// slides back home; subclasses override the start and release hooks.
/// </summary>
public class UIDragDropItem : Component, IUIDragHandler
{
    readonly List<UIBoxCollider> mColliders = new();
    Node? mHome;
    Vector3 mHomePosition;

    /// <summary>The item being dragged now, if any.</summary>
    [ThreadStatic] static UIDragDropItem? sDragging;

    public static UIDragDropItem? dragging { get => sDragging; private set => sDragging = value; }

    public bool isDragging => dragging == this;

    public void OnDragStart()
    {
        if (!Enabled) return;
        dragging = this;
        OnDragDropStart();
    }

    public void OnDrag(Vector2 delta)
    {
        if (isDragging) OnDragDropMove(delta);
    }

    public void OnDragEnd()
    {
        if (!isDragging) return;
        dragging = null;
        OnDragDropRelease(UIRoot.Find(Scene)?.Router.Hovered);
    }

    /// <summary>Remembers where the item came from and switches its colliders off.</summary>
    protected virtual void OnDragDropStart()
    {
        mHome = Node.Parent;
        mHomePosition = Node.LocalPosition;
        SetCollidersEnabled(false);
    }

    /// <summary>Follows the pointer by a world movement.</summary>
    protected virtual void OnDragDropMove(Vector2 delta) => Node.WorldPosition += new Vector3(delta, 0);

    /// <summary>Told what lies under the pointer at the release (null for nothing).</summary>
    protected virtual void OnDragDropRelease(Node? surface)
    {
        var container = surface?.GetComponent<UIDragDropContainer>() ?? surface?.Parent?.GetComponent<UIDragDropContainer>();
        if (container != null)
        {
            Node.SetParent(container.reparentTarget ?? container.Node);
            Node.LocalPosition = Vector3.Zero;
        }
        else if (mHome != null)
        {
            Node.SetParent(mHome);
            Node.LocalPosition = mHomePosition;
        }
        SetCollidersEnabled(true);
        Node.GetComponentInParent<UIGrid>()?.Reposition();
    }

    /// <summary>Switches the colliders of the item and of everything under it.</summary>
    protected void SetCollidersEnabled(bool on)
    {
        mColliders.Clear();
        Node.GetComponentsInChildren(mColliders, true);
        foreach (var c in mColliders) c.Enabled = on;
    }
}

/// <summary>Marks a drop target: items dropped on it (or on a child of it) move under it.</summary>
public sealed class UIDragDropContainer : Component
{
    /// <summary>Where dropped items go; the container's own node when unset.</summary>
    public Node? reparentTarget { get; set; }
}

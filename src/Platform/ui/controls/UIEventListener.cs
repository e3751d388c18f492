using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A node's pointer events as delegates anyone may add to or remove from: several owners (a
/// screen and the tutorial, say) listen to the same node at once.
/// </summary>
public sealed class UIEventListener : Component,
    IUIClickHandler, IUIPressHandler, IUIHoverHandler, IUISelectHandler, IUIDragHandler, IUIDropHandler, IUIScrollHandler
{
    public Action<Node>? onClick;
    public Action<Node, bool>? onPress;
    public Action<Node, bool>? onHover;
    public Action<Node, bool>? onSelect;
    public Action<Node>? onDragStart;
    public Action<Node, Vector2>? onDrag;
    public Action<Node>? onDragEnd;
    public Action<Node, Node>? onDrop;
    public Action<Node, float>? onScroll;

    /// <summary>The listener of a node, added when it has none.</summary>
    public static UIEventListener Get(Node node) => node.GetComponent<UIEventListener>() ?? node.AddComponent<UIEventListener>();

    public void OnClick() => onClick?.Invoke(Node);
    public void OnPress(bool pressed) => onPress?.Invoke(Node, pressed);
    public void OnHover(bool over) => onHover?.Invoke(Node, over);
    public void OnSelect(bool selected) => onSelect?.Invoke(Node, selected);
    public void OnDragStart() => onDragStart?.Invoke(Node);
    public void OnDrag(Vector2 delta) => onDrag?.Invoke(Node, delta);
    public void OnDragEnd() => onDragEnd?.Invoke(Node);
    public void OnDrop(Node dragged) => onDrop?.Invoke(Node, dragged);
    public void OnScroll(float delta) => onScroll?.Invoke(Node, delta);
    bool IUIScrollHandler.TakesScroll => onScroll != null;
}

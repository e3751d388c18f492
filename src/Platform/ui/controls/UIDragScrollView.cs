using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>Put on a cell inside a scroll view: drags and the wheel over the cell scroll the view. Switch it off to pin the cell.</summary>
public sealed class UIDragScrollView : Component, IUIPressHandler, IUIDragHandler, IUIScrollHandler
{
    UIScrollView? mScroll;

    /// <summary>The view to scroll; by default the nearest one above.</summary>
    public UIScrollView? scrollView
    {
        get => mScroll ??= Node.GetComponentInParent<UIScrollView>();
        set => mScroll = value;
    }

    public void OnPress(bool pressed) => scrollView?.Press(pressed);
    public void OnDragStart() { }
    public void OnDrag(Vector2 delta) => scrollView?.Drag(delta);
    public void OnDragEnd() { }
    public void OnScroll(float delta) => scrollView?.Scroll(delta);
}

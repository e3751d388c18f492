/*
 * Press and drag both lead to SetFromPointer, which turns the router's pointer position into a
 * fraction of the widget's rectangle along the fill direction.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>A progress bar the player sets by pressing or dragging along the widget on its node.</summary>
public sealed class UISlider : UIProgressBar, IUIPressHandler, IUIDragHandler
{
    public void OnPress(bool pressed)
    {
        if (pressed) SetFromPointer();
    }

    public void OnDragStart() { }
    /// <summary>
    /// The delta goes unused because the router updates PointerWorld before sending drags.
    /// </summary>
    public void OnDrag(Vector2 delta) => SetFromPointer();
    public void OnDragEnd() { }

    void SetFromPointer()
    {
        var router = UIInputRouter.Current;
        var area = Node.GetComponent<UIWidget>();
        if (router == null || area == null) return;
        var local = Node.InverseTransformPoint(new Vector3(router.PointerWorld, 0));
        var r = area.LocalRect;
        // With XMin -100 and width 200, local X 50 gives 0.75; dragging past an edge gives t
        // outside 0..1.
        float t = fillDirection switch
        {
            UIFillDirection.RightToLeft => (r.XMax - local.X) / Math.Max(1, r.Width),
            UIFillDirection.BottomToTop => (local.Y - r.YMin) / Math.Max(1, r.Height),
            UIFillDirection.TopToBottom => (r.YMax - local.Y) / Math.Max(1, r.Height),
            _ => (local.X - r.XMin) / Math.Max(1, r.Width),
        };
        value = t;
    }
}

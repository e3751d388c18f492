using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// Turns the frame's input snapshot into widget events. The mouse stands in for touch: a press
/// goes to the front-most collider under the pointer, moving beyond a few pixels starts a drag
/// (sent to the pressed node, with no click after it), a release on the pressed node clicks it (through the
/// host's <see cref="ClickGate"/>, where one is installed),
/// and the node under the pointer at a drag's end is told of the drop. Hover follows the pointer
/// while nothing is pressed; the press selects; the wheel scrolls what is under the pointer.
/// </summary>
public sealed class UIInputRouter
{
    /// <summary>Pointer travel, in screen pixels, before a press becomes a drag.</summary>
    public const float DragThresholdPixels = 5f;

    readonly UIRoot mRoot;
    Vector2 mLastWorld;
    float mTravelPixels;
    Node? mHoverTarget; // told OnHover(true) last; hover waits while something is pressed

    internal UIInputRouter(UIRoot root) => mRoot = root;

    /// <summary>The router that handled the latest input.</summary>
    [ThreadStatic] static UIInputRouter? sCurrent;

    public static UIInputRouter? Current { get => sCurrent; private set => sCurrent = value; }

    /// <summary>The gate every router's clicks pass, one for the process, installed by the host at start-up; without
    /// one every click goes through.</summary>
    public static IUIClickGate? ClickGate { get; set; }

    static readonly Action<Node> sClick = static n => Send(n, static (IUIClickHandler h) => h.OnClick());

    /// <summary>The front-most collider's node under the pointer (while dragging, what lies under the dragged item).</summary>
    public Node? Hovered { get; private set; }
    public Node? Pressed { get; private set; }
    public Node? Selected { get; private set; }
    public bool IsDragging { get; private set; }

    /// <summary>Where the pointer is, in world (design) units and in screen pixels.</summary>
    public Vector2 PointerWorld { get; private set; }
    public Vector2 PointerPixels { get; private set; }
    /// <summary>Where the last press began.</summary>
    public Vector2 PressWorld { get; private set; }
    public Vector2 PressPixels { get; private set; }
    /// <summary>The last point touched (pressed or released), for looking up label links.</summary>
    public Vector3 LastTouchPosition { get; private set; }

    /// <summary>A text input has the keyboard: the back key must not act.</summary>
    public bool IsTextInputFocused => Selected != null && Selected.ActiveInHierarchy && TakesText(Selected);

    public void Process(InputState input, DesignSpace? space)
    {
        Current = this;
        var world = input.PointerPosition;
        PointerWorld = world;
        PointerPixels = space?.DesignToPixel(world) ?? world;
        var delta = world - mLastWorld;
        mLastWorld = world;

        var hit = mRoot.Raycast(world);
        Hovered = hit;
        if (Pressed == null && hit != mHoverTarget)
        {
            var old = mHoverTarget;
            mHoverTarget = hit;
            if (old != null) Send(old, static (IUIHoverHandler h) => h.OnHover(false));
            if (hit != null) Send(hit, static (IUIHoverHandler h) => h.OnHover(true));
        }

        if (input.PointerPressed) Press(world);
        else if (input.PointerDown && Pressed != null && delta != Vector2.Zero) Drag(delta, space);
        if (input.PointerReleased) Release(world);

        if (input.WheelDelta != 0 && hit != null) Scroll(hit, input.WheelDelta);
        if (Selected != null && Selected.ActiveInHierarchy)
            for (int i = 0; i < Selected.ComponentCount; i++)
                if (Selected.GetComponentAt(i) is IUIKeyHandler k && IsEnabled(Selected.GetComponentAt(i))) k.OnKeys(input);
    }

    /// <summary>Drops the keyboard focus (a text input that was submitted, for instance).</summary>
    public void Select(Node? node)
    {
        if (node == Selected) return;
        var old = Selected;
        Selected = node;
        if (old != null) Send(old, static (IUISelectHandler h) => h.OnSelect(false));
        if (node != null) Send(node, static (IUISelectHandler h) => h.OnSelect(true));
    }

    void Press(Vector2 world)
    {
        PressWorld = world;
        PressPixels = PointerPixels;
        LastTouchPosition = new Vector3(world, 0);
        mTravelPixels = 0;
        IsDragging = false;
        Pressed = Hovered;
        if (Pressed != null) Send(Pressed, static (IUIPressHandler h) => h.OnPress(true));
        Select(Pressed);
    }

    void Drag(Vector2 delta, DesignSpace? space)
    {
        mTravelPixels += delta.Length() * (space?.PixelsPerUnit ?? 1f);
        if (!IsDragging && mTravelPixels > DragThresholdPixels)
        {
            IsDragging = true;
            Send(Pressed!, static (IUIDragHandler h) => h.OnDragStart());
        }
        if (IsDragging) Send(Pressed!, delta, static (IUIDragHandler h, Vector2 d) => h.OnDrag(d));
    }

    void Release(Vector2 world)
    {
        LastTouchPosition = new Vector3(world, 0);
        var pressed = Pressed;
        Pressed = null;
        if (pressed == null) return;
        var under = mRoot.Raycast(world);
        Hovered = under;
        if (IsDragging)
        {
            Send(pressed, static (IUIDragHandler h) => h.OnDragEnd());
            Send(pressed, static (IUIPressHandler h) => h.OnPress(false));
            if (under != null && under != pressed) Send(under, pressed, static (IUIDropHandler h, Node n) => h.OnDrop(n));
        }
        else
        {
            Send(pressed, static (IUIPressHandler h) => h.OnPress(false));
            if (under == pressed)
            {
                if (ClickGate is { } gate) gate.Click(pressed, sClick);
                else sClick(pressed);
            }
        }
        IsDragging = false;
    }

    void Scroll(Node hit, float amount)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            if (!TakesScroll(n)) continue;
            Send(n, amount, static (IUIScrollHandler h, float a) => h.OnScroll(a));
            return;
        }
    }

    static bool TakesScroll(Node n)
    {
        for (int i = 0; i < n.ComponentCount; i++)
            if (n.GetComponentAt(i) is IUIScrollHandler h && h.TakesScroll && IsEnabled(n.GetComponentAt(i))) return true;
        return false;
    }

    static bool TakesText(Node n)
    {
        for (int i = 0; i < n.ComponentCount; i++)
            if (n.GetComponentAt(i) is IUIKeyHandler k && k.TakesText) return true;
        return false;
    }

    static bool IsEnabled(Component c) => c.Enabled && !c.IsDestroyed;

    static void Send<T>(Node n, Action<T> call) where T : class
    {
        for (int i = 0; i < n.ComponentCount; i++)
            if (n.GetComponentAt(i) is T h && IsEnabled(n.GetComponentAt(i))) call(h);
    }

    static void Send<T, TArg>(Node n, TArg arg, Action<T, TArg> call) where T : class
    {
        for (int i = 0; i < n.ComponentCount; i++)
            if (n.GetComponentAt(i) is T h && IsEnabled(n.GetComponentAt(i))) call(h, arg);
    }
}

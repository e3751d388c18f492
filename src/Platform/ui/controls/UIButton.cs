using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A clickable widget with looks for normal, hover, pressed and disabled (a sprite name and a
/// colour each, applied to its target widget), and an ordered click list. Disabled, it takes no
/// clicks and shows its disabled look.
/// </summary>
public class UIButton : Component, IUIClickHandler, IUIPressHandler, IUIHoverHandler
{
    enum State { Normal, Hover, Pressed, Disabled }

    bool mEnabled = true;
    bool mHover, mPressed;
    bool mCaptured;
    State mState = State.Normal;

    /// <summary>The button whose click is being reported.</summary>
    [ThreadStatic] static UIButton? sCurrent;

    public static UIButton? current { get => sCurrent; private set => sCurrent = value; }

    /// <summary>The widget that shows the state; by default the widget on the button's node.</summary>
    public UIWidget? TweenTarget { get; set; }

    public string? NormalSprite { get; set; }
    public string? HoverSprite { get; set; }
    public string? PressedSprite { get; set; }
    public string? DisabledSprite { get; set; }

    public UIColor? DefaultColor { get; set; }
    public UIColor HoverColor { get; set; } = new(1f, 1f, 1f, 1f);
    public UIColor PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public UIColor DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 1f);

    public UICallbackList onClick { get; } = new();

    public bool isEnabled
    {
        get => mEnabled;
        set
        {
            if (mEnabled == value) return;
            mEnabled = value;
            var collider = Node?.GetComponent<UIBoxCollider>();
            if (collider != null) collider.Enabled = value;
            Apply();
        }
    }

    protected override void Awake() => Capture();

    protected override void OnEnable()
    {
        mHover = mPressed = false;
        Apply();
    }

    public virtual void OnClick()
    {
        if (!mEnabled) return;
        var previous = current;
        current = this;
        try { onClick.Invoke(); }
        finally { current = previous; }
    }

    public void OnPress(bool pressed)
    {
        mPressed = pressed;
        Apply();
    }

    public void OnHover(bool over)
    {
        mHover = over;
        Apply();
    }

    /// <summary>Puts the current look back on the target (after code changed its sprite names or colours).</summary>
    public void UpdateLook()
    {
        mState = (State)(-1);
        Apply();
    }

    void Capture()
    {
        if (mCaptured) return;
        mCaptured = true;
        TweenTarget ??= Node.GetComponent<UIWidget>();
        if (TweenTarget == null) return;
        DefaultColor ??= TweenTarget.Color;
        if (TweenTarget is UISprite s) NormalSprite ??= s.SpriteName;
    }

    void Apply()
    {
        if (Node == null) return;
        Capture();
        var state = !mEnabled ? State.Disabled : mPressed ? State.Pressed : mHover ? State.Hover : State.Normal;
        if (state == mState || TweenTarget == null) return;
        mState = state;
        var normal = DefaultColor ?? UIColor.White;
        TweenTarget.Color = state switch
        {
            State.Disabled => normal * DisabledColor,
            State.Pressed => normal * PressedColor,
            State.Hover => normal * HoverColor,
            _ => normal,
        };
        if (TweenTarget is UISprite sprite)
        {
            var name = state switch
            {
                State.Disabled => DisabledSprite,
                State.Pressed => PressedSprite,
                State.Hover => HoverSprite,
                _ => null,
            };
            sprite.SpriteName = string.IsNullOrEmpty(name) ? NormalSprite : name;
        }
    }
}

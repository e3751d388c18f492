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

    public Color? DefaultColor { get; set; }
    public Color HoverColor { get; set; } = new(1f, 1f, 1f, 1f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);
    public Color DisabledColor { get; set; } = new(0.75f, 0.75f, 0.75f, 1f);

    /// <summary>The template's click binding ("#alert.OnClickYes"), run before the click list.</summary>
    public Action? ClickBinding { get; set; }

    /// <summary>Handlers added in code, in order; they run after the binding.</summary>
    public UICallbackList onClick { get; private set; } = new();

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

    protected override void Awake()
    {
        Capture();
        var collider = Node.GetComponent<UIBoxCollider>();
        if (collider != null && !mEnabled) collider.Enabled = false;
    }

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
        try
        {
            ClickBinding?.Invoke();
            onClick.Invoke();
        }
        finally { current = previous; }
    }

    protected override void OnCloned(Component original, CloneMap map) => onClick = ((UIButton)original).onClick.CloneFor(map);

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
        var normal = DefaultColor ?? Color.White;
        TweenTarget.Color = state switch
        {
            State.Disabled => normal.Times(DisabledColor),
            State.Pressed => normal.Times(PressedColor),
            State.Hover => normal.Times(HoverColor),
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

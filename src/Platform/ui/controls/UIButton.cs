using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// A clickable widget with looks for normal, hover, pressed and disabled (a sprite name and a
/// colour each, applied to its target widget), and an ordered click list. Disabled, it takes no
/// clicks and shows its disabled look. A picture or colour that code puts on the target while the
/// button shows it becomes the normal look: a hover or press (and the way back from it) would
/// otherwise bring the template's picture back over what the screen drew.
/// </summary>
public class UIButton : Component, IUIClickHandler, IUIPressHandler, IUIHoverHandler
{
    enum State { Normal, Hover, Pressed, Disabled }

    bool mEnabled = true;
    bool mHover, mPressed;
    bool mCaptured;
    State mState = State.Normal;
    string? mNormalSprite;
    // What the button last put on its target (or found there): a difference is code's doing.
    string? mShownSprite;
    Color mShownColor;

    /// <summary>The button whose click is being reported.</summary>
    [ThreadStatic] static UIButton? sCurrent;

    public static UIButton? current { get => sCurrent; private set => sCurrent = value; }

    /// <summary>The widget that shows the state; by default the widget on the button's node.</summary>
    public UIWidget? TweenTarget { get; set; }

    /// <summary>Set while the normal picture shows (or before the button first looks), the target takes it at once.</summary>
    public string? NormalSprite
    {
        get => mNormalSprite;
        set
        {
            mNormalSprite = value;
            if (!string.IsNullOrEmpty(OwnSprite(mState)) || (TweenTarget ?? Node?.GetComponent<UIWidget>()) is not UISprite sprite) return;
            sprite.SpriteName = mShownSprite = value;
        }
    }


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
        mShownColor = TweenTarget.Color;
        if (TweenTarget is not UISprite s) return;
        // The normal picture was on the target until now: anything else there was drawn by code.
        mShownSprite = mNormalSprite ?? s.SpriteName;
        mNormalSprite ??= s.SpriteName;
    }

    string? OwnSprite(State state) => state switch
    {
        State.Disabled => DisabledSprite,
        State.Pressed => PressedSprite,
        State.Hover => HoverSprite,
        _ => null,
    };

    /// <summary>Takes what code drew on the target since the button last did as the normal look.</summary>
    void KeepCodeLook()
    {
        var now = TweenTarget!.Color;
        if (now != mShownColor)
        {
            // Only the channels code changed are its own: the others still hold the state's tint, and an alpha fade
            // on a disabled or pressed button must not make its grey the normal colour.
            var normal = DefaultColor ?? Color.White;
            DefaultColor = new Color(Own(now.R, mShownColor.R, normal.R), Own(now.G, mShownColor.G, normal.G),
                Own(now.B, mShownColor.B, normal.B), Own(now.A, mShownColor.A, normal.A));
        }
        if (TweenTarget is UISprite sprite && sprite.SpriteName != mShownSprite) mNormalSprite = sprite.SpriteName;
    }

    static float Own(float now, float shown, float normal) => now == shown ? normal : now;

    void Apply()
    {
        if (Node == null) return;
        Capture();
        var state = !mEnabled ? State.Disabled : mPressed ? State.Pressed : mHover ? State.Hover : State.Normal;
        if (state == mState || TweenTarget == null) return;
        KeepCodeLook();
        mState = state;
        var normal = DefaultColor ?? Color.White;
        TweenTarget.Color = state switch
        {
            State.Disabled => normal.Times(DisabledColor),
            State.Pressed => normal.Times(PressedColor),
            State.Hover => normal.Times(HoverColor),
            _ => normal,
        };
        mShownColor = TweenTarget.Color;
        if (TweenTarget is not UISprite sprite) return;
        var name = OwnSprite(state);
        sprite.SpriteName = mShownSprite = string.IsNullOrEmpty(name) ? mNormalSprite : name;
    }
}

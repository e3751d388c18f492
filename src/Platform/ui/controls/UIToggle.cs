using Platform.Engine;
using Platform.Hosting;

namespace Platform.UI;

/// <summary>
/// An on/off control. Toggles of one non-zero group are exclusive: switching one on switches the
/// others off. Every change is announced through <see cref="onChange"/> (also when code sets the
/// value through <see cref="value"/>), and the initial state once when the toggle starts;
/// <see cref="SetQuietly"/> changes it without a word, for owners that reset their own tabs.
/// </summary>
public sealed class UIToggle : Component, IUIClickHandler
{
    bool mValue;
    bool mReady;

    /// <summary>The toggle whose change is being announced.</summary>
    [ThreadStatic] static UIToggle? sCurrent;

    public static UIToggle? current { get => sCurrent; private set => sCurrent = value; }

    public int group { get; set; }

    /// <summary>The state it starts in (set from the template).</summary>
    public bool startsActive { get; set; }

    /// <summary>With false, clicking the one toggle that is on in a group leaves it on.</summary>
    public bool optionCanBeNone { get; set; }

    /// <summary>Shown while on (the check mark or the selected tab picture).</summary>
    public UIWidget? activeSprite { get; set; }

    /// <summary>The background sprite that switches between the two names below.</summary>
    public UISprite? background { get; set; }
    public string? normalSpriteName { get; set; }
    public string? selectedSpriteName { get; set; }

    public UICallbackList onChange { get; private set; } = new();

    protected override void OnCloned(Component original, CloneMap map) => onChange = ((UIToggle)original).onChange.CloneFor(map);

    public bool value
    {
        get => mReady ? mValue : startsActive;
        set
        {
            if (!mReady) { startsActive = value; return; }
            Set(value);
        }
    }

    /// <summary>Sets the state and its look without announcing it and without touching the group's other toggles:
    /// the caller sets each of them itself.</summary>
    public void SetQuietly(bool state)
    {
        if (!mReady)
        {
            startsActive = state;
            return;
        }
        mValue = state;
        ShowState();
    }

    /// <summary>The toggle of a group that is on in the running scene, or null.</summary>
    public static UIToggle? GetActiveToggle(int group)
    {
        var live = UIRoot.Find(Runtime.CurrentOrNull?.Scene)?.Toggles;
        if (live == null) return null;
        foreach (var t in live)
            if (t.group == group && t.mValue) return t;
        return null;
    }

    List<UIToggle>? Live => UIRoot.Ensure(Scene)?.Toggles;

    protected override void OnEnable()
    {
        var live = Live;
        if (live != null && !live.Contains(this)) live.Add(this);
    }

    protected override void OnDisable() => Live?.Remove(this);

    protected override void Start()
    {
        mReady = true;
        mValue = !startsActive;
        Set(startsActive);
    }

    public void OnClick()
    {
        if (!mReady) return;
        if (mValue && group != 0 && !optionCanBeNone) return;
        value = !mValue;
    }

    void Set(bool state)
    {
        if (state == mValue) return;
        mValue = state;
        var live = Live;
        if (state && group != 0 && live != null)
            for (int i = live.Count - 1; i >= 0; i--)
            {
                var other = live[i];
                if (other != this && other.group == group && other.mValue) other.Set(false);
            }
        ShowState();
        onChange.InvokeAs(ref sCurrent, this);
    }

    /// <summary>The mark with what is drawn on it (a caption such as "开"): a widget's alpha does not pass to the widgets below it.</summary>
    static void ShowMark(Node mark, float alpha)
    {
        for (int i = 0; i < mark.ComponentCount; i++)
            if (mark.GetComponentAt(i) is UIWidget w) w.Alpha = alpha;
        for (int i = 0; i < mark.ChildCount; i++) ShowMark(mark.GetChild(i), alpha);
    }

    void ShowState()
    {
        if (activeSprite != null) ShowMark(activeSprite.Node, mValue ? 1f : 0f);
        if (background != null)
        {
            var name = mValue ? selectedSpriteName : normalSpriteName;
            if (!string.IsNullOrEmpty(name)) background.SpriteName = name;
        }
    }
}

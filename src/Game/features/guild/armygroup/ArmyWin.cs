using Platform.Engine;

namespace Game;

/// <summary>
/// A window of the guild screen: one of its twelve children, shown one at a time by the screen. Setting
/// <see cref="Data"/> marks a redraw that the next frame runs once; a window that closes itself hands its data to
/// <see cref="CloseHandler"/> (the screen's way back to the main window). Actions go to the screen through
/// <see cref="eventHandler"/>.
/// </summary>
public class ArmyWin : Component
{
    protected object? mData;
    protected bool mInvalidData;
    protected EventHandler? mCloseHandler;
    public TypeEventHandler? eventHandler;
    bool mBound;

    public virtual object? Data
    {
        get => mData;
        set
        {
            mData = value;
            mInvalidData = true;
            Enabled = true;
        }
    }

    public EventHandler? CloseHandler { set => mCloseHandler = value; }

    public bool IsShowing => Node.ActiveSelf;

    // A hidden window wakes only when first shown, but the screen may call it before: its children are bound on
    // whichever comes first.
    protected override void Awake() => EnsureBound();

    protected void EnsureBound()
    {
        if (mBound) return;
        mBound = true;
        Bind();
    }

    /// <summary>Finds the window's children, once.</summary>
    protected virtual void Bind() { }

    protected override void Update(float deltaTime)
    {
        Enabled = false;
        if (!mInvalidData) return;
        mInvalidData = false;
        CommitData();
    }

    protected virtual void CommitData() { }

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);

    /// <summary>Hands the data to the close handler and hides.</summary>
    public virtual void OnClose()
    {
        mCloseHandler?.Invoke(mData);
        Hide();
    }

    protected void Raise(string type, object? data) => eventHandler?.Invoke(type, data);
}

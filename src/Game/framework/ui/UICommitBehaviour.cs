using Platform.Engine;

namespace Game;

/// <summary>
/// The commit protocol shared by the data-bound views: before the view has started, any number of
/// invalidations merge into one <see cref="CommitData"/> at its start, followed by
/// <see cref="onValidate"/>; afterwards each invalidation commits at once, before the call
/// returns, and raises nothing.
/// </summary>
public abstract class UICommitBehaviour : Component
{
    /// <summary>Raised after a deferred commit (single subscriber: assign, do not add).</summary>
    public VoidEventHandler? onValidate;

    protected bool mIsStart;
    protected bool mInvalidate;

    /// <summary>
    /// Subclasses find their widgets first and run this last, so that the first commit finds them.
    /// The view's own per-frame steps are switched off; a subclass that needs them switches them on.
    /// </summary>
    protected override void Start()
    {
        mIsStart = true;
        Enabled = false;
        Validate();
    }

    /// <summary>Draws the whole view; may run many times.</summary>
    protected virtual void CommitData() { }

    /// <summary>Performs a pending commit; the start step calls it, owners do not.</summary>
    public virtual void Validate()
    {
        if (!mInvalidate) return;
        mInvalidate = false;
        CommitData();
        onValidate?.Invoke();
    }

    public virtual void InvalidNow()
    {
        if (mIsStart) CommitData();
        else mInvalidate = true;
    }
}

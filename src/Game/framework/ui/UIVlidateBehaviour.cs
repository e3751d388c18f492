using Platform.Engine;

namespace Game;

/// <summary>
/// A view whose invalidation is named and deferred: every <see cref="Invalidate"/> of one frame
/// leads to one commit on the next frame, which asks <see cref="IsInvalid"/> for each part.
/// </summary>
public class UIVlidateBehaviour : Component
{
    protected bool mIsStart;
    protected bool mInvalidate;
    protected readonly HashSet<string> mValidateMap = new(StringComparer.Ordinal);

    protected override void Start()
    {
        mIsStart = true;
        if (mInvalidate) Validate();
    }

    protected override void Update(float deltaTime) => Validate();

    /// <summary>Redraws the parts for which <see cref="IsInvalid"/> is true.</summary>
    protected virtual void CommitData() { }

    public void Invalidate(string name)
    {
        mValidateMap.Add(name);
        mInvalidate = true;
        Enabled = true;
    }

    public bool IsInvalid(string name) => mValidateMap.Contains(name);

    public void Validate()
    {
        if (!mIsStart || !mInvalidate) return;
        mInvalidate = false;
        Enabled = false;
        CommitData();
        mValidateMap.Clear();
    }
}

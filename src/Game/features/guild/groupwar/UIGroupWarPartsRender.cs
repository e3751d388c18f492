namespace Game;

/// <summary>A guild-war cell whose owner may set a state on it before it has started: its parts are found once, on
/// the first of its start and such a call (<see cref="Find"/>).</summary>
public abstract class UIGroupWarPartsRender : UIItemRenderer
{
    bool mFound;

    protected override void Start()
    {
        Find();
        base.Start();
    }

    /// <summary>Finds the parts unless they have been found.</summary>
    protected void Find()
    {
        if (mFound) return;
        mFound = true;
        FindParts();
    }

    protected abstract void FindParts();
}

using Platform.Engine;

namespace Game;

/// <summary>
/// Beside the one top bar: where it stood on each screen it was borrowed from, the latest last. When a borrower
/// closes (its destruction waits for the frame's end), the bar goes back to the latest owner still open instead of
/// vanishing with the borrower. A component of its own because the bar disables itself between redraws.
/// </summary>
public sealed class SubUserInfoOwners : Component
{
    public readonly record struct Placement(Node Parent, int Depth, float Y, SubUserInfoType Type, int Bid, int Id, long Num);

    readonly List<Placement> mOwners = [];

    /// <summary>The bar leaves <paramref name="from"/>'s placement for <paramref name="borrower"/>.</summary>
    public void Lend(Node borrower, Placement from)
    {
        mOwners.RemoveAll(p => p.Parent == borrower || p.Parent == from.Parent);
        if (!Closing(from.Parent)) mOwners.Add(from);
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (!Closing(Node.Parent)) return;
        while (mOwners.Count > 0)
        {
            var owner = mOwners[^1];
            mOwners.RemoveAt(mOwners.Count - 1);
            if (Closing(owner.Parent) || owner.Parent.Scene == null) continue;
            SubUserInfoController.Show(owner.Parent, owner.Depth, owner.Y, owner.Type, owner.Bid, owner.Id, owner.Num);
            return;
        }
    }

    static bool Closing(Node? node)
    {
        for (var at = node; at != null; at = at.Parent)
            if (at.IsDestroying || at.IsDestroyed) return true;
        return false;
    }
}

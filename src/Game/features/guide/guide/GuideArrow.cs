using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The arrow on the hole: it stands at the hole's centre; the direction and distance a step passes do not
/// move it (its bobbing comes from its template).</summary>
public class GuideArrow : UIAutoCommitBehaviour
{
    Vector3 mTarget;
    bool mActive;

    public Vector3 Target => mTarget;
    public bool IsShown => mActive;

    public void Show(UIRect hole, Vector3 direction, float distance)
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        mTarget = new Vector3(hole.Center.X, hole.Center.Y, 0);
        mActive = true;
        InvalidNow();
    }

    public void Hide()
    {
        if (Node.ActiveSelf) Node.SetActive(false);
        mActive = false;
    }

    protected override void CommitData() => Node.LocalPosition = mTarget;
}

using Platform.UI;

namespace Game;

/// <summary>Pins its object to a side or corner of the content bounds of its parent.</summary>
public class UIBoundAnchor : UIAnchor
{
    protected override UIRect Frame => Node.Parent == null ? UIRect.Empty : UIBounds.Calculate(Node.Parent);
}

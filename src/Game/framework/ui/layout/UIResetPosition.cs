using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Puts its object just after another object's content (below it, or to its right), a gap away, when asked.</summary>
public class UIResetPosition : DisableBehaviour
{
    public enum Style { Horizontal, vertical }

    public Node? baseTransform;
    public Style style = Style.vertical;
    public float gap;

    public void UpdatePosition()
    {
        if (baseTransform == null) return;
        var box = UIBounds.Calculate(baseTransform);
        var p = Node.LocalPosition;
        var b = baseTransform.LocalPosition;
        Node.LocalPosition = style == Style.vertical ? p with { Y = b.Y - box.Height - gap } : p with { X = b.X + box.Width + gap };
    }
}

using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Sizes the widget on its object to the content of another object plus a gap, when asked.</summary>
public class UIResetSize : Component
{
    public enum Style { Horizontal, vertical }

    public Node? baseTransform;
    public Style style = Style.vertical;
    public float gap;

    public void UpdateSize() => ContentSizing.Fit(Node.GetComponent<UIWidget>(), baseTransform, style == Style.vertical, gap);
}

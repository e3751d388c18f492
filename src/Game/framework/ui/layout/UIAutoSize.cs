using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Sizes the widget on its object to what lies under another object (plus a gap), once after it
/// starts and whenever <see cref="resizeNow"/> is set, in its late step; optionally then asks the
/// layout box above it to lay out again.
/// </summary>
public class UIAutoSize : Component
{
    public enum Direction { Horizontal, vertical }

    public Node? baseTransform;
    public Direction style = Direction.vertical;
    public float gap;
    public bool autoLayout;

    protected bool mResize = true;

    /// <summary>Setting true resizes in the next late step; false does nothing.</summary>
    public bool resizeNow
    {
        set
        {
            if (!value) return;
            mResize = true;
            Enabled = true;
        }
    }

    protected override void LateUpdate(float deltaTime)
    {
        if (mResize) Resize();
        Enabled = false;
    }

    public void Resize()
    {
        ContentSizing.Fit(Node.GetComponent<UIWidget>(), baseTransform, style == Direction.vertical, gap);
        if (autoLayout)
        {
            var box = Node.GetComponentInParent<UILayoutBox>();
            if (box == null)
            {
                autoLayout = false;
                return;
            }
            box.layoutNow = true;
        }
        mResize = false;
    }
}

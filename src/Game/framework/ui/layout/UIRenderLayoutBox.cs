using Platform.Engine;

namespace Game;

/// <summary>A layout box that measures each child by the size its cell reported for itself rather than by its widgets.</summary>
public class UIRenderLayoutBox : UILayoutBox
{
    public override void Layout() => Stack(ReportedSize);

    float? ReportedSize(Node child)
    {
        var renderer = child.GetComponent<UIActualSizeItemRenderer>();
        if (renderer == null) return null;
        return style == Direction.Vertical ? renderer.ActualHeight : renderer.ActualWidth;
    }
}

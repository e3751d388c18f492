using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>After a further page of a paged social list has arrived, springs its panel down so the first new entries come into view.</summary>
static class PagedListScroll
{
    /// <summary>Nothing when no page was pending (<paramref name="pageCount"/> 0); returns the new pending count, 0.</summary>
    public static int Move(UIPanel? panel, int itemSize, int count, int pageCount)
    {
        if (pageCount == 0 || panel == null) return pageCount;
        int height = (int)panel.ClipSize.Y;
        float offset = height < itemSize * count - itemSize * (pageCount - 2) ? (pageCount - 2) * itemSize : itemSize * count - height;
        var at = panel.Node.LocalPosition;
        SpringPanel.Begin(panel.Node, new Vector3(0, at.Y + offset, 0), 8);
        return 0;
    }
}

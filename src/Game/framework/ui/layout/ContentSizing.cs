using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The measuring that the auto-size and reset components share: the content size of an object, in its own space.</summary>
internal static class ContentSizing
{
    /// <summary>Sets the widget's height (or width) to the content of <paramref name="content"/> plus the gap, truncated.</summary>
    public static void Fit(UIWidget? widget, Node? content, bool vertical, float gap)
    {
        if (widget == null || content == null) return;
        var box = UIBounds.Calculate(content);
        if (vertical) widget.Height = (int)(box.Height + gap);
        else widget.Width = (int)(box.Width + gap);
    }
}

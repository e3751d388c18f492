namespace Game;

/// <summary>A cell of varying size that stores the size it measured for itself while committing, for the layout box that stacks such cells.</summary>
public class UIActualSizeItemRenderer : UIItemRenderer
{
    protected int mActualWidth;
    protected int mActualHeight;

    public int ActualWidth { get => mActualWidth; set => mActualWidth = value; }

    public int ActualHeight { get => mActualHeight; set => mActualHeight = value; }
}

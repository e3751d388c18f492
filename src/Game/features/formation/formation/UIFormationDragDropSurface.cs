using Platform.Engine;

namespace Game;

/// <summary>One cell of the position grid: its number (set in the layout) and the card standing on it.</summary>
public class UIFormationDragDropSurface : Component
{
    public UIFormationDesignCardRenderer? itemRenderer;
    public int position;
}

using Platform.Engine;

namespace Game;

/// <summary>An empty lineup place in design mode: a card dropped on it takes its position and depth.</summary>
public class UIBattleDragDropSurface : Component
{
    public const string TemplateName = "BattleDragDropSurface";

    public int position;
    public int depth;
    /// <summary>The card that stood here when design mode began (the design mode's own record).</summary>
    public Node? itemRenderer;
}

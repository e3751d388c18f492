using Platform.Engine;

namespace Game;

static class NodeExtensions
{
    /// <summary>Moves the node up or down only.</summary>
    public static void SetLocalY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    /// <summary>Moves the node sideways only.</summary>
    public static void SetLocalX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    /// <summary>Sets a left-pivoted label right after another on its line ("0/6" as one figure, whatever the digits).</summary>
    public static void Follow(this Platform.UI.UILabel label, Platform.UI.UILabel before) =>
        label.Node.SetLocalX(before.Node.LocalPosition.X + before.PrintedSize.X + 2);
}

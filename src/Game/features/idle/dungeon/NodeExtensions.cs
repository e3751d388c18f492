using Platform.Engine;

namespace Game;

static class NodeExtensions
{
    /// <summary>Moves the node up or down only.</summary>
    public static void SetLocalY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    /// <summary>Moves the node sideways only.</summary>
    public static void SetLocalX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };
}

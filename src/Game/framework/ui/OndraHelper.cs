using Platform.Engine;

namespace Game;

/// <summary>
/// Finds the widgets of a screen by their path below one of its nodes: child names joined by
/// "/", each naming a direct child. A missing node is no failure: one warning line, and null.
/// A node without the asked component gives null silently. The engine's node is both the
/// transform and the scene object, so each lookup takes a node or a component on it.
/// </summary>
public static partial class OndraHelper
{
    public static Node? GetNode(Node trans, string subnode)
    {
        var found = trans.Find(subnode);
        if (found == null) Logger.Log("Warning:" + subnode + " node not found in '" + trans.Name + "'!!", false);
        return found;
    }

    public static Node? GetNode(Component component, string subnode) => GetNode(component.Node, subnode);

    /// <summary>The same as <see cref="GetNode(Node, string)"/>: the node is the scene object.</summary>
    public static Node? GetObject(Node trans, string subnode) => GetNode(trans, subnode);

    public static Node? GetObject(Component component, string subnode) => GetNode(component.Node, subnode);

    public static T? Get<T>(Node trans, string subnode) where T : class => GetNode(trans, subnode)?.GetComponent<T>();

    public static T? Get<T>(Component component, string subnode) where T : class => Get<T>(component.Node, subnode);
}

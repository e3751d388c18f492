using Platform.Engine;
using Platform.Templates;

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

    /// <summary>
    /// The component of the kind named <paramref name="type"/> on the node found. Kinds are looked up in the
    /// explicit registry of component kinds only, never as arbitrary type names: an unregistered kind gives
    /// null with one log line.
    /// </summary>
    public static Component? GetComponent(Node trans, string subnode, string type)
    {
        var kind = ComponentKinds.TypeOf(type);
        if (kind == null)
        {
            Logger.Log("Warning: no component kind named '" + type + "'", false);
            return null;
        }
        return GetNode(trans, subnode)?.GetComponent(kind);
    }

    public static Component? GetComponent(Component component, string subnode, string type) => GetComponent(component.Node, subnode, type);
}

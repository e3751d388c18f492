using Platform.Engine;

namespace Platform.Templates;

/// <summary>
/// A loaded resource template: a node tree with its components and settings, never live itself.
/// Instantiate it to get a working copy.
/// </summary>
public sealed class Template
{
    internal Template(string path, Node root)
    {
        Path = path;
        Root = root;
    }

    /// <summary>The asset path it was loaded from ("Modules/Bag/BagModule").</summary>
    public string Path { get; }

    /// <summary>The root's name: the template's file name without extension.</summary>
    public string Name => Root.Name;

    /// <summary>
    /// The prototype tree. Read it to inspect the template; changing it changes every later copy.
    /// </summary>
    public Node Root { get; }

    /// <summary>
    /// A deep copy named <see cref="Name"/> + "(Clone)", placed under <paramref name="parent"/> (or
    /// left detached); its components wake when it becomes live.
    /// </summary>
    public Node Instantiate(Node? parent = null) => Root.Instantiate(parent);

    /// <summary>
    /// Adds a copy as the last child of <paramref name="parent"/> the way screens add cells and
    /// panels: local position and rotation 0, scale 1, and the parent's layer on the copy's root.
    /// </summary>
    public Node AddChildTo(Node parent)
    {
        var copy = Root.Instantiate();
        copy.ResetLocalTransform();
        copy.Layer = parent.Layer;
        copy.SetParent(parent);
        return copy;
    }
}

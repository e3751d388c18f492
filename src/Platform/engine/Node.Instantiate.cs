namespace Platform.Engine;

public sealed partial class Node
{
    /// <summary>The suffix the engine gives the root of every instantiated copy.</summary>
    public const string CloneSuffix = "(Clone)";

    /// <summary>
    /// A deep copy of this node and its subtree (see <see cref="NodeCloner"/>), named this node's
    /// name + "(Clone)" and placed as the last child of <paramref name="parent"/> with the
    /// original's local transform; with no parent it stays detached until the caller places it.
    /// The copy's components get their Awake when it becomes live.
    /// </summary>
    public Node Instantiate(Node? parent = null)
    {
        var copy = NodeCloner.Clone(this);
        copy.Name = Name + CloneSuffix;
        if (parent != null) copy.SetParent(parent);
        return copy;
    }
}

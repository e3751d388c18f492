namespace Platform.Engine;

public sealed partial class Node
{
    /// <summary>
    /// The descendant at <paramref name="path"/>: segments separated by "/", each the exact name
    /// of a direct child of the node reached so far. The first child in order wins when names
    /// repeat; inactive nodes are found. An empty path, an empty segment or a miss gives null
    /// (callers log what the miss means to them). Allocation-free.
    /// </summary>
    public Node? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var node = this;
        var start = 0;
        while (start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            if (end < 0) end = path.Length;
            if (end == start) return null;
            node = node.FindChild(path.AsSpan(start, end - start));
            if (node == null) return null;
            start = end + 1;
        }
        return node;
    }

    /// <summary>The first direct child named <paramref name="name"/>, or null.</summary>
    public Node? FindChild(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < mChildren.Count; i++)
            if (name.SequenceEqual(mChildren[i].mName)) return mChildren[i];
        return null;
    }
}

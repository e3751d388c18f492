using System.Numerics;
using Platform.Engine;
using Platform.Templates;

namespace Game;

/// <summary>The list board's pools: a fixed number of hidden cells of one kind under a parent, made once. The list
/// may give a measuring cell a fresh component, so the cells already under the parent are taken over first.</summary>
static class RewardPool
{
    public static void Fill<T>(Node parent, List<T> pool, int size, Func<Template?> template) where T : Component
    {
        pool.Clear();
        foreach (var child in parent.Children)
            if (pool.Count < size && child.GetComponent<T>() is { } existing) pool.Add(existing);
        var prototype = pool.Count < size ? template() : null;
        while (prototype != null && pool.Count < size)
        {
            var node = prototype.Instantiate(parent);
            node.LocalScale = Vector3.One;
            node.SetActive(false);
            if (node.GetComponent<T>() is not { } cell)
            {
                node.DestroyImmediate();
                return;
            }
            pool.Add(cell);
        }
    }
}

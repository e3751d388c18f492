using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The fixed pool of a pooled list: its cells in creation order and the map from each shown row
/// to the cell bound to it. Rows compare by their own equality; a row shown by two cells is
/// mapped to the first.
/// </summary>
internal sealed class ListPool
{
    public readonly List<Node> Children = new();
    public readonly Dictionary<object, UIItemRenderer> RenderMap = new();

    public int Count => Children.Count;

    /// <summary>The pool of a copied list: the copies of its cells, and its row map pointing at them.</summary>
    public ListPool CloneFor(CloneMap map)
    {
        var copy = new ListPool();
        foreach (var cell in Children) copy.Children.Add(map.Remap(cell)!);
        foreach (var (row, renderer) in RenderMap) copy.RenderMap[row] = map.Remap(renderer)!;
        return copy;
    }

    /// <summary>Instantiates <paramref name="count"/> cells under <paramref name="owner"/> at its origin, hidden or shown.</summary>
    public void Create(Node owner, Node? template, int count, bool hide)
    {
        if (template == null) return;
        for (var i = 0; i < count; i++)
        {
            var cell = template.Instantiate(owner);
            cell.ResetLocalTransform();
            if (hide) cell.SetActive(false);
            Children.Add(cell);
        }
    }

    public void Destroy()
    {
        foreach (var cell in Children) cell.Destroy();
        Children.Clear();
        RenderMap.Clear();
    }

    public void GiveHandler(TypeEventHandler? handler)
    {
        if (handler == null) return;
        foreach (var cell in Children)
        {
            var renderer = cell.GetComponent<UIItemRenderer>();
            if (renderer != null) renderer.eventHandler = handler;
        }
    }

    /// <summary>Shows the first <paramref name="shown"/> cells and hides the rest.</summary>
    public void ShowFirst(int shown)
    {
        for (var i = 0; i < Children.Count; i++) Children[i].SetActive(i < shown);
    }

    /// <summary>
    /// Binds one cell to row <paramref name="index"/>; a row past the end is ignored (the cell
    /// keeps its old row). With <paramref name="checkOriginal"/> the cell's old row leaves the map first.
    /// </summary>
    public void Bind(Node cell, ListCollection? list, int index, bool checkOriginal)
    {
        if (list == null || list.Count == 0 || index < 0 || index >= list.Count) return;
        var renderer = cell.GetComponent<UIItemRenderer>();
        if (renderer == null) return;
        var old = renderer.Data;
        var row = list[index];
        if (old != null && checkOriginal) RenderMap.Remove(old);
        renderer.Data = row;
        if (row != null) RenderMap.TryAdd(row, renderer);
    }

    public UIItemRenderer? Mapped(object? row) => row != null && RenderMap.TryGetValue(row, out var r) ? r : null;

    /// <summary>Moves a cell along the list's axis, keeping its other coordinates.</summary>
    public static void MoveAlong(Node cell, bool horizontal, float value)
    {
        var p = cell.LocalPosition;
        cell.LocalPosition = horizontal ? p with { X = value } : p with { Y = value };
    }

    public static Vector3 OnAxis(bool horizontal, float value) => horizontal ? new Vector3(value, 0, 0) : new Vector3(0, value, 0);
}

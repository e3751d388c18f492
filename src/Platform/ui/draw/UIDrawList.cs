namespace Platform.UI.Draw;

/// <summary>
/// The frame's drawing in order, with the clip rectangles (world space, already intersected) the
/// items refer to. Rebuilt every frame into the same buffers.
/// </summary>
public sealed class UIDrawList
{
    readonly List<UIDrawItem> mItems = new();
    // Room for the clip runs of a busy screen from the start: a run more than any frame before (an idle encounter
    // opening under a long chat) would otherwise grow the list in the middle of the steady state.
    readonly List<UIRect> mClips = new(32);

    public IReadOnlyList<UIDrawItem> Items => mItems;
    public IReadOnlyList<UIRect> Clips => mClips;

    public void Clear()
    {
        mItems.Clear();
        mClips.Clear();
    }

    public void Add(in UIDrawItem item) => mItems.Add(item);

    /// <summary>Registers a clip rectangle, reusing the last one when equal; infinite means none (-1).</summary>
    public int AddClip(UIRect rect)
    {
        if (float.IsInfinity(rect.XMin) && float.IsInfinity(rect.XMax) && float.IsInfinity(rect.YMin) && float.IsInfinity(rect.YMax)) return -1;
        if (mClips.Count > 0 && mClips[^1] == rect) return mClips.Count - 1;
        mClips.Add(rect);
        return mClips.Count - 1;
    }
}

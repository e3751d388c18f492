using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A pooled list whose rows differ in size: it learns each row's size by letting a separate
/// measuring cell draw every row in turn (one row a frame), which gives the start of every row
/// and the length of the whole content, and lays the pool's cells end to end once they have
/// drawn. Rows are <see cref="Gap"/> apart. A new data commit abandons a measuring pass still
/// under way, so only the latest pass reports.
/// </summary>
public class UIAdaptiveListContent : UIListContent
{
    /// <summary>The space between two rows.</summary>
    public int Gap;

    protected float mPanelMaxSize;
    protected int mMSzieCount;
    protected int mPosCount;
    protected readonly List<float> mChildPosArr = new();
    protected Node? mSnapItemRenderer;

    readonly TypeEventHandler mMeasured;
    readonly TypeEventHandler mPlaced;

    public UIAdaptiveListContent()
    {
        mMeasured = OnMeasured;
        mPlaced = ResetPosComplete;
    }

    /// <summary>The start of each measured row along the axis; after a complete pass the last entry is the content length.</summary>
    public IReadOnlyList<float> RowStarts => mChildPosArr;

    /// <summary>The measuring cell while a pass runs.</summary>
    public Node? MeasuringCell => mSnapItemRenderer;

    public override void CalculateBounds()
    {
        EndMeasuring();
        if (mDataProvider == null || mDataProvider.Count == 0 || mItemRenderer == null || Node.Scene == null) return;
        mPanelMaxSize = 0;
        mMSzieCount = 0;
        mChildPosArr.Clear();
        var cell = mItemRenderer.Instantiate();
        cell.ResetLocalTransform();
        cell.SetActive(true); // a template kept hidden in its screen still measures
        HideFromScreen(cell);
        Node.Scene.AddRoot(cell);
        mSnapItemRenderer = cell;
        mChildPosArr.Add(0);
        mPanelMaxSize += Gap;
        BindMeasuring(cell.GetComponent<UIAdaptiveItemRenderer>(), 0);
    }

    public override void ResetPosition()
    {
        mPool.RenderMap.Clear();
        mPosCount = 0;
        var cells = mPool.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            var renderer = cells[i].GetComponent<UIAdaptiveItemRenderer>();
            if (renderer != null) renderer.commitHandler = mPlaced;
            UpdateItem(cells[i], i, false);
        }
        mScroll?.ResetPosition();
    }

    /// <summary>
    /// A pool cell drew itself: it grows by <see cref="Gap"/>, and once every shown cell has
    /// reported the pool is laid end to end. Later redraws grow the cell again and move nothing.
    /// </summary>
    public virtual void ResetPosComplete(string type, object? data)
    {
        if (type != UIAdaptiveItemRenderer.DataInvalid) return;
        var cells = mPool.Children;
        foreach (var cell in cells)
        {
            var renderer = cell.GetComponent<UIAdaptiveItemRenderer>();
            if (renderer == null || !ReferenceEquals(renderer.Data, data)) continue;
            Grow(cell.GetComponent<UIWidget>(), Gap);
            break;
        }
        mPosCount++;
        if (mPosCount != Math.Min(RowCount, cells.Count)) return;
        float length = 0;
        foreach (var cell in cells)
        {
            cell.LocalPosition = ListPool.OnAxis(mHorizontal, mHorizontal ? length : -length);
            length += SizeOf(cell);
        }
    }

    /// <summary>
    /// A cell beyond <see cref="UIListContent.itemSize"/> from the visible centre jumps a pool's
    /// count of rows (as often as it takes, rebound once) to where the measured rows put it.
    /// </summary>
    public override void UpdateContent()
    {
        if (mPanel == null || mDataProvider == null) return;
        var n = childrenCount;
        var count = mDataProvider.Count;
        var centre = ListPanel.VisibleCentre(mPanel, mTrans, mHorizontal);
        // Along the list's direction of growth: x to the right, -y downwards.
        var view = mHorizontal ? centre : -centre;
        foreach (var cell in mPool.Children)
        {
            var along = mHorizontal ? cell.LocalPosition.X : -cell.LocalPosition.Y;
            var start = RowOf(cell);
            var row = start;
            while (along - view > itemSize && row >= n) along = StartOf(row -= n);
            while (along - view < -itemSize && row + n < count) along = StartOf(row += n);
            if (row == start) continue;
            cell.LocalPosition = ListPool.OnAxis(mHorizontal, mHorizontal ? along : -along);
            UpdateItem(cell, row, true);
        }
    }

    protected override void OnDestroy()
    {
        EndMeasuring();
        base.OnDestroy();
    }

    void OnMeasured(string type, object? data)
    {
        if (type != UIAdaptiveItemRenderer.DataInvalid || mSnapItemRenderer == null) return;
        var count = RowCount;
        if (count == 0 || mMSzieCount >= count)
        {
            EndMeasuring();
            return;
        }
        mPanelMaxSize += SizeOf(mSnapItemRenderer);
        mChildPosArr.Add(mPanelMaxSize);
        if (mMSzieCount == count - 1)
        {
            SetBounds(mPanelMaxSize);
            EndMeasuring();
            return;
        }
        mPanelMaxSize += Gap;
        mMSzieCount++;
        var old = mSnapItemRenderer.GetComponent<UIAdaptiveItemRenderer>()!;
        old.commitHandler = null;
        old.Destroy();
        var fresh = (UIAdaptiveItemRenderer)Activator.CreateInstance(old.GetType())!;
        mSnapItemRenderer.AddComponent(fresh);
        BindMeasuring(fresh, mMSzieCount);
    }

    void BindMeasuring(UIAdaptiveItemRenderer? renderer, int row)
    {
        if (renderer == null)
        {
            Platform.Diagnostics.Log.Error("UIAdaptiveListContent on '" + Node.Path + "': the cell template has no UIAdaptiveItemRenderer");
            EndMeasuring();
            return;
        }
        renderer.commitHandler = mMeasured;
        renderer.Data = mDataProvider![row];
    }

    void SetBounds(float length)
    {
        if (mPanel == null) return;
        var clip = mPanel.ClipSize;
        if (mHorizontal) ListPanel.SetContentBounds(mScroll, mTrans, new Vector3(length / 2, 0, 0), new Vector3(length / 2, clip.Y / 2, 0));
        else ListPanel.SetContentBounds(mScroll, mTrans, new Vector3(0, -length / 2, 0), new Vector3(clip.X / 2, length / 2, 0));
    }

    void EndMeasuring()
    {
        if (mSnapItemRenderer == null) return;
        var renderer = mSnapItemRenderer.GetComponent<UIAdaptiveItemRenderer>();
        if (renderer != null) renderer.commitHandler = null;
        mSnapItemRenderer.Destroy();
        mSnapItemRenderer = null;
    }

    int RowOf(Node cell)
    {
        var data = cell.GetComponent<UIItemRenderer>()?.Data;
        var list = mDataProvider!;
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], data)) return i;
        return 0;
    }

    float StartOf(int row) => row < mChildPosArr.Count ? mChildPosArr[row] : 0;

    float SizeOf(Node cell)
    {
        var w = cell.GetComponent<UIWidget>();
        return w == null ? 0 : mHorizontal ? w.Width : w.Height;
    }

    void Grow(UIWidget? widget, int by)
    {
        if (widget == null) return;
        if (mHorizontal) widget.Width += by;
        else widget.Height += by;
    }

    /// <summary>The measuring cell must draw nowhere and catch no pointer: a clip region of no size far off the screen.</summary>
    static void HideFromScreen(Node cell)
    {
        var panel = cell.GetComponent<UIPanel>() ?? cell.AddComponent<UIPanel>();
        panel.Clipping = UIClipping.Clip;
        panel.ClipRegion = new Vector4(1e6f, 1e6f, 0, 0);
    }
}

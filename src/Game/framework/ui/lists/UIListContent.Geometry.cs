using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

public partial class UIListContent
{
    /// <summary>Places cell i at i x <see cref="itemSize"/> along the axis, binds it to row i and scrolls to the start.</summary>
    public virtual void ResetPosition()
    {
        mPool.RenderMap.Clear();
        var cells = mPool.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].LocalPosition = ListPool.OnAxis(mHorizontal, mHorizontal ? i * itemSize : -i * itemSize);
            UpdateItem(cells[i], i, false);
        }
        mScroll?.ResetPosition();
    }

    /// <summary>Binds one cell to one row; see <see cref="ListPool.Bind"/>.</summary>
    public virtual void UpdateItem(Node item, int index, bool checkOriginal) => mPool.Bind(item, mDataProvider, index, checkOriginal);

    /// <summary>
    /// The recycling step, run on every movement of the visible area: a cell more than half the
    /// pool's span from the visible centre jumps by whole spans to the other side, unless that
    /// would take it past either end of the rows, and is rebound once. A jump of the visible area
    /// over many spans (the tutorial's moves, a drag amount) therefore lands every cell in one call.
    /// </summary>
    public virtual void UpdateContent()
    {
        if (mPanel == null) return;
        var cells = mPool.Children;
        float span = cells.Count * itemSize;
        var centre = ListPanel.VisibleCentre(mPanel, mTrans, mHorizontal);
        float end = RowCount * itemSize;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            float at = mHorizontal ? cell.LocalPosition.X : cell.LocalPosition.Y;
            // Along the list's direction of growth: x to the right, -y downwards.
            float along = mHorizontal ? at : -at, view = mHorizontal ? centre : -centre;
            float next = ListRecycling.Jump(along, view, span, end);
            if (next == along) continue;
            cell.LocalPosition = ListPool.OnAxis(mHorizontal, mHorizontal ? next : -next);
            UpdateItem(cell, (int)next / itemSize, true);
        }
    }

    /// <summary>Declares the whole content, count x <see cref="itemSize"/> long, to a <see cref="UIListScrollView"/>.</summary>
    public virtual void CalculateBounds()
    {
        if (mDataProvider == null || mPanel == null) return;
        float length = mDataProvider.Count * itemSize;
        var clip = mPanel.ClipSize;
        if (mHorizontal) ListPanel.SetContentBounds(mScroll, mTrans, new Vector3(length / 2, 0, 0), new Vector3(length / 2, clip.Y / 2, 0));
        else ListPanel.SetContentBounds(mScroll, mTrans, new Vector3(0, -length / 2, 0), new Vector3(clip.X / 2, length / 2, 0));
    }

    /// <summary>Ends a running entry animation at once, every cell at its place (the tutorial calls it before pointing at a cell).</summary>
    public void ClearAnimate()
    {
        foreach (var cell in mPool.Children)
        {
            var tween = cell.GetComponent<TweenPosition>();
            if (tween != null && tween.isRunning) tween.JumpToEndAndRemove();
        }
    }

    void PlayEntryAnimation()
    {
        if (mHorizontal) return;
        var cells = mPool.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            var place = new Vector3(0, -i * itemSize, 0);
            cells[i].LocalPosition = mAnimateType == 2 ? new Vector3(0, -Config.RealHeight, 0) : new Vector3(Config.RealWidth, place.Y, 0);
            var tween = TweenPosition.Begin(cells[i], 0.2f, place);
            tween.delay = i * 0.1f;
            tween.method = EaseMethod.EaseOut;
            tween.ResetToBeginning();
        }
    }
}

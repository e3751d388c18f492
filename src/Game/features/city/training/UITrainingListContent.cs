using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>The training path's list: every entry has its own cell, so scrolling rebinds nothing, and the scroll bounds
/// take the whole path plus a margin of 80.</summary>
public class UITrainingListContent : UIListContent
{
    const int Margin = 80;

    public override void UpdateContent() { }

    public override void CalculateBounds()
    {
        if (mScroll is not UIListScrollView || mDataProvider == null || mPanel == null) return;
        float length = itemSize * mDataProvider.Count;
        var clip = mPanel.ClipSize;
        if (mHorizontal) ListPanel.SetContentBounds(mScroll, mTrans, new Vector3(length / 2, 0, 0), new Vector3(length / 2, clip.Y / 2, 0));
        else ListPanel.SetContentBounds(mScroll, mTrans, new Vector3(0, -(length + Margin) / 2, 0), new Vector3(clip.X / 2, (length + Margin) / 2, 0));
    }
}

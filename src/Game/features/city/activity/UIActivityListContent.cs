using System.Numerics;

namespace Game;

/// <summary>
/// The hall's list: every entry keeps its own cell (the hall makes one per entry), so scrolling never rebinds
/// one, and the scroll view is given the content's exact extent, 80 units longer for a vertical list.
/// </summary>
public class UIActivityListContent : UIListContent
{
    const float VerticalTail = 80;

    public override void UpdateContent() { }

    public override void CalculateBounds()
    {
        if (mDataProvider == null || mPanel == null) return;
        var clip = mPanel.ClipSize;
        if (mHorizontal)
        {
            float width = itemSize * mDataProvider.Count;
            ListPanel.SetContentBounds(mScroll, mTrans, new Vector3(width / 2, 0, 0), new Vector3(width / 2, clip.Y / 2, 0));
        }
        else
        {
            float height = itemSize * mDataProvider.Count + VerticalTail;
            ListPanel.SetContentBounds(mScroll, mTrans, new Vector3(0, -height / 2, 0), new Vector3(clip.X / 2, height / 2, 0));
        }
    }
}

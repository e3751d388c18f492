using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

// A draw's result: the new cells join the grid, the burst plays over the balls, the girl plays and then the last
// orb flies from the balls into its place in the grid.
public partial class GenuineGetController
{
    void OnCallResult(object? data)
    {
        if (mCallNum > 0)
        {
            mCallNum--;
            ShowCallCount();
        }
        OnStart(data);
    }

    void OnStart(object? data)
    {
        if (data is not GenuineVO drawn) return;
        foreach (var element in drawn.listvo) mGenuineCollection.Add(element);
        mGenuineCout += drawn.listvo.Count;
        ShowStar(drawn.cur_star);
        GenuineEffect.Play(mEffect, null);
        if (drawn.listvo.Count > 0 && mNewGen != null)
        {
            mNewGenEf?.Pause();
            var icon = XmlModel.Get<XmlZhenqi>(drawn.listvo[^1].item_id)?.head_icon;
            mNewGen.Node.SetActive(true);
            mNewGen.Node.LocalPosition = Vector3.Zero;
            GenuineItemRenderer.ShowIcon(mNewGen, mNewGenEf, icon);
        }
        GenuineEffect.Play(mGirlEf, SetPos, hideAtEnd: false);
        if (Node.Parent is { } screen) GenuineController.ShowPieces(screen, mGenuineModel.Piece);
    }

    /// <summary>Flies the new orb to the last cell of the grid, scrolling the grid when that cell is below its clip,
    /// then gives the buttons back.</summary>
    public void SetPos()
    {
        if (mGernuineContent == null || pnlGernuine == null || mNewGen == null)
        {
            SetButtons(true);
            return;
        }
        int columns = Math.Max(1, mGernuineContent.columnLimit);
        int perRow = Math.Max(1, mGernuineContent.childrenCount / columns);
        int n = mGenuineCout, rows = n / perRow + (n % perRow > 0 ? 1 : 0);
        int p = (int)pnlGernuine.ClipSize.Y, depth = rows * mGernuineContent.cellHeight;
        var at = pnlGernuine.Node.LocalPosition;
        if (p < depth) SpringPanel.Begin(pnlGernuine.Node, at with { Y = at.Y + (int)pnlGernuine.ClipOffset.Y + depth - p + 16 }, 18);
        else SpringPanel.Begin(pnlGernuine.Node, at, 18);
        int column = n % perRow == 0 ? perRow : n % perRow;
        int d = p < depth ? p : depth + 16;
        float h = mNewGen.Height;
        var flight = TweenPosition.Begin(mNewGen.Node, FlySeconds, new Vector3(mGernuineContent.cellWidth * (column - 3), h + h / 2 - d - mPos - 16, 0));
        flight.onFinished.Add(Landed, oneShot: true);
    }

    void Landed()
    {
        mNewGen?.Node.SetActive(false);
        if (mGirl != null)
        {
            mGirlEf?.Pause();
            mGirl.SpriteName = GirlRestFrame;
        }
        SetButtons(true);
    }
}

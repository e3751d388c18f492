/*
 * Shows the player's own score and rank from the selflist of an OpenTusdayTopListVO; other data
 * leaves the labels as they were.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>The player's own line of the preliminary ranking: points and rank ("256名以后" outside 1 to 256).</summary>
public class UIUIStrongestMatchPrimaryMyRankInfo : UIItemRenderer
{
    public UILabel? mMyScore;
    public UILabel? mMyOrder;

    protected override void Start()
    {
        mMyScore = OndraHelper.GetLabel(this, "MyScore");
        mMyOrder = OndraHelper.GetLabel(this, "MyOrder");
        base.Start();
    }

    public static string OrderText(int order) => order is >= 1 and <= 256 ? order.ToString(CultureInfo.InvariantCulture) : "256名以后";

    protected override void CommitData()
    {
        if (Data is not OpenTusdayTopListVO ranking) return;
        // Without a selflist the score reads 0 and the order becomes 0, which OrderText turns into
        // the same text as 257.
        mMyScore?.Text = (ranking.selflist?.score ?? 0).ToString(CultureInfo.InvariantCulture);
        mMyOrder?.Text = OrderText(ranking.selflist?.order ?? 0);
    }
}

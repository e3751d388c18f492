using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>A ranking row: place, a full stop and the player's name (shown literally), and the points.</summary>
public class UILimitHeroRankRender : UIItemRenderer
{
    UILabel? mName;
    UILabel? mPoint;

    public UILabel? NameLabel => mName;
    public UILabel? PointLabel => mPoint;

    protected override void Start()
    {
        mName = OndraHelper.GetLabel(this, "Name");
        mPoint = OndraHelper.GetLabel(this, "Point");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not LimitRankValue row) return;
        mName?.Text = row.rank.ToString(CultureInfo.InvariantCulture) + "." + UILabel.Escape(row.nickname);
        mPoint?.Text = row.score.ToString(CultureInfo.InvariantCulture);
    }
}

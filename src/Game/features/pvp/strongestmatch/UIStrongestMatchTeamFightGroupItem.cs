using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>A first-round pairing: the two heads, its number as the group, and the line on to the next round once
/// decided. The whole cell opens the reports.</summary>
public class UIStrongestMatchTeamFightGroupItem : UIStrongestMatchTeamFightPairing
{
    public UILabel? mTeamLabel;

    protected override void Bind()
    {
        mLine1 = OndraHelper.GetNode(this, "LineBg/Line1");
        mLine2 = OndraHelper.GetNode(this, "LineBg/Line2");
        mLine3 = OndraHelper.GetNode(this, "LineBg/Line3");
        mHead1 = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Head1");
        mHead2 = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Head2");
        mTeamLabel = OndraHelper.GetLabel(this, "TeamLabel");
        mCheckFight = Node.GetComponent<UIButton>();
        mCheckFight?.onClick.Add(OnCheckFight);
    }

    protected override void CommitData()
    {
        base.CommitData();
        mTeamLabel?.Text = Data is TopFightWedndayBattleVO pairing ? pairing.order.ToString(CultureInfo.InvariantCulture) + "组" : "";
    }
}

namespace Game;

/// <summary>A quarter-final pairing of the knock-out tree: two heads, two result lines and its report button.</summary>
public class UIStrongestMatchTeamFight8GroupItem : UIStrongestMatchTeamFightPairing
{
    protected override void Bind()
    {
        mLine1 = OndraHelper.GetNode(this, "Line1");
        mLine2 = OndraHelper.GetNode(this, "Line2");
        mHead1 = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Head1");
        mHead2 = OndraHelper.Get<UIStrongestMatchTeamFightHeadItem>(this, "Head2");
        mCheckFight = OndraHelper.GetButton(this, "CheckFight");
        mCheckFight?.onClick.Add(OnCheckFight);
    }
}

namespace Game;

/// <summary>A semi-final pairing of the knock-out tree: its result lines and report button, the heads being the
/// quarter-finals' winners drawn below it.</summary>
public class UIStrongestMatchTeamFight4GroupItem : UIStrongestMatchTeamFightPairing
{
    protected override void Bind()
    {
        mLine1 = OndraHelper.GetNode(this, "Line1");
        mLine2 = OndraHelper.GetNode(this, "Line2");
        mCheckFight = OndraHelper.GetButton(this, "CheckFight");
        mCheckFight?.onClick.Add(OnCheckFight);
    }
}

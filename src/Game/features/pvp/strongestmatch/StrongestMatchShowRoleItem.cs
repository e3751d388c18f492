using Platform.UI;

namespace Game;

/// <summary>A contestant of a past term in the hall of past champions: power, name line, server and the hero's
/// picture ("body_none" without a table row). With a listener a click reports the contestant.</summary>
public class StrongestMatchShowRoleItem : UIScriptBehaviour
{
    public const string NoBody = "body_none";

    public UILabel? mPowerValue;
    public UILabel? mName;
    public UITexture? mBody;
    public UILabel? mServersLabel;
    public TypeEventHandler? eventHandler;

    protected override void Start()
    {
        mPowerValue = OndraHelper.GetLabel(this, "PowerValue");
        mName = OndraHelper.GetLabel(this, "NameTab/Label");
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mServersLabel = OndraHelper.GetLabel(this, "ServersLabel");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not TopFightTWedndayVO contestant) return;
        mPowerValue?.Text = StringHelper.FormatNumber(contestant.power);
        mName?.Text = StrongestMatchFigures.NameLine(contestant.nickname, contestant.family_name);
        mServersLabel?.Text = UILabel.Escape(contestant.serverid ?? "") + "服";
        StrongestMatchFigures.Body(mBody, contestant.showhero, NoBody);
    }

    public void OnClick()
    {
        if (eventHandler != null && Data is TopFightTWedndayVO { accountid.Length: > 0 } contestant)
            eventHandler(StrongestMatchPreRoleItem.CheckFormationEvent, contestant);
    }
}

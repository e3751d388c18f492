/*
 * Start looks up the child widgets and wires the click; CommitData then draws whatever contestant
 * sits in Data, or a blank figure when there is none. OnClick passes the same Data on to
 * eventHandler, so the owner must set that field to hear of clicks.
 */
using Platform.UI;

namespace Game;

/// <summary>A contestant figure of the preliminaries: power, name line, server and the hero's picture. With a
/// listener a click reports the contestant.</summary>
public class StrongestMatchPreRoleItem : UIScriptBehaviour
{
    public const string CheckFormationEvent = "StrongestMatchCheckFormation";
    public const string NoBody = "testselect_3";

    public UILabel? mPowerValue;
    public UILabel? mName;
    public UITexture? mBody;
    public UILabel? mServer;
    public TypeEventHandler? eventHandler;

    protected override void Start()
    {
        mPowerValue = OndraHelper.GetLabel(this, "PowerValue");
        mName = OndraHelper.GetLabel(this, "NameTab/Label");
        mBody = OndraHelper.Get<UITexture>(this, "Body");
        mServer = OndraHelper.GetLabel(this, "Server");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        // Null counts as no contestant too, since the type pattern fails on it; the figure then
        // shows the NoBody picture.
        if (Data is not TopFightTusedayVO contestant)
        {
            mPowerValue?.Text = "";
            mName?.Text = "";
            StrongestMatchFigures.Body(mBody, null, NoBody);
            return;
        }
        mPowerValue?.Text = StringHelper.FormatNumber(contestant.power);
        mName?.Text = StrongestMatchFigures.NameLine(contestant.nickname, contestant.family_name);
        mServer?.Text = StrongestMatchFigures.ServerText(contestant.serverid);
        StrongestMatchFigures.Body(mBody, contestant.showhero, NoBody);
    }

    public void OnClick()
    {
        // A contestant with a null or empty accountid is ignored, as the length pattern needs at
        // least one character.
        if (eventHandler != null && Data is TopFightTusedayVO { accountid.Length: > 0 } contestant) eventHandler(CheckFormationEvent, contestant);
    }
}

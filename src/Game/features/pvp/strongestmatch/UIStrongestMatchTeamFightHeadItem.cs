using Platform.UI;

namespace Game;

/// <summary>The tournament's contestant head: portrait in its quality frame, name line, power and server. A click
/// shows the contestant's lineup. A contestant whose hero has no table row leaves the cell empty, so a reused cell
/// never keeps the one before.</summary>
public class UIStrongestMatchTeamFightHeadItem : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchTeamFightHeadItem";

    public UISprite? mBorder;
    public UISprite? mColor;
    public UISprite? mIcon;
    public UILabel? mName;
    public UILabel? mPowerValue;
    public UILabel? mServerName;

    protected override void Start()
    {
        mBorder = OndraHelper.GetSprite(this, "Border");
        mColor = OndraHelper.GetSprite(this, "Color");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mPowerValue = OndraHelper.GetLabel(this, "PowerValue");
        mServerName = OndraHelper.GetLabel(this, "ServerName");
        UIEventListener.Get(Node).onClick = _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        var contestant = Data as TopFightTWedndayVO;
        var hero = StrongestMatchFigures.Hero(contestant?.showhero);
        mIcon?.Node.SetActive(hero != null);
        if (contestant == null || hero == null)
        {
            mName?.Text = "";
            mPowerValue?.Text = "";
            mServerName?.Text = "";
            mColor?.SpriteName = "frame_color_1";
            mBorder?.SpriteName = "item_frame_1";
            return;
        }
        PanelIcon.Set(mColor, mBorder, mIcon, PanelIcon.Atlas(PanelIcon.HeadIcon), hero.head_icon, hero.quality, PanelIcon.ItemFrame);
        mName?.Text = StrongestMatchFigures.NameLine(contestant.nickname, contestant.family_name);
        mPowerValue?.Text = StringHelper.FormatNumber(contestant.power);
        mServerName?.Text = StrongestMatchFigures.ServerText(contestant.serverid);
    }

    public void OnClick()
    {
        if (Data is TopFightTWedndayVO contestant) CheckFormationPopup.Show(0, contestant.accountid ?? "", contestant.serverid ?? "");
    }
}

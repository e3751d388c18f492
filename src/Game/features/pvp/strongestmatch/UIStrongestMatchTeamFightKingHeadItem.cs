using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The champion at the top of the knock-out tree: head, name line and power, the placeholder shown while
/// there is none (or the champion's hero has no table row).</summary>
public class UIStrongestMatchTeamFightKingHeadItem : UIScriptBehaviour
{
    public UISprite? mIcon;
    public UILabel? mName;
    public UILabel? mPowerValue;
    public Node? mLabel;

    protected override void Start()
    {
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mName = OndraHelper.GetLabel(this, "Name");
        mPowerValue = OndraHelper.GetLabel(this, "PowerValue");
        mLabel = OndraHelper.GetNode(this, "Label");
        base.Start();
    }

    protected override void CommitData()
    {
        var champion = Data as TopFightTWedndayVO;
        var hero = StrongestMatchFigures.Hero(champion?.showhero);
        bool drawn = champion != null && hero != null;
        mIcon?.Node.SetActive(drawn);
        mPowerValue?.Node.SetActive(drawn);
        mLabel?.SetActive(!drawn);
        if (champion == null || hero == null)
        {
            mName?.Text = "";
            return;
        }
        mIcon?.Atlas = PanelIcon.Atlas(PanelIcon.HeadIcon);
        mIcon?.SpriteName = hero.head_icon;
        mName?.Text = StrongestMatchFigures.NameLine(champion.nickname, champion.family_name);
        mPowerValue?.Text = StringHelper.FormatNumber(champion.power);
    }
}

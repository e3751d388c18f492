using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>An elite group of the overview: its number and, for the player's own group, the participation mark. A
/// click opens the group's bracket.</summary>
public class UIStrongestMatchElitesItemRenderer : UIItemRenderer
{
    public const string TemplateName = "StrongestMatchElitesItemRenderer";
    public const string SelectedEvent = "StrongestMatchElitesItemSelected";

    public UILabel? mLabel;
    public Node? mFightIcon;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        mFightIcon = OndraHelper.GetNode(this, "FightIcon");
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(SelectedEvent, Data);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ElitesTeamValue group) return;
        mLabel?.Text = "精英赛 [00ff00]" + group.id + "[-] 组";
        mFightIcon?.SetActive(group.isFight == 2);
    }
}

/*
 * Shows the mail set as the cell's Data: the title goes into the label found at "Date" and the
 * message into the other, both escaped, with null drawn as empty text.
 */
using Platform.UI;

namespace Game;

/// <summary>One fight mail: its title and message, drawn literally.</summary>
public class FightingDescItemRenderer : UIItemRenderer
{
    public UILabel? mDate, mDesc;

    protected override void Start()
    {
        mDate = OndraHelper.GetLabel(this, "Background/Date");
        mDesc = OndraHelper.GetLabel(this, "Background/DescLabel/Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not FightingMailInfoVO mail) return;
        mDate?.Text = UILabel.Escape(mail.title ?? "");
        mDesc?.Text = UILabel.Escape(mail.message ?? "");
    }
}

/*
 * Copies one news record into the two labels that Start looks up by node name, each time the list
 * hands the row its data.
 */
using Platform.UI;

namespace Game;

/// <summary>One line of the robbery news and its time, drawn literally.</summary>
public class CopperMsgItemRenderer : UIItemRenderer
{
    public const string TemplateName = "CopperMsgItemRenderer";

    public UILabel? mInfoLabel, mDayLabel;

    protected override void Start()
    {
        mInfoLabel = OndraHelper.GetLabel(this, "InfoLabel");
        mDayLabel = OndraHelper.GetLabel(this, "DayLabel");
        base.Start();
    }

    protected override void CommitData()
    {
        // Without a news record the labels keep their texts; a null string is drawn as empty.
        if (Data is not CopperMsgVO line) return;
        mInfoLabel?.Text = UILabel.Escape(line.message ?? "");
        mDayLabel?.Text = UILabel.Escape(line.time_str ?? "");
    }
}

/*
 * Draws one adventure of the waiting list: CommitData finds its row by advid for the name, and the
 * button, wired in Start, sends whatever Data the cell holds when it is clicked.
 */
using Platform.UI;

namespace Game;

/// <summary>A waiting adventure: its name, and a button passing "OpenMeeting" with it.</summary>
public class UIExploreMeetRender : UIItemRenderer
{
    public const string TemplateName = "ExploreMeetRender";

    UILabel? mLabel;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        OndraHelper.GetButton(this, "Button")?.onClick.Add(() => eventHandler?.Invoke(ExploreEventType.SELECT_MEET, Data));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ExploreAdvValue adventure) return;
        mLabel?.Text = UILabel.Escape(XmlModel.Get<XmlExploreAdv>(adventure.advid)?.name ?? "");
    }
}

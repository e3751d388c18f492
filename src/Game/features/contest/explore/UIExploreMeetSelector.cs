/*
 * Shows an adventure's name, description and two answers, and reports the one chosen. Start and
 * CommitData both go through Bind, so the data may arrive before Start. A toggle reaches Answer,
 * which calls onTrigger and then destroys the panel, while Close destroys it without an answer.
 */
using Platform.UI;

namespace Game;

/// <summary>The two answers of an adventure (<see cref="UIScriptBehaviour.Data"/>, an <see cref="ExploreAdvValue"/>):
/// turning an answer on passes "DoMeeting" with its number (1 or 2) to the owner and closes the chooser.</summary>
public class UIExploreMeetSelector : UIScriptBehaviour
{
    public const string TemplateName = "ExploreMeetSelector";

    UILabel? mName, mDescription, mSelect1, mSelect2;
    UIToggle? mToggle1, mToggle2;
    bool mBound;

    protected override void Start()
    {
        Bind();
        mToggle1?.onChange.Add(() => Answer(mToggle1, 1));
        mToggle2?.onChange.Add(() => Answer(mToggle2, 2));
        OndraHelper.GetButton(this, "Close")?.onClick.Add(Node.Destroy);
        base.Start();
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mName = OndraHelper.GetLabel(this, "Title/Label");
        mDescription = OndraHelper.GetLabel(this, "Description");
        mToggle1 = OndraHelper.Get<UIToggle>(this, "Select1");
        mToggle2 = OndraHelper.Get<UIToggle>(this, "Select2");
        mSelect1 = OndraHelper.GetLabel(this, "Select1/Label");
        mSelect2 = OndraHelper.GetLabel(this, "Select2/Label");
    }

    void Answer(UIToggle toggle, int answer)
    {
        // A change to off is ignored, and without an onTrigger the panel stays open.
        if (!toggle.value || onTrigger == null) return;
        onTrigger(ExploreEventType.DO_MEETING, answer);
        Node.Destroy();
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExploreAdvValue adventure || XmlModel.Get<XmlExploreAdv>(adventure.advid) is not { } row) return;
        mName?.Text = UILabel.Escape(row.name ?? "");
        mDescription?.Text = UILabel.Escape(row.dec ?? "");
        var answers = RuleText.Split(row.select_dec, ',');
        // The text "Fight,Flee" gives answer 1 "Fight" and answer 2 "Flee"; with fewer than two
        // parts both labels keep their text, and parts after the second are not shown.
        if (answers.Length < 2) return;
        mSelect1?.Text = UILabel.Escape(answers[0]);
        mSelect2?.Text = UILabel.Escape(answers[1]);
    }
}

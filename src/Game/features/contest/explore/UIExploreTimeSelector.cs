using Platform.UI;

namespace Game;

/// <summary>The expedition's duration chooser: the first three durations with their prices; a time button passes
/// "DoExplore" with its duration in seconds (the cost id), when that many durations exist. "Close" hides it.</summary>
public class UIExploreTimeSelector : UIScriptBehaviour
{
    public const string TemplateName = "ExploreTimeSelector", Free = "免费";
    public const int Buttons = 3;

    readonly UILabel?[] mTimes = new UILabel?[Buttons];
    List<XmlExploreCost> mXmls = [];

    protected override void Start()
    {
        mXmls = XmlModel.GetAll<XmlExploreCost>();
        for (int i = 0; i < Buttons; i++)
        {
            int number = i + 1;
            mTimes[i] = OndraHelper.GetLabel(this, "Time" + number + "/Label");
            OndraHelper.GetButton(this, "Time" + number)?.onClick.Add(() => OnClickTime(number));
        }
        OndraHelper.GetButton(this, "Close")?.onClick.Add(() => Node.SetActive(false));
        for (int i = 0; i < Math.Min(Buttons, mXmls.Count); i++) mTimes[i]?.Text = Caption(mXmls[i]);
        base.Start();
    }

    /// <summary>"探索", whole hours, "小时", five spaces and the price's third number, or "免费" when it has none.</summary>
    public static string Caption(XmlExploreCost row)
    {
        var parts = RuleText.Split(row.price, ',');
        return "探索" + row.Length / 3600 + "小时     " + (parts.Length < 3 ? Free : UILabel.Escape(parts[2]));
    }

    public void OnClickTime(int number)
    {
        if (number >= 1 && number <= mXmls.Count) onTrigger?.Invoke(ExploreEventType.DO_EXPLORE, mXmls[number - 1].Length);
    }
}

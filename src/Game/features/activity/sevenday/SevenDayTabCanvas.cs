/*
 * Captions the four tabs whenever the screen hands over the selected day as an int. Start collects
 * a normal and a selected label for each tab, and CommitData writes the same text to both, so a
 * tab reads alike in either state.
 */
using Platform.UI;

namespace Game;

/// <summary>The four tabs' captions for the selected day: the welfare and sale tabs fixed, the task tabs from the
/// day's <see cref="XmlSeven"/> row.</summary>
public class SevenDayTabCanvas : UIScriptBehaviour
{
    public UILabel? mLblTabAward, mLblTabAwardSelect, mLblTabDay1, mLblTabDay1Select, mLblTabDay2, mLblTabDay2Select, mLblTabHalf, mLblTabHalfSelect;

    protected override void Start()
    {
        (mLblTabAward, mLblTabAwardSelect) = Labels("TabAward");
        (mLblTabDay1, mLblTabDay1Select) = Labels("TabDay1");
        (mLblTabDay2, mLblTabDay2Select) = Labels("TabDay2");
        (mLblTabHalf, mLblTabHalfSelect) = Labels("TabHalf");
        base.Start();
    }

    (UILabel?, UILabel?) Labels(string tab) => (OndraHelper.GetLabel(this, tab + "/Label"), OndraHelper.GetLabel(this, tab + "/LabelSelect"));

    protected override void CommitData()
    {
        if (Data is not int day) return;
        // Split returns at least one element even for an empty text, so names[0] exists when the
        // day has no row; a text without a comma leaves the second task tab blank.
        var names = (SevenDayTexts.Day(day)?.misstion_name ?? "").Split(',');
        Set(mLblTabAward, mLblTabAwardSelect, "每日福利");
        Set(mLblTabDay1, mLblTabDay1Select, names[0]);
        Set(mLblTabDay2, mLblTabDay2Select, names.Length > 1 ? names[1] : "");
        Set(mLblTabHalf, mLblTabHalfSelect, "半价抢购");
    }

    protected static void Set(UILabel? normal, UILabel? selected, string text)
    {
        normal?.Text = text;
        selected?.Text = text;
    }
}

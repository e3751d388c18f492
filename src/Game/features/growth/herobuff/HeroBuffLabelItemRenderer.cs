using Platform.UI;

namespace Game;

/// <summary>One summary row: its data is a dictionary whose "val" is the attribute's caption and "num" its sum.</summary>
public class HeroBuffLabelItemRenderer : UIItemRenderer
{
    UILabel? mLabel, mLabelNum;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        mLabelNum = OndraHelper.GetLabel(this, "Label/LabelNum");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not IDictionary<string, object?> row) return;
        mLabel?.Text = row.TryGetValue("val", out var val) ? val as string ?? "" : "";
        mLabelNum?.Text = row.TryGetValue("num", out var num) ? num as string ?? "" : "";
    }
}

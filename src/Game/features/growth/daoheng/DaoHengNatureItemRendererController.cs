using Platform.UI;

namespace Game;

/// <summary>A favour stage: the level that unlocks it and its bonus, bright once unlocked. Data: a <see cref="DaoHengImprovement"/>.</summary>
public class DaoHengNatureItemRendererController : UIItemRenderer
{
    UILabel? mLabel;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DaoHengImprovement stage || mLabel == null) return;
        mLabel.Text = "好感" + stage.level + "级: " + stage.name + "+" + stage.value;
        mLabel.Color = stage.is_on ? ColorConfig.Green : ColorConfig.Gray;
    }
}

using Platform.Engine;
using Platform.UI;
using Platform.UI.Draw;

namespace Game;

/// <summary>A favour stage line: the attribute, its bonus and the favour level that unlocks it, orange once reached
/// and grey before; every other line has a plate. Data: a <see cref="DaoHengImprovement"/>.</summary>
public class DaoHengNatureItemRendererController : UIItemRenderer
{
    static readonly Color Locked = ColorConfig.Gray;

    Node? mBg;
    UILabel? mName, mValue, mLevel;
    UISprite? mIcon;

    protected override void Start()
    {
        mBg = OndraHelper.GetNode(this, "Bg");
        mName = OndraHelper.GetLabel(this, "LabelName");
        mValue = OndraHelper.GetLabel(this, "LabelValue");
        mLevel = OndraHelper.GetLabel(this, "Label");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not DaoHengImprovement stage) return;
        mBg?.SetActive(stage.index % 2 == 0);
        var colour = stage.is_on ? ColorConfig.Orange : Locked;
        foreach (var (label, text) in new[] { (mName, stage.name ?? ""), (mValue, "+" + stage.value), (mLevel, stage.level.ToString(System.Globalization.CultureInfo.InvariantCulture)) })
        {
            if (label == null) continue;
            label.Text = text;
            label.Color = colour;
            label.Effect = UITextEffect.Outline;
        }
        mIcon?.Color = stage.is_on ? Color.White : Locked;
    }
}

using Platform.UI;

namespace Game;

/// <summary>
/// One stat row of the strengthen and advancement panels: its title by <see cref="index"/> (1 life, 2 attack,
/// 3 physical and 4 magic defence), the value, and, when the stats before the change are given, the old value
/// with the gain in green. Data: an <see cref="AttributeValue"/>.
/// </summary>
public class UIHeroReliveAttributeItemRenderer : UIItemRenderer
{
    /// <summary>Which stat the row shows; set on the row's template.</summary>
    public int index;

    UILabel? mTitle;
    UILabel? mLabel;
    UILabel? mNewLabel;
    AttributeValue? mOld;

    /// <summary>The stats before the change; the row then shows them with the gain.</summary>
    public AttributeValue? OldAttribute { set => mOld = value; }

    protected override void Start()
    {
        mTitle = OndraHelper.GetLabel(this, "Title");
        mLabel = OndraHelper.GetLabel(this, "Label");
        mNewLabel = OndraHelper.GetLabel(this, "NewLabel");
        mTitle?.Depth = 4;
        mLabel?.Depth = 4;
        base.Start();
    }

    string Title => index switch { 1 => "生命:", 2 => "攻击:", 3 => "物防:", 4 => "法防:", _ => "" };

    float Stat(AttributeValue value) => index switch
    {
        1 => value.hp,
        2 => value.damage,
        3 => value.phyDefend,
        4 => value.magDefend,
        _ => 0,
    };

    protected override void CommitData()
    {
        mTitle?.Text = Title;
        mNewLabel?.Text = "";
        if (mData is not AttributeValue value)
        {
            mLabel?.Text = "???";
            return;
        }
        if (mOld == null)
        {
            mLabel?.Text = PanelText.Whole(Stat(value));
            return;
        }
        mLabel?.Text = PanelText.Whole(Stat(mOld));
        mNewLabel?.Text = "[00FF00]  +" + PanelText.Whole(Stat(value) - Stat(mOld)) + "[-]";
    }
}

using Platform.UI;

namespace Game;

/// <summary>One before/after line of the strengthening popup. Data: a <see cref="LvUpChangeValue"/>.</summary>
public class UILvUpChangeItemRenderer : UIItemRenderer
{
    public const string TemplateName = "LvUpChangeItemRenderer";

    public UILabel? lvUpAfterLabel;
    public UILabel? lvUpBeforeLabel;

    protected override void CommitData()
    {
        if (mData is not LvUpChangeValue value) return;
        lvUpAfterLabel?.Text = "[4A190A]" + value.afterStr;
        lvUpBeforeLabel?.Text = "[006000]" + value.beforeStr;
    }
}

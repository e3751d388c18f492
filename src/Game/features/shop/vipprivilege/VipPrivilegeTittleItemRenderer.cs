using Platform.UI;

namespace Game;

/// <summary>One privilege's title in the page's left column; data: the title.</summary>
public class VipPrivilegeTittleItemRenderer : UIItemRenderer
{
    public const string TemplateName = "VipPrivilegeTittleItemRenderer";

    UILabel? mLabel;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Bg/Label");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mLabel != null) mLabel.Text = Data as string ?? "";
    }
}

using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>One privilege's value for one level: a number (type 1) or a tick or a cross (type 2); any other type,
/// or no value, leaves the cell empty. Data: {"type", "num"}.</summary>
public class VipPrivilegeDescItemRenderer : UIItemRenderer
{
    public const string TemplateName = "VipPrivilegeDescItemRenderer";

    UILabel? mLabel;
    UISprite? mFlag;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Bg/Label");
        mFlag = OndraHelper.GetSprite(this, "Bg/Flag");
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject value) return;
        var type = TypeHelper.ToInt32(value.GetValueOrDefault("type"));
        var num = value.GetValueOrDefault("num") is int n ? n : (int?)null;
        var isNumber = type == 1 && num != null;
        var isFlag = type == 2 && num != null;
        mLabel?.Node.SetActive(isNumber);
        if (isNumber && mLabel != null)
        {
            mLabel.Text = num!.Value.ToString(CultureInfo.InvariantCulture);
            mLabel.MakePixelPerfect();
        }
        mFlag?.Node.SetActive(isFlag);
        if (isFlag && mFlag != null)
        {
            mFlag.SpriteName = num != 0 ? "imgTrue" : "imgFalse";
            mFlag.MakePixelPerfect();
        }
    }
}

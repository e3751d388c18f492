using Platform.UI;

namespace Game;

/// <summary>A numbered page button, disabled while it names the page shown ("page" equal to "is_on"). The peach-plot
/// battle area uses it too: it knows only its own row.</summary>
public class CopperBtnPageItemRenderer : UIItemRenderer
{
    public const string TemplateName = "CopperBtnPageItemRenderer";
    public const string ITEM_CLICK = "ClickCopperPageItem";

    public UIButton? mButton;
    public UILabel? mLabel;

    protected override void Start()
    {
        mButton = Node.GetComponent<UIButton>();
        mLabel = OndraHelper.GetLabel(this, "Label");
        mButton?.onClick.Add(OnClick);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject row) return;
        var page = row.GetValueOrDefault("page");
        mLabel?.Text = Convert.ToString(page, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        mButton?.isEnabled = !(ReplyValues.TryReadInt(page, out int p) && ReplyValues.TryReadInt(row.GetValueOrDefault("is_on"), out int on) && p == on);
    }

    public void OnClick()
    {
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ITEM_CLICK, Data);
    }
}

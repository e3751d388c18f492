using Platform.UI;

namespace Game;

/// <summary>One button of the qi-orb detail alert; its data holds "name" (the label) and "type" (what it reports).</summary>
public class GenuineAlertBtnItemRenderer : UIItemRenderer
{
    public const string TemplateName = "GenuineAlertBtnItemRenderer";

    UILabel? mLbL;

    protected override void Start()
    {
        mLbL ??= OndraHelper.GetLabel(this, "Label");
        UIEventListener.Get(Node).onClick += _ => OnClick();
        base.Start();
    }

    protected override void CommitData()
    {
        mLbL ??= OndraHelper.GetLabel(this, "Label");
        if (mLbL != null && Data is ASObject data) mLbL.Text = UILabel.Escape(ReplyValues.Entry(data, "name") as string ?? "");
    }

    public void OnClick()
    {
        if (Data is not ASObject data) return;
        AudioManager.PlayButtonSound();
        eventHandler?.Invoke(ReplyValues.Entry(data, "type") as string ?? "", data);
    }
}

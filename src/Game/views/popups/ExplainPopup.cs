using Platform.UI;

namespace Game;

/// <summary>
/// The help window behind the question-mark buttons: one rule text (markup written by the calling
/// feature) and a close button. One instance, neither modal nor dimmed, so the screen behind stays
/// usable; a second help button only replaces the text.
/// </summary>
public class ExplainPopup : UIScriptBehaviour
{
    public const string TemplateName = "ExplainPopup";

    static ExplainPopup? mInstance;

    UILabel? mLabel;
    UIScrollView? mScroll;

    public static ExplainPopup? Instance => PopupInstance.Live(mInstance);

    public static ExplainPopup? Show(object? data)
    {
        var popup = Instance;
        if (popup == null)
        {
            popup = PopupInstance.Create<ExplainPopup>(() => AssetManager.LoadAtControls(TemplateName), false, false);
            if (popup == null) return null;
            popup.Node.AddComponent<UIFullWidthAdjustor>();
            mInstance = popup;
        }
        popup.Data = data;
        return popup;
    }

    /// <summary>Removes and destroys the popup.</summary>
    public void Close() => PopupManager.RemovePopup(Node, true);

    /// <summary>Attaches the popup to the popup layer again, without blocker or dimming, fitted to the screen's width again.</summary>
    public void Open()
    {
        PopupManager.AddPopup(Node, false, false, null);
        Node.GetComponent<UIFullWidthAdjustor>()?.ReStart();
    }

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Desc/LabelDesc");
        mScroll = OndraHelper.GetNode(this, "Desc")?.GetComponent<UIScrollView>();
        var close = OndraHelper.GetNode(this, "BtnClose");
        if (close != null) UIEventListener.Get(close).onClick = _ => Close();
        if (mLabel != null)
        {
            mLabel.Text = "";
            mLabel.ResizeToText();
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mLabel == null) return;
        mLabel.Text = mData as string ?? mData?.ToString() ?? "";
        mLabel.ResizeToText();
        // A new text is read from its first line, wherever the one before was scrolled to.
        mScroll?.ResetPosition();
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }
}

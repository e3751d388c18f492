using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A modal dialog with a title, a text and one confirm button that closes it (the city's buy-out offer opens it).</summary>
public class CommonTextDialog : Component
{
    public const string TemplateName = "CommonTextDialog";

    public UIButton? closeButton;
    public UILabel? uiTitle;
    public UILabel? uiText;
    string mTitle = "";
    string mText = "";

    public string Title { set => mTitle = value ?? ""; }

    public string Text { set => mText = value ?? ""; }

    /// <summary>
    /// Opens the dialog under <paramref name="parent"/> (the first UI root when null); null when its template is missing.
    /// The close handler is accepted as callers pass it but never called: the confirm button only closes the dialog.
    /// </summary>
    public static CommonTextDialog? Show(string text, string title, Node? parent, CloseEventHandler? closeHandler)
    {
        var node = AssetManager.LoadAtCommon(TemplateName)?.Instantiate();
        var dialog = node?.GetComponent<CommonTextDialog>();
        if (node == null || dialog == null)
        {
            node?.Destroy();
            return null;
        }
        PopupManager.AddPopup(node, true, true, parent);
        dialog.Text = text;
        dialog.Title = title;
        dialog.BuildView();
        return dialog;
    }

    void BuildView()
    {
        Node.SetActive(true);
        uiTitle = OndraHelper.GetLabel(this, "Title/Label");
        uiText = OndraHelper.GetLabel(this, "Content/Label");
        closeButton = OndraHelper.GetButton(this, "Confirm");
        uiTitle?.Text = mTitle;
        uiText?.Text = mText;
    }

    protected override void Start()
    {
        closeButton?.onClick.Add(OnClickConfirm);
        Enabled = false;
    }

    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        Node.Destroy();
    }
}

/*
 * Keeps one rules popup through the static mInstance. Show returns the live popup or builds one
 * from the template, puts it on the popup layer and records it; Start then wires the close button.
 * Close and OnDestroy both drop the record, so a later Show builds a new popup.
 */
using Platform.UI;

namespace Game;

/// <summary>The tournament's rules: the week's stages as the template's text; one at a time.</summary>
public class StrongestMatchExplainPopup : UIScriptBehaviour
{
    public const string TemplateName = "StrongestMatchExplainPopup";

    static StrongestMatchExplainPopup? mInstance;
    public UIButton? mBtnClose;

    public static StrongestMatchExplainPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The open popup, or a new one on the popup layer.</summary>
    public static StrongestMatchExplainPopup? Show()
    {
        if (Instance is { } open) return open;
        var node = AssetManager.LoadAtModule(TemplateName, ModuleName.StrongestMatch)?.Instantiate();
        if (node?.GetComponent<StrongestMatchExplainPopup>() is not { } popup)
        {
            // A node without the popup component is destroyed here, since it was never handed to
            // the popup layer; when no node was made this does nothing.
            node?.Destroy();
            return null;
        }
        // The adjustor is added only when the template has none, so the node does not end up with
        // two.
        if (node.GetComponent<UIFullWidthAdjustor>() == null) node.AddComponent<UIFullWidthAdjustor>();
        PopupManager.AddPopup(node, false, false, null);
        return mInstance = popup;
    }

    /// <summary>Attaches the popup again.</summary>
    public void Open() => PopupManager.AddPopup(Node, false, false, null);

    protected override void Start()
    {
        mBtnClose = OndraHelper.GetButton(this, "BtnClose");
        mBtnClose?.onClick.Add(Close);
        base.Start();
    }

    public void Close()
    {
        PopupManager.RemovePopup(Node, true);
        PopupInstance.Forget(ref mInstance, this);
    }

    protected override void OnDestroy()
    {
        PopupInstance.Forget(ref mInstance, this);
        base.OnDestroy();
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The modal message box: a title, a text and up to two buttons. Each <see cref="Show"/> builds a
/// new one on the popup layer, dimmed, one panel depth above the alerts already on screen, and
/// tells its close handler which button closed it (<see cref="YES"/> or <see cref="NO"/>).
/// </summary>
public class Alert : DisableBehaviour
{
    public const uint YES = 1;
    public const uint NO = 2;
    public const uint NONMODAL = 0x8000;

    public const string TemplateName = "Alert";
    public const int BaseDepth = 888;

    static readonly LiveCount mLive = new();

    // Bound in the template.
    public Node? yesButton;
    public Node? noButton;
    public Node? closeButton;
    public UIGrid? buttonGrid;
    public UISprite? uiBackground;
    public UILabel? uiTitle;
    public UILabel? uiText;
    public UILabel? uiYesLabel;
    public UILabel? uiNoLabel;

    CloseEventHandler? mCloseHandler;
    string mTitle = "";
    string mText = "";
    uint mFlags = YES;
    string mLabelYes = "确定";
    string mLabelNo = "取消";
    Runtime? mCountedIn;

    /// <summary>Alerts that have started and not yet closed.</summary>
    public static int Count => mLive.Value;

    public string Title { set => mTitle = value ?? ""; }
    public string Text { set => mText = value ?? ""; }
    public uint Flags { set => mFlags = value; }
    public CloseEventHandler? CloseHandler { set => mCloseHandler = value; }

    public string LabelYes
    {
        set
        {
            mLabelYes = value ?? "";
            if (uiYesLabel != null) uiYesLabel.Text = mLabelYes;
        }
    }

    public string LabelNo
    {
        set
        {
            mLabelNo = value ?? "";
            if (uiNoLabel != null) uiNoLabel.Text = mLabelNo;
        }
    }

    /// <summary>A new alert under <paramref name="parent"/> (the first UI root when null); null when its template is missing.</summary>
    public static Alert? Show(string text, string title, uint flags, Node? parent, CloseEventHandler? closeHandler)
    {
        var template = AssetManager.LoadAtCommon(TemplateName);
        var node = template?.Instantiate();
        var alert = node?.GetComponent<Alert>();
        if (node == null || alert == null)
        {
            node?.Destroy();
            return null;
        }
        PopupManager.AddPopup(node, true, true, parent);
        (node.GetComponent<UIPanel>() ?? node.AddComponent<UIPanel>()).Depth = BaseDepth + mLive.Value;
        alert.mCloseHandler = closeHandler;
        alert.mText = text ?? "";
        alert.mTitle = title ?? "";
        alert.mFlags = flags;
        alert.Redraw();
        if ((flags & NONMODAL) == 0)
        {
            var blocker = new Node("Blocker", node);
            blocker.SetAsFirstSibling();
            blocker.AddComponent<UIBoxCollider>().Size = new Vector2(640, 1280);
        }
        return alert;
    }

    protected override void Start()
    {
        mLive.Enter(ref mCountedIn);
        base.Start();
    }

    public void OnClickYes() => Close(YES);

    public void OnClickNo() => Close(NO);

    /// <summary>The close control reports what the no button does.</summary>
    public void OnClickClose() => Close(NO);

    public void Close(uint detail)
    {
        if (Node == null || Node.IsDestroying || Node.IsDestroyed) return;
        var handler = mCloseHandler;
        mCloseHandler = null;
        Uncount();
        Node.Destroy();
        handler?.Invoke(detail);
    }

    protected override void OnDestroy() => Uncount();

    void Uncount() => mLive.Leave(ref mCountedIn);

    void Redraw()
    {
        if (uiText != null) uiText.Text = mText;
        if (uiTitle != null) uiTitle.Text = mTitle;
        LabelYes = mLabelYes;
        LabelNo = mLabelNo;
        yesButton?.SetActive((mFlags & YES) != 0);
        noButton?.SetActive((mFlags & NO) != 0);
        Layout();
    }

    /// <summary>The box follows the text: the title above it, the buttons below, the close control at the top right.</summary>
    void Layout()
    {
        float h = 0;
        if (uiText != null)
        {
            uiText.ResizeToText();
            h = uiText.Height;
        }
        buttonGrid?.Reposition();
        if (buttonGrid != null) buttonGrid.Node.LocalPosition = new Vector3(0, -(h / 2) - 52, 0);
        if (uiTitle != null) uiTitle.Node.LocalPosition = new Vector3(0, h / 2 + 17, 0);
        if (closeButton != null) closeButton.LocalPosition = new Vector3(250, h / 2 + 27, 0);
        if (uiBackground != null)
        {
            uiBackground.SetDimensions(uiBackground.Width, (int)h + 180);
            uiBackground.Node.LocalPosition = new Vector3(0, -20, 0);
        }
    }
}

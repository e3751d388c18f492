using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>
/// The share popup: a random share text of the game and kind asked for, filled with the server's name and the
/// player's nickname; "Share" hands it to the platform facade as "99999|id|text". At most one is open.
/// </summary>
public class SharePopup : UIScriptBehaviour
{
    public const string TemplateName = "SharePopup";

    static SharePopup? mInstance;

    UILabel? mShareLabel;
    UIButton? mClose, mShare;
    CloseEventHandler? CloseHandler;
    int mType;
    string mExt = "";
    LoginModel? mLoginModel;
    int mSelected;
    string? mShareText;

    public static SharePopup? Instance => mInstance is { Node.IsDestroyed: false, Node.IsDestroying: false } ? mInstance : null;
    public int Selected => mSelected;

    public static void Show(int type, string ext, CloseEventHandler? closeHandler)
    {
        var popup = Instance;
        if (popup == null)
        {
            var node = AssetManager.LoadAtModule(TemplateName, SettingController.Module)?.Instantiate();
            popup = node?.GetComponent<SharePopup>();
            if (node == null || popup == null)
            {
                node?.Destroy();
                return;
            }
            node.ResetLocalTransform();
            PopupManager.AddPopup(node, true, true, null);
            mInstance = popup;
        }
        popup.mType = type;
        popup.mExt = ext ?? "";
        popup.CloseHandler = closeHandler;
        popup.InvalidNow();
    }

    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    protected override void Start()
    {
        mShareLabel = OndraHelper.GetLabel(this, "LabelPanel/ScrollView/ShareLabel");
        mClose = OndraHelper.GetButton(this, "Close");
        mShare = OndraHelper.GetButton(this, "Share");
        mLoginModel = ModelManager.GetModel<LoginModel>();
        mClose?.onClick.Add(() => Close(Alert.NO));
        mShare?.onClick.Add(OnClickShare);
        base.Start();
    }

    protected override void CommitData()
    {
        var rows = XmlModel.GetAll<XmlSNSShare>().FindAll(row => row.gameid == Config.GameId && row.type == mType);
        if (rows.Count == 0) return;
        var row = rows[Platform.Hosting.Runtime.Current.Random.Range(0, rows.Count - 1)];
        mSelected = row.id;
        if (mType is not (1 or 2 or 3) || mShareLabel == null) return;
        var text = (row.push_desc ?? "")
            .Replace("{0}", mLoginModel?.ChannelValue?.name ?? "", StringComparison.Ordinal)
            .Replace("{1}", GlobalModel.GetUser().nickname ?? "", StringComparison.Ordinal);
        if (mType == 2) text = text.Replace("{2}", mExt, StringComparison.Ordinal);
        mShareText = text;
        mShareLabel.Text = UILabel.Escape(text);
    }

    /// <summary>The text the label shows, as written (before escaping for the label).</summary>
    public string ShareText => mShareText ?? mShareLabel?.Text ?? "";

    void OnClickShare()
    {
        PlatformManager.GetInstance().ExtraFunction("99999|" + mSelected.ToString(CultureInfo.InvariantCulture) + "|" + ShareText);
        Close(Alert.YES);
    }

    void Close(uint detail)
    {
        var handler = CloseHandler;
        CloseHandler = null;
        Node.Destroy();
        handler?.Invoke(detail);
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }
}

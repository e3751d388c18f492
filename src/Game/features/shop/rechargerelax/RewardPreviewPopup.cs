/*
 * Shows a single reward popup that is refilled when asked for again while open. Show takes the
 * live instance or creates one, writes the caller's values into its fields and calls InvalidNow;
 * CommitData then draws from those fields. Start binds the widgets and keeps the count label's own
 * text as a prefix. Close clears the data and handler and gives up the shared instance.
 */
using System.Collections;
using Platform.UI;

namespace Game;

/// <summary>
/// The rewards to come: a title, an info text, the rewards in the shared item cells, and either one confirm button
/// (blue or red, enabled or not, captioned as the caller asks) or a count line in its place. Confirm calls the
/// caller's handler with the rewards before it closes; the close button closes without it. One at a time.
/// </summary>
public class RewardPreviewPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "RewardPreviewPopup";
    public const string Module = "RechargeRelax";
    public const int BlueButton = 0;
    public const int RedButton = 1;

    static RewardPreviewPopup? mInstance;

    /// <summary>The records the cells show, as <see cref="ResourceValue.ToValue"/> makes them.</summary>
    public ArrayList? Data;
    /// <summary>
    /// An empty title, info or count leaves its label's text as it is.
    /// </summary>
    public string titleStr = "";
    public string infoStr = "";
    public string numStr = "";
    public string btnStr = "";
    /// <summary>
    /// BlueButton or RedButton selects the confirm button; any other value shows the count line
    /// instead.
    /// </summary>
    public int btnColor;
    /// <summary>
    /// Whether the confirm button is enabled; it has no effect when the count line is shown.
    /// </summary>
    public bool btnType;
    public EventHandler? handler;

    UIButton? mClose;
    UILabel? mTitle;
    UIAutoSize? mTitleSize;
    UIButton? mConfirm;
    UILabel? mConfirmLabel;
    UIListContent? mList;
    UILabel? mInfo;
    UISprite? mNumTips;
    UILabel? mNumLabel;
    /// <summary>
    /// The count label's text before any count was added, so that each commit builds the line
    /// afresh.
    /// </summary>
    string mNumTemplate = "";

    public static RewardPreviewPopup? Instance => PopupInstance.Live(mInstance);

    public static RewardPreviewPopup? Show(ArrayList? data, string? title, string? info, string? numStr, EventHandler? handler, int btnColor, bool btnType, string? btnStr)
    {
        // An open popup is reused, so a second call replaces its contents and does not stack
        // another popup on it.
        mInstance = Instance ?? PopupInstance.Create<RewardPreviewPopup>(() => AssetManager.LoadAtModule(TemplateName, Module), true, true);
        if (mInstance == null) return null;
        mInstance.Data = data;
        mInstance.titleStr = title ?? "";
        mInstance.infoStr = info ?? "";
        mInstance.numStr = numStr ?? "";
        mInstance.handler = handler;
        mInstance.btnColor = btnColor;
        mInstance.btnType = btnType;
        mInstance.btnStr = btnStr ?? "";
        // Comes after all the fields are filled, since the commit reads them together.
        mInstance.InvalidNow();
        return mInstance;
    }

    /// <summary>Shows reward references: currencies (kind 9) as themselves, of the kind "resource"; nothing for none.</summary>
    public static RewardPreviewPopup? Show(List<ResourceValue>? data, string? title, string? info, string? numStr, EventHandler? handler, int btnColor, bool btnType, string? btnStr)
    {
        // Null returns without touching a popup that is already open. An empty list is not null
        // and opens the popup with no cells.
        if (data == null) return null;
        var records = new ArrayList();
        foreach (var reward in data)
        {
            if (reward == null) continue;
            // This writes to the caller's own record, so the changed ctype stays on it after the
            // popup closes.
            if (reward.bid == ResourceType.ResourceBid) reward.ctype = ResourceType.Resource;
            // A reward whose ToValue gives null is left out, so there may be fewer cells than
            // rewards.
            if (reward.ToValue() is { } record) records.Add(record);
        }
        return Show(records, title, info, numStr, handler, btnColor, btnType, btnStr);
    }

    protected override void Start()
    {
        mClose = OndraHelper.GetButton(this, "Popup/Background/Close");
        mTitle = OndraHelper.GetLabel(this, "Popup/Background/Title/TitleLabel");
        mTitleSize = OndraHelper.Get<UIAutoSize>(this, "Popup/Background/Title");
        mConfirm = OndraHelper.GetButton(this, "Popup/Confirm");
        mConfirmLabel = OndraHelper.GetLabel(this, "Popup/Confirm/Label");
        mList = OndraHelper.Get<UIListContent>(this, "Popup/RewardInfo/RewardPanel/ListContent");
        mInfo = OndraHelper.GetLabel(this, "Popup/InfoLabel");
        mNumTips = OndraHelper.GetSprite(this, "Popup/NumTips");
        mNumLabel = OndraHelper.GetLabel(this, "Popup/NumTips/NumLabel");
        // Read before this class writes any count. With a label text of "A:", the count "3/10"
        // gives "A:3/10", and a later "5/10" gives "A:5/10" and not "A:3/105/10".
        mNumTemplate = mNumLabel?.Text ?? "";
        if (mList != null)
        {
            mList.ItemRenderer = ListCells.FitIntoStrip(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate());
            mList.eventHandler = OnListEvent;
        }
        mClose?.onClick.Add(OnClickClose);
        mConfirm?.onClick.Add(OnClickConfirm);
        base.Start();
    }

    void OnListEvent(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    protected override void CommitData()
    {
        // Data is null before the first Show fills it and again after Close, so a commit at those
        // times draws nothing.
        if (Data == null) return;
        var list = new ListCollection();
        foreach (var record in Data) list.Add(record);
        if (mList != null) mList.DataProvider = list;
        if (titleStr.Length > 0 && mTitle != null) mTitle.Text = titleStr;
        if (infoStr.Length > 0 && mInfo != null) mInfo.Text = infoStr;
        if (numStr.Length > 0 && mNumLabel != null) mNumLabel.Text = mNumTemplate + numStr;
        switch (btnColor)
        {
            case BlueButton:
                ConfirmButton("Btn_B_s1", "Btn_B_s3", "Btn_B_s4", "确定");
                break;
            case RedButton:
                ConfirmButton("Btn_C_s1", "Btn_C_s3", "Btn_C_s4", "领取");
                break;
            default:
                mNumTips?.Node.SetActive(true);
                mConfirm?.Node.SetActive(false);
                break;
        }
        // Follows the switch because ConfirmButton writes the colour's default caption; the
        // caller's caption must come after it to win. With an empty btnStr the default stands,
        // even on a reused popup.
        if (btnStr.Length > 0 && mConfirmLabel != null) mConfirmLabel.Text = btnStr;
        // Runs after the title text is set, so the title's size is worked out with the new text in
        // place.
        mTitleSize?.Resize();
    }

    void ConfirmButton(string normal, string pressed, string disabled, string caption)
    {
        mNumTips?.Node.SetActive(false);
        if (mConfirm == null) return;
        mConfirm.Node.SetActive(true);
        mConfirm.NormalSprite = normal;
        // Hovering has no look of its own: it uses the normal sprite, which also replaces the
        // hover sprite left by the other colour.
        mConfirm.HoverSprite = normal;
        mConfirm.PressedSprite = pressed;
        mConfirm.DisabledSprite = disabled;
        mConfirm.isEnabled = btnType;
        if (mConfirmLabel != null) mConfirmLabel.Text = caption;
    }

    void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        // The handler must run before Close, which sets both Data and handler to null.
        handler?.Invoke(Data);
        Close();
    }

    void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Close();
    }

    public void Close()
    {
        // Dropping both references lets go of the caller's records and handler, and turns any
        // later commit into a no-op.
        Data = null;
        handler = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    /// <summary>
    /// Covers a popup destroyed without going through Close, so that the static field does not keep
    /// pointing to it.
    /// </summary>
    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}

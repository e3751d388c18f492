/*
 * Asks for confirmation of a reset while listing the materials it returns. The static Show turns
 * resources into cell values, reuses the live popup or creates one, sets its fields and calls
 * InvalidNow, and CommitData rebuilds cells and layout from those fields. Confirm and close both
 * end in Forget, which drops the shared mInstance and destroys the node; confirm alone runs the
 * handler.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The confirmation of an association reset: the materials the reset returns, four to a row, with the confirm
/// button that runs the opener's handler. Closing it any other way sends nothing. One at a time.
/// </summary>
public class FormationHeroAssociationResetPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "FormationHeroAssociationResetPopup";
    const string DefaultTitle = "[ffd800]恭喜您获得如下奖励：";
    /// <summary>
    /// Worked through HeightFor: 0 materials give 210, 4 give 340 and 5 give 470, as a started row
    /// counts in full.
    /// </summary>
    const int PerRow = 4, RowHeight = 130, Chrome = 210;

    static FormationHeroAssociationResetPopup? mInstance;

    public EventHandler? CloseHandler;
    public string TitleString = "";
    public string BtnNameString = "";
    /// <summary>0 plays the opening animation.</summary>
    public int AnimaFlag;
    public List<object> Data = [];
    public int mDepth;

    UIPanel? mPanel;
    UIPanel? mRewardPanel;
    UIGrid? mGrid;
    UISprite? mBackground;
    UILabel? mTitle;
    UILabel? mConfirmLabel;
    Node? mPopup;
    Node? mClose;
    Node? mConfirm;
    readonly List<Node> mCells = [];

    public static FormationHeroAssociationResetPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>The background's height for <paramref name="count"/> materials: 210 and 130 more per row of four.</summary>
    public static int HeightFor(int count) => Chrome + RowHeight * ((count + PerRow - 1) / PerRow);

    /// <summary>
    /// Resources with a bid are converted by it, the others by ToValue. Null entries and those
    /// without a value are dropped, so the popup's height follows what is really shown.
    /// </summary>
    public static FormationHeroAssociationResetPopup? Show(List<ResourceValue> resources, EventHandler? closeHandler, string title, int depth, int anima, string buttonName)
    {
        var shown = new List<object>();
        foreach (var resource in resources)
            if (resource != null && (resource.bid != 0 ? resource.ToValueByBID() : resource.ToValue()) is { } value) shown.Add(value);
        return Show(shown, closeHandler, title, depth, anima, buttonName);
    }

    /// <summary>
    /// An open popup is reused and all its fields are overwritten, so the earlier opener's handler
    /// will no longer run. Returns null when the template or its component is missing, so callers
    /// must allow for that.
    /// </summary>
    public static FormationHeroAssociationResetPopup? Show(List<object> data, EventHandler? closeHandler, string title, int depth, int anima, string buttonName)
    {
        if (Instance == null)
        {
            var node = AssetManager.LoadAtModule(TemplateName, ModuleName.Formation)?.Instantiate();
            mInstance = node?.GetComponent<FormationHeroAssociationResetPopup>();
            if (mInstance == null)
            {
                // Without the component nothing would ever close this node, so it is removed here.
                node?.Destroy();
                return null;
            }
            mInstance.Open();
        }
        var popup = mInstance!;
        (popup.TitleString, popup.mDepth, popup.CloseHandler, popup.BtnNameString, popup.AnimaFlag, popup.Data) = (title, depth, closeHandler, buttonName, anima, data);
        popup.InvalidNow();
        return popup;
    }

    /// <summary>Closes the open popup as its confirmation would.</summary>
    public static void Hide() => Instance?.OnClickConfirm();

    /// <summary>Adds the popup to the screen, modal and dimmed.</summary>
    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    protected override void Start()
    {
        mPanel = Node.GetComponent<UIPanel>();
        mRewardPanel = OndraHelper.Get<UIPanel>(this, "Popup/ScrollView");
        mGrid = OndraHelper.Get<UIGrid>(this, "Popup/ScrollView/Reward");
        mBackground = OndraHelper.GetSprite(this, "Popup/Background");
        mTitle = OndraHelper.GetLabel(this, "Popup/Title");
        mConfirmLabel = OndraHelper.GetLabel(this, "Popup/Confirm/Label");
        mPopup = OndraHelper.GetNode(this, "Popup");
        mClose = OndraHelper.GetNode(this, "Popup/Close");
        mConfirm = OndraHelper.GetNode(this, "Popup/Confirm");
        OndraHelper.GetButton(this, "Popup/Confirm")?.onClick.Add(OnClickConfirm);
        OndraHelper.GetButton(this, "Popup/Close")?.onClick.Add(OnClickClose);
        base.Start();
    }

    protected override void CommitData()
    {
        mPanel?.Depth = mDepth;
        mRewardPanel?.Depth = mDepth + 1;
        // The popup grows from 0.6 to full size in 0.15 seconds, and does so again on each redraw
        // while the flag is 0.
        if (AnimaFlag == 0 && mPopup != null)
        {
            mPopup.LocalScale = new Vector3(0.6f, 0.6f, 1);
            TweenScale.Begin(mPopup, 0.15f, Vector3.One).method = EaseMethod.EaseOut;
        }
        // Old cells go first, since a reused popup would otherwise show the previous opener's
        // materials as well.
        foreach (var cell in mCells) cell.Destroy();
        mCells.Clear();
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        if (mGrid != null && template != null)
            foreach (var item in Data)
            {
                var node = template.Instantiate(mGrid.Node);
                node.LocalScale = Vector3.One;
                node.GetComponent<UIItemRenderer>()?.Data = item;
                mCells.Add(node);
            }
        mGrid?.Reposition();
        mTitle?.Text = TitleString.Length == 0 ? DefaultTitle : TitleString;
        mConfirmLabel?.Text = BtnNameString;
        // Title and buttons are placed from the middle of the background. One row gives a height
        // of 340, the title at y 90 and the buttons at y -115.
        float height = HeightFor(Data.Count);
        mBackground?.Height = (int)height;
        SetY(mTitle?.Node, height / 2 - 80);
        SetY(mClose, 55 - height / 2);
        SetY(mConfirm, 55 - height / 2);
    }

    static void SetY(Node? node, float y)
    {
        if (node != null) node.LocalPosition = node.LocalPosition with { Y = y };
    }

    /// <summary>
    /// The handler is copied before Forget clears it, and runs once the popup is gone, so a handler
    /// that calls Show gets a fresh popup. It receives null as its argument.
    /// </summary>
    public void OnClickConfirm()
    {
        AudioManager.PlayButtonSound();
        var handler = CloseHandler;
        Forget();
        handler?.Invoke(null);
    }

    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        Forget();
    }

    /// <summary>
    /// Clearing mInstance at once keeps the next Show from reusing a node that is being destroyed.
    /// Data gets a new list instead of being emptied, because the old one may belong to the caller.
    /// </summary>
    void Forget()
    {
        CloseHandler = null;
        Data = [];
        if (mInstance == this) mInstance = null;
        Node.Destroy();
    }

    /// <summary>
    /// Covers a popup destroyed without Forget; the comparison leaves a newer popup's reference
    /// alone.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
        base.OnDestroy();
    }
}

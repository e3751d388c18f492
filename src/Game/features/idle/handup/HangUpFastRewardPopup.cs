using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The idle report: a titled list of reward cells under a description, for the offline report on entering the game
/// and the fast idle's result. It grows by rows of four up to three rows and scrolls beyond, and tells its opener
/// how it was closed (1 the confirm button, 2 the close button). One at a time; a second show redraws it.
/// </summary>
public class HangUpFastRewardPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HangUpFastRewardPopup";
    public const string DefaultDesc = "[ffd800]恭喜您获得如下奖励：";
    public const int DetailConfirm = 1, DetailClose = 2;
    const int Chrome = 250;
    const float OpenSeconds = 0.15f;

    static HangUpFastRewardPopup? mInstance;

    public EventHandler? CloseHandler;
    public string DescString = "";
    public string TitleString = "";
    /// <summary>Non-zero switches the opening animation off.</summary>
    public int AnimaFlag;
    public string BtnNameString = "";
    public List<object>? Data;
    int mDepth;

    Node? mClose;
    Node? mConfirm;
    UILabel? mTitle;
    UILabel? mDesc;
    UISprite? mBackground;
    UIGrid? mItemGrid;
    Node? mAnimation;
    UILabel? mLblBtn;
    UIPanel? mPnl;
    UIPanel? mPnlReward;

    public static HangUpFastRewardPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Reward references shown as the records they stand for (by kind number, or by kind text when it is
    /// 0); a missing entry is left out. A null list opens nothing.</summary>
    public static void Show(IEnumerable<ResourceValue?>? data, EventHandler? closeHandler, string desc, string title, int depth, int anima, string btnName)
    {
        if (data == null) return;
        var records = new List<object>();
        foreach (var reward in data)
            if (reward != null) records.Add(reward.bid != 0 ? reward.ToValueByBID() : reward.ToValue());
        Show(records, closeHandler, desc, title, depth, anima, btnName);
    }

    public static void Show(List<object>? data, EventHandler? closeHandler, string desc, string title, int depth, int anima, string btnName)
    {
        if (data == null || HandUpPopups.Reuse(ref mInstance, TemplateName) is not { } popup) return;
        popup.DescString = desc ?? "";
        popup.mDepth = depth;
        popup.TitleString = title ?? "";
        popup.CloseHandler = closeHandler;
        popup.BtnNameString = btnName ?? "";
        popup.AnimaFlag = anima;
        popup.Data = data;
        popup.InvalidNow();
    }

    /// <summary>The offline report's text: the time away as days, hours and minutes, the stage, one event a minute
    /// and one special event every ten.</summary>
    public static string OfflineDesc(HandUpLeaveValue gj) => string.Format(CultureInfo.InvariantCulture,
        "您离线挂机了[00ff00] {0} [-]\n在 [00ff00]第{1}关[-] 完成 [00ff00]{2}[-] 次事件，其中 [00ff00]{3}[-] 次为特殊事件",
        TimeHelper.GetStringToChineseNoSecond(gj.mtime), gj.gid - 661000, gj.mtime / 60, gj.mtime / 600);

    /// <summary>The fast idle result's text at idle stage <paramref name="gid"/>.</summary>
    public static string FastDesc(int gid) => string.Format(CultureInfo.InvariantCulture,
        "您加速挂机了 [00ff00]2小时[-] \n在 [00ff00]第{0}关[-] 完成 [00ff00]120[-] 次事件，其中 [00ff00]12[-] 次为特殊事件", gid - 661000);

    /// <summary>Closes the open report as by its close button.</summary>
    public static void Hide() => Instance?.Close(DetailClose);

    /// <summary>Attaches the report again as a modal popup over the dimming overlay.</summary>
    public void Open() => PopupManager.AddPopup(Node, true, true, null);

    protected override void Start()
    {
        mClose = OndraHelper.GetNode(this, "Popup/Close");
        mConfirm = OndraHelper.GetNode(this, "Popup/Confirm");
        mTitle = OndraHelper.GetLabel(this, "Popup/Title");
        mDesc = OndraHelper.GetLabel(this, "Popup/Desc");
        mBackground = OndraHelper.GetSprite(this, "Popup/Background");
        mItemGrid = OndraHelper.Get<UIGrid>(this, "Popup/ScollerView/Reward");
        mAnimation = OndraHelper.GetNode(this, "Popup");
        mLblBtn = OndraHelper.GetLabel(this, "Popup/Confirm/Label");
        mPnl = Node.GetComponent<UIPanel>();
        mPnlReward = OndraHelper.Get<UIPanel>(this, "Popup/ScollerView");
        HandUpPopups.Bind(this, "Popup/Confirm", () => Close(DetailConfirm));
        HandUpPopups.Bind(this, "Popup/Close", () => Close(DetailClose));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data == null) return;
        if (mPnl != null) mPnl.Depth = mDepth;
        if (mPnlReward != null) mPnlReward.Depth = mDepth + 1;
        PlayOpening(AnimaFlag == 0);
        FillCells();
        if (mDesc != null) mDesc.Text = DescString.Length == 0 ? DefaultDesc : DescString;
        if (mTitle != null) mTitle.Text = TitleString;
        if (mLblBtn != null) mLblBtn.Text = BtnNameString;
        mItemGrid?.Reposition();
        Layout(Math.Min(Data.Count, RewardPopup.MaxCells + 1));
    }

    void FillCells()
    {
        if (mItemGrid == null) return;
        HandUpPopups.ClearCells(mItemGrid.Node);
        var template = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
        if (template == null) return;
        // A report of any length costs what the reward popup's longest does: a "…" row stands for the rest.
        foreach (var record in Data!.Take(RewardPopup.MaxCells)) HandUpPopups.AddCell(mItemGrid.Node, template, record);
        if (Data!.Count > RewardPopup.MaxCells) RewardPopup.AddEllipsis(mItemGrid.Node);
    }

    /// <summary>The report grows by rows of four up to three rows (the reward list's own sizes), then stays 640 high
    /// and scrolls; title, description and buttons keep to its edges.</summary>
    void Layout(int count)
    {
        int height = RewardPopup.HeightFor(count);
        if (mBackground != null) mBackground.Height = height;
        if (mItemGrid != null) SetY(mItemGrid.Node, RewardPopup.GridYFor(count));
        if (mPnlReward != null)
        {
            var clip = mPnlReward.ClipRegion;
            mPnlReward.ClipRegion = new Vector4(clip.X, 0, clip.Z, height - Chrome);
        }
        if (mTitle != null) SetY(mTitle.Node, height / 2f + 15);
        if (mDesc != null) SetY(mDesc.Node, height / 2f - 60);
        if (mClose != null) SetY(mClose, height / 2f - 15);
        if (mConfirm != null) SetY(mConfirm, 80 - height / 2f);
    }

    static void SetY(Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    void PlayOpening(bool play)
    {
        if (mAnimation == null || !play) return;
        mAnimation.LocalScale = new Vector3(0.6f, 0.6f, 1);
        TweenScale.Begin(mAnimation, OpenSeconds, Vector3.One).method = EaseMethod.EaseOut;
    }

    /// <summary>Tells the handler how it was closed, then destroys the report.</summary>
    public void Close(int detail)
    {
        var handler = CloseHandler;
        CloseHandler = null;
        Data = null;
        PopupInstance.Forget(ref mInstance, this);
        handler?.Invoke(detail);
        Node.Destroy();
    }

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);
}

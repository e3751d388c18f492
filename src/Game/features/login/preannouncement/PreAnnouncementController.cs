using System.Numerics;
using Platform.Diagnostics;
using Platform.Engine;
using Platform.UI;
using static Game.AnnouncementRecord;

namespace Game;

/// <summary>
/// The module "PreAnnouncement", opened over the login screen for every chosen server. It stays
/// hidden while it asks; a reply without notice closes it; otherwise it shows the notice, the
/// maintenance notice with its refresh button, or the update notice, and blocks the login screen
/// until it is closed.
/// </summary>
public sealed class PreAnnouncementController : Controller
{
    const float UpdateButtonY = -214;
    const float UpdateButtonBesideOnline = 123;

    UIPanel? mStopTakingCanvas;
    UILabel? mInfoLabel;
    UILabel? mTitleLabel;
    Node? mUpdateCanvas;
    UILabel? mUpdateLabel;
    UILabel? mVersionLabel;
    UILabel? mUpdateInfoLabel;
    UIButton? mUpdateBtn;
    UIButton? mOnlineBtn;
    UIButton? mConfirm;
    UILabel? mConfirmLabel;
    UIButton? mCloseBtn;

    string mUpdateURL = "";
    PreAnnouncementModel? mModel;
    ASObject? mData;

    /// <summary>
    /// Made during one frame, the module is drawn at that frame's end, before its start hides it:
    /// until then its panel is see-through, so no empty notice frame flashes over the login screen.
    /// </summary>
    protected override void Awake()
    {
        if (Node.GetComponent<UIPanel>() is { } panel) panel.Alpha = 0;
    }

    protected override void Start()
    {
        mStopTakingCanvas = OndraHelper.Get<UIPanel>(Node, "StopTakingCanvas");
        mInfoLabel = OndraHelper.GetLabel(Node, "StopTakingCanvas/Label");
        mTitleLabel = OndraHelper.GetLabel(Node, "Title/Label");
        mUpdateCanvas = OndraHelper.GetNode(Node, "UpdateCanvas");
        mUpdateLabel = OndraHelper.GetLabel(Node, "UpdateCanvas/UpdateLabel");
        mVersionLabel = OndraHelper.GetLabel(Node, "UpdateCanvas/Canvas/VersionLabel");
        mUpdateInfoLabel = OndraHelper.GetLabel(Node, "UpdateCanvas/Canvas/UpdateInfoLabel");
        mUpdateBtn = OndraHelper.GetButton(Node, "UpdateCanvas/UpdateBtn");
        mOnlineBtn = OndraHelper.GetButton(Node, "UpdateCanvas/OnlineBtn");
        mConfirm = OndraHelper.GetButton(Node, "Confirm");
        mConfirmLabel = OndraHelper.GetLabel(Node, "Confirm/Label");
        mCloseBtn = OndraHelper.GetButton(Node, "CloseBtn");
        if (mStopTakingCanvas == null || mInfoLabel == null || mTitleLabel == null || mUpdateCanvas == null || mUpdateLabel == null
            || mVersionLabel == null || mUpdateInfoLabel == null || mUpdateBtn == null || mOnlineBtn == null || mConfirm == null
            || mConfirmLabel == null || mCloseBtn == null)
            Log.Error("PreAnnouncementModule lacks a child of StopTakingCanvas, Title, UpdateCanvas, Confirm or CloseBtn");

        // Nothing shows (and nothing is blocked) until a reply asks for a notice.
        Node.SetActive(false);
        if (Node.GetComponent<UIPanel>() is { } panel) panel.Alpha = 1;
        mModel = PreAnnouncementModel.GetInstance();
        mModel.AddObserver(PreAnnouncementEventType.OPEN_FRONTT, OnFront);
        mModel.AddObserver(PreAnnouncementEventType.OPEN_PRE_ANNOUNCEMENT, OnPreAnnouncement);
        mUpdateBtn?.onClick.Add(OnUpdate);
        mOnlineBtn?.onClick.Add(OnOnline);
        mConfirm?.onClick.Add(OnConfirm);
        mCloseBtn?.onClick.Add(Close);
        if (mModel.type == 0) mModel.OnFront();
        else mModel.OnPreAnnouncement();
        base.Start();
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(PreAnnouncementEventType.OPEN_FRONTT, OnFront);
        mModel?.RemoveObserver(PreAnnouncementEventType.OPEN_PRE_ANNOUNCEMENT, OnPreAnnouncement);
        base.OnDestroy();
    }

    public void OnFront(object? data)
    {
        if (data is not ASObject record || mModel == null) return;
        mData = record;
        int stop = StopServer(record);
        if (stop == 0)
        {
            mModel.type = 1;
            mModel.OnPreAnnouncement();
            return;
        }
        ShowBodies();
        SetActive(mCloseBtn, Int(record, "is_show_close") == 1);
        SetActive(mConfirm, true);
        SetActive(mStopTakingCanvas, true);
        SetText(mTitleLabel, "游戏公告");
        SetText(mConfirmLabel, "我知道了");
        SetText(mInfoLabel, NoticeText(record));
    }

    public void OnPreAnnouncement(object? data)
    {
        if (data is not ASObject record) return;
        mData = record;
        int stop = StopServer(record);
        bool update = Int(record, "is_update_flag") == 1;
        if (stop == 0 && !update)
        {
            Close();
            return;
        }
        ShowBodies();
        if (record.ContainsKey("is_show_close")) SetActive(mCloseBtn, Int(record, "is_show_close") == 1);
        SetText(mTitleLabel, "刷新");
        if (stop == 1)
        {
            SetActive(mConfirm, true);
            SetActive(mStopTakingCanvas, true);
            SetText(mTitleLabel, "停服维护");
            SetText(mConfirmLabel, "刷新");
            SetText(mInfoLabel, NoticeText(record));
        }
        if (update) ShowUpdate(record);
    }

    void ShowUpdate(ASObject record)
    {
        var version = UILabel.Escape(Text(record, "cur_version_id"));
        SetActive(mConfirm, false);
        mUpdateCanvas?.SetActive(true);
        SetText(mTitleLabel, "游戏版本更新");
        SetText(mUpdateLabel, "[480A00]检测到游戏有最新版本(" + version + "),请更新[-]");
        SetText(mVersionLabel, version + "版本更新内容");
        SetText(mUpdateInfoLabel, NoticeText(record, "[-]\n"));
        mUpdateURL = Text(record, "is_update_url");
        if (mUpdateURL.Length > 0)
        {
            SetActive(mUpdateBtn, true);
            float x = 0;
            if (PreAnnouncementModel.HasPlatformUpdate(record))
            {
                bool platformInstalls = Int(record, "is_update_sdk") == 1;
                SetActive(mOnlineBtn, !platformInstalls);
                if (!platformInstalls) x = UpdateButtonBesideOnline;
            }
            else SetActive(mOnlineBtn, false);
            if (mUpdateBtn != null) mUpdateBtn.Node.LocalPosition = new Vector3(x, UpdateButtonY, 0);
        }
        else
        {
            SetActive(mUpdateBtn, false);
            SetActive(mOnlineBtn, false);
        }
        SetActive(mCloseBtn, Int(record, "is_force_update_flag") != 1);
    }

    /// <summary>Shows the module with both bodies hidden; the reply decides what appears.</summary>
    void ShowBodies()
    {
        Node.SetActive(true);
        SetActive(mStopTakingCanvas, false);
        mUpdateCanvas?.SetActive(false);
    }

    public void OnUpdate() => UpdateLinks.Open(mUpdateURL);

    public void OnOnline()
    {
        if (mData != null && Int(mData, "is_update_flag") == 1 && PreAnnouncementModel.HasPlatformUpdate(mData)) mModel?.AppUpdate(mData);
    }

    public void OnConfirm() => mModel?.OnPreAnnouncement();

    public void Close() => PopupManager.RemovePopup(Node, true);

    static void SetActive(Component? component, bool active) => component?.Node.SetActive(active);

    static void SetText(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}

/*
 * Turns one FamilySelfValue record into the guild screen and the screen's presses into events or
 * requests. Bind finds the nodes, gives each building cell its id as a name and hooks the
 * handlers; CommitData then fills labels, cells, emblem and badge from mData. Most presses leave
 * through Raise for a listener to act on, while an upgrade goes directly to ArmyGroupModel. A
 * notice edit makes a round trip: its text waits in mRecordDesc until the model reports success,
 * and only then reaches the record and the label. The model observer added in Bind is taken off in
 * OnDestroy.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The guild main window (data: the player's <see cref="FamilySelfValue"/>): the guild line, members, the player's
/// contribution, the construction points, the notice (editable by the leader and the deputy), the emblem, the badge of
/// a guild-war title and five building cells named after their ids. A building press raises its id with its record;
/// the notice editor's Yes raises "Update_inner_desc"; the other-guilds button "Open_family_list". A confirmed level-up
/// is sent from here.
/// </summary>
public class ArmyGroupMainWin : ArmyWin
{
    public const string OpenFamilyList = "Open_family_list";
    public const string UpdateInnerDesc = "Update_inner_desc";
    public const string NoticeTitle = "帮派公告";
    public const string BadgeInfo = "帮派登天战中成功占领首都、城市或补给点的帮派，可获颁发对应社徽";
    /// <summary>
    /// CommitData picks the narrow width when the modify button is shown beside the notice, and the
    /// wide one when it is hidden.
    /// </summary>
    const int WideNotice = 565, NarrowNotice = 475;
    // Above the screen's own panel (50), or the emblem would lie under its background.
    const int EmblemDepth = 52;
    /// <summary>The building cells' child names, in the order of the guild's building records.</summary>
    static readonly string[] CellNames = ["ArmyGroupHall", "Welfare", "MilitaryHall", "ArmyShop", "ArmyActivity"];

    public UILabel? mPostLabel, mArmyInfo, mDedicationLabel, mMemberNum, mDedicationNum, mBuildNum, mLogoLabel;
    public UIButton? mModifyBtn, mOtherFamily;
    public readonly List<UIArmyBuildItemRenderer> mBuildBtns = [];
    public UpgradeBuildWin? mUpgradeWin;
    public Node? mFamilyBattleLogo, mInfoCanvas;
    public UISprite? mLogoSprite;
    public UIPatternItemRenderer? mPatternItemRenderer;
    /// <summary>The notice last sent, shown once the server has taken it.</summary>
    public string mRecordDesc = "";
    /// <summary>
    /// Both models stay null until Bind has run, which is why OnDestroy tests mModel before using
    /// it.
    /// </summary>
    ArmyGroupModel mModel = null!;
    GlobalModel mGlobalModel = null!;

    protected override void Bind()
    {
        mModel = ModelManager.GetModel<ArmyGroupModel>();
        mGlobalModel = ModelManager.GetModel<GlobalModel>();
        // Only Y follows the screen height: 960 gives 125, 1000 gives 0, 1100 gives -90 and 1136
        // gives -178. X is kept from the layout.
        if (OndraHelper.GetNode(this, "Panel") is { } panel) panel.LocalPosition = new Vector3(panel.LocalPosition.X, PanelY((int)Config.RealHeight), 0);
        mPostLabel = OndraHelper.GetLabel(this, "Other/Post/PostInfo");
        mModifyBtn = OndraHelper.GetButton(this, "Other/Post/ModifyBtn");
        // Must be set before the Info calls below, since they look up their paths under this node
        // and return null without it.
        mInfoCanvas = OndraHelper.GetNode(this, "Other/InfoCanvas");
        mArmyInfo = Info<UILabel>("ArmyInfo");
        mDedicationLabel = Info<UILabel>("DedicationLabel");
        mDedicationNum = Info<UILabel>("DedicationNum");
        mMemberNum = Info<UILabel>("MemberNum");
        mBuildNum = Info<UILabel>("BuildNum");
        mOtherFamily = Info<UIButton>("OtherFamily");
        mFamilyBattleLogo = mInfoCanvas == null ? null : OndraHelper.GetNode(mInfoCanvas, "FamilyBattleLogo");
        mLogoLabel = Info<UILabel>("FamilyBattleLogo/LogoLabel");
        mLogoSprite = Info<UISprite>("FamilyBattleLogo/LogoSprite");
        mUpgradeWin = OndraHelper.Get<UpgradeBuildWin>(this, "UpgradeBuildWin");
        for (int i = 0; i < CellNames.Length; i++)
        {
            // A missing cell is skipped while i still advances, so the cells after it keep their
            // own ids.
            if (OndraHelper.Get<UIArmyBuildItemRenderer>(this, "Panel/" + CellNames[i]) is not { } cell) continue;
            // The ids must run on from ArmyGroupBuilding.Hall in the order of CellNames: the third
            // name, at i = 2, becomes Hall + 2. OpenBuildID, UpDataBtn and Cell find a cell by
            // this text.
            cell.Node.Name = (ArmyGroupBuilding.Hall + i).ToString(CultureInfo.InvariantCulture);
            cell.eventHandler = OnBuildEvent;
            mBuildBtns.Add(cell);
        }
        // The emblem is built from a template at run time; if that cannot be loaded,
        // mPatternItemRenderer stays null and CommitData leaves it out.
        if (mInfoCanvas != null && AssetManager.LoadAtControls(UIPatternItemRenderer.TemplateName)?.Instantiate(mInfoCanvas) is { } emblem)
        {
            emblem.LocalScale = new Vector3(0.6f, 0.6f, 1);
            emblem.LocalPosition = new Vector3(-265, -6, 0);
            mPatternItemRenderer = emblem.GetComponent<UIPatternItemRenderer>();
            mPatternItemRenderer?.Depth = EmblemDepth;
        }
        mLogoLabel?.Node.LocalPosition = new Vector3(-23, 0, 0);
        // A first state taken from the user, until CommitData decides again from the guild's huid.
        mFamilyBattleLogo?.SetActive(mGlobalModel.User.fsiege == 1);
        // With Config.Pattern on, the text starts at -215, to the right of the emblem placed at
        // -265; with it off, the text starts further left at -300.
        float lineX = Config.Pattern ? -215 : -300, numX = Config.Pattern ? -100 : -190;
        mArmyInfo?.Node.LocalPosition = new Vector3(lineX, -1, 0);
        mDedicationLabel?.Node.LocalPosition = new Vector3(lineX, -30, 0);
        mDedicationNum?.Node.LocalPosition = new Vector3(numX, -30, 0);
        mModifyBtn?.onClick.Add(OnModify);
        mOtherFamily?.onClick.Add(OnOtherFamily);
        if (mFamilyBattleLogo?.GetComponent<UIButton>() is { } badge) badge.onClick.Add(OnBadge);
        // The upgrade window hands its result to OnUpgrade when it closes.
        mUpgradeWin?.CloseHandler = OnUpgrade;
        mModel.AddObserver(ArmyGroupEventType.UPDATE_INNER_DESC_SUCC, OnInnerDescSaved);
    }

    /// <summary>
    /// Typed lookup under mInfoCanvas; callers must accept null, either because the canvas or the
    /// child is missing.
    /// </summary>
    T? Info<T>(string path) where T : Component => mInfoCanvas == null ? null : OndraHelper.Get<T>(mInfoCanvas, path);

    /// <summary>Where the buildings' panel sits for a design height: high screens lift it less.</summary>
    public static float PanelY(int designHeight) => designHeight switch
    {
        <= 960 => 125,
        >= 1125 => -178,
        > 1080 => -90,
        _ => 0,
    };

    protected override void CommitData()
    {
        if (mData is not FamilySelfValue self) return;
        var info = self.familyInfo;
        // Tested by exclusion: any place other than None and Member counts as an officer, so a
        // newly added place would get the modify button too.
        bool officer = mGlobalModel.User.family_place is not (FamilyPlace.None or FamilyPlace.Member);
        mModifyBtn?.Node.SetActive(officer);
        if (mPostLabel != null)
        {
            mPostLabel.Width = officer ? NarrowNotice : WideNotice;
            // The notice is text typed by players, and labels read colour codes such as [FF7F00],
            // so it is escaped before display.
            mPostLabel.Text = UILabel.Escape(info.inner_desc ?? "");
        }
        mArmyInfo?.Text = UILabel.Escape(info.family_name ?? "") + " Lv." + info.level;
        mMemberNum?.Text = info.cur_player + "/" + info.max_player;
        mDedicationNum?.Text = self.pcon.ToString(CultureInfo.InvariantCulture);
        mBuildNum?.Text = info.allscore.ToString(CultureInfo.InvariantCulture);
        // Records and cells are paired by position, so teachInfo must keep the cells' order. The
        // loop ends with the shorter list, and cells beyond it keep the data they had.
        for (int i = 0; i < self.teachInfo.Count && i < mBuildBtns.Count; i++)
        {
            var record = self.teachInfo[i];
            // A dragon or dball value of 1 forces the activity building's status to 1. This has to
            // happen before the record is given to the cell.
            if (record.tid == ArmyGroupBuilding.Activity && (self.dragon == 1 || self.dball == 1)) record.status = 1;
            mBuildBtns[i].Data = record;
        }
        mPatternItemRenderer?.Data = info.pattern;
        ShowBadge(info.huid);
    }

    void ShowBadge(string? huid)
    {
        // An empty huid and one without a table row end the same way: the badge is hidden and its
        // old picture and text are left alone.
        var row = string.IsNullOrEmpty(huid) ? null : XmlModel.Get<XmlGVGZuHui>(huid);
        mFamilyBattleLogo?.SetActive(row != null);
        if (row == null) return;
        mLogoSprite?.SpriteName = row.logo_pic;
        mLogoLabel?.Text = "登天战[FF7F00]" + UILabel.Escape(row.name ?? "") + "[-] :";
    }

    void OnBuildEvent(string type, object? data)
    {
        switch (type)
        {
            case UIArmyBuildItemRenderer.OPEN_BUILDING_WIN:
                // A press without a record is taken as the activity building and raised with null
                // data, so listeners for that id must accept null.
                if (data is FamilyTeachInfoValue record) Raise(record.tid.ToString(CultureInfo.InvariantCulture), record);
                else Raise(ArmyGroupBuilding.Activity.ToString(CultureInfo.InvariantCulture), null);
                break;
            case UIArmyBuildItemRenderer.UPGRADE_BUILDING:
                if (mUpgradeWin == null) break;
                // The data is set before Show, so the window opens on the building that was
                // pressed.
                mUpgradeWin.Data = data;
                mUpgradeWin.Show();
                break;
        }
    }

    /// <summary>Opens a building as if its cell were pressed: its id as the event, its record as the data.</summary>
    public void OpenBuildID(int buildId)
    {
        // The cells are listed only in Bind, so binding has to be ensured before the search.
        EnsureBound();
        var name = buildId.ToString(CultureInfo.InvariantCulture);
        // Nothing is raised when the cell is missing or has no record yet; the activity fallback
        // of a real press does not apply here.
        if (mBuildBtns.Find(c => c.Node.Name == name)?.Data is FamilyTeachInfoValue record)
            Raise(record.tid.ToString(CultureInfo.InvariantCulture), record);
    }

    /// <summary>Clears the red dot of the building cell <paramref name="name"/> (its id as text).</summary>
    public void UpDataBtn(string name)
    {
        EnsureBound();
        mBuildBtns.Find(c => c.Node.Name == name)?.SetFlag(false, 0);
    }

    /// <summary>The building cell of that id.</summary>
    public UIArmyBuildItemRenderer? Cell(int tid)
    {
        EnsureBound();
        var name = tid.ToString(CultureInfo.InvariantCulture);
        return mBuildBtns.Find(c => c.Node.Name == name);
    }

    void OnUpgrade(object? data)
    {
        // Only an int result is a confirmed building id; closing with any other data, null
        // included, sends nothing.
        if (data is int tid) mModel.OnFamilyBuildUplevel(tid);
    }

    void OnModify()
    {
        AudioManager.PlayButtonSound();
        // Taken from the record and not from the label, whose text is already escaped and would
        // show the escaping in the editor.
        var notice = (mData as FamilySelfValue)?.familyInfo.inner_desc ?? "";
        ModifyManifestoPopup.Show(new ModifyMainifestoValue { text = notice, title = NoticeTitle, type = 1 }, OnNoticeEdited);
    }

    void OnNoticeEdited(object? data)
    {
        // Type 1 is the value OnModify passed in; any other result, or none, is dropped.
        if (data is not ModifyMainifestoValue { type: 1 } value) return;
        // Stored before the event is raised, so the text is already there when the success
        // notification arrives.
        mRecordDesc = value.text;
        Raise(UpdateInnerDesc, value);
    }

    void OnInnerDescSaved(object? data)
    {
        // The record is updated along with the label, so that a later CommitData or a reopened
        // editor shows the new notice.
        if (mData is FamilySelfValue self) self.familyInfo.inner_desc = mRecordDesc;
        mPostLabel?.Text = UILabel.Escape(mRecordDesc);
    }

    void OnOtherFamily()
    {
        AudioManager.PlayButtonSound();
        Raise(OpenFamilyList, null);
    }

    void OnBadge() => Alert.Show(BadgeInfo, "", Alert.YES, null, null);

    protected override void OnDestroy()
    {
        // The model is obtained from ModelManager and not owned by this window, so a handler left
        // on it would still be called for a destroyed window.
        if (mModel != null) mModel.RemoveObserver(ArmyGroupEventType.UPDATE_INNER_DESC_SUCC, OnInnerDescSaved);
        base.OnDestroy();
    }
}

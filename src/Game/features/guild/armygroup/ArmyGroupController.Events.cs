/*
 * Turns the string events of the bar, the windows and the popup menus into model requests, window
 * changes or confirmations. OnEventHandler is the single entry: the menus opened here get it as
 * their callback, so a chosen entry comes back as another event with its ctype. Requests whose
 * answer fills a window finish in the controller's reply handlers, which read the building kept in
 * mSelectTeachInfo. Transfer, expulsion, leaving and disbanding pass through Confirm first.
 */
namespace Game;

// What the bar, the windows and the menus raise, the menus by post and the confirmations.
public partial class ArmyGroupController
{
    public const string ManageRefused = "只有社长或副社长可以使用管理功能";
    public const string FriendGreeting = "我对你一见如故，请加我好友吧！";
    public const string AskTransfer = "你确定要把社长的职位转让给该成员吗？";
    public const string AskExpel = "确定要把该成员踢出帮派吗？";
    public const string AskLeave = "是否要退出帮派\n退出帮派后24小时内不能再加入其它帮派";
    public const string AskDisband = "是否要解散帮派";
    const uint YesNo = 15;

    /// <summary>The menu entries: action key and caption, by index.</summary>
    public static readonly string[] mStrType =
        ["XuanYan", "ShenHe", "JieSan", "QieCuo", "JiaHaoYou", "RenMing", "CheXiao", "ZhuangRang", "TiChu", "SiLiao", "TuiChu", "Cangku"];
    /// <summary>
    /// Read with the same index as mStrType, so both arrays must keep the same length and order;
    /// the numbers given to Entries depend on that order too.
    /// </summary>
    public static readonly string[] mManageNames =
        ["帮派宣言", "成员审核", "解散帮派", "切磋", "加好友", "任命副社长", "撤销副社长", "转让社长", "踢出帮派", "私聊", "退出帮派", "帮派仓库"];

    /// <summary>
    /// Keeps the order of the arguments: Entries(4, 9) gives JiaHaoYou, then SiLiao.
    /// </summary>
    static List<ManageButtonValue> Entries(params int[] indexes) =>
        [.. indexes.Select(i => new ManageButtonValue { ctype = mStrType[i], name = mManageNames[i] })];

    /// <summary>
    /// The data is cast once for both uses. Cases that need a member do nothing when the cast gives
    /// null, while the building cases carry on with a null building. An unknown type is ignored.
    /// </summary>
    public void OnEventHandler(string type, object? data)
    {
        var member = data as FamilyMemberInfoValue;
        var building = data as FamilyTeachInfoValue;
        switch (type)
        {
            case "Return":
                // From the main window this leaves the guild screen for home; from any other
                // window it goes back to the main window, which asks for the guild again.
                if (armyGroupMainWin is { IsShowing: true }) ModuleManager.Show(ModuleName.Home);
                else WinUniversalCloseHandler(null);
                break;
            case "Manage": OpenManagement(); break;
            case "Member": ShowMembers(1); break;
            case "ShenHe": ShowMembers(2); break;
            case "Pattern":
                CloseAllFamilyWin();
                // The designer shows before its parts are there; OnPattern fills it when the reply
                // comes.
                if (armyPatternDesignWin != null) armyNavigations?.ShowWin(armyPatternDesignWin);
                mModel.DoGetArmyPatternInit();
                // Clearing buildFamily keeps Start from raising the Pattern flag again the next
                // time the screen opens; the update with state 0 takes down the one showing now.
                mModel.buildFamily = false;
                mModel.UpdateFlag(new ArmyNavigationUpdateFlagValue { type = "Pattern", state = 0 });
                break;
            case "Dynamic": mModel.OnLookHistory(); break;
            case "Chat": OpenChat(ChatChannel.Guild, null); break;
            case "SiLiao":
                if (member != null) OpenChat(ChatChannel.Private, member.nickname ?? "");
                break;
            case "JiaHaoYou":
                if (member != null)
                    ModelManager.GetModel<FriendModel>().DoSendFriendMail(new ASObject { ["suser_id"] = member.user_id, ["content"] = FriendGreeting });
                break;
            case "RenMing":
            case "CheXiao":
                // The two menu entries share one request: type 1 appoints a deputy, 0 takes the
                // post away.
                if (member != null) mModel.OnChangeFamilyPlace(new ASObject { ["type"] = type == "RenMing" ? 1 : 0, ["user_id"] = member.user_id });
                break;
            case "ZhuangRang":
                if (member == null) break;
                // The lambda reads this field when the answer arrives, not when the question is
                // asked, so the field must keep its value while the alert is open.
                mSelectUserId = member.user_id;
                Confirm(AskTransfer, () => mModel.OnChangeLeader(mSelectUserId));
                break;
            case "TiChu":
                if (member == null) break;
                mSelectUserId = member.user_id;
                Confirm(AskExpel, () => mModel.OnForceOutFamily(mSelectUserId));
                break;
            case "TuiChu": Confirm(AskLeave, Leave); break;
            // Disbanding sends the same request as leaving; only the question differs.
            case "JieSan": Confirm(AskDisband, Leave); break;
            case "XuanYan":
                var desc = mModel.MyFamilyData?.familyInfo.desc ?? "";
                ModifyManifestoPopup.Show(new ModifyMainifestoValue { text = desc, title = "帮派宣言", type = 2 }, onModFamilyDesc);
                break;
            case "Update_inner_desc": onModFamilyDesc(data); break;
            case "Click_military_affairs":
                if (member != null) OpenMilitaryAffairs(member);
                break;
            case "Cangku": mModel.OnGetStoreHouse(); break;
            case "Open_store_fine": mModel.OnFamilyStoreFine(); break;
            case "Open_store_common": mModel.OnFamilyStoreCommon(); break;
            case ArmyGroupMainWin.OpenFamilyList: mModel.GetFamilyList(); break;
            case "Call_on_temple":
                if (data is int level) mModel.OnCallOnTemple(level);
                break;
            case "200001":
                // Kept for the reply: OnFamilyHall copies it into the hall data before the window
                // gets it. The shop and dungeon replies use it the same way.
                mSelectTeachInfo = building;
                mModel.OnOpenFamilyHall();
                break;
            case "200002":
                CloseAllFamilyWin();
                if (armyYasukuniWin == null) break;
                armyNavigations?.ShowWin(armyYasukuniWin);
                armyYasukuniWin.Data = building;
                break;
            case "200003":
                mSelectTeachInfo = building;
                mModel.DoOpenFamilyFuben();
                break;
            case "200004":
                mSelectTeachInfo = building;
                CloseAllFamilyWin();
                // Nothing is requested here. The goods are asked for by the Open_store_fine and
                // Open_store_common events, and OnStore delivers them.
                if (armyShopWin != null) armyNavigations?.ShowShopWin(armyShopWin);
                break;
            case "200005":
                mSelectTeachInfo = building;
                mModel.OnGetDragonList();
                // The building is set before the reply; OnDragonList then shows the window without
                // giving it data.
                armyActivityWin?.Data = building;
                break;
            case "Click_activity_button":
                if (data is not MoreActivityBtnValue entry || string.IsNullOrEmpty(entry.moduleName)) break;
                // Must come before OpenModule, since closing also destroys the module held in
                // mActModule and would take the new one with it.
                CloseAllFamilyWin();
                OpenModule(entry.moduleName);
                break;
        }
    }

    void ShowMembers(int tab)
    {
        CloseAllFamilyWin();
        if (armyMemberWin != null) armyNavigations?.ShowMemberWin(armyMemberWin, tab);
    }

    void Leave()
    {
        // Marks the departure as the player's own. When family_id drops to 0, OnUpdateUser finds a
        // non-zero isKick and resets it instead of showing the Kicked toast, so it must be set
        // before the request.
        mModel.isKick = 2;
        mModel.OnGetOutFamily();
    }

    /// <summary>
    /// Runs onYes for Alert.YES only; any other answer drops the action without a message.
    /// </summary>
    static void Confirm(string text, Action onYes) => Alert.Show(text, "", YesNo, null, detail =>
    {
        if (detail == Alert.YES) onYes();
    });

    static void OpenChat(int channel, string? target)
    {
        var chat = ModelManager.GetModel<ChatModel>();
        chat.DefaultChannel = channel;
        // A null target, as the guild channel passes, leaves the previous TargetName in place.
        if (target != null) chat.TargetName = target;
        ModuleManager.Show(ModuleName.Chat, ModuleManager.Parent, false);
    }

    /// <summary>The management menu: the leader's declaration, applications and disband; the deputy's first two; a
    /// toast for anyone else.</summary>
    void OpenManagement()
    {
        switch (mGlobalModel.User.family_place)
        {
            case FamilyPlace.Leader: ManagementPopup.Show(Entries(0, 1, 2), OnEventHandler); break;
            case FamilyPlace.Deputy: ManagementPopup.Show(Entries(0, 1), OnEventHandler); break;
            default: StateHooks.Alerts.ShowToast(ManageRefused); break;
        }
    }

    /// <summary>The member menu of a row: on the own row only disband (leader) or leave; on another's row the leader
    /// manages the member, anyone else befriends or chats.</summary>
    public void OpenMilitaryAffairs(FamilyMemberInfoValue member)
    {
        bool leader = mGlobalModel.User.family_place == FamilyPlace.Leader;
        List<ManageButtonValue> entries;
        // The own row is tested first, so a leader never gets transfer or expel for himself. On
        // another's row the leader's entries differ in one place: a deputy gets 6 (CheXiao),
        // anyone else 5 (RenMing).
        if (member.user_id == mGlobalModel.User.id) entries = Entries(leader ? 2 : 10);
        else if (!leader) entries = Entries(4, 9);
        else entries = member.family_place == FamilyPlace.Deputy ? Entries(4, 6, 7, 8, 9) : Entries(4, 5, 7, 8, 9);
        MilitaryAffairsPopup.Show(entries, member, OnEventHandler);
    }

    public void onModFamilyDesc(object? data)
    {
        // Type 2 saves the declaration and type 1 the inner text; other types and other data
        // change nothing. The declaration popup calls this directly, the inner text comes through
        // Update_inner_desc.
        if (data is not ModifyMainifestoValue value) return;
        if (value.type == 2) mModel.OnUpdateFamilyDesc(value.text);
        else if (value.type == 1) mModel.OnUpdateInnerDesc(value.text);
    }
}

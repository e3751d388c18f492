/*
 * Sends the guild's membership commands and turns their replies into shared state and events. A
 * public method here that sends only pushes its request and returns; the callback registered for
 * the same command number runs when the reply comes, checks it, stores what it needs and notifies
 * the observers. Some replies hold their result under "actionResult" and are checked through
 * Nested, the others are the result themselves. After a change to applications, members or the
 * guild's declaration the callback asks the server again instead of editing local rows. The list
 * request and its reply are tied together by the page field alone.
 */
namespace Game;

// Membership and guild information: the paged list and the search, creating, applying, the applicants, posts, leaving,
// the two guild texts, the news and the player's own guild record.
public partial class ArmyGroupModel
{
    /// <summary>
    /// The list length from which a "more" row is appended. A list that ends in that row therefore
    /// holds at least 11 entries, which is what the test before its removal relies on.
    /// </summary>
    public const int FullPage = 10;
    public const string NoMoreFamilies = "没有更多帮派";
    public const string Created = "创建成功";
    public const string DescUpdated = "帮派宣言修改成功！";
    public const string LeaderChanged = "转让成功";

    /// <summary>
    /// Null until a reply to command 10 has passed its checks; OpenSelfFamilyCallback then replaces
    /// the whole record, so a reference kept from an earlier reply does not follow later ones.
    /// </summary>
    FamilySelfValue? mMyFamilyData;
    /// <summary>The paged guild list.</summary>
    public FamilyValue? mFamilyVal;
    /// <summary>The page of the guild list last asked for.</summary>
    public int page;
    /// <summary>Non-zero after creating a guild (1) or leaving it by choice (2): the next loss of the guild is then no
    /// expulsion, and the guild screen shows no toast for it once.</summary>
    public int isKick;

    public FamilySelfValue? MyFamilyData => mMyFamilyData;

    /// <summary>
    /// Starts the list over without dropping the rows at once: they stay until the reply arrives
    /// and the callback, seeing page 1, clears them.
    /// </summary>
    public void GetFamilyList()
    {
        page = 1;
        OnGetFamilyList(1);
    }

    /// <summary>
    /// Does not touch the page field, yet the callback decides by that field whether to clear or
    /// append. A caller must set page to the same number before it asks.
    /// </summary>
    public void OnGetFamilyList(int pid) => Send(1, new ASObject { ["page_id"] = pid });

    /// <summary>Arguments as the creation window makes them: <c>ctype</c> (0 gold, 1 silver) and <c>family_name</c>.</summary>
    public void OnCreateFamily(ASObject args) => Send(2, args);

    public void OnUpdateFamilyDesc(string desc) => Send(3, new ASObject { ["desc"] = desc });

    public void OnApplyFamily(int familyId) => Send(4, new ASObject { ["family_id"] = familyId });

    public void OnForceOutFamily(int memberId) => Send(5, new ASObject { ["member_id"] = memberId });

    /// <summary>Leaves the guild; the leader's disband sends the same.</summary>
    public void OnGetOutFamily() => Send(6);

    /// <summary><c>apply_id</c> (the applicant's user id) and <c>is_batch</c> (1 all).</summary>
    public void OnAgreeApply(ASObject args) => Send(7, args);

    /// <summary><c>apply_id</c> (0 with <c>is_batch</c> 1 refuses all) and <c>is_batch</c>.</summary>
    public void OnRefuseApply(ASObject args) => Send(8, args);

    public void OnCancelApply(int familyId) => Send(9, new ASObject { ["family_id"] = familyId });

    public void OnOpenSelfFamily() => Send(10);

    public void OnUpdateInnerDesc(string inner_desc) => Send(11, new ASObject { ["inner_desc"] = inner_desc });

    public void OnOpenFamilyMember() => Send(20);

    /// <summary><c>type</c> (1 appoint a deputy, 0 revoke one) and <c>user_id</c>.</summary>
    public void OnChangeFamilyPlace(ASObject args) => Send(21, args);

    public void OnChangeLeader(int member_id) => Send(22, new ASObject { ["member_id"] = member_id });

    public void OnGetApplyList() => Send(23);

    public void OnInviteUser(string nickname) => Send(24, new ASObject { ["nickname"] = nickname });

    public void OnLookHistory() => Send(26);

    public void OnSearchFamily(string name) => Send(36, new ASObject { ["family_name"] = name });

    /// <summary>A new empty list, to be filled from page 1.</summary>
    public void CreateFamilyList()
    {
        mFamilyVal = new FamilyValue();
        page = 1;
    }

    /// <summary>
    /// Searches only the pages loaded so far, one row after another. Guilds found by name are not
    /// among them, because a search result is kept out of mFamilyVal. Null before the first page or
    /// when no row matches.
    /// </summary>
    public FamilyListValue? GetFamilyListByTID(int familyid)
    {
        if (mFamilyVal == null) return null;
        foreach (var row in mFamilyVal.listVO)
            if (row is FamilyListValue family && family.family_id == familyid) return family;
        return null;
    }

    /// <summary>
    /// Numbers the rows from 1 in their present order, so it has to run after sorting and again
    /// whenever rows are added. Null data is ignored.
    /// </summary>
    public static void SetFamilyListIndex(FamilyValue? data)
    {
        if (data == null) return;
        for (int i = 0; i < data.listVO.Count; i++)
            if (data.listVO[i] is FamilyListValue row) row.index = i + 1;
    }

    /// <summary>Raises or clears a red dot of the guild screen's bar ("Member", "Pattern").</summary>
    public void UpdateFlag(ArmyNavigationUpdateFlagValue value) => NotifyAnObserver(ArmyGroupEventType.UPDATE_FLAG, value);

    /// <summary>Guilds applied to first, then higher levels, then older guilds.</summary>
    public static int CompareFamily(object? left, object? right)
    {
        // Rows of another kind compare as equal, so they never throw but have no defined place.
        if (left is not FamilyListValue a || right is not FamilyListValue b) return 0;
        // The operands are swapped for a descending order: an applied guild (1) of level 3 comes
        // before one not applied to (0) of level 9. The "more" row carries -1 and would sort below
        // both.
        if (a.have_apply != b.have_apply) return b.have_apply.CompareTo(a.have_apply);
        if (a.level != b.level) return b.level.CompareTo(a.level);
        return a.creator_time.CompareTo(b.creator_time);
    }

    /// <summary>The player's own row first, then higher contributions.</summary>
    public int CompareMember(object? left, object? right)
    {
        if (left is not FamilyMemberInfoValue a || right is not FamilyMemberInfoValue b) return 0;
        int self = User.id;
        // Decides only when exactly one of the two rows is the player's; otherwise the
        // contribution does. The player with 5 points thus still stands above a member with 900.
        if ((a.user_id == self) != (b.user_id == self)) return a.user_id == self ? -1 : 1;
        return b.contribute.CompareTo(a.contribute);
    }

    void GetFamilyListCallback(ASObject? response, ASObject? request)
    {
        // A refused list leaves the stored rows and the page as they are and takes the player to
        // the home module.
        if (!CheckA(Nested(response)))
        {
            ModuleManager.Show(ModuleName.Home);
            return;
        }
        // All four values are read before anything is stored, so a malformed reply cannot leave
        // the list half updated. A missing key passes as an empty list or 0.
        if (!TryRecords<FamilyListValue>(response, "listVO", out var rows) || !TryRecords<BuildSpendValue>(response, "spend_list", out var spend)
            || !TryInt(response, "ctime", out int ctime) || !TryInt(response, "can_create", out int canCreate)) return;
        // An empty later page means the end was reached: the rows stay, no event is raised and
        // page steps back, so that after asking for page 3 in vain it reads 2 again. An empty
        // first page goes on below, since the screen must still learn that the list is empty.
        if (rows.Count == 0 && mFamilyVal != null && page >= 2)
        {
            if (mFamilyVal.listVO.Count > 0) Toast(NoMoreFamilies);
            page--;
            return;
        }
        mFamilyVal ??= new FamilyValue();
        var list = mFamilyVal.listVO;
        // Page 1 replaces the rows, a later page adds to them.
        if (page == 1) list.Clear();
        // The "more" row must go before new rows are added, or it would be sorted and numbered as
        // a guild. With 10 guilds the list holds 11 entries; this brings it back to 10, a page of
        // 4 makes 14, and the row added below makes 15.
        if (list.Count > FullPage && list[^1] is FamilyListValue { IsMore: true }) list.RemoveAt(list.Count - 1);
        foreach (var row in rows) list.Add(row);
        // The whole list is sorted, not just the new page, so new rows may land between older ones
        // and every index has to be given again.
        list.Sort(CompareFamily);
        SetFamilyListIndex(mFamilyVal);
        // Added after sorting and numbering, so it stays last and gets no index. The test is on
        // the total length: a short last page still gets the row, and asking once more then ends
        // in the NoMoreFamilies toast.
        if (list.Count >= FullPage) list.Add(new FamilyListValue { family_id = FamilyListValue.MoreId, have_apply = -1 });
        mFamilyVal.spend_list = spend;
        mFamilyVal.ctime = ctime;
        mFamilyVal.can_create = canCreate;
        NotifyAnObserver(ArmyGroupEventType.GET_FAMILY_LIST_SUCC, mFamilyVal);
    }

    void SearchFamilyCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(Nested(response)))
        {
            ModuleManager.Show(ModuleName.Home);
            return;
        }
        if (!TryRecords<FamilyListValue>(response, "listVO", out var rows) || !TryRecords<BuildSpendValue>(response, "spend_list", out var spend)
            || !TryInt(response, "ctime", out int ctime) || !TryInt(response, "can_create", out int canCreate)) return;
        // The result gets its own record; mFamilyVal and page stay untouched, so paging can go on
        // afterwards. The rows keep the server's order and get no "more" row. The event is the
        // same as for the paged list, so observers must use the record passed with it.
        var found = new FamilyValue { listVO = new ListCollection(rows), spend_list = spend, ctime = ctime, can_create = canCreate };
        SetFamilyListIndex(found);
        NotifyAnObserver(ArmyGroupEventType.GET_FAMILY_LIST_SUCC, found);
    }

    void CreateFamilyCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(Nested(response))) return;
        // Set before the own guild is requested again, so the mark is in place by the time that
        // reply is handled.
        isKick = 1;
        Message(Created);
        // The post is set locally at once; the guild's own record follows with the reply to the
        // request below.
        User.family_place = FamilyPlace.Leader;
        OnOpenSelfFamily();
    }

    void UpdateFamilyDescCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        Toast(DescUpdated);
        OnOpenSelfFamily();
    }

    void ApplyFamilyCallback(ASObject? response, ASObject? request) => ReloadListAfter(response);

    void CancelApplyCallback(ASObject? response, ASObject? request) => ReloadListAfter(response);

    // An application or its withdrawal changes the order: the list starts again from page 1.
    void ReloadListAfter(ASObject? response)
    {
        if (!CheckA(response)) return;
        Message(ObjectHelper.Get<ActionResult>(response).msg);
        // Puts a new record in place and sets page to 1, which the request below then reads. The
        // old record is not emptied, so a screen still holding it keeps its rows until the event
        // brings the new one.
        CreateFamilyList();
        OnGetFamilyList(page);
    }

    void ForceOutFamilyCallback(ASObject? response, ASObject? request)
    {
        // Success shows no message: the reloaded member list, without the removed member, is the
        // answer. A failure is reported inside CheckA.
        if (CheckA(response)) OnOpenFamilyMember();
    }

    void GetOutFamilyCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        User.family_place = FamilyPlace.None;
        User.family_id = 0;
    }

    void AgreeApplyCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        Toast(ObjectHelper.Get<ActionResult>(response).msg);
        // Loading the applicants again also updates the red dot: once the last one is approved,
        // the empty list clears it in GetApplyListCallback.
        OnGetApplyList();
    }

    void RefuseApplyCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        Message(ObjectHelper.Get<ActionResult>(response).msg);
        OnGetApplyList();
    }

    void OpenSelfFamilyCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(Nested(response))) return;
        if (!TryInt(response, "pcon", out int pcon) || !TryInt(response, "temple", out int temple)
            || !TryRecord<FamilyInfoValue>(response, "familyInfo", out var info) || !TryRecords<FamilyTeachInfoValue>(response, "teachInfo", out var teach)
            || !TryInt(response, "dball", out int dball) || !TryInt(response, "dragon", out int dragon)) return;
        var self = new FamilySelfValue { pcon = pcon, temple = temple, familyInfo = info, teachInfo = teach };
        // TryInt gives 0 for a missing key as well, so the key itself is tested: without it the
        // record keeps its own initial value instead of a 0 the server did not send. The same
        // holds for dragon.
        if (response!.ContainsKey("dball")) self.dball = dball;
        if (response.ContainsKey("dragon")) self.dragon = dragon;
        mMyFamilyData = self;
        // Sent without data: observers read MyFamilyData, so the field has to be assigned first.
        NotifyAnObserver(ArmyGroupEventType.OPEN_FAMILY_MAIN, null);
    }

    void UpdateInnerDescCallback(ASObject? response, ASObject? request)
    {
        // Unlike the declaration, this text is not followed by a new request; observers get only
        // the signal, without data.
        if (CheckA(response)) NotifyAnObserver(ArmyGroupEventType.UPDATE_INNER_DESC_SUCC, null);
    }

    void OpenFamilyMemberCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(Nested(response)) || !TryRecords<FamilyMemberInfoValue>(response, "memberInfo", out var members)) return;
        // The member rows take this value from the own guild's record, not from the reply; it is
        // null when that record has not been loaded yet.
        var huid = mMyFamilyData?.familyInfo.huid;
        foreach (var member in members) member.huid = huid;
        var list = new ListCollection(members);
        list.Sort(CompareMember);
        NotifyAnObserver(ArmyGroupEventType.OPEN_FAMILY_MEMBER_SUCC, list);
    }

    void ChangeFamilyPlaceCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        Message(ObjectHelper.Get<ActionResult>(response).msg);
        OnOpenFamilyMember();
    }

    void ChangeLeaderCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(response)) return;
        Toast(LeaderChanged);
        // The former leader becomes a plain member before anything else runs, because screens
        // choose what to show by this post, as ArmyMemberWin does with its tabs.
        User.family_place = FamilyPlace.Member;
        OnOpenFamilyMember();
        NotifyAnObserver(ArmyGroupEventType.CHANGE_LEADER_SUCC, null);
    }

    void GetApplyListCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(Nested(response)) || !TryRecords<FamilyAuditValue>(response, "listInfo", out var applicants)) return;
        // The dot follows the number of applicants: three raise it (1), none clear it (0).
        UpdateFlag(new ArmyNavigationUpdateFlagValue { type = "Member", state = applicants.Count > 0 ? 1 : 0 });
        NotifyAnObserver(ArmyGroupEventType.OPEN_FAMILY_AUDIT_SUCC, new ListCollection(applicants));
    }

    void InviteUserCallback(ASObject? response, ASObject? request)
    {
        if (CheckA(response)) Toast(ObjectHelper.Get<ActionResult>(response).msg);
    }

    void LookHistoryCallback(ASObject? response, ASObject? request)
    {
        if (!CheckA(Nested(response)) || !TryRecords<FamilyHistoryInfoValue>(response, "historyinfo", out var history)) return;
        // The entries are passed on in the server's order and are not stored in the model.
        NotifyAnObserver(ArmyGroupEventType.OPEN_DYNAMIC_SUCC, new ListCollection(history));
    }
}

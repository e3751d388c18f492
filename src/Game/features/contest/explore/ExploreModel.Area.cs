/*
 * Sends the area expedition's requests and turns their replies into the model's shared records.
 * Each callback first checks the reply, and a refused one changes nothing and notifies nobody. A
 * passed one updates mArea, mNodes, mAdvs, mTotal or mReports and then notifies the observers, so
 * they find the new values in place. Between replies OnTimer counts the area's seconds down
 * locally and asks for the full state when one of them runs out.
 */
namespace Game;

// The area expedition (35,1-8) and its one-second countdown. No screen sends these requests yet; their replies are
// still answered, so an owner of the expedition views needs only the requests.
public partial class ExploreModel
{
    /// <summary>
    /// Loads the whole expedition state; OnTimer uses it too, to catch up with the server.
    /// </summary>
    public void DoInitialize() => mSocketManager.PushMessage(SearchDest, 1, new ASObject());

    /// <param name="time">The chosen duration in seconds, the <see cref="XmlExploreCost"/> key.</param>
    public void DoStartExplore(int areaID, int time) =>
        mSocketManager.PushMessage(SearchDest, 2, new ASObject { ["area_id"] = areaID, ["cost_id"] = time });

    public void DoRefresh() => mSocketManager.PushMessage(SearchDest, 3, new ASObject());

    /// <param name="answer">1 or 2.</param>
    public void DoMeeting(int idx, int answer) => mSocketManager.PushMessage(SearchDest, 5, new ASObject { ["idx"] = idx, ["answer_id"] = answer });

    public void DoInitTotal() => mSocketManager.PushMessage(SearchDest, 6, new ASObject());

    public void DoInitReport() => mSocketManager.PushMessage(SearchDest, 7, new ASObject());

    public void DoFinish() => mSocketManager.PushMessage(SearchDest, 8, new ASObject());

    /// <summary>Runs the expedition's countdown once a second until <see cref="Clear"/>.</summary>
    public void Start()
    {
        // Removed first so that calling Start twice still leaves one handler; two would count
        // double.
        UpdateManager.GetInstance().RemoveTimerHandler(OnTimer);
        UpdateManager.GetInstance().AddTimerHandler(OnTimer, 1, -1);
    }

    /// <summary>
    /// Ends only the countdown; the records keep their values. ExploreController calls it when it
    /// is destroyed.
    /// </summary>
    public void Clear() => UpdateManager.GetInstance().RemoveTimerHandler(OnTimer);

    public void OnTimer()
    {
        // A ctime of 0 means no time is running, so nothing is counted or sent.
        if (mArea.ctime == 0) return;
        mArea.ctime--;
        mArea.nexttime--;
        NotifyAnObserver(ExploreEventType.TIMER, null);
        // With ctime 100 and nexttime 1, this tick leaves 99 and 0 and asks for the state, as the
        // next event is due. At ctime 0 it asks once more and the check above then rests the
        // timer.
        if (mArea.nexttime < 1 || mArea.ctime < 1) DoInitialize();
    }

    void InitializeCallback(ASObject? response, ASObject? request)
    {
        if (!PassedEntry(response)) return;
        FillArea(response);
        NotifyAnObserver(ExploreEventType.INIT_SUCCEED, mArea);
    }

    /// <summary>
    /// Fills the same records as a plain load but notifies under another name, so observers can
    /// tell a fresh start.
    /// </summary>
    void StartExploreCallback(ASObject? response, ASObject? request)
    {
        if (!PassedEntry(response)) return;
        FillArea(response);
        NotifyAnObserver(ExploreEventType.EXPLORE_SUCCEED, mArea);
    }

    /// <summary>
    /// mArea and the lists are refilled in place, so a view holding them sees the new values
    /// without fetching them again.
    /// </summary>
    void FillArea(ASObject? response)
    {
        mArea.dstatus = Int(response, "dstatus");
        mArea.area_id = Int(response, "area_id");
        mArea.ctime = Int(response, "ctime");
        mArea.nexttime = Int(response, "nexttime");
        mArea.battle_num = Int(response, "battle_num");
        mPaper = Int(response, "paper");
        Replace(mArea.eventlist, response, "eventlist");
        Replace(mNodes, response, "arealist");
        Replace(mAdvs, response, "adventurelist");
        // Counted after the list is replaced; when the reply has no "adventurelist" it counts the
        // ones kept.
        mArea.adv_cout = mAdvs.Count;
    }

    /// <summary>A list's contents become the reply's array; a missing key leaves the list as it was.</summary>
    static void Replace<T>(List<T> list, ASObject? response, string key) where T : class
    {
        // A missing key differs from an empty array, which does empty the list.
        if (ReplyValues.Entry(response, key) is not { } sent) return;
        list.Clear();
        list.AddRange(ReplyValues.Records<T>(sent, "expedition " + key));
    }

    // The message is shown whatever the result: a success's here, a refusal's by the check (once).
    void RefreshCallback(ASObject? response, ASObject? request)
    {
        var result = ObjectHelper.Get<ActionResult>(ReplyValues.Entry(response, "actionResult"));
        if (!ActionResult.Check(result, false, true)) return;
        if (!string.IsNullOrEmpty(result.msg)) StateHooks.Alerts.ShowToast(result.msg);
        // Only the party's power is taken from this reply; events and countdown stay as they are.
        mArea.battle_num = Int(response, "battle_num");
        NotifyAnObserver(ExploreEventType.REFRESH_SUCCEED, null);
    }

    void MeetingCallback(ASObject? response, ASObject? request)
    {
        if (!PassedEntry(response)) return;
        // The answered adventure is known from the request's own idx. With 4, 5 and 6 waiting, an
        // answer to 5 removes the second and leaves a count of 2.
        int idx = Int(request, "idx");
        int at = mAdvs.FindIndex(a => a.idx == idx);
        // FindIndex gives -1 for an adventure no longer in the list, and RemoveAt would throw on
        // that.
        if (at >= 0) mAdvs.RemoveAt(at);
        mArea.adv_cout = mAdvs.Count;
        NotifyAnObserver(ExploreEventType.MEETING_SUCCEED, ReplyValues.Records<ResourceValue>(ReplyValues.Entry(response, "reward"), "adventure reward"));
    }

    void InitTotalCallback(ASObject? response, ASObject? request)
    {
        if (!PassedEntry(response)) return;
        // The three parts are replaced inside mTotal, which itself stays the same object.
        mTotal.commonlist = ObjectHelper.Get<ExploreCommonValue>(ReplyValues.Entry(response, "commonlist"));
        mTotal.bosslist = ObjectHelper.Get<ExploreBossValue>(ReplyValues.Entry(response, "bosslist"));
        mTotal.pvplist = ObjectHelper.Get<ExplorePvPValue>(ReplyValues.Entry(response, "pvplist"));
        NotifyAnObserver(ExploreEventType.INIT_TOTAL_SUCCEED, null);
    }

    void InitReportCallback(ASObject? response, ASObject? request)
    {
        if (!PassedEntry(response)) return;
        // The reply holds the full list, so old reports are dropped rather than added to.
        mReports.Clear();
        mReports.AddRange(ReplyValues.Records<ExploreReportValue>(ReplyValues.Entry(response, "battlelist"), "expedition reports"));
        NotifyAnObserver(ExploreEventType.INIT_REPORT_SUCCEED, null);
    }

    void FinishCallback(ASObject? response, ASObject? request)
    {
        if (!Passed(response)) return;
        // Zeroing ctime also makes OnTimer idle; events, areas and adventures stay until the next
        // fill.
        mArea.dstatus = mArea.area_id = mArea.ctime = 0;
        NotifyAnObserver(ExploreEventType.FINISH_SUCCEED, null);
    }
}

namespace Game;

// The record chain shared by the four contests' record queries: up to three pages in a row, announced once; later
// pages only on request, appended silently.
public partial class GroupWarModel
{
    const int ChainPages = 3;

    void RecordChain(int cmd, ASObject? response, ASObject? request)
    {
        int page = Int(request, "page");
        var list = Rows<GroupWarReportValue>(response, "listvo");
        if (page == Int(response, "pagecount") || list.Count == 0) mIsEnd = true;
        // Inserting raises no event of the collection: a bound list learns of new pages from the notification.
        if (list.Count > 0) mRecords.Insert(mRecords.Count, list);
        if (page == ChainPages || mIsEnd && page < ChainPages) NotifyAnObserver(GroupWarEventType.GET_BATTLE_RECORD_SUCCEED, mRecords);
        if (page < ChainPages && !mIsEnd && request != null)
        {
            request["page"] = page + 1;
            Send(cmd, request);
        }
        mRecordPage = page;
    }
}

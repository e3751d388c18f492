/*
 * Sends the three search requests and handles their replies, which the constructor's callback
 * table routes here by command number. A (35,11) reply replaces the cached search state, a refresh
 * reply asks for that state again, and a reward reply edits its istick in place. Each handler
 * notifies the observers last, and only after the result check passed.
 */
namespace Game;

// The search of places: the state (35,11), a list refresh (35,12) and a node's exploration and reward (35,13).
public partial class ExploreModel
{
    public const int TickTake = 0, TickDouble = 1, TickExplore = 2;

    public void DoOpenSearching() => mSocketManager.PushMessage(SearchDest, 11, new ASObject());

    public void DoFlashSearching() => mSocketManager.PushMessage(SearchDest, 12, new ASObject());

    /// <param name="tick">0 takes the reward, 1 takes it multiplied, 2 starts exploring the node.</param>
    public void DoGetSearchingReward(int id, int tick) =>
        mSocketManager.PushMessage(SearchDest, 13, new ASObject { ["id"] = id, ["tick"] = tick });

    void OpenSearchingCallback(ASObject? response, ASObject? request)
    {
        if (!PassedEntry(response)) return;
        mExploreSearchingVO = ObjectHelper.Get<ExploreSearchingListVO>(ReplyValues.Entry(response, "listvo"));
        NotifyAnObserver(ExploreEventType.OPEN_SEARCHING_SUCCEED, null);
    }

    void FlashSearchingCallback(ASObject? response, ASObject? request)
    {
        if (!Passed(response)) return;
        // The refresh reply is read for its result alone, so the new list has to be requested
        // here.
        DoOpenSearching();
        NotifyAnObserver(ExploreEventType.FLASH_SEARCHING_SUCCEED, null);
    }

    void GetSearchingRewardCallback(ASObject? response, ASObject? request)
    {
        if (!Passed(response)) return;
        int tick = Int(request, "tick");
        // The node comes from the request, not the reply: exploring node 7 sets istick to 7, while
        // either take sets it to 0.
        if (mExploreSearchingVO != null) mExploreSearchingVO.istick = tick == TickExplore ? Int(request, "id") : 0;
        if (tick == TickExplore) NotifyAnObserver(ExploreEventType.GET_SEARCHING_REWARD2_SUCCEED, null);
        else NotifyAnObserver(ExploreEventType.GET_SEARCHING_REWARD_SUCCEED, tick);
    }
}

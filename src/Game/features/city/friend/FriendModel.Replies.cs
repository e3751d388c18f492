/*
 * Handles the server's answers to the requests sent by the other half of the model, which
 * registers each callback under its command number. A callback checks the result first and, on
 * success, updates the model's state, notifies observers or shows a toast. Friend pages go through
 * AddPage, which keeps mFriendList, page, addToFriendListPage and invalidate in step. Collecting
 * gifts or giving to everyone sends a new list request, so the screen is refreshed by that second
 * answer.
 */
namespace Game;

/// <summary>The friends replies: the three lists notify one name; the commands that only act are their own result block.</summary>
public partial class FriendModel
{
    public const string NoMoreFriends = "没有更多好友";
    public const string RequestSent = "好友请求已发送";
    public const string Collected = "领取成功";

    void GetFriendCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(SocialReplies.ListResult(response), true, false)) return;
        // The page number is read from the request that was sent, not from the reply.
        AddPage(SocialReplies.Records<MyFriendValue>(response, "listvo"), SocialReplies.Argument(request, "page_id"));
    }

    /// <summary>
    /// Appends one page: an empty page past loaded entries only says so and takes the page counter back; a page that
    /// was appended last is not appended again; from 10 entries on the list ends with one "more" entry.
    /// </summary>
    internal void AddPage(List<MyFriendValue> records, int pageId)
    {
        // A missing list skips the empty-page branch, so even an answer without friends reaches
        // the observers, as an empty list.
        if (mFriendList == null) mFriendList = new ListCollection();
        else
        {
            if (records.Count == 0)
            {
                if (mFriendList.Count > 0) StateHooks.Alerts.ShowToast(NoMoreFriends);
                // Takes back the step to a page that does not exist. The return also leaves the
                // "more" entry in place and sends no notification.
                page--;
                return;
            }
            // More than 10 entries means that the last one is the "more" entry. With 10 friends
            // the list holds 11; a page of 4 more removes one, adds four and ends with a new
            // "more" entry, 15 in all.
            if (mFriendList.Count > FullPage) mFriendList.RemoveAt(mFriendList.Count - 1);
        }
        if (pageId != addToFriendListPage)
        {
            foreach (var friend in records) mFriendList.Add(friend);
            addToFriendListPage = pageId;
        }
        if (mFriendList.Count >= FullPage) mFriendList.Add(new MyFriendValue { status = MyFriendValue.MORE });
        // From here on DoGetFriend answers from this list until invalidate is set again or the
        // list is dropped.
        invalidate = false;
        NotifyAnObserver(FriendEventType.SET_FRIEND_LIST, mFriendList);
    }

    void SendEnduraceCallback(ASObject? response, ASObject? request)
    {
        var result = SocialReplies.Result(response);
        if (!ActionResult.Check(result, true, false)) return;
        SocialReplies.Toast(result.msg);
        // The id is the one DoSendEndurace stored when it sent the request.
        NotifyAnObserver(FriendEventType.SEND_ENDURACE_SUCC, mSendEndID);
    }

    void DelFriendCallback(ASObject? response, ASObject? request)
    {
        var result = SocialReplies.Result(response);
        if (!ActionResult.Check(result, true, false)) return;
        SocialReplies.Toast(result.msg);
        // No id is passed and mFriendList is left as it is, so the observer has to know which
        // friend was removed.
        NotifyAnObserver(FriendEventType.REMOVE_FRIEND_SUCC, null);
    }

    void CheckOnlineUserCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(SocialReplies.ListResult(response), true, false)) return;
        NotifyAnObserver(FriendEventType.SET_FRIEND_LIST, new ListCollection(SocialReplies.Records<FriendsValue>(response, "listvo")));
    }

    /// <summary>A search never lists the player himself.</summary>
    void SearchUserCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(SocialReplies.ListResult(response), false, true)) return;
        var self = GlobalModel.GetUser().id;
        var found = SocialReplies.Records<FriendsValue>(response, "listvo").FindAll(player => player.user_id != self);
        NotifyAnObserver(FriendEventType.SET_FRIEND_LIST, new ListCollection(found));
    }

    void SendFriendMailCallback(ASObject? response, ASObject? request)
    {
        if (ActionResult.Check(SocialReplies.Result(response), true, false)) StateHooks.Alerts.ShowToast(RequestSent);
    }

    void OpenFriendEnduCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(SocialReplies.ListResult(response), true, false)) return;
        mEnduList = new ListCollection(SocialReplies.Records<FriendEnduraceValue>(response, "listvo"));
        // Wrapped in an ASObject so that "proc" reaches the observer together with the list.
        NotifyAnObserver(FriendEventType.SET_FRIEND_LIST, new ASObject { ["proc"] = ReplyValues.Entry(response, "proc"), ["list"] = mEnduList });
    }

    void GetFriendEnduCallback(ASObject? response, ASObject? request)
    {
        if (!ActionResult.Check(SocialReplies.Result(response), false, true)) return;
        DoOpenFriendEndu();
        StateHooks.Alerts.ShowToast(Collected);
        NavigationHelper.RemoveFlag("Friend");
    }

    void GetReturnFriendCallback(ASObject? response, ASObject? request)
    {
        var result = SocialReplies.Result(response);
        // The server's message is shown for a refusal too; only OK goes on to reload the gifts.
        SocialReplies.Toast(result.msg);
        if (result.result != ActionResult.OK) return;
        DoOpenFriendEndu();
        NavigationHelper.RemoveFlag("Friend");
    }

    /// <summary>After giving to everyone the list is fetched again from page 1.</summary>
    void GetOneKeyGiveCallback(ASObject? response, ASObject? request)
    {
        var result = SocialReplies.Result(response);
        if (result.result == ActionResult.OK)
        {
            // Without a list DoGetFriend must ask the server, whatever invalidate says.
            mFriendList = null;
            // Needed for the reload: if page 1 was the last one appended, AddPage would otherwise
            // skip the new page 1 and notify an empty list.
            addToFriendListPage = 0;
            page = 1;
            DoGetFriend(new ASObject { ["page_id"] = 1 });
        }
        SocialReplies.Toast(result.msg);
    }
}

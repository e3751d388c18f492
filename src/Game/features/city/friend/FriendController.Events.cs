/*
 * Connects the friends screen's lists and cell events to the model. OnSetList puts a notified list
 * on the open tab, and ListEventHandler routes each event to a model request, a dialog or a popup.
 * The friend picked by INTERFLOW is kept in mMyFriendData, and the later menu actions work on it.
 * The success handlers then adjust the shown list in place.
 */
using System.Globalization;
using Platform.UI;

namespace Game;

/// <summary>What the friends screen does with the lists the model notifies and with the events of its cells, dialog and menu.</summary>
public partial class FriendController
{
    public const int FriendLimit = 100;

    void OnSetList(object? data)
    {
        if (mList == null) return;
        // Tab 2 gets an object holding the list and the claims left today; the other tabs get the
        // list itself. Data of the wrong shape is ignored.
        if (mOpenTab == 2)
        {
            if (data is not ASObject gifts) return;
            mList.DataProvider = ReplyValues.Entry(gifts, "list") as ListCollection;
            mLave?.Text = "[00ff00]今日剩余领取次数:[-][ffff00]" + Convert.ToString(ReplyValues.Entry(gifts, "proc"), CultureInfo.InvariantCulture) + "[-]";
            return;
        }
        if (data is not ListCollection list) return;
        mList.DataProvider = list;
        if (mOpenTab != 0) return;
        // A list longer than FullPage has one entry left out of the count, so FullPage + 1 entries
        // show as FullPage friends.
        var count = list.Count > FriendModel.FullPage ? list.Count - 1 : list.Count;
        mHasFriend?.Text = "[FFFF00]当前好友:[-]\n[00FF00]" + count + "/" + FriendLimit + "[-]";
        UIDelayCall.Begin(Node, 0.1f, OnMoveList);
    }

    /// <summary>
    /// Passes the remembered count and the current one to the scroll helper, and keeps its result
    /// for the next call.
    /// </summary>
    void OnMoveList() => pageCount = PagedListScroll.Move(mPanel, mList?.itemSize ?? 0, mList?.DataProvider?.Count ?? 0, pageCount);

    public void ListEventHandler(string type, object? data)
    {
        switch (type)
        {
            case FriendEventType.INTERFLOW:
                if (data is not MyFriendValue friend || mInterfloCanvas == null) return;
                // Must be set before the menu is used: messaging, viewing, learning and removing
                // take their friend from this field, not from their event data.
                mMyFriendData = friend;
                mInterfloCanvas.Node.SetActive(true);
                mInterfloCanvas.Name = friend.nickname ?? "";
                break;
            case FriendEventType.LEAVE_A_MESSAGE:
                mFriendsCanvas?.Open(FriendEventType.SHOW_FRIENDS_REPLY, mMyFriendData);
                break;
            case FriendEventType.VIEW_INFORMATION:
                if (mMyFriendData != null) CheckFormationPopup.Show(mMyFriendData.user_id, "", "");
                break;
            case FriendEventType.LEARN:
                if (mMyFriendData != null) ModelManager.GetModel<BattleModel>().StartFriendBattle(mMyFriendData.user_id.ToString(CultureInfo.InvariantCulture));
                break;
            case FriendEventType.REMOVE_FRIEND:
                AskRemove();
                break;
            case FriendEventType.SEND_ENDURACE:
                if (data is ASObject give) mModel.DoSendEndurace(give);
                break;
            case FriendEventType.RECEIVE_ENDURANCE:
                if (data is int tid) mModel.DoGetFriendEndu(tid);
                break;
            case FriendEventType.FRIENDS:
                if (data is not int id) return;
                // Someone already in the friend list gets a toast instead of the request dialog.
                if (mModel.GetMyFriends(id) != null) StateHooks.Alerts.ShowToast(AlreadyFriend);
                else mFriendsCanvas?.Open(FriendEventType.SHOW_FRIENDS, id);
                break;
            case FriendEventType.FRIENDS_SEND:
                if (data is ASObject request) mModel.DoSendFriendMail(request);
                break;
            case MailEventType.SEND_NEW_MAIL:
                if (data is ASObject mail) ModelManager.GetModel<MailModel>().DoSendNewMail(mail);
                break;
            case FriendEventType.MORE_FRIEND:
                // The page is raised before the request, which sends it as page_id: from page 1,
                // this asks for page 2.
                mModel.page++;
                mModel.invalidate = true;
                mModel.DoGetFriend(new ASObject { ["page_id"] = mModel.page });
                // Records how many entries are shown now, for OnMoveList to pass on when it next
                // runs.
                pageCount = mList?.DataProvider?.Count ?? 0;
                break;
        }
    }

    void AskRemove()
    {
        // The local copy ties the answer to the friend named in the question, even if
        // mMyFriendData changes while the dialog is open.
        var friend = mMyFriendData;
        if (friend == null) return;
        Alert.Show("是否确定将" + UILabel.Escape(friend.nickname ?? "") + "从你的好友列表中删除", "", Alert.YES | Alert.NO, null, detail =>
        {
            if (detail == Alert.YES) mModel.DoDelFriend(friend.user_id);
        });
    }

    void OnRemoveFriendSucc(object? data)
    {
        if (mMyFriendData != null) mList?.DataProvider?.Remove(mMyFriendData);
    }

    void OnSendEnduraceSucc(object? data)
    {
        if (data is not int id || mList?.DataProvider is not { } list) return;
        foreach (var item in list)
            if (item is MyFriendValue friend && friend.user_id == id)
            {
                // Changes the entry in place, then reports it to the list through UpdateItem.
                // Returning at once also avoids enumerating further over a list that was just
                // updated.
                friend.status = 0;
                list.UpdateItem(friend);
                return;
            }
    }
}

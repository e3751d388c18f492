/*
 * Draws one row of the friend list in one of two forms, a friend or the "more" button, chosen by
 * the entry's status. Start binds the nodes and buttons, CommitData fills them from Data, and
 * clicks leave through eventHandler with the event type and what the receiver needs.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A friend of the list with its give-stamina and action buttons, or, for the model's "more" entry, the "more" button.</summary>
public class UIMyFriendItemRenderer : UIFriendInfoItemRenderer
{
    const string Online = "[00CD00]在线[-]";
    const string Offline = "[555555]离线[-]";

    Node? mFriendType, mMoreType;
    UILabel? mOnline;
    UIButton? mGive, mMore;

    protected override void Start()
    {
        mFriendType = OndraHelper.GetNode(this, "FriendType");
        mMoreType = OndraHelper.GetNode(this, "MoreType");
        mOnline = OndraHelper.GetLabel(this, "FriendType/OnlineLabel");
        BindInfo("FriendType/", logo: true);
        mGive = BindButton("FriendType/GiveStaminaBtn", OnGive);
        BindButton("FriendType/InterflowBtn", () => eventHandler?.Invoke(FriendEventType.INTERFLOW, Data));
        mMore = BindButton("MoreType/MoreBtn", () => eventHandler?.Invoke(FriendEventType.MORE_FRIEND, null));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not MyFriendValue friend) return;
        var more = friend.status == MyFriendValue.MORE;
        // Both forms are set each time, so a cell that is given the other kind of entry changes
        // over completely.
        mFriendType?.SetActive(!more);
        mMoreType?.SetActive(more);
        mMore?.isEnabled = more;
        if (more) return;
        ShowInfo(friend.nickname, friend.level, friend.btscore, friend.huid);
        mOnline?.Text = friend.onls == 1 ? Online : Offline;
        // Stamina can be given only while the friend's status is 1.
        mGive?.isEnabled = friend.status == 1;
    }

    void OnGive()
    {
        if (Data is MyFriendValue friend) eventHandler?.Invoke(FriendEventType.SEND_ENDURACE, new ASObject { ["send_uid"] = friend.user_id });
    }
}

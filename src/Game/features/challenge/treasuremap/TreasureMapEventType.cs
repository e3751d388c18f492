/*
 * Holds the strings that match a notification or cell event to its listener, so the sender and the
 * listener must use the same constant and the values must stay distinct.
 */
namespace Game;

/// <summary>The treasure-map team model's notifications and the invite cell's click.</summary>
public static class TreasureMapEventType
{
    public const string UPDATE_SUCCEED = "UpdateSucceed";
    public const string QUIT_SUCCEED = "QuitSucceed";
    public const string DELETE_SUCCEED = "DeleteSucceed";
    public const string START_SUCCEED = "StartSucceed";
    public const string JOIN_SUCCEED = "JoinSucceed";
    public const string INVITE_SUCCEED = "InviteSucceed";
    public const string GET_FRIEND_SUCCEED = "GetFriendSucceed";
    public const string CLICK_INVITE_FRIEND = "ClickInviteFriend";
}

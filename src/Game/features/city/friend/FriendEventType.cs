/*
 * Names that travel as plain strings in two directions: cells, dialog and menu pass them to a
 * TypeEventHandler as the user's choice, and FriendModel passes them to its observers as results.
 */
namespace Game;

/// <summary>The friends feature's list events and model notifications; the three list replies all notify <see cref="SET_FRIEND_LIST"/>.</summary>
public static class FriendEventType
{
    /// <summary>
    /// The payload differs by sender: a ListCollection for friends, proposed players and search
    /// results, but an ASObject with "proc" and "list" for the stamina gifts.
    /// </summary>
    public const string SET_FRIEND_LIST = "Check_online_user_succ";
    public const string FRIENDS = "Friends";
    public const string FRIENDS_SEND = "Friends_send";
    public const string SEND_ENDURACE = "Send_endurace";
    public const string SEND_ENDURACE_SUCC = "Send_endurace_succ";
    public const string INTERFLOW = "Interflow";
    public const string LEAVE_A_MESSAGE = "Leave_a_message";
    public const string LEARN = "Learn";
    public const string VIEW_INFORMATION = "View_information";
    public const string REMOVE_FRIEND = "Remove_friend";
    public const string RETURNS = "Returns";
    public const string REMOVE_FRIEND_SUCC = "Remove_friend_succ";
    public const string SHOW_FRIENDS_REPLY = "Show_friends_reply";
    public const string SHOW_FRIENDS = "Show_friends";
    public const string RECEIVE_ENDURANCE = "Receive_endurance";
    public const string RECEIVE_ALL_ENDURANCE = "Receive_all_endurance";
    public const string MORE_FRIEND = "More_friend";
}

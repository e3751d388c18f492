/*
 * Names the events that mail rows and the reply window raise through their eventHandler, and the
 * notifications MailModel sends its observers after a reply, so a receiver picks its action by
 * comparing the string.
 */
namespace Game;

/// <summary>The mail feature's list events and model notifications.</summary>
public static class MailEventType
{
    public const string GET_MAIL_LIST_SUCC = "Get_mail_list_succ";
    public const string CLICK_GO_TO_ARENA = "Click_go_to_arena";
    public const string CLICK_GO_TO_INDIANA = "Click_go_to_indiana";
    public const string CLICK_FRIEND_REPLY = "Click_friend_reply";
    public const string FRIENDS = "Friends";
    public const string GANG_INVITE = "Gang_invite";
    public const string SEND_NEW_MAIL = "Send_new_mail";
    public const string GET_MORE_MAIL = "Get_more_mail";
    public const string NO_MAIL = "No_mail";
    public const string UPDATE_MAIL = "Update_mail";
}

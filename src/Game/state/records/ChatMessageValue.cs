/*
 * Carries one chat message as plain fields without checks or defaults: texts and data stay null
 * until filled, so a reader must allow for that.
 */
namespace Game;

/// <summary>One chat message; <c>data</c> is the sender's summary.</summary>
public class ChatMessageValue
{
    public int channelId;
    public string? specilId;
    public string? msg;
    public int playerId;
    public string? playerName;
    public int vip;
    public string? common_id;
    public string? tname;
    public string? pname;
    public ChatUserValue? data;
    public bool isNotice;
    public string? huid;
    public string? cname;
    public int mtime;
}

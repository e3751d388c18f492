namespace Game;

/// <summary>One line of the guild war's chat.</summary>
public class GroupWarChatMessageValue
{
    public string? platformid;
    public string? family_name;
    public string? nickname;
    public string? msg;
}

namespace Game;

/// <summary>The city preview's one chat line: the channel's prefix before the line the chat cell builds.</summary>
public class UICityMessageRender : UIChatMessageRender
{
    const int SpriteDepth = 13;

    protected override void CommitData()
    {
        if (Data is not ChatMessageValue message || mLabel == null) return;
        mLabel.Text = Prefix(message) + BuildMessage(message);
        mSprites?.SetDepth(SpriteDepth);
        mSprites?.Refresh();
    }

    public static string Prefix(ChatMessageValue message)
    {
        if (message.isNotice) return "";
        return message.channelId switch
        {
            ChatChannel.World => "[世界]",
            ChatChannel.Guild => "[00ff00][帮派][-]",
            ChatChannel.Private => "[ff00ff][私聊][-]",
            _ => "",
        };
    }
}

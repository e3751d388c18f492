namespace Game;

/// <summary>One entry of the channel map; <see cref="defineName"/> names the channel's file on the content host.</summary>
public sealed class ChannelPackInfo
{
    public string defineName = "";
    public string chineseName = "";
    public string fileName = "";
}

namespace Game;

/// <summary>The account an SDK login reported. The two tokens are secrets: never logged in the clear.</summary>
public sealed class QuickUserInfo
{
    public string uid = "";
    public string userName = "";
    public string token = "";
    public string channelToken = "";
    public string msg = "";
}

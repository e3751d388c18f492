namespace Game;

/// <summary>One game server of the server lists; <see cref="name"/> is also the key a remembered server is found by.</summary>
public class ChannelValue
{
    public int id;
    public string name = "";
    public string host = "";
    public int port;
    public int flag;
    public int bind;
    public bool isSelected;
    public string serverid = "";
    public string prehost = "";
    public int release;
    public double serverTime;
    public string serverTimeStr = "";
    public string cfgName = "";
}

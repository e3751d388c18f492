namespace Game;

/// <summary>One package row of the channel file: the server-list file, the address pattern and the numbers of server 0.</summary>
public class PackageValue
{
    public string cfgName = "";
    public string define = "";
    public string name = "";

    /// <summary>A composite format: "{0}" stands for the global server number.</summary>
    public string host = "";

    /// <summary>The port of server 0; a server's port is this plus its number.</summary>
    public int port;
    public int flag;
    public int bind;

    /// <summary>The global number of server 0, as text.</summary>
    public string serverid = "0";
    public string prehost = "";
    public int zipVersion = 1;
    public int release;
    public int allServerFlag;
}

using System.Globalization;
using Network;

namespace Game;

/// <summary>
/// The process-wide entry to the game server: numbers requests and keeps their arguments until
/// the reply, routes replies and pushes by (dest, cmd) to their handlers, raises and hides the
/// waiting overlay, resynchronises the server clock, and decides what a lost connection leads
/// to. Main thread only; the socket client calls its listener side from <see cref="Update"/>.
/// </summary>
public sealed partial class SocketManager : ISocketListener
{
    static SocketManager? mInstance;

    /// <summary>The waiting overlay: the shared ConnectAlert.</summary>
    public static IConnectOverlay Overlay { get; set; } = new ConnectAlertOverlay();

    /// <summary>The game around the connection: the shared alert, with the app's moves put in front by <see cref="GameConnectionHost"/>.</summary>
    public static IConnectionHost Host { get; set; } = new AlertConnectionHost();

    SocketClient? mSocketClient;
    string? mHost;
    int mPort;
    int mSN;
    bool mConnected;
    Dictionary<string, List<SocketCallback>> mCallbackDelegates = new();
    Dictionary<(int Sn, int Dest, int Cmd), ASObject> mRequestArgs = new();
    Dictionary<string, bool> mConnectPolicy = new();
    HashSet<string> mRepeatable = [];
    readonly ASObject mDefaultArg = new();

    /// <summary>Told whenever the connection is stopped.</summary>
    public readonly List<VoidEventHandler> onStop = [];

    SocketManager() => mSocketClient = new SocketClient(this);

    public static SocketManager GetInstance() => mInstance ??= new SocketManager();

    /// <summary>Closes the connection without the lost-connection rules or onStop, and forgets the router.</summary>
    public static void DisposeInstance()
    {
        if (mInstance == null) return;
        mInstance.mSocketClient?.Stop();
        mInstance.mSocketClient = null;
        mInstance.mConnected = false;
        mInstance.mCallbackDelegates = new();
        mInstance.mRequestArgs = new();
        mInstance.mConnectPolicy = new();
        mInstance.mRepeatable = [];
        mInstance = null;
    }

    public bool IsConnected => mConnected;

    /// <summary>Requests whose arguments are kept until their reply.</summary>
    internal int KeptRequestCount => mRequestArgs.Count;

    public void Start(string host, int port)
    {
        Logger.Log(host + ":" + port + "   Connecting...", false);
        // Already connected there, the client keeps the connection and no connect result would lower the overlay.
        if (!(mConnected && host == mHost && port == mPort)) Overlay.Show(false);
        mHost = host;
        mPort = port;
        mSocketClient?.Start(host, port);
    }

    public void Start()
    {
        if (!string.IsNullOrEmpty(mHost)) Start(mHost, mPort);
    }

    public void Stop(bool reconnect)
    {
        Logger.Log("Socket stop.", false);
        mConnected = false;
        mSocketClient?.Stop();
        foreach (var handler in onStop.ToArray()) handler();
        if (reconnect) OnDisconnected();
    }

    public void Update(float deltaTime) => mSocketClient?.Update(deltaTime);

    public void RegisterCallback(int dest, int cmd, SocketCallback callback, bool isShowConnecting)
    {
        string key = CommandKey(dest, cmd);
        if (!mCallbackDelegates.TryGetValue(key, out var chain)) mCallbackDelegates[key] = chain = [];
        chain.Add(callback);
        mConnectPolicy[key] = isShowConnecting;
    }

    public void RemoveCallback(int dest, int cmd, SocketCallback callback)
    {
        string key = CommandKey(dest, cmd);
        if (!mCallbackDelegates.TryGetValue(key, out var chain)) return;
        int index = chain.LastIndexOf(callback);
        if (index >= 0) chain.RemoveAt(index);
        if (chain.Count == 0) mCallbackDelegates.Remove(key);
    }

    /// <summary>Declares that a pair's requests only read, so one lost with the connection may be sent again.</summary>
    public void RegisterRepeatable(int dest, int cmd) => mRepeatable.Add(CommandKey(dest, cmd));

    /// <summary>
    /// Declares that every handler of a pair copies what it keeps of a reply before it returns, so the pair's next
    /// reply may be decoded into the objects of the one before (a reply that comes again and again: the polls').
    /// A handler that kept the reply or any object in it would see it change.
    /// </summary>
    public void RegisterReusedReply(int dest, int cmd) => mSocketClient?.RegisterReusedReply(CommandKey(dest, cmd));

    /// <summary>Declares the protocol-buffer record type of a pair's replies; the first registration of a pair wins.</summary>
    public void RegisterProtocol(int dest, int cmd, Type type) => mSocketClient?.RegisterProtocol(CommandKey(dest, cmd), type);

    /// <summary>
    /// Sends a request. Arguments the codec cannot write, and a request too large to be sent, fail
    /// here for the sender; nothing is then queued or kept.
    /// </summary>
    public void PushMessage(int dest, int cmd, ASObject? args)
    {
        args ??= mDefaultArg;
        byte[] body = IsEmpty(args) ? EmptyBody : AMFCoder.Encode(args);
        mSN++;
        mSocketClient?.PushRequest(mSN, dest, cmd, body);
        mRequestArgs[RequestKey(mSN, dest, cmd)] = args;
        if (mConnected && mConnectPolicy.GetValueOrDefault(CommandKey(dest, cmd))) Overlay.Show(true);
        if (Logger.IsOn) LogMessage("发送数据: ", dest, cmd, mSN);
    }

    /// <summary>The body of a request without arguments (the polls'), encoded once: the client only copies it.</summary>
    static readonly byte[] EmptyBody = AMFCoder.Encode(new ASObject());

    static bool IsEmpty(ASObject args) => args.Count == 0 && string.IsNullOrEmpty(args.TypeName);

    static string CommandKey(int dest, int cmd) => PairKey.Of(dest, cmd);

    /// <summary>A request's or reply's debug line, "what: dest - cmd - sn" and "value:", formatted in place: test
    /// packages log every message, and a string per message would be garbage every few seconds.</summary>
    static void LogMessage(string what, int dest, int cmd, int sn)
    {
        Span<char> line = stackalloc char[80];
        line.TryWrite(CultureInfo.InvariantCulture, $"{what}{dest} - {cmd} - {sn}\nvalue:", out int length);
        Logger.Log(line[..length], false);
    }

    static (int Sn, int Dest, int Cmd) RequestKey(int sn, int dest, int cmd) => (sn, dest, cmd);
}

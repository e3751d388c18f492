using System.Globalization;
using Network;
using Network.AMF3;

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
    Dictionary<string, List<Handler>> mCallbackDelegates = new();
    Dictionary<(int Sn, int Dest, int Cmd), ASObject> mRequestArgs = new();
    Dictionary<string, bool> mConnectPolicy = new();
    HashSet<string> mRepeatable = [];
    /// <summary>The empty arguments handed to the handlers of a request sent without any; see <see cref="HandedArgs"/>.</summary>
    ASObject mDefaultArg = new();
    /// <summary>The requests' writer: requests are encoded on the main thread, one at a time.</summary>
    readonly AMFWriter mWriter = new();

    /// <summary>A registered handler, and whether it keeps nothing of a reply once it returns (see <see cref="RegisterCallback"/>).</summary>
    readonly record struct Handler(SocketCallback Callback, bool KeepsNothing);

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
        mInstance.mOrigins.Clear();
        mInstance.mConnectPolicy = new();
        mInstance.mRepeatable = [];
        mInstance = null;
    }

    public bool IsConnected => mConnected;

    /// <summary>Requests whose arguments are kept until their reply.</summary>
    internal int KeptRequestCount => mRequestArgs.Count;

    /// <summary>The number of the request sent last: requests sent later have higher numbers.</summary>
    internal int LastSn => mSN;

    /// <summary>Counts the stops: a request sent before the current count will never be answered.</summary>
    internal int StopCount { get; private set; }

    /// <summary>Each kept request's origin: its own number, or for a request sent by a reply's handler, the origin of
    /// the request that reply answered (a purchase's reply that asks for the store again is not handled before that
    /// second reply).</summary>
    readonly Dictionary<int, int> mOrigins = new();
    /// <summary>The origin of the request whose reply's handlers are running; 0 outside them.</summary>
    int mHandlingOrigin;

    /// <summary>Whether a request whose origin is numbered above <paramref name="afterSn"/> and at most
    /// <paramref name="upToSn"/> still waits for its reply.</summary>
    internal bool IsWaiting(int afterSn, int upToSn)
    {
        foreach (var key in mRequestArgs.Keys)
        {
            int origin = mOrigins.GetValueOrDefault(key.Sn, key.Sn);
            if (origin > afterSn && origin <= upToSn) return true;
        }
        return false;
    }

    /// <summary>Forgets a request's origin once its reply or its failure has been taken; returns it for the handlers.</summary>
    int TakeOrigin(int sn) => mOrigins.Remove(sn, out var origin) ? origin : sn;

    /// <summary>The traffic of the connection under way, none without a socket client.</summary>
    internal SocketTraffic? Traffic => mSocketClient?.Traffic;

    /// <summary>The frames take only what has arrived by now (see <see cref="SocketClient.MarkArrivals"/>).</summary>
    internal void MarkArrivals() => mSocketClient?.MarkArrivals();

    /// <summary>The replies of a protocol-buffer pair so far and the bytes their decodes allocated on the receive thread.</summary>
    internal DecodeCost DecodeCostOf(int dest, int cmd) => mSocketClient?.DecodeCostOf(CommandKey(dest, cmd)) ?? default;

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
        StopCount++;
        mSocketClient?.Stop();
        foreach (var handler in onStop.ToArray()) handler();
        if (reconnect) OnDisconnected();
    }

    public void Update(float deltaTime) => mSocketClient?.Update(deltaTime);

    /// <summary>
    /// Adds a handler of a pair's replies. <paramref name="keepsNothing"/> declares that the handler copies what it keeps
    /// of a reply before it returns (the polls' handlers, whose reply comes again and again): while every handler of a
    /// pair declares so, the pair's next reply is decoded into the objects of the one before. A handler that keeps the
    /// reply or any object in it must not declare it: it would see it change. No handler keeps the request's arguments it
    /// is handed: those of a request sent without any are shared with the next such request's handlers.
    /// </summary>
    public void RegisterCallback(int dest, int cmd, SocketCallback callback, bool isShowConnecting, bool keepsNothing = false)
    {
        string key = CommandKey(dest, cmd);
        if (!mCallbackDelegates.TryGetValue(key, out var chain)) mCallbackDelegates[key] = chain = [];
        chain.Add(new Handler(callback, keepsNothing));
        mConnectPolicy[key] = isShowConnecting;
        UpdateReuse(key, chain);
    }

    /// <summary>Removes the handler's last registration.</summary>
    public void RemoveCallback(int dest, int cmd, SocketCallback callback)
    {
        string key = CommandKey(dest, cmd);
        if (!mCallbackDelegates.TryGetValue(key, out var chain)) return;
        for (int i = chain.Count - 1; i >= 0; i--)
        {
            if (chain[i].Callback != callback) continue;
            chain.RemoveAt(i);
            break;
        }
        if (chain.Count == 0) mCallbackDelegates.Remove(key);
        UpdateReuse(key, chain);
    }

    /// <summary>A pair's replies are reused while it has handlers and every one of them keeps nothing.</summary>
    void UpdateReuse(string key, List<Handler> chain)
    {
        bool reuse = chain.Count > 0;
        foreach (var handler in chain) reuse &= handler.KeepsNothing;
        mSocketClient?.ReuseReplies(key, reuse);
    }

    /// <summary>Declares that a pair's requests only read, so one lost with the connection may be sent again.</summary>
    public void RegisterRepeatable(int dest, int cmd) => mRepeatable.Add(CommandKey(dest, cmd));

    /// <summary>Keeps a protocol-buffer pair's reply records in sets used in turn: each reply comes in records a
    /// handler gave back with <see cref="GiveBackRecords"/>; <paramref name="held"/> is the most of them its handlers
    /// hold at once, for which the first reply makes its sets.</summary>
    public void KeepRecordsInTurn(int dest, int cmd, int held) => mSocketClient?.KeepRecordsInTurn(CommandKey(dest, cmd), held);

    /// <summary>Every handler is done with a reply's record (its "data"): it must never be read again, as the pair's
    /// next reply may be decoded into it.</summary>
    public void GiveBackRecords(int dest, int cmd, object record) => mSocketClient?.GiveBackRecords(CommandKey(dest, cmd), record);

    /// <summary>Declares the protocol-buffer record type of a pair's replies; the first registration of a pair wins.</summary>
    public void RegisterProtocol(int dest, int cmd, Type type) => mSocketClient?.RegisterProtocol(CommandKey(dest, cmd), type);

    /// <summary>
    /// Sends a request. Arguments the codec cannot write fail here for the sender. A request too large to be sent
    /// (its arguments built from what a server sent, say) is refused with a warning and false: nothing is queued,
    /// kept or waited for, and the sender goes on.
    /// </summary>
    public bool PushMessage(int dest, int cmd, ASObject? args)
    {
        args ??= NoArgs;
        byte[] body = IsEmpty(args) ? EmptyBody : AMFCoder.Encode(args, mWriter);
        if (SocketClient.REQUEST_HEAD_LENGTH + body.Length > SocketClient.MAX_SEND_BUFFER_SIZE)
        {
            Platform.Diagnostics.Log.Warning("请求过大，未发送: " + dest + " - " + cmd + ", "
                + (SocketClient.REQUEST_HEAD_LENGTH + body.Length) + " 字节，至多 " + SocketClient.MAX_SEND_BUFFER_SIZE);
            return false;
        }
        mSN++;
        mSocketClient?.PushRequest(mSN, dest, cmd, body);
        mRequestArgs[RequestKey(mSN, dest, cmd)] = args;
        if (mHandlingOrigin != 0) mOrigins[mSN] = mHandlingOrigin;
        if (mConnected && mConnectPolicy.GetValueOrDefault(CommandKey(dest, cmd))) Overlay.Show(true);
        if (Logger.IsOn) LogMessage("发送数据: ", dest, cmd, mSN);
        return true;
    }

    /// <summary>The body of a request without arguments (the polls'), encoded once: the client only copies it.</summary>
    static readonly byte[] EmptyBody = AMFCoder.Encode(new ASObject());

    static bool IsEmpty(ASObject args) => args.Count == 0 && string.IsNullOrEmpty(args.TypeName);

    /// <summary>Kept for a request sent without arguments in place of the object its handlers are handed: never handed
    /// out, so nothing can write into it.</summary>
    static readonly ASObject NoArgs = new();

    /// <summary>
    /// The arguments a reply's handlers get for the request it answers. Requests without arguments share
    /// <see cref="mDefaultArg"/>; a handler that wrote into it keeps what it wrote, and the next such request gets a
    /// new empty one, so no write is sent again or seen by the handlers of another request.
    /// </summary>
    ASObject? HandedArgs(ASObject? kept)
    {
        if (!ReferenceEquals(kept, NoArgs)) return kept;
        if (!IsEmpty(mDefaultArg)) mDefaultArg = new();
        return mDefaultArg;
    }

    static string CommandKey(int dest, int cmd) => PairKey.Of(dest, cmd);

    /// <summary>A request's or reply's debug line, "what: dest - cmd - sn" and "value:", formatted in place: test
    /// packages log every message, and a string per message would be garbage every few seconds.</summary>
    // Written piece by piece, not interpolated: until the runtime recompiles it, early code boxes an interpolation's
    // numbers, and this line is written for every message.
    static void LogMessage(string what, int dest, int cmd, int sn)
    {
        Span<char> line = stackalloc char[80];
        int length = 0;
        _ = Put(line, ref length, what) && Put(line, ref length, dest) && Put(line, ref length, " - ")
            && Put(line, ref length, cmd) && Put(line, ref length, " - ") && Put(line, ref length, sn)
            && Put(line, ref length, "\nvalue:");
        Logger.Log(line[..length], false);
    }

    static bool Put(Span<char> line, ref int length, ReadOnlySpan<char> text)
    {
        if (!text.TryCopyTo(line[length..])) return false;
        length += text.Length;
        return true;
    }

    static bool Put(Span<char> line, ref int length, int value)
    {
        if (!value.TryFormat(line[length..], out int written, default, CultureInfo.InvariantCulture)) return false;
        length += written;
        return true;
    }

    static (int Sn, int Dest, int Cmd) RequestKey(int sn, int dest, int cmd) => (sn, dest, cmd);
}

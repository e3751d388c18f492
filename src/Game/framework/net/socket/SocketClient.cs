using Tozel.Plugins;

namespace Network;

/// <summary>
/// Owns the one connection to the game server: frames and sends requests one at a time,
/// reassembles and decodes incoming frames on the receive thread, and queues them with the
/// connection events for the main thread, which takes one per frame in <see cref="Update"/>.
/// Everything shared between the threads is guarded by <see cref="mLocker"/> (re-entrant).
/// </summary>
public sealed partial class SocketClient
{
    public const int PACKAGE_HEAD = unchecked((int)0x88301C24);
    public const int HEAD_LENGTH = 8;
    public const int MAX_SEND_BUFFER_SIZE = 51200;
    public const int MAX_RECV_BUFFER_SIZE = 409600;
    public const int MAX_CONNECT_WAIT_TIME = 30;

    /// <summary>Bytes of a request frame before its body: magic, length, sequence number, dest, cmd, time.</summary>
    public const int REQUEST_HEAD_LENGTH = 28;

    /// <summary>Queued received messages beyond which the receive loop waits for the main thread.</summary>
    public const int MAX_QUEUED_MESSAGES = 512;
    /// <summary>Decoded bytes of queued messages beyond which the receive loop waits for the main thread.</summary>
    public const int MAX_QUEUED_BYTES = 32 * 1024 * 1024;

    SocketAdapter? mSocket;
    string? mHost;
    int mPort;
    ENetStatus mStatus = ENetStatus.Uninitialized;
    readonly object mLocker = new();
    float mConnectWaitTime;
    bool mIsSending;
    readonly ByteBuffer mSendBuffer = new(MAX_SEND_BUFFER_SIZE);
    readonly ByteBuffer mRecvBuffer = new(MAX_RECV_BUFFER_SIZE);
    readonly Queue<SocketProtocol> mSendQueue = new();
    readonly Queue<SocketProtocol> mRecvQueue = new();
    readonly Dictionary<string, Type> mProtocols = new();
    readonly ISocketListener mListener;
    long mQueuedBytes;
    bool mReceivePaused;
    long mSentBytes, mReceivedBytes;
    bool mEnded;
    /// <summary>Under <see cref="MarkArrivals"/>: how many of the queued events the frames may still hand over; -1 for
    /// no bound.</summary>
    int mHandable = -1;

    public SocketClient(ISocketListener listener) => mListener = listener;

    public ENetStatus Status
    {
        get { lock (mLocker) return mStatus; }
    }

    /// <summary>Whether the receive loop is holding off until the main thread has caught up.</summary>
    internal bool IsReceivePaused
    {
        get { lock (mLocker) return mReceivePaused; }
    }

    /// <summary>Events waiting for the main thread.</summary>
    internal int QueuedCount
    {
        get { lock (mLocker) return mRecvQueue.Count; }
    }

    /// <summary>What the connection under way has carried, for a caller that waits until nothing more is in flight.</summary>
    internal SocketTraffic Traffic
    {
        get
        {
            lock (mLocker)
                return new SocketTraffic(mStatus, mSocket?.LocalPort ?? 0, mSentBytes, mReceivedBytes, mSendQueue.Count > 0, mEnded, mRecvQueue.Count);
        }
    }

    /// <summary>
    /// From now on the main thread takes only events that were queued at the latest mark: an answer that arrives while a
    /// frame runs waits for a frame after the next mark. A driver that marks before every frame (the random player)
    /// then sees the same frame take the same answer however fast the server and the threads were: on loopback a
    /// request sent early in a frame may otherwise be answered and handled before that frame's input is.
    /// </summary>
    internal void MarkArrivals()
    {
        lock (mLocker) mHandable = mRecvQueue.Count;
    }

    public void Start(string host, int port)
    {
        lock (mLocker)
        {
            if (mStatus is ENetStatus.Connecting or ENetStatus.Connected)
            {
                if (host == mHost && port == mPort) return;
                Stop();
            }
            mHost = host;
            mPort = port;
            if (mStatus == ENetStatus.Uninitialized)
            {
                var adapter = new SocketAdapter();
                mSocket = adapter;
                Bind(adapter);
                adapter.Initialize();
            }
            if (mStatus == ENetStatus.Initialized)
            {
                mConnectWaitTime = 0;
                mStatus = ENetStatus.Connecting;
                (mSentBytes, mReceivedBytes, mEnded) = (0, 0, false);
                mSocket!.Connect(host, port);
            }
        }
    }

    public void Stop()
    {
        lock (mLocker)
        {
            if (mSocket != null)
            {
                mSocket.Disconnect(false);
                mSocket = null;
            }
            mSendBuffer.Reset();
            mRecvBuffer.Reset();
            mSendQueue.Clear();
            mRecvQueue.Clear();
            if (mHandable > 0) mHandable = 0;
            mQueuedBytes = 0;
            mReceivePaused = false;
            mIsSending = false;
            mStatus = ENetStatus.Uninitialized;
        }
    }

    /// <summary>
    /// Queues a request (when given) and sends the first queued one when nothing is being sent and
    /// the connection is up. A request too large for the send buffer is refused at once with
    /// <see cref="RequestTooLargeException"/>, before it can hold up the queue.
    /// </summary>
    public void PushMessage(SocketProtocol? message)
    {
        lock (mLocker)
        {
            if (message != null)
            {
                int frameLength = REQUEST_HEAD_LENGTH + (message.Request?.Length ?? 0);
                if (frameLength > MAX_SEND_BUFFER_SIZE)
                    throw new RequestTooLargeException(message.Dest, message.Cmd, frameLength, MAX_SEND_BUFFER_SIZE);
                mSendQueue.Enqueue(message);
            }
            if (!mIsSending && mSendQueue.Count > 0 && mStatus == ENetStatus.Connected)
                SendFirst();
        }
    }

    /// <summary>
    /// Queues a request as <see cref="PushMessage"/> does, in a message of the client's own that goes back to its pool
    /// once its frame is in the send buffer: the requests of the idle loop, sent every few seconds, cost no message.
    /// </summary>
    public void PushRequest(int sn, int dest, int cmd, byte[]? body)
    {
        lock (mLocker)
        {
            var message = mFreeRequests.Count > 0 ? mFreeRequests.Pop() : new SocketProtocol { IsPooled = true };
            message.Sn = sn;
            message.Dest = dest;
            message.Cmd = cmd;
            message.Request = body;
            try
            {
                PushMessage(message);
            }
            catch (RequestTooLargeException)
            {
                Release(message);
                throw;
            }
        }
    }

    const int KeptFreeRequests = 64;
    readonly Stack<SocketProtocol> mFreeRequests = new();

    void Release(SocketProtocol message)
    {
        message.Request = null;
        if (mFreeRequests.Count < KeptFreeRequests) mFreeRequests.Push(message);
    }

    /// <summary>
    /// Turns reuse of a pair's AMF3 replies on or off. On, each reply, once handed over, goes back to the pair, and the
    /// next is decoded into its objects where their shapes agree: only while every handler of the pair copies what it
    /// keeps. Off, the reply held for the pair is let go and every reply is new again.
    /// </summary>
    public void ReuseReplies(string key, bool reuse)
    {
        lock (mLocker)
        {
            if (reuse) mReusedReplies.TryAdd(key, null);
            else mReusedReplies.Remove(key);
        }
    }

    /// <summary>Per pair that reuses its replies, the last one handed over (its message and body), until the next
    /// reply takes it.</summary>
    readonly Dictionary<string, SocketProtocol?> mReusedReplies = new();

    /// <summary>The connection's AMF3 reader: its receive path decodes one body at a time, under the lock, so one reader
    /// and its text cache serve every body, whichever pool thread the chunk came on.</summary>
    readonly AMF3.AMFReader mReader = AMF3.AMFReader.ForConnection();

    /// <summary>The pair's key when its replies are reused, else null: <see cref="HandBack"/> takes it, so a reused reply
    /// looks its pair up once.</summary>
    string? ReusedKey(SocketProtocol entry)
    {
        if (mReusedReplies.Count == 0) return null;
        string key = PairKey.Of(entry.Dest, entry.Cmd);
        return mReusedReplies.ContainsKey(key) ? key : null;
    }

    SocketProtocol? TakeHandedBack(int dest, int cmd)
    {
        if (mReusedReplies.Count == 0) return null;
        string key = PairKey.Of(dest, cmd);
        if (!mReusedReplies.TryGetValue(key, out var handedBack) || handedBack == null) return null;
        mReusedReplies[key] = null;
        return handedBack;
    }

    void HandBack(string key, SocketProtocol entry)
    {
        if (mReusedReplies.ContainsKey(key)) mReusedReplies[key] = entry;
    }

    /// <summary>Per protocol-buffer pair, its replies so far and what their decodes allocated on the receive thread.</summary>
    readonly Dictionary<string, DecodeCost> mDecodeCosts = new();

    void CountDecode(string key, long bytes)
    {
        var cost = mDecodeCosts.GetValueOrDefault(key);
        mDecodeCosts[key] = new DecodeCost(cost.Replies + 1, cost.Bytes + bytes);
    }

    /// <summary>The replies of a protocol-buffer pair so far and the bytes their decodes allocated, for the benches.</summary>
    internal DecodeCost DecodeCostOf(string key)
    {
        lock (mLocker) return mDecodeCosts.GetValueOrDefault(key);
    }

    /// <summary>Records the protocol-buffer record type of a command key; the first registration wins.</summary>
    public bool HasProtocol(string key)
    {
        lock (mLocker) return mProtocols.ContainsKey(key);
    }

    public void RegisterProtocol(string key, Type? type)
    {
        if (type == null) return;
        lock (mLocker) mProtocols.TryAdd(key, type);
    }

    public void Update(float deltaTime)
    {
        lock (mLocker)
        {
            if (mStatus == ENetStatus.Connecting)
            {
                mConnectWaitTime += deltaTime;
                if (mConnectWaitTime > MAX_CONNECT_WAIT_TIME)
                {
                    mListener.OnLog("连接超时!!");
                    mListener.OnConnectFailed(-2);
                }
            }
            if (mRecvQueue.Count > 0 && mHandable != 0)
            {
                if (mHandable > 0) mHandable--;
                Dispatch(Dequeue());
            }
        }
    }

    SocketProtocol Dequeue()
    {
        var entry = mRecvQueue.Dequeue();
        mQueuedBytes -= entry.DecodedSize;
        if (mReceivePaused && mRecvQueue.Count <= MAX_QUEUED_MESSAGES / 2 && mQueuedBytes <= MAX_QUEUED_BYTES / 2)
        {
            mReceivePaused = false;
            mSocket?.ResumeReceive();
        }
        return entry;
    }

    void Dispatch(SocketProtocol entry)
    {
        switch ((EReplyStatus)entry.Status)
        {
            case EReplyStatus.InitializeFailed:
                mListener.OnLog("初始化失败!!");
                mListener.OnConnectFailed(entry.Sn);
                break;
            case EReplyStatus.Connected:
                mListener.OnLog("连接成功...");
                mListener.OnConnected();
                break;
            case EReplyStatus.ConnectFailed:
                mListener.OnLog("连接失败!! error:" + entry.Sn);
                mListener.OnConnectFailed(entry.Sn);
                break;
            case EReplyStatus.Sent:
                mListener.OnSend(entry);
                break;
            case EReplyStatus.SendFailed:
                mListener.OnLog("发送失败 error:" + entry.Sn);
                mListener.OnDisconnected();
                break;
            case EReplyStatus.Received:
                // Reused only if it was so before its handlers ran as well as after: a handler that keeps replies,
                // taken away during this one, has seen it.
                var reusedKey = ReusedKey(entry);
                mListener.OnReceive(entry);
                if (reusedKey != null) HandBack(reusedKey, entry);
                else KeepMessage(entry);
                break;
            case EReplyStatus.ReceiveFailed:
                mListener.OnLog("数据读取失败!! error:" + entry.Sn);
                if (entry.Response is SocketProtocol frame) mListener.OnReceiveFailed(entry.Sn, frame);
                else mListener.OnReceiveFailed(entry.Sn);
                break;
            case EReplyStatus.Disconnected:
                mListener.OnLog("连接断开!! error:" + entry.Sn);
                mListener.OnDisconnected();
                break;
        }
    }

    void QueueEvent(EReplyStatus status, int code) =>
        mRecvQueue.Enqueue(new SocketProtocol { Status = (int)status, Sn = code });

    void SendFirst()
    {
        var message = mSendQueue.Dequeue();
        mIsSending = true;
        mSendBuffer.Reset();
        mSendBuffer.WriteInt(PACKAGE_HEAD);
        mSendBuffer.WriteInt((message.Request?.Length ?? 0) + 20);
        mSendBuffer.WriteInt(message.Sn);
        mSendBuffer.WriteInt(message.Dest);
        mSendBuffer.WriteInt(message.Cmd);
        mSendBuffer.WriteLong(message.Time);
        if (message.Request != null) mSendBuffer.Write(message.Request);
        // The frame is in the send buffer now: nothing reads a request of ours after this.
        if (message.IsPooled) Release(message);
        mSentBytes += mSendBuffer.Length;
        mSocket!.Send(mSendBuffer.Buffer, 0, mSendBuffer.Length);
    }
}

/// <summary>
/// The bytes a connection has sent and received since it was started, its local port (by which the server knows it),
/// whether requests wait to be sent, whether the server's end of the stream has been read, and the events that wait
/// for the main thread.
/// </summary>
internal readonly record struct DecodeCost(int Replies, long Bytes);

internal readonly record struct SocketTraffic(ENetStatus Status, int LocalPort, long Sent, long Received, bool SendQueued, bool Ended, int Queued);

using Tozel.Plugins;

namespace Network;

// The adapter's completions. Each is bound to the adapter it came from, so a completion of a
// connection that has since been stopped finds the client moved on and is dropped.
public sealed partial class SocketClient
{
    void Bind(SocketAdapter adapter)
    {
        adapter.OnInitialized = _ => Completion(adapter, () => mStatus = ENetStatus.Initialized);
        adapter.OnInitializeFailed = code => Completion(adapter, () =>
        {
            mStatus = ENetStatus.Uninitialized;
            QueueEvent(EReplyStatus.InitializeFailed, Code(code));
        });
        adapter.OnConnected = _ => Completion(adapter, () =>
        {
            mStatus = ENetStatus.Connected;
            QueueEvent(EReplyStatus.Connected, 1);
            adapter.Receive();
            PushMessage(null);
        });
        adapter.OnConnectFailed = code => Completion(adapter, () =>
        {
            mStatus = ENetStatus.ConnectFailed;
            QueueEvent(EReplyStatus.ConnectFailed, Code(code));
        });
        adapter.OnSent = _ => Completion(adapter, () =>
        {
            mIsSending = false;
            mSendBuffer.Reset();
            PushMessage(null);
        });
        adapter.OnSendFailed = code => Completion(adapter, () =>
        {
            mIsSending = false;
            QueueEvent(EReplyStatus.SendFailed, Code(code));
        });
        adapter.OnReceived = data => Completion(adapter, () => OnReceived(adapter, (SocketData)data!));
        adapter.OnReceiveFailed = code => Completion(adapter, () => QueueEvent(EReplyStatus.ReceiveFailed, Code(code)));
    }

    void Completion(SocketAdapter adapter, Action action)
    {
        lock (mLocker)
        {
            if (mSocket == adapter) action();
        }
    }

    static int Code(object? code) => code is int value ? value : 0;

    void OnReceived(SocketAdapter adapter, SocketData data)
    {
        if (data.length == 0)
        {
            QueueEvent(EReplyStatus.Disconnected, 0);
            return;
        }
        Receive(data.buffer.AsSpan(0, data.length));
        if (!mReceivePaused && (mRecvQueue.Count >= MAX_QUEUED_MESSAGES || mQueuedBytes >= MAX_QUEUED_BYTES))
        {
            mReceivePaused = true;
            adapter.PauseReceive();
        }
    }
}

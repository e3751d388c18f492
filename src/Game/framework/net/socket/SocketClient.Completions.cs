using Tozel.Plugins;

namespace Network;

// The adapter's completions. Each is bound to the adapter it came from, so a completion of a
// connection that has since been stopped finds the client moved on and is dropped.
public sealed partial class SocketClient
{
    // Each completion is made once per connection and takes the lock itself: a completion that made its own
    // closure would cost a delegate on every send and every received chunk.
    void Bind(SocketAdapter adapter)
    {
        adapter.OnInitialized = _ =>
        {
            lock (mLocker) if (mSocket == adapter) mStatus = ENetStatus.Initialized;
        };
        adapter.OnInitializeFailed = code => Failed(adapter, ENetStatus.Uninitialized, EReplyStatus.InitializeFailed, code);
        adapter.OnConnected = _ =>
        {
            lock (mLocker)
            {
                if (mSocket != adapter) return;
                mStatus = ENetStatus.Connected;
                QueueEvent(EReplyStatus.Connected, 1);
                adapter.Receive();
                PushMessage(null);
            }
        };
        adapter.OnConnectFailed = code => Failed(adapter, ENetStatus.ConnectFailed, EReplyStatus.ConnectFailed, code);
        adapter.OnSent = _ =>
        {
            lock (mLocker)
            {
                if (mSocket != adapter) return;
                mIsSending = false;
                mSendBuffer.Reset();
                PushMessage(null);
            }
        };
        adapter.OnSendFailed = code =>
        {
            lock (mLocker)
            {
                if (mSocket != adapter) return;
                mIsSending = false;
                QueueEvent(EReplyStatus.SendFailed, Code(code));
            }
        };
        adapter.OnReceived = data =>
        {
            lock (mLocker) if (mSocket == adapter) OnReceived(adapter, (SocketData)data!);
        };
        adapter.OnReceiveFailed = code =>
        {
            lock (mLocker)
            {
                if (mSocket != adapter) return;
                mEnded = true;
                QueueEvent(EReplyStatus.ReceiveFailed, Code(code));
            }
        };
    }

    void Failed(SocketAdapter adapter, ENetStatus status, EReplyStatus failure, object? code)
    {
        lock (mLocker)
        {
            if (mSocket != adapter) return;
            mStatus = status;
            QueueEvent(failure, Code(code));
        }
    }

    static int Code(object? code) => code is int value ? value : 0;

    void OnReceived(SocketAdapter adapter, SocketData data)
    {
        if (data.length == 0)
        {
            mEnded = true;
            QueueEvent(EReplyStatus.Disconnected, 0);
            return;
        }
        mReceivedBytes += data.length;
        Receive(data.buffer.AsSpan(0, data.length));
        if (!mReceivePaused && (mRecvQueue.Count >= MAX_QUEUED_MESSAGES || mQueuedBytes >= MAX_QUEUED_BYTES))
        {
            mReceivePaused = true;
            adapter.PauseReceive();
        }
    }
}

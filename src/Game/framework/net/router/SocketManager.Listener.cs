using System.Buffers;
using Network;

namespace Game;

// The socket client's events, on the main thread, one per frame: routing of replies and pushes,
// and the rules for failed and lost connections.
public sealed partial class SocketManager
{
    public void OnReceive(SocketProtocol message)
    {
        var response = message.Response as ASObject;
        // Built only when it is shown: a reply should not pay for a line nobody reads.
        if (Logger.IsOn) LogMessage("返回数据: ", message.Dest, message.Cmd, message.Sn);
        string key = CommandKey(message.Dest, message.Cmd);
        if (mConnectPolicy.GetValueOrDefault(key)) Overlay.Hide();
        // Released whether or not the pair has handlers, so arguments never pile up for the router's life.
        bool answered = mRequestArgs.Remove(RequestKey(message.Sn, message.Dest, message.Cmd), out var request);
        int origin = answered ? TakeOrigin(message.Sn) : 0;
        if (mCallbackDelegates.TryGetValue(key, out var chain)) RunAll(chain, key, response, HandedArgs(request), origin);
        if (message.Time > 0) TimeHelper.StartServerTimer(message.Time / 1000);
    }

    /// <summary>One handler of a reply. Its failure on a reply it cannot read is logged with the pair and the handler,
    /// and contained: the reply's other handlers, the clock step and the frame's timers still run.</summary>
    static void Run(SocketCallback callback, string key, ASObject? response, ASObject? request)
    {
        try
        {
            callback(response, request);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Platform.Diagnostics.Log.Error($"reply {key}: handler {callback.Method.DeclaringType?.Name}.{callback.Method.Name} failed: {e}");
        }
    }

    public void OnConnected()
    {
        mConnected = true;
        Overlay.Hide();
    }

    /// <summary>
    /// An undecodable frame (-2) or one of an unregistered protocol-buffer pair (-3) is skipped and
    /// the connection goes on. Any other code is the adapter's: its receive loop has ended, so no
    /// reply would ever be read again, and the connection is lost.
    /// </summary>
    public void OnReceiveFailed(int error)
    {
        if (error is -2 or -3) Overlay.Hide();
        else OnDisconnected();
    }

    /// <summary>
    /// An undecodable reply of a protocol-buffer pair reaches its handlers as a reply without "data", with the
    /// request it answers: they run their unreadable-report path rather than wait for a reply that never comes.
    /// </summary>
    public void OnReceiveFailed(int error, SocketProtocol frame)
    {
        Overlay.Hide();
        string key = CommandKey(frame.Dest, frame.Cmd);
        if (mSocketClient?.HasProtocol(key) != true || !mCallbackDelegates.TryGetValue(key, out var chain)) return;
        bool answered = mRequestArgs.Remove(RequestKey(frame.Sn, frame.Dest, frame.Cmd), out var request);
        RunAll(chain, key, new ASObject(), HandedArgs(request), answered ? TakeOrigin(frame.Sn) : 0);
    }

    /// <summary>A reply's handlers as they were when it came: a handler may add or remove handlers of its pair,
    /// which then count from the next reply. The snapshot is a rented array, not one per reply.
    /// <paramref name="origin"/> (0 for a push) is handed to the requests the handlers send (see <see cref="mOrigins"/>).</summary>
    void RunAll(List<Handler> chain, string key, ASObject? response, ASObject? request, int origin)
    {
        int count = chain.Count;
        var snapshot = ArrayPool<Handler>.Shared.Rent(count);
        chain.CopyTo(snapshot);
        int outer = mHandlingOrigin;
        mHandlingOrigin = origin;
        try
        {
            for (int i = 0; i < count; i++) Run(snapshot[i].Callback, key, response, request);
        }
        finally
        {
            mHandlingOrigin = outer;
            Array.Clear(snapshot, 0, count);
            ArrayPool<Handler>.Shared.Return(snapshot);
        }
    }

    public void OnSend(SocketProtocol message) { }

    public void OnLog(string msg) => Logger.Log(msg, false);

    public void OnConnectFailed(int error)
    {
        Stop(false);
        Overlay.Hide();
        Host.ShowAlert("连接服务器失败!\n请检查您的网络状态", "提示", null, Host.ReturnLogin);
    }

    /// <summary>The lost-connection rules: after a failed send, the server's close, a dead receive loop, or the overlay's time-out.</summary>
    public void OnDisconnected()
    {
        Stop(false);
        Overlay.Hide();
        var host = Host;
        if (!host.IsNewer)
        {
            host.ShowAlert("主人您的网络状态不稳定\n网络连接已断开，请重新登陆。", "提示", null, host.ReturnLogin);
        }
        else if (!host.IsBattle)
        {
            var lost = TakeLostRequests();
            host.Reconnect();
            SettleLostRequests(lost);
        }
        else
        {
            host.ShowAlert("主人您的网络状态不稳定\n网络连接已断开，请尝试重新连接。", "提示", "重新连接", () =>
            {
                host.Reconnect();
                host.ErrorBattle(0);
            });
        }
    }
}

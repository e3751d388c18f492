namespace Game;

// Requests lost with a connection: the next connection never answers them, so the screen that waits would wait for
// ever. After a silent reconnect each is settled once.
public sealed partial class SocketManager
{
    public const string LostText = "网络连接已断开，请重试";

    readonly record struct LostRequest(int Sn, int Dest, int Cmd, ASObject Args);

    /// <summary>Takes out the kept requests of pairs that raise the waiting overlay and have handlers, oldest first.</summary>
    List<LostRequest> TakeLostRequests()
    {
        var lost = new List<LostRequest>();
        foreach (var (key, args) in mRequestArgs.ToArray())
        {
            var (sn, dest, cmd) = key;
            string command = CommandKey(dest, cmd);
            if (!mConnectPolicy.GetValueOrDefault(command) || !mCallbackDelegates.ContainsKey(command)) continue;
            mRequestArgs.Remove(key);
            mOrigins.Remove(sn);
            lost.Add(new LostRequest(sn, dest, cmd, args));
        }
        lost.Sort((a, b) => a.Sn.CompareTo(b.Sn));
        return lost;
    }

    /// <summary>
    /// A request that only reads is sent again, queued behind the new connection's enter. Any other may have changed
    /// the player's state before the connection went, so it is never sent twice: its handlers get a refusal (a toast
    /// of <see cref="LostText"/>), or for a protocol-buffer pair a reply without "data", and run their failure path.
    /// </summary>
    void SettleLostRequests(List<LostRequest> lost)
    {
        foreach (var request in lost)
        {
            string command = CommandKey(request.Dest, request.Cmd);
            Logger.Log("请求未返回: " + request.Dest + " - " + request.Cmd + " - " + request.Sn, false);
            if (mRepeatable.Contains(command))
            {
                PushMessage(request.Dest, request.Cmd, request.Args);
                continue;
            }
            if (!mCallbackDelegates.TryGetValue(command, out var chain)) continue;
            var reply = mSocketClient?.HasProtocol(command) == true ? new ASObject() : Refusal();
            RunAll(chain, command, reply, HandedArgs(request.Args), 0);
        }
    }

    /// <summary>A failure of status 99901 (a toast of its message), both as a reply's "actionResult" block and as a
    /// reply that is its own result block, the two shapes handlers read.</summary>
    static ASObject Refusal()
    {
        ASObject Block() => new() { ["result"] = 0, ["status"] = 99901, ["msg"] = LostText };
        var reply = Block();
        reply["actionResult"] = Block();
        return reply;
    }
}

/*
 * Stands in as the ISocketListener of a socket test and keeps what it is told in three lists.
 * Calls holds the order of events as text, Received the message objects themselves, and Logs the
 * log lines, kept apart so that they never disturb a comparison of Calls.
 */
using Network;

namespace Game.Tests.Framework.Net;

/// <summary>A socket listener that writes down every call, in order, as short text.</summary>
sealed class RecordingListener : ISocketListener
{
    public readonly List<string> Calls = [];
    public readonly List<SocketProtocol> Received = [];
    public readonly List<string> Logs = [];
    void Record(string call) => Calls.Add(call);

    public void OnConnected() => Record("connected");
    public void OnDisconnected() => Record("disconnected");
    public void OnSend(SocketProtocol message) => Record("sent");
    public void OnConnectFailed(int error) => Record("connect failed " + error);
    public void OnReceiveFailed(int error) => Record("receive failed " + error);
    public void OnLog(string msg) => Logs.Add(msg);

    public void OnReceive(SocketProtocol message)
    {
        Received.Add(message);
        Record($"received {message.Dest}-{message.Cmd} sn {message.Sn}");
    }
}

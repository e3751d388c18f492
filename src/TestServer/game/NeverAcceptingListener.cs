using System.Net;
using System.Net.Sockets;

namespace TestServer;

/// <summary>
/// A listening port whose accept queue is kept full and never served: the kernel drops further
/// connection attempts, so they stay in progress until the client gives up or the port closes.
/// </summary>
sealed class NeverAcceptingListener : IDisposable
{
    readonly Socket mListener;
    readonly List<Socket> mFillers = [];

    public NeverAcceptingListener(int port)
    {
        mListener = LoopbackListener.Open(port, backlog: 0);
        // Fill the queue until an attempt no longer completes: from then on every attempt hangs.
        for (int i = 0; i < 8; i++)
        {
            var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            mFillers.Add(filler);
            if (!filler.ConnectAsync(IPAddress.Loopback, port).Wait(TimeSpan.FromMilliseconds(200))) break;
        }
    }

    public void Dispose()
    {
        foreach (var filler in mFillers) filler.Dispose();
        mListener.Dispose();
    }
}

using System.Net;
using System.Net.Sockets;

namespace TestServer;

/// <summary>The listening sockets of the test servers: on 127.0.0.1, reusable, port 0 for an ephemeral one.</summary>
static class LoopbackListener
{
    public static Socket Open(int port, int backlog)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        listener.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
        listener.Listen(backlog);
        return listener;
    }

    public static int PortOf(Socket listener) => ((IPEndPoint)listener.LocalEndPoint!).Port;
}

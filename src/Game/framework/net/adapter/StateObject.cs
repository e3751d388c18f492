using System.Net.Sockets;

namespace Tozel.Plugins;

/// <summary>One receive loop: its socket and the chunk buffer it reuses.</summary>
public sealed class StateObject
{
    public const int BufferSize = 5120;

    public readonly Socket workSocket;
    public readonly byte[] buffer = new byte[BufferSize];

    public StateObject(Socket socket) => workSocket = socket;
}

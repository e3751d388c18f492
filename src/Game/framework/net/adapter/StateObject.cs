using System.Net.Sockets;

namespace Tozel.Plugins;

/// <summary>One receive loop: its socket and the chunk buffer it reuses.</summary>
public sealed class StateObject
{
    public const int BufferSize = 5120;

    public readonly Socket workSocket;
    public readonly byte[] buffer = new byte[BufferSize];

    /// <summary>The loop's one chunk, told to the client once per receive and refilled for the next.</summary>
    public readonly SocketData chunk;

    public StateObject(Socket socket)
    {
        workSocket = socket;
        chunk = new SocketData(buffer, 0);
    }
}

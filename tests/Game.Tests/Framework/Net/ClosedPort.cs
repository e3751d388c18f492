using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Framework.Net;

/// <summary>
/// A loopback port that refuses every connection while the test holds it: bound, never listening, so that no
/// other process (a test server of a suite running beside this one, a play session) can take it meanwhile, as a
/// port found free and let go can be taken.
/// </summary>
public sealed class ClosedPort : IDisposable
{
    readonly Socket mSocket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ClosedPort() => mSocket.Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public int Port => ((IPEndPoint)mSocket.LocalEndPoint!).Port;

    public void Dispose() => mSocket.Dispose();
}

/*
 * Relays TCP connections to a local port while disturbing them on demand. Start opens the listener
 * and leaves AcceptLoop running; for each client it connects to the target and starts two Pump
 * tasks, one per direction, each with its own Toxics. A pump reads a chunk, applies the settings
 * of that moment and forwards what remains. Both pumps of a connection share its two sockets, so
 * whichever ends first closes them and thereby ends the other. The socket list and the random
 * generator are used from several tasks and are locked for each use.
 */
using System.Net;
using System.Net.Sockets;

namespace TestServer.Proxy;

/// <summary>
/// A TCP proxy on loopback that forwards to a target port through fault settings per direction:
/// latency with jitter, a bandwidth limit, slicing into small pieces, closing after N bytes, reset,
/// black hole, and refusing new connections.
/// </summary>
public sealed class FaultProxy : IDisposable
{
    readonly int mTargetPort;
    readonly Random mRandom;
    /// <summary>
    /// Holds both ends of each connection. A finished pump disposes its sockets but leaves them
    /// listed, so ResetAll must tolerate disposed ones.
    /// </summary>
    readonly List<Socket> mSockets = [];
    Socket? mListener;

    public FaultProxy(int targetPort, int seed = 1)
    {
        mTargetPort = targetPort;
        mRandom = new Random(seed);
    }

    public int Port { get; private set; }

    /// <summary>Server to client.</summary>
    public Toxics Downstream { get; } = new();

    /// <summary>Client to server.</summary>
    public Toxics Upstream { get; } = new();

    public int Start(int port = 0)
    {
        var listener = LoopbackListener.Open(port, backlog: 16);
        mListener = listener;
        Port = LoopbackListener.PortOf(listener);
        // Not awaited: the loop runs in the background until Refuse disposes the listener.
        _ = AcceptLoop(listener);
        return Port;
    }

    /// <summary>Stops listening: new connections are refused, open ones keep running.</summary>
    public void Refuse()
    {
        // Disposing makes the pending accept throw, which AcceptLoop catches as its end.
        mListener?.Dispose();
        mListener = null;
    }

    /// <summary>Resets every open connection on both sides.</summary>
    public void ResetAll()
    {
        lock (mSockets)
        {
            foreach (var socket in mSockets) Reset(socket);
            mSockets.Clear();
        }
    }

    public void Dispose()
    {
        Refuse();
        lock (mSockets)
        {
            foreach (var socket in mSockets) socket.Dispose();
            mSockets.Clear();
        }
    }

    async Task AcceptLoop(Socket listener)
    {
        try
        {
            while (true)
            {
                var client = await listener.AcceptAsync();
                var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                client.NoDelay = true;
                try
                {
                    await server.ConnectAsync(IPAddress.Loopback, mTargetPort);
                }
                catch (SocketException)
                {
                    // With the target unreachable the client is reset and the loop goes on to the
                    // next one.
                    Reset(client);
                    server.Dispose();
                    continue;
                }
                // Listed before the pumps start, so ResetAll can reach the connection from its
                // first byte.
                lock (mSockets) mSockets.AddRange([client, server]);
                _ = Pump(client, server, Upstream);
                _ = Pump(server, client, Downstream);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    async Task Pump(Socket from, Socket to, Toxics toxics)
    {
        var buffer = new byte[16 * 1024];
        // Counts forwarded bytes only; those swallowed by the black hole or injected are left out.
        long passed = 0;
        try
        {
            while (true)
            {
                int read = await from.ReceiveAsync(buffer, SocketFlags.None);
                // The sender has finished. Both sockets are then closed, so a half-closed
                // connection is not kept up.
                if (read == 0) break;
                if (toxics.ResetOnData)
                {
                    Reset(from);
                    Reset(to);
                    return;
                }
                // Reading goes on, so the swallowed bytes are lost for good even if the setting is
                // turned off later.
                if (toxics.BlackHole) continue;
                var chunk = buffer.AsMemory(0, read);
                bool closeAfter = false;
                if (toxics.CloseAfterBytes is long limit)
                {
                    // With a limit of 10 and 8 passed, a chunk of 5 is cut to 2 and the connection
                    // closes; a chunk of exactly 2 closes it too. A limit set below what has
                    // passed gives 0, not a negative length.
                    long left = Math.Max(0, limit - passed);
                    if (chunk.Length >= left)
                    {
                        chunk = chunk[..(int)left];
                        closeAfter = true;
                    }
                }
                foreach (var piece in Slices(chunk, toxics.SliceSize))
                {
                    // The delay applies per piece, so latency adds up: ten slices at 5 ms take at
                    // least 50 ms.
                    int delay = Delay(toxics, piece.Length);
                    if (delay > 0) await Task.Delay(delay);
                    await to.SendAsync(piece, SocketFlags.None);
                }
                passed += chunk.Length;
                if (closeAfter) break;
                // Taking and clearing in one step lets a single pump send the bytes, even when
                // several connections share these settings.
                if (Interlocked.Exchange(ref toxics.mInjection, null) is { } injected) await to.SendAsync(injected, SocketFlags.None);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        Close(to);
        Close(from);
    }

    /// <summary>An orderly close: the peer reads the end of the stream, not a reset.</summary>
    static void Close(Socket socket)
    {
        try
        {
            // Throws when the other pump has already closed the socket, which is expected here.
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        socket.Dispose();
    }

    /// <summary>
    /// Ten bytes at size 4 give pieces of 4, 4 and 2; a size of 0 or less gives the whole chunk,
    /// and an empty chunk gives none.
    /// </summary>
    static IEnumerable<ReadOnlyMemory<byte>> Slices(ReadOnlyMemory<byte> chunk, int size)
    {
        if (size <= 0)
        {
            if (!chunk.IsEmpty) yield return chunk;
            yield break;
        }
        for (int start = 0; start < chunk.Length; start += size)
            yield return chunk[start..Math.Min(chunk.Length, start + size)];
    }

    int Delay(Toxics toxics, int bytes)
    {
        int delay = toxics.LatencyMs;
        // Next excludes its upper bound, hence the + 1: latency 50 with jitter 10 gives 40 to 60.
        if (toxics.JitterMs > 0)
            lock (mRandom) delay += mRandom.Next(-toxics.JitterMs, toxics.JitterMs + 1);
        // 1000 bytes at 2000 a second add 500 ms.
        if (toxics.BytesPerSecond > 0) delay += (int)(bytes * 1000L / toxics.BytesPerSecond);
        // Jitter larger than the latency can go below zero, which Task.Delay would not take as a
        // wait.
        return Math.Max(0, delay);
    }

    static void Reset(Socket socket)
    {
        try
        {
            // Lingering for zero seconds makes the close send a reset instead of an orderly end.
            socket.LingerState = new LingerOption(true, 0);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        socket.Dispose();
    }
}

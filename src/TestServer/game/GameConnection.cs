using System.Net.Sockets;

namespace TestServer;

/// <summary>One client connection: reads its requests and serialises every write to it.</summary>
sealed class GameConnection : IDisposable
{
    readonly Socket mSocket;
    readonly SemaphoreSlim mWriteGate = new(1, 1);
    readonly CancellationTokenSource mClosed = new();
    long mAnswered, mWritten;

    public GameConnection(Socket socket)
    {
        mSocket = socket;
        mSocket.NoDelay = true;
        ClientPort = (socket.RemoteEndPoint as System.Net.IPEndPoint)?.Port ?? 0;
    }

    public bool IsOpen => !mClosed.IsCancellationRequested;

    readonly HashSet<(int, int)> mAnsweredPairs = [];

    /// <summary>True the first time a pair is asked on this connection.</summary>
    public bool FirstAnswer(int dest, int cmd)
    {
        lock (mAnsweredPairs) return mAnsweredPairs.Add((dest, cmd));
    }

    /// <summary>The client's end of the connection, by which a client finds its own.</summary>
    public int ClientPort { get; }

    /// <summary>Bytes read whose requests have been answered in full (every write of theirs done).</summary>
    public long Answered => Interlocked.Read(ref mAnswered);

    /// <summary>Bytes handed to the socket.</summary>
    public long Written => Interlocked.Read(ref mWritten);

    /// <summary>The account this connection logged in with.</summary>
    public AccountSession Session { get; } = new();

    /// <param name="log">Hears why the connection ended when the cause was not the peer or the socket going away.</param>
    public async Task ReadLoop(Func<GameConnection, ReceivedRequest, Task> onRequest, Action<string>? log = null)
    {
        var reader = new RequestReader();
        var buffer = new byte[8192];
        try
        {
            while (true)
            {
                int read = await mSocket.ReceiveAsync(buffer, SocketFlags.None, mClosed.Token);
                if (read == 0) break;
                reader.Append(buffer.AsSpan(0, read));
                while (reader.Next() is { } request) await onRequest(this, request);
                Interlocked.Add(ref mAnswered, read);
            }
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        catch (Exception e)
        {
            // A malformed frame or a request whose handling failed (a fixture unreadable mid-rewrite, say) ends
            // the connection; the client only sees the close, so the cause must reach the log.
            log?.Invoke($"connection from port {ClientPort} closed: {e.GetType().Name}: {e.Message}");
        }
        finally
        {
            Dispose();
        }
    }

    /// <summary>Writes the pieces one after another, each its own send, so the client sees them in separate chunks.</summary>
    public async Task WriteAsync(IReadOnlyList<byte[]> pieces)
    {
        await mWriteGate.WaitAsync();
        try
        {
            for (int i = 0; i < pieces.Count; i++)
            {
                if (i > 0) await Task.Delay(15);
                await mSocket.SendAsync(pieces[i], SocketFlags.None);
                Interlocked.Add(ref mWritten, pieces[i].Length);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Dispose();
        }
        finally
        {
            mWriteGate.Release();
        }
    }

    public Task WriteAsync(byte[] bytes) => WriteAsync([bytes]);

    /// <summary>
    /// An orderly close: the client reads the end of the stream. Disposing the socket while its
    /// receive is pending could abort the connection with a reset instead, which the client takes
    /// for a receive failure and not for the server closing.
    /// </summary>
    public void Dispose()
    {
        if (mClosed.IsCancellationRequested) return;
        try { mSocket.Shutdown(SocketShutdown.Both); }
        catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        mClosed.Cancel();
        mSocket.Dispose();
    }
}

using System.Net.Sockets;

namespace TestServer;

/// <summary>One client connection: reads its requests and serialises every write to it.</summary>
sealed class GameConnection : IDisposable
{
    readonly Socket mSocket;
    readonly SemaphoreSlim mWriteGate = new(1, 1);
    readonly CancellationTokenSource mClosed = new();

    public GameConnection(Socket socket)
    {
        mSocket = socket;
        mSocket.NoDelay = true;
    }

    public bool IsOpen => !mClosed.IsCancellationRequested;

    public async Task ReadLoop(Func<GameConnection, ReceivedRequest, Task> onRequest)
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
            }
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException or InvalidDataException)
        {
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

    public void Dispose()
    {
        if (mClosed.IsCancellationRequested) return;
        mClosed.Cancel();
        mSocket.Dispose();
    }
}

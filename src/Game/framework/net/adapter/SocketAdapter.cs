using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Tozel.Plugins;

/// <summary>
/// One TCP connection attempt for the socket client: resolve, connect, send, and an endless
/// receive loop, each outcome reported through a completion. Connect, send and receive complete
/// on pool threads. The adapter has no lock of its own; the client calls it under its lock.
/// </summary>
public sealed partial class SocketAdapter
{
    /// <summary>Largest body a gzip stream may inflate to; a larger one is refused as malformed.</summary>
    public const int MaxDecompressedSize = 16 * 1024 * 1024;

    public Callback? OnInitialized;
    public Callback? OnInitializeFailed;
    public Callback? OnConnected;
    public Callback? OnConnectFailed;
    public Callback? OnSent;
    public Callback? OnSendFailed;
    public Callback? OnReceived;
    public Callback? OnReceiveFailed;

    Socket? mSocket;
    TaskCompletionSource? mReceiveGate;
    Sender? mSender;

    public void Initialize()
    {
        try { OnInitialized?.Invoke(null); }
        catch { OnInitializeFailed?.Invoke(0); }
    }

    /// <summary>
    /// Starts a connection attempt and returns at once: the host name is resolved on a pool thread, as the connect
    /// runs, so a slow name server never holds the caller's frame. A name that does not resolve reports
    /// <see cref="OnConnectFailed"/> with 0, a connect to every address that fails with -1.
    /// </summary>
    public void Connect(string host, int port)
    {
        try
        {
            CloseSocket();
            // Dual mode where the system has IPv6: one socket reaches whichever family the name resolves to.
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            mSocket = socket;
            _ = ConnectAsync(socket, host, port);
        }
        catch (Exception)
        {
            OnConnectFailed?.Invoke(0);
        }
    }

    /// <summary>A socket closed meanwhile fails here like any other, and its completions reach nobody (see <see cref="Disconnect"/>).</summary>
    async Task ConnectAsync(Socket socket, string host, int port)
    {
        IPAddress[] addresses;
        try
        {
            addresses = await Dns.GetHostAddressesAsync(host).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
            if (addresses.Length == 0) throw new SocketException((int)SocketError.HostNotFound);
        }
        catch (Exception)
        {
            OnConnectFailed?.Invoke(0);
            return;
        }
        try
        {
            await socket.ConnectAsync(addresses, port).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        }
        catch (Exception)
        {
            OnConnectFailed?.Invoke(-1);
            return;
        }
        OnConnected?.Invoke(null);
    }

    public void Send(byte[] buffer, int offset, int len)
    {
        try
        {
            var socket = mSocket ?? throw new InvalidOperationException("not connected");
            (mSender ??= new Sender(this)).Start(socket, buffer, offset, len);
        }
        catch (Exception)
        {
            OnSendFailed?.Invoke(0);
        }
    }

    public void Receive()
    {
        try
        {
            var state = new StateObject(mSocket ?? throw new InvalidOperationException("not connected"));
            _ = ReceiveLoop(state);
        }
        catch (Exception)
        {
            OnReceiveFailed?.Invoke(0);
        }
    }

    async Task ReceiveLoop(StateObject state)
    {
        try
        {
            while (true)
            {
                int received = await state.workSocket.ReceiveAsync(state.buffer.AsMemory(), SocketFlags.None)
                    .ConfigureAwait(false);
                // An empty chunk tells the client that the server has closed the connection.
                state.chunk.length = received;
                OnReceived?.Invoke(state.chunk);
                if (received == 0) return;
                var gate = Volatile.Read(ref mReceiveGate);
                if (gate != null) await gate.Task.ConfigureAwait(false);
            }
        }
        catch (Exception)
        {
            OnReceiveFailed?.Invoke(-1);
        }
    }

    /// <summary>Holds the receive loop before its next chunk until <see cref="ResumeReceive"/>, so a server cannot outrun the main thread.</summary>
    public void PauseReceive() =>
        Interlocked.CompareExchange(ref mReceiveGate, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously), null);

    public void ResumeReceive() => Interlocked.Exchange(ref mReceiveGate, null)?.TrySetResult();

    /// <summary>Closes the socket and the send operation and detaches every completion; late completions of the old
    /// socket reach nobody. The adapter sends nothing after this.</summary>
    public void Disconnect(bool shutdown)
    {
        OnInitialized = OnInitializeFailed = OnConnected = OnConnectFailed = null;
        OnSent = OnSendFailed = OnReceived = OnReceiveFailed = null;
        mSender?.Close();
        CloseSocket();
        ResumeReceive();
    }

    /// <summary>Whether the adapter holds no send operation: none made yet, or disposed after <see cref="Disconnect"/>
    /// once no send can use it.</summary>
    /// <summary>The local port of the connection, 0 before it has one.</summary>
    internal int LocalPort
    {
        get
        {
            try { return (mSocket?.LocalEndPoint as IPEndPoint)?.Port ?? 0; }
            catch (ObjectDisposedException) { return 0; }
        }
    }

    internal bool IsSendReleased => mSender?.IsReleased ?? true;

    void CloseSocket()
    {
        mSocket?.Dispose();
        mSocket = null;
    }

    /// <summary>Inflates a whole gzip stream; a malformed or oversized one throws <see cref="InvalidDataException"/>.</summary>
    public static byte[] Decompress(byte[] buffer) => Decompress(buffer, 0, buffer.Length);

    /// <summary>Inflates the gzip stream of <paramref name="count"/> bytes of <paramref name="buffer"/> from <paramref name="offset"/>.</summary>
    public static byte[] Decompress(byte[] buffer, int offset, int count)
    {
        using var input = new GZipStream(new MemoryStream(buffer, offset, count, writable: false), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = input.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (output.Length + read > MaxDecompressedSize)
                throw new InvalidDataException($"gzip body inflates beyond {MaxDecompressedSize} bytes");
            output.Write(chunk, 0, read);
        }
        return output.ToArray();
    }
}

using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TestServer.Content;

/// <summary>
/// The loopback content host: a small HTTP/1.1 server on 127.0.0.1 that serves the files of
/// "site/" below its fixture folder. A request for "name.rbin" where the site holds a folder of
/// that name is answered with the configuration archive built from the folder's tables, keyed
/// with the fixture folder's "archive.txt". One request per connection. Tests read the requests
/// it saw in <see cref="Requests"/> and make paths misbehave through <see cref="Faults"/>.
/// </summary>
public sealed class ContentHost : IDisposable
{
    public const string SiteFolder = "site";
    public const string KeyFile = "archive.txt";
    const int MaxHeaderBytes = 16 * 1024;
    static readonly TimeSpan ReadTimeout = TimeSpan.FromSeconds(10);

    readonly TcpListener listener;
    readonly string root;
    readonly ArchiveKey key;
    readonly CancellationTokenSource stopping = new();
    readonly ConcurrentDictionary<string, Lazy<byte[]>> archives = new(StringComparer.Ordinal);
    readonly Task accepting;
    readonly ConcurrentQueue<string> requests = new();

    /// <summary>The base address, e.g. http://127.0.0.1:8002/.</summary>
    public Uri Address { get; }

    /// <summary>Per-path faults; none at start.</summary>
    public ContentFaults Faults { get; } = new();

    /// <summary>When set, the operator's registration form is answered from this book.</summary>
    public AccountBook? Accounts { get; set; }

    /// <summary>The operator's announcement and version endpoints, answered from "operator/" texts.</summary>
    public OperatorReplies Operator { get; }

    /// <summary>The registration path of test packages, with its trailing space as the client sends it, and without.</summary>
    public static readonly string[] RegisterPaths = ["/api/qz_dev/register.php", "/api/qz_dev/register.php%20"];

    /// <summary>Every well-formed request seen, in order of arrival, as "METHOD target".</summary>
    public IReadOnlyList<string> Requests => requests.ToArray();

    public void ClearRequests() => requests.Clear();

    readonly System.Collections.Concurrent.ConcurrentQueue<(string Path, Dictionary<string, string> Form)> posts = new();

    /// <summary>The operator posts seen, in order, with their form fields.</summary>
    public IReadOnlyList<(string Path, Dictionary<string, string> Form)> OperatorPosts => posts.ToArray();

    ContentHost(TcpListener listener, string fixtureDir, ArchiveKey key)
    {
        this.listener = listener;
        root = Path.Combine(fixtureDir, SiteFolder);
        Operator = new OperatorReplies(fixtureDir);
        this.key = key;
        Address = new Uri($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        accepting = AcceptLoop();
    }

    /// <summary>
    /// Starts serving <paramref name="fixtureDir"/>/site on 127.0.0.1:<paramref name="port"/>
    /// (0 picks a free port). The archive key comes from <paramref name="key"/>, else from the
    /// fixture folder's "archive.txt", else archives are not enciphered.
    /// </summary>
    public static ContentHost Start(int port, string fixtureDir, ArchiveKey? key = null)
    {
        var keyPath = Path.Combine(fixtureDir, KeyFile);
        key ??= File.Exists(keyPath) ? ArchiveKey.Load(keyPath) : ArchiveKey.None;
        // The compressor and cipher are made ready before the first client waits on them: a client
        // on a stepped game clock gives an archive request only a few real milliseconds.
        ArchiveBuilder.Build([("Config.txt", "")], key);
        var listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        return new ContentHost(listener, fixtureDir, key);
    }

    public void Stop()
    {
        if (stopping.IsCancellationRequested) return;
        stopping.Cancel();
        listener.Stop();
        try { accepting.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
    }

    public void Dispose() => Stop();

    async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(stopping.Token); }
            catch (Exception) when (stopping.IsCancellationRequested) { return; }
            catch (SocketException) { continue; }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
            timeout.CancelAfter(ReadTimeout);
            var request = await ReadRequestLine(stream, timeout.Token);
            if (request == null)
            {
                await Response.Text(400, "Bad Request").WriteTo(stream, false, null, stopping.Token);
                return;
            }
            var (method, target, length) = request.Value;
            requests.Enqueue(method + " " + target);
            var fault = Faults.For(target);
            if (fault != null)
            {
                if (fault.Delay > TimeSpan.Zero) await Task.Delay(fault.Delay, stopping.Token);
                if (fault.Close) return;
            }
            var response = fault?.Status is { } status ? Response.Text(status, "Fault")
                : method == "POST" ? await Post(stream, target, length, timeout.Token)
                : Answer(method, target);
            await response.WriteTo(stream, method == "HEAD", fault?.StallAfterBytes, stopping.Token);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException)
        {
            // The peer went away or stalled; nothing to answer.
        }
    }

    Response Answer(string method, string target)
    {
        if (method is not ("GET" or "HEAD")) return Response.Text(405, "Method Not Allowed");
        var path = ContentPath.Resolve(root, target);
        if (path == null)
        {
            Console.WriteLine("[content] refused " + target);
            return Response.Text(400, "Bad Request");
        }
        try
        {
            if (path.EndsWith(".rbin", StringComparison.Ordinal) && Directory.Exists(path))
                return new Response(200, "application/octet-stream", Archive(path));
            if (File.Exists(path)) return new Response(200, ContentType(path), File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.WriteLine("[content] " + target + " failed: " + e.Message);
            return Response.Text(500, "Internal Server Error");
        }
        return Response.Text(404, "Not Found");
    }

    const int MaxFormBytes = 4096;

    async Task<Response> Post(NetworkStream stream, string target, int length, CancellationToken token)
    {
        int query = target.IndexOf('?');
        var path = query < 0 ? target : target[..query];
        bool register = Accounts != null && Array.IndexOf(RegisterPaths, path) >= 0;
        if (!register && !OperatorReplies.Handles(path)) return Response.Text(405, "Method Not Allowed");
        if (length is < 0 or > MaxFormBytes) return Response.Text(400, "Bad Request");
        var body = new byte[length];
        await stream.ReadExactlyAsync(body, token);
        if (!register)
        {
            posts.Enqueue((path, Form(Encoding.UTF8.GetString(body))));
            var text = Operator.Reply(path);
            return text == null ? Response.Text(404, "Not Found") : new Response(200, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));
        }
        var form = Form(Encoding.UTF8.GetString(body));
        var reply = Accounts!.Register(form.GetValueOrDefault("username"), form.GetValueOrDefault("password"), form.GetValueOrDefault("repassword"));
        Console.WriteLine("[content] register " + form.GetValueOrDefault("username") + ": " + reply);
        return new Response(200, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(reply));
    }

    static Dictionary<string, string> Form(string body)
    {
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            if (eq <= 0) continue;
            fields[Unescape(pair[..eq])] = Unescape(pair[(eq + 1)..]);
        }
        return fields;
    }

    static string Unescape(string text) => Uri.UnescapeDataString(text.Replace('+', ' '));

    byte[] Archive(string folder) =>
        archives.GetOrAdd(folder, f => new Lazy<byte[]>(() => ArchiveBuilder.BuildFolder(f, key))).Value;

    static string ContentType(string path) => Path.GetExtension(path) switch
    {
        ".xml" => "text/xml; charset=utf-8",
        ".txt" => "text/plain; charset=utf-8",
        ".json" => "application/json",
        ".jpg" => "image/jpeg",
        ".png" => "image/png",
        _ => "application/octet-stream",
    };

    /// <summary>Reads the request line and the body's length from the headers (0 without one); null for a malformed request.</summary>
    static async Task<(string Method, string Target, int Length)?> ReadRequestLine(NetworkStream stream, CancellationToken token)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < MaxHeaderBytes)
        {
            if (await stream.ReadAsync(one, token) == 0) return null;
            head.Add(one[0]);
            int n = head.Count;
            if (n >= 4 && head[n - 4] == '\r' && head[n - 3] == '\n' && head[n - 2] == '\r' && head[n - 1] == '\n') break;
        }
        var text = Encoding.ASCII.GetString(head.ToArray());
        var lines = text.Split("\r\n");
        var line = lines[0].Split(' ');
        if (line.Length != 3 || !line[2].StartsWith("HTTP/1.", StringComparison.Ordinal)) return null;
        int length = 0;
        foreach (var header in lines)
            if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)
                && !int.TryParse(header["Content-Length:".Length..].Trim(), out length)) length = -1;
        return (line[0], line[1], length);
    }

    readonly record struct Response(int Status, string ContentType, byte[] Body)
    {
        public static Response Text(int status, string reason) =>
            new(status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(reason));

        /// <param name="stallAfter">Send only this many body bytes, then hold the connection until the host stops or the peer leaves.</param>
        public async Task WriteTo(NetworkStream stream, bool headOnly, int? stallAfter, CancellationToken token)
        {
            var header = $"HTTP/1.1 {Status} {Reason(Status)}\r\nContent-Type: {ContentType}\r\n" +
                         $"Content-Length: {Body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(header), token);
            if (headOnly) return;
            if (stallAfter is not { } cut)
            {
                await stream.WriteAsync(Body, token);
                return;
            }
            await stream.WriteAsync(Body.AsMemory(0, Math.Clamp(cut, 0, Body.Length)), token);
            await stream.FlushAsync(token);
            // Wait until the client gives up (a read of 0 bytes or a reset) or the host stops.
            var sink = new byte[256];
            try { while (await stream.ReadAsync(sink, token) > 0) { } } catch (IOException) { }
        }

        static string Reason(int status) => status switch
        {
            200 => "OK",
            400 => "Bad Request",
            404 => "Not Found",
            503 => "Service Unavailable",
            405 => "Method Not Allowed",
            _ => "Internal Server Error",
        };
    }
}

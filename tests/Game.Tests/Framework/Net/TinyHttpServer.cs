/*
 * Runs a small HTTP server on a free loopback port. The constructor starts listening and leaves
 * AcceptLoop running, which hands each connection to its own Serve task, so a request left
 * unanswered does not block the next. Serve reads one request, adds it to Requests, then asks the
 * answer function what to send for the path. The two blocking collections let a test wait for what
 * the server saw. A connection carries one request, and Dispose stops only the accepting.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Framework.Net;

/// <summary>
/// An HTTP/1.1 endpoint on loopback for the form-post client: records each request and answers
/// by path with a status and text, or never answers (and notes when the client gives up).
/// </summary>
sealed class TinyHttpServer : IDisposable
{
    public sealed record Request(string Path, string ContentType, string Body);

    readonly TcpListener mListener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Gets the path as sent, query included; null means the request is to stay unanswered.
    /// </summary>
    readonly Func<string, (int Status, string Text)?> mAnswer;

    public readonly BlockingCollection<Request> Requests = new();
    public readonly BlockingCollection<string> ClosedUnanswered = new();

    public TinyHttpServer(Func<string, (int Status, string Text)?> answer)
    {
        mAnswer = answer;
        mListener.Start();
        _ = AcceptLoop();
    }

    public string Url(string path) => $"http://127.0.0.1:{((IPEndPoint)mListener.LocalEndpoint).Port}{path}";

    public void Dispose() => mListener.Stop();

    async Task AcceptLoop()
    {
        // Stopping the listener makes the pending accept throw, which is how the loop ends.
        try
        {
            while (true) _ = Serve(await mListener.AcceptSocketAsync());
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    async Task Serve(Socket socket)
    {
        using var _ = socket;
        var data = new List<byte>();
        var buffer = new byte[4096];
        try
        {
            int headerEnd;
            // A read may end anywhere, even inside the blank line, so the whole buffer is searched
            // again after each one.
            while ((headerEnd = IndexOf(data, "\r\n\r\n"u8.ToArray())) < 0)
            {
                int read = await socket.ReceiveAsync(buffer, SocketFlags.None);
                if (read == 0) return;
                data.AddRange(buffer.AsSpan(0, read).ToArray());
            }
            var head = Encoding.ASCII.GetString(data.GetRange(0, headerEnd).ToArray()).Split("\r\n");
            string Header(string name) => head.Skip(1).Select(h => h.Split(':', 2))
                .Where(p => p.Length == 2 && p[0].Trim().Equals(name, StringComparison.OrdinalIgnoreCase))
                .Select(p => p[1].Trim()).FirstOrDefault() ?? "";
            int length = int.TryParse(Header("Content-Length"), out int n) ? n : 0;
            // headerEnd is where the blank line starts and 4 is its length; body bytes that came
            // along with the headers are already counted.
            while (data.Count < headerEnd + 4 + length)
            {
                int read = await socket.ReceiveAsync(buffer, SocketFlags.None);
                if (read == 0) return;
                data.AddRange(buffer.AsSpan(0, read).ToArray());
            }
            string path = head[0].Split(' ')[1];
            Requests.Add(new Request(path, Header("Content-Type"), Encoding.UTF8.GetString(data.GetRange(headerEnd + 4, length).ToArray())));
            var answer = mAnswer(path);
            if (answer is not var (status, text))
            {
                // Reads until the client closes, which gives 0, and only then notes the path.
                while (await socket.ReceiveAsync(buffer, SocketFlags.None) > 0) { }
                ClosedUnanswered.Add(path);
                return;
            }
            // Content-Length counts bytes, not characters, so the text is encoded before the
            // header is built.
            var body = Encoding.UTF8.GetBytes(text);
            var response = Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status} X\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
            await socket.SendAsync(response.Concat(body).ToArray(), SocketFlags.None);
        }
        catch (SocketException)
        {
            // A broken connection is noted as "reset" instead of its path, at whatever step the
            // error came.
            ClosedUnanswered.Add("reset");
        }
    }

    static int IndexOf(List<byte> data, byte[] pattern)
    {
        for (int i = 0; i + pattern.Length <= data.Count; i++)
            if (data.Skip(i).Take(pattern.Length).SequenceEqual(pattern)) return i;
        return -1;
    }
}

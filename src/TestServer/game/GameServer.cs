using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Game;

namespace TestServer;

/// <summary>
/// The game server's stand-in on loopback: answers each request from the fixture of its
/// (dest, cmd), echoing the sequence number and stamping the server time; sends pushes; and
/// injects the faults a real network and server produce.
/// </summary>
public sealed class GameServer : IDisposable
{
    /// <summary>A body that no AMF3 reader accepts: a date marker.</summary>
    static readonly byte[] UndecodableAmf3 = [0x08, 0x01, 0, 0, 0, 0, 0, 0, 0, 0];

    readonly FixtureStore mFixtures;
    readonly ConcurrentQueue<ReplyFault> mFaults = new();
    readonly ConcurrentQueue<(GameConnection Connection, byte[] Frame)> mHeld = new();
    readonly ConcurrentDictionary<GameConnection, bool> mConnections = new();
    readonly Channel<ReceivedRequest> mRequests = Channel.CreateUnbounded<ReceivedRequest>();
    readonly Channel<bool> mAccepted = Channel.CreateUnbounded<bool>();
    Socket? mListener;
    NeverAcceptingListener? mNeverAccepting;

    public GameServer(string? fixtureFolder = null) => mFixtures = new FixtureStore(fixtureFolder ?? FixtureStore.DefaultFolder);

    public int Port { get; private set; }

    /// <summary>The server time stamped on replies and pushes, in Unix milliseconds.</summary>
    public Func<long> Clock { get; set; } = () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>When set, answers the login road's pairs (<see cref="AccountBook.Owns"/>) in place of their fixtures.</summary>
    public AccountBook? Accounts { get; set; }

    /// <summary>When set (with <see cref="Accounts"/>), answers a logged-in account's requests of its pairs from the
    /// account's play state; every other request keeps its fixture.</summary>
    public Rules.RuleBook? Rules
    {
        get => mRules;
        set
        {
            mRules = value;
            if (value != null) value.Prison = Prison;
        }
    }

    Rules.RuleBook? mRules;

    /// <summary>Answers the prison challenge's pairs that the fixture folder has no file for.</summary>
    public HellRunBook Prison { get; } = new();

    /// <summary>Answers the treasure-map team's pairs that the fixture folder has no file for.</summary>
    public TreasureTeamBook TreasureTeam { get; } = new();

    /// <summary>Close every new connection right after accepting it.</summary>
    public bool CloseAfterAccept { get; set; }

    /// <summary>Lines about what the server did; request arguments appear with their secrets masked.</summary>
    public event Action<string>? Log;

    public int ConnectionCount => mConnections.Count(c => c.Key.IsOpen);

    /// <summary>
    /// What the server has done on the connection from a client port: the bytes whose requests it has answered in
    /// full and the bytes it has written, or null before it accepted that connection. A client that sent as many bytes
    /// as were answered and received as many as were written has nothing more coming.
    /// </summary>
    public (long Answered, long Written, bool Open)? TrafficOf(int clientPort)
    {
        foreach (var connection in mConnections.Keys)
            if (connection.ClientPort == clientPort) return (connection.Answered, connection.Written, connection.IsOpen);
        return null;
    }

    /// <summary>Listens on 127.0.0.1 (port 0: an ephemeral one) and returns the port.</summary>
    public int Start(int port = 0)
    {
        var listener = LoopbackListener.Open(port, backlog: 64);
        mListener = listener;
        Port = LoopbackListener.PortOf(listener);
        _ = AcceptLoop(listener);
        return Port;
    }

    /// <summary>Stops listening, so new connections are refused; open connections stay.</summary>
    public void Refuse()
    {
        mListener?.Dispose();
        mListener = null;
    }

    /// <summary>Stops listening and leaves connection attempts to this port hanging, never accepted.</summary>
    public void NeverAccept()
    {
        Refuse();
        mNeverAccepting = new NeverAcceptingListener(Port);
    }

    /// <summary>Listens again on the same port after <see cref="Refuse"/> or <see cref="NeverAccept"/>.</summary>
    public void Resume()
    {
        mNeverAccepting?.Dispose();
        mNeverAccepting = null;
        if (mListener == null) Start(Port);
    }

    public void Stop()
    {
        Refuse();
        mNeverAccepting?.Dispose();
        mNeverAccepting = null;
        CloseConnections();
    }

    public void Dispose() => Stop();

    /// <summary>Closes every open connection from the server's side.</summary>
    public void CloseConnections()
    {
        foreach (var connection in mConnections.Keys) connection.Dispose();
        mConnections.Clear();
    }

    public void InjectFault(ReplyFault fault) => mFaults.Enqueue(fault);

    /// <summary>Sends every reply kept by a Hold fault, on the connection it was meant for; a reply still being made
    /// for a request that took such a fault is waited for (a few seconds at most), so none is left held for ever.</summary>
    public async Task ReleaseHeldReplies()
    {
        for (int i = 0; i < 500 && Volatile.Read(ref mHoldsUnderWay) > 0; i++) await Task.Delay(10);
        while (mHeld.TryDequeue(out var held)) await held.Connection.WriteAsync(held.Frame);
    }

    /// <summary>Requests that took a Hold fault and whose reply is not yet kept.</summary>
    int mHoldsUnderWay;

    public async Task<ReceivedRequest> NextRequestAsync(TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        return await mRequests.Reader.ReadAsync(cancel.Token);
    }

    /// <summary>The oldest request not yet handed out, without waiting for one.</summary>
    public bool TryTakeRequest(out ReceivedRequest request) => mRequests.Reader.TryRead(out request!);

    public async Task WaitForConnectionAsync(TimeSpan timeout)
    {
        using var cancel = new CancellationTokenSource(timeout);
        await mAccepted.Reader.ReadAsync(cancel.Token);
    }

    /// <summary>Sends a push to every open connection.</summary>
    public Task PushAsync(PushFrame push) => SendAsync(PushBytes(push));

    /// <summary>Sends the push fixture of a pair ("pushes/dest-cmd.json") to every open connection.</summary>
    public Task PushFixtureAsync(int dest, int cmd)
    {
        var fixture = mFixtures.FindPush(dest, cmd)
            ?? throw new FileNotFoundException($"no push fixture {dest}-{cmd} in {Path.Combine(mFixtures.Folder, FixtureStore.PushFolder)}");
        return SendAsync(ReplyFrame.Build(0, dest, cmd, fixture.StampTime ? Clock() : 0, FixtureStore.BodyFor(fixture, null), fixture.Format));
    }

    /// <summary>Sends raw bytes to every open connection.</summary>
    public async Task SendAsync(params byte[][] pieces)
    {
        foreach (var connection in mConnections.Keys.Where(c => c.IsOpen)) await connection.WriteAsync(pieces);
    }

    public byte[] PushBytes(PushFrame push) =>
        ReplyFrame.Build(0, push.Dest, push.Cmd, push.Time ?? Clock(), push.Body, push.Format);

    async Task AcceptLoop(Socket listener)
    {
        try
        {
            while (true)
            {
                var socket = await listener.AcceptAsync();
                if (CloseAfterAccept)
                {
                    socket.Dispose();
                    mAccepted.Writer.TryWrite(true);
                    continue;
                }
                var connection = new GameConnection(socket);
                mConnections[connection] = true;
                mAccepted.Writer.TryWrite(true);
                _ = connection.ReadLoop(OnRequest, line => Log?.Invoke(line));
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    async Task OnRequest(GameConnection connection, ReceivedRequest request)
    {
        Log?.Invoke($"request {request.Key} sn {request.Sn}: {Redact.Describe(request.Args)}");
        // The fault is taken before the request is handed to a test: a request on a second connection must not take
        // a fault meant for the one the test has already seen.
        var fault = TakeFault(request);
        bool holding = fault?.Hold == true;
        if (holding) Interlocked.Increment(ref mHoldsUnderWay);
        mRequests.Writer.TryWrite(request);
        try { await Handle(connection, request, fault); }
        finally { if (holding) Interlocked.Decrement(ref mHoldsUnderWay); }
    }

    async Task Handle(GameConnection connection, ReceivedRequest request, ReplyFault? fault)
    {
        if (fault?.Drop == true) return;
        if (fault?.Close == true)
        {
            connection.Dispose();
            return;
        }
        if (Accounts != null && AccountBook.Owns(request.Dest, request.Cmd))
        {
            var answer = Accounts.Answer(connection.Session, request);
            // The enter record shows the away report's pay.
            if ((request.Dest, request.Cmd) == (1, 2) && Rules != null && answer is ASObject { } entered && entered.GetValueOrDefault("playerVO") is ASObject player
                && Accounts.NameOf(connection.Session) is { } name)
                Rules.Entered(name, player, mFixtures);
            await connection.WriteAsync(ReplyFrame.Build(request.Sn, request.Dest, request.Cmd, Clock(), answer, BodyFormat.Amf3));
            return;
        }
        var account = Accounts?.NameOf(connection.Session);
        // A role made here meets the sample player's own rows under its own name (OwnRows); others get the bodies as made.
        var asker = Accounts?.MadeRole(account);
        object? Own(object? body, BodyFormat format, Type? record) => asker == null ? body : OwnRows.Apply(body, format, record, asker);
        var fixture = mFixtures.Find(request.Dest, request.Cmd, account);
        var ruled = account != null ? Rules?.Answer(account, request, fixture, mFixtures) : null;
        if (fixture == null && request.Dest == HellRunBook.Dest && ruled is not { Answer.FromFixture: false })
        {
            var (body, format) = Prison.Answer(account, request, mFixtures.Folder);
            await connection.WriteAsync(ReplyFrame.Build(request.Sn, request.Dest, request.Cmd, Clock(), Own(body, format, null), format));
            if (ruled != null) await SendRulePushes(connection, ruled);
            return;
        }
        if (fixture == null && request.Dest == TreasureTeamBook.Dest)
        {
            var (body, pushes) = TreasureTeam.Answer(account, request);
            await connection.WriteAsync(ReplyFrame.Build(request.Sn, request.Dest, request.Cmd, Clock(), Own(body, BodyFormat.Amf3, null), BodyFormat.Amf3));
            foreach (var (delay, change, push) in pushes) _ = PushLater(connection, delay, change, push);
            return;
        }
        if (ruled is { Answer.FromFixture: false })
        {
            var answer = Own(ruled.Answer.Body, ruled.Answer.Format, fixture?.Record);
            await connection.WriteAsync(ReplyFrame.Build(request.Sn, request.Dest, request.Cmd, Clock(), answer, ruled.Answer.Format));
            await SendRulePushes(connection, ruled);
            return;
        }
        if (fixture == null)
        {
            Log?.Invoke($"no fixture for {request.Key}; nothing sent");
            return;
        }
        long time = fixture.StampTime ? Clock() : 0;
        byte[] reply = fault switch
        {
            { UndecodableBody: true } => ReplyFrame.Build(request.Sn, request.Dest, request.Cmd, time, 0, UndecodableAmf3),
            { Body: { } body } => ReplyFrame.Build(request.Sn, request.Dest, request.Cmd, time, (int)fixture.Format, body),
            { AsUnregisteredProtobuf: true } => ReplyFrame.Build(request.Sn, request.Dest, request.Cmd, time,
                (int)BodyFormat.Protobuf, ReplyFrame.EncodeBody(Own(FixtureStore.BodyFor(fixture, request.Args), fixture.Format, fixture.Record), fixture.Format)),
            _ => ReplyFrame.Build(request.Sn, request.Dest, request.Cmd, time, Own(FixtureStore.BodyFor(fixture, request.Args), fixture.Format, fixture.Record), fixture.Format),
        };
        var bytes = new List<byte>();
        if (fault?.GarbageBefore != null) bytes.AddRange(fault.GarbageBefore);
        bytes.AddRange(reply);
        if (fault?.CoalescedPush != null) bytes.AddRange(PushBytes(fault.CoalescedPush));
        if (fault?.Hold == true)
        {
            mHeld.Enqueue((connection, bytes.ToArray()));
        }
        else
        {
            await connection.WriteAsync(Split(bytes.ToArray(), fault?.SplitAt));
        }
        foreach (var push in !fixture.PushesOnce || connection.FirstAnswer(request.Dest, request.Cmd) ? fixture.Pushes : [])
        {
            var body = Own(FixtureStore.BodyFor(push.Reply, request.Args), push.Reply.Format, push.Reply.Record);
            if (push.Delay > TimeSpan.Zero) _ = PushFixtureLater(connection, push, body);
            else await connection.WriteAsync(ReplyFrame.Build(0, push.Dest, push.Cmd, push.Reply.StampTime ? Clock() : 0, body, push.Reply.Format));
        }
        if (ruled != null) await SendRulePushes(connection, ruled);
    }

    async Task PushLater(GameConnection connection, TimeSpan delay, Action? change, PushFrame push)
    {
        if (delay > TimeSpan.Zero) await Task.Delay(delay);
        change?.Invoke();
        if (connection.IsOpen) await connection.WriteAsync(PushBytes(push));
    }

    async Task PushFixtureLater(GameConnection connection, Fixture.Push push, object? body)
    {
        await Task.Delay(push.Delay);
        if (connection.IsOpen)
            await connection.WriteAsync(ReplyFrame.Build(0, push.Dest, push.Cmd, push.Reply.StampTime ? Clock() : 0, body, push.Reply.Format));
    }

    async Task SendRulePushes(GameConnection connection, Rules.RuledReply ruled)
    {
        foreach (var push in ruled.Pushes)
        {
            if (push.Account != null)
            {
                var frame = PushBytes(new PushFrame(push.Dest, push.Cmd, push.Body));
                foreach (var other in mConnections.Keys.Where(c => c.IsOpen && Accounts?.NameOf(c.Session) == push.Account)) await other.WriteAsync(frame);
            }
            else if (push.Delay > TimeSpan.Zero) _ = PushLater(connection, push.Delay, null, new PushFrame(push.Dest, push.Cmd, push.Body));
            else await connection.WriteAsync(ReplyFrame.Build(0, push.Dest, push.Cmd, Clock(), push.Body, BodyFormat.Amf3));
        }
    }

    ReplyFault? TakeFault(ReceivedRequest request)
    {
        // Faults wait in order; the first that matches this request is used up by it.
        int count = mFaults.Count;
        ReplyFault? taken = null;
        for (int i = 0; i < count && mFaults.TryDequeue(out var fault); i++)
        {
            if (taken == null && fault.Matches(request)) taken = fault;
            else mFaults.Enqueue(fault);
        }
        return taken;
    }

    static IReadOnlyList<byte[]> Split(byte[] bytes, int[]? cuts)
    {
        if (cuts == null || cuts.Length == 0) return [bytes];
        var pieces = new List<byte[]>();
        int start = 0;
        foreach (int cut in cuts.Where(c => c > 0 && c < bytes.Length).Order())
        {
            pieces.Add(bytes[start..cut]);
            start = cut;
        }
        pieces.Add(bytes[start..]);
        return pieces;
    }
}

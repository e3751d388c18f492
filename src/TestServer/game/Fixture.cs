using System.Text.Json;

namespace TestServer;

/// <summary>The reply to one (dest, cmd), read from "dest-cmd.json" in the fixture folder.</summary>
public sealed class Fixture
{
    public required BodyFormat Format { get; init; }
    /// <summary>For protocol-buffer formats: the record type, by name in the client's namespace.</summary>
    public Type? Record { get; init; }
    public JsonElement? Body { get; init; }
    /// <summary>The request arguments whose values, joined by "/", choose an entry of <see cref="Bodies"/>.</summary>
    public IReadOnlyList<string> Select { get; init; } = [];
    /// <summary>Bodies by the values of <see cref="Select"/>; a request that names no entry gets <see cref="Body"/>.</summary>
    public IReadOnlyDictionary<string, JsonElement> Bodies { get; init; } = new Dictionary<string, JsonElement>();
    /// <summary>False when the fixture says "time": 0: the reply carries no server time.</summary>
    public bool StampTime { get; init; } = true;
    public IReadOnlyList<Fixture.Push> Pushes { get; init; } = [];
    /// <summary>True when the fixture says "pushesOnce": true: its pushes follow only its first reply on a connection,
    /// as news a server sends once (chat lines) rather than again with every answer.</summary>
    public bool PushesOnce { get; init; }
    /// <summary>Prepared bodies sent as they are, instead of <see cref="Body"/>; null when the fixture has none.</summary>
    public PreparedBodies? Prepared { get; init; }

    /// <summary>A frame sent after the reply; one with a <paramref name="Delay"/> follows it that much later, without
    /// holding up the connection's next replies.</summary>
    public sealed record Push(int Dest, int Cmd, Fixture Reply, TimeSpan Delay = default);
}

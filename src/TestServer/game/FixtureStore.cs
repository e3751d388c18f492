using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Game;

namespace TestServer;

/// <summary>
/// The game-server fixtures: one JSON file per (dest, cmd), named "dest-cmd.json", describing the
/// reply body. A string "${request.key}" stands for that request argument (its value and type when
/// it is the whole string, its text inside a longer string). Files are read on every request, so a
/// running server picks up edits.
/// </summary>
public sealed partial class FixtureStore
{
    static readonly JsonSerializerOptions RecordOptions = new() { IncludeFields = true };

    public FixtureStore(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The default folder: "fixtures/game" beside the server's assembly.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "fixtures", "game");

    /// <summary>The reply fixture of a pair, or null when there is none.</summary>
    public Fixture? Find(int dest, int cmd) => Load(Path.Combine(Folder, FileName(dest, cmd)));

    /// <summary>The account's own reply to a pair from "accounts/NAME/", else the shared one. A name that is not plain
    /// letters, digits and underscores never names a folder.</summary>
    public Fixture? Find(int dest, int cmd, string? account)
    {
        if (account != null && AccountName().IsMatch(account)
            && Load(Path.Combine(Folder, AccountFolder, account, FileName(dest, cmd))) is { } own)
            return own;
        return Find(dest, cmd);
    }

    public const string AccountFolder = "accounts";

    [GeneratedRegex("^[A-Za-z0-9_]{1,32}$")]
    private static partial Regex AccountName();

    /// <summary>The push fixture of a pair, from the "pushes" sub-folder, or null when there is none.</summary>
    public Fixture? FindPush(int dest, int cmd) => Load(Path.Combine(Folder, PushFolder, FileName(dest, cmd)));

    public const string PushFolder = "pushes";

    static string FileName(int dest, int cmd) =>
        dest.ToString(CultureInfo.InvariantCulture) + "-" + cmd.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>Reads one fixture file; a malformed one throws <see cref="InvalidDataException"/> naming the file.</summary>
    public static Fixture? Load(string path)
    {
        if (!File.Exists(path)) return null;
        var root = Parse(path);
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException(path + ": a fixture is a JSON object");
        return Read(root, path, Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>A file's JSON. Tests and people rewrite fixtures while the server runs, and a file caught between
    /// its truncation and its last write reads as broken JSON: only one that stays broken for a while is an error.</summary>
    static JsonElement Parse(string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try { return ReadJson(path); }
            catch (Exception e) when (e is JsonException or IOException)
            {
                if (attempt == RereadAttempts) throw new InvalidDataException(path + ": " + e.Message);
                Thread.Sleep(RereadPause);
            }
        }
    }

    /// <summary>
    /// A JSON file's root, read from its UTF-8 bytes in place (no text of twice its size, no copy). The document is
    /// never disposed: its elements are read for as long as the fixture is, and its rented buffers are simply collected.
    /// </summary>
    /// <exception cref="JsonException">The file is not JSON.</exception>
    public static JsonElement ReadJson(string path)
    {
        ReadOnlyMemory<byte> utf8 = File.ReadAllBytes(path);
        if (utf8.Span.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];
        return JsonDocument.Parse(utf8).RootElement;
    }

    const int RereadAttempts = 10;
    static readonly TimeSpan RereadPause = TimeSpan.FromMilliseconds(20);

    static Fixture Read(JsonElement root, string where, string folder)
    {
        // The envelope as nodes (a few keys, read once); the bodies stay elements, made into AMF values straight from the
        // document at each request: a client measured beside this server pays for the garbage of a node tree per reply.
        var node = JsonObject.Create(root)!;
        var format = (string?)node["format"] switch
        {
            null or "amf3" => BodyFormat.Amf3,
            "gzip-amf3" => BodyFormat.GzipAmf3,
            "protobuf" => BodyFormat.Protobuf,
            "gzip-protobuf" => BodyFormat.GzipProtobuf,
            var other => throw new InvalidDataException($"{where}: unknown format \"{other}\""),
        };
        Type? record = null;
        if (format is BodyFormat.Protobuf or BodyFormat.GzipProtobuf)
        {
            string name = (string?)node["record"] ?? throw new InvalidDataException(where + ": a protobuf fixture names its \"record\"");
            record = typeof(ASObject).Assembly.GetType("Game." + name)
                ?? throw new InvalidDataException($"{where}: no record type Game.{name}");
        }
        var pushes = new List<Fixture.Push>();
        if (root.TryGetProperty("pushes", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var element in list.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.Object) continue;
                var item = JsonObject.Create(element)!;
                pushes.Add(new Fixture.Push((int)item["dest"]!, (int)item["cmd"]!, Read(element, where + " push", folder),
                    TimeSpan.FromSeconds(item["delay"] is JsonValue delay ? delay.GetValue<double>() : 0)));
            }
        var bodies = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (root.TryGetProperty("bodies", out var map) && map.ValueKind == JsonValueKind.Object)
            foreach (var entry in map.EnumerateObject()) bodies[entry.Name] = entry.Value;
        var select = PreparedBodies.ReadSelect(node);
        if (bodies.Count > 0 && select.Count == 0) throw new InvalidDataException($"{where}: bodies need the \"select\" arguments");
        return new Fixture
        {
            Format = format,
            Record = record,
            Body = root.TryGetProperty("body", out var body) ? body : null,
            Select = select,
            Bodies = bodies,
            StampTime = node["time"] is not JsonValue time || time.GetValue<double>() != 0,
            Pushes = pushes,
            PushesOnce = node["pushesOnce"] is JsonValue once && once.GetValue<bool>(),
            Prepared = PreparedBodies.Read(node, where, folder),
        };
    }

    /// <summary>The fixture's body for a request: AMF3 values, or a record of the fixture's type.</summary>
    public static object? BodyFor(Fixture fixture, ASObject? args)
    {
        if (fixture.Prepared != null) return fixture.Prepared.For(args);
        var chosen = PreparedBodies.SelectKey(fixture.Select, args) is { } key && fixture.Bodies.TryGetValue(key, out var entry) ? entry : fixture.Body;
        if (fixture.Record != null)
            return (Template(Node(chosen), args) ?? new JsonObject()).Deserialize(fixture.Record, RecordOptions);
        return chosen is { } json ? TemplateAmf(json, args) : null;
    }

    static JsonNode? Node(JsonElement? json) => json switch
    {
        null or { ValueKind: JsonValueKind.Null } => null,
        { ValueKind: JsonValueKind.Object } element => JsonObject.Create(element),
        { ValueKind: JsonValueKind.Array } element => JsonArray.Create(element),
        { } element => JsonValue.Create(element),
    };

    /// <summary><see cref="ToAmf"/> of <see cref="Template"/>, without the copy of the whole JSON in between: the
    /// player's large replies are read on every request, and a client measured beside this server pays for its garbage.</summary>
    static object? TemplateAmf(JsonElement json, ASObject? args)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.Object:
                var result = new ASObject();
                foreach (var property in json.EnumerateObject()) result[property.Name] = TemplateAmf(property.Value, args);
                return result;
            case JsonValueKind.Array:
                var items = new object?[json.GetArrayLength()];
                int i = 0;
                foreach (var item in json.EnumerateArray()) items[i++] = TemplateAmf(item, args);
                return items;
            case JsonValueKind.String:
                return ToAmf(Substitute(json.GetString()!, args));
            default:
                return ToAmf(json);
        }
    }

    static JsonNode? Template(JsonNode? node, ASObject? args) => node switch
    {
        JsonObject obj => new JsonObject(obj.Select(p => KeyValuePair.Create(p.Key, Template(p.Value, args)))),
        JsonArray array => new JsonArray(array.Select(item => Template(item, args)).ToArray()),
        JsonValue value when value.TryGetValue(out string? text) => Substitute(text, args),
        _ => node?.DeepClone(),
    };

    static JsonNode? Substitute(string text, ASObject? args)
    {
        var whole = Placeholder().Match(text);
        if (whole.Success && whole.Length == text.Length)
            return JsonSerializer.SerializeToNode(Argument(args, whole.Groups[1].Value));
        return JsonValue.Create(Placeholder().Replace(text, m =>
            Convert.ToString(Argument(args, m.Groups[1].Value), CultureInfo.InvariantCulture) ?? ""));
    }

    static object? Argument(ASObject? args, string key) => args != null && args.TryGetValue(key, out var value) ? value : null;

    /// <summary>JSON as AMF3 values: whole numbers as int (or long beyond 32 bits), other numbers as double.</summary>
    public static object? ToAmf(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => json.EnumerateObject().Aggregate(new ASObject(), (result, property) =>
        {
            result[property.Name] = ToAmf(property.Value);
            return result;
        }),
        JsonValueKind.Array => json.EnumerateArray().Select(ToAmf).ToArray(),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number when json.TryGetInt32(out int i) => i,
        JsonValueKind.Number when json.TryGetInt64(out long l) => l,
        JsonValueKind.Number => json.GetDouble(),
        _ => null,
    };

    /// <inheritdoc cref="ToAmf(JsonElement)"/>
    public static object? ToAmf(JsonNode? node)
    {
        switch (node)
        {
            case null: return null;
            case JsonObject obj:
                var result = new ASObject();
                foreach (var (key, child) in obj) result[key] = ToAmf(child);
                return result;
            case JsonArray array:
                return array.Select(ToAmf).ToArray();
        }
        var value = (JsonValue)node;
        if (value.TryGetValue(out JsonElement element)) return ToAmf(element);
        if (value.TryGetValue(out string? text)) return text;
        if (value.TryGetValue(out bool flag)) return flag;
        if (value.TryGetValue(out int integer)) return integer;
        if (value.TryGetValue(out long wide)) return wide;
        return value.GetValue<double>();
    }

    [GeneratedRegex(@"\$\{request\.([^}]+)\}")]
    private static partial Regex Placeholder();
}

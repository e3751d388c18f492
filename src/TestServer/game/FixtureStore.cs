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
        var node = Parse(path);
        return Read(node as JsonObject ?? throw new InvalidDataException(path + ": a fixture is a JSON object"), path,
            Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>A file's JSON. Tests and people rewrite fixtures while the server runs, and a file caught between
    /// its truncation and its last write reads as broken JSON: only one that stays broken for a while is an error.</summary>
    static JsonNode? Parse(string path)
    {
        for (int attempt = 1; ; attempt++)
        {
            try { return JsonNode.Parse(File.ReadAllText(path)); }
            catch (Exception e) when (e is JsonException or IOException)
            {
                if (attempt == RereadAttempts) throw new InvalidDataException(path + ": " + e.Message);
                Thread.Sleep(RereadPause);
            }
        }
    }

    const int RereadAttempts = 10;
    static readonly TimeSpan RereadPause = TimeSpan.FromMilliseconds(20);

    static Fixture Read(JsonObject node, string where, string folder)
    {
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
        if (node["pushes"] is JsonArray list)
            foreach (var item in list.OfType<JsonObject>())
                pushes.Add(new Fixture.Push((int)item["dest"]!, (int)item["cmd"]!, Read(item, where + " push", folder),
                    TimeSpan.FromSeconds(item["delay"] is JsonValue delay ? delay.GetValue<double>() : 0)));
        var bodies = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
        if (node["bodies"] is JsonObject map)
            foreach (var (key, value) in map) bodies[key] = value;
        var select = PreparedBodies.ReadSelect(node);
        if (bodies.Count > 0 && select.Count == 0) throw new InvalidDataException($"{where}: bodies need the \"select\" arguments");
        return new Fixture
        {
            Format = format,
            Record = record,
            Body = node["body"],
            Select = select,
            Bodies = bodies,
            StampTime = node["time"] is not JsonValue time || time.GetValue<double>() != 0,
            Pushes = pushes,
            Prepared = PreparedBodies.Read(node, where, folder),
        };
    }

    /// <summary>The fixture's body for a request: AMF3 values, or a record of the fixture's type.</summary>
    public static object? BodyFor(Fixture fixture, ASObject? args)
    {
        if (fixture.Prepared != null) return fixture.Prepared.For(args);
        var chosen = PreparedBodies.SelectKey(fixture.Select, args) is { } key && fixture.Bodies.TryGetValue(key, out var entry) ? entry : fixture.Body;
        if (fixture.Record != null)
            return (Template(chosen, args) ?? new JsonObject()).Deserialize(fixture.Record, RecordOptions);
        return TemplateAmf(chosen, args);
    }

    /// <summary><see cref="ToAmf"/> of <see cref="Template"/>, without the copy of the whole JSON in between: the
    /// player's large replies are read on every request, and a client measured beside this server pays for its garbage.</summary>
    static object? TemplateAmf(JsonNode? node, ASObject? args)
    {
        switch (node)
        {
            case JsonObject obj:
                var result = new ASObject();
                foreach (var (key, child) in obj) result[key] = TemplateAmf(child, args);
                return result;
            case JsonArray array:
                var items = new object?[array.Count];
                for (int i = 0; i < items.Length; i++) items[i] = TemplateAmf(array[i], args);
                return items;
            case JsonValue value when value.TryGetValue(out string? text):
                return ToAmf(Substitute(text, args));
            default:
                return ToAmf(node);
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
        if (value.TryGetValue(out JsonElement element))
            return element.ValueKind switch
            {
                JsonValueKind.String => element.GetString(),
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                JsonValueKind.Number when element.TryGetInt32(out int i) => i,
                JsonValueKind.Number when element.TryGetInt64(out long l) => l,
                JsonValueKind.Number => element.GetDouble(),
                _ => null,
            };
        if (value.TryGetValue(out string? text)) return text;
        if (value.TryGetValue(out bool flag)) return flag;
        if (value.TryGetValue(out int integer)) return integer;
        if (value.TryGetValue(out long wide)) return wide;
        return value.GetValue<double>();
    }

    [GeneratedRegex(@"\$\{request\.([^}]+)\}")]
    private static partial Regex Placeholder();
}

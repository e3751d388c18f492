using System.Globalization;
using System.Text.Json.Nodes;
using Game;

namespace TestServer;

/// <summary>Bytes written beforehand (by the battle report builder), sent as the body without encoding.</summary>
public sealed record PreparedBody(byte[] Bytes);

/// <summary>
/// A fixture's prepared body files, relative to its folder: "bodyFile" by default, or, when "select" names request
/// arguments, the entry of "bodyFiles" under their values joined by "/"; values that name no entry get "unknown"
/// (a refusal), or the default when there is none. A rule may ask for a variant of the entry: the key followed by "/"
/// and the variant's name (a later try's report, say), which stands in for the entry when it is listed. Files are read
/// on every request.
/// </summary>
public sealed class PreparedBodies
{
    public required string Folder { get; init; }
    public string? Default { get; init; }
    public IReadOnlyList<string> Select { get; init; } = [];
    public IReadOnlyDictionary<string, string> Files { get; init; } = new Dictionary<string, string>();
    public string? Unknown { get; init; }

    internal static PreparedBodies? Read(JsonObject node, string where, string folder)
    {
        if (node["bodyFile"] == null && node["bodyFiles"] == null) return null;
        var select = ReadSelect(node);
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        if (node["bodyFiles"] is JsonObject map)
            foreach (var (key, value) in map) files[key] = (string?)value ?? throw new InvalidDataException($"{where}: bodyFiles.{key} is not a file name");
        if (files.Count > 0 && select.Count == 0) throw new InvalidDataException($"{where}: bodyFiles need the \"select\" arguments");
        return new PreparedBodies
        {
            Folder = folder,
            Default = (string?)node["bodyFile"],
            Select = select,
            Files = files,
            Unknown = (string?)node["unknown"],
        };
    }

    /// <summary>The argument names of "select": one name or a list.</summary>
    internal static List<string> ReadSelect(JsonObject node) => node["select"] switch
    {
        null => [],
        JsonArray list => list.Select(n => (string)n!).ToList(),
        var one => [(string)one!],
    };

    /// <summary>The values of the selecting arguments joined by "/", or null when the request lacks one of them.</summary>
    internal static string? SelectKey(IReadOnlyList<string> select, ASObject? args) =>
        select.Count > 0 && args != null && select.All(args.ContainsKey)
            ? string.Join("/", select.Select(name => Convert.ToString(args[name], CultureInfo.InvariantCulture)))
            : null;

    /// <summary>The file a request gets: by its selecting arguments (their <paramref name="variant"/> when one is named
    /// and listed), else the default.</summary>
    public string? FileFor(ASObject? args, string? variant = null)
    {
        if (SelectKey(Select, args) is { } key)
        {
            if (variant != null && Files.TryGetValue(key + "/" + variant, out var varied)) return varied;
            if (Files.TryGetValue(key, out var file)) return file;
            if (Unknown != null) return Unknown;
        }
        return Default;
    }

    public PreparedBody For(ASObject? args, string? variant = null)
    {
        var file = FileFor(args, variant) ?? throw new InvalidDataException($"a fixture in {Folder} has no body for these arguments");
        return new PreparedBody(File.ReadAllBytes(Path.Combine(Folder, file)));
    }
}

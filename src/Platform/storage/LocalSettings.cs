using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Local key-value settings: whole numbers, floats and strings, each key holding one value of
/// one kind (asking for another kind gives the default). Every change is saved at once, as a
/// whole, with <see cref="AtomicFile"/>. A damaged file is logged, kept beside as
/// "*.damaged" (then "*.damaged.2" ...) so nothing is lost, and read as empty; a file that
/// cannot be read at all, or not copied, is read as empty and never written over. Main thread only.
/// </summary>
public sealed class LocalSettings
{
    public const string FileName = "settings.json";

    enum Kind { Int, Float, String }

    /// <summary>Most damaged copies kept beside the file; past them the damaged file itself stays and is not written over.</summary>
    public const int MaxDamagedCopies = 100;

    readonly Dictionary<string, (Kind Kind, string Value)> mValues = new(StringComparer.Ordinal);
    readonly string mFile;
    // Set when the file on disk holds what was neither read nor copied: it must not be replaced.
    bool mKeepFile;

    public LocalSettings(DataFolder folder)
    {
        mFile = folder.GetPath(FileName);
        ReadFile();
    }

    public bool HasKey(string key) => mValues.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        mValues.TryGetValue(key, out var v) && v.Kind == Kind.Int && int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    /// <summary>The stored number, or <paramref name="defaultValue"/>; a damaged file's NaN or infinity is none.</summary>
    public float GetFloat(string key, float defaultValue = 0) =>
        mValues.TryGetValue(key, out var v) && v.Kind == Kind.Float && float.TryParse(v.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)
        && float.IsFinite(f) ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        mValues.TryGetValue(key, out var v) && v.Kind == Kind.String ? v.Value : defaultValue;

    public void SetInt(string key, int value) => Set(key, Kind.Int, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => Set(key, Kind.Float, value.ToString("R", CultureInfo.InvariantCulture));

    public void SetString(string key, string value) => Set(key, Kind.String, value ?? "");

    public void DeleteKey(string key)
    {
        if (mValues.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        mValues.Clear();
        Save();
    }

    void Set(string key, Kind kind, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (mValues.TryGetValue(key, out var old) && old == (kind, value)) return;
        mValues[key] = (kind, value);
        Save();
    }

    /// <summary>Writes the file now. Changes save themselves; a failed write is logged and retried with the next change.</summary>
    public void Save()
    {
        if (mKeepFile) return;
        try
        {
            using var buffer = new MemoryStream();
            using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                writer.WriteStartObject();
                foreach (var (key, (kind, value)) in mValues)
                {
                    writer.WriteStartObject(key);
                    writer.WriteString("kind", kind.ToString().ToLowerInvariant());
                    writer.WriteString("value", value);
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            AtomicFile.WriteAllBytes(mFile, buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Local settings cannot be written to {mFile}: {e.Message}");
        }
    }

    void ReadFile()
    {
        // A directory, or a file the process may not open, in the file's place is still "there".
        if (!Path.Exists(mFile)) return;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(mFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            mKeepFile = true;
            Log.Error($"Local settings file {mFile} cannot be read and is read as empty ({e.Message}); it is left as it is and changes are not saved over it");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            mValues.Clear();
            var kept = KeepDamagedCopy();
            mKeepFile = kept == null;
            Log.Error($"Local settings file {mFile} is damaged and is read as empty ({e.Message}); "
                + (kept != null ? "its content is kept in " + kept : "no copy could be kept, so the file is left as it is and changes are not saved over it"));
        }
    }

    void Parse(byte[] bytes)
    {
        var json = bytes.AsMemory();
        // Editors on some systems start a UTF-8 file with a byte-order mark; it is not content.
        if (json.Span.StartsWith(Utf8Bom)) json = json[Utf8Bom.Length..];
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var kind = entry.Value.GetProperty("kind").GetString() switch
            {
                "int" => Kind.Int,
                "float" => Kind.Float,
                "string" => Kind.String,
                var other => throw new JsonException($"key '{entry.Name}' has the unknown kind '{other}'"),
            };
            mValues[entry.Name] = (kind, entry.Value.GetProperty("value").GetString() ?? "");
        }
    }

    static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Copies the damaged file to the first free name of "*.damaged", "*.damaged.2", "*.damaged.3" ...,
    /// so a second damage never overwrites the player's first file. Null when no copy could be made.
    /// </summary>
    string? KeepDamagedCopy()
    {
        for (int n = 1; n <= MaxDamagedCopies; n++)
        {
            var name = mFile + ".damaged" + (n == 1 ? "" : "." + n.ToString(CultureInfo.InvariantCulture));
            if (Path.Exists(name)) continue;
            try
            {
                File.Copy(mFile, name, overwrite: false);
                return name;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Local settings: the damaged file cannot be copied to {name}: {e.Message}");
                return null;
            }
        }
        return null;
    }
}

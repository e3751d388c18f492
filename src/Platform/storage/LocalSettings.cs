using System.Globalization;
using System.Text.Json;
using Platform.Diagnostics;

namespace Platform.Storage;

/// <summary>
/// Local key-value settings: whole numbers, floats and strings, each key holding one value of
/// one kind (asking for another kind gives the default). Every change is saved at once, as a
/// whole, with <see cref="AtomicFile"/>. A damaged file is logged, kept beside as
/// "*.damaged" so nothing is lost, and read as empty. Main thread only.
/// </summary>
public sealed class LocalSettings
{
    public const string FileName = "settings.json";

    enum Kind { Int, Float, String }

    readonly Dictionary<string, (Kind Kind, string Value)> mValues = new(StringComparer.Ordinal);
    readonly string mFile;

    public LocalSettings(DataFolder folder)
    {
        mFile = folder.GetPath(FileName);
        ReadFile();
    }

    public bool HasKey(string key) => mValues.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        mValues.TryGetValue(key, out var v) && v.Kind == Kind.Int && int.TryParse(v.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        mValues.TryGetValue(key, out var v) && v.Kind == Kind.Float && float.TryParse(v.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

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
        if (!File.Exists(mFile)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(mFile));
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
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            mValues.Clear();
            var kept = mFile + ".damaged";
            try { File.Copy(mFile, kept, overwrite: true); } catch (IOException) { kept = "(not kept)"; }
            Log.Error($"Local settings file {mFile} is damaged and is read as empty ({e.Message}); its content is kept in {kept}");
        }
    }
}

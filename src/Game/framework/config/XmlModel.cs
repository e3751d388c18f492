using System.Globalization;
using Platform.Diagnostics;

namespace Game;

/// <summary>
/// Every configuration table in memory, from the loading screen after a login until the return
/// to login: table name (the row type's short name) to a table of row key to row. Rows handed out
/// are the stored objects, shared by every caller.
/// </summary>
/// <remarks>
/// No lock: the loading screen's parse thread is the only writer and nothing reads the store
/// until that thread's completion has reached the main thread.
/// </remarks>
public class XmlModel : Model
{
    static XmlModel? mInstance;

    OrderedDictionary<string, OrderedDictionary<string, object>>? mXmlData = new(StringComparer.Ordinal);

    /// <summary>The store of the model registry, cached until it is destroyed.</summary>
    public static XmlModel GetInstance() => mInstance ??= ModelManager.GetModel<XmlModel>();

    /// <summary>
    /// Stores the table <paramref name="name"/>. A new table takes <paramref name="rows"/> over as
    /// it is; for an existing one only rows whose key it lacks are appended, so the first row
    /// stored under a key wins.
    /// </summary>
    public void AddXml(string name, OrderedDictionary<string, object> rows)
    {
        if (mXmlData == null) return;
        if (!mXmlData.TryGetValue(name, out var table))
        {
            mXmlData.Add(name, rows);
            return;
        }
        foreach (var (key, row) in rows) table.TryAdd(key, row);
    }

    public OrderedDictionary<string, object>? GetXml(string name)
    {
        if (mXmlData != null && mXmlData.TryGetValue(name, out var table)) return table;
        // Built only when logged: a drawn cell whose row is missing looks it up every time it is drawn.
        if (Logger.IsOn) Logger.Log("Warning:" + name + ".xml is not found!", false);
        return null;
    }

    public object? GetXmlItem(string name, string key)
    {
        if (mXmlData != null && mXmlData.TryGetValue(name, out var table) && table.TryGetValue(key, out var row))
            return row;
        if (Logger.IsOn) Logger.Log("Warning:" + name + ".xml is not found key '" + key + "'", false);
        return null;
    }

    public T? GetXmlItem<T>(string key) where T : class
    {
        string name = ShortName<T>.Value;
        if (name == "XmlAwakeLevelUp") Log.Debug("XmlAwakeLevelUp:" + key);
        return GetXmlItem(name, key) as T;
    }

    public T? GetXmlItem<T>(int key) where T : class => GetXmlItem<T>(KeyText(key));

    public void RemoveXml(string name) => mXmlData?.Remove(name);

    public static T? Get<T>(string key) where T : class => GetInstance().GetXmlItem<T>(key);

    public static T? Get<T>(int key) where T : class => GetInstance().GetXmlItem<T>(key);

    public static object? Get(string name, string key) => GetInstance().GetXmlItem(name, key);

    public static object? Get(string name, int key) => GetInstance().GetXmlItem(name, KeyText(key));

    /// <summary>As <see cref="Get{T}(int)"/> for a key that may lie outside the table by design (the empty slots of a
    /// chain before its first row or past its last): a miss is no fault and logs nothing.</summary>
    public static T? Find<T>(int key) where T : class =>
        GetInstance().mXmlData is { } data && data.TryGetValue(ShortName<T>.Value, out var table)
        && table.TryGetValue(KeyText(key), out var row) ? row as T : null;

    /// <summary>A new list of the table's rows in table order; empty when the table is missing.</summary>
    public static List<T> GetAll<T>() where T : class
    {
        var table = GetInstance().GetXml(ShortName<T>.Value);
        var list = new List<T>(table?.Count ?? 0);
        if (table != null)
            foreach (var row in table.Values)
                if (row is T typed) list.Add(typed);
        return list;
    }

    public static List<object> GetAll(string name)
    {
        var table = GetInstance().GetXml(name);
        return table == null ? new List<object>() : new List<object>(table.Values);
    }

    public override void Destroy()
    {
        base.Destroy();
        mXmlData?.Clear();
        mXmlData = null;
        if (ReferenceEquals(mInstance, this)) mInstance = null;
        // A destroyed store ignores rows; the registry must not hand it out again.
        var registry = ModelManager.GetInstance();
        if (ReferenceEquals(registry.Get(nameof(XmlModel)), this)) registry.Remove(nameof(XmlModel));
    }

    // Battles and lists ask for rows by number every frame: the texts of the numbers asked lately are kept.
    [ThreadStatic] static Dictionary<int, string>? sKeyTexts;

    static string KeyText(int key)
    {
        var texts = sKeyTexts ??= new();
        if (texts.TryGetValue(key, out var text)) return text;
        if (texts.Count >= 4096) texts.Clear();
        return texts[key] = key.ToString(CultureInfo.InvariantCulture);
    }
}

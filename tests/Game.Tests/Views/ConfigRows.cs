using System.Reflection;

namespace Game.Tests.Views;

/// <summary>Puts rows into the configuration store as the table parser does: table named after the row type, keyed by the first field.</summary>
static class ConfigRows
{
    public static void Add<T>(params T[] rows) where T : class
    {
        var store = XmlModel.GetInstance();
        var table = store.GetXml(typeof(T).Name) ?? new OrderedDictionary<string, object>();
        var key = typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance)[0];
        foreach (var row in rows) table[Convert.ToString(key.GetValue(row), System.Globalization.CultureInfo.InvariantCulture)!] = row;
        store.AddXml(typeof(T).Name, table);
    }
}

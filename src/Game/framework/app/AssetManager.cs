using Platform.Engine;
using Platform.Hosting;
using Platform.Templates;

namespace Game;

/// <summary>
/// Loads built-in resources by path through the engine's asset store. Loaded resources are shared
/// engine objects: only module templates are instantiated here. A miss gives null and the store's
/// line "Warning: Load Failed " + path, once per call.
/// </summary>
public static class AssetManager
{
    const string Common = "Common";
    const string Controls = "Controls";
    const string Popup = "Popup";

    static Platform.Resources.AssetStore Store => Runtime.Current.Assets;

    /// <summary>The scene-object template at <paramref name="path"/>, not instantiated.</summary>
    public static Template? Load(string? path) => Load<Template>(path);

    public static object? Load(string? path, Type type) => Store.Load(path ?? "", type);

    public static T? Load<T>(string? path) where T : class => Store.Load<T>(path ?? "");

    public static Template? LoadAtCommon(string name) => LoadAtModule(name, Common);

    public static object? LoadAtCommon(string name, Type type) => LoadAtModule(name, Common, type);

    public static Template? LoadAtControls(string name) => LoadAtModule(name, Controls);

    public static object? LoadAtControls(string name, Type type) => LoadAtModule(name, Controls, type);

    public static Template? LoadAtModule(string name, string module) => Load(AssetURI.GetModulePath(module, name));

    public static object? LoadAtModule(string name, string module, Type type) => Load(AssetURI.GetModulePath(module, name), type);

    public static Template? LoadAtPopup(string name) => LoadAtModule(name, Popup);

    /// <summary>A new copy of the module's template, detached and named <paramref name="name"/>; null when the template is missing.</summary>
    public static Node? LoadModule(string name)
    {
        var node = Load(AssetURI.GetModulePath(name))?.Instantiate();
        if (node != null) node.Name = name;
        return node;
    }

    /// <summary>
    /// The same as <see cref="LoadModule(string)"/>. The template is loaded before this returns, so there is no
    /// later completion and <paramref name="onComplete"/> is never called.
    /// </summary>
    public static Node? LoadModule(string name, VoidEventHandler? onComplete)
    {
        _ = onComplete;
        return LoadModule(name);
    }

    /// <summary>Releases every resource that no live object references, with a full garbage collection. Called at
    /// every screen switch, so the collection runs in the background rather than on the switch's frame.</summary>
    public static void UnloadUnsed() => Store.UnloadUnused(inBackground: true);
}

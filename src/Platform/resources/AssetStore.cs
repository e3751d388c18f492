using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Diagnostics;

namespace Platform.Resources;

/// <summary>
/// Resources by path below the asset root ("Sprite/Hero/h1001", "Modules/Bag/BagModule"; "/" as
/// separator, no extension, no "..", never rooted). Each kind has a loader in the registry; a
/// loaded resource is shared and cached until <see cref="UnloadUnused"/> finds nobody holds it and
/// nobody asked for it in the last <see cref="KeptUnloads"/> calls.
/// A miss (no loader, no file, an unreadable file, a path that leaves the root) gives null and
/// the warning "Warning: Load Failed " + path, never an exception. Asked for again before the next
/// <see cref="UnloadUnused"/>, a miss warns again without looking at the disk; after it, it looks only at the files
/// whose appearance would end it (and loads once one is there). File names are matched exactly
/// first and then ignoring letter case, so names that differ from the files only in case resolve.
/// Main thread only.
/// </summary>
public sealed class AssetStore
{
    static readonly Dictionary<Type, Func<IAssetLoader>> sDefaultLoaders = new();
    readonly Dictionary<Type, IAssetLoader> mLoaders = new();
    /// <summary>The store's resources with the unload count at their last load.</summary>
    readonly Dictionary<(Type, string), (object Value, int Unloads)> mCache = new();
    readonly Dictionary<(Type, string), WeakReference<object>> mReleased = new();
    /// <summary>What was not found since the last unload, with its warning: a picture that is not there (the stand-in
    /// body of every battle card) is asked for again with every card, and each time it cost a walk through the disk.</summary>
    readonly Dictionary<(Type, string), string> mMisses = new();
    /// <summary>Every miss with its warning and the files whose appearance would end it, kept across unloads: asked for
    /// again after an unload (a kept battle card's missing body at the first encounter after every module change), a
    /// miss looks at those files alone and warns with the same text, without making its path's strings again.</summary>
    readonly Dictionary<(Type, string), (string Warning, string[] Files)> mKnownMisses = new();
    readonly FileIndex mFiles;
    int mUnloads;

    /// <summary>
    /// How many unloads a resource outlives unheld after its last load. Screens unload at every
    /// module change, and a player goes to and fro (the city, a battle, the city, the next battle):
    /// without this the battle's templates would be read again at the first use in every battle.
    /// </summary>
    public const int KeptUnloads = 2;

    public AssetStore(string root)
    {
        Root = Path.GetFullPath(root);
        mFiles = new FileIndex(Root);
        Register(new Templates.TemplateLoader());
        Register(new TextureLoader());
        Register(new AudioClipLoader());
        lock (sDefaultLoaders)
            foreach (var make in sDefaultLoaders.Values) Register(make());
    }

    /// <summary>
    /// Adds a loader to every store made from now on (the widget toolkit registers its atlas
    /// loader this way at start-up, so templates that name atlases load in every host).
    /// Registering one loader type again changes nothing.
    /// </summary>
    public static void RegisterDefault<TLoader>() where TLoader : IAssetLoader, new()
    {
        lock (sDefaultLoaders) sDefaultLoaders.TryAdd(typeof(TLoader), static () => new TLoader());
    }

    /// <summary>The folder "assets" beside the executable.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    public string Root { get; }

    /// <summary>Raised after <see cref="UnloadUnused"/>, so backends can free what they made for released resources.</summary>
    public event Action? Unloaded;

    /// <summary>Adds or replaces the loader of its kind.</summary>
    public void Register(IAssetLoader loader)
    {
        mLoaders[loader.Kind] = loader;
        mMisses.Clear();
        mKnownMisses.Clear();
    }

    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The resource of <paramref name="kind"/> at <paramref name="path"/>, or null with the warning.</summary>
    public object? Load(string path, Type kind)
    {
        var key = (kind, path ?? "");
        ref var cached = ref CollectionsMarshal.GetValueRefOrNullRef(mCache, key);
        if (!Unsafe.IsNullRef(ref cached))
        {
            cached.Unloads = mUnloads;
            return cached.Value;
        }
        if (mReleased.Remove(key, out var weak) && weak.TryGetTarget(out var kept))
        {
            mCache[key] = (kept, mUnloads);
            return kept;
        }
        if (mMisses.TryGetValue(key, out var warning))
        {
            Log.Warning(warning);
            return null;
        }
        bool missedBefore = mKnownMisses.TryGetValue(key, out var known);
        if (missedBefore && !AnyExists(known.Files))
        {
            Log.Warning(mMisses[key] = known.Warning);
            return null;
        }
        var loaded = LoadFresh(path ?? "", kind);
        if (loaded != null)
        {
            if (missedBefore) mKnownMisses.Remove(key);
            mCache[key] = (loaded, mUnloads);
            return loaded;
        }
        if (!missedBefore) mKnownMisses[key] = known = ("Warning: Load Failed " + path, Candidates(path ?? "", kind));
        Log.Warning(mMisses[key] = known.Warning);
        return null;
    }

    /// <summary>The files a load of <paramref name="path"/> would read: each extension's file where it would be written,
    /// and as the index finds it when that differs; none for a path that can never load.</summary>
    string[] Candidates(string path, Type kind)
    {
        if (!mLoaders.TryGetValue(kind, out var loader) || !IsAssetPath(path)) return [];
        var files = new List<string>(loader.Extensions.Count);
        foreach (var extension in loader.Extensions)
        {
            var relative = path + extension;
            var exact = Path.Combine(Root, relative);
            files.Add(exact);
            // A file found under another letter case, then removed, may come back under the asked one.
            if (mFiles.Resolve(relative) is { } found && found != exact) files.Add(found);
        }
        return [.. files];
    }

    static bool AnyExists(string[] files)
    {
        foreach (var file in files)
            if (File.Exists(file)) return true;
        return false;
    }

    object? LoadFresh(string path, Type kind)
    {
        if (!mLoaders.TryGetValue(kind, out var loader)) return null;
        if (!IsAssetPath(path)) return null;
        foreach (var extension in loader.Extensions)
        {
            var file = mFiles.Resolve(path + extension);
            if (file == null) continue;
            try
            {
                return loader.Load(this, path, file);
            }
            catch (Exception e)
            {
                Log.Error($"Asset {path}{extension} cannot be read: {e.Message}");
                return null;
            }
        }
        return null;
    }

    /// <summary>The full path of a read-only app asset file given with its extension ("Channel/channel_define.txt"), or null.</summary>
    public string? GetFilePath(string relativePath) => IsAssetPath(relativePath) ? mFiles.Resolve(relativePath) : null;

    /// <summary>Every asset path (without extension) below <paramref name="folder"/> that has a file of the kind's extensions.</summary>
    public List<string> List(Type kind, string folder = "")
    {
        var result = new List<string>();
        if (!mLoaders.TryGetValue(kind, out var loader)) return result;
        foreach (var relative in mFiles.All())
        {
            if (folder.Length > 0 && !relative.StartsWith(folder.TrimEnd('/') + "/", StringComparison.Ordinal)) continue;
            foreach (var extension in loader.Extensions)
                if (relative.EndsWith(extension, StringComparison.OrdinalIgnoreCase)) result.Add(relative[..^extension.Length]);
        }
        result.Sort(StringComparer.Ordinal);
        return result;
    }

    /// <summary>
    /// Releases every cached resource that nothing else references any more and that was not loaded
    /// since the last <see cref="KeptUnloads"/> calls, then runs a full garbage collection. A resource
    /// still in use keeps its identity when loaded again. <paramref name="inBackground"/> runs the collection beside
    /// the frames (a background collection, where the runtime has them) instead of holding the caller for it: a full
    /// blocking collection of the loaded tables' heap takes a good part of a frame. What that collection finds dead
    /// is then released at the next call.
    /// </summary>
    public void UnloadUnused(bool inBackground = false)
    {
        ReleaseCache();
        if (inBackground) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        else
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
        var dead = new List<(Type, string)>();
        foreach (var (key, weak) in mReleased)
            if (!weak.TryGetTarget(out _)) dead.Add(key);
        foreach (var key in dead) mReleased.Remove(key);
        Unloaded?.Invoke();
    }

    // Its own frame, so no local of the loop keeps a resource alive during the collection.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    void ReleaseCache()
    {
        mUnloads++;
        mMisses.Clear();
        var stale = new List<(Type, string)>();
        foreach (var (key, entry) in mCache)
            if (mUnloads - entry.Unloads > KeptUnloads) stale.Add(key);
        foreach (var key in stale)
        {
            mReleased[key] = new WeakReference<object>(mCache[key].Value);
            mCache.Remove(key);
        }
    }

    /// <summary>A relative path with "/" separators that cannot leave the root.</summary>
    static bool IsAssetPath(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\\') || path.Contains('\0') || path.StartsWith('/') || Path.IsPathRooted(path)) return false;
        foreach (var segment in path.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        return true;
    }
}

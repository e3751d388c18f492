namespace Game;

/// <summary>
/// The model singletons, kept by short type name ("GlobalModel") from their first use until the
/// return to login disposes the registry. A model's constructor registers its reply handlers,
/// so they exist from its first use on. Main thread only.
/// </summary>
public sealed class ModelManager
{
    static ModelManager? mInstance;

    readonly OrderedDictionary<string, IModel> mModels = new(StringComparer.Ordinal);

    public static ModelManager GetInstance() => mInstance ??= new ModelManager();

    /// <summary>The model registered under T's short name, made with its constructor on first use.</summary>
    public static T GetModel<T>() where T : class, IModel, new()
    {
        var manager = GetInstance();
        string name = ShortName<T>.Value;
        if (manager.Get(name) is { } registered) return (T)registered;
        var model = (T)Instance.Create(typeof(T));
        manager.Add(name, model);
        return model;
    }

    /// <summary>The same by a name given as text; a name that matches no model type fails.</summary>
    public static IModel GetModel(string name)
    {
        var manager = GetInstance();
        if (manager.Get(name) is { } registered) return registered;
        var type = ProgramTypes.ByShortName(name, typeof(IModel))
            ?? throw new InvalidOperationException($"No model type is named '{name}'.");
        var model = (IModel)Instance.Create(type);
        manager.Add(name, model);
        return model;
    }

    /// <summary>Registers the model; a taken name is logged and keeps the registered one.</summary>
    public void Add(string name, IModel model)
    {
        if (!mModels.TryAdd(name, model)) Logger.Log("已经存在的Model: " + name, false);
    }

    public IModel? Get(string name) => mModels.GetValueOrDefault(name);

    /// <summary>The registered models in registration order.</summary>
    internal IEnumerable<IModel> Models => mModels.Values;

    /// <summary>Unregisters without destroying.</summary>
    public void Remove(string name) => mModels.Remove(name);

    /// <summary>Unregisters the model of that name without destroying it; the next GetModel makes a new one.</summary>
    public static void RemoveModel(string name) => GetInstance().Remove(name);

    /// <summary>Unregisters the model of T's short name without destroying it.</summary>
    public static void RemoveModel<T>() where T : IModel => RemoveModel(ShortName<T>.Value);

    /// <summary>Destroys every model in registration order, then empties the registry.</summary>
    public void Dispose()
    {
        foreach (var model in mModels.Values.ToArray()) model.Destroy();
        mModels.Clear();
    }

    /// <summary>Destroys every model and forgets the registry: the next GetModel makes fresh models.</summary>
    public static void DisposeInstance()
    {
        if (mInstance == null) return;
        mInstance.Dispose();
        mInstance = null;
    }
}

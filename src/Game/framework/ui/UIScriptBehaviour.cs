using Tozel.Plugins;

namespace Game;

/// <summary>
/// A data-bound view: setting <see cref="Data"/> redraws it through
/// <see cref="UICommitBehaviour.CommitData"/> (at once once started, or at its start with the
/// last value). The record is shared: the model or the owning list keeps it, the view only reads it.
/// </summary>
public class UIScriptBehaviour : UICommitBehaviour
{
    /// <summary>Reports a user action to the owner (single subscriber: assign, do not add).</summary>
    public TypeEventHandler? onTrigger;

    protected object? mData;

    /// <summary>No equality test: setting the record again redraws it.</summary>
    public virtual object? Data
    {
        get => mData;
        set
        {
            mData = value;
            InvalidNow();
        }
    }

    /// <summary>Calls the public method <paramref name="name"/> of this view's class without arguments; null when there is none.</summary>
    public object? Call(string name) => Invoke(name, []);

    public object? Call(string name, object? parameter) => Invoke(name, [parameter]);

    public object? Call(string name, object?[] parameters) => Invoke(name, parameters);

    object? Invoke(string name, object?[] arguments) => Helper.GetMethod(GetType(), name)?.Invoke(this, arguments);
}

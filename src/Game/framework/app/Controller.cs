using Platform.Engine;

namespace Game;

/// <summary>
/// Base of every module screen, attached to the root node of its module. Screens add their
/// observers in <c>Start</c> and remove them, by equal observers, in <c>OnDestroy</c>: models
/// outlive screens.
/// </summary>
public partial class Controller : Component
{
    /// <summary>Whether opening another module closes this one; the city clears it to stay alive underneath.</summary>
    protected bool mIsCorss = true;

    public bool IsCorss => mIsCorss;

    public Component AddComponent(Node go, string script) => ScriptManager.AddComponent(go, script);
}

using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// Stands between a release on the pressed node and that node's click handlers, for every click the input routers
/// deliver: the host installs one (<see cref="UIInputRouter.ClickGate"/>) to hold back clicks by a rule of its own.
/// </summary>
public interface IUIClickGate
{
    /// <summary>Runs <paramref name="click"/>, which sends <paramref name="node"/>'s click to its handlers, or drops it.</summary>
    void Click(Node node, Action<Node> click);
}

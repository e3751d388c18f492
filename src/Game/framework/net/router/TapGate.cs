using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One tap, one request, for every screen: each node the input router clicks has its <see cref="ReplyGate"/>, so a
/// button whose tap sent a request takes no further tap until what it sent has been answered and handled and the hold
/// has passed. The screens need not opt in, and a screen made later is gated as well. A tap that sent nothing (a popup
/// opened, a tab shown, a shortage toasted) leaves its node open; a button's own enabling stays its screen's, the gate
/// only drops the quick second tap. The row a list cell shows goes with the tap (see <see cref="ReplyGate"/>).
/// </summary>
public sealed class TapGate : IUIClickGate
{
    public static readonly TapGate Instance = new();

    TapGate() { }

    public void Click(Node node, Action<Node> click) =>
        ReplyGate.Of(node).Tap(node, click, node.GetComponentInParent<UIItemRenderer>()?.Data);
}

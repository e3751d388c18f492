using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>Sizes its widget and its collider to the whole screen when it starts.</summary>
public class UIFullScreenAdjustor : DisableBehaviour
{
    protected override void Start()
    {
        int w = (int)Config.RealWidth, h = (int)Config.RealHeight;
        var widget = Node.GetComponent<UIWidget>();
        widget?.SetDimensions(w, h);
        if (Node.GetComponent<UIBoxCollider>() is { } collider)
        {
            collider.Size = new Vector2(w, h);
            // A widget hung from its top edge (a screen's background under the module origin) keeps its touch box on it.
            if (widget != null) collider.Center = widget.LocalRect.Center;
        }
        base.Start();
    }
}

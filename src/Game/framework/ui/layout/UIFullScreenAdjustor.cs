using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>Sizes its widget and its collider to the whole screen when it starts.</summary>
public class UIFullScreenAdjustor : DisableBehaviour
{
    protected override void Start()
    {
        int w = (int)Config.RealWidth, h = (int)Config.RealHeight;
        Node.GetComponent<UIWidget>()?.SetDimensions(w, h);
        var collider = Node.GetComponent<UIBoxCollider>();
        if (collider != null) collider.Size = new Vector2(w, h);
        base.Start();
    }
}

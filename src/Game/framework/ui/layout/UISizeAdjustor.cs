using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>Sizes its widget to the screen plus an offset and moves it to a fixed place, when it starts.</summary>
public class UISizeAdjustor : DisableBehaviour
{
    public Vector3 positionOffset;
    public Vector3 sizeOffset;

    protected override void Start()
    {
        base.Start();
        var widget = Node.GetComponent<UIWidget>();
        if (widget == null) return;
        widget.SetDimensions((int)(Config.RealWidth + sizeOffset.X), (int)(Config.RealHeight + sizeOffset.Y));
        Node.LocalPosition = positionOffset;
    }
}

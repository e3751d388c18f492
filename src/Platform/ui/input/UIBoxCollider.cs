using System.Numerics;
using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// What makes a node touchable: a box in the node's space. With no size set it takes the
/// rectangle of the widget on its node. Disabled, or on an inactive node, it takes no hits.
/// </summary>
public sealed class UIBoxCollider : Component
{
    public Vector2 Center { get; set; }

    /// <summary>Zero: follow the widget on the same node.</summary>
    public Vector2 Size { get; set; }

    public UIRect LocalBox
    {
        get
        {
            if (Size != Vector2.Zero) return UIRect.FromCenter(Center.X, Center.Y, Size.X, Size.Y);
            return Node.GetComponent<UIWidget>()?.LocalRect ?? UIRect.Empty;
        }
    }

    /// <summary>
    /// The depth it is hit at within its panel: its widget's; without one, the lowest depth of the
    /// widgets below it, so a popup's blocker lies under the popup's own controls; 0 with none.
    /// </summary>
    public int RaycastDepth
    {
        get
        {
            var own = Node.GetComponent<UIWidget>();
            if (own != null) return own.Depth;
            int lowest = int.MaxValue;
            LowestDepth(Node, ref lowest);
            return lowest == int.MaxValue ? 0 : lowest;
        }
    }

    static void LowestDepth(Node node, ref int lowest)
    {
        if (!node.ActiveInHierarchy) return;
        for (int i = 0; i < node.ComponentCount; i++)
            if (node.GetComponentAt(i) is UIWidget w && w.Enabled && w.Depth < lowest) lowest = w.Depth;
        for (int i = 0; i < node.ChildCount; i++) LowestDepth(node.GetChild(i), ref lowest);
    }

    public bool Contains(Vector2 world)
    {
        var local = Node.InverseTransformPoint(new Vector3(world, 0));
        return LocalBox.Contains(new Vector2(local.X, local.Y));
    }

    protected override void OnEnable() => UIRoot.Ensure(Scene);
}

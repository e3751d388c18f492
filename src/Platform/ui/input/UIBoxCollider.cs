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
            // The walk below is kept while the tree keeps its shape: a blocker over a popup is hit every frame.
            var scene = Scene;
            if (scene != null && mLowestScene == scene && mLowestVersion == scene.TreeVersion) return mLowest;
            int lowest = int.MaxValue;
            LowestDepth(Node, ref lowest);
            mLowest = lowest == int.MaxValue ? 0 : lowest;
            mLowestScene = scene;
            mLowestVersion = scene?.TreeVersion ?? 0;
            return mLowest;
        }
    }

    int mLowest, mLowestVersion;
    Scene? mLowestScene;

    /// <summary>The root that keeps this collider among its live ones, and where.</summary>
    internal UIRoot? mRoot;
    internal int mRootIndex = -1;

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

    protected override void OnEnable() => UIRoot.Ensure(Scene)?.Add(this);

    protected override void OnDisable() => mRoot?.Remove(this);

    /// <summary>A copy is kept by whichever root it goes live under, and works out its own depth.</summary>
    protected override void OnCloned(Component original, CloneMap map)
    {
        mRoot = null;
        mRootIndex = -1;
        mLowestScene = null;
    }
}

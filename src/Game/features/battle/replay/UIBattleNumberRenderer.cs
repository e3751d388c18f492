using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A damage or heal number drawn with digit sprites. Numbers are pooled: a finished one is hidden
/// and put back, and <see cref="Get"/> hands it out again, so a fight reuses a few objects. Each
/// started number draws one depth above the numbers alive before it (99, 100, ...).
/// </summary>
public class UIBattleNumberRenderer : PooledDamageNumber
{
    public const string TemplateName = "BattleNumberRenderer";
    public const string ObjectName = "DamageNumber";
    const int BaseDepth = 99;

    static readonly StackedDepth count = new(BaseDepth);
    static List<Node>? list;

    /// <summary>Numbers started and not yet destroyed.</summary>
    public static int Count => count.Count;

    /// <summary>Idle numbers waiting in the pool.</summary>
    public static int Pooled => list?.Count ?? 0;

    /// <summary>An active number at <paramref name="position"/> under its parent, from the pool or made under <paramref name="parent"/>; null when the template is missing.</summary>
    public static Node? Get(Node parent, Vector3 position)
    {
        list ??= new List<Node>();
        Node? node = null;
        while (list.Count > 0 && node == null)
        {
            var next = list[0];
            list.RemoveAt(0);
            if (!next.IsDestroyed && !next.IsDestroying) node = next;
        }
        if (node == null)
        {
            var template = AssetManager.LoadAtModule(TemplateName, BattleView.Module);
            if (template == null) return null;
            node = template.Instantiate(parent);
            node.Name = ObjectName;
        }
        // The pool is shared by every replaying view: a number another view let go moves to the one asking.
        if (node.Parent != parent) node.SetParent(parent);
        node.SetActive(true);
        node.LocalPosition = position;
        node.LocalScale = Vector3.One;
        return node;
    }

    /// <summary>The pool as the replay engine takes from it.</summary>
    public static IDamageNumber? Take(Node layer, Vector3 position) => Get(layer, position)?.GetComponent<UIBattleNumberRenderer>();

    public static void Add(Node go) => (list ??= new List<Node>()).Add(go);

    /// <summary>Forgets the pool; the objects stay where they are (the battle screen destroys them).</summary>
    public static void Clear() => list?.Clear();

    private protected override StackedDepth Depth => count;

    protected override void Return(Node node) => Add(node);
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The idle replay's floating damage or heal number: it pops in, rises and fades, then hides and waits in the idle
/// pool for the next hit. The pool lasts one encounter: the replay forgets it at its end, and the numbers stay with
/// the view that holds them (the panel's kept view hands them back at its next encounter). Each started number draws
/// one depth above the numbers alive before it (30, 31, ...).
/// </summary>
public class UIHandUpBattleNumberRenderer : PooledDamageNumber
{
    public const string TemplateName = "HandUpBattleNumberRenderer";
    public const string ObjectName = "DamageNumber";
    const int BaseDepth = 30;

    static readonly StackedDepth sDepth = new(BaseDepth);
    static List<Node>? list;

    /// <summary>Numbers started and not yet destroyed.</summary>
    public static int count => sDepth.Count;

    /// <summary>Idle numbers waiting in the pool.</summary>
    public static int Pooled => list?.Count ?? 0;

    /// <summary>An active number at local (x, y, z) under <paramref name="parent"/>: the last pooled one still alive
    /// (it keeps the parent it was made under), or a new one; null when the template is missing.</summary>
    public static Node? Get(Node parent, float x, float y, float z)
    {
        list ??= [];
        if (list.Count == 0)
        {
            var made = AssetManager.LoadAtModule(TemplateName, ModuleName.HandUp)?.Instantiate(parent);
            if (made == null) return null;
            made.Name = ObjectName;
            list.Add(made);
        }
        Node? node = null;
        while (node == null && list.Count > 0)
        {
            var last = list[^1];
            list.RemoveAt(list.Count - 1);
            if (!last.IsDestroyed && !last.IsDestroying) node = last;
        }
        // Every pooled object was destroyed with a cleared layer: make a fresh one.
        if (node == null) return Get(parent, x, y, z);
        node.LocalScale = Vector3.One;
        node.LocalPosition = new Vector3(x, y, z);
        node.SetActive(true);
        return node;
    }

    /// <summary>The pool as the replay engine takes from it.</summary>
    public static IDamageNumber? Take(Node layer, Vector3 position) =>
        Get(layer, position.X, position.Y, position.Z)?.GetComponent<UIHandUpBattleNumberRenderer>();

    public static void Add(Node go) => (list ??= []).Add(go);

    /// <summary>Forgets the pool without destroying its objects.</summary>
    public static void Clear() => list?.Clear();

    private protected override StackedDepth Depth => sDepth;

    // The idle pool's numbers stay with the kept view from encounter to encounter and are handed out in any order: a
    // sign and seven digits made ahead, so that a number first shown with a longer figure adds no sprite mid-fight.
    // A battle's numbers go with it and grow as their figures do.
    private protected override int ReservedFigureLength => 8;

    protected override void Return(Node node) => Add(node);
}

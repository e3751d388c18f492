using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// A damage or heal number drawn with digit sprites. Numbers are pooled: a finished one is hidden
/// and put back, and <see cref="Get"/> hands it out again, so a fight reuses a few objects. Each
/// started number draws one depth above the numbers alive before it (99, 100, ...).
/// </summary>
public class UIBattleNumberRenderer : Component, IDamageNumber
{
    public const string TemplateName = "BattleNumberRenderer";
    public const string ObjectName = "DamageNumber";
    const int BaseDepth = 99;

    static readonly StackedDepth count = new(BaseDepth);
    static List<Node>? list;

    public UIPanel? panel;
    public NumberSprite? numberSprite;
    public UISprite? critical;

    bool mCounted;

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

    public void SetPrefix(string value)
    {
        if (numberSprite != null) numberSprite.prefix = value ?? "";
    }

    public void SetNumber(string value)
    {
        if (numberSprite != null) numberSprite.Number = value;
    }

    protected override void Start() => count.Enter(panel, ref mCounted);

    protected override void OnDestroy() => count.Leave(ref mCounted);

    float mTimeScale = 1;
    Action? mSettle, mRise, mPark;

    /// <summary>Swells, settles, waits, then rises and fades; at the end the number is hidden and pooled.</summary>
    public void StartTween(float timeScale)
    {
        // The steps are kept delegates: a pooled number replays them hundreds of times in one battle.
        mTimeScale = timeScale;
        if (panel != null) panel.Alpha = 1;
        Node.LocalScale = new Vector3(2, 2, 1);
        TweenScale.Begin(Node, 0.03f / timeScale, new Vector3(2.5f, 2.5f, 1)).Timed(0.01f, EaseMethod.EaseIn).Then(mSettle ??= Settle);
    }

    void Settle() => TweenScale.Begin(Node, 0.05f / mTimeScale, Vector3.One).Timed(0, EaseMethod.EaseOut).Then(mRise ??= Rise);

    void Rise()
    {
        Node.LocalScale = Vector3.One;
        var p = Node.LocalPosition;
        float wait = 0.5f / mTimeScale;
        TweenPosition.Begin(Node, 0.3f, p + new Vector3(0, 50, 0)).Timed(wait);
        TweenAlpha.Begin(Node, 0.3f / mTimeScale, 0).Timed(wait).Then(mPark ??= Park);
    }

    void Park()
    {
        // At the higher speeds the fade ends first: the rise must not resume when the number is reused.
        if (Node.GetComponent<TweenPosition>() is { } rise) rise.Enabled = false;
        Node.SetActive(false);
        Add(Node);
    }
}

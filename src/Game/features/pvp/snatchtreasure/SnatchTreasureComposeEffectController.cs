using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Fragments flying together into a treasure: a burst at each fragment's place (three to six around the centre),
/// from the first burst's frame 4 the fragments gathering at the centre, then a final burst, after which the caller's
/// handler runs once with null and the effect is gone. One at a time: a second <see cref="Show"/> restarts the one
/// showing with its first count and handler. The robbing screen plays it after a compose, smelting with three.
/// </summary>
public class SnatchTreasureComposeEffectController : UIAutoCommitBehaviour
{
    public const string TemplateName = "SnatchTreasureComposeEffectPopup";
    public const string ObjectName = "ComposeEffectPanel";
    /// <summary>At least the whole effect's time: frame 4 of the bursts, the gathering and the final burst.</summary>
    public const float Duration = 1.5f;
    public const int FrameRate = 16;
    public const float GatherTime = 0.3f;
    const int GatherFrame = 4, MaxPlaces = 6;

    /// <summary>The fragments' places by count, as the treasure figures lay them out.</summary>
    public static readonly IReadOnlyDictionary<int, string> Places = new Dictionary<int, string>
    {
        [3] = "0,145|-140,-75|140,-75",
        [4] = "0,145|-160,15|160,15|0,-120",
        [5] = "0,145|-135,40|-100,-100|100,-100|135,40",
        [6] = "0,145|-150,83|-150,-57|0,-120|150,-57|150,83",
    };

    public Node? effectStart;
    public Node? effectMove;
    public Node? effectEnd;
    public UIAnimation?[] effects1 = [];
    public UISprite?[] effects2 = [];
    public UIAnimation? effect3;
    public UISprite?[] spriteEffect1 = [];
    public UISprite?[] spriteEffect2 = [];
    public TypeEventHandler? eventHandler;
    UISprite? mSpriteEffect3;
    Vector3 vector = Vector3.Zero;
    Vector3 vector3 = new(10, 20, 0);
    UIAtlas? atlas;
    int mTreasureCount;
    public EventHandler? CloseHandler;
    int mMoving;

    static SnatchTreasureComposeEffectController? mInstance;

    public static SnatchTreasureComposeEffectController? Instance => PopupInstance.Live(mInstance);

    /// <summary>The showing effect's object, or none.</summary>
    public static Node? GetInstance() => Instance?.Node;

    public static void Show(int treasureCount, EventHandler? closeHandler, Node? parent)
    {
        if (Instance is not { } effect)
        {
            var node = parent == null ? null : AssetManager.LoadAtModule(TemplateName, ModuleName.SnatchTreasure)?.Instantiate(parent);
            effect = node?.GetComponent<SnatchTreasureComposeEffectController>()!;
            if (effect == null)
            {
                node?.Destroy();
                Logger.Log("合成特效无法显示", false);
                closeHandler?.Invoke(null);
                return;
            }
            node!.Name = ObjectName;
            node.LocalScale = Vector3.One;
            // 15 units above the robbing screen's figure row.
            int h = (int)(Config.RealHeight - 174 - 70);
            node.LocalPosition = new Vector3(0, -(h / 2) - 175, 0);
            effect.CloseHandler = closeHandler;
            effect.mTreasureCount = treasureCount;
            mInstance = effect;
        }
        effect.InvalidNow();
    }

    protected override void Start()
    {
        effectStart = OndraHelper.GetNode(this, "Effect/EffectStart");
        effectMove = OndraHelper.GetNode(this, "Effect/EffectMove");
        effectEnd = OndraHelper.GetNode(this, "Effect/EffectEnd");
        effects1 = new UIAnimation?[MaxPlaces];
        spriteEffect1 = new UISprite?[MaxPlaces];
        effects2 = new UISprite?[MaxPlaces];
        spriteEffect2 = effects2;
        for (int i = 0; i < MaxPlaces; i++)
        {
            spriteEffect1[i] = OndraHelper.GetSprite(this, "Effect/EffectStart/Burst" + i);
            effects1[i] = spriteEffect1[i]?.Node.GetComponent<UIAnimation>();
            effects2[i] = OndraHelper.GetSprite(this, "Effect/EffectMove/Piece" + i);
        }
        mSpriteEffect3 = OndraHelper.GetSprite(this, "Effect/EffectEnd");
        effect3 = mSpriteEffect3?.Node.GetComponent<UIAnimation>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (!Places.TryGetValue(mTreasureCount, out var list))
        {
            // No layout for the count: the caller still gets its answer, at once.
            Finish();
            return;
        }
        atlas ??= AssetManager.Load<UIAtlas>(AssetURI.GetUIEffectsPath("TreasureCompose") ?? "");
        for (int i = 0; i < MaxPlaces; i++)
        {
            Frame(spriteEffect1[i], "effect_1_0000000");
            Frame(spriteEffect2[i], "effect_3_0000000");
            spriteEffect1[i]?.Node.SetActive(false);
            effects2[i]?.Node.SetActive(false);
        }
        Frame(mSpriteEffect3, "effect_2_0000000");
        mSpriteEffect3?.Node.LocalPosition = vector3;
        var places = list.Split('|');
        for (int i = 0; i < places.Length; i++)
        {
            var xy = places[i].Split(',');
            var at = new Vector3(float.Parse(xy[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(xy[1], System.Globalization.CultureInfo.InvariantCulture), 0);
            spriteEffect1[i]?.Node.SetActive(true);
            spriteEffect1[i]?.Node.LocalPosition = at;
            effects2[i]?.Node.SetActive(true);
            effects2[i]?.Node.LocalPosition = at;
            effects1[i]?.framerate = FrameRate;
        }
        effectMove?.SetActive(false);
        effectEnd?.SetActive(false);
        effectStart?.SetActive(true);
        for (int i = 0; i < places.Length; i++)
        {
            if (effects1[i] is not { } burst) continue;
            burst.loop = false;
            burst.onFinished = i == places.Length - 1 ? () => effectStart?.SetActive(false) : null;
            burst.RebuildSpriteList();
            burst.ResetToBeginning();
            burst.Play();
        }
        // After the frames are read: an event set on a burst whose frames are not yet known is a wrong one.
        effects1[0]?.ClearFrameEvent();
        effects1[0]?.AddEvent(GatherFrame, Gather);
    }

    void Frame(UISprite? sprite, string name)
    {
        if (sprite == null) return;
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
    }

    /// <summary>The fragments fly to the centre; the last to arrive starts the final burst.</summary>
    void Gather()
    {
        effectMove?.SetActive(true);
        var pieces = effects2.Where(p => p != null && p.Node.ActiveSelf).ToList();
        mMoving = pieces.Count;
        foreach (var piece in pieces) TweenPosition.Begin(piece!.Node, GatherTime, vector).onFinished.Add(Arrived, oneShot: true);
        if (mMoving == 0) FinalBurst();
    }

    void Arrived()
    {
        if (--mMoving > 0) return;
        FinalBurst();
    }

    void FinalBurst()
    {
        effectMove?.SetActive(false);
        foreach (var piece in effects2) piece?.Node.GetComponent<TweenPosition>()?.Destroy();
        effectEnd?.SetActive(true);
        if (effect3 == null)
        {
            Finish();
            return;
        }
        effect3.framerate = FrameRate;
        effect3.loop = false;
        effect3.onFinished = Finish;
        effect3.RebuildSpriteList();
        effect3.ResetToBeginning();
        effect3.Play();
    }

    void Finish()
    {
        foreach (var node in new[] { effectStart, effectMove, effectEnd }) node?.SetActive(false);
        foreach (var burst in spriteEffect1) burst?.Node.SetActive(false);
        foreach (var piece in effects2) piece?.Node.SetActive(false);
        var handler = CloseHandler;
        CloseHandler = null;
        if (mInstance == this) mInstance = null;
        handler?.Invoke(null);
        Node.Destroy();
    }
}

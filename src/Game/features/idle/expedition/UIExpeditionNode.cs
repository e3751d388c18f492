using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// One stage of the ladder: the defender's chosen hero as its figure with the stage title and the beaten flag, and
/// the stage chest with its glow while it waits to be claimed. The figure reports <see cref="ExpeditionEventType.CLICK_BODY"/>,
/// the chest <see cref="ExpeditionEventType.CLICK_CHEST"/>, both with the stage.
/// </summary>
public class UIExpeditionNode : UIScriptBehaviour
{
    public static readonly string[] Number =
        ["", "第一关", "第二关", "第三关", "第四关", "第五关", "第六关", "第七关", "第八关", "第九关", "第十关", "第十一关", "最终关"];
    static readonly (Vector2 Body, Vector2 Chest)[] Places =
        [(new(120, -30), new(-150, -80)), (new(-135, -15), new(146, -76)), (new(130, -10), new(-195, -40)), (new(-143, -25), new(163, -50))];
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
    static readonly Vector3 Rest = new(0.6f, 0.6f, 1), Pulse = new(0.7f, 0.7f, 1);

    UITexture? mBody;
    UISprite? mChest;
    UILabel? mLevel;
    Node? mFlag;
    Node? mEffect;

    protected override void Start()
    {
        Bind();
        OndraHelper.GetButton(this, "HeroBody")?.onClick.Add(() => Report(ExpeditionEventType.CLICK_BODY));
        OndraHelper.GetButton(this, "Chest")?.onClick.Add(() => Report(ExpeditionEventType.CLICK_CHEST));
        base.Start();
    }

    void Report(string type)
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(type, Data);
    }

    void Bind()
    {
        if (mBody != null) return;
        mBody = OndraHelper.Get<UITexture>(this, "HeroBody");
        mChest = OndraHelper.GetSprite(this, "Chest");
        mLevel = OndraHelper.GetLabel(this, "HeroBody/Level");
        mFlag = OndraHelper.GetNode(this, "HeroBody/Flag");
        mEffect = OndraHelper.GetNode(this, "Chest/Effect");
    }

    /// <summary>The hero drawn for a defender: the one marked to show, else the first of two or more, else none (0).</summary>
    public static int FigureOf(ExpeditionNodeValue stage)
    {
        var heroes = stage.maginfo ?? [];
        if (heroes.FirstOrDefault(h => h.is_show == 1) is { hero_id: not 0 } shown) return shown.hero_id;
        return heroes.Length >= 2 ? heroes[0].hero_id : 0;
    }

    protected override void CommitData()
    {
        Bind();
        if (Data is not ExpeditionNodeValue stage) return;
        if (mBody != null && XmlModel.Get<XmlHero>(FigureOf(stage)) is { } hero) mBody.TexturePath = AssetURI.GetHeroPath(hero.body_img ?? "");
        if (stage.floor_id >= 1)
        {
            var (body, chest) = Places[(stage.floor_id - 1) % 4];
            if (mBody != null) mBody.Node.LocalPosition = new Vector3(body, 0);
            if (mChest != null) mChest.Node.LocalPosition = new Vector3(chest, 0);
        }
        if (mLevel != null) mLevel.Text = stage.floor_id >= 0 && stage.floor_id < Number.Length ? Number[stage.floor_id] : "";
        if (mChest != null)
        {
            mChest.SpriteName = (stage.box == 0 ? "chest" : "chest_open") + (((stage.floor_id - 1) % 3 + 3) % 3 + 1);
            mChest.Color = stage.box == 2 ? Grey : Color.White;
        }
        mEffect?.SetActive(stage.box == 1);
        bool toFight = stage.open == 1 && stage.is_beat == 0;
        if (mBody != null) mBody.Color = toFight ? Color.White : Grey;
        mFlag?.SetActive(stage.is_beat == 1);
        Pulsing(toFight);
    }

    /// <summary>The stage to fight swells and shrinks; any other loses its pulse and rests at its normal scale.</summary>
    void Pulsing(bool on)
    {
        if (mBody == null) return;
        var tween = mBody.Node.GetComponent<TweenScale>();
        if (on)
        {
            tween = TweenScale.Begin(mBody.Node, 1f, Pulse);
            tween.style = TweenStyle.PingPong;
            tween.method = EaseMethod.EaseIn;
        }
        else if (tween != null)
        {
            mBody.Node.LocalScale = Rest;
            tween.DestroyImmediate();
        }
    }
}

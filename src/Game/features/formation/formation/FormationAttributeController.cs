using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The attribute block of one hero beside the lineup: name in its quality colour with its stars (and, for the
/// player's own figure, the guild-war group emblem), advance and breakthrough levels, level, aptitude, the four
/// main attributes, the union line, the position's combat power, the change text and the intensify buttons. It
/// computes nothing: the owner passes finished values. The setters may run before the panel has started.
/// </summary>
public class FormationAttributeController : UIScriptBehaviour
{
    public const string NoUnion = "[FFFFFF]该英雄没有缘分[-]";
    const float PowerRoll = 0.5f, StarReplay = 0.1f, AwakeNameX = -75;
    static readonly Vector3 ChangeFrom = new(0, 90, 0), ChangeTo = new(0, 230, 0);

    UILabel? heroName, reliveLevel, level, qualifications, damage, hp, phyDefend, magDefend, union;
    UIGrid? starGrid;
    UILabel? changeAttribute;
    UISprite[] stars = [];
    UISprite? logoSprite;
    int mQuality;
    UILabel? awakeLevel, power;
    int mNowPos;
    UIButton? mIntensifyMaster, mOneKeyIntensify;
    TweenPosition? mTweenPosition;
    TweenAlpha? mTweenAlpha;
    AnimationCurve? mAnimationCurve;
    public VoidEventHandler? onClickIntensifyMaster, onClickOneKeyIntensify;
    bool mBound;

    public UIButton? IntensifyMaster => mIntensifyMaster;
    public UIButton? OneKeyIntensify => mOneKeyIntensify;

    /// <summary>The stars shown, for checks.</summary>
    public IReadOnlyList<UISprite> Stars => Bind().stars;

    protected override void Start()
    {
        Bind();
        // Eased in and out over the whole way: tweens here do not clamp their factor, so a curve rising past 1
        // would carry the text beyond its end point.
        mAnimationCurve = new AnimationCurve(new CurveKey(0, 0), new CurveKey(1, 1));
        // The lineup's guide points at the master button beside the button row, not inside it.
        mIntensifyMaster = Node.Find("IntensifyMaster")?.GetComponent<UIButton>() ?? OndraHelper.GetButton(this, "Attribute/IntensifyMaster");
        mOneKeyIntensify = OndraHelper.GetButton(this, "Attribute/OneKeyIntensify");
        if (mIntensifyMaster != null && mOneKeyIntensify != null)
        {
            mIntensifyMaster.onClick.Add(() => onClickIntensifyMaster?.Invoke());
            mOneKeyIntensify.onClick.Add(() => onClickOneKeyIntensify?.Invoke());
            // The master's companion beside it, where a layout shows one, is the same one-key strengthen.
            Node.Find("OneKeyIntensify")?.GetComponent<UIButton>()?.onClick.Add(() => onClickOneKeyIntensify?.Invoke());
        }
        base.Start();
    }

    FormationAttributeController Bind()
    {
        if (mBound) return this;
        mBound = true;
        UILabel? Label(string path) => Node.Find(path)?.GetComponent<UILabel>();
        // The name's x is 0 or -75 in its parent: a layout that places it elsewhere puts it in a holder.
        heroName = Label("Name") ?? Label("NameHolder/Name");
        reliveLevel = Label("Relive");
        level = Label("Level");
        qualifications = Label("Qualifications");
        damage = Label("Damage");
        hp = Label("HP");
        phyDefend = Label("PhyDefend");
        magDefend = Label("MagDefend");
        union = Label("Union");
        changeAttribute = Label("ChangeAttribute");
        awakeLevel = Label("Awake");
        power = Label("Power");
        logoSprite = Node.Find("Logo")?.GetComponent<UISprite>();
        starGrid = Node.Find("Stars")?.GetComponent<UIGrid>();
        var found = new List<UISprite>();
        foreach (var child in Node.Find("Stars")?.Children ?? []) if (child.GetComponent<UISprite>() is { } star) found.Add(star);
        stars = [.. found];
        return this;
    }

    /// <summary>The emblem, the name in the quality colour and the stars, which appear again 0.1 s later.</summary>
    public void SetHeroName(string? name, int quality)
    {
        Bind();
        if (logoSprite != null)
        {
            var user = ModelManager.GetModel<GlobalModel>().User;
            var own = name == user.nickname && !string.IsNullOrEmpty(user.huid);
            logoSprite.SpriteName = own ? XmlModel.Get<XmlGVGZuHui>(user.huid!)?.logo_pic ?? "" : "";
            logoSprite.Node.SetActive(own);
        }
        // A layout with fewer stars than the quality shows the stars it has.
        mQuality = Math.Clamp(quality, 0, stars.Length);
        if (heroName != null)
        {
            heroName.Text = UILabel.Escape(name ?? "");
            heroName.Color = ColorConfig.GetColor(quality);
        }
        foreach (var star in stars) star.Node.SetActive(false);
        for (var i = 0; i < mQuality; i++)
        {
            stars[i].Depth = -1;
            stars[i].Node.SetActive(true);
        }
        UIDelayCall.Begin(Node, StarReplay, ReplayStars);
    }

    void ReplayStars()
    {
        starGrid?.Reposition();
        for (var i = 0; i < mQuality && i < stars.Length; i++)
        {
            stars[i].Depth = 1;
            stars[i].Node.SetActive(false);
            stars[i].Node.SetActive(true);
        }
    }

    public void SetReliveLevel(int value) => Shown(Bind().reliveLevel, value > 0, "+" + Int(value));

    /// <summary>The breakthrough level; the name moves aside while it shows.</summary>
    public void SetAwakeLevel(int value)
    {
        Shown(Bind().awakeLevel, value > 0, "[FF0000]突破[-] [00FF00]+" + Int(value));
        if (heroName == null) return;
        var at = heroName.Node.LocalPosition;
        heroName.Node.LocalPosition = new Vector3(value > 0 ? AwakeNameX : 0, at.Y, at.Z);
    }

    public void SetLevel(string value) => Text(Bind().level, value);
    public void SetQualifications(int value) => Text(Bind().qualifications, Int(value));
    public void SetDamage(float value) => Text(Bind().damage, Line("攻击", value));
    public void SetHP(float value) => Text(Bind().hp, Line("生命", value));
    public void SetPhyDefend(float value) => Text(Bind().phyDefend, Line("物防", value));
    public void SetMagDefend(float value) => Text(Bind().magDefend, Line("法防", value));
    public void SetUnion(string value) => Text(Bind().union, string.IsNullOrEmpty(value) ? NoUnion : value);

    /// <summary>The power of position <paramref name="pos"/>: a change of the shown position rolls over 0.5 s, another position jumps.</summary>
    public void SetPower(List<UserHeroPowerValue>? powers, int pos)
    {
        if (Bind().power is not { } label) return;
        label.Node.SetActive(false);
        if (powers?.Find(p => p.pos == pos) is not { } entry) return;
        label.Node.SetActive(entry.power > 0);
        if (entry.power != 0 && pos == mNowPos)
        {
            UITweenLongNumber.Begin(label, entry.power, PowerRoll, null, false, null);
            return;
        }
        label.Text = entry.power.ToString(CultureInfo.InvariantCulture);
        mNowPos = pos;
    }

    /// <summary>Plays the gains and losses between two snapshots as floating text.</summary>
    public void GetAttributeChange(AttributeByHtidValue valueA, AttributeByHtidValue valueB) =>
        LabelPopup.Show(new AttributeValue
        {
            hp = valueB.hp - valueA.hp,
            damage = valueB.damage - valueA.damage,
            phyDefend = valueB.phyDefend - valueA.phyDefend,
            magDefend = valueB.magDefend - valueA.magDefend,
        }, null);

    /// <summary>Floats the text up from (0, 90) to (0, 230) in 1.5 s, fades it in 0.5 s and puts it back.</summary>
    public void ChangeAttribute(string value)
    {
        if (Bind().changeAttribute is not { } label) return;
        mTweenPosition = null;
        mTweenAlpha = null;
        label.Text = value;
        label.MakePixelPerfect();
        label.Node.LocalPosition = ChangeFrom;
        label.Alpha = 1;
        var move = TweenPosition.Begin(label.Node, 1.5f, ChangeTo);
        move.from = ChangeFrom;
        move.animationCurve = mAnimationCurve;
        move.onFinished.Add(() =>
        {
            var fade = TweenAlpha.Begin(label.Node, 0.5f, 0);
            fade.onFinished.Add(() => label.Node.LocalPosition = ChangeFrom);
            mTweenAlpha = fade;
        });
        mTweenPosition = move;
    }

    /// <summary>Empties the name, levels, aptitude, attributes, union and advance texts and hides the stars.</summary>
    public void Clear()
    {
        Bind();
        foreach (var label in new[] { heroName, level, qualifications, hp, damage, phyDefend, magDefend, union, reliveLevel })
            label?.Text = "";
        foreach (var star in stars) star.Node.SetActive(false);
    }

    /// <summary>Opens the fashion screen (a layout button may call it).</summary>
    public void OnClickDress()
    {
        AudioManager.PlayButtonSound();
        ModuleManager.Show("Dress");
    }

    /// <summary>The text a label shows now, for checks.</summary>
    public string TextOf(string path) => Node.Find(path)?.GetComponent<UILabel>()?.Text ?? "";

    static string Line(string caption, float value) => "[00ff00]" + caption + ": [-][ffffff]" + value.ToString("0", CultureInfo.InvariantCulture) + "[-]";

    static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Text(UILabel? label, string text) => label?.Text = text;

    static void Shown(UILabel? label, bool shown, string text)
    {
        if (label == null) return;
        label.Node.SetActive(shown);
        if (shown) label.Text = text;
    }
}

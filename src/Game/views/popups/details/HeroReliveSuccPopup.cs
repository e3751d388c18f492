using System.Numerics;
using Game.PartHeroPopup;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// Celebrates a finished advancement (or a main hero's star rise): the figure card flies in, the
/// title pops, arrows run between the level and attributes before and after, and the talent the new
/// relive level unlocks is named. A tap anywhere closes it. <see cref="ShowEffect"/> is the
/// full-screen flash the openers play first, with the screen locked until it ends.
/// </summary>
public class HeroReliveSuccPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "HeroReliveSuccPopup";
    public const string MainHero = "MainHero";
    public const string Hero = "Hero";
    public const string EffectName = SuccessCelebration.EffectName;
    const float ArrowSeconds = 0.1f;
    const float CardScale = 0.8f;

    static HeroReliveSuccPopup? mInstance;

    HeroValue? mData;
    string? mReliveType;
    int mIndex;

    UISprite? mBackground;
    Node? mLight;
    UISprite? mTitle;
    readonly List<UISprite> mArrows = [];
    UILabel? mUnlockSkill;
    HeroReliveSuccAttribute? mSource;
    HeroReliveSuccAttribute? mTarget;
    UIHeroBodyRender? mCard;

    public static HeroReliveSuccPopup? Instance => PopupInstance.Live(mInstance);

    public HeroValue? Data { get => mData; set => mData = value; }
    public string? ReliveType { get => mReliveType; set => mReliveType = value; }

    public static HeroReliveSuccPopup? Show(HeroValue value, string type)
    {
        if (PopupInstance.Reuse(ref mInstance, TemplateName, true, false) is not { } popup) return null;
        popup.mData = value;
        popup.mReliveType = type;
        popup.InvalidNow();
        return popup;
    }

    public static void Hide() => Instance?.Close();

    /// <summary>The action of the template's click area.</summary>
    public void OnClick() => Close();

    public void Close()
    {
        mData = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    public void Open() => PopupManager.AddPopup(Node, true, false, null);

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);

    protected override void Start()
    {
        mBackground = OndraHelper.GetSprite(this, "Background");
        mLight = OndraHelper.GetNode(this, "Light");
        mTitle = OndraHelper.GetSprite(this, "Light/RefineSuccess");
        if (OndraHelper.GetNode(this, "Attribute/Arrows") is { } arrows)
            foreach (var arrow in arrows.Children)
                if (arrow.GetComponent<UISprite>() is { } sprite) mArrows.Add(sprite);
        mUnlockSkill = OndraHelper.GetLabel(this, "Attribute/UnlockSkill");
        mSource = OndraHelper.Get<HeroReliveSuccAttribute>(this, "Attribute/SourceAttribute");
        mTarget = OndraHelper.Get<HeroReliveSuccAttribute>(this, "Attribute/TargetAttribute");
        ScreenCover.Fit(mBackground, 1);
        if (mLight != null)
        {
            mCard = AssetManager.LoadAtControls("HeroBodyRender")?.Instantiate(mLight)?.GetComponent<UIHeroBodyRender>();
            if (mCard != null)
            {
                mCard.Node.LocalScale = new Vector3(CardScale, CardScale, 1);
                mCard.Node.LocalPosition = Vector3.Zero;
            }
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData == null) return;
        var before = HeroHelper.CalculateAwakeAttribute(mData, mData.relive_level - 1);
        var after = HeroHelper.CalculateAwakeAttribute(mData, mData.relive_level);
        if (mCard != null) mCard.Data = mData;
        if (mUnlockSkill != null) mUnlockSkill.Text = UnlockText(XmlModel.Get<XmlHero>(mData.hero_id)?.awakeskill_id_group, mData.relive_level);
        mSource?.SetLevel(mData.hero_level);
        mTarget?.SetLevel(mData.hero_level);
        mSource?.SetAttribute(before);
        mTarget?.SetAttribute(after);
        bool mainHero = mReliveType == MainHero;
        if (mTitle != null)
        {
            mTitle.SpriteName = mainHero ? "star_up" : "relive_succ";
            mTitle.MakePixelPerfect();
            // The caption over the title art, where the template has one.
            if (mTitle.Node.Find("Label")?.GetComponent<UILabel>() is { } caption) caption.Text = mainHero ? "升星成功" : "进阶成功";
        }
        mUnlockSkill?.Node.SetActive(!mainHero);
        PlayCard();
        PlayArrow();
        PlayTitle();
    }

    /// <summary>"天赋解锁: " and the name of the talent whose open level is the relive level; "无" when there is
    /// none or its skill row is missing. Empty and short entries are passed over.</summary>
    public static string UnlockText(string? group, int reliveLevel)
    {
        foreach (var entry in (group ?? "").Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2 || !RuleText.TryInt(parts[0], out int open) || !RuleText.TryInt(parts[1], out int skill)) continue;
            if (open != reliveLevel) continue;
            var row = XmlModel.Get<XmlAwakeSkill>(skill);
            return "天赋解锁: " + (row != null ? UILabel.Escape(row.name ?? "") : "无");
        }
        return "天赋解锁: 无";
    }

    void PlayCard()
    {
        if (mCard != null) SuccessCelebration.PlayCard(mCard.Node, Vector3.Zero, CardScale);
    }

    /// <summary>One arrow lit at a time, round and round, as the popup object's single delayed call, so a redraw restarts the chain.</summary>
    void PlayArrow()
    {
        if (mArrows.Count == 0) return;
        int lit = mIndex % mArrows.Count;
        for (int i = 0; i < mArrows.Count; i++) mArrows[i].SpriteName = i == lit ? "arrow_0" : "arrow_1";
        mIndex++;
        UIDelayCall.Begin(Node, ArrowSeconds, PlayArrow);
    }

    void PlayTitle()
    {
        if (mTitle != null) SuccessCelebration.PlayTitle(mTitle.Node);
    }

    /// <summary>
    /// The full-screen success flash under the UI root: the screen is locked and the sound "upup"
    /// plays while it runs; when it ends, the flash and the lock go and <paramref name="onFinish"/> runs.
    /// </summary>
    public static void ShowEffect(Action? onFinish, Node? pos)
    {
        float fit = Config.Aspect / Config.DesignAspect + 0.005f;
        SuccessCelebration.ShowEffect((int)(fit * Config.RealWidth), (int)(fit * 957), pos?.LocalPosition ?? Vector3.Zero, onFinish);
    }
}

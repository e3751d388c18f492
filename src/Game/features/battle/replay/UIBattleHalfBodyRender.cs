using System.Numerics;
using Platform.Animation;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The battle card of one hero, monster or boss: portrait, vertical name, HP bar, rage gauge,
/// marks, relive label, race mark, awaken aura, buff tints and effects. It keeps no timeline of
/// its own: each operation sets values at once or starts tweens, clips and delays that die with
/// the card; an operation given a finish callback calls it once when its animation ends (the
/// exceptions are stated where they apply). Durations marked /speed are divided by the speed.
/// The template supplies every view; the card finds none itself.
/// </summary>
public partial class UIBattleHalfBodyRender : Component
{
    public const string HeroTemplate = "BattleHeroBodyRender";
    public const string BossTemplate = "BattleBossBodyRender";
    const int RaisedDepth = 10;
    static readonly int[] NicknameHeroes = [15034, 15035, 15038, 15039];

    public UIPanel? panel;
    /// <summary>Fades the whole card; panels carry alpha down the tree, so this is the card's panel.</summary>
    public UIPanel? widget;
    public Node? root;
    public UITexture? image;
    public UILabel? nickname;
    public Node? god;
    public Node? boss;
    public UISprite? progressSprite;
    public UIProgressBar? hpProgressBar;
    public Node? rage;
    public UIPanel? ragePanel;
    public Node? rageOver;
    public Node? stage;
    public Node? top;
    public UILabel? mLblRelive;
    public UISprite? mSprAssociation;
    public ClipPlayer? mainAnimation;
    public ClipPlayer? rootAnimation;
    public UISprite? mAwakeSkillEffect;
    public UIAnimation? mAwakeSkillEffectAni;

    BattleDirection mDirection;
    long mCurrentRage;
    long mCurrentHP;
    long mRemainHP;
    long mMaxHP;
    int mDepth;
    List<BattleDropoutValue>? mDropoutItem;
    BattleRewardController? mRewardCtrl;
    Vector3 mSavePosition;
    float mSaveYPosition;
    Color mSaveColor = Color.White;
    bool mIsDied;
    bool mIsShaking;
    bool mIsBoss;
    bool mIsGhost;
    bool mIsReset;
    readonly Dictionary<string, UIAnimation> mBuffMap = new();
    readonly Node?[] mAfterImages = new Node?[2];

    public int Depth
    {
        get => mDepth;
        set
        {
            mDepth = value;
            SetPanelDepth(value);
        }
    }

    public long CurrentHP => mCurrentHP;
    public long CurrentRage => mCurrentRage;
    public long RemainHP => mRemainHP;
    public long MaxHP => mMaxHP;
    public bool Dead => mIsDied;
    public bool IsBoss => mIsBoss;
    public bool IsShaking => mIsShaking;
    public bool IsReset => mIsReset;
    public Color SaveColor => mSaveColor;
    public Vector3 SavePosition => mSavePosition;
    public float SaveYPosition => mSaveYPosition;
    public IReadOnlyDictionary<string, UIAnimation> BuffMap => mBuffMap;
    public bool Ghost { get => mIsGhost; set => mIsGhost = value; }

    public BattleDirection Direction
    {
        get => mDirection;
        set
        {
            mDirection = value;
            var clip = AssetManager.Load<AnimationClip>(AssetURI.GetActionPath(value == BattleDirection.Owner ? "CardWave1" : "CardWave2"));
            if (clip == null) return;
            mainAnimation?.AddClip(clip, "CardWave");
            rootAnimation?.AddClip(clip, "CardWave");
        }
    }

    public void SetHPRemain(long value) => mRemainHP = value;
    public void SetStatus(bool value) => mIsReset = value;
    public void SetDropoutItem(List<BattleDropoutValue>? value) => mDropoutItem = value;
    public void SetDropoutCtrl(BattleRewardController? value) => mRewardCtrl = value;

    Node? Body => image?.Node.Parent;

    bool IsLive => Node.Scene != null && Node.ActiveInHierarchy && !Node.IsDestroying && !Node.IsDestroyed;

    /// <summary>The card panel, the figure's panel below it and the rage clip above both.</summary>
    void SetPanelDepth(int depth)
    {
        if (panel != null) panel.Depth = depth;
        if (root?.GetComponent<UIPanel>() is { } figure && figure != panel) figure.Depth = depth;
        if (ragePanel != null) ragePanel.Depth = depth + 1;
    }

    /// <summary>Fills the card from the hero row <paramref name="id"/>; without a row the card stays as it is.</summary>
    public void SetHero(int id, bool isBoss, bool isMonster, int awakenLv, int race_type, int relive)
    {
        var row = XmlModel.Get<XmlHero>(id);
        if (row == null) return;
        var user = GlobalModel.GetUser();
        SetName(id == user.hero_id || NicknameHeroes.Contains(id) ? user.nickname ?? "" : row.name ?? "");
        SetNameColor(row.quality);
        SetAwakenLevel(id, awakenLv);
        if (mLblRelive != null) mLblRelive.Text = relive >= 1 ? ReliveText(relive) : "";
        if (mSprAssociation != null)
        {
            if (race_type >= 1) mSprAssociation.SpriteName = RaceSprite(race_type);
            else mSprAssociation.Node.SetActive(false);
        }
        if (image != null) image.TexturePath = BattleView.BodyPicture(row);
        god?.SetActive(row.if_god == 1);
        boss?.SetActive(isBoss);
        if (row.show_cardbox == 1)
        {
            image?.SetDimensions(440, 440);
            if (nickname != null)
            {
                nickname.Node.LocalPosition = new Vector3(-100, 110, 0);
                nickname.FontSize = 30;
            }
            if (hpProgressBar != null) hpProgressBar.Node.LocalPosition = new Vector3(0, -110, 0);
            boss?.SetActive(false);
            stage?.SetActive(false);
            top?.SetActive(false);
        }
        if (isMonster)
        {
            image?.SetDimensions(500, 500);
            if (Body is { } body) body.LocalPosition = new Vector3(5, 100, 0);
            stage?.SetActive(false);
            nickname?.Node.SetActive(false);
            boss?.SetActive(false);
        }
        mIsBoss = isBoss;
    }

    /// <summary>One character a line.</summary>
    public void SetName(string name)
    {
        if (nickname == null) return;
        nickname.Text = VerticalName(name ?? "");
    }

    // Kept cards are bound again at every encounter, to the same few names (a hero's, then its player's): each
    // name's text is made once per thread.
    [ThreadStatic] static Dictionary<string, string>? sVerticalNames;

    static string VerticalName(string name)
    {
        var names = sVerticalNames ??= new();
        if (names.TryGetValue(name, out var known)) return known;
        var text = new System.Text.StringBuilder(name.Length * 2);
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && !char.IsLowSurrogate(name[i])) text.Append('\n');
            text.Append(name[i]);
        }
        if (names.Count >= 1024) names.Clear();
        return names[name] = UILabel.Escape(text.ToString());
    }

    static readonly string?[] sRaceSprites = new string?[16], sReliveTexts = new string?[16];

    /// <summary>"+" + the rebirths, made once per count.</summary>
    static string ReliveText(int relive) =>
        relive < sReliveTexts.Length ? sReliveTexts[relive] ??= "+" + relive : "+" + relive;

    /// <summary>"race_type" + the race, made once per race (a race between threads only makes an equal string twice).</summary>
    static string RaceSprite(int race) =>
        race < sRaceSprites.Length ? sRaceSprites[race] ??= "race_type" + race : "race_type" + race;

    public void SetNameColor(int quality)
    {
        var color = ColorConfig.GetColor(quality);
        if (nickname != null) nickname.Color = color;
        if (mLblRelive != null) mLblRelive.Color = color;
    }

    /// <summary>Shows the aura of the last entry of the hero's awaken effects whose level is reached; an aura once shown stays.</summary>
    public void SetAwakenLevel(int heroID, int level)
    {
        if (mAwakeSkillEffect == null || mAwakeSkillEffect.Node.ActiveSelf) return;
        var effects = XmlModel.Get<XmlHero>(heroID)?.awaken_eff;
        if (string.IsNullOrEmpty(effects)) return;
        foreach (var (minLevel, atlas) in AwakenEffects(effects))
        {
            if (minLevel > level) continue;
            mAwakeSkillEffect.Node.SetActive(true);
            mAwakeSkillEffect.SpriteName = null;
            mAwakeSkillEffect.Atlas = AssetManager.Load<UIAtlas>(atlas);
            mAwakeSkillEffectAni?.RebuildSpriteList();
            if (mAwakeSkillEffect.Atlas?.GetSprite(mAwakeSkillEffect.SpriteName) is { } data)
                mAwakeSkillEffect.SetDimensions(data.Width, data.Height);
        }
    }

    [ThreadStatic] static Dictionary<string, (int MinLevel, string? Atlas)[]>? sAwakenEffects;

    /// <summary>The entries "level,effect|..." of an awaken_eff text, read once per text: every encounter binds its
    /// cards again. An entry without both fields or whose level is no number is left out.</summary>
    static (int MinLevel, string? Atlas)[] AwakenEffects(string effects)
    {
        var known = sAwakenEffects ??= new();
        if (known.TryGetValue(effects, out var entriesOf)) return entriesOf;
        var entries = new List<(int, string?)>();
        foreach (var entry in effects.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = entry.Split(',');
            if (fields.Length >= 2 && int.TryParse(fields[0], out var minLevel))
                entries.Add((minLevel, AssetURI.GetUIEffectsPath("AwakeSkill_" + fields[1])));
        }
        if (known.Count >= 1024) known.Clear();
        return known[effects] = entries.ToArray();
    }

    /// <summary>The gauge is full from 5; the clip grows 12.5 units a step and stops at 60.</summary>
    public void SetRage(long value)
    {
        if (ragePanel != null)
        {
            var c = ragePanel.ClipRegion;
            float h = value >= 5 ? 60 : Math.Max(0, value) * 12.5f;
            ragePanel.ClipRegion = new Vector4(c.X, h / 2, c.Z, h);
        }
        mCurrentRage = value;
        rageOver?.SetActive(value >= 5);
    }

    public void ChangeRage(int value) => SetRage(mCurrentRage + value);

    public void SetMaxHP(long value)
    {
        mMaxHP = value;
        if (hpProgressBar != null) hpProgressBar.value = Ratio();
    }

    public void SetHP(long value)
    {
        mCurrentHP = value;
        float ratio = Ratio();
        if (hpProgressBar != null) hpProgressBar.value = ratio;
        if (progressSprite != null) progressSprite.SpriteName = ratio < 0.2f ? "hpline" : "hpline2";
    }

    /// <summary>HP over maximum in single precision; an unset maximum shows an empty bar rather than a division by zero.</summary>
    float Ratio() => mMaxHP > 0 ? (float)mCurrentHP / mMaxHP : 0;

    public void SetHPActive(bool value) => hpProgressBar?.Node.SetActive(value);

    public void SetPosition(Vector3 value)
    {
        mSaveYPosition = root?.LocalPosition.Y ?? 0;
        mSavePosition = value;
        Node.LocalPosition = value;
    }

    /// <summary>The card's world position in <paramref name="parent"/>'s space plus the figure's offset: where moves, numbers and effects aim.</summary>
    public Vector3 GetPosition(Node parent) => parent.InverseTransformPoint(Node.WorldPosition) + (root?.LocalPosition ?? Vector3.Zero);

    public void SetColor(Color color, bool save)
    {
        if (image != null) image.Color = color;
        if (save) mSaveColor = color;
    }

    public void BeTopDepth()
    {
        rage?.SetActive(false);
        nickname?.Node.SetActive(false);
        SetPanelDepth(mDepth + RaisedDepth);
    }

    public void ResetDepth()
    {
        rage?.SetActive(true);
        nickname?.Node.SetActive(true);
        SetPanelDepth(mDepth);
    }

    public void ChangeBody(int heroID)
    {
        if (image != null && XmlModel.Get<XmlHero>(heroID) is { } row) image.TexturePath = BattleView.BodyPicture(row);
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of game time, unless the card goes first.</summary>
    void After(float seconds, Action action)
    {
        if (IsLive) StartDelay(seconds, action);
    }
}

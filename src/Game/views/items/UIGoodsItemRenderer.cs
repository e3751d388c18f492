using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The one square cell that shows anything a player can own, win, buy or spend: a quality plate
/// and border, the icon from its kind's atlas, a count, the name in the quality colour, and small
/// corner marks. The cell keeps a reference to its record and never changes it; a pooled list
/// gives it one record after another, so every branch sets what it shows. A record without its
/// configuration row, or of a kind the cell does not know, draws the empty cell rather than
/// keeping the previous record's look.
/// </summary>
public partial class UIGoodsItemRenderer : UIItemRenderer
{
    public const string ITEM_CLICK = "clickGoodsItem";
    public const string TemplateName = "GoodsItemRenderer";
    const int NameLength = 5;
    const int GemMarks = 4;

    UISprite? mFrameColor;
    UISprite? mFrameBorder;
    UISprite? mIcon;
    UILabel? mNumber;
    UILabel? mName;
    UISprite? mFlag;
    UISprite? mGod;
    UISprite? mForgeQuality;
    bool mShowAllName;
    UIGrid? mStoneGrid;
    UITreasureStoneSmallRenderer[] mStones = [];

    public UILabel? GoodName { get => mName; set => mName = value; }

    /// <summary>True: the name is never shortened.</summary>
    public bool ShowAllName { get => mShowAllName; set => mShowAllName = value; }

    protected override void Start()
    {
        mFrameColor = OndraHelper.GetSprite(this, "Color");
        mFrameBorder = OndraHelper.GetSprite(this, "Border");
        mIcon = OndraHelper.GetSprite(this, "Icon");
        mNumber = OndraHelper.GetLabel(this, "Number");
        mName = OndraHelper.GetLabel(this, "Name");
        // The marks and the gem grid are optional parts of a cell's template.
        mFlag = Node.Find("Flag")?.GetComponent<UISprite>();
        mGod = Node.Find("God")?.GetComponent<UISprite>();
        mForgeQuality = Node.Find("ForgeFlag")?.GetComponent<UISprite>();
        mStoneGrid = Node.Find("StoneGrid")?.GetComponent<UIGrid>();
        if (mStoneGrid != null) MakeGemMarks(mStoneGrid);
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(ITEM_CLICK, Data);
        base.Start();
    }

    void MakeGemMarks(UIGrid grid)
    {
        var template = AssetManager.LoadAtControls("TreasureStoneSmallRenderer");
        for (var i = 0; i < GemMarks && template != null; i++)
        {
            var mark = template.Instantiate(grid.Node);
            mark.ResetLocalTransform();
        }
        grid.Reposition();
        var marks = new List<UITreasureStoneSmallRenderer>();
        grid.Node.GetComponentsInChildren(marks, includeInactive: true);
        mStones = [.. marks];
        foreach (var mark in mStones) mark.Node.SetActive(false);
    }

    protected override void CommitData()
    {
        if (Data == null || !CommitKnown(Data)) DrawEmpty();
        if (mNumber != null) mNumber.Width = 82;
        if (mName != null && mName.Text.Length > NameLength && !mShowAllName) mName.Text = mName.Text[..NameLength] + "..";
    }

    /// <summary>Draws the record by the first kind it matches; false for a kind the cell does not know or a missing row.</summary>
    bool CommitKnown(object data)
    {
        foreach (var mark in mStones) mark.Node.SetActive(false);
        mForgeQuality?.Node.SetActive(false);
        switch (data)
        {
            case DirectValue v: return CommitDirect(v);
            case EquipValue v: return CommitEquip(v);
            case EquipFragmentValue v: return CommitEquipFragment(v);
            case EquipDressValue v: return CommitEquipDress(v);
            case TreasureValue v: return CommitTreasure(v);
            case TreasureFragmentValue v: return CommitTreasureFragment(v);
            case HeroValue v: return CommitHero(v);
            case HeroDebrisValue v: return CommitHeroDebris(v);
            case ResourceValue v: return CommitResource(v);
            case GenuineValue v: return CommitGenuine(v);
            case StoneValue v: return CommitStone(v);
            case TacticsFragmentValue v: return CommitTacticsFragment(v);
            case AwakeBagValue v: return CommitAwakenEquip(v);
            case AwakenSkillVO v: return CommitAwakenSkill(v);
            case XmlGVGZuHui v: return CommitZuhui(v);
            case TreasureStoneValue v: return CommitTreasureStone(v);
            default:
                Logger.Log(data.GetType().FullName + " is not match!!", false);
                return false;
        }
    }

    /// <summary>The cell with nothing in it: quality 1, no icon, name, count or marks.</summary>
    void DrawEmpty()
    {
        SetFrame(1);
        SetIcon(null, "");
        if (mName != null) mName.Text = "";
        mNumber?.Node.SetActive(false);
        mFlag?.Node.SetActive(false);
        mGod?.Node.SetActive(false);
        mForgeQuality?.Node.SetActive(false);
        foreach (var mark in mStones) mark.Node.SetActive(false);
    }

    /// <summary>Plate "frame_color_" + q, border "item_frame_" + q, name in the colour of q.</summary>
    void SetFrame(int quality) => SetFrame(quality, Sprite(FrameBorders, "item_frame_", quality), quality);

    // The sprite names by quality, made once: a drifting strip binds its cells again and again.
    static readonly string?[] FrameBorders = new string?[16], FramePlates = new string?[16];

    static string Sprite(string?[] made, string prefix, int quality) =>
        quality >= 0 && quality < made.Length ? made[quality] ??= prefix + quality : prefix + quality;

    void SetFrame(int plate, string border, int nameColor)
    {
        if (mFrameColor != null) mFrameColor.SpriteName = Sprite(FramePlates, "frame_color_", plate);
        if (mFrameBorder != null) mFrameBorder.SpriteName = border;
        if (mName != null) mName.Color = ColorConfig.GetColor(nameColor);
    }

    void SetIcon(string? atlas, string? sprite)
    {
        if (mIcon == null) return;
        if (atlas != null) mIcon.Atlas = AssetManager.LoadAtCommon(atlas, typeof(UIAtlas)) as UIAtlas;
        mIcon.SpriteName = sprite ?? "";
    }

    void SetName(string? name)
    {
        if (mName != null) mName.Text = name ?? "";
    }

    void SetCount(long count, bool shown)
    {
        if (mNumber == null) return;
        // Into the label's own characters: a drifting strip binds its cells again and again.
        Span<char> digits = stackalloc char[20];
        count.TryFormat(digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture);
        mNumber.SetCharacters(digits[..written]);
        mNumber.Node.SetActive(shown);
    }

    /// <summary>Shows <paramref name="sprite"/> as the corner mark, or hides the mark when null.</summary>
    void SetFlag(string? sprite)
    {
        if (mFlag == null) return;
        if (sprite != null) mFlag.SpriteName = sprite;
        mFlag.Node.SetActive(sprite != null);
    }

    void SetGod(bool shown) => mGod?.Node.SetActive(shown);

    /// <summary>The common look of most kinds: frame, atlas icon, name and count, one corner mark, no god mark.</summary>
    void Draw(int quality, string atlas, string? icon, string? name, long count, bool countShown, string? flag)
    {
        SetFrame(quality);
        SetIcon(atlas, icon);
        SetName(name);
        SetCount(count, countShown);
        SetFlag(flag);
        SetGod(false);
    }

    /// <summary>A hero's head sprite, with the texture variant when VIP display is off.</summary>
    internal static string HeroHead(string? head) =>
        !Config.IsShowVip && Config.TextureType >= 1 ? head + "_" + Config.TextureType : head ?? "";
}

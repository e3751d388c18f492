using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The card after a refine step: the treasure flies in, the title pops, the refine level and the
/// lines the level before and the new level give, with arrows running between them. A tap closes it.
/// <see cref="ShowEffect"/> is the full-screen flash the openers play first.
/// </summary>
public class TreasureRefineSuccPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "TreasureRefineSuccPopup";
    const float ArrowSeconds = 0.3f;
    const float CardScale = 0.8f;
    const int ArrowGroups = 4;

    static TreasureRefineSuccPopup? mInstance;

    public TreasureValue? Data;
    int mIndex;
    UISprite? mTitle;
    UILabel? mRefine;
    UILabel? mSource;
    UILabel? mTarget;
    UITreasureBodyRender? mCard;
    readonly List<List<UISprite>> mArrows = [];

    public static TreasureRefineSuccPopup? Instance => PopupInstance.Live(mInstance);

    /// <summary>Plays the success flash (640 × 957, screen locked) and calls <paramref name="onFinish"/> when it ends.</summary>
    public static void ShowEffect(Action? onFinish) => SuccessCelebration.ShowEffect(640, 957, Vector3.Zero, onFinish);

    public static TreasureRefineSuccPopup? Show(TreasureValue value)
    {
        if (PopupInstance.Reuse(ref mInstance, TemplateName, true, false) is not { } popup) return null;
        popup.Data = value;
        popup.InvalidNow();
        return popup;
    }

    public static void Hide() => Instance?.Close();

    /// <summary>The action of the template's click area.</summary>
    public void OnClick() => Close();

    public void Close()
    {
        Data = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }

    protected override void OnDestroy() => PopupInstance.Forget(ref mInstance, this);

    protected override void Start()
    {
        ScreenCover.Fit(OndraHelper.GetSprite(this, "Background"), 1);
        AddArrows(OndraHelper.GetNode(this, "Arrow"));
        for (var i = 1; i <= ArrowGroups; i++) AddArrows(OndraHelper.GetNode(this, "Attribute/Arrows/Arrow" + i));
        mRefine = OndraHelper.GetLabel(this, "Attribute/Refine");
        mSource = OndraHelper.GetLabel(this, "Attribute/Source");
        mTarget = OndraHelper.GetLabel(this, "Attribute/Target");
        mTitle = OndraHelper.GetSprite(this, "Light/RefineSuccess");
        if (OndraHelper.GetNode(this, "Light") is { } light)
        {
            mCard = AssetManager.LoadAtControls("TreasureBodyRender")?.Instantiate(light)?.GetComponent<UITreasureBodyRender>();
            if (mCard != null)
            {
                mCard.Node.LocalScale = new Vector3(CardScale, CardScale, 1);
                mCard.Node.LocalPosition = Vector3.Zero;
            }
        }
        base.Start();
    }

    void AddArrows(Node? group)
    {
        if (group == null) return;
        var sprites = new List<UISprite>();
        foreach (var child in group.Children)
            if (child.GetComponent<UISprite>() is { } sprite) sprites.Add(sprite);
        mArrows.Add(sprites);
    }

    protected override void CommitData()
    {
        if (Data is not { } treasure) return;
        if (mCard != null) mCard.Data = treasure;
        mRefine?.Text = "精炼等级: " + treasure.refine;
        var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
        mSource?.Text = RefineLines(row?.refine_attr, treasure.refine - 1, ColorConfig.OrangeString);
        mTarget?.Text = RefineLines(row?.refine_attr, treasure.refine, ColorConfig.GreenString);
        // The first group runs beside the level; the others beside the lines there are.
        int lines = mTarget?.Text is { Length: > 0 } shown ? shown.Count(c => c == '\n') + 1 : 0;
        for (var i = 1; i < mArrows.Count; i++)
            if (mArrows[i].Count > 0) mArrows[i][0].Node.Parent?.SetActive(i <= lines);
        if (mCard != null) SuccessCelebration.PlayCard(mCard.Node, Vector3.Zero, CardScale);
        if (mTitle != null) SuccessCelebration.PlayTitle(mTitle.Node);
        PlayArrow();
    }

    /// <summary>
    /// What refine level <paramref name="level"/> gives, one line per "id,value" entry of <paramref name="refineAttr"/>:
    /// the attribute's name in cyan, then in <paramref name="colour"/> value × level, as a tenth with "%" for the
    /// percentage kinds. Entries without two fields or without a known attribute are passed over.
    /// </summary>
    public static string RefineLines(string? refineAttr, int level, string colour)
    {
        var text = new StringBuilder();
        foreach (var entry in RuleText.Split(refineAttr, '|'))
        {
            var parts = entry.Split(',');
            if (parts.Length < 2 || !RuleText.TryFloat(parts[1], out float each)) continue;
            if (XmlModel.Get<XmlNumericBaseCell>(parts[0]) is not { } def) continue;
            float value = each * level;
            string shown = def.num_type switch
            {
                1 => Number(value),
                2 or 3 => Number(value / 10) + "%",
                _ => "",
            };
            if (shown.Length == 0) continue;
            if (text.Length > 0) text.Append('\n');
            text.Append("[00ffff]").Append(def.display).Append(": ").Append(colour).Append(shown);
        }
        return text.ToString();
    }

    /// <summary>The shortest general form: 3, 12.5.</summary>
    static string Number(float value) => ((decimal)value).ToString("G29", CultureInfo.InvariantCulture);

    /// <summary>Every 0.3 s the lit sprite moves one place along every group, as one delayed call on the popup, so a redraw restarts it.</summary>
    void PlayArrow()
    {
        if (mArrows.Count == 0 || mArrows[0].Count == 0) return;
        int lit = mIndex % mArrows[0].Count;
        foreach (var group in mArrows)
            for (var i = 0; i < group.Count; i++) group[i].SpriteName = i == lit ? "arrow_0" : "arrow_1";
        mIndex++;
        UIDelayCall.Begin(Node, ArrowSeconds, PlayArrow);
    }
}

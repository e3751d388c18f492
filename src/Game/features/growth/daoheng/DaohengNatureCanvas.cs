using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The favour attribute panel: the life, attack and both defences a hero's reached favour stages add, beside the
/// host's list of favour stages. The arrows slide between the stage page (right arrow shown) and the totals page;
/// the host's <see cref="Handler"/> hears "OnStartTween" and "OnEndTween" around each slide. While the host's stage
/// list still scrolls (<see cref="DaoHengModel.IsRolling"/>) the right arrow does nothing.
/// </summary>
public class DaohengNatureCanvas : Controller
{
    public const string StartTween = "OnStartTween", EndTween = "OnEndTween";
    const float SlideTime = 0.5f;
    static readonly int[] SummedIds = [1, 2, 5, 6, 7, 11, 12, 15, 16, 17];
    static readonly string[] Captions = ["生命: ", "攻击: ", "物防: ", "法防: "];

    HeroValue? mData;
    readonly List<UILabel> mLabels = [];
    TypeEventHandler? mHandler;
    DaoHengModel mModel = null!;
    bool mIsInit;
    Node? mLArrow, mRArrow, mSum;
    UILabel? mDesc;

    /// <summary>The host's stage list panel; a template names it, or the panel's own child "NaturePanel" is taken.</summary>
    public Node? naturePanel { get; set; }

    public HeroValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) Reset();
        }
    }

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    public IReadOnlyList<UILabel> Labels => mLabels;

    protected override void Start()
    {
        mModel = ModelManager.GetModel<DaoHengModel>();
        mLArrow = OndraHelper.GetNode(this, "LArrow");
        mRArrow = OndraHelper.GetNode(this, "RArrow");
        mDesc = OndraHelper.GetLabel(this, "LabelDesc");
        mSum = OndraHelper.GetNode(this, "BaseAttributeSum");
        naturePanel ??= Node.Find("NaturePanel");
        if (mSum != null)
            for (var i = 0; i < mSum.ChildCount; i++)
                if (mSum.GetChild(i).GetComponent<UILabel>() is { } label) mLabels.Add(label);
        if (mLArrow != null) UIEventListener.Get(mLArrow).onClick += _ => OnClickLeft();
        if (mRArrow != null) UIEventListener.Get(mRArrow).onClick += _ => OnClickRight();
        mIsInit = true;
        if (mData != null) Reset();
        base.Start();
    }

    /// <summary>Back on the stage page for a new hero, the host told that no slide runs.</summary>
    void Reset()
    {
        if (naturePanel?.GetComponent<UIPanel>() is { } panel) panel.ClipOffset = new Vector2(0, 5);
        mLArrow?.SetActive(false);
        mRArrow?.SetActive(true);
        Place(naturePanel, -139, 281);
        Place(mSum, 100, 228);
        mDesc?.Text = HeroName() + "的属性加成";
        mHandler?.Invoke(EndTween, null);
        mModel.IsRolling = false;
        UpdateAttribute(mData);
    }

    /// <summary>Redraws only the totals, for the hero given (hosts call it after a gift).</summary>
    public void UpdateAttribute(HeroValue? hero)
    {
        mData = hero;
        var totals = Totals(hero);
        for (var i = 0; i < mLabels.Count; i++)
        {
            mLabels[i].Color = ColorConfig.Orange;
            mLabels[i].Text = i >= 2 * Captions.Length ? "" : i % 2 == 1 ? Captions[i / 2] : "+" + Shown(totals[i / 2]);
        }
    }

    /// <summary>A total in the general form of a single-precision number, to its seven significant digits: the
    /// thousandths' binary rounding shows no tail (105, not 104.99999).</summary>
    public static string Shown(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Life, attack, physical and magic defence that the hero's reached favour stages give; percentages
    /// (configured in thousandths) raise the flat values of the same stages.</summary>
    public static float[] Totals(HeroValue? hero)
    {
        var map = new OrderedDictionary<int, float>();
        foreach (var id in SummedIds) map.Add(id, 0);
        if (hero != null) HeroHelper.CalculateDaohengAttribute(hero, map);
        // The stages add their values as configured: percentages in thousandths.
        float m(int id) => AttributeKind.Of(id) is 2 or 3 ? map[id] / 1000f : map[id];
        return [m(1) * (1 + m(11)), m(2) * (1 + m(12)), (m(5) + m(6)) * (1 + m(15) + m(16)), (m(5) + m(7)) * (1 + m(15) + m(17))];
    }

    string HeroName() => XmlModel.Get<XmlHero>(mData?.hero_id ?? 0)?.name ?? "";

    public void OnClickLeft()
    {
        mLArrow?.SetActive(false);
        mRArrow?.SetActive(true);
        Slide(-127, 100);
        mDesc?.Text = HeroName() + "的属性加成";
    }

    public void OnClickRight()
    {
        if (mModel.IsRolling) return;
        mLArrow?.SetActive(true);
        mRArrow?.SetActive(false);
        Slide(117, -172);
        mDesc?.Text = "加成总属性";
    }

    void Slide(float panelX, float sumX)
    {
        if (naturePanel != null) TweenPosition.Begin(naturePanel, SlideTime, new Vector3(panelX, naturePanel.LocalPosition.Y, 0));
        mHandler?.Invoke(StartTween, null);
        if (mSum == null)
        {
            mHandler?.Invoke(EndTween, null);
            return;
        }
        var tween = TweenPosition.Begin(mSum, SlideTime, new Vector3(sumX, mSum.LocalPosition.Y, 0));
        tween.onFinished.Add(() => mHandler?.Invoke(EndTween, null));
    }

    static void Place(Node? node, float x, float y)
    {
        if (node != null) node.LocalPosition = new Vector3(x, y, node.LocalPosition.Z);
    }
}

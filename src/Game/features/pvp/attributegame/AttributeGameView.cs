using System.Globalization;
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The trial's frame: the top bar with the score, the exchange and the rules, the list of attribute boosts (collapsed
/// to three lines, the arrow expands it once there are more), and the bottom bar with the free resets left and the
/// reset. <see cref="UIScriptBehaviour.Data"/> is the trial state.
/// </summary>
public class AttributeGameView : UIScriptBehaviour
{
    public const string LineTemplate = "AttributeGameAddItem";
    public const int CollapsedHeight = 100, LineHeight = 30;
    /// <summary>The lines the collapsed list shows whole: a fourth would show its top under the clip's edge.</summary>
    const int CollapsedLines = CollapsedHeight / LineHeight;
    /// <summary>The plate's room under the lines: a margin, and with the arrow shown its bob below them.</summary>
    const int PlateMargin = 18, ArrowRoom = 80;

    UIButton? mBtnShop, mBtnExplain, mBtnReset;
    UILabel? mLblScore, mLblTimes;
    UIPanel? mPnl;
    UIGrid? mGrid;
    readonly List<Node> mGame = [];
    UILabel? mLblTittle;
    UIButton? mBtnArrow;
    UISprite? mListPlate;
    TweenPosition? mTweenBtn;
    int mAttributeCount;
    int mFlagBtn;

    public int AttributeCount => mAttributeCount;
    public bool Expanded => mFlagBtn == 1;
    public IReadOnlyList<Node> Lines => mGame;

    protected override void Start()
    {
        float half = Config.RealHeight * 0.5f;
        if (OndraHelper.GetNode(this, "Border") is { } border) border.LocalPosition = new Vector3(0, half - 50 - 100, 0);
        if (OndraHelper.GetNode(this, "Bottom") is { } bottom) bottom.LocalPosition = new Vector3(0, -half + 120 + 90, 0);
        mBtnShop = OndraHelper.GetButton(this, "Border/BtnShop");
        mBtnExplain = OndraHelper.GetButton(this, "Border/BtnExplain");
        mBtnReset = OndraHelper.GetButton(this, "Bottom/BtnReset");
        mLblScore = OndraHelper.GetLabel(this, "Border/Label");
        mLblTimes = OndraHelper.GetLabel(this, "Bottom/Label");
        mPnl = OndraHelper.Get<UIPanel>(this, "Border/AttributePnl");
        mGrid = OndraHelper.Get<UIGrid>(this, "Border/AttributePnl/Grid");
        mLblTittle = OndraHelper.GetLabel(this, "Border/LabelTittle");
        mBtnArrow = OndraHelper.GetButton(this, "Border/BtnArrow");
        mListPlate = OndraHelper.GetSprite(this, "Border/ListPlate");
        mTweenBtn = mBtnArrow?.Node.GetComponent<TweenPosition>();
        if (OndraHelper.GetLabel(this, "Bottom/BtnReset/Label") is { } reset) reset.Text = "[ffff00]重置";
        mLblTittle?.Text = "[00ff00]当前属性加成：";
        mLblTittle?.Node.SetActive(false);
        mBtnArrow?.Node.SetActive(false);
        mBtnShop?.onClick.Add(() => Raise(AttributeGameEventType.ON_CLICK_ATTRIBUTE_SHOP, null));
        mBtnExplain?.onClick.Add(() => Raise(AttributeGameEventType.ON_CLICK_ATTRIBUTE_EXPLAIN, null));
        mBtnReset?.onClick.Add(() => Raise(AttributeGameEventType.ON_CLICK_ATTRIBUTE_RESET, Data));
        mBtnArrow?.onClick.Add(OnClickArrow);
        base.Start();
    }

    void Raise(string type, object? data)
    {
        AudioManager.PlayButtonSound();
        onTrigger?.Invoke(type, data);
    }

    protected override void CommitData()
    {
        if (Data is not AttributeGameViewVO { info: { } info }) return;
        mLblScore?.Text = "积分：" + info.score;
        mLblTimes?.Text = "剩余免费重置次数：" + info.num_free;
        foreach (var line in mGame) line.Destroy();
        mGame.Clear();
        var boosts = info.attribute ?? [];
        boosts.Reverse();
        foreach (var boost in boosts)
        {
            if (mGrid == null || AssetManager.LoadAtModule(LineTemplate, AttributeGameController.Module)?.Instantiate(mGrid.Node) is not { } line) continue;
            line.LocalScale = Vector3.One;
            line.LocalPosition = Vector3.Zero;
            if (line.GetComponentInChildren<UILabel>() is { } label) label.Text = BoostText(boost);
            mGame.Add(line);
        }
        mGrid?.Reposition();
        mAttributeCount = boosts.Count;
        if (mFlagBtn == 1) Expand();
        mLblTittle?.Node.SetActive(mAttributeCount != 0);
        mBtnArrow?.Node.SetActive(mAttributeCount > 3);
        ShowLines();
    }

    /// <summary>Every line while expanded, the first three while collapsed, on a plate as deep as they are.</summary>
    void ShowLines()
    {
        int shown = mFlagBtn == 1 ? mGame.Count : Math.Min(mGame.Count, CollapsedLines);
        for (int i = 0; i < mGame.Count; i++) mGame[i].SetActive(i < shown);
        if (mListPlate == null) return;
        mListPlate.Node.SetActive(shown > 0);
        bool arrow = mAttributeCount > 3;
        mListPlate.Height = (arrow ? Math.Max(shown * LineHeight, CollapsedHeight) + ArrowRoom : shown * LineHeight) + PlateMargin;
    }

    /// <summary>"[00ff00]", the attribute's label, ": +" and the amount: as sent for a flat attribute (<c>num_type</c>
    /// 1), ×100 ÷ <c>xishu</c> for 2 and ×10 ÷ <c>xishu</c> for any other kind, then "%". A missing attribute row or
    /// a divisor of 0 reads the amount as sent, shown literally.</summary>
    public static string BoostText(AttributeAddValueVO boost)
    {
        var row = XmlModel.Get<XmlNumericBaseCell>(boost.type);
        var text = "[00ff00]" + (row?.display ?? "") + ": +";
        if (row == null || row.num_type == 1) return text + ServerText.Literal(boost.value);
        if (!float.TryParse(boost.value, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || row.xishu == 0)
            return text + ServerText.Literal(boost.value);
        float shown = row.num_type == 2 ? value * 100 / row.xishu : value * 10 / row.xishu;
        return text + shown.ToString("G7", CultureInfo.InvariantCulture) + "%";
    }

    public void OnClickArrow()
    {
        AudioManager.PlayButtonSound();
        if (mPnl != null && mPnl.ClipSize.Y == CollapsedHeight) Expand();
        else Collapse();
    }

    void Expand()
    {
        mFlagBtn = 1;
        float h = mAttributeCount * LineHeight;
        Layout(h, -33 - h, 180);
    }

    void Collapse()
    {
        mFlagBtn = 0;
        Layout(CollapsedHeight, -153, 0);
    }

    /// <summary>The clip keeps its x centre and width; the arrow bobs 20 below its resting place.</summary>
    void Layout(float height, float arrowY, float turn)
    {
        ShowLines();
        if (mPnl != null)
        {
            var clip = mPnl.ClipRegion;
            mPnl.ClipRegion = new Vector4(clip.X, -height / 2, clip.Z, height);
        }
        if (mBtnArrow == null) return;
        var arrow = mBtnArrow.Node;
        arrow.LocalPosition = new Vector3(arrow.LocalPosition.X, arrowY, 0);
        arrow.LocalRotation = turn;
        if (mTweenBtn == null) return;
        mTweenBtn.from = new Vector3(arrow.LocalPosition.X, arrowY, 0);
        mTweenBtn.to = new Vector3(arrow.LocalPosition.X, arrowY - 20, 0);
    }
}

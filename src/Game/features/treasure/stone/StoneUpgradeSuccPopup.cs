using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The card a level rise (or a conversion) opens: both levels, the new stone, the main attribute before and after,
/// and a row of arrows chasing each other every 0.1 s while the card lives. One card at a time; the next
/// <see cref="Show"/> redraws it in place, a click closes it.
/// </summary>
public class StoneUpgradeSuccPopup : UIAutoCommitBehaviour
{
    public const string TemplateName = "StoneUpgradeSuccPopup";
    public const float ArrowStep = 0.1f;

    static StoneUpgradeSuccPopup? mInstance;

    StoneValue? mOldData, mNewData;
    int mIndex;
    UILabel? mLevelL, mLevelB;
    UIStoneIconRender? mRender;
    StoneUpgradeSuccAttribute? mSource, mTarget;
    readonly List<UISprite> mArrows = [];
    bool mBound;

    public static StoneUpgradeSuccPopup? Instance => PopupInstance.Live(mInstance);
    public IReadOnlyList<UISprite> Arrows => mArrows;

    public static StoneUpgradeSuccPopup? Show(StoneValue? oldData, StoneValue? newData)
    {
        mInstance = Instance ?? PopupInstance.Create<StoneUpgradeSuccPopup>(() => AssetManager.LoadAtModule(TemplateName, ModuleName.Stone), true, false);
        if (mInstance == null) return null;
        mInstance.mOldData = oldData;
        mInstance.mNewData = newData;
        mInstance.InvalidNow();
        return mInstance;
    }

    protected override void Start()
    {
        Bind();
        UIEventListener.Get(Node).onClick = _ => Close();
        base.Start();
        UIDelayCall.Begin(Node, ArrowStep, Step);
    }

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mLevelL = OndraHelper.GetLabel(this, "LvArrow/LevelL");
        mLevelB = OndraHelper.GetLabel(this, "LvArrow/LeveB");
        mRender = OndraHelper.Get<UIStoneIconRender>(this, "IconRender");
        mSource = StoneUpgradeSuccAttribute.Of(Node.Find("Attribute/SourceAttribute"));
        mTarget = StoneUpgradeSuccAttribute.Of(Node.Find("Attribute/TargetAttribute"));
        foreach (var child in Node.Find("Attribute/Arrows")?.Children ?? [])
            if (child.GetComponent<UISprite>() is { } arrow) mArrows.Add(arrow);
        ShowArrows();
    }

    protected override void CommitData()
    {
        Bind();
        if (mOldData == null || mNewData == null) return;
        mLevelL?.Text = "Lv." + mOldData.level;
        mLevelB?.Text = "Lv." + mNewData.level;
        mRender?.Data = mNewData;
        mSource?.Show(mOldData);
        mTarget?.Show(mNewData);
    }

    void ShowArrows()
    {
        for (int i = 0; i < mArrows.Count; i++) mArrows[i].SpriteName = mIndex % mArrows.Count == i ? "arrow_0" : "arrow_1";
    }

    void Step()
    {
        if (IsDestroyed || mArrows.Count == 0) return;
        mIndex++;
        ShowArrows();
        UIDelayCall.Begin(Node, ArrowStep, Step);
    }

    public void Close()
    {
        mOldData = mNewData = null;
        PopupInstance.Forget(ref mInstance, this);
        PopupManager.RemovePopup(Node, true);
    }
}

/// <summary>One side of the level-rise card: the main attribute line and the other lines' labels.</summary>
public class StoneUpgradeSuccAttribute
{
    public UILabel? Main;
    public UILabel?[] Other = [];

    public static StoneUpgradeSuccAttribute? Of(Node? node) => node == null ? null : new StoneUpgradeSuccAttribute
    {
        Main = OndraHelper.GetLabel(node, "Main"),
        Other = node.Children.Where(c => c.Name.StartsWith("Other")).Select(c => c.GetComponent<UILabel>()).ToArray(),
    };

    public void Show(StoneValue stone)
    {
        if (StoneDescUpgradeRender.MainLine(stone) is { } line) Main?.Text = ColorConfig.GetColorStr(2) + line;
    }
}

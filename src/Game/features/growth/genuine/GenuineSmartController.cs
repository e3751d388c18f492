/*
 * Shows one orb's level and experience, gathers the player's choice from nine option cells and
 * asks the server to strengthen the orb by it. Start looks up the nodes, numbers the cells and
 * subscribes to the model; only then does CommitData draw. OnChange keeps the cells of a column
 * consistent, and OnClickStrength turns them into three arguments for GenuineModel. The answer
 * comes back as an UP_LEVEL event, on which OnUpLevel plays the effects, takes over the returned
 * orb and redraws.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;
using Platform.UI.Tweening;

namespace Game;

/// <summary>
/// The smart tab of the growth popup: the server draws orbs and feeds them to this one under three rules the player
/// picks on nine options in three columns (what to keep, how far, how much silver). Each column needs one option,
/// the player at least 20 million silver and the orb room to grow; the result plays the ball's flight and redraws.
/// </summary>
public class GenuineSmartController : Controller
{
    public const string TemplateName = "GenuineSmartView";
    public const string NoColumnText = "每一列至少选择一个才能进行强化", SilverText = "银币数量需要至少2000万才能使用智能强化",
        FullText = "真气已满级，不需要强化";
    /// <summary>
    /// 2000 times 10,000, the figure SilverText spells out, so the two must change together.
    /// Exactly this amount is enough.
    /// </summary>
    public const long LeastSilver = 20_000_000;
    const float BallSeconds = 0.4f;
    /// <summary>
    /// Local position the ball is put back to after each flight; it has to match the ball's place
    /// in the template.
    /// </summary>
    static readonly Vector3 BallRest = new(0, -14.6f, 0);

    public const string DescText = "1.玩家可以选择的项目共3类9条，每类最少选择1条智能项目\n2.真气保留项分别有保留3星、保留4星、不保留3条智能项。\n 保留3星：在强化时保留抽到的3星真气（3星经验真气除外），该选项可以保留4星同时勾选。\n 保留4星：在强化时保留抽到的4星真气（4星经验真气除外），该选项可以保留3星同时勾选。\n  不保留：强化时消耗所有抽到的真气，该选择与保留3星和保留4星互斥。\n3.强化次数项分别有强化1级、强化10级、强化到满3条智能项。\n 强化1级：进行强化且升1级就停止，与强化10级和强化到满互斥。\n 强化10级：进行强化且升10级就停止，与强化1级和强化到满互斥。\n 强化到满：进行强化且让真气升级到等级上限，与强化1级和强化10级互斥。强化到满有机会因为玩家没有足够银币而停止。\n4.猎魂消耗项分别有消耗35%银币、消耗70%银币、消耗全部银币3条智能项。\n 消耗35%银币：进行强化时，猎魂消耗超过玩家当前银币的35%时自动停止强化，与消耗70%银币和消耗全部银币互斥。\n 消耗50%银币：进行强化时，猎魂消耗超过玩家当前银币的50%时自动停止强化，与消耗35%银币和消耗全部银币互斥。\n 消耗全部银币：进行强化时，猎魂消耗玩家身上所有银币，当没有足够银币进行猎魂时自动停止，与消耗35%银币和消耗全部银币互斥。";

    GenuineModel mModel = null!;
    TypeEventHandler? mHandler;
    /// <summary>
    /// The position in this list is an option's meaning: 0 to 2 what to keep, 3 to 5 how far, 6 to
    /// 8 how much silver. The order comes from the component search below Controls, so rearranging
    /// those nodes changes what is sent.
    /// </summary>
    readonly List<UIGenuineSmartSelectItemRenderer> mSelectedItems = [];
    Node? mGoTop, mGoBottom, mGoControls;
    UILabel? mLblName, mLblType, mLblLevel, mLblExp, mLblExpTittle;
    UISprite? mSprProgress, mSprProgressBg;
    UILabel? mLblProgress;
    UIGrid? mStarsGrid;
    UIButton? mBtnStrength;
    GenuineBallController? mBall;
    GenuineItemRenderer? mItem;
    readonly List<UISprite> mSprStars = [];
    UIAnimation? mEffect;
    UIAnimation? mBallEffect;
    /// <summary>
    /// Set once Start has found the nodes. An orb assigned earlier is only stored, and Start draws
    /// it.
    /// </summary>
    bool mIsInit;
    GenuineValue? mData;

    public GenuineValue? Data
    {
        get => mData;
        set
        {
            mData = value;
            if (mIsInit) CommitData();
        }
    }

    public TypeEventHandler? Handler { get => mHandler; set => mHandler = value; }

    public IReadOnlyList<UIGenuineSmartSelectItemRenderer> Options => mSelectedItems;

    protected override void Awake()
    {
        mModel = ModelManager.GetModel<GenuineModel>();
        base.Awake();
    }

    protected override void Start()
    {
        mGoTop = OndraHelper.GetNode(this, "Top");
        mGoBottom = OndraHelper.GetNode(this, "Bottom");
        mGoControls = OndraHelper.GetNode(this, "Bottom/Controls");
        if (mGoTop != null)
        {
            mLblName = OndraHelper.GetLabel(mGoTop, "GenuineContent/GenuineName");
            mLblType = OndraHelper.GetLabel(mGoTop, "GenuineContent/GenuineType/LabelType");
            mLblLevel = OndraHelper.GetLabel(mGoTop, "GenuineContent/GenuineLevel/LabelLevel");
            mLblExp = OndraHelper.GetLabel(mGoTop, "GenuineContent/GenuineExp/LabelExp");
            mLblExpTittle = OndraHelper.GetLabel(mGoTop, "GenuineContent/GenuineExp");
            mSprProgressBg = OndraHelper.GetSprite(mGoTop, "GenuineContent/ExpPnl/ProgressBg");
            mSprProgress = OndraHelper.GetSprite(mGoTop, "GenuineContent/ExpPnl/ProgressBg/Progress");
            mLblProgress = OndraHelper.GetLabel(mGoTop, "GenuineContent/ExpPnl/LabelExp");
            mStarsGrid = OndraHelper.Get<UIGrid>(mGoTop, "GenuineContent/Panel");
            if (mStarsGrid != null)
                foreach (var child in mStarsGrid.Node.Children)
                    if (child.GetComponent<UISprite>() is { } sprite) mSprStars.Add(sprite);
            mEffect = OndraHelper.Get<UIAnimation>(mGoTop, "GenuineContent/GenuineBody/Sprite");
            mItem = GenuineStrengController.MakeOrbCell(OndraHelper.GetNode(mGoTop, "GenuineContent/GenuineBody"));
        }
        // UP_LEVEL is raised for an ordinary strengthen as well as for a smart one, so OnUpLevel
        // has to filter.
        mModel.AddObserver(GenuineEventType.UP_LEVEL, OnUpLevel);
        if (mGoControls != null)
        {
            foreach (var (path, title) in new[] { ("Type1/Title", "真气保留"), ("Type2/Title", "强化次数"), ("Type3/Title", "裂魂消耗") })
                OndraHelper.GetLabel(mGoControls, path)?.Text = title;
            mGoControls.GetComponentsInChildren(mSelectedItems, true);
            for (int i = 0; i < mSelectedItems.Count; i++)
            {
                // OnChange knows a cell only by this number.
                mSelectedItems[i].Index = i;
                mSelectedItems[i].eventHandler = OnChange;
            }
            mBall = OndraHelper.Get<GenuineBallController>(mGoControls, "Girl/" + GenuineBallController.TemplateName);
            mBallEffect = OndraHelper.Get<UIAnimation>(mGoControls, "Girl/Sprite");
            OndraHelper.GetButton(mGoControls, "Desc")?.onClick.Add(OnClickDesc);
            if (Config.Aspect > Config.DesignAspect)
            {
                // The wider the screen, the smaller the controls: an aspect of 0.7, if above the
                // design's, gives a scale of 0.8.
                var scale = 1.5f - Config.Aspect;
                mGoControls.LocalScale = new Vector3(scale, scale, scale);
            }
        }
        mBtnStrength = mGoBottom == null ? null : OndraHelper.GetButton(mGoBottom, "Strength");
        mBtnStrength?.onClick.Add(OnClickStrength);
        mIsInit = true;
        CommitData();
    }

    void CommitData()
    {
        // An orb without a template row leaves the previous drawing in place.
        if (mData == null || !mIsInit || XmlModel.Get<XmlZhenqi>(mData.item_id) is not { } row) return;
        mItem?.Data = mData;
        GenuineAlert.ShowStars(mSprStars, row.quality);
        mStarsGrid?.Reposition();
        GenuineStrengController.ShowHeader(row, mData, mLblName, mLblLevel, mLblExp, mLblType, mLblExpTittle);
        int need = GenuineLevelup.Need(GenuineLevelup.Needs(row.levelup_id), mData.level);
        int full = mSprProgressBg?.Width ?? 0;
        mBall?.Data = "zhenqi_quality_" + row.quality;
        // An orb counts as full at its row's level limit, or earlier where the experience curve
        // has no need for its level. The bar is then drawn whole, because BarWidth returns 0 for a
        // need of 0. Otherwise, with a full width of 200, 50 of 200 experience gives 50.
        bool atTop = mData.level >= row.level_limit || need == 0;
        mLblProgress?.Text = atTop ? GenuineStrengController.MaxText : mData.exp + "/" + need;
        mSprProgress?.Width = atTop ? full : GenuineLevelup.BarWidth(full, mData.exp, need);
        if (mBtnStrength != null) mBtnStrength.isEnabled = mData.level < row.level_limit;
    }

    /// <summary>Keeps one option per column, except that both keep options may be on together.</summary>
    public void OnChange(string type, object? data)
    {
        // Only switching on has consequences. Switching off ends here, so a column may become
        // empty, and a cell cleared by Select cannot set off another round. OnClickStrength
        // catches the empty column.
        if (data is not UIGenuineSmartSelectItemRenderer cell || !cell.IsSelected) return;
        int index = cell.Index;
        // Either keep option excludes "keep nothing" but leaves the other keep option alone.
        if (index is 0 or 1) Select(2, false);
        else if (index == 2)
        {
            Select(0, false);
            Select(1, false);
        }
        else
        {
            // Finds the column's first index: 7 gives 6, so 6 and 8 are cleared; 4 gives 3, so 3
            // and 5 are cleared.
            int first = index < 6 ? 3 : 6;
            for (int i = first; i < first + 3; i++)
                if (i != index) Select(i, false);
        }
    }

    void Select(int index, bool on)
    {
        // A template with fewer cells is tolerated: a missing one is skipped here and counts as
        // off in On.
        if (index < mSelectedItems.Count) mSelectedItems[index].IsSelected = on;
    }

    bool On(int index) => index < mSelectedItems.Count && mSelectedItems[index].IsSelected;

    /// <summary>The selected keep options as "1", "2", "1,2" or "3".</summary>
    public string Type1 => string.Join(",", Enumerable.Range(0, 3).Where(On).Select(i => (i + 1).ToString()));

    /// <summary>The last selected option of a column (from <paramref name="first"/>) as 1 to 3, 0 when none is.</summary>
    int Column(int first)
    {
        // With first 6 and option 7 on, the result is 7 - 6 + 1 = 2. The 0 for an empty column is
        // what OnClickStrength refuses.
        int value = 0;
        for (int i = first; i < first + 3; i++)
            if (On(i)) value = i - first + 1;
        return value;
    }

    /// <summary>
    /// Nothing on the screen changes at the click; the redraw waits for the model's UP_LEVEL.
    /// </summary>
    public void OnClickStrength()
    {
        if (mData == null) return;
        var row = XmlModel.Get<XmlZhenqi>(mData.item_id);
        string type1 = Type1;
        int type2 = Column(3), type3 = Column(6);
        // The first failed test alone is reported, and the request goes out only when none fails.
        // Type1 is an empty string when no keep option is on. A missing row counts as a level
        // limit of 0, so the orb is reported as full.
        if (type1.Length == 0 || type2 == 0 || type3 == 0) LabelAlert.Show(NoColumnText, null);
        else if (GlobalModel.GetUser().silver < LeastSilver) LabelAlert.Show(SilverText, null);
        else if (mData.level >= (row?.level_limit ?? 0)) LabelAlert.Show(FullText, null);
        else mModel.DoGenuineSmartStrength(mData.etid, type1, type2, type3);
    }

    public void OnClickDesc() => ExplainPopup.Show(DescText);

    void OnUpLevel(object? data)
    {
        // A hidden tab ignores the event and keeps its orb, since the strengthen may have been
        // made elsewhere.
        if (!Node.ActiveInHierarchy || data is not ASObject payload || ReplyValues.Entry(payload, "result") is not GenuineValue result) return;
        // The model sets "up" to 1 only when the returned orb's level is above the owned one's;
        // experience alone moves the ball without this effect.
        if (ReplyValues.TryReadInt(ReplyValues.Entry(payload, "up"), out var up) && up == 1) GenuineEffect.Play(mEffect, null);
        GenuineEffect.Play(mBallEffect, FlyBall);
        mData = result;
        CommitData();
    }

    // The ball flies into the experience bar and comes back to its place.
    void FlyBall()
    {
        if (mBall == null || mLblProgress == null) return;
        var ball = mBall.Node;
        // The flight's target is a local position, so the label's world position is converted into
        // the space of the ball's parent; without a parent the two are the same.
        var to = ball.Parent != null ? ball.Parent.InverseTransformPoint(mLblProgress.Node.WorldPosition) : mLblProgress.Node.WorldPosition;
        var flight = TweenPosition.Begin(ball, BallSeconds, to);
        flight.method = EaseMethod.EaseOut;
        TweenScale.Begin(ball, BallSeconds, new Vector3(0.6f, 0.6f, 1));
        // Undoes both tweens, which last equally long, so the next flight starts at full size from
        // the resting place. As a one-shot, the handler does not pile up over repeated flights.
        flight.onFinished.Add(() =>
        {
            ball.LocalScale = Vector3.One;
            ball.LocalPosition = BallRest;
        }, oneShot: true);
    }

    protected override void OnDestroy()
    {
        // Ends the subscription made in Start, so that the model does not call a destroyed tab.
        mModel.RemoveObserver(GenuineEventType.UP_LEVEL, OnUpLevel);
        base.OnDestroy();
    }
}

/*
 * Start looks up the nodes, builds the tabs and chests, subscribes to the model and then selects
 * the daily tab. A tab handler empties the list, picks the cell template, resizes the canvas, asks
 * the model for data and moves the clip; rows can only come later, when the model's notification
 * reaches an observer. Claims and jumps from rows and chests share one handler, OnListEvent.
 * OnDestroy removes the observers that Start registered.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Hosting;
using Platform.UI;

namespace Game;

/// <summary>
/// The "BecomeStrong" screen: the daily tasks above the activity bar with its four chests, and the achievements, in
/// two tabs over one list; a hostess who speaks a random line; a red dot per tab, and the feature's dot in the city
/// cleared once both are gone. Data and claims go through <see cref="BecomeStrongModel"/>.
/// </summary>
public partial class BecomeStrongController : Controller
{
    public const string Module = ModuleName.BecomeStrong;
    public const string DailyCell = "DailyTasksItemRenderer", AchievementCell = "AchievementItemRenderer";
    public const string ChestCell = "ActiveChestItemRenderer", GuideCell = "BecomeStrongItemRenderer";
    public const string Greeting = "[ff9494]每天过来看望人家，人家也是不会开心哒啦[-]";
    /// <summary>The activity points that fill the bar.</summary>
    public const int FullScore = 120;
    const int ChestCount = 4;
    const float ChestScale = 0.8f;
    /// <summary>
    /// The scroll panel's resting height on the achievement tab; Clip also uses it, on both tabs,
    /// to place the plate behind the list.
    /// </summary>
    const float AchievementRestY = 148, SpringStrength = 13;
    const int TipsAboveBottom = 42;

    BecomeStrongModel mModel = null!;
    UISprite? mCanvas, mTipsLabel, mTalkBubble, mListBg;
    UIPanel? mPanel;
    UIListContent? mList;
    UILabel? mTalkLabel, mActivityNum, mPointLabel;
    UIToggle? mTabEveryday, mTabAchievement;
    UIButton? mCloseBtn;
    UIProgressBar? mProBar;
    UIWidget? mForeground;
    Node? mProBarTab, mActivityGroup;
    UIGrid? mGrid;
    Node? mDot1, mDot2, mDot3, mDot4;
    readonly List<Node> mListDot = new();
    readonly List<UIActiveChestItemRenderer> mGOList = new();
    /// <summary>
    /// One cell per template name, made on first use by SetCell. A null result is kept too, so a
    /// template that failed to load is not tried again.
    /// </summary>
    readonly Dictionary<string, Node?> mCells = new();
    /// <summary>
    /// The exact pairs given to the model, kept so that OnDestroy can remove each one.
    /// </summary>
    readonly List<(string Event, NotificationObserver Observer)> mObserved = new();
    /// <summary>
    /// The foreground's width as Start finds it, or 0 when the widget is missing.
    /// </summary>
    float mForegroundWidth;

    /// <summary>The hostess's lines, each as often as its weight.</summary>
    public readonly List<string> mTalkArr = new();
    public List_taskValue? mRecordDailyTask, mAchievementTask;
    /// <summary>1 while the next task or achievement reply must leave the list as it is.</summary>
    public int isUpdate;
    /// <summary>Seconds the talk bubble still stays.</summary>
    public int ttime = 5;
    public bool mIsHasAchievement, mIsHasDayTask;
    /// <summary>1 when the achievement claim under way is of the last stage.</summary>
    public int mIsShock;

    /// <summary>
    /// The rows now shown, null without a list. Each tab change puts in a new collection, so a
    /// reference held across one goes stale.
    /// </summary>
    public ListCollection? Shown => mList?.DataProvider;
    public UIListContent? List => mList;
    public IReadOnlyList<UIActiveChestItemRenderer> Chests => mGOList;
    public IReadOnlyList<Node> Dots => mListDot;
    public UIProgressBar? ProBar => mProBar;
    public UIToggle? TabEveryday => mTabEveryday;
    public UIToggle? TabAchievement => mTabAchievement;
    public UISprite? TalkBubble => mTalkBubble;
    public UILabel? TalkLabel => mTalkLabel;
    public UILabel? PointLabel => mPointLabel;
    public UILabel? ActivityNum => mActivityNum;
    public Node? ActivityGroup => mActivityGroup;
    public UIPanel? Panel => mPanel;
    public UISprite? Canvas => mCanvas;

    protected override void Start()
    {
        mCanvas = OndraHelper.GetSprite(this, "Canvas");
        mPanel = OndraHelper.Get<UIPanel>(this, "Canvas/ScrollView");
        mList = OndraHelper.Get<UIListContent>(this, "Canvas/ScrollView/ListContent");
        mListBg = OndraHelper.GetSprite(this, "Canvas/ListBg");
        mTipsLabel = OndraHelper.GetSprite(this, "Canvas/TipsLabel");
        mTalkBubble = OndraHelper.GetSprite(this, "Canvas/TalkBubble");
        mTalkLabel = OndraHelper.GetLabel(this, "Canvas/TalkBubble/Label");
        mCloseBtn = OndraHelper.GetButton(this, "Canvas/Top/Return");
        mActivityGroup = OndraHelper.GetNode(this, "Canvas/ActivityGroup");
        mProBarTab = OndraHelper.GetNode(this, "Canvas/ActivityGroup/ProgressBar");
        mProBar = OndraHelper.Get<UIProgressBar>(this, "Canvas/ActivityGroup/ProgressBar");
        mForeground = OndraHelper.Get<UIWidget>(this, "Canvas/ActivityGroup/ProgressBar/Foreground");
        mDot1 = OndraHelper.GetNode(this, "Canvas/ActivityGroup/ProgressBar/Foreground/Dot1");
        mDot2 = OndraHelper.GetNode(this, "Canvas/ActivityGroup/ProgressBar/Foreground/Dot2");
        mDot3 = OndraHelper.GetNode(this, "Canvas/ActivityGroup/ProgressBar/Foreground/Dot3");
        mDot4 = OndraHelper.GetNode(this, "Canvas/ActivityGroup/ProgressBar/Foreground/Dot4");
        mActivityNum = OndraHelper.GetLabel(this, "Canvas/ActivityGroup/ActivityBg/ActivityNum");
        mPointLabel = OndraHelper.GetLabel(this, "Canvas/ActivityGroup/NowPointTitle/PointLabel");
        mGrid = OndraHelper.Get<UIGrid>(this, "Canvas/ActivityGroup/Grid");
        // Only the dots that exist are kept, in order; a missing one shifts the index of those
        // after it.
        foreach (var dot in new[] { mDot1, mDot2, mDot3, mDot4 })
            if (dot != null) mListDot.Add(dot);
        mForegroundWidth = mForeground?.Width ?? 0;

        HideTalkBubble();
        mTalkLabel?.Text = Greeting;
        var tabs = OndraHelper.Get<UIGrid>(this, "Canvas/Top/Tab");
        if (tabs != null)
        {
            mTabEveryday = ToggleTabController.Show(tabs.Node, "每日任务", 1, 156, 66, false);
            mTabAchievement = ToggleTabController.Show(tabs.Node, "成就", 1, 156, 66, false);
            tabs.Reposition();
        }
        mActivityGroup?.LocalPosition = new Vector3(0, 64, 0);
        // The label hangs under the canvas, so the canvas's own y is subtracted to cancel it. With
        // a real height of 1136 and the canvas at -100, the local y is 42 - 1136 + 100 = -994,
        // which is -1094 beside the canvas: 42 above -1136.
        if (mTipsLabel != null && mCanvas != null) mTipsLabel.Node.LocalPosition = new Vector3(0, TipsAboveBottom - RealHeight - mCanvas.Node.LocalPosition.Y, 0);
        SubUserInfoController.Show(Node, 60, -32, SubUserInfoType.Normal, 0, 0, 0);
        // A line of weight 3 goes in three times, so an even pick over the list favours it; a
        // weight of 0 or less leaves the line out.
        foreach (var row in XmlModel.GetAll<XmlGirlTalk>())
            for (int i = 0; i < row.girl_weight; i++) mTalkArr.Add(row.girl_dialogue ?? "");
        MakeChests();
        foreach (var dot in mListDot) dot.SetActive(false);

        // Must come before Observe and before the tab is selected, since both use the model
        // without a null check.
        mModel = ModelManager.GetModel<BecomeStrongModel>();
        Observe(BecomeStrongEventType.GET_EVERYDAY_TASK_SUCC, OnGetEverydayTask);
        Observe(BecomeStrongEventType.ACTIVE_GENERAL_AWARD_SUCC, OnActiveGeneralAward);
        Observe(BecomeStrongEventType.ACTIVE_RECEIVE_AWARD_SUCC, OnActiveReceiveAward);
        Observe(BecomeStrongEventType.GET_ACHIEVEMENT_SUCC, OnGetAchievement);
        Observe(BecomeStrongEventType.ACTIVE_ACHIEVEMENT_AWARD_SUCC, OnActiveAchievementAward);
        Observe(BecomeStrongEventType.UPDATE_FLAG, OnUpdateFlag);
        Observe(BecomeStrongEventType.GET_STRONG_SUCC, OnGetStrong);
        if (mList != null) mList.eventHandler = OnListEvent;
        mTabEveryday?.onChange.Add(OnTabEveryday);
        mTabAchievement?.onChange.Add(OnTabAchievement);
        mCloseBtn?.onClick.Add(OnClickClose);
        // Selected only after the handlers are attached, so that the change can reach
        // OnTabEveryday, which sends the first requests.
        mTabEveryday?.value = true;
        base.Start();
    }

    void Observe(string type, NotificationObserver observer)
    {
        mModel.AddObserver(type, observer);
        mObserved.Add((type, observer));
    }

    /// <summary>
    /// Adds up to ChestCount chests. Without the grid or the template the list stays empty, so
    /// callers must go by its count and not assume four.
    /// </summary>
    void MakeChests()
    {
        if (mGrid == null) return;
        var template = AssetManager.LoadAtModule(ChestCell, Module);
        for (int i = 0; i < ChestCount; i++)
        {
            var chest = template?.Instantiate(mGrid.Node)?.GetComponent<UIActiveChestItemRenderer>();
            if (chest == null) continue;
            chest.Node.LocalScale = new Vector3(ChestScale, ChestScale, 1);
            chest.eventHandler = OnListEvent;
            mGOList.Add(chest);
        }
        mGrid.Reposition();
    }

    /// <summary>The real height in design units, whole.</summary>
    static int RealHeight => (int)Config.RealHeight;

    /// <summary>
    /// Switches the list to the template's cell, reusing the one made earlier. The tab handlers
    /// call it after emptying the list, so no row of the other tab meets the new cell.
    /// </summary>
    void SetCell(string template)
    {
        if (mList == null) return;
        if (!mCells.TryGetValue(template, out var cell))
            mCells[template] = cell = ListCells.FitIntoRow(AssetManager.LoadAtModule(template, Module)?.Instantiate(), grid: false);
        mList.ItemRenderer = cell;
    }

    void OnTabEveryday()
    {
        mList?.DataProvider = new ListCollection();
        // The handler runs for deselection too; then it only leaves the list empty and resets the
        // clip, without asking for data.
        if (mTabEveryday?.value != true)
        {
            Clip(-20);
            return;
        }
        SetCell(DailyCell);
        mTipsLabel?.SpriteName = "title1";
        mActivityGroup?.SetActive(true);
        mCanvas?.Height = RealHeight - 380;
        mModel.DoGetTaskInfo();
        // Achievements are also fetched from this tab until a successful reply has filled the
        // model's list; a failed one leaves it null, so the next visit asks again.
        if (mModel.list_achievemen == null) mModel.DoGetAchievementInfo();
        // Read after the canvas is resized, because the centre depends on the new height. At a
        // real height of 1136 the canvas is 756 and the centre 1136 - 756 - 378 - 140 = -138, so
        // the clip's top is at 240. The top stays there at other heights (within half a unit), and
        // only the bottom moves.
        int h = CanvasHeight;
        Clip(RealHeight - h - h / 2 - 140);
    }

    void OnTabAchievement()
    {
        mList?.DataProvider = new ListCollection();
        if (mTabAchievement?.value != true) return;
        SetCell(AchievementCell);
        mActivityGroup?.SetActive(false);
        mCanvas?.Height = RealHeight - 250;
        // Asked for on each visit, even when the model already holds a list, so the states shown
        // are fresh.
        mModel.DoGetAchievementInfo();
        // The same sum as on the daily tab, but with 250 and 130 the clip's top comes to 380: the
        // rows gain the room of the hidden activity group.
        int h = CanvasHeight;
        Clip(RealHeight - h - h / 2 + 130);
        // Springs only the panel's y back to rest; x and z keep their values.
        if (mPanel != null) SpringPanel.Begin(mPanel.Node, mPanel.Node.LocalPosition with { Y = AchievementRestY }, SpringStrength);
    }

    int CanvasHeight => mCanvas?.Height ?? 0;

    /// <summary>The list's clip at centre y with the canvas's height; the rows start at its top, and the plate behind
    /// the list follows it.</summary>
    void Clip(float centreY)
    {
        if (mPanel == null) return;
        var clip = mPanel.ClipRegion;
        // Y is the clip's centre and W its height; the x centre and the width are kept.
        mPanel.ClipRegion = new Vector4(clip.X, centreY, clip.Z, CanvasHeight);
        // Half the height above the centre is the clip's top edge; dividing by 2f keeps the half
        // unit of an odd height.
        mList?.Node.LocalPosition = new Vector3(0, centreY + CanvasHeight / 2f, 0);
        if (mListBg == null) return;
        mListBg.Height = CanvasHeight + 12;
        // The plate lies under the canvas and not in the scroll view, so the panel's resting y is
        // added to the clip's centre.
        mListBg.Node.LocalPosition = new Vector3(0, AchievementRestY + centreY, 0);
    }

    /// <summary>Back to the idle battle.</summary>
    public void OnClickClose()
    {
        AudioManager.PlayButtonSound();
        BecomeStrongJump.ShowHandUp();
    }

    protected override void OnDestroy()
    {
        // The model would otherwise still call a destroyed screen. If Start never ran, the list is
        // empty and the unset model is not touched.
        foreach (var (type, observer) in mObserved) mModel.RemoveObserver(type, observer);
        mObserved.Clear();
        StopTalk();
        base.OnDestroy();
    }
}

using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The city's hero-show button: a strip of the rewards on offer drifting left without end (a few item cells
/// recycled by the wrapping grid, the rewards repeating), and the mystery reward's countdown under it and on the
/// button. Its data is the city's <see cref="HeroShowActivityRewardVO"/>, set on every (23,3) reply.
/// </summary>
public class HeroShowBtnController : UIScriptBehaviour
{
    public const string Ready = "[00ff00]点击可领取神秘奖励";
    public const string ReadyOnButton = "[00ff00]可领取";
    public const string Taken = "今日奖励已领完";
    const string Counting = "[ffff00]";
    const int Cells = 8;
    const float Strength = 8;
    /// <summary>Shorter than any frame: the strip steps once a frame.</summary>
    const float EveryFrame = 0.001f;

    UIPanel? mPnl;
    UIWrapContent? mGrid;
    readonly ListCollection mCollection = new();
    UILabel? mLblTime;
    UIButton? mBtnArrow;
    UILabel? mLblBtnTime;
    int mMoveVal;
    HeroShowOnlineVO? mState;
    VoidEventHandler? mTimeHandler, mActivityTimeHandler;

    public ListCollection Rewards => mCollection;
    public UIWrapContent? Grid => mGrid;
    public UIPanel? Strip => mPnl;
    public UILabel? TimeLabel => mLblTime;
    public UILabel? ButtonTimeLabel => mLblBtnTime;
    public int MoveVal => mMoveVal;

    protected override void Start()
    {
        mTimeHandler = TimeHandler;
        mActivityTimeHandler = ActivityTimeHandler;
        mPnl = OndraHelper.Get<UIPanel>(this, "Bg/ScrollView");
        mGrid = OndraHelper.Get<UIWrapContent>(this, "Bg/ScrollView/Grid");
        if (mGrid != null)
        {
            mGrid.Node.SetActive(false);
            var cell = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
            for (int i = 0; i < Cells; i++) cell?.Instantiate(mGrid.Node);
            mGrid.onInitializeItem = OnInitBody;
        }
        mLblTime = OndraHelper.GetLabel(this, "Bg/Label");
        mLblBtnTime = OndraHelper.GetLabel(this, "Label");
        mBtnArrow = OndraHelper.GetButton(this, "BtnArrow");
        mLblTime?.Text = "";
        mLblBtnTime?.Text = "";
        mBtnArrow?.onClick.Add(OnClickArrow);
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HeroShowActivityRewardVO data) return;
        mCollection.Clear();
        foreach (var reward in data.listRes ?? []) mCollection.Add(reward.ToValueByBID());
        if (mGrid != null)
        {
            mGrid.Node.SetActive(true);
            mGrid.SortBasedOnScrollMovement();
        }
        mMoveVal = (int)(mPnl?.Node.LocalPosition.X ?? 0);
        var timers = UpdateManager.GetInstance();
        timers.RemoveTimerHandler(mTimeHandler!);
        timers.AddTimerHandler(mTimeHandler!, EveryFrame, -1);
        mLblBtnTime?.Text = "";
        mState = data.heroShowOnlineVO;
        switch (mState?.cget)
        {
            case 0:
                timers.RemoveTimerHandler(mActivityTimeHandler!);
                // A countdown already at 0 (or below) would never meet 0 on its way down: it is ready now.
                if (mState.ctime <= 0) ShowReady();
                else
                {
                    ShowCountdown(mState.ctime);
                    timers.AddTimerHandler(mActivityTimeHandler!, 1, -1);
                }
                break;
            case 1:
                ShowReady();
                break;
            case 2:
                mLblTime?.Text = Taken;
                break;
        }
    }

    // Written into the labels' own characters: the city shows this countdown ticking on every screen opened over it.
    void ShowCountdown(int seconds)
    {
        ClockText.Show(mLblTime, seconds, Counting, "后可领取");
        ClockText.Show(mLblBtnTime, seconds, Counting, "");
    }

    void ShowReady()
    {
        mLblTime?.Text = Ready;
        mLblBtnTime?.Text = ReadyOnButton;
    }

    /// <summary>The mystery reward's countdown, once a second.</summary>
    public void ActivityTimeHandler()
    {
        if (mState == null) return;
        mState.ctime--;
        if (mState.ctime > 0) ShowCountdown(mState.ctime);
        else
        {
            ShowReady();
            UpdateManager.GetInstance().RemoveTimerHandler(mActivityTimeHandler!);
        }
    }

    /// <summary>The strip's drift, once a frame: one unit further left, reached by a spring.</summary>
    public void TimeHandler()
    {
        if (mPnl == null) return;
        mMoveVal--;
        var node = mPnl.Node;
        SpringPanel.Begin(node, new Vector3(mMoveVal, node.LocalPosition.Y, 0), Strength);
    }

    /// <summary>A grid cell took a place: it shows the reward of that place, the rewards repeating both ways. Without
    /// rewards the cells are blank, also when earlier data had some.</summary>
    public void OnInitBody(Node go, int wrapIndex, int realIndex)
    {
        var cell = go.GetComponent<UIGoodsItemRenderer>();
        if (mCollection.Count == 0)
        {
            if (cell?.Data != null) cell.Data = null;
            return;
        }
        int index = realIndex % mCollection.Count;
        if (index < 0) index += mCollection.Count;
        cell?.Data = mCollection[index];
        go.GetComponent<UIBoxCollider>()?.Enabled = false;
    }

    public void OnClickArrow() { }

    /// <summary>Opens the frame; the city binds the button's tap to its own handler that does the same.</summary>
    public void OnClickBg() => ModuleManager.Show(HeroShowActivityController.Module);

    protected override void OnDestroy()
    {
        var timers = UpdateManager.GetInstance();
        if (mTimeHandler != null) timers.RemoveTimerHandler(mTimeHandler);
        if (mActivityTimeHandler != null) timers.RemoveTimerHandler(mActivityTimeHandler);
        mBtnArrow?.onClick.Remove(OnClickArrow);
        base.OnDestroy();
    }
}

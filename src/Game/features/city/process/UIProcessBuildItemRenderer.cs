using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One building of the building panel: a tap asks to upgrade it; while it is upgrading, a one-second cool-down shows
/// the time left and the share gone on its bar and, at zero, shows the level again and reports "ClickTimeOut".
/// </summary>
public class UIProcessBuildItemRenderer : UIItemRenderer
{
    public const string CLICK_UPGRAP_BUILD = "ClickUpgrapBuild";
    public const string CLICK_TIME_OUT = "ClickTimeOut";

    UILabel? mLevel, mName, mNumber;
    UISprite? mHead;
    Node? mLevelNode, mProgress;
    UIProgressBar? mBar;
    int mColdTime, mTotalTime;

    public int ColdTime => mColdTime;

    protected override void Start()
    {
        mLevel = OndraHelper.GetLabel(this, "Level/num");
        mLevelNode = mLevel?.Node.Parent;
        mName = OndraHelper.GetLabel(this, "name");
        mHead = OndraHelper.GetSprite(this, "head");
        mProgress = OndraHelper.GetNode(this, "ProgressBar");
        mBar = OndraHelper.Get<UIProgressBar>(this, "ProgressBar/progressBar");
        mNumber = OndraHelper.GetLabel(this, "ProgressBar/numberLbl");
        UIEventListener.Get(Node).onClick = _ => eventHandler?.Invoke(CLICK_UPGRAP_BUILD, Data);
        base.Start();
    }

    /// <summary>Starts the cool-down of an upgrade that takes <paramref name="total"/> seconds and has <paramref name="remain"/> left.</summary>
    public void StartColdTime(int remain, int total)
    {
        mColdTime = remain;
        mTotalTime = Math.Max(1, total);
        mProgress?.SetActive(true);
        mLevelNode?.SetActive(false);
        UpdateManager.GetInstance().RemoveTimerHandler(OnColdTime);
        UpdateManager.GetInstance().AddTimerHandler(OnColdTime, 1f, -1);
    }

    /// <summary>One second of the cool-down.</summary>
    public void OnColdTime()
    {
        mNumber?.Text = TimeHelper.GetString(mColdTime);
        mBar?.value = (mTotalTime - mColdTime) / (float)mTotalTime;
        mColdTime--;
        if (mColdTime > 0) return;
        mProgress?.SetActive(false);
        mLevelNode?.SetActive(true);
        UpdateManager.GetInstance().RemoveTimerHandler(OnColdTime);
        eventHandler?.Invoke(CLICK_TIME_OUT, Data);
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnColdTime);
        base.OnDestroy();
    }
}

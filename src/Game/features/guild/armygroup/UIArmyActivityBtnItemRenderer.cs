using Platform.UI;

namespace Game;

/// <summary>One guild activity (data: a <see cref="MoreActivityBtnValue"/>): its button, red dot and, while it is not
/// open, a countdown in days, hours and minutes that enables the button when it runs out. A press reports
/// "Click_activity_button" with the entry.</summary>
public class UIArmyActivityBtnItemRenderer : UIItemRenderer
{
    public const string Template = "ArmyActivityBtnItemRenderer";
    public const string CLICK_ACTIVITY_BUTTON = "Click_activity_button";
    public const string Wheel = "ArmyGroupTurntable";

    public UIButton? mActivityIcon;
    public UILabel? mActivityName, mRemainingTime;
    public Platform.Engine.Node? mRedDot, mNoOpen;
    /// <summary>The seconds left until the activity opens.</summary>
    public int remainingTime;
    bool mCounting;

    protected override void Start()
    {
        mActivityIcon = OndraHelper.GetButton(this, "ActivityIcon");
        mActivityName = OndraHelper.GetLabel(this, "ActivityName");
        mRedDot = OndraHelper.GetNode(this, "RedDot");
        mRemainingTime = OndraHelper.GetLabel(this, "RemainingTime");
        mNoOpen = OndraHelper.GetNode(this, "NoOpen");
        mActivityName?.Text = "";
        mActivityIcon?.onClick.Add(OnPress);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not MoreActivityBtnValue entry) return;
        if (mActivityIcon != null)
        {
            mActivityIcon.NormalSprite = entry.activityIcon;
            mActivityIcon.DisabledSprite = entry.activityDisableIcon;
        }
        mRedDot?.SetActive(entry.status == 1);
        StopTimer();
        if (entry.remainingTime < 1)
        {
            mActivityIcon?.isEnabled = true;
            ShowCountdown(false);
        }
        else
        {
            mActivityIcon?.isEnabled = false;
            ShowCountdown(true);
            remainingTime = entry.remainingTime;
            UpdataNoWarTime();
        }
        if (entry.moduleName == Wheel)
            mRedDot?.SetActive((ModelManager.GetModel<GlobalModel>().GetDirectByID(UIArmyBuildItemRenderer.GuildCoin)?.num ?? 0) >= 1);
    }

    void ShowCountdown(bool shown)
    {
        mRemainingTime?.Node.SetActive(shown);
        mNoOpen?.SetActive(shown);
    }

    /// <summary>One countdown tick: shows the time left, lowers it and keeps counting until it is spent, then enables
    /// the button.</summary>
    public void UpdataNoWarTime()
    {
        mRemainingTime?.Text = TimeHelper.GetStringToChineseNoSecond(remainingTime) + "后开放";
        remainingTime--;
        StopTimer();
        if (remainingTime >= 0)
        {
            mCounting = true;
            UpdateManager.GetInstance().AddTimerHandler(UpdataNoWarTime, 1, -1);
            ShowCountdown(true);
            mActivityIcon?.isEnabled = false;
        }
        else
        {
            ShowCountdown(false);
            mActivityIcon?.isEnabled = true;
        }
    }

    void StopTimer()
    {
        if (!mCounting) return;
        mCounting = false;
        UpdateManager.GetInstance().RemoveTimerHandler(UpdataNoWarTime);
    }

    void OnPress() => eventHandler?.Invoke(CLICK_ACTIVITY_BUTTON, Data);

    protected override void OnDestroy()
    {
        StopTimer();
        base.OnDestroy();
    }
}

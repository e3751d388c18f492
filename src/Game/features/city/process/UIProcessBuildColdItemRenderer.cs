using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>A cool-down queue row: "sub" asks to shorten it, a confirmed "add" asks for another queue; its countdown
/// of <see cref="times"/> hides both buttons once it passes zero.</summary>
public class UIProcessBuildColdItemRenderer : UIItemRenderer
{
    public const string CLICK_SUB_COLD_TIME = "ClickSubColdTime";
    public const string CLICK_ADD_TEAM = "ClickAddTeam";

    public int times;
    UILabel? mLabel;
    Node? mAdd, mSub;

    protected override void Start()
    {
        mLabel = OndraHelper.GetLabel(this, "Label");
        mAdd = OndraHelper.GetNode(this, "add");
        mSub = OndraHelper.GetNode(this, "sub");
        mSub?.GetComponent<UIButton>()?.onClick.Add(() => eventHandler?.Invoke(CLICK_SUB_COLD_TIME, Data));
        base.Start();
    }

    public void OnConfirmAdd(uint detail)
    {
        if (detail == Alert.YES) eventHandler?.Invoke(CLICK_ADD_TEAM, Data);
    }

    public void StartCountdown()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnCountdown);
        UpdateManager.GetInstance().AddTimerHandler(OnCountdown, 1f, -1);
    }

    /// <summary>One second off the queue's time.</summary>
    public void OnCountdown()
    {
        times--;
        mLabel?.Text = TimeHelper.GetString(Math.Max(0, times));
        if (times >= 0) return;
        mSub?.SetActive(false);
        mAdd?.SetActive(false);
        UpdateManager.GetInstance().RemoveTimerHandler(OnCountdown);
    }

    protected override void OnDestroy()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(OnCountdown);
        base.OnDestroy();
    }
}

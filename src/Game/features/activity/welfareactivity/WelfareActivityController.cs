using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The welfare notice page (hub rows 10-14, 20 and 21: doubled rewards or challenges elsewhere, the newest
/// activity): the server's title and description and a countdown to the end. Told by the hub that it is about to
/// be replaced, it asks for the new row's notice.
/// </summary>
public class WelfareActivityController : UIScriptBehaviour
{
    public const string TimePrefix = "[00ff00]活动剩余时间：";
    const float WideAspect = 0.73f, WideScale = 0.95f;

    UILabel? mTime;
    UILabel? mTitle;
    UILabel? mDescription;
    WelfareActivityModel? mModel;
    MoreActivityModel? mActivityModel;
    /// <summary>The seconds left (<c>mActivityTime</c>), counted down.</summary>
    ActivityCountdown? mActivityTime;

    public UILabel? TimeLabel => mTime;
    public UILabel? TitleLabel => mTitle;
    public UILabel? DescriptionLabel => mDescription;
    public bool IsTicking => mActivityTime?.IsTicking ?? false;

    protected override void Start()
    {
        mTime = OndraHelper.GetLabel(this, "Time");
        mTitle = OndraHelper.GetLabel(this, "Center/Title");
        mDescription = OndraHelper.GetLabel(this, "Center/Description");
        if (Config.Aspect > WideAspect && OndraHelper.GetNode(this, "Center") is { } center) center.LocalScale = new Vector3(WideScale, WideScale, 1);
        mModel = ModelManager.GetModel<WelfareActivityModel>();
        mActivityModel = ModelManager.GetModel<MoreActivityModel>();
        mModel.AddObserver(WelfareActivityEventType.INIT_SUCCEED, OnInitSucceed);
        mActivityModel.AddObserver(MoreActivityEventType.CHANGE_ACTIVITY, OnChangeActivity);
        mModel.DoInitialize(mActivityModel.selectID);
        base.Start();
    }

    void OnChangeActivity(object? data) => mModel?.DoInitialize(mActivityModel?.selectID ?? 0);

    void OnInitSucceed(object? data)
    {
        if (data is not WelfareActivityValue notice) return;
        (mActivityTime ??= new ActivityCountdown(left => LabelText.Show(mTime, $"{TimePrefix}{RemainTime.DayLeftOf(left)}[-]"))).Start(notice.remainingTime);
        mTitle?.Text = UILabel.Escape(notice.aname ?? "");
        mDescription?.Text = CommonActivityCanvas.LineBreaks(UILabel.Escape(notice.desc ?? ""));
    }

    protected override void OnDestroy()
    {
        mModel?.RemoveObserver(WelfareActivityEventType.INIT_SUCCEED, OnInitSucceed);
        mActivityModel?.RemoveObserver(MoreActivityEventType.CHANGE_ACTIVITY, OnChangeActivity);
        mActivityTime?.Stop();
    }
}

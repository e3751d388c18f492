/*
 * Shows one activity's recharge tiers as a list and lets the player claim them. Start binds the
 * controls, takes the selected activity's id, asks the model for the tiers and registers for its
 * two notices. The tiers' notice refills the list and restarts a countdown, which asks for the
 * tiers again when it runs out. A cell's click comes back through OnCellEvent and goes to the
 * model as a claim, whose success changes only that tier's row here.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The server-wide recharge sprint page ("ServerSprint", hub row 5901 "全服冲刺"): the day's tiers, each open once
/// enough players of the server have recharged, their progress, the player's own condition, reward and claim button;
/// a countdown to the daily reset, at whose end the tiers are asked again once; and the way to the recharge screen.
/// </summary>
public class ServerSprintController : Controller
{
    public const string Module = "ServerSprint";
    public const string CellTemplate = "ServerSprintItemRenderer";
    public const string Description = "每天全服充值人数达标，\n全服即可免费领取巨额奖励！";
    public const string Reopen = "请重新打开活动获取最新状态";
    const string ResetText = "活动奖励重置倒计时: ";

    int mActivityID;
    ServerSprintModel? mModel;
    UIListContent? mListContent;
    ListCollection? mListCollection;
    UILabel? mLblTime;
    UILabel? mLblNum;
    OpenCQserverListValue? mData;
    int mTime;
    bool mTicking;

    public UILabel? TimeLabel => mLblTime;
    public UIListContent? List => mListContent;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        mLblTime = OndraHelper.GetLabel(this, "Top/Time");
        mLblNum = OndraHelper.GetLabel(this, "Top/Num");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            mListContent.eventHandler = OnCellEvent;
        }
        mLblNum?.Node.SetActive(false);
        OndraHelper.GetLabel(this, "Top/Desc")?.Text = Description;
        OndraHelper.GetButton(this, "Top/Charge")?.onClick.Add(OnClickCharge);
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            // The clip's centre sits half its height below zero, so its top edge stays at 0 and
            // only the bottom follows the screen: a RealHeight of 1136 gives h = 566 and a centre
            // of -283.
            float h = Config.RealHeight - 570;
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        mActivityID = ModelManager.GetModel<MoreActivityModel>().selectID;
        mModel = ModelManager.GetModel<ServerSprintModel>();
        mModel.DoOpenServerSprintInfo(mActivityID);
        mModel.AddObserver(ServerSprintTypeEvent.OPEN_SERVER_SPRINT_INFO_SUCCEED, OnOpenServerSprintInfoSucceed);
        mModel.AddObserver(ServerSprintTypeEvent.GET_SERVER_SPRINT_REWARD_SUCCEED, OnGetServerSprintRewardSucceed);
        base.Start();
    }

    void OnClickCharge() => RechargePopup.Show(1, null);

    public void OnOpenServerSprintInfoSucceed(object? data)
    {
        if (data is not OpenCQserverListValue value) return;
        mData = value;
        mListCollection ??= new ListCollection();
        mListCollection.Clear();
        foreach (var tier in value.listInfo ?? []) mListCollection.Add(tier);
        if (mListContent != null) mListContent.DataProvider = mListCollection;
        // A reply can arrive while a countdown is running; dropping the old handler first keeps
        // the clock from losing two seconds per tick.
        StopTimer();
        mTime = value.remainingTime;
        LabelText.Show(mLblTime, $"{ResetText}{TimeHelper.ClockOf(mTime)}");
        // With no time left no timer starts, so a reply of 0 after the reset cannot set off
        // another request and loop.
        if (mTime < 1)
        {
            mLblTime?.Text = Reopen;
            return;
        }
        UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
        mTicking = true;
    }

    /// <summary>At the reset the tiers are asked again; the reply draws the page afresh.</summary>
    public void TimeHandler()
    {
        // From mTime = 2 the first tick shows 1 and returns; the second shows 0, stops the timer
        // and sends the request.
        mTime--;
        LabelText.Show(mLblTime, $"{ResetText}{TimeHelper.ClockOf(mTime)}");
        if (mTime >= 1) return;
        StopTimer();
        mModel?.DoOpenServerSprintInfo(mActivityID);
    }

    /// <summary>
    /// Also runs when no handler is registered, as on the first reply or on closing before any list
    /// came.
    /// </summary>
    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    public void OnCellEvent(string type, object? data)
    {
        switch (type)
        {
            case ServerSprintTypeEvent.ON_CLICK_GET when data is CQserverListValue tier:
                mModel?.DoGetServerSprintReward(mActivityID, tier.sid);
                break;
            case UIGoodsItemRenderer.ITEM_CLICK when data != null:
                UIGoodsItemRenderer.ShowItem(data);
                break;
        }
    }

    /// <summary>
    /// The data is the claim's own request, handed on by the model, so it tells which activity and
    /// tier were claimed; a claim for another activity is ignored.
    /// </summary>
    public void OnGetServerSprintRewardSucceed(object? data)
    {
        var request = data as ASObject;
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(request, "activity_id"), out int activity) || activity != mActivityID) return;
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(request, "sid"), out int sid) || mListCollection == null) return;
        CQserverListValue? claimed = null;
        foreach (CQserverListValue tier in mListCollection)
            if (tier.sid == sid) { claimed = tier; break; }
        if (claimed == null) return;
        // Marking the held record as claimed (2) makes its cell disable the button without asking
        // for the list again.
        claimed.hget = 2;
        mListCollection.UpdateItem(claimed);
        // The reward shown comes from the tier's template row, not from the server's reply;
        // without one the list is empty.
        var reward = ResourceValue.ChangeToValueByString(XmlModel.Get<XmlAllCharge>(sid)?.reward);
        ActivityRewards.Show(reward == null ? [] : [reward], "恭喜你获得奖励");
    }

    protected override void OnDestroy()
    {
        // The timer and the model hold references to this page's methods, so both must let go
        // before it is gone.
        StopTimer();
        if (mModel != null)
        {
            mModel.RemoveObserver(ServerSprintTypeEvent.OPEN_SERVER_SPRINT_INFO_SUCCEED, OnOpenServerSprintInfoSucceed);
            mModel.RemoveObserver(ServerSprintTypeEvent.GET_SERVER_SPRINT_REWARD_SUCCEED, OnGetServerSprintRewardSucceed);
        }
        base.OnDestroy();
    }
}

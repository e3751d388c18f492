/*
 * Runs the server gift page for whichever activity MoreActivityModel has selected. Start builds
 * the list, asks VipServerGiftModel for the tiers and observes its two notifications. The tiers'
 * reply fills mListCollection and starts a countdown. A claim climbs from box cell to tier cell to
 * OnListHandler, which sends it. Once it succeeds, the box's state is changed in the tiers held
 * here, without asking for them again.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>
/// The server-wide VIP gift page ("VipServerGift", hub rows 6001 "VIP返利" and 6101 "VIP放送"): per VIP tier how many
/// players of the server have reached it and its boxes, each opened by players of the box's VIP level once the tier's
/// count is met; 6001's boxes open once, 6101's as often as the server grants claims. A box's preview claims it when
/// dismissed.
/// </summary>
public class VipServerGiftController : Controller
{
    public const string Module = "VipServerGift";
    public const string CellTemplate = "VipServerGiftItemRenderer";
    public const string Claimed = "宝箱奖励领取成功";

    VipServerGiftModel? mModel;
    UIListContent? mListContent;
    ListCollection? mListCollection;
    UILabel? mLblTitle;
    UILabel? mLblTime;
    UILabel? mLblDesc;
    /// <summary>
    /// Seconds left of the activity, taken from the tiers' reply and lowered by TimeHandler.
    /// </summary>
    int mTime;
    /// <summary>
    /// Read once in Start. It picks the texts, is stamped on the tiers, goes out with each request
    /// and filters the claim replies, so all of them speak of the same activity.
    /// </summary>
    int mActivityID;
    bool mTicking;

    public UIListContent? List => mListContent;
    public ListCollection? Tiers => mListCollection;
    public UILabel? TitleLabel => mLblTitle;
    public UILabel? TimeLabel => mLblTime;
    public UILabel? DescLabel => mLblDesc;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        mActivityID = ModelManager.GetModel<MoreActivityModel>().selectID;
        mLblTitle = OndraHelper.GetLabel(this, "Top/Title");
        mLblTime = OndraHelper.GetLabel(this, "Top/Time");
        mLblDesc = OndraHelper.GetLabel(this, "Top/Desc");
        mListContent = OndraHelper.Get<UIListContent>(this, "ScrollView/ListContent");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = AssetManager.LoadAtModule(CellTemplate, Module)?.Instantiate();
            mListContent.eventHandler = OnListHandler;
        }
        if (OndraHelper.Get<UIPanel>(this, "ScrollView") is { } panel)
        {
            // The clip's centre is put half its height below the panel's origin, so its top edge
            // stays at 0 and only the bottom moves with the screen. A RealHeight of 1136 gives a
            // height of 647 and a centre of -323.5.
            float h = Config.RealHeight - 570 + 81;
            var clip = panel.ClipRegion;
            panel.ClipRegion = new Vector4(clip.X, -h / 2, clip.Z, h);
        }
        switch (mActivityID)
        {
            case VipServerGiftKinds.Again:
                mLblDesc?.Text = "全服高级VIP等级人数达到指定要求，玩家达到指定VIP要求即可领奖。(可重复领取)";
                mLblTitle?.Text = "VIP返豪礼，等级越高奖越多";
                break;
            case VipServerGiftKinds.Once:
                mLblDesc?.Text = "全服相应VIP等级人数达到指定要求，玩家达到指定VIP要求即可领奖。(只限一次)";
                mLblTitle?.Text = "高级VIP返豪礼，等级越高奖越多";
                break;
        }
        mModel = ModelManager.GetModel<VipServerGiftModel>();
        mModel.DoOpenVipServerGift(mActivityID);
        mModel.AddObserver(VipServerGiftTypeEvent.OPEN_VIP_SERVER_GIFT_SUCCEED, OnOpenVipServerGift);
        mModel.AddObserver(VipServerGiftTypeEvent.GET_VIP_SERVER_GIFT_REWARD_SUCCEED, OnGetVipServerGiftReward);
        base.Start();
    }

    public void OnOpenVipServerGift(object? data)
    {
        if (data is not OpenVipShareServerListValue value) return;
        mListCollection ??= new ListCollection();
        // Must come before the list is filled: the tier and box cells branch on activity_id, and
        // so does the claim reply below.
        foreach (var tier in value.listInfo ?? []) tier.activity_id = mActivityID;
        mListCollection.ReplaceAll(value.listInfo ?? []);
        if (mListContent != null)
        {
            mListContent.DataProvider = null;
            mListContent.DataProvider = mListCollection;
        }
        // A further reply may come while the countdown runs. Stopping first keeps one handler
        // registered, and leaves none when the new time is zero or less.
        StopTimer();
        mTime = value.remainingTime;
        if (mTime <= 0) return;
        ShowTime();
        // Repeats without a count of its own; StopTimer is what ends it.
        UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
        mTicking = true;
    }

    void ShowTime() => LabelText.Show(mLblTime, $"[00ff00]活动剩余时间: {TimeHelper.ClockOf(mTime)}");

    /// <summary>Writes the time before lowering it, so the start shows twice and the last second shown is 1.</summary>
    public void TimeHandler()
    {
        ShowTime();
        mTime--;
        if (mTime <= 0) StopTimer();
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    public void OnListHandler(string type, object? data)
    {
        // Only sends the claim. The box keeps its state until the success notification arrives, so
        // a refused claim changes nothing here.
        if (type == VipServerGiftTypeEvent.ON_CLICK_GET && data is VipServerGiftBoxItemValue box && box.info != null)
            mModel?.DoGetVipServerGiftReward(mActivityID, box.info.sid, box.Number);
    }

    public void OnGetVipServerGiftReward(object? data)
    {
        // The model hands on the request it had sent, not the response, so the box is found by the
        // ids that were asked for. A claim of the other activity, or one with an unreadable id, is
        // dropped before the toast.
        var request = data as ASObject;
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(request, "activity_id"), out int activity) || activity != mActivityID) return;
        if (!ReplyValues.TryReadInt(ReplyValues.Entry(request, "sid"), out int sid)
            || !ReplyValues.TryReadInt(ReplyValues.Entry(request, "id"), out int id)) return;
        StateHooks.Alerts.ShowToast(Claimed);
        if (mListCollection == null) return;
        foreach (var item in mListCollection)
        {
            if (item is not VipShareServerListValue tier || tier.sid != sid) continue;
            // Two entries are required because the state at index 1 is written next; a shorter
            // pair is passed over.
            var box = tier.list?.FirstOrDefault(b => b is { Count: > 1 } && b[0] == id);
            if (box == null) continue;
            // A 6001 box becomes 2, claimed; a 6101 box loses one claim, say from 3 to 2. The
            // cells' box values hold this same pair, so it has to be written before UpdateItem
            // redraws the tier.
            box[1] = tier.activity_id == VipServerGiftKinds.Once ? 2 : box[1] - 1;
            mListCollection.UpdateItem(tier);
        }
    }

    protected override void OnDestroy()
    {
        // The timer and the model hold delegates to this page and would go on calling it after its
        // end if they were not removed. mModel is null when Start never got as far as setting it.
        StopTimer();
        if (mModel != null)
        {
            mModel.RemoveObserver(VipServerGiftTypeEvent.OPEN_VIP_SERVER_GIFT_SUCCEED, OnOpenVipServerGift);
            mModel.RemoveObserver(VipServerGiftTypeEvent.GET_VIP_SERVER_GIFT_REWARD_SUCCEED, OnGetVipServerGiftReward);
        }
        base.OnDestroy();
    }
}

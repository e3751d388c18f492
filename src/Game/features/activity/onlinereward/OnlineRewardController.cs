/*
 * Shows the current online reward step and keeps its countdown running between server replies.
 * Start finds the widgets, asks OnlineRewardModel for the step and observes its two results. A
 * list result replaces mData and goes through CommitData, which restarts the timer and rebuilds
 * the cells; TimeHandler then counts mLeft down and enables the button at zero. OnClickReward
 * sends the step's id, and a successful claim leads either to a new list result, which redraws the
 * popup, or to the give result, which closes it.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The online reward popup ("OnlineReward"): the current step's rewards, the time left until it can be claimed and
/// the claim button. It counts down on its own copy of the seconds; claiming the last step closes it and hides the
/// city's button.
/// </summary>
public class OnlineRewardController : Controller
{
    public const string Module = "OnlineReward";
    public const string Desc = "[4e2f0a]距离下一次领取奖励还有：";
    public const string TimeColour = "[4e2f0a]";
    static readonly Color Claimable = new(255 / 255f, 235 / 255f, 4 / 255f, 1);

    UIButton? mBtnClose;
    UIButton? mBtnReward;
    UILabel? mLblBtnReward;
    UILabel? mLblTime;
    UIGrid? mRewards;
    readonly List<UIGoodsItemRenderer> mGame = new();
    OnlineRewardModel? mOnlineRewardModel;
    OnlineRewardVO? mData;
    /// <summary>This popup's own copy of the step's seconds left.</summary>
    int mLeft;
    bool mTicking;

    public UIButton? RewardButton => mBtnReward;
    public UILabel? RewardButtonLabel => mLblBtnReward;
    public UILabel? TimeLabel => mLblTime;
    public IReadOnlyList<UIGoodsItemRenderer> RewardCells => mGame;
    public OnlineRewardVO? Step => mData;
    public bool IsTicking => mTicking;
    public int Left => mLeft;

    protected override void Start()
    {
        mOnlineRewardModel = ModelManager.GetModel<OnlineRewardModel>();
        mOnlineRewardModel.DoGetOnlineAwardListRequest();
        mOnlineRewardModel.AddObserver(OnlineRewardModel.GET_ONLINE_AWARD_LIST_RESULT, OnGetOnlineAwardListResult);
        mOnlineRewardModel.AddObserver(OnlineRewardModel.GET_ONLINE_AWARD_GIVE_RESULT, OnGetOnlineAwardGiveResult);
        if (OndraHelper.GetSprite(this, "Background") is { } background) background.Height = (int)Config.RealHeight;
        mBtnClose = OndraHelper.GetButton(this, "Canvas/BtnClose");
        mBtnReward = OndraHelper.GetButton(this, "Canvas/BtnReward");
        mLblBtnReward = OndraHelper.GetLabel(this, "Canvas/BtnReward/Label");
        mRewards = OndraHelper.Get<UIGrid>(this, "Canvas/RewardPanel/RewardList");
        mLblTime = OndraHelper.GetLabel(this, "Canvas/TimePanel/LabelTime");
        OndraHelper.GetLabel(this, "Canvas/LabelDesc")?.Text = Desc;
        mBtnClose?.onClick.Add(OnClickClose);
        mBtnReward?.onClick.Add(OnClickReward);
        base.Start();
    }

    public void OnGetOnlineAwardListResult(object? data)
    {
        // Data of another type leaves mData null: CommitData then keeps the old picture, and
        // OnClickReward sends nothing until a good result comes.
        mData = data as OnlineRewardVO;
        CommitData();
    }

    public void CommitData()
    {
        if (mData == null) return;
        // A list result can come while the previous step is still counting, so the old handler is
        // removed first; otherwise two could run and take off two seconds at a time.
        StopTime();
        mLeft = mData.reward_cd;
        mLblTime?.Text = TimeColour + SetLeftTime(mLeft);
        if (mLeft > 0)
        {
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
        // Action 2 matches neither case, so the button keeps the state it had.
        switch (mData.action)
        {
            case 1: DrawButton(true, Claimable); break;
            case 0: DrawButton(false, Color.White); break;
        }
        // The list must be emptied along with the nodes, because RewardStrip.Fill reuses whatever
        // cells it finds in it and would write to destroyed ones.
        foreach (var cell in mGame) cell.Node.Destroy();
        mGame.Clear();
        RewardStrip.Show(mGame, mRewards, null, ActivityRewards.DisplayRecords(mData.online_award ?? []), OnClickItem);
    }

    void DrawButton(bool enabled, Color colour)
    {
        mBtnReward?.isEnabled = enabled;
        mLblBtnReward?.Color = colour;
    }

    /// <summary>"hh:mm:ss"; from ten hours on the hours are written as they are.</summary>
    public static string SetLeftTime(int time)
    {
        // 3661 gives h 1, m 61 - 60 = 1 and s 1, so "01:01:01". 35999 is "09:59:59", the last
        // value that needs a zero before the hours; 36000 gives "10:00:00".
        int h = time / 3600, m = time / 60 - h * 60, s = time % 60;
        return (time <= 35999 ? "0" : "") + h + ":" + (m <= 9 ? "0" : "") + m + ":" + (s <= 9 ? "0" : "") + s;
    }

    /// <summary>A second has passed; once none is left the step can be claimed without a new request.</summary>
    public void TimeHandler()
    {
        mLeft--;
        mLblTime?.Text = TimeColour + SetLeftTime(mLeft);
        // The tick from 1 to 0 falls through: it enables the button whatever action the last
        // result carried, and stops the timer before mLeft can go below zero.
        if (mLeft >= 1) return;
        DrawButton(true, Claimable);
        StopTime();
    }

    void StopTime()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    public void OnClickReward()
    {
        if (mData == null) return;
        AudioManager.PlayButtonSound();
        mOnlineRewardModel?.DoGetOnlineAwardGiveRequest(new ASObject { ["id"] = mData.id });
    }

    public void OnClickItem(string type, object? data) => RewardStrip.OnClickGoods(type, data);

    /// <summary>The chain is finished: the popup closes and the city's button goes.</summary>
    public void OnGetOnlineAwardGiveResult(object? data)
    {
        // The model raises this only after the last configured step; after an earlier one it asks
        // for the list again and the popup stays open.
        OnClickClose();
        ModelManager.GetModel<CityModel>().UpdateVisible("OnlineReward", false);
    }

    public void OnClickClose()
    {
        StopTime();
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        mBtnClose?.onClick.Remove(OnClickClose);
        mBtnReward?.onClick.Remove(OnClickReward);
        base.OnDestroy();
        // The model is null if Start has not run, and then there is no timer or observer to
        // remove.
        if (mOnlineRewardModel == null) return;
        StopTime();
        mOnlineRewardModel.RemoveObserver(OnlineRewardModel.GET_ONLINE_AWARD_LIST_RESULT, OnGetOnlineAwardListResult);
        mOnlineRewardModel.RemoveObserver(OnlineRewardModel.GET_ONLINE_AWARD_GIVE_RESULT, OnGetOnlineAwardGiveResult);
        mOnlineRewardModel = null;
    }
}

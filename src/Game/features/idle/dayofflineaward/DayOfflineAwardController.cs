/*
 * Runs the daily offline award screen from a single state reply. Start binds the view, adds the
 * observers and only then asks for the state; the reply sets the countdown, both buttons and the
 * reward cells. The timer lowers mTime once a second and hides the screen when it reaches 0. A
 * successful claim shows the rewards kept in mListRewards, so they must have been filled by the
 * state reply first. OnDestroy takes back the observers and the timer handler, which would
 * otherwise still call into a destroyed screen.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The daily offline award: what today's award holds, the time left to claim it, the claim and the purchase that
/// raises it. The screen asks for the state when it opens, counts the time down and closes itself when it runs out;
/// a claim shows the rewards and closes the screen with their popup, a purchase goes to the recharge popup.
/// </summary>
public class DayOfflineAwardController : Controller
{
    public const string Desc = "在另一个平行宇宙，在你没有保护地球的时候，另一个你却依然在奋斗。大家都是你，又何彼此呢？所以他获得的奖励你也获得了。"
        + "如果进行充值，即可突破次元的壁垒，连其他几个宇宙的奖励也能获得。壁垒很强，奖励一段时间后将会消失。";
    const string TimePrefix = "领奖倒计时: ";
    const string Claimed = "已领取";

    Node? mGoView;
    UIListLayoutTiled? mListContent;
    UILabel? mLblDesc;
    UILabel? mLblTime;
    UILabel? mLblBuy;
    UILabel? mLblTips;
    UILabel? mLblGet;
    UIButton? mBtnBuy;
    UIButton? mBtnGet;
    DayOfflineAwardModel mModel = null!;
    /// <summary>
    /// Set from the server's value on each valid state reply and counted down locally in between.
    /// </summary>
    int mTime;
    readonly ListCollection mListCollection = new();
    /// <summary>
    /// The parsed entries, kept for the claim popup; the cells draw the converted values in
    /// mListCollection instead.
    /// </summary>
    readonly List<ResourceValue> mListRewards = [];

    /// <summary>The seconds left to claim, as the screen counts them.</summary>
    public int TimeLeft => mTime;

    /// <summary>The rewards shown, one per reward entry.</summary>
    public IReadOnlyList<ResourceValue> Rewards => mListRewards;

    protected override void Start()
    {
        mGoView = OndraHelper.GetNode(this, "View");
        mListContent = OndraHelper.Get<UIListLayoutTiled>(this, "View/Reward/ScrollView/ListContent");
        mLblDesc = OndraHelper.GetLabel(this, "View/Desc");
        mLblTime = OndraHelper.GetLabel(this, "View/Time");
        mLblBuy = OndraHelper.GetLabel(this, "View/Buy/Label");
        mLblTips = OndraHelper.GetLabel(this, "View/Buy/Tips");
        mLblGet = OndraHelper.GetLabel(this, "View/Get/Label");
        mBtnBuy = OndraHelper.GetButton(this, "View/Buy");
        mBtnGet = OndraHelper.GetButton(this, "View/Get");
        if (mListContent != null)
        {
            mListContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(), grid: true);
            mListContent.EventHandler = Handler;
        }
        if (mLblDesc != null) mLblDesc.Text = Desc;
        mBtnBuy?.onClick.Add(OnClickBuy);
        mBtnGet?.onClick.Add(OnClickGet);
        OndraHelper.GetButton(this, "View/Close")?.onClick.Add(OnClickClose);
        // Above this aspect the whole view is shrunk, and more so as the aspect grows: 0.6 gives a
        // scale of 0.8, 0.75 gives 0.65. At or below it the view keeps its own scale.
        if (Config.Aspect > 0.5633803f && mGoView != null)
        {
            float s = 1.4f - Config.Aspect;
            mGoView.LocalScale = new Vector3(s, s, s);
        }
        mModel = ModelManager.GetModel<DayOfflineAwardModel>();
        mModel.AddObserver(DayOfflineAwardTypeEvent.OPEN_DAY_OFFLINE_AWARD_SUCCEED, OnOpenDayOfflineAwardSucceed);
        mModel.AddObserver(DayOfflineAwardTypeEvent.GET_DAY_OFFLINE_AWARD_SUCCEED, OnGetDayOfflineAwardSucceed);
        mModel.DoOpenDayOfflineAward();
        base.Start();
    }

    public void Handler(string type, object? data)
    {
        if (type == UIGoodsItemRenderer.ITEM_CLICK && data != null) UIGoodsItemRenderer.ShowItem(data);
    }

    public void CommitData() { }

    void OnOpenDayOfflineAwardSucceed(object? data)
    {
        // Entries used: 0 is the XmlOfflineReward row id, 2 the seconds left, 3 whether it can be
        // claimed, 4 whether it can be bought. Entry 1 is not read and extra entries are ignored.
        // A shorter list or another type is logged and leaves the screen unchanged.
        if (data is not List<int> { Count: >= 5 } state)
        {
            Logger.Log("DayOfflineAwardController: the award state is not five integers", true);
            return;
        }
        mTime = state[2];
        var updates = UpdateManager.GetInstance();
        // Removed before adding, so a second state reply does not leave the handler registered
        // twice and the countdown running at double speed. With no time left no timer starts, and
        // the screen stays open.
        updates.RemoveTimerHandler(UpdateTimer);
        if (mTime > 0) updates.AddTimerHandler(UpdateTimer, 1, -1);
        ShowTime();
        // Only the value 1 means yes; other values disable the button and switch its label to the
        // claimed or bought text.
        bool canGet = state[3] == 1, canBuy = state[4] == 1;
        if (mBtnGet != null) mBtnGet.isEnabled = canGet;
        if (mLblGet != null) mLblGet.Text = canGet ? "领取" : Claimed;
        if (mBtnBuy != null) mBtnBuy.isEnabled = canBuy;
        var row = XmlModel.Get<XmlOfflineReward>(state[0]);
        if (row == null) Logger.Log("DayOfflineAwardController: no XmlOfflineReward row " + state[0], true);
        // A missing row passes null, which empties the reward list, and the price below falls back
        // to 0.
        ShowRewards(row?.reward);
        if (mLblTips != null) mLblTips.Text = "3倍奖励";
        if (mLblBuy != null) mLblBuy.Text = canBuy ? "购买 ¥" + (row?.charge_num ?? 0) : "已购买";
    }

    /// <summary>One cell per entry, in the text's order; an entry listed twice shows twice.</summary>
    void ShowRewards(string? reward)
    {
        // Both lists are cleared and refilled together, so a repeated reply replaces the rewards
        // instead of adding to them.
        mListCollection.Clear();
        mListRewards.Clear();
        // Entries are separated by "|" and empty ones dropped, so "a||b" gives two parts and a
        // null text none.
        foreach (var part in (reward ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            // An entry that does not parse is left out of both lists, which keeps the cells and
            // the popup in step.
            if (ResourceValue.ChangeToValueByString(part) is not { } value) continue;
            mListRewards.Add(value);
            mListCollection.Add(value.ToValueByBID());
        }
        if (mListContent != null) mListContent.DataProvider = mListCollection;
    }

    void ShowTime()
    {
        if (mLblTime != null) mLblTime.Text = TimePrefix + TimeHelper.GetString(mTime);
    }

    /// <summary>
    /// Starting from 2, the first tick shows 1 and returns; the second shows 0, removes the handler
    /// and hides the screen.
    /// </summary>
    void UpdateTimer()
    {
        mTime--;
        ShowTime();
        if (mTime >= 1) return;
        UpdateManager.GetInstance().RemoveTimerHandler(UpdateTimer);
        ModuleManager.Hide(Node, true);
    }

    public void OnClickGet() => mModel.DoGetDayOfflineAward();

    void OnGetDayOfflineAwardSucceed(object? data)
    {
        // The button goes off as soon as the claim succeeds, since the screen can stay open behind
        // the reward popup until that calls back.
        if (mBtnGet != null) mBtnGet.isEnabled = false;
        if (mLblGet != null) mLblGet.Text = Claimed;
        // Without a reward there is no popup to close the screen with.
        if (mListRewards.Count == 0) ModuleManager.Hide(Node, true);
        else RewardPopup.Show(mListRewards.ToList(), _ => ModuleManager.Hide(Node, true), "", 95, 0, "确 定");
    }

    public void OnClickBuy()
    {
        RechargePopup.Show(1, null);
        ModuleManager.Hide(Node, true);
    }

    public void OnClickClose() => ModuleManager.Hide(Node, true);

    protected override void OnDestroy()
    {
        // The model is fetched only in Start, so it is still null here if the screen is destroyed
        // before starting.
        mModel?.RemoveObserver(DayOfflineAwardTypeEvent.OPEN_DAY_OFFLINE_AWARD_SUCCEED, OnOpenDayOfflineAwardSucceed);
        mModel?.RemoveObserver(DayOfflineAwardTypeEvent.GET_DAY_OFFLINE_AWARD_SUCCEED, OnGetDayOfflineAwardSucceed);
        UpdateManager.GetInstance().RemoveTimerHandler(UpdateTimer);
        // The cell template was instantiated in Start for this screen, so it is destroyed here
        // too.
        mListContent?.ItemRenderer?.Destroy();
        base.OnDestroy();
    }
}

/*
 * Runs a page where boxes are opened for prizes, drawing everything from the state record that
 * BadGoldEggModel keeps. Start binds the nodes, observes the model and requests the state; its
 * arrival triggers Redraw. A click sends an opening request, and the successful reply changes the
 * kept record in place and redraws without asking for the state again. The countdown also writes
 * to that record, so a redraw continues from the seconds left.
 */
using System.Globalization;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// The lucky box page ("BadGoldEgg", hub row 5601 "幸运开箱"): every recharge of <c>ngold</c> today earns an opening,
/// up to the day's maximum; each opening wins one of the ten prizes, chosen by the server. The prizes won are marked,
/// and as many boxes show opened as prizes are won, whichever box was clicked.
/// </summary>
public class BadGoldEggController : Controller
{
    public const string Module = "BadGoldEgg";
    public const string Opened = "gold_normal2";
    public const string AlreadyOpened = "该宝箱已领取";
    public const int Slots = 10;
    const string BoxName = "Box", GoodName = "Good";

    int activity_id;
    BadGoldEggModel? mModel;
    /// <summary>
    /// Recounted by each Redraw from the prizes with showid 1 whose slot node exists; OnClickBox
    /// compares box numbers with it.
    /// </summary>
    int mHaveCount;
    UILabel? mInfoLabel;
    UILabel? mDayRwardLabel;
    UILabel? mDayRechargeLabel;
    UILabel? mSurTimeLabel;
    UIGrid? mPreviewGrid;
    UIGrid? mRewardGrid;
    readonly List<UIButton> mBoxes = new();
    bool mTicking;

    public int HaveCount => mHaveCount;
    public UILabel? InfoLabel => mInfoLabel;
    public UILabel? DayRewardLabel => mDayRwardLabel;
    public UILabel? DayRechargeLabel => mDayRechargeLabel;
    public UILabel? TimeLabel => mSurTimeLabel;
    public IReadOnlyList<UIButton> Boxes => mBoxes;
    public bool IsTicking => mTicking;

    protected override void Start()
    {
        activity_id = ModelManager.GetModel<MoreActivityModel>().selectID;
        mInfoLabel = OndraHelper.GetLabel(this, "Top/Title/InfoLabel");
        mDayRwardLabel = OndraHelper.GetLabel(this, "Center/DayRwardCanvas/Label");
        mDayRechargeLabel = OndraHelper.GetLabel(this, "Center/DayRwardCanvas/DayRechargeLabel/Label");
        mSurTimeLabel = OndraHelper.GetLabel(this, "Center/SurTimeLabel");
        mPreviewGrid = OndraHelper.Get<UIGrid>(this, "PreviewCanvas/Grid");
        mRewardGrid = OndraHelper.Get<UIGrid>(this, "Center/DayRwardCanvas/Grid");
        if (mRewardGrid != null)
            foreach (var child in mRewardGrid.Node.Children)
                if (child.GetComponent<UIButton>() is { } box)
                {
                    // Only direct children of the grid that carry a button become boxes; each
                    // handler captures its own box.
                    mBoxes.Add(box);
                    box.onClick.Add(() => OnClickBox(box));
                }
        mModel = ModelManager.GetModel<BadGoldEggModel>();
        mModel.AddObserver(BadGoldEggEventType.OPEN_EGG_SUCC, OnOpenEggSucc);
        mModel.AddObserver(BadGoldEggEventType.GET_EGG_REWARD_SUCC, OnGetEggRewardSucc);
        // Sent after both observers are added, so the reply finds them in place.
        mModel.DoOpenEgg(activity_id);
        base.Start();
    }

    /// <summary>The openings left today: one per <c>ngold</c> recharged, at most <c>maxnum</c>, less those made.</summary>
    public static int OpeningsLeft(OpenEggListVO state)
    {
        // Integer division drops a partial recharge, and a zero price counts as no openings
        // instead of dividing by zero. With ngold 100, tnum 350, maxnum 10 and dnum 1, 3 are
        // earned and 2 are left.
        int earned = state.ngold == 0 ? 0 : state.tnum / state.ngold;
        return Math.Min(state.maxnum, earned) - state.dnum;
    }

    public void OnOpenEggSucc(object? data) => Redraw();

    void Redraw()
    {
        if (mModel?.GetOpenEggListVO is not { } state) return;
        mInfoLabel?.Text = "每充值[ffff00]" + state.ngold + "[-]元宝，可获得[ffff00]1[-]次开箱机会，\n每日最大可拥有[ffff00]10[-]次开箱机会！";
        mDayRwardLabel?.Text = "今日剩余次数：[00ff00]" + OpeningsLeft(state);
        mDayRechargeLabel?.Text = state.tnum.ToString(CultureInfo.InvariantCulture);
        var prizes = state.listInfo ?? [];
        // Starts from zero because the loop counts the won prizes afresh; adding to the old value
        // would count them twice on the next redraw.
        mHaveCount = 0;
        for (int i = 1; i <= Slots; i++)
        {
            var slot = mPreviewGrid?.Node.Find(GoodName + i);
            if (slot == null) continue;
            // A reply short of ten prizes leaves the slots beyond it empty, not showing a prize of an earlier reply.
            var prize = i <= prizes.Count ? prizes[i - 1] : null;
            slot.SetActive(prize != null);
            if (prize == null) continue;
            slot.GetComponentInChildren<UIGoodsItemRenderer>(true)?.Data = prize.Reward.ToValue();
            slot.Find("Have")?.SetActive(prize.showid == 1);
            if (prize.showid == 1) mHaveCount++;
        }
        // Boxes are found by node name, not by their place in the list, so with 3 prizes won Box1
        // to Box3 look opened whatever the order of the grid's children.
        for (int k = 1; k <= mHaveCount && k <= mBoxes.Count; k++)
        {
            var box = mBoxes.Find(b => b.Node.Name == BoxName + k);
            if (box == null) continue;
            box.NormalSprite = Opened;
            box.HoverSprite = Opened;
            box.PressedSprite = Opened;
        }
        LabelText.Show(mSurTimeLabel, $"活动剩余时间:{RemainTime.DayLeftOf(state.remainingTime)}");
        // Redraw runs after the state reply and again after each win, so the old handler is
        // removed first to avoid registering it twice.
        StopTimer();
        if (state.remainingTime >= 1)
        {
            UpdateManager.GetInstance().AddTimerHandler(TimeHandler, 1, -1);
            mTicking = true;
        }
    }

    /// <summary>
    /// Takes one off the kept record's remainingTime per call and redraws the label. At 1 it falls
    /// to 0 and shows that; the next call finds it below 1 and stops the timer.
    /// </summary>
    public void TimeHandler()
    {
        if (mModel?.GetOpenEggListVO is not { } state || state.remainingTime < 1)
        {
            StopTimer();
            return;
        }
        state.remainingTime--;
        LabelText.Show(mSurTimeLabel, $"活动剩余时间:{RemainTime.DayLeftOf(state.remainingTime)}");
    }

    void StopTimer()
    {
        UpdateManager.GetInstance().RemoveTimerHandler(TimeHandler);
        mTicking = false;
    }

    /// <summary>Box K opens a prize only while fewer than K are won; the openings left are the server's to test.</summary>
    public void OnClickBox(UIButton box)
    {
        // The box number comes from the node name, and a name that leaves no integer is ignored.
        // With 2 prizes won, Box3 sends a request, while Box2 only shows the toast.
        if (!int.TryParse(box.Node.Name.Replace(BoxName, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int k)) return;
        if (mHaveCount < k) mModel?.DoGetEggReward(activity_id);
        else StateHooks.Alerts.ShowToast(AlreadyOpened);
    }

    /// <summary>
    /// Updates the kept record locally: dnum goes up so that OpeningsLeft falls, and showid is set
    /// before Redraw so that the new prize is counted and marked. A sid missing from the list still
    /// uses up an opening but shows no reward.
    /// </summary>
    public void OnGetEggRewardSucc(object? data)
    {
        if (mModel?.GetOpenEggListVO is not { } state || data is not int sid) return;
        state.dnum++;
        if (mModel.GetEggRewardBySid(sid) is { } prize)
        {
            prize.showid = 1;
            ActivityRewards.Show([prize.Reward]);
        }
        Redraw();
    }

    /// <summary>
    /// The timer handler is registered with the shared UpdateManager, so it has to be removed here
    /// or it would go on calling a destroyed page. The model is null if Start never ran.
    /// </summary>
    protected override void OnDestroy()
    {
        if (mModel != null)
        {
            mModel.RemoveObserver(BadGoldEggEventType.OPEN_EGG_SUCC, OnOpenEggSucc);
            mModel.RemoveObserver(BadGoldEggEventType.GET_EGG_REWARD_SUCC, OnGetEggRewardSucc);
        }
        StopTimer();
        base.OnDestroy();
    }
}

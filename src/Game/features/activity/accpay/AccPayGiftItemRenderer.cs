using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One milestone row of the recharge, spending and power pages (and of the seven-day screens): its text, its
/// rewards in a strip and the claim button. Its data is the page's row object: "val", "round", "index",
/// "rewardList" (display records) and "flag" (0 not reached, 1 claimable, 2 claimed).
/// </summary>
public class AccPayGiftItemRenderer : UIItemRenderer
{
    public const string TemplateName = "AccPayGiftItemRenderer";
    public const string CLICK_REWARD = "clickReward";
    const string Claim = "领取", Claimed = "已领取";
    static readonly Color Claimable = new(255 / 255f, 235 / 255f, 4 / 255f, 1);

    UIButton? mBtnReward;
    UILabel? mLblBtn;
    UIGrid? mItemGrid;
    UIScrollView? mScrollView;
    UILabel? mLblTittle;
    UIDragScrollView? mDrag;
    readonly List<UIGoodsItemRenderer> mGame = new();

    /// <summary>The reward cells made so far, shown or hidden.</summary>
    public IReadOnlyList<UIGoodsItemRenderer> RewardCells => mGame;

    protected override void Start()
    {
        mBtnReward = OndraHelper.GetButton(this, "BtnReward");
        mLblBtn = OndraHelper.GetLabel(this, "BtnReward/Label");
        mItemGrid = OndraHelper.Get<UIGrid>(this, "Canvas/RewardList");
        mScrollView = OndraHelper.Get<UIScrollView>(this, "Canvas");
        mLblTittle = OndraHelper.GetLabel(this, "Label");
        mDrag = Node.GetComponent<UIDragScrollView>();
        mBtnReward?.onClick.Add(OnClickReward);
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not ASObject row) return;
        mScrollView?.ResetPosition();
        mLblTittle?.Text = row.GetValueOrDefault("round") as string ?? "";
        RewardStrip.Show(mGame, mItemGrid, mDrag?.scrollView, row.GetValueOrDefault("rewardList") as System.Collections.IList ?? Array.Empty<object>());
        ReplyValues.TryReadInt(row.GetValueOrDefault("flag"), out int flag);
        switch (flag)
        {
            case 0: DrawButton(Claim, false, Color.White); break;
            case 1: DrawButton(Claim, true, Claimable); break;
            case 2: DrawButton(Claimed, false, Color.White); break;
        }
    }

    void DrawButton(string text, bool enabled, Color colour)
    {
        mLblBtn?.Text = text;
        mLblBtn?.Color = colour;
        mBtnReward?.isEnabled = enabled;
    }

    public void OnClickReward()
    {
        if (Data is not ASObject row) return;
        eventHandler?.Invoke(CLICK_REWARD, row);
        AudioManager.GetInstance().PlaySound("normal_button");
    }

    protected override void OnDestroy() => mBtnReward?.onClick.Remove(OnClickReward);
}

using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// One row of the gift lists (level gifts, sign-in days, new-server days): its title, its rewards in item cells and
/// the claim button. Its data is the list's row: "round" (the title), "rewardList" (display records) and "flag"
/// (1 claimed, 2 claimable, 3 not yet reached; 0 leaves the button as it is). The new-server cells bind a copy of
/// this row's template with <see cref="InitView"/>, so that the copy's button reports to them.
/// </summary>
public class LevelGiftItemRenderer : UIItemRenderer
{
    public const string TemplateName = "LevleGiftItemRenderer";
    public const string CLICK_REWARD = "clickReward";
    protected const string Claim = "领取", Claimed = "已领取", NotReached = "未达成";
    protected static readonly Color Claimable = new(255 / 255f, 235 / 255f, 4 / 255f, 1);

    protected UIButton? mBtnReward;
    protected UILabel? mLblBtn;
    protected UIGrid? mItemGrid;
    protected UILabel? mLblTittle;
    protected readonly List<UIGoodsItemRenderer> mGame = new();
    UIScrollView? mList;

    /// <summary>The item cells made so far, shown or hidden.</summary>
    public IReadOnlyList<UIGoodsItemRenderer> RewardCells => mGame;
    public UIButton? RewardButton => mBtnReward;
    public UILabel? ButtonLabel => mLblBtn;
    public UILabel? TitleLabel => mLblTittle;

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    /// <summary>Binds this cell's own children; the new-server cells bind a copy of the row instead.</summary>
    protected virtual void Bind() => InitView(Node);

    /// <summary>Binds the button, its label, the reward grid and the title under <paramref name="go"/>; the button's
    /// click comes to this cell.</summary>
    public void InitView(Node go)
    {
        mBtnReward = OndraHelper.GetButton(go, "BtnReward");
        mLblBtn = OndraHelper.GetLabel(go, "BtnReward/Label");
        mItemGrid = OndraHelper.Get<UIGrid>(go, "Canvas/RewardList");
        mLblTittle = OndraHelper.GetLabel(go, "Tittle/TittleLabel");
        mList = Node.GetComponentInParent<UIScrollView>();
        mBtnReward?.onClick.Add(OnClickReward);
    }

    protected override void CommitData()
    {
        if (Data is not ASObject row) return;
        DrawRow(row);
        switch (Flag(row))
        {
            case 1: DrawButton(Claimed, false, Color.White); break;
            case 2: DrawButton(Claim, true, Claimable); break;
            case 3: DrawButton(NotReached, false, Color.White); break;
        }
    }

    /// <summary>The title and the reward cells: cells are made only while the row has fewer than its rewards, the
    /// surplus of a reused cell is hidden.</summary>
    protected void DrawRow(ASObject row)
    {
        mLblTittle?.Text = row.GetValueOrDefault("round") as string ?? "";
        RewardStrip.Show(mGame, mItemGrid, mList, row.GetValueOrDefault("rewardList") as System.Collections.IList ?? Array.Empty<object>(), OnClickItem);
    }

    protected static int Flag(ASObject row) => ReplyValues.TryReadInt(row.GetValueOrDefault("flag"), out int flag) ? flag : 0;

    protected void DrawButton(string text, bool enabled, Color colour)
    {
        mLblBtn?.Text = text;
        mLblBtn?.Color = colour;
        mBtnReward?.isEnabled = enabled;
    }

    public virtual void OnClickReward()
    {
        if (Data is not ASObject row) return;
        eventHandler?.Invoke(CLICK_REWARD, row);
        AudioManager.PlayButtonSound();
    }

    public void OnClickItem(string type, object? data) => RewardStrip.OnClickGoods(type, data);

    protected override void OnDestroy() => mBtnReward?.onClick.Remove(OnClickReward);
}

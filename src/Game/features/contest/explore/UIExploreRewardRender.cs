/*
 * Lays out one section of the expedition totals. CommitData chooses the sentence and rewards from
 * the section type and the data's class, has Cells match the goods cells to the rewards, then
 * places the grid under the label and sizes the background. The order matters, since the positions
 * depend on the label's height once its text is set. The owner can read the result through height.
 */
using System.Numerics;
using Platform.UI;

namespace Game;

/// <summary>One section of the totals, by <see cref="type"/>: its sentence and its rewards, five to a row, over a
/// background sized to them.</summary>
public class UIExploreRewardRender : UIScriptBehaviour
{
    public enum Type { Common = 0, Boss = 1, PvPWin = 2, PvpLost = 3 }
    public const int PerRow = 5, RowHeight = 120;

    public Type type = Type.Common;
    UILabel? mLabel;
    UIGrid? mReward;
    UISprite? mBackground;
    Platform.Templates.Template? mItemRender;
    bool mBound;

    /// <summary>The background's height; 0 without one.</summary>
    public int height => mBackground?.Height ?? 0;

    void Bind()
    {
        if (mBound) return;
        mBound = true;
        mLabel = OndraHelper.GetLabel(this, "Label");
        mReward = OndraHelper.Get<UIGrid>(this, "Reward");
        mBackground = OndraHelper.GetSprite(this, "Background");
        mItemRender = AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName);
    }

    protected override void Start()
    {
        Bind();
        base.Start();
    }

    /// <summary>
    /// Rounds up to whole rows: 5 rewards take 1 row and 6 take 2. For 0 the division truncates to
    /// 0, so an empty section still keeps one row.
    /// </summary>
    public static int Rows(int count) => (count - 1) / PerRow + 1;

    protected override void CommitData()
    {
        Bind();
        var (text, rewards) = (type, Data) switch
        {
            (Type.Common, ExploreCommonValue c) => ("共进行了[ff7700]" + c.proc + "[-]次探索，其中击杀怪物[ff7700]" + c.win + "[-]次，共获得：", c.reward),
            (Type.Boss, ExploreBossValue b) => ("共发现BOSS怪物[ff7700]" + b.proc + "[-]个，成功战胜[ff7700]" + b.win + "[-]次，失败[ff0000]" + b.lost
                + "[-]次，共获得龙珠[ea00ff](龙珠在获得后将会直接存入到帮派中,无帮派的玩家无法获得龙珠)[-]：", b.reward),
            (Type.PvPWin, ExplorePvPValue p) => ("共遭遇并成功抢夺了其他帮派玩家[ff7700]" + (p.win?.proc ?? 0) + "[-]次，获得了：", p.win?.reward),
            (Type.PvpLost, ExplorePvPValue p) => ("共被其他帮派玩家抢夺了[ff7700]" + (p.lost?.proc ?? 0) + "[-]次，损失了：", p.lost?.reward),
            _ => (null, null),
        };
        // A type that doesn't fit the data's class gives no text, and the section stays as it was.
        if (text == null) return;
        mLabel?.Text = text;
        // Nulls are dropped first, so the cells and the row count work from the same list.
        var shown = (rewards ?? []).Where(r => r != null).ToList();
        Cells(shown!);
        if (mLabel == null) return;
        // The grid starts 48 below the label's bottom edge: a label at Y -20 with height 40 puts
        // it at -108.
        if (mReward != null) mReward.Node.LocalPosition = mReward.Node.LocalPosition with { Y = mLabel.Node.LocalPosition.Y - mLabel.Height - 48 };
        // For that label and 6 rewards: 40 + 20 + 2 * 120 + 10 = 310.
        mBackground?.Height = (int)(mLabel.Height - mLabel.Node.LocalPosition.Y + Rows(shown.Count) * RowHeight + 10);
    }

    /// <summary>A reward as the cell shows it: by its kind number, or by its kind text when the server sent none.</summary>
    static object Shown(ResourceValue reward) => reward.bid != 0 ? reward.ToValueByBID() : reward.ToValue();

    /// <summary>One goods cell per reward: missing cells made (a click shows the item), surplus ones destroyed.</summary>
    void Cells(List<ResourceValue> rewards)
    {
        if (mReward == null) return;
        // Cells already on their way out are skipped, so they are neither filled nor counted.
        var cells = mReward.Node.Children.Where(c => !c.IsDestroying && !c.IsDestroyed).ToList();
        for (int i = cells.Count; i < rewards.Count && mItemRender != null; i++)
        {
            var cell = mItemRender.Instantiate(mReward.Node);
            cell.LocalScale = Vector3.One;
            if (cell.GetComponent<UIGoodsItemRenderer>() is { } goods)
                goods.eventHandler = (t, d) => { if (t == UIGoodsItemRenderer.ITEM_CLICK) UIGoodsItemRenderer.ShowItem(d); };
            cells.Add(cell);
        }
        // Surplus cells are removed at once, before Reposition lays out the grid.
        for (int i = rewards.Count; i < cells.Count; i++) cells[i].DestroyImmediate();
        // Bounded by the smaller count, because without an item template there can be fewer cells
        // than rewards.
        for (int i = 0; i < Math.Min(rewards.Count, cells.Count); i++)
            if (cells[i].GetComponent<UIGoodsItemRenderer>() is { } goods) goods.Data = Shown(rewards[i]);
        mReward.Reposition();
    }
}

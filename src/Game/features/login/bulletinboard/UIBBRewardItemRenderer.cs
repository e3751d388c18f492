/*
 * Shows a reward row from a fixed pool of cells instead of creating cells per row. Start fills
 * mArray under the From node; CommitData hides the whole pool there, then moves as many cells as
 * it needs into the grid. KindOf supplies the kind text that is set on a parsed reward before it
 * becomes the cell's value.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One reward row of the list board: its caption and at most <see cref="MaxItems"/> item cells from
/// "bid,id,num" items joined by ":".</summary>
public class UIBBRewardItemRenderer : UIItemRenderer
{
    public const int MaxItems = 3;

    UILabel? mLabel;
    UIGrid? mRewardGrid;
    Node? mFrom;
    readonly List<UIGoodsItemRenderer> mArray = [];

    /// <summary>The cells shown, in order.</summary>
    public IEnumerable<UIGoodsItemRenderer> Shown => mArray.Where(cell => cell.Node.ActiveSelf);

    protected override void Start()
    {
        mFrom = OndraHelper.GetNode(Node, "From");
        mLabel = mFrom == null ? null : OndraHelper.GetLabel(mFrom, "Label");
        mRewardGrid = mFrom == null ? null : OndraHelper.Get<UIGrid>(mFrom, "Grid");
        if (mFrom != null) RewardPool.Fill(mFrom, mArray, MaxItems, () => AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName));
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not BoardsRewardInfoValue row) return;
        mLabel?.Text = UILabel.Escape(row.od);
        foreach (var cell in mArray)
        {
            // Unused cells wait hidden under From, outside the grid, so that the grid holds just
            // the cells of this row.
            cell.Node.SetActive(false);
            cell.Node.SetParent(mFrom);
        }
        var next = 0;
        // A null or empty reward text yields no parts, and the row then shows its caption alone.
        foreach (var part in (row.ow ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            // Items beyond the pool are dropped: of five valid items, three are shown.
            if (next >= mArray.Count || mRewardGrid == null) break;
            // An item that does not parse uses up no cell; if the second of three fails, the third
            // takes cell 1.
            if (ResourceValue.ChangeToValueByString(part) is not { } reward) continue;
            // The kind has to be set before ToValue builds the cell's data: bid 9 gives
            // ResourceType.Resource, bid 13 an empty text.
            reward.ctype = KindOf(reward.bid);
            var cell = mArray[next++];
            cell.Data = reward.ToValue();
            cell.Node.SetParent(mRewardGrid.Node);
            cell.Node.SetActive(true);
        }
        mRewardGrid?.Reposition();
    }

    /// <summary>The kind text of a reward's kind number; empty for a number outside the table.</summary>
    public static string KindOf(int bid) => bid switch
    {
        1 => ResourceType.Equip,
        2 => ResourceType.EquipFragment,
        3 => ResourceType.Treasure,
        4 => ResourceType.TreasureFragment,
        5 => ResourceType.Dress,
        6 => ResourceType.Direct,
        7 => ResourceType.Hero,
        8 => ResourceType.HeroDebris,
        9 => ResourceType.Resource,
        10 => ResourceType.Gift,
        11 => ResourceType.Box,
        12 => ResourceType.GenuineEnergy,
        _ => "",
    };
}

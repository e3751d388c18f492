/*
 * Shows one QuickViewProVO and moves the selection mark among its offers. A cell's click arrives
 * in OnClickBuff, which changes isSelect on the offers, redraws the cells and raises the event
 * again with the whole group, from which the popup reads the new pick. The mark lives on the offer
 * objects and not in the cells, so it is still there when a cell is given its offer again.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One bonus group of a one-click run: its levels and a bonus cell per offer, of which one is chosen.</summary>
public class HellBattleWinBuffOneClickGrid : UIItemRenderer
{
    public const string CellTemplate = "HellBattleWinBuffOneClickItemRenderer";

    UILabel? mLblTittle;
    UIGrid? mGrid;
    readonly List<HellBattleWinBuffOneClickItemRenderer> mGameObj = [];
    HellBattleModel? mModel;

    public IReadOnlyList<HellBattleWinBuffOneClickItemRenderer> Cells => mGameObj;

    protected override void Start()
    {
        mLblTittle = OndraHelper.GetLabel(this, "Title");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        mModel = ModelManager.GetModel<HellBattleModel>();
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not QuickViewProVO group) return;
        var offers = group.tmp_property ?? [];
        // Cells are made while there are none; later commits reuse them by position.
        if (mGameObj.Count == 0)
        {
            foreach (var offer in offers)
            {
                if (HellViews.Make(CellTemplate, mGrid?.Node)?.GetComponent<HellBattleWinBuffOneClickItemRenderer>() is not { } cell) continue;
                cell.eventHandler = OnClickBuff;
                cell.Data = offer;
                mGameObj.Add(cell);
            }
            mGrid?.Reposition();
        }
        else
            for (int i = 0; i < mGameObj.Count && i < offers.Count; i++) mGameObj[i].Data = offers[i];
        // hell_id is the group's last level, so LevelBase + 6 is titled 第4-6关.
        HellViews.Text(mLblTittle, string.Format(System.Globalization.CultureInfo.InvariantCulture, "[0cedde]第{0}-{1}关[-]",
            group.hell_id - HellBattleModel.LevelBase - 2, group.hell_id - HellBattleModel.LevelBase));
    }

    /// <summary>One bonus chosen in the group, the others of another price cleared; the group tells the popup.</summary>
    public void OnClickBuff(string type, object? data)
    {
        // A click on the bonus already chosen ends here, so the popup hears only of changes.
        if (type != HellBattleWinBuffOneClickItemRenderer.ClickBuffSelect || data is not HellBattleWinBuffVO offer || offer.isSelect) return;
        offer.isSelect = true;
        foreach (var cell in mGameObj)
            if (cell.Data is HellBattleWinBuffVO other && other.star != offer.star) other.isSelect = false;
        // The marks changed inside offers the cells already hold, so the cells are told to redraw
        // without new Data.
        foreach (var cell in mGameObj) cell.InvalidNow();
        eventHandler?.Invoke(HellBattleWinBuffOneClickItemRenderer.ClickBuffSelect, mData);
    }
}

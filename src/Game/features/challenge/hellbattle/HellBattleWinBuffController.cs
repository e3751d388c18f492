/*
 * Draws the bonuses pending in a HellBattleVO as one cell each and turns a cell's click into a
 * request. Start resolves the labels and grids by path; CommitData refills the attribute list and
 * rebuilds the offer cells from the state. A cell reports back through its eventHandler to
 * OnClickBuff, which asks the prison model to add the bonus and leaves the view as it is until new
 * Data is committed.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The bonuses offered after a bonus level, priced in stars, beside the run's stars and bonuses.</summary>
public class HellBattleWinBuffController : UIScriptBehaviour
{
    public const string CellTemplate = "HellBattleWinBuffItemRenderer";

    UILabel? mLblCopy, mLblSum, mLblLeft, mLblDesc;
    UIGrid? mGridLbl, mGrid;
    readonly List<Node> mGameLbl = [], mGameObj = [];

    protected override void Start()
    {
        mLblCopy = OndraHelper.GetLabel(this, "Canvas/LabelCopy");
        mLblSum = OndraHelper.GetLabel(this, "Canvas/LabelSum/Sprite/Label");
        mLblLeft = OndraHelper.GetLabel(this, "Canvas/LabelLeft/Sprite/Label");
        mLblDesc = OndraHelper.GetLabel(this, "Canvas/LabelDesc");
        mGridLbl = OndraHelper.Get<UIGrid>(this, "Canvas/Grid");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelTittle"), "[f8e406]闯关状态");
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelSum"), "[f8e406]共得");
        HellViews.Text(OndraHelper.GetLabel(this, "Canvas/LabelLeft"), "[f8e406]剩余");
        HellViews.Text(mLblDesc, "消耗星星，使上阵英雄获得临时属性加成");
        foreach (var label in new[] { mLblCopy, mLblSum, mLblLeft }) HellViews.Text(label, "");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleVO state) return;
        HellBattleLabel.Fill(mGridLbl, mGameLbl, state.property);
        // The former cells go first, because each commit builds a cell per offer and would
        // otherwise add to the old ones.
        HellViews.Clear(mGameObj);
        foreach (var offer in state.tmp_property ?? [])
        {
            if (HellViews.Make(CellTemplate, mGrid?.Node) is not { } node) continue;
            mGameObj.Add(node);
            if (node.GetComponent<HellBattleWinBuffItemRenderer>() is not { } cell) continue;
            cell.eventHandler = OnClickBuff;
            cell.Data = offer;
        }
        mGrid?.Reposition();
        // The floor is drawn one higher than stored: floor 3 reads 第4关.
        HellViews.Text(mLblCopy, "[0cedde]第" + (state.floor + 1) + "关");
        HellViews.Text(mLblSum, "[f8e406]" + state.total_star);
        HellViews.Text(mLblLeft, "[f8e406]" + state.consume_star);
    }

    public void OnClickBuff(string type, object? data)
    {
        // The price stands for the bonus in the request: an offer of 9 stars sends cstar 9.
        if (type == HellBattleWinBuffItemRenderer.ClickBuff && data is HellBattleWinBuffVO offer)
            ModelManager.GetModel<HellBattleModel>().DoAddCurAttRequest(new ASObject { ["cstar"] = offer.star });
    }
}

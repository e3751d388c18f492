/*
 * Shows the previous day's stars and bonus percent, and offers one cell per entry of
 * HellLevels.Attributes. Each commit rebuilds the cells, giving each one its index and the same
 * percent. A click comes back through OnClickBuff, which sends the choice to the server through
 * HellBattleModel.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>The previous day's bonus: its stars and percent, and four choices of the attribute that takes it.</summary>
public class HellBattleBuffController : UIScriptBehaviour
{
    public const string CellTemplate = "HellBattleBuffItemRenderer";

    UILabel? mLblDesc, mLblBuff;
    UIGrid? mGrid;
    readonly List<Node> mGameObj = [];

    protected override void Start()
    {
        mLblDesc = OndraHelper.GetLabel(this, "Canvas/LabelDesc");
        mLblBuff = OndraHelper.GetLabel(this, "Canvas/LabelBuff");
        mGrid = OndraHelper.Get<UIGrid>(this, "Grid");
        // Blanks the template's own texts until data arrives.
        HellViews.Text(mLblDesc, "");
        HellViews.Text(mLblBuff, "");
        base.Start();
    }

    protected override void CommitData()
    {
        if (mData is not HellBattleLastProperty last) return;
        HellViews.Text(mLblDesc, "您昨日勇闯监狱的得星数为：" + last.total_star);
        HellViews.Text(mLblBuff, "[f8e406]获得临时属性加成为：\n[01fd30]" + last.add_percent + "%");
        HellViews.Clear(mGameObj);
        for (int i = 0; i < HellLevels.Attributes.Length; i++)
        {
            if (HellViews.Make(CellTemplate, mGrid?.Node) is not { } node) continue;
            mGameObj.Add(node);
            if (node.GetComponent<HellBattleBuffItemRenderer>() is not { } cell) continue;
            cell.eventHandler = OnClickBuff;
            // The type is the position in HellLevels.Attributes, which the cell uses to look up
            // the name. A missing percent becomes "0".
            cell.Data = new HellBattleProperty { type = i, value = last.add_percent ?? "0" };
        }
        mGrid?.Reposition();
    }

    public void OnClickBuff(string type, object? data)
    {
        // The request counts from 1 while the cells count from 0, so the third cell, type 2, sends
        // type_id 3.
        if (type == HellBattleBuffItemRenderer.ClickBuff && data is HellBattleProperty choice)
            ModelManager.GetModel<HellBattleModel>().DoChooseYesterdayAttRequest(new ASObject { ["type_id"] = choice.type + 1 });
    }
}

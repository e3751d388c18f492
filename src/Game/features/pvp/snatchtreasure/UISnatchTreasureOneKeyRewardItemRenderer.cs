/*
 * Draws one row of a robbery result. Start finds the labels and builds a goods cell under the
 * Reward node; CommitData then writes the attempt's texts and passes the first further reward to
 * that cell.
 */
using System.Numerics;
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>One attempt of a one-key or five-robbery result: its number, the fragment won (or that none was), the
/// endurance spent, the experience and silver won and the first further reward.</summary>
public class UISnatchTreasureOneKeyRewardItemRenderer : UIItemRenderer
{
    public const string TemplateName = "SnatchTreasureOneKeyRewardItemRenderer";
    public const string NoFragment = "很遗憾，没有获得碎片";

    public UILabel? labelIndex;
    public UILabel? labelFrag;
    public UILabel? labelSilver;
    public UILabel? labelExp;
    public UILabel? labelEndurance;
    public Node? reward;
    public UIGoodsItemRenderer? mGoods;

    protected override void Start()
    {
        labelIndex = OndraHelper.GetLabel(this, "Index");
        labelFrag = OndraHelper.GetLabel(this, "Frag");
        labelSilver = OndraHelper.GetLabel(this, "Silver/Label");
        labelExp = OndraHelper.GetLabel(this, "Exp/Label");
        labelEndurance = OndraHelper.GetLabel(this, "Endurance/Label");
        reward = OndraHelper.GetNode(this, "Reward");
        // With the node or the template missing, mGoods stays null and the row shows its texts
        // without a reward.
        if (reward != null && AssetManager.LoadAtControls(UIGoodsItemRenderer.TemplateName)?.Instantiate(reward) is { } cell)
        {
            cell.LocalScale = Vector3.One;
            cell.LocalPosition = Vector3.One;
            mGoods = cell.GetComponent<UIGoodsItemRenderer>();
        }
        base.Start();
    }

    protected override void CommitData()
    {
        if (Data is not SnatchTreasureOneKeyRewardItemValue attempt) return;
        // Fragment ids start at 1 here, so 0 or less means the attempt won none.
        if (attempt.fragmentid < 1) labelFrag?.Text = NoFragment;
        else
        {
            var row = XmlModel.Get<XmlItemTreasureFragment>(attempt.fragmentid);
            // A quality outside the colour list takes the nearest end: with 6 colours, 9 uses
            // index 5 and -1 uses index 0. An unknown fragment gets no colour code.
            var colour = row == null ? "" : ColorConfig.QulityStr[Math.Clamp(row.quality, 0, ColorConfig.QulityStr.Count - 1)];
            labelFrag?.Text = colour + "获得碎片： " + UILabel.Escape(row?.name ?? "") + "[-]";
        }
        labelIndex?.Text = "第 " + attempt.index + " 次";
        labelEndurance?.Text = "-2";
        labelExp?.Text = "+" + attempt.getexp;
        labelSilver?.Text = "+" + attempt.silver;
        // The pattern needs a list whose first entry is not null, so a null or empty list passes
        // nothing on; later entries are not shown.
        if (attempt.reward_info is [{ } first, ..]) mGoods?.Data = first.ToValue();
    }
}

/*
 * Draws one treasure slot in two stages. Start builds up to four stone marks under the grid once
 * and keeps them in mStones, and CommitData then reuses them for whatever treasure arrives. Each
 * commit hides all marks first and switches on just those the new data calls for, so nothing stays
 * from the previous treasure. An empty slot is still checked for a red dot.
 */
using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// A lineup slot's treasure cell: the treasure with its refine level (also "+0"), forge mark and its four crystal
/// marks, and a red dot when the bag holds a better treasure for this cell. Data: a <see cref="TreasureValue"/>.
/// </summary>
public class UIFormationTreasureCellRenderer : UIFormationBaseCellRenderer
{
    const int StoneHoles = 4;

    Node? mRedDot;
    UIGrid? mStoneGrid;
    readonly UITreasureStoneSmallRenderer?[] mStones = new UITreasureStoneSmallRenderer?[StoneHoles];
    UISprite? mForgeQuality;
    GlobalModel? mModel;

    protected override void Start()
    {
        Bind();
        mStoneGrid = Find<UIGrid>("StoneGrid");
        var template = AssetManager.LoadAtControls("TreasureStoneSmallRenderer");
        // The loop ends early when the template cannot be loaded or instantiated; the remaining
        // entries of mStones stay null, and the later loops skip them.
        for (var i = 0; i < StoneHoles && mStoneGrid != null; i++)
        {
            var node = template?.Instantiate(mStoneGrid.Node);
            if (node == null) break;
            node.ResetLocalTransform();
            mStones[i] = node.GetComponent<UITreasureStoneSmallRenderer>();
        }
        mStoneGrid?.Reposition();
        (mRedDot, mForgeQuality) = MakeMarks();
        foreach (var stone in mStones) stone?.Node.SetActive(false);
        mModel = ModelManager.GetModel<GlobalModel>();
        base.Start();
    }

    protected override void CommitData()
    {
        Bind();
        foreach (var stone in mStones) stone?.Node.SetActive(false);
        mForgeQuality?.Node.SetActive(false);
        mRedDot?.SetActive(false);
        if (Data is TreasureValue treasure)
        {
            var row = XmlModel.Get<XmlItemTreasure>(treasure.item_id);
            ShowForge(mForgeQuality, treasure.evolve_lv);
            DrawItem(PanelIcon.TreasureIcon, row?.head_icon, row?.quality ?? 1, row?.name, treasure.level);
            refineLevel?.Text = "+" + Int(treasure.refine);
            SetActive(true);
            foreach (var gem in treasure.listStone ?? [])
            {
                var index = gem.position - 1;
                // Positions count from 1, so position 1 lands in mStones[0] and 4 in mStones[3]; 0
                // or 5 is skipped, as is a place whose mark was not created.
                if (index < 0 || index >= StoneHoles || mStones[index] is not { } cell) continue;
                cell.Data = gem;
                cell.Node.SetActive(true);
            }
        }
        else SetActive(false);
        // An empty slot asks with item id 0. The model is fetched here if Start has not stored it
        // yet.
        var worn = (Data as TreasureValue)?.item_id ?? 0;
        if (isShowRedDot && (mModel ?? ModelManager.GetModel<GlobalModel>()).GetTreasureHigherQuality(worn, MinorType)) mRedDot?.SetActive(true);
    }
}

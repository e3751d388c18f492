using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>
/// The treasure collection panel: the light-up panel over the treasure collection's entries, whose lit entries
/// also level up (through the embedded "EquipBuffUp"), each level adding the row's increase to the bonus. The
/// bag shows it on its tab "奇珍异宝" and calls <see cref="UICommitBehaviour.InvalidNow"/> on each choice.
/// </summary>
public class TreasureBuffController : CollectBuffController
{
    protected TreasureBuffModel? mTreasureBuffModel;

    // Not the favour panel's start: this panel observes its own light-up model instead.
    protected override void Start()
    {
        mTreasureBuffModel = ModelManager.GetModel<TreasureBuffModel>();
        mTreasureBuffModel.AddObserver(TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE, OnActivated);
        StartCollection();
    }

    protected override CollectInfoVO? Entry(int id) => HeroHelper.GetGlobalModel().GetTreasuresCollectByID(id);

    /// <summary>The where-to-obtain view of the entry's drop-search row, centred on the screen. The view closes by
    /// destroying itself, so a later choice builds it again in its place.</summary>
    protected override void ShowDropSearch(CollectInfoVO entry)
    {
        var row = XmlModel.Get<XmlDropSearch>(entry.id);
        if (row == null)
        {
            Logger.Log("宝物收集: 没有获取途径 " + entry.id, false);
            return;
        }
        var view = PopupInstance.Live(mChartDropSearchController);
        if (view == null)
        {
            var node = AssetManager.LoadAtModule(ChartDropSearchController.TemplateName, ModuleName.Chart)?.Instantiate(Node);
            if (node == null) return;
            node.Name = ChartDropSearchController.TemplateName;
            view = mChartDropSearchController = node.GetComponent<ChartDropSearchController>();
            if (view == null) return;
        }
        view.Node.LocalPosition = new Vector3(0, -Config.RealHeight / 2, 0);
        view.Data = new ChartVO { dropSearch = row };
        view.Node.SetActive(true);
    }

    protected override void CreateData()
    {
        var list = new List<CollectInfoVO>(HeroHelper.GetGlobalModel().TreasuresCollect);
        BeginSums(list.Count);
        foreach (var entry in list)
        {
            var row = XmlModel.Get<XmlItemTreasure>(entry.id);
            var costs = (row?.list_attribute2 ?? "").Split('|');
            if (costs.Length > 1)
            {
                entry.need_num = CollectionBonus.CostOf(costs[0], CollectionBonus.CollectItemId) ?? entry.need_num;
                entry.sliver = CollectionBonus.CostOf(costs[1], CollectionBonus.SilverId) ?? entry.sliver;
            }
            int attribute = CollectionBonus.At(CollectionBonus.Numbers(row?.list_attribute1), 0);
            int value = CollectionBonus.TreasureValue(row, entry.level);
            var cell = XmlModel.Get<XmlNumericBaseCell>(attribute);
            NameSlot(attribute, cell);
            if (entry.activate == 2) AddLit(attribute, value);
            // A per-mille bonus reads as the hero panel writes it; any other as a whole number.
            entry.buff = cell?.display + "+" + (CollectionBonus.IsPerMille(cell) ? CollectionBonus.Percent(value) : value.ToString());
            entry.type = ResourceType.Treasure;
        }
        EndSums(list);
    }

    protected override void OnDestroy()
    {
        mTreasureBuffModel?.RemoveObserver(TreasureBuffModel.GET_ACTIVATION_TREASURE_RESULE, OnActivated);
        mTreasureBuffModel = null;
        base.OnDestroy();
    }
}

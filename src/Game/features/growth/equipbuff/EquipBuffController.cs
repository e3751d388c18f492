namespace Game;

/// <summary>
/// The equipment collection panel, the equipment screen's tab "神兵图鉴": the light-up panel over the equipment
/// collection's entries, whose lit entries level up through the embedded "EquipBuffUp", each level adding the
/// row's bonus once more. The screen calls <see cref="UICommitBehaviour.InvalidNow"/> on each choice of the tab.
/// </summary>
public class EquipBuffController : CollectBuffController
{
    // Not the favour panel's start: this panel observes the collection model instead.
    protected override void Start()
    {
        ModelManager.GetModel<EquipBuffModel>().AddObserver(EquipBuffEventType.GET_ACTIVATION_ITEM_RESULE, OnActivated);
        StartCollection();
    }

    protected override CollectInfoVO? Entry(int id) => HeroHelper.GetGlobalModel().GetEquipCollectByID(id);

    protected override void ShowDropSearch(CollectInfoVO entry)
    {
        if (XmlModel.Get<XmlDropSearch>(entry.id) is { } row) ChartDropSearchController.Show(row.id, null);
        else Logger.Log("装备收集: 没有获取途径 " + entry.id, false);
    }

    protected override void CreateData()
    {
        var list = new List<CollectInfoVO>(HeroHelper.GetGlobalModel().EquipCollect);
        BeginSums(list.Count);
        foreach (var entry in list)
        {
            var row = XmlModel.Get<XmlItemArm>(entry.id);
            var costs = (row?.list_attribute4 ?? "").Split('|');
            if (costs.Length > 1)
            {
                entry.need_num = CollectionBonus.CostOf(costs[0], CollectionBonus.CollectItemId) ?? entry.need_num;
                entry.sliver = CollectionBonus.CostOf(costs[1], CollectionBonus.SilverId) ?? entry.sliver;
            }
            var bonus = CollectionBonus.Numbers(row?.list_attribute3);
            int attribute = CollectionBonus.At(bonus, 0);
            var cell = XmlModel.Get<XmlNumericBaseCell>(attribute);
            int shown = cell?.num_type == 1 ? CollectionBonus.At(bonus, 1) : 0;
            NameAllSlots();
            if (entry.activate == 2) AddLit(attribute, CollectionBonus.At(bonus, 1) * entry.level);
            // Kept as the collection has always shown it: an unlit entry reads as level 1, what lighting gives.
            if (entry.level == 0) entry.level = 1;
            entry.buff = cell?.display + "+" + shown * entry.level;
            entry.type = ResourceType.Equip;
        }
        EndSums(list);
    }

    protected override void OnDestroy()
    {
        mEquipBuffModel?.RemoveObserver(EquipBuffEventType.GET_ACTIVATION_ITEM_RESULE, OnActivated);
        base.OnDestroy();
    }
}

using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>
/// Every floor with a special reward, one row each with its claim button. A claim and the close go back to the tower
/// screen through <see cref="eventHandler"/> ("TowerGetFloorRewards" with the floor's record, "OnDestroy").
/// </summary>
public class TowerAllSpecialReward : Component
{
    public const string TemplateName = "TowerAllSpecialReward", CellTemplate = "SpecialRewardItemRenderer", OnDestroyEvent = "OnDestroy";

    public UIButton? close;
    public UIPanel? scrollView;
    public UIListContent? listContent;
    public TypeEventHandler? eventHandler;
    ListCollection? mData;

    public ListCollection? Data
    {
        get => mData;
        set
        {
            mData = value;
            CommitData();
        }
    }

    protected override void Start()
    {
        if (listContent != null)
        {
            listContent.ItemRenderer = ListCells.FitIntoRow(AssetManager.LoadAtModule(CellTemplate, ModuleName.LockDemonTower)?.Instantiate(), grid: false);
            listContent.eventHandler = OnTriggerEvent;
        }
        close?.onClick.Add(OnClose);
        CommitData();
    }

    public void OnClose() => eventHandler?.Invoke(OnDestroyEvent, null);

    public void OnTriggerEvent(string type, object? data)
    {
        if (type == LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD) eventHandler?.Invoke(LockDemonTowerEventType.TOWER_GET_FLOOR_REWARD, data);
    }

    /// <summary>Redraws the row of a floor whose status changed.</summary>
    public void UpdateItem(TowerSpecialRewardData data) => mData?.UpdateItem(data);

    void CommitData()
    {
        if (mData != null && listContent != null && listContent.ItemRenderer != null) listContent.DataProvider = mData;
    }

    protected override void OnDestroy() => close?.onClick.Remove(OnClose);
}

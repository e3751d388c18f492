namespace Game;

/// <summary>What the prison merchant's screen asks of its store model, so that another store's model can stand in.</summary>
public interface IHellStoreModel : IModel
{
    void DoOpenHellStore();
    void DoBuyHellStoreItem(int sid, int id);
    void DoRefreshHellStore(int from);
    void UpdateSelected(HellStoreItemValue? value);
    void AddHellStoreCallback();
    void RemoveHellStoreCallback();
    HellStoreValue? HellStoreValue { get; }
    ListCollection? HellStoreItemCollection { get; }
}

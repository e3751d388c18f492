namespace Game;

/// <summary>What the evolution screen and its parts store reach of the evolution model, in its fixed order.</summary>
public interface ITreasureEvoluationModel : IModel
{
    void DoOpenTreasureEvoluation();
    void DoTreasureEvoluation(ASObject args);
    void DoOpenStore();
    void DoBuyStoreItem(int sid, int id);
    void DoRefreshStore(int from);
    void DoChangeTechnologyBox();
    void UpdateSelected(TreasureEvoluationStoreItemValue value);
    ListCollection EvoluationMaterialList(int level);
    void UpdateMaterial(int pos, TreasureValue? treasure);
    TreasureEvoluationStoreValue? StoreValue { get; }
    ListCollection? StoreItemCollection { get; }
    ListCollection TreasureEvoluationListCollection { get; }
    int PeiTaiLevel { get; }
    TreasureEvoluationListValue? EvolutionRewardValue { get; }
}

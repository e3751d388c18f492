/*
 * Declares the requests for opening, refreshing and buying from the red-diamond store.
 */
namespace Game;

/// <summary>The red-diamond store's requests.</summary>
public interface IDiamondBattleStoreModel : IModel
{
    void DoFlashDiamondStoreRequest(int from);
    void DoBuyDiamondStoreRequest(int sid, int id);
    void DoOpenDiamondShopRequest();
}

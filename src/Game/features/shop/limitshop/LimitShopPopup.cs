namespace Game;

/// <summary>
/// Stands in for the discount-offer popup until the shop's limited offers exist: it shows nothing, logs, and hands
/// its close handler no live offer at once, so an opener's offer icon stays hidden and its icon flag is cleared.
/// </summary>
public static class LimitShopPopup
{
    public const int TowerKind = 1;

    /// <param name="type">The offer kind (1 the tower's, 2 the elite campaign's).</param>
    /// <param name="closeHandler">Called with the offer (here none).</param>
    /// <param name="isShowingGoods">An icon already shows the offer: hand it straight to the handler.</param>
    public static void Show(int type, DataChangeHandler? closeHandler, bool isShowingGoods)
    {
        Logger.Log("LimitShopPopup.Show(" + type + ", " + isShowingGoods + ")", false);
        if (type == TowerKind) LockDemonTowerModel.isShowingLimitShopGoods = false;
        else DungeonModel.isShowingLimitShopGoods = false;
        closeHandler?.Invoke(null);
    }
}

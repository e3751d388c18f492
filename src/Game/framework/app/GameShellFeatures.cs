namespace Game;

/// <summary>The toast, the city's notices, the mining contest's refresh and the treasure-map team's close.</summary>
sealed class GameShellFeatures : IShellFeatures
{
    public void NotifyCity(string name) => ModelManager.GetModel<CityModel>().NotifyAnObserver(name, null);
    public void ShowToast(string text) => LabelAlert.Show(text, null);
    public void RefreshDiamondBattle() => ModelManager.GetModel<DiamondBattleModel>().DoGetDiamondBattleInfoRequest();
    public void CloseTreasureMap() => ModelManager.GetModel<TreasureMapModel>().DoClose();
}

namespace Game;

/// <summary>The toast, the city's notices and the treasure-map team's close are the real ones; the rest only log until their
/// features provide them.</summary>
sealed class LoggingShellFeatures : IShellFeatures
{
    public void NotifyCity(string name) => ModelManager.GetModel<CityModel>().NotifyAnObserver(name, null);
    public void ShowToast(string text) => LabelAlert.Show(text, null);
    public void RefreshDiamondBattle() => Logger.Log("DiamondBattleModel.DoGetDiamondBattleInfoRequest()", false);
    public void CloseTreasureMap() => ModelManager.GetModel<TreasureMapModel>().DoClose();
}

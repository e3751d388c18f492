namespace Game;

/// <summary>The toast is the shared one; the city's calls only log until the city provides them.</summary>
sealed class LoggingShellFeatures : IShellFeatures
{
    public void NotifyCity(string name) => Logger.Log("CityModel." + name, false);
    public void ShowToast(string text) => LabelAlert.Show(text, null);
    public void RefreshDiamondBattle() => Logger.Log("DiamondBattleModel.DoGetDiamondBattleInfoRequest()", false);
    public void CloseTreasureMap() => Logger.Log("TreasureMapModel.DoClose()", false);
}

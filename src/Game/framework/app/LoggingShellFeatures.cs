namespace Game;

/// <summary>The stand-in until the features exist: it logs each call.</summary>
sealed class LoggingShellFeatures : IShellFeatures
{
    public void NotifyCity(string name) => Logger.Log("CityModel." + name, false);
    public void ShowToast(string text) => Logger.Log("LabelAlert.Show(" + text + ")", true);
    public void RefreshDiamondBattle() => Logger.Log("DiamondBattleModel.DoGetDiamondBattleInfoRequest()", false);
    public void CloseTreasureMap() => Logger.Log("TreasureMapModel.DoClose()", false);
}

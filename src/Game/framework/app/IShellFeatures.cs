namespace Game;

/// <summary>
/// What the screen switcher and the reconnect logic tell the feature code built on top of them,
/// named after the calls they make. The features install their implementation in
/// <see cref="ShellHooks.Features"/>; until then each call is only logged.
/// </summary>
public interface IShellFeatures
{
    /// <summary><c>CityModel.NotifyAnObserver(name, null)</c>: "ShowGuideArrow", "HideGuideArrow", "ShowCityActive", "HideCityActive".</summary>
    void NotifyCity(string name);

    /// <summary><c>LabelAlert.Show</c>: the toast.</summary>
    void ShowToast(string text);

    /// <summary><c>DiamondBattleModel.DoGetDiamondBattleInfoRequest</c>.</summary>
    void RefreshDiamondBattle();

    /// <summary><c>TreasureMapModel.DoClose</c>: leaves or dissolves the treasure-map party.</summary>
    void CloseTreasureMap();
}

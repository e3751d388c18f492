namespace Game;

/// <summary>What the battle screen asks of the city model: opening a module from the city and the tutorial check
/// after a level-up. The city installs the real calls; until then each is a log line.</summary>
public static class CityModelSeam
{
    /// <summary>Notifies "ShowModuleAndHideHandUp" on the city model with the module name.</summary>
    public static Action<string> ShowModuleAndHideHandUp { get; set; } =
        name => Logger.Log("CityModel.NotifyAnObserver(ShowModuleAndHideHandUp, " + name + ")", false);

    /// <summary>The city model's tutorial check; true when it started a tutorial.</summary>
    public static Func<bool> CheckGuide { get; set; } = () =>
    {
        Logger.Log("CityModel.CheckGuide()", false);
        return false;
    };
}

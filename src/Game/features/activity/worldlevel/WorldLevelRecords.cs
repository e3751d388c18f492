namespace Game;

/// <summary>The world level's reply (24,65).</summary>
public class GetWorldBuffRetVO
{
    public ActionResult? actionResult;
    public WorldBuffRetVO? listvo;
}

/// <summary>The world level, the player's level as the server counts it, and the experience bonus steps.</summary>
public class WorldBuffRetVO
{
    public int wlv;
    public List<WorldBuffListVO>? listvo;
    public int ulv;
}

/// <summary>A bonus step: it applies from <c>dlv</c> levels below the world level, with <c>add</c> percent more experience.</summary>
public class WorldBuffListVO
{
    public int dlv;
    public int add;
}

/// <summary>One row of the page: the reply (shared by every row), the step's position in it, and
/// <c>status</c> 1 for the step that applies to the player.</summary>
public class WorldLevelItemValue
{
    public WorldBuffRetVO? data;
    public int index;
    public int status;

    public WorldBuffListVO? Step => data?.listvo is { } steps && index >= 0 && index < steps.Count ? steps[index] : null;
}

/// <summary>Event names of the world level page.</summary>
public static class WorldLevelEventType
{
    public const string ON_OPEN_WORLD_LEVEL_SUCCEED = "OnOpenWorldLevelSucceed";
}

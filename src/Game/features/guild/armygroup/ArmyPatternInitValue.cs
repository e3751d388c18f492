namespace Game;

/// <summary>The guild's emblem (four part ids joined by ","), and the price of saving a new one.</summary>
public class ArmyPatternInitValue
{
    public ActionResult? actionResult;
    public string? pattern;
    public int can_build;
    public ResourceValue? spend_list;
}

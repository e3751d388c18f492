namespace Game;

/// <summary>A change of one of the guild window's navigation flags.</summary>
public class ArmyNavigationUpdateFlagValue
{
    public string? type;
    public int state;
}

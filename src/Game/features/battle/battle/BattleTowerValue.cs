namespace Game;

/// <summary>The demon tower floor to fight.</summary>
public class BattleTowerValue
{
    public int floor;
}

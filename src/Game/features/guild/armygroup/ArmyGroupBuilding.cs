namespace Game;

/// <summary>The guild buildings by their fixed ids; the id as text names the building's button and its event.</summary>
public static class ArmyGroupBuilding
{
    public const int Hall = 200001;
    public const int Temple = 200002;
    public const int Dungeon = 200003;
    public const int Shop = 200004;
    public const int Activity = 200005;
}

namespace Game;

/// <summary>One guild building: its id (<see cref="ArmyGroupBuilding"/>), level and the points of its next level.</summary>
public class FamilyTeachInfoValue
{
    public int tid;
    public int lv;
    public int cur;
    public int max;
    public int status;
}

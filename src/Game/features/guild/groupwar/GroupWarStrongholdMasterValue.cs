namespace Game;

/// <summary>A stronghold's holder: its five heroes and the building (null when the reply lacks it).</summary>
public class GroupWarStrongholdMasterValue
{
    public List<GroupWarStrongholdHeroValue> five_hero = [];
    public GroupWarBuildingInfoValue? building_info;
}

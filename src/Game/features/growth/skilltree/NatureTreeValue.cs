namespace Game;

/// <summary>The whole reply to (2,27): its result block and the player's talent state.</summary>
public class GetHeroNatureListValue
{
    public ActionResult? actionResult;
    public NatureTreeValue? listvo;
}

/// <summary>The player's talent state as the server keeps it.</summary>
public class NatureTreeValue
{
    /// <summary>The learned rows.</summary>
    public List<NatureSkillValue>? skill_tree;
    /// <summary>Points invested in the tree, then all points owned.</summary>
    public List<int>? pointdata;
    /// <summary>The highest fashion strengthening level, the points it gave, their cap.</summary>
    public List<int>? dressdata;
    /// <summary>Crystals still convertible, the points crystals gave, their cap.</summary>
    public List<int>? gemdata;
    /// <summary>Entry 2: the tree row whose skill replaces the normal attack skill, 0 for the hero's own.</summary>
    public List<int>? normalskill_id;
    /// <summary>Entry 2: the same for the rage skill.</summary>
    public List<int>? rageskill_id;
}

/// <summary>One learned tree row and, for a repeatable node, the level reached.</summary>
public class NatureSkillValue
{
    public int id;
    public int num;
}

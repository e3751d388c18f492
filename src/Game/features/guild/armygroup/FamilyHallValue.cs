namespace Game;

/// <summary>The hall: the devotion choices, its log and whether the player has devoted today.</summary>
public class FamilyHallValue
{
    public List<BuildInfoValue> buildInfo = [];
    /// <summary>The log lines (each a map with its "desc").</summary>
    public List<ASObject> historyInfo = [];
    /// <summary>1 when the player has devoted today.</summary>
    public int status;
    /// <summary>The hall building, set by the guild screen.</summary>
    public FamilyTeachInfoValue? teachInfo;
}

namespace Game;

/// <summary>The player's own guild: its information, its buildings and the player's spendable contribution.</summary>
public class FamilySelfValue
{
    public FamilyInfoValue familyInfo = new();
    public List<FamilyTeachInfoValue> teachInfo = [];
    public int pcon;
    /// <summary>1 when the player has worshipped at the temple today.</summary>
    public int temple;
    public int dball;
    public int dragon;

    /// <summary>The building of that id, or null.</summary>
    public FamilyTeachInfoValue? GetTeachInfo(int tid) => teachInfo.Find(t => t.tid == tid);
}

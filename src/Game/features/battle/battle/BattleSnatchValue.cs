namespace Game;

/// <summary>The treasure fragment to rob and from whom.</summary>
public class BattleSnatchValue
{
    public int fragmentid;
    public int steal_type;
    public int steal_id;
}

namespace Game;

/// <summary>A hero's four main attributes at one moment; <c>htid</c> 0 means no snapshot is held.</summary>
public class AttributeByHtidValue
{
    public int htid;
    public float hp;
    public float damage;
    public float phyDefend;
    public float magDefend;
}

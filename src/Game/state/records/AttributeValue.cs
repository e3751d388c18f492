namespace Game;

/// <summary>The four folded combat stats that the attribute arithmetic returns.</summary>
public class AttributeValue
{
    public float hp;
    public float damage;
    public float phyDefend;
    public float magDefend;
}

namespace Game;

/// <summary>One attribute line of a rune stone or tactics; the factor <c>cu</c> starts at 1.</summary>
public class TacticsAttributeValue
{
    public int type;
    public float value;
    public float cu = 1;
    public int change;

    public void Copy(TacticsAttributeValue val)
    {
        type = val.type;
        value = val.value;
        cu = val.cu;
        change = val.change;
    }
}

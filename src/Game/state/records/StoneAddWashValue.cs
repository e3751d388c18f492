namespace Game;

/// <summary>One additional washing line of a rune stone; <c>line</c> is its slot, 1 to 4.</summary>
public class StoneAddWashValue
{
    public int type;
    public string? value;
    public int od;
    public int line;

    public void Copy(StoneAddWashValue? val)
    {
        if (val == null) return;
        type = val.type;
        value = val.value;
        od = val.od;
        line = val.line;
    }
}

namespace Game;

/// <summary>One row of the wash window: the bonus's label, the base value shown, the current bonus, the wash
/// result's value, the ceiling, whether the piece has this base stat and whether a result is being shown.</summary>
public class WashBonusesValue
{
    public string? name;
    public int num;
    public int add;
    public int washAdd;
    public int max;
    public bool isBase;
    public bool isReplace;
}

namespace Game;

/// <summary>One sub-category button of the handbook: its category, its race or kind, and the one chosen now.</summary>
public class ChartMinorValue
{
    public int majorType;
    public int minor;
    public int is_on;
}

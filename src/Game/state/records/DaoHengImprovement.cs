namespace Game;

/// <summary>One display line of a favour improvement stage, built by the favour screens.</summary>
public class DaoHengImprovement
{
    public int index;
    public int level;
    public string? name;
    public string? value;
    public bool is_on;
}

namespace Game;

/// <summary>The orchard plot to fight for.</summary>
public class BattlePeentoValue
{
    public int region_id;
    public int page_id;
    public int page_pos;
}

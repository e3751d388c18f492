namespace Game;

/// <summary>The rune-stone feature's model; so far the colour grade that the item cell draws stones by.</summary>
public class StoneModel : Model
{
    /// <summary>1 up to level 4 (below 1 included), 2 for 5-9, 3 for 10-14, 4 for 15-19, 5 for 20-29, 6 from 30.</summary>
    public static int GetStoneColorByLevel(int level) => level switch
    {
        < 5 => 1,
        < 10 => 2,
        < 15 => 3,
        < 20 => 4,
        < 30 => 5,
        _ => 6,
    };
}

namespace Game;

/// <summary>One star button of the selection-by-star popup: its quality and whether it is chosen.</summary>
public class StarBtnValue
{
    public bool select;
    public int quality;
}

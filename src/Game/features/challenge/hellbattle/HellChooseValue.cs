namespace Game;

/// <summary>One chosen bonus of a one-click run: the group and the chosen bonus's price.</summary>
public class HellChooseValue
{
    public int id;
    public int star;
}

namespace Game;

/// <summary>A rune-stone limit row; loaded with the other stone tables, read by no stone operation yet.</summary>
[XmlRow]
public class XmlFushiLimit
{
    public string? id;
    public int limit;
}

namespace Game;

/// <summary>One rune-stone template, keyed by <c>id</c>; the player state reads its kind and quality.</summary>
[XmlRow]
public class XmlFushi
{
    public int id;
    public int quality;
    public int minor_type;
}

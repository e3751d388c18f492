namespace Game;

/// <summary>One rune-stone template, keyed by <c>id</c>; the player state reads its kind and quality, the rune-stone
/// arithmetic its set (the key of <c>XmlFushiSet</c>).</summary>
[XmlRow]
public class XmlFushi
{
    public int id;
    public int quality;
    public int minor_type;
    public int suit;
    public string? name;
    /// <summary>Stars the item cell shows in its star row.</summary>
    public int star;
}

#nullable disable

namespace Game;

/// <summary>One gift. Loaded and stored; nothing in the game reads it.</summary>
[XmlRow]
public class XmlGifts
{
    public int id;
    public string name;
    public int gift_type;
}

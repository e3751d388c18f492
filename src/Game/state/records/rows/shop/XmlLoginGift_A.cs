#nullable disable

namespace Game;

/// <summary>One welfare row of the festival event; a reward's id may be "#", the festival currency.</summary>
[XmlRow]
public class XmlLoginGift_A : XmlLoginGift
{
}

#nullable disable

namespace Game;

/// <summary>One task of the festival event; a reward's id may be "#", the festival currency.</summary>
[XmlRow]
public class XmlTarget_a : XmlTarget
{
}

#nullable disable

namespace Game;

/// <summary>One half-price pack of the festival event.</summary>
[XmlRow]
public class XmlSell_A : XmlSell
{
}

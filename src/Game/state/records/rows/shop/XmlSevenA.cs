#nullable disable

namespace Game;

/// <summary>One day of the festival event, as a day of the seven-day event.</summary>
[XmlRow]
public class XmlSevenA : XmlSeven
{
}

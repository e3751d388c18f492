#nullable disable

namespace Game;

/// <summary>The description of one single-recharge tier.</summary>
[XmlRow]
public class XmlOneCharge
{
    public string id;
    public string text;
}

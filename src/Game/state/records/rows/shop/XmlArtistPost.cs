#nullable disable

namespace Game;

/// <summary>One text of the thanks popup.</summary>
[XmlRow]
public class XmlArtistPost
{
    public int id;
    public string thank_dec;
}

#nullable disable

namespace Game;

/// <summary>One day of the seven-day event: the two task tabs' labels ("a,b") and, on day 7, the final award.</summary>
[XmlRow]
public class XmlSeven
{
    public int day;
    public string misstion_name;
    public string id1;
    public string id2;
    public string id3;
    public string id4;
    public string id5;
    public string id6;
}

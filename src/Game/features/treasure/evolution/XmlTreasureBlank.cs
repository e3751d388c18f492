#nullable disable

namespace Game;

/// <summary>One pedestal level: the text its click shows, its picture, the cost of one attempt ("bid,id,num"
/// joined by "|"), the purple treasures an attempt takes, and the base and bonus chances in tenths of a percent.</summary>
[XmlRow]
public class XmlTreasureBlank
{
    public int id;
    public string info;
    public string source_id;
    public string spend;
    public int purple_spend;
    public string base_random;
    public string random;
}

#nullable disable

namespace Game;

/// <summary>The technology box (row 1): <c>spend</c> "bid:id:points" (the points that fill it) and its reward
/// <c>gain</c>, "bid:id:num" joined by "|".</summary>
[XmlRow]
public class XmlTreasureBlankChest
{
    public int id;
    public string spend;
    public string gain;
    public string Info;
}

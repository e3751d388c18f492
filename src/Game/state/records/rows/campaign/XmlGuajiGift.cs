#nullable disable

namespace Game;

/// <summary>One stage box of the idle battle, given at the stage <c>id</c>; <c>gift</c> holds "bid,id,num" entries
/// joined by "|", <c>next_gift</c> the next box's id (0 after the last).</summary>
[XmlRow]
public class XmlGuajiGift
{
    public int id;
    public string gift;
    public int next_gift;
}

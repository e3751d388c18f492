#nullable disable

namespace Game;

/// <summary>A level reward of the special month card: claimable once the card is bought and the player has reached
/// <c>lv</c>; <c>gift</c> is one reference "kind,id,count".</summary>
[XmlRow]
public class XmlMonthBallLv
{
    public int lv;
    public string gift;
}

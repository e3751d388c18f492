#nullable disable

namespace Game;

/// <summary>A day reward of the special month card: claimable once the card has run <c>day</c> days; <c>gift</c> is
/// one reference "kind,id,count".</summary>
[XmlRow]
public class XmlMonthBallDay
{
    public int day;
    public string gift;
}

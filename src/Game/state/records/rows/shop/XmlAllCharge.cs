#nullable disable

namespace Game;

/// <summary>A tier of the server-wide recharge sprint: it opens once <c>done_limit</c> players of the server have
/// recharged today; <c>get_limit</c> is the player's own condition ("1" first: none; else the second field "2": any
/// recharge, or the gold to recharge); <c>reward</c> is one reference "kind,id,count".</summary>
[XmlRow]
public class XmlAllCharge
{
    public int id;
    public int done_limit;
    public string get_limit;
    public string reward;
}

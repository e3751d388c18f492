/*
 * Carries a chest's star requirement and contents; the rewards are separate string fields, not an
 * array that can be indexed.
 */
#nullable disable

namespace Game;

/// <summary>One star chest of the campaign.</summary>
[XmlRow]
public class XmlCollectStar
{
    public int id;
    public string casename;
    public int star_need;
    public int upgrad_can;
    public string reward1;
    public string reward2;
    public int upgrad_type;
    public int upgrad_price;
    public string reward_qua;
}

namespace Game;

/// <summary>
/// The qi-orb draw state the model keeps, and the payload of the draw, summon and offer notifications. In the
/// model's own record <c>listvo</c> holds the player's unworn orbs; in a payload the orbs of one draw or the offers.
/// </summary>
public class GenuineVO
{
    public int cur_star;
    public int gold;
    public int max;
    public List<GenuineValue> listvo = [];
    /// <summary>1 once the player has turned off the gold summon's question.</summary>
    public int status;
    public GenuineValue? resultvo;
}
